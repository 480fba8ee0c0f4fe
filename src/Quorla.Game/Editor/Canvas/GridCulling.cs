namespace Quorla.Game.Editor.Canvas;

/// <summary>What of the beat grid is drawn: the lines that the camera sees, found by halving, since the lines lie in order of their beat.</summary>
public static class GridCulling
{
    /// <summary>
    /// Leaves undrawn the grid's lines whose beat lies wholly off screen, <paramref name="margin"/> pixels aside, each line reaching a beat
    /// either side of its place. The shown lines come first, one beat apart in order; the hidden ones after them are left out too. A
    /// long song has a thousand beats or more, of which a screen shows a few dozen: only those few are measured.
    /// </summary>
    public static void Cull(IReadOnlyList<UI_Gridlines> lines, ScreenLine line, float beat, float margin)
    {
        var shown = FirstWhere(lines, 0, lines.Count, gridline => !gridline.Object.IsShown);
        var (first, last) = (0, shown);
        if (MathF.Abs(line.Step) >= 1e-6f)
        {
            var (a, b) = ((-margin - line.Origin) / line.Step, (line.Edge + margin - line.Origin) / line.Step);
            var (low, high, reach) = (Math.Min(a, b), Math.Max(a, b), MathF.Abs(beat));
            first = FirstWhere(lines, 0, shown, gridline => gridline.Object.Position.Y + reach >= low);
            last = FirstWhere(lines, first, shown, gridline => gridline.Object.Position.Y - reach > high);
        }

        for (var i = 0; i < lines.Count; i++)
        {
            var culled = i < first || i >= last;
            if (lines[i].Object.IsCulled != culled)
            {
                lines[i].Object.IsCulled = culled;
            }
        }
    }

    // The first index from which the test holds, for a test that holds from some index on.
    private static int FirstWhere(IReadOnlyList<UI_Gridlines> lines, int low, int high, Func<UI_Gridlines, bool> holds)
    {
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = holds(lines[middle]) ? (low, middle) : (middle + 1, high);
        }

        return low;
    }
}
