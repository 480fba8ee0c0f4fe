using Quorla.Desktop.Services;
using Quorla.Game.Screens.Front;
using Quorla.Game.Tests.Missions;

namespace Quorla.Game.Tests.Online;

/// <summary>Two installations on one backend: an embedded server's file or, when QUORLA_TEST_SERVER_URL names one, a real server.</summary>
public sealed class SharedServerTests
{
    private const string Flawless = "1000000";

    [Fact]
    public void Two_players_see_each_other_on_a_board_and_a_mission_pays_for_a_draw()
    {
        using var first = new Installation();
        first.Setup = TestServer.Setup with { Scene = "Start", Database = Path.Combine(first.DataFolder, "shared.db") };
        using var second = new Installation(first.Setup with { Seed = 2 });
        var lateScore = "";

        // Against a real server the date is today's, and its special event would ask a question before the song.
        foreach (var installation in (Installation[])[first, second])
        {
            File.WriteAllText(Path.Combine(installation.DataFolder, SimulatedRemoteConfig.OverrideFileName), """{"RemoteEvent": ""}""");
        }

        first.Run(player => PlayFirstSong(player, lateSeconds: 0));
        second.Run(player =>
        {
            lateScore = PlayFirstSong(player, lateSeconds: 0.2f);
            Assert.NotEqual(Flawless, lateScore);
            player.ChooseSong().Tap("RankButton").WaitFor(Flawless);
        });
        first.Run(player =>
        {
            ReachHall(player).Tap("Songs").WaitForWheel().ChooseSong().Tap("RankButton").WaitFor(lateScore);
            Preferences.SetInt("FirstMission", 1);
            player.Wait(1).Escape().Wait(1).Tap("Back").WaitFor(Main_SelectSong.Process.SelectSong).Tap("Back").WaitForHall();

            player.OpenDaily().StartChallenge().PlayEveryNote().WaitFor("Result").TapThrough();
            Assert.Equal(Parse_Gacha.HeadPrice, Parse_Tool.Gems);
            player.TapUntil("Back", () => ChallengeMoves.HubWaits).OpenDraw().Tap("Draw 1").TapThrough();
        });
        first.Run(player =>
        {
            ReachHall(player);
            Assert.Equal((0, 1), (Parse_Tool.Gems, Parse_Tool.ParsePlayerProperty!.UnlockedHeads.Count));
        });
    }

    internal static Player ReachHall(Player player)
    {
        AnnouncementData.enable = false;
        return player.Tap("Invitation").WaitForHall();
    }

    /// <summary>The main road from the title back to the wheel. It answers the score as a board shows it.</summary>
    internal static string PlayFirstSong(Player player, float lateSeconds)
    {
        ReachHall(player).Tap("Songs").WaitForWheel().ChooseSong().Tap("Start").SkipTutorial();
        player.PlayEveryNote(lateSeconds).WaitForNext();
        var score = $"{(int)MGData.Score}";
        player.Tap("Next").WaitForWheel();
        return score;
    }
}
