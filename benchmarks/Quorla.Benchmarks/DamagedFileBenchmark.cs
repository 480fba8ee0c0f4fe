using Quorla.Testing.Processes;

namespace Quorla.Benchmarks;

/// <summary>
/// Damages each stored file in twenty ways between two runs of the game, and counts the kinds of progress that the second run lost
/// beyond the last write before the damage (see <see cref="DamagedGame"/>). A start that fails counts as one.
/// </summary>
internal sealed class DamagedFileBenchmark : IBenchmark
{
    /// <summary>Cases at once, each a process of its own: a fresh game's memory comes back only when its process ends.</summary>
    private const int AtOnce = 3;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var cases = DamagedGame.Files.SelectMany(file => DamagedGame.DamagesOf(file).Select(damage => (file, damage.Name))).ToList();
        var losses = 0;
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, @case =>
        {
            var lost = Run(@case.file, @case.Name);
            if (lost > 0)
            {
                Console.Error.WriteLine($"{@case.file}, {@case.Name}: {lost} lost");
            }

            Interlocked.Add(ref losses, lost);
        });
        yield return ("damaged_file_losses", losses);
    }

    private static int Run(string file, string damage)
    {
        using var game = ChildProcess.OfAssembly("Quorla.Benchmarks", [DamagedGame.Option, file, damage]);
        var ended = game.WaitForExit();
        var answer = game.Output.LastOrDefault(line => int.TryParse(line, out _));
        if (ended != 0 || answer is null)
        {
            Console.Error.WriteLine($"{file}, {damage} ended with {ended}:\n{string.Join('\n', game.Errors.TakeLast(30))}");
            return 1;
        }

        return int.Parse(answer);
    }
}
