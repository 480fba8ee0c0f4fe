namespace Quorla.Game.Editor.Canvas;

/// <summary>What of the beat grid is drawn: the beats that the camera sees, found from the grid's placing, since its beats lie evenly in order.</summary>
public static class GridCulling
{
    /// <summary>
    /// The beats, first and after the last, of a grid of <paramref name="count"/> whose lines the screen shows, <paramref name="margin"/>
    /// pixels aside: the first beat's line stands half a beat past <paramref name="start"/>, each one <paramref name="beat"/> past the one
    /// before, and each line reaches a beat either side of its place.
    /// </summary>
    public static (int First, int Last) Seen(ScreenLine line, float start, float beat, int count, float margin)
    {
        if (MathF.Abs(line.Step) < 1e-6f || !(beat > 0))
        {
            return (0, count);
        }

        var (a, b) = ((-margin - line.Origin) / line.Step, (line.Edge + margin - line.Origin) / line.Step);
        var (low, high) = (Math.Min(a, b), Math.Max(a, b));
        var first = Math.Ceiling(((low - beat - start) / (double)beat) - 0.5);
        var last = Math.Floor(((high + beat - start) / (double)beat) - 0.5) + 1;
        return ((int)Math.Clamp(first, 0, count), (int)Math.Clamp(last, Math.Clamp(first, 0, count), count));
    }
}
