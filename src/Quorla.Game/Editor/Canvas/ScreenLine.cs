namespace Quorla.Game.Editor.Canvas;

/// <summary>
/// A straight line on the canvas as the editor's camera shows it: where each of its points falls along the screen's axis that the line
/// runs closest to. The camera has no perspective, so this is exact, and it lets the editors leave what lies off screen undrawn.
/// </summary>
public readonly record struct ScreenLine(float Origin, float Step, float Edge)
{
    /// <summary>The line from <paramref name="start"/> to <paramref name="next"/> and on, measured in that distance, both in the world.</summary>
    public static ScreenLine Of(Camera camera, Vector3 start, Vector3 next)
    {
        var origin = camera.ToScreen(start);
        var along = camera.ToScreen(next) - origin;
        return MathF.Abs(along.Y) >= MathF.Abs(along.X)
            ? new(origin.Y, along.Y, Screen.Height)
            : new(origin.X, along.X, Screen.Width);
    }

    /// <summary>Whether the stretch between two points of the line, grown by <paramref name="margin"/> pixels, lies wholly off screen.</summary>
    public bool Misses(float from, float to, float margin)
    {
        if (MathF.Abs(Step) < 1e-6f)
        {
            return false;
        }

        var (a, b) = (Origin + (Step * from), Origin + (Step * to));
        return Math.Max(a, b) + margin < 0 || Math.Min(a, b) - margin > Edge;
    }
}
