namespace Quorla.Game.Editor.Canvas;

/// <summary>
/// How the beat grid counts a chart's beats into bars: each meter from its first bar on. A bar of 3, 6 or 9 beats is counted in
/// threes and any other in fours, as the grid's two looks go; a meter that starts mid-count starts a new bar.
/// </summary>
public sealed class BarMeter
{
    /// <summary>What a chart that names no meter is counted in.</summary>
    public static readonly BarMeter Fours = Of(4);

    private const int Threes = 3, FourBeats = 4;

    private readonly (int FirstBeat, int FirstBar, int Group)[] segments;

    private BarMeter((int FirstBeat, int FirstBar, int Group)[] segments) => this.segments = segments;

    /// <summary>
    /// The meter of a chart: <paramref name="beatsPerBar"/> from the first bar, and from each later entry of <paramref name="meters"/>
    /// (its first bar, its beats per bar) on. The first entry, the opening meter, only stands in for <paramref name="beatsPerBar"/>.
    /// </summary>
    public static BarMeter Of(int beatsPerBar, IReadOnlyList<Vector2>? meters = null)
    {
        var segments = new List<(int FirstBeat, int FirstBar, int Group)> { (0, 1, GroupOf(beatsPerBar)) };
        var (bar, beats, firstBeat) = (1f, beatsPerBar, 0);
        for (var k = 1; k < (meters?.Count ?? 0); k++)
        {
            var (nextBar, nextBeats) = (meters![k].X, (int)meters[k].Y);

            // Beats are counted as the export's own reader counts them, a whole number a meter.
            var length = Math.Max((int)((nextBar - bar) * Math.Max(beats, 0)), 0);
            var (_, firstBar, group) = segments[^1];
            firstBeat += length;
            segments.Add((firstBeat, firstBar + (int)MathF.Ceiling((float)length / group), GroupOf(nextBeats)));
            (bar, beats) = (Math.Max(nextBar, bar), nextBeats);
        }

        return new BarMeter([.. segments]);
    }

    /// <summary>
    /// The bar and the beat in it, both from 1, of the grid's beat <paramref name="beat"/> (from 0), and whether it counts in threes.
    /// </summary>
    public (int Bar, int Beat, bool InThrees) At(int beat)
    {
        var at = segments.Length - 1;
        while (at > 0 && segments[at].FirstBeat > beat)
        {
            at--;
        }

        var (firstBeat, firstBar, group) = segments[at];
        var (bars, within) = Math.DivRem(beat - firstBeat, group);
        return (firstBar + bars, within + 1, group == Threes);
    }

    private static int GroupOf(int beatsPerBar) => beatsPerBar is 3 or 6 or 9 ? Threes : FourBeats;
}
