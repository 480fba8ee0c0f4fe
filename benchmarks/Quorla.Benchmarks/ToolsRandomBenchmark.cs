using System.Diagnostics;
using Quorla.Game;
using Quorla.Testing;

namespace Quorla.Benchmarks;

/// <summary>
/// A hundred thousand frames of the random maker in every tool and testers' page, each in a process of its own. A failure is an
/// exception, or a file that the tool saved which the game's readers cannot read back.
/// </summary>
internal sealed class ToolsRandomBenchmark : IBenchmark
{
    public IEnumerable<(string Name, double Value)> Measure()
    {
        var failures = GameSetup.Tools.Select(tool => tool.Name).Concat(TesterPages.Scenes).AsParallel()
            .WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 4))
            .Count(name => !UseInOwnProcess(name));
        yield return ("tools_random_failures", failures);
    }

    private static bool UseInOwnProcess(string tool)
    {
        string[] arguments = [typeof(ToolSession).Assembly.Location, ToolSession.Option, tool];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments))!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
