namespace Quorla.Game.Editor.MidiEditor;

/// <summary>The steps of reading and saving a chart that an editor keeps to itself and lends to its file commands.</summary>
public interface IChartFileSteps
{
    /// <summary>What a file gives when read, or null after telling the author why it gave nothing.</summary>
    T? ReadForLoad<T>(string path, Func<T?> read, Func<T, bool> hasContent)
        where T : class;

    /// <summary>Saves through the writer given and tells the author how it went; true when the chart was written.</summary>
    bool SaveChart(Func<bool> save, float seconds);

    /// <summary>The chart on the canvas is now the one stored.</summary>
    void ChartIsAsStored();

    /// <summary>How far the grid reaches for a song of this length, in seconds.</summary>
    float GridLength(float songLength);
}
