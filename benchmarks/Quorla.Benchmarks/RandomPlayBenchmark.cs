using System.Diagnostics;

namespace Quorla.Benchmarks;

/// <summary>
/// A million frames of the random player, shared between its sessions. A failure is an exception, or a stop from which the hall cannot
/// be reached. The growth is that of the worst session.
/// </summary>
internal sealed class RandomPlayBenchmark : IBenchmark
{
    public IEnumerable<(string Name, double Value)> Measure()
    {
        var growths = Enumerable.Range(0, RandomSession.Count).Select(PlayInOwnProcess).ToList();
        yield return ("random_play_failures", growths.Count(growth => growth is null));
        yield return ("random_play_rss_growth_mb", growths.Max() ?? double.NaN);
    }

    /// <summary>Null for a failure. In a shared process, the games of earlier sessions would stay loaded and slow the collector's pace.</summary>
    private static double? PlayInOwnProcess(int session)
    {
        string[] arguments = [typeof(RandomSession).Assembly.Location, RandomSession.Option, $"{session}"];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? double.Parse(output) : null;
    }
}
