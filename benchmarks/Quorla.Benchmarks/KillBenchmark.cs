using System.Globalization;
using System.Text.Json;
using Quorla.ParseClient;
using Quorla.Testing;
using Quorla.Testing.Processes;

namespace Quorla.Benchmarks;

/// <summary>
/// Kills a game that does nothing but save, again and again on one data folder: every other time while it starts, else while it saves.
/// A loss is a save that fails, a start that fails or ends by itself, or a start that finds anything other than what the game before it
/// had reported as saved: each preference, each row of the database, the phone's saved game. Only a save still under way when the kill
/// came may have landed or not.
/// </summary>
internal sealed class KillBenchmark : IBenchmark
{
    private const int Kills = 100;
    private const int LongestLifeMilliseconds = 400;
    private const int LongestStartMilliseconds = 2500;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var installation = new Installation();
        var random = new Random(1);
        var firstDate = DateTime.UtcNow;
        var saved = new Dictionary<string, Dictionary<string, string>>();

        // The values that each preference may have on the disk: the one last saved, and every one that it took since.
        var mayHold = new Dictionary<string, HashSet<string?>>();
        var losses = 0;

        // One start more than kills: the last kill is checked too.
        for (var start = 0; start <= Kills; start++)
        {
            // A day apart, so that the server's times of change go up from one start to the next.
            var date = firstDate.AddDays(start).ToString("O", CultureInfo.InvariantCulture);
            var game = ChildProcess.OfAssembly("Quorla.Benchmarks", [SavingGame.Option, installation.DataFolder, date]);
            var endedByItself = false;
            try
            {
                if (start % 2 == 0)
                {
                    Thread.Sleep(random.Next(LongestStartMilliseconds));
                }
                else
                {
                    game.WaitForLine(SavingGame.Ready);
                    Thread.Sleep(random.Next(LongestLifeMilliseconds));
                }

                endedByItself = game.HasExited;
            }
            catch (TimeoutException failure)
            {
                endedByItself = true;
                Console.Error.WriteLine(failure.Message);
            }
            finally
            {
                game.Dispose();
            }

            var reports = game.Output.Select(Read).OfType<(string Kind, string Store, Dictionary<string, string> State)>().ToList();
            var failed = reports.Count(report => report.Kind == SavingGame.Failed);
            losses += failed + (endedByItself && failed == 0 ? 1 : 0);
            foreach (var (kind, store, state) in reports)
            {
                if (kind == SavingGame.Found)
                {
                    losses += Lost(store, state) ? 1 : 0;
                }

                // What a start finds is on the disk, as good as saved.
                if (kind is SavingGame.Found or SavingGame.Saved)
                {
                    saved[store] = state;
                }

                if (store == SavingGame.Preferences && kind is SavingGame.Found or SavingGame.Saved)
                {
                    mayHold = state.ToDictionary(entry => entry.Key, entry => new HashSet<string?> { entry.Value });
                }
                else if (store == SavingGame.Preferences && kind == SavingGame.Saving)
                {
                    foreach (var key in mayHold.Keys.Union(state.Keys))
                    {
                        mayHold.TryAdd(key, [null]);
                        mayHold[key].Add(state.GetValueOrDefault(key));
                    }
                }
            }

            if (endedByItself)
            {
                Console.Error.WriteLine($"Start {start} ended by itself:\n{string.Join('\n', game.Errors.TakeLast(20))}");
            }
        }

        yield return Enumerable.Range(0, SavingGame.Stores.Length).All(index => saved.GetValueOrDefault(SavingGame.Stores[index]) is { Count: > 0 })
            ? ("kill_losses", losses)
            : throw new InvalidOperationException("The game never got to save everything.");

        bool Lost(string store, Dictionary<string, string> found)
        {
            var lost = store switch
            {
                SavingGame.Preferences => LostPreferences(mayHold, found),
                SavingGame.Rows => LostRows(saved.GetValueOrDefault(store) ?? [], found),
                _ => LostCloud(saved.GetValueOrDefault(store) ?? [], found),
            };
            foreach (var what in lost)
            {
                Console.Error.WriteLine($"Lost from the {store}: {what}");
            }

            return lost.Count > 0;
        }
    }

    /// <summary>A report, or null for another line or one that the kill cut short.</summary>
    private static (string Kind, string Store, Dictionary<string, string> State)? Read(string line)
    {
        try
        {
            return SavingGame.Read(line);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static List<string> LostPreferences(Dictionary<string, HashSet<string?>> mayHold, Dictionary<string, string> found) =>
    [
        .. mayHold
            .Where(key => !key.Value.Contains(found.GetValueOrDefault(key.Key)))
            .Select(key => $"{key.Key}: saved {string.Join(" or ", key.Value)}, found {found.GetValueOrDefault(key.Key)}"),
    ];

    // A row may have been changed since it was reported, but not lost or put back to an older state. Sessions come and go with
    // each log-in, and hold no progress.
    private static List<string> LostRows(Dictionary<string, string> saved, Dictionary<string, string> found) =>
    [
        .. saved
            .Where(row => !row.Key.StartsWith(ParseNames.SessionClass + "/", StringComparison.Ordinal))
            .Where(row => found.GetValueOrDefault(row.Key) is not { } now || (now != row.Value && UpdatedAt(now) <= UpdatedAt(row.Value)))
            .Select(row => $"{row.Key}: saved {row.Value}, found {found.GetValueOrDefault(row.Key)}"),
    ];

    // A later upload has more coins.
    private static List<string> LostCloud(Dictionary<string, string> saved, Dictionary<string, string> found) =>
        saved.Count == 0 || found.GetValueOrDefault("record") == saved["record"]
            || int.Parse(found.GetValueOrDefault("coins") ?? "-1") > int.Parse(saved["coins"])
            ? []
            : [$"saved {saved["record"]}, found {found.GetValueOrDefault("record")}"];

    private static DateTime UpdatedAt(string row) => ParseJson.Read(row).Get<DateTime>(ParseNames.UpdatedAt);
}
