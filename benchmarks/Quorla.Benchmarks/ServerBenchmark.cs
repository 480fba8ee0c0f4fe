using System.Diagnostics;
using System.Globalization;
using Quorla.Testing;

namespace Quorla.Benchmarks;

/// <summary>A real backend under simulated players, and the embedded one under the same: the figures of the server's own bench.</summary>
internal sealed class ServerBenchmark : IBenchmark
{
    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var bench = Process.Start(new ProcessStartInfo(Path.Combine(Repository.Root, "deploy", "parse-server", "bench"))
        {
            RedirectStandardOutput = true,
        })!;
        var figures = new List<(string, double)>();
        while (bench.StandardOutput.ReadLine() is { } line)
        {
            var (name, value) = (line.Split(' ')[0], line.Split(' ')[^1]);
            figures.Add((name, double.Parse(value, CultureInfo.InvariantCulture)));
        }

        bench.WaitForExit();
        return bench.ExitCode == 0 ? figures : throw new InvalidOperationException($"The server's bench failed with {bench.ExitCode}.");
    }
}
