using System.Text;
using Quorla.Desktop;
using Quorla.Engine.Hosting;
using Quorla.Engine.Storage;
using Quorla.Game.Core;
using Quorla.Game.Online;
using Quorla.Game.Platform;
using Quorla.Game.Platform.GameServices;
using Quorla.Testing;

namespace Quorla.Benchmarks;

/// <summary>
/// The process that <see cref="KillBenchmark"/> kills: the whole game without a window. It reports what it finds, and then keeps writing
/// the preferences, the backend's database and the phone's saved game, reporting each amount once it is saved.
/// </summary>
internal static class SavingGame
{
    public const string Option = "--keep-saving";
    public const string Found = "found";
    public const string Ready = "ready";
    public const string Saved = "saved";

    /// <summary>How many things it saves and reports.</summary>
    public const int Stores = 3;

    /// <summary>Returns only if a save fails.</summary>
    public static void Run(string dataFolder)
    {
        using var host = new HeadlessHost(1600, 900, DateTime.UtcNow, seed: 1);
        using var app = new App(new LaunchOptions { DataFolder = dataFolder });
        var player = new Player(host, app);

        // Read before the title's cloud sync, which could bring back what the preferences had lost.
        PlayerData.PlayerDataLoad();
        Console.WriteLine($"{Found} coins {PlayerData.Coin}");
        Console.WriteLine($"{Found} cloud {CoinsInCloud(player)}");
        player.Open("Title").WaitFor("Invitation");
        Console.WriteLine($"{Found} gems {Parse_Tool.Gems}");
        Console.WriteLine(Ready);

        while (true)
        {
            PlayerData.Coin++;
            Preferences.Flush();
            Console.WriteLine($"{Saved} coins {PlayerData.Coin}");
            if (!Await(done => Parse_Tool.Instance.GrantProperty(record => record.SpecialCoin++, done)))
            {
                return;
            }

            Console.WriteLine($"{Saved} gems {Parse_Tool.Gems}");
            if (!Await(done => CloudDataSystem.UploadCloudData(result => done(result == CloudResult.Done))))
            {
                return;
            }

            Console.WriteLine($"{Saved} cloud {PlayerData.Coin}");
        }

        bool Await(Action<Action<bool>> save)
        {
            bool? answer = null;
            save(succeeded => answer = succeeded);
            player.WaitFor(() => answer is not null);
            return answer == true;
        }
    }

    private static int CoinsInCloud(Player player)
    {
        GameBasicProcess.Instance.InitialDataLoad();
        SocietySystem.Connection();
        player.WaitFor(() => SocietySystem.isConnection);

        int? coins = null;
        var service = Phone.PlayGames;
        service.ListSavedGames(games =>
        {
            if (games is [var first, ..])
            {
                service.OpenSavedGame(first.Name, DataSource.NetworkOnly, opened => service.ReadSavedGame(opened!, Count));
            }
            else
            {
                coins = 0;
            }
        });
        player.WaitFor(() => coins is not null);
        return coins!.Value;

        void Count(byte[]? data) => coins = data is null ? 0 : CloudPlayerData.GetCloudPlayerData(Encoding.Unicode.GetString(data))?.Coin ?? 0;
    }
}
