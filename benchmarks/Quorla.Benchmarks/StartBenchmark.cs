using System.Diagnostics;
using Quorla.Testing;
using Quorla.Testing.Processes;

namespace Quorla.Benchmarks;

/// <summary>
/// From starting the built program, newly installed, to the first pixel that is not black: the logo page beginning to show.
/// It reads a virtual display, which only Linux has.
/// </summary>
internal sealed class StartBenchmark : IBenchmark
{
    private const int Starts = 5;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        if (OperatingSystem.IsLinux())
        {
            yield return ("first_frame_s", Enumerable.Range(0, Starts).Select(_ => SecondsToFirstPicture()).Percentile(50));
        }
    }

    private static double SecondsToFirstPicture()
    {
        using var installation = new Installation();
        using var display = new VirtualDisplay();
        var started = Stopwatch.GetTimestamp();
        using var game = ChildProcess.OfAssembly("Quorla.Desktop", ["--data", installation.DataFolder], display.Variable);
        game.WaitUntil(() => display.PixelAt(VirtualDisplay.Width / 2, VirtualDisplay.Height / 2) != 0, "a picture");
        return Stopwatch.GetElapsedTime(started).TotalSeconds;
    }
}
