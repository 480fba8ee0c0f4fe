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
}
