using Quorla.Engine.Hosting;

namespace Quorla.Benchmarks;

/// <summary>Sums up samples.</summary>
internal static class Statistics
{
    /// <summary>The smallest sample that at least this percentage of all samples do not exceed.</summary>
    public static double Percentile(this IEnumerable<double> samples, double percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[Math.Max(0, (int)Math.Ceiling(sorted.Count * percent / 100) - 1)];
    }

    /// <summary>
    /// A percentile of each part of the frames' cost, for telling where the time of steady frames goes above the floor's, and of the
    /// slow ones above the median's: the logic, the painting (the visuals' calls into the drawing library), the flush that sends the
    /// frame to the driver and, of it, the driver's draw calls, and the swap, in which the driver finishes the frame and puts it on the
    /// display. Each part's percentile is taken over the frames alone, so that they need not come from the same frames.
    /// </summary>
    public static IEnumerable<(string Name, double Value)> Parts(this IReadOnlyCollection<FrameCost> costs, string walk, int percent = 50)
    {
        yield return ($"{walk}_logic_ms_p{percent}", costs.Select(cost => cost.Logic.TotalMilliseconds).Percentile(percent));
        yield return ($"{walk}_painting_ms_p{percent}",
            costs.Select(cost => (cost.Drawing - cost.Flushing - cost.Presenting).TotalMilliseconds).Percentile(percent));
        yield return ($"{walk}_flush_ms_p{percent}", costs.Select(cost => cost.Flushing.TotalMilliseconds).Percentile(percent));
        yield return ($"{walk}_gl_draws_ms_p{percent}", costs.Select(cost => cost.DrawCalls.TotalMilliseconds).Percentile(percent));
        yield return ($"{walk}_swap_ms_p{percent}", costs.Select(cost => cost.Presenting.TotalMilliseconds).Percentile(percent));
    }
}
