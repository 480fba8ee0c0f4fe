namespace Quorla.Game.Editor.Canvas;

/// <summary>The arithmetic of pulling a time onto the beat grid: to the nearer point, never before 0.</summary>
public static class GridSnap
{
    /// <summary>The length of a grid step in seconds at a tempo; null while the tempo or the division gives none.</summary>
    public static float? Step(int division, float bpm) => division > 0 && bpm > 0 ? 60 / bpm / division : null;

    /// <summary>
    /// The grid point nearer to a time, for a grid whose points lie <paramref name="step"/> apart from <paramref name="offset"/>; the
    /// time itself when it is on the grid, when the nearer point is before 0, or when the later one is beyond <paramref name="latest"/>.
    /// A time before the offset has a negative remainder, and so goes to the later point.
    /// </summary>
    public static float Snapped(float time, float offset, float step, float latest = float.PositiveInfinity)
    {
        var rest = (time - offset) % step;
        if (rest == 0)
        {
            return time;
        }

        if (rest <= step / 2)
        {
            return time - rest >= 0 ? time - rest : time;
        }

        return time + (step - rest) <= latest ? time + (step - rest) : time;
    }
}
