namespace Quorla.Game.Editor.Words;

/// <summary>The editors' one way of reading a chart for a load and of saving one, which the word chart files go through.</summary>
public interface IChartStore
{
    /// <summary>The chart that a read gave, or null after the author has been told why there is none.</summary>
    T? ReadForLoad<T>(string path, Func<T?> read, Func<T, bool> hasContent)
        where T : class;

    /// <summary>Saves and tells the author how it went.</summary>
    bool SaveChart(Func<bool> save, float seconds);

    /// <summary>The chart on the canvas is now the one on disk.</summary>
    void ChartIsAsStored();

    /// <summary>The length of the grid for a song of the given length.</summary>
    float GridFor(float songLength);
}
