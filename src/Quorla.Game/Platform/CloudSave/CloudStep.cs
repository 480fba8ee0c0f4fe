namespace Quorla.Game.Platform.CloudSave;

/// <summary>A finished piece of a merge or an import: its progress text, if any, and the pause in which the screen may draw.</summary>
internal readonly record struct CloudStep(string? Report, float Seconds)
{
    /// <summary>The work is done by walking the steps.</summary>
    public static void RunAtOnce(IEnumerable<CloudStep> steps)
    {
        using var walk = steps.GetEnumerator();
        while (walk.MoveNext())
        {
        }
    }

    public static IEnumerator<Wait> RunTimed(IEnumerable<CloudStep> steps, Action<string>? report, Action? done = null)
    {
        foreach (var step in steps)
        {
            if (step.Report is not null)
            {
                report?.Invoke(step.Report);
            }

            if (step.Seconds > 0)
            {
                yield return Wait.Seconds(step.Seconds);
            }
        }

        done?.Invoke();
    }
}
