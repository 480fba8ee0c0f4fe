namespace Quorla.Game.Editor.Editing;

/// <summary>
/// The steps of reading a chart for a load and of saving one that an editor keeps to itself and lends to its file objects: the MIDI
/// editor's chapter files, and the word editor's chart files and song fields. Both editors have them from their shared base.
/// </summary>
public interface IChartStore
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
