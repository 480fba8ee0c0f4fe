using Quorla.Engine.Hosting;
using Quorla.Engine.Scenes;
using Quorla.Testing;

namespace Quorla.Benchmarks;

/// <summary>
/// A million frames of the random player, shared between a fresh and an advanced save on each device. A failure is an exception, or a
/// stop from which the hall cannot be reached. The growth is that of the worst session, from its first half's peak to its second's.
/// </summary>
internal sealed class RandomPlayBenchmark : IBenchmark
{
    private const int TotalFrames = 1_000_000;
    private const int StopsPerSession = 10;
    private const double BytesPerMegabyte = 1 << 20;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var sessions = (from device in Enum.GetValues<DevicePlatform>() from isAdvanced in (bool[])[false, true] select (device, isAdvanced)).ToList();
        var (failures, growth) = (0, 0.0);
        foreach (var (seed, (device, isAdvanced)) in sessions.Index())
        {
            try
            {
                growth = Math.Max(growth, Play(new Setup { Device = device, Seed = seed }, isAdvanced, (TotalFrames / sessions.Count) + 1));
            }
            catch (Exception failure)
            {
                failures++;
                Console.Error.WriteLine($"Seed {seed} on {device}: {failure}");
            }
        }

        yield return ("random_play_failures", failures);
        yield return ("random_play_rss_growth_mb", growth);
    }

    /// <summary>Decoded songs that await the collector come and go by 60 MB and more, which would hide a leak or feign one.</summary>
    private static long SettledWorkingSet()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Environment.WorkingSet;
    }

    /// <summary>Answers by how many megabytes the process grew.</summary>
    private static double Play(Setup setup, bool isAdvanced, long frames)
    {
        using var game = new Installation(setup);
        if (isAdvanced)
        {
            game.Run(RandomPlayer.Advance);
        }

        // The game may end itself, after an account's deletion; it is then started again for the frames that are left.
        var peaks = new List<long> { 0, 0 };
        for (var played = 0L; played < frames;)
        {
            game.Run(player =>
            {
                var random = new RandomPlayer(player.Open("Start"), setup.Seed);
                while (played + Clock.FrameCount < frames && !player.Host.IsQuitting)
                {
                    random.Play(frames / StopsPerSession);
                    random.FindHall();
                    var half = played + Clock.FrameCount <= frames / 2 ? 0 : 1;
                    peaks[half] = Math.Max(peaks[half], SettledWorkingSet());
                }

                played += Clock.FrameCount;
            });
        }

        return (peaks[1] - peaks[0]) / BytesPerMegabyte;
    }
}
