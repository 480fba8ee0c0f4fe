namespace Quorla.Game.Content.Charts;

/// <summary>A plain list of times, one to a line, that the editor loads as taps on the first lane.</summary>
public sealed class EditSPTrack
{
    public List<BasisNoteData_Edit> TrackData { get; private init; } = [];

    /// <summary>Reads a song's list from the streaming assets; null when there is none.</summary>
    public static EditSPTrack? LoadTrack(int id) => new ChartName("EditSPTrack", "", id).FromStreamingAssets(LoadTrack);

    /// <exception cref="FormatException">A line holds no number.</exception>
    public static EditSPTrack LoadTrack(string text)
    {
        var times = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(ChartFields.Number);
        return new() { TrackData = [.. times.Select(time => new BasisNoteData_Edit { time = time, Pos = Lanes.First })] };
    }
}
