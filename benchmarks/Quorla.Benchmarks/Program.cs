using System.Diagnostics;
using System.Globalization;
using Quorla.Engine.Hosting;

namespace Quorla.Benchmarks;

/// <summary>Runs the benchmarks whose class name holds one of the arguments, or all, and prints one "name value" line a figure.</summary>
internal static class Program
{
    private const string InThisProcess = "--in-this-process";

    private static readonly Type[] Benchmarks =
    [
        .. typeof(Program).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IBenchmark)))
            .OrderBy(type => type.Name),
    ];

    [STAThread]
    private static int Main(string[] arguments)
    {
        if (arguments is [InThisProcess, var name])
        {
            return Measure(Benchmarks.Single(type => type.Name == name));
        }

        if (arguments is [SavingGame.Option, var dataFolder, var date])
        {
            SavingGame.Run(dataFolder, DateTime.Parse(date, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind));
            return 1;
        }

        if (arguments is [ServerLoad.Option, .. var only] && only is [] or [ServerLoad.HostKillOption])
        {
            return ServerLoad.Run(hostKillOnly: only.Length == 1);
        }

        if (arguments is [SavingEditor.Option, var chartFolder, .. var home] && home.Length <= 1)
        {
            SavingEditor.Run(chartFolder, home.FirstOrDefault());
            return 1;
        }

        if (arguments is [DamagedGame.Option, var file, var damage])
        {
            Console.WriteLine(DamagedGame.Run(file, damage));
            return 0;
        }

        if (arguments is [ExportingOperator.Option, var operatorFolder, var page])
        {
            ExportingOperator.Run(operatorFolder, page);
            return 1;
        }

        if (arguments is [ToolSession.Option, var tool])
        {
            return ToolSession.Run(tool) ? 0 : 1;
        }

        if (arguments is [RandomSession.Option, var number])
        {
            return RandomSession.Run(int.Parse(number)) ? 0 : 1;
        }

        var chosen = Array.FindAll(
            Benchmarks,
            type => arguments.Length == 0 || arguments.Any(word => type.Name.Contains(word, StringComparison.OrdinalIgnoreCase)));
        if (chosen.Length == 0)
        {
            Console.Error.WriteLine($"No such benchmark. There are: {string.Join(", ", Benchmarks.Select(type => type.Name))}.");
            return 2;
        }

        return chosen.Count(type => !MeasureInOwnProcess(type)) == 0 ? 0 : 1;
    }

    private static bool MeasureInOwnProcess(Type benchmark)
    {
        using var process = Process.Start("dotnet", [typeof(Program).Assembly.Location, InThisProcess, benchmark.Name]);
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    /// <summary>The figures of a game that logs errors are not to be trusted, so that fails the run.</summary>
    private static int Measure(Type benchmark)
    {
        var errors = 0;
        Log.Written += entry =>
        {
            if (entry.IsError && Interlocked.Increment(ref errors) == 1)
            {
                Console.Error.WriteLine($"{benchmark.Name}: {entry}");
            }
        };

        foreach (var (name, value) in ((IBenchmark)Activator.CreateInstance(benchmark)!).Measure())
        {
            Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));
        }

        return errors == 0 ? 0 : 1;
    }
}
