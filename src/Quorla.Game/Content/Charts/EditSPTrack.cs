namespace Quorla.Game.Content.Charts;

/// <summary>A plain list of times, one to a line, that the editor loads as taps on the first lane.</summary>
public sealed class EditSPTrack
{
    public List<BasisNoteData_Edit> TrackData { get; private init; } = [];

    /// <summary>Reads a song's list from the streaming assets; null when there is none.</summary>
    public static EditSPTrack? LoadTrack(int id) => new ChartName("EditSPTrack", "", id).FromStreamingAssets(LoadTrack);

    /// <summary>Where a song's list lies in the streaming assets.</summary>
    public static string PathOf(int id) => new ChartName("EditSPTrack", "", id).StreamingPath;

    /// <exception cref="FormatException">A line holds no number.</exception>
    public static EditSPTrack LoadTrack(string text)
    {
        var times = text.Split('\n')
            .Select((line, index) => (line, number: index + 1))
            .Where(line => line.line.Length > 0)
            .Select(line => new ChartFields(line.line, '\n', line.number).Float(0));
        return new() { TrackData = [.. times.Select(time => new BasisNoteData_Edit { time = time, Pos = Lanes.First })] };
    }
}
