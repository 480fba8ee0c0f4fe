using Quorla.Testing;
using Quorla.Testing.Processes;

namespace Quorla.Benchmarks;

/// <summary>
/// Kills a game that does nothing but save, again and again on one data folder. A loss is a start that fails, or that finds less than
/// the game before it had reported as saved.
/// </summary>
internal sealed class KillBenchmark : IBenchmark
{
    private const int Kills = 100;
    private const int LongestLifeMilliseconds = 400;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var installation = new Installation();
        var random = new Random(1);
        var saved = new Dictionary<string, int>();
        var losses = 0;

        // One start more than kills: the last kill is checked too.
        for (var start = 0; start <= Kills; start++)
        {
            var game = ChildProcess.OfAssembly("Quorla.Benchmarks", [SavingGame.Option, installation.DataFolder]);
            try
            {
                game.WaitForLine(SavingGame.Ready);
                Thread.Sleep(random.Next(LongestLifeMilliseconds));
            }
            catch (TimeoutException failure)
            {
                losses++;
                Console.Error.WriteLine(failure.Message);
            }
            finally
            {
                game.Dispose();
            }

            losses += Reports(game, SavingGame.Found).Count(found => found.Amount < saved.GetValueOrDefault(found.What));
            foreach (var (what, amount) in Reports(game, SavingGame.Saved))
            {
                saved[what] = amount;
            }
        }

        yield return saved.Count == SavingGame.Stores
            ? ("kill_losses", losses)
            : throw new InvalidOperationException("The game never got to save.");
    }

    private static IEnumerable<(string What, int Amount)> Reports(ChildProcess game, string kind) =>
        from line in game.Output
        let words = line.Split(' ')
        where words.Length == 3 && words[0] == kind
        select (words[1], int.Parse(words[2]));
}
