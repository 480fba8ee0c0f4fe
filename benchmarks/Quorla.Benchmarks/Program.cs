using System.Diagnostics;
using System.Globalization;
using Quorla.Engine.Hosting;

namespace Quorla.Benchmarks;

/// <summary>Runs the benchmarks whose class name holds one of the arguments, or all, and prints one "name value" line a figure.</summary>
internal static class Program
{
    private const string InThisProcess = "--in-this-process";

    /// <summary>Where the open graphics driver of this machine keeps the code it compiles for drawing between runs.</summary>
    private const string DriverCacheVariable = "MESA_SHADER_CACHE_DIR";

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

        if (arguments is [ServerLoad.Option, .. var only] && only is [] or [ServerLoad.HostKillOption] or [ServerLoad.StressOption])
        {
            return ServerLoad.Run(only.FirstOrDefault());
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

    /// <summary>
    /// Runs a benchmark in a process of its own, timed as on a machine's first start: the graphics driver's cache of the code it has
    /// compiled for drawing is a new, empty folder, so that no earlier run, and no earlier benchmark, has compiled it already.
    /// </summary>
    private static bool MeasureInOwnProcess(Type benchmark)
    {
        var driverCache = Directory.CreateTempSubdirectory("quorla-bench-driver-cache-");
        try
        {
            var start = new ProcessStartInfo("dotnet")
            {
                ArgumentList = { typeof(Program).Assembly.Location, InThisProcess, benchmark.Name },
            };
            start.Environment[DriverCacheVariable] = driverCache.FullName;
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        finally
        {
            driverCache.Delete(recursive: true);
        }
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
