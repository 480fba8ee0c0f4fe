using Quorla.Desktop;
using Quorla.Engine.Hosting;
using Quorla.Engine.Scenes;
using Quorla.Game.Core;
using Quorla.Testing;

namespace Quorla.Benchmarks;

/// <summary>
/// One process of <see cref="RandomPlayBenchmark"/>. It prints by how many megabytes it grew from its first half's peak to its second's.
/// The session's number is its seed, and chooses the device, the edition and the save: any number will do, to try further seeds.
/// </summary>
internal static class RandomSession
{
    public const string Option = "--random-session";

    private const int TotalFrames = 1_000_000;
    private const int Stops = 10;
    private const double BytesPerMegabyte = 1 << 20;

    private static readonly (DevicePlatform Device, Edition Edition)[] Profiles =
    [
        (DevicePlatform.Android, Edition.Default),
        (DevicePlatform.Android, Edition.Cn),
        (DevicePlatform.IPhone, Edition.Default),
        (DevicePlatform.Desktop, Edition.Default),
    ];

    /// <summary>Each profile from a fresh and from an advanced save.</summary>
    public static int Count => Profiles.Length * 2;

    public static bool Run(int number)
    {
        var (device, edition) = Profiles[number / 2 % Profiles.Length];
        try
        {
            var setup = new Setup { Device = device, Edition = edition, Seed = number };
            Console.WriteLine(Play(setup, isAdvanced: number % 2 == 1, TotalFrames / Count));
            return true;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"{Option} {number} ({device}, {edition}): {failure}");
            return false;
        }
    }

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
                var random = new RandomPlayer(player.Open("Start"), setup.Seed) { Looking = _ => Weigh() };
                while (played + Clock.FrameCount < frames && !player.Host.IsQuitting)
                {
                    random.Play(frames / Stops);
                    random.FindHall();
                }

                played += Clock.FrameCount;

                void Weigh()
                {
                    var half = played + Clock.FrameCount <= frames / 2 ? 0 : 1;
                    peaks[half] = Math.Max(peaks[half], Environment.WorkingSet);
                }
            });
        }

        return (peaks[1] - peaks[0]) / BytesPerMegabyte;
    }
}
