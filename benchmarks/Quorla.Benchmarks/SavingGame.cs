using System.Globalization;
using System.Text;
using System.Text.Json;
using Quorla.Backend.Schema;
using Quorla.Desktop;
using Quorla.Engine.Hosting;
using Quorla.Engine.Storage;
using Quorla.Game.Core;
using Quorla.Game.Online;
using Quorla.Game.Platform;
using Quorla.Game.Platform.GameServices;
using Quorla.ParseClient;
using Quorla.Testing;

namespace Quorla.Benchmarks;

/// <summary>
/// The process that <see cref="KillBenchmark"/> kills: the whole game without a window. It reports all that it finds in the preferences,
/// the backend's database and the phone's saved game, and then keeps changing and saving all three, reporting each state once it is
/// saved. Since the game also changes preferences and a timer may write them at any moment, it reports each state of the preferences
/// as it comes about, as one that may be saved. A save that fails is reported, and ends it.
/// </summary>
internal static class SavingGame
{
    public const string Option = "--keep-saving";
    public const string Found = "found";
    public const string Ready = "ready";
    public const string Saving = "saving";
    public const string Saved = "saved";
    public const string Failed = "failed";

    public const string Preferences = "preferences";
    public const string Rows = "rows";
    public const string Cloud = "cloud";

    /// <summary>The stores that it saves and reports, in the order of its reports.</summary>
    public static readonly string[] Stores = [Preferences, Rows, Cloud];

    private const string NoteKey = "KillBenchmark.Note";
    private const int RowLimit = 1000;

    /// <summary>Returns only if a save fails.</summary>
    /// <param name="dataFolder">The game's data folder.</param>
    /// <param name="date">The game's and its server's time at the start, which the caller keeps ahead of every earlier start's.</param>
    public static void Run(string dataFolder, DateTime date)
    {
        using var host = new HeadlessHost(1600, 900, date, seed: 1);
        using var app = new App(new LaunchOptions { DataFolder = dataFolder });
        var player = new Player(host, app);

        // Read before anything of the game runs, and the cloud before the title's sync, which could bring back what was lost.
        var preferences = PreferencesNow();
        Report(Found, Preferences, preferences);
        Report(Found, Rows, RowsNow(app));
        PlayerData.PlayerDataLoad();
        ReportChangedPreferences();
        Report(Found, Cloud, CloudNow(Frames));
        Frames(() => player.Sees("Invitation"), "Title");
        Console.WriteLine(Ready);

        while (true)
        {
            // Writes what the frames changed, so that the timer cannot write the changes below before they are reported.
            if (!Engine.Storage.Preferences.Flush())
            {
                Report(Failed, Preferences, "{}");
                return;
            }

            // Setting the coins would flush before the report.
            PlayerData.CoinFastSave(PlayerData.Coin + 1);
            Engine.Storage.Preferences.SetString(NoteKey, $"note {Guid.NewGuid()}");
            ReportChangedPreferences();
            if (!Engine.Storage.Preferences.Flush())
            {
                Report(Failed, Preferences, "{}");
                return;
            }

            Report(Saved, Preferences, preferences);
            if (!Await(done => Parse_Tool.Instance.GrantProperty(record => record.SpecialCoin++, done)))
            {
                Report(Failed, Rows, "{}");
                return;
            }

            Report(Saved, Rows, RowsNow(app));
            if (!Await(done => CloudDataSystem.UploadCloudData(result => done(result == CloudResult.Done))))
            {
                Report(Failed, Cloud, "{}");
                return;
            }

            Report(Saved, Cloud, CloudNow(Frames));
        }

        bool Await(Action<Action<bool>> save)
        {
            bool? answer = null;
            save(succeeded => answer = succeeded);
            Frames(() => answer is not null);
            return answer == true;
        }

        // Runs frames until the condition holds, reporting each new state of the preferences that they bring about.
        void Frames(Func<bool> until, string? scene = null)
        {
            if (scene is not null)
            {
                player.Open(scene);
            }

            player.WaitFor(() =>
            {
                ReportChangedPreferences();
                return until();
            });
        }

        void ReportChangedPreferences()
        {
            var now = PreferencesNow();
            if (now.Count != preferences.Count || now.Any(entry => preferences.GetValueOrDefault(entry.Key) != entry.Value))
            {
                preferences = now;
                Report(Saving, Preferences, now);
            }
        }
    }

    /// <summary>Reads a report: its kind, its store and its state, a JSON object of texts.</summary>
    public static (string Kind, string Store, Dictionary<string, string> State)? Read(string line)
    {
        var words = line.Split(' ', 3);
        return words.Length == 3 && Stores.Contains(words[1])
            ? (words[0], words[1], JsonSerializer.Deserialize<Dictionary<string, string>>(words[2])!)
            : null;
    }

    private static void Report(string kind, string store, Dictionary<string, string> state) =>
        Report(kind, store, JsonSerializer.Serialize(state));

    private static void Report(string kind, string store, string state) => Console.WriteLine($"{kind} {store} {state}");

    // Each value with its type, so that a value that comes back as another type differs.
    private static Dictionary<string, string> PreferencesNow() => Engine.Storage.Preferences.Snapshot().ToDictionary(
        entry => entry.Key,
        entry => entry.Value switch
        {
            int number => $"int {number}",
            float number => $"float {number.ToString("R", CultureInfo.InvariantCulture)}",
            var text => $"text {text}",
        });

    /// <summary>Every row of the embedded server, by its class and id.</summary>
    private static Dictionary<string, string> RowsNow(App app)
    {
        var rows = new Dictionary<string, string>();
        app.Backend.Server!.EditAsync(async records =>
        {
            foreach (var schema in GameSchema.All)
            {
                foreach (var row in await records.FindAsync(new ParseCriteria(schema.Name) { Limit = RowLimit }))
                {
                    rows[$"{schema.Name}/{row.Get<string>(ParseNames.ObjectId)}"] = ParseJson.Write(row);
                }
            }
        }).GetAwaiter().GetResult();
        return rows;
    }

    /// <summary>The record of the phone's first saved game, or none.</summary>
    internal static Dictionary<string, string> CloudNow(Action<Func<bool>, string?> frames)
    {
        if (!SocietySystem.isConnection)
        {
            GameBasicProcess.Instance.InitialDataLoad();
            SocietySystem.Connection();
            frames(() => SocietySystem.isConnection, null);
        }

        string? record = null;
        var service = Phone.PlayGames;
        service.ListSavedGames(games =>
        {
            if (games is [var first, ..])
            {
                service.OpenSavedGame(first.Name, DataSource.NetworkOnly, opened => service.ReadSavedGame(opened!, Keep));
            }
            else
            {
                record = "";
            }
        });
        frames(() => record is not null, null);
        return record == "" ? [] : new() { ["record"] = record!, ["coins"] = $"{CloudPlayerData.GetCloudPlayerData(record!)?.Coin ?? -1}" };

        void Keep(byte[]? data) => record = data is null ? "" : Encoding.Unicode.GetString(data);
    }
}
