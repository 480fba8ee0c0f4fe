using System.Runtime.Versioning;

namespace Quorla.Game.Tests.Tools;

/// <summary>
/// A short session of the random maker in every tool and every testers' page: nothing throws, and all that the tool saved reads back.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class RandomToolUseTests
{
    private const int Frames = 10_000;

    public static TheoryData<string> Tools() => [.. GameSetup.Tools.Select(tool => tool.Name).Concat(TesterPages.Scenes)];

    [Theory]
    [MemberData(nameof(Tools))]
    public void Nothing_throws_and_every_file_that_the_tool_saved_reads_back(string name)
    {
        using var game = new Installation(TesterPages.Opening(name)).WithOperatorKey();
        game.Run(player =>
        {
            var user = new RandomToolUser(player.Wait(0.5), seed: name.Length);
            user.Use(Frames);
            Assert.Empty(user.UnreadableFiles());
        });
    }
}
