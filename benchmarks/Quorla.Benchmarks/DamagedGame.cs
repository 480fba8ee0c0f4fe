using Quorla.Desktop;
using Quorla.Desktop.Services;
using Quorla.Engine.Hosting;
using Quorla.Engine.Storage;
using Quorla.Game.Core;
using Quorla.Game.Online;
using Quorla.Game.Platform;
using Quorla.Testing;

namespace Quorla.Benchmarks;

/// <summary>
/// One case of <see cref="DamagedFileBenchmark"/>: a game that saves its progress three times and quits, one of its stored files
/// damaged, and the start after that. It prints how many kinds of progress the start lost beyond the last write: coins in the
/// preferences, gems on the server, coins in the phone's saved game, and the account itself.
/// </summary>
internal static class DamagedGame
{
    public const string Option = "--damaged-file";
    public const string Database = "database";
    public const string CloudFile = "cloud";

    /// <summary>The stored files, by the name of the case.</summary>
    public static readonly string[] Files = [PreferencesName, Database, PhoneOwner.FileName, SimulatedSecureStorage.FileName, CloudFile];

    private const string PreferencesName = "preferences.json";
    private const int Saves = 3;

    /// <summary>The damages that a file can suffer.</summary>
    public static IReadOnlyList<(string Name, Action<string> Apply)> DamagesOf(string file) =>
        file == Database ? FileDamage.OfDatabaseFile : FileDamage.OfJsonFile;

    /// <returns>The kinds of progress lost beyond the last write; one more if a start failed.</returns>
    public static int Run(string file, string damage)
    {
        using var game = new Installation(new Setup { Device = DevicePlatform.Android });
        List<int> before = [];
        var account = "";
        game.Run(player =>
        {
            player.Open("Title").WaitFor("Invitation");
            for (var save = 0; save < Saves; save++)
            {
                PlayerData.Coin++;
                Preferences.Flush();
                Await(player, done => Parse_Tool.Instance.GrantProperty(record => record.SpecialCoin++, done));
                Await(player, done => CloudDataSystem.UploadCloudData(result => done(result == CloudResult.Done)));
            }

            (before, account) = Measure(player);
        });

        DamagesOf(file).Single(kind => kind.Name == damage).Apply(PathOf(game.DataFolder, file));
        try
        {
            List<int> after = [];
            var accountAfter = "";
            game.Run(player => (after, accountAfter) = Measure(player));

            // Each count may lack the last save; the account must be the same.
            return before.Zip(after).Count(pair => pair.Second < pair.First - 1) + (accountAfter == account ? 0 : 1);
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"{file}, {damage}: {failure}");
            return 1;
        }
    }

    private static string PathOf(string dataFolder, string file) => file switch
    {
        Database => Path.Combine(dataFolder, BackendOptions.DatabaseName),
        CloudFile => Directory.GetFiles(Path.Combine(dataFolder, "cloud"), "android-games.json", SearchOption.AllDirectories).Single(),
        _ => Path.Combine(dataFolder, file),
    };

    // Coins, gems and the saved game's coins, and the account. The preferences and the saved game are read before the title's sync,
    // which could bring back what either had lost.
    private static (List<int> Counts, string Account) Measure(Player player)
    {
        PlayerData.PlayerDataLoad();
        var coins = PlayerData.Coin;
        var cloud = SavingGame.CloudNow((until, _) => player.WaitFor(until)).GetValueOrDefault("coins") ?? "0";
        player.Open("Title").WaitFor("Invitation");
        return ([coins, Parse_Tool.Gems, int.Parse(cloud)], Parse_Tool.CurrentUser?.ObjectId ?? "");
    }

    private static void Await(Player player, Action<Action<bool>> save)
    {
        bool? answer = null;
        save(succeeded => answer = succeeded);
        player.WaitFor(() => answer is not null);
        if (answer != true)
        {
            throw new InvalidOperationException("A save failed before any damage.");
        }
    }
}
