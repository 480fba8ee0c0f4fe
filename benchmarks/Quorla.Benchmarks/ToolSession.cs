/*
 * Opens one tool in a fresh installation, has a random user work it for a fixed number of frames,
 * and answers whether that went without an exception or an unreadable file.
 */
using Quorla.Testing;

namespace Quorla.Benchmarks;

/// <summary>One process of <see cref="ToolsRandomBenchmark"/>: the random maker in one tool or testers' page, seeded by its name.</summary>
internal static class ToolSession
{
    public const string Option = "--random-tool";

    private const int Frames = 100_000;

    public static bool Run(string tool)
    {
        try
        {
            // The sum of the character codes, "ab" giving 97 + 98 = 195, is the same in every
            // process, which string.GetHashCode is not.
            var seed = tool.Sum(letter => letter);
            using var game = new Installation(TesterPages.Opening(tool) with { Seed = seed });
            if (!OperatingSystem.IsWindows())
            {
                game.WithOperatorKey();
            }

            game.Run(player =>
            {
                var user = new RandomToolUser(player.Wait(0.5), seed);
                user.Use(Frames);
                if (user.UnreadableFiles() is { Count: > 0 } unreadable)
                {
                    // Caught below like any other failure, so it too ends in false.
                    throw new InvalidDataException($"Saved but unreadable: {string.Join(" | ", unreadable)}");
                }
            });
            return true;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"{Option} {tool}: {failure}");
            return false;
        }
    }
}
