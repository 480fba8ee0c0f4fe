using System.Diagnostics;
using System.Globalization;
using Quorla.Testing;

namespace Quorla.Benchmarks;

/// <summary>
/// A real backend under simulated players, and the embedded one under the same: the figures of the server's own bench, each as it
/// comes. It fails when that bench does, which names the aims it missed.
/// </summary>
internal sealed class ServerBenchmark : IBenchmark
{
    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var bench = Process.Start(new ProcessStartInfo(Path.Combine(Repository.Root, "deploy", "parse-server", "bench"))
        {
            RedirectStandardOutput = true,
        })!;
        while (bench.StandardOutput.ReadLine() is { } line)
        {
            var (name, value) = (line.Split(' ')[0], line.Split(' ')[^1]);
            yield return (name, double.Parse(value, CultureInfo.InvariantCulture));
        }

        bench.WaitForExit();
        if (bench.ExitCode != 0)
        {
            throw new InvalidOperationException($"The server's bench failed with {bench.ExitCode}.");
        }
    }
}
