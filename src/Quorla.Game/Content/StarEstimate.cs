namespace Quorla.Game.Content;

/// <summary>Estimates how hard a chart is: its weighted notes per second, plus up to 1 each for its length and for its bursts.</summary>
internal static class StarEstimate
{
    private const float LongSongSeconds = 150;
    private const float FullLengthBonusSeconds = 90;
    private const float WindowSeconds = 2;
    private const float CalmShare = 0.7f;
    private const float FreeBurst = 1.2f;

    // Bounds the work on a chart with an absurd last time.
    private const int MostWindows = 50_000;

    public static float Of(IReadOnlyList<ChartNote> notes)
    {
        var seconds = notes[^1].time;
        var weights = notes.Select(note => Weight(note.Type)).OfType<float>().ToList();
        var density = seconds > 0 ? Sum(weights) / seconds : 0;
        var stars = density + Math.Clamp((seconds - LongSongSeconds) / FullLengthBonusSeconds, 0, 1);

        var windows = WindowDensities(notes, weights, seconds);
        var busiest = windows.Order().Where((_, position) => position > CalmShare * (windows.Count - 1)).ToList();
        return busiest.Count > 0 ? stars + Math.Clamp((Sum(busiest) / busiest.Count) - stars - FreeBurst, 0, 1) : stars;
    }

    private static List<float> WindowDensities(IReadOnlyList<ChartNote> notes, List<float> weights, float seconds)
    {
        var windows = new List<float>();
        var next = 0;
        while (windows.Count < Math.Min((seconds / WindowSeconds) - 1, MostWindows))
        {
            var weight = 0f;
            while (next < weights.Count && notes[next].time <= WindowSeconds * (windows.Count + 1))
            {
                weight += weights[next++];
            }

            windows.Add(weight / WindowSeconds);
        }

        return windows;
    }

    private static float? Weight(int type) => type switch
    {
        NoteCode.Drag => 0.5f,
        NoteCode.Tap => 1,
        NoteCode.Double => 0.85f,
        NoteCode.Arrow or NoteCode.Hold => 3,
        _ => null,
    };

    // The library's Sum works in double precision.
    private static float Sum(List<float> values) => values.Aggregate(0f, (sum, value) => sum + value);
}
