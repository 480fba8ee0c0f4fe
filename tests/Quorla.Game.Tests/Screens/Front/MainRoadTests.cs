/*
 * Follows a new player from the title screen through the first song to the record and coins it
 * earns, then restarts and looks for them again. Both runs share one Installation, and so its data
 * folder. Each goes through ReachWheel and CheckRecord, while the tutorial and the play belong to
 * the first alone. The online case sits through the tutorial and reads the server's boards, and
 * the offline case skips the tutorial and expects the message about the missing network.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Screens.Front;
using Quorla.Game.Tests.Online;
using State = Quorla.Game.Screens.Front.Main_SelectSong.Process;

namespace Quorla.Game.Tests.Screens.Front;

/// <summary>A new player's first song, from an empty data folder and with nothing but a mouse.</summary>
public class MainRoadTests
{
    private const int Song = 1;
    private const int TutorialSeconds = 90;
    /// <summary>
    /// The form without separators that the wheel and the boards show. The result screen writes the
    /// same score as "1,000,000".
    /// </summary>
    private const string Record = "1000000";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_first_play_earns_a_record_and_coins_that_are_still_there_after_a_restart(bool isOnline)
    {
        using var game = new Installation(TestServer.Setup with { Scene = "Start" });
        var road = isOnline ? "road" : "road-offline";
        game.Run(player =>
        {
            ReachWheel(player, isOnline, road);
            // The preview music tells that the wheel has come to rest on the song, so the panel is
            // opened only after that.
            player.Scroll("SongCard", -Song).WaitFor(() => Main_SelectSong.Instance!.BGMPlayId == Song);
            Assert.Contains(ComBGMPlayer.PreviewName(Song), ComBGMPlayer.Instance.BGMPlayer.Sound!.Name);
            Assert.True(ComBGMPlayer.Instance.BGMPlayer.IsPlaying);
            player.Wait(1).Screenshot($"{road}-3-wheel").ChooseSong().Screenshot($"{road}-4-panel").Tap("Start");
            AttendTutorial(player, toItsEnd: isOnline, road);

            // Read after the tutorial, so that the comparison covers the play alone.
            var coinsBefore = PlayerData.Coin;
            player.PlayUntil(() => MGData.Combo >= 10).Screenshot($"{road}-6-play").PlayEveryNote();
            player.WaitFor("Result").WaitForNext().Wait(1).Screenshot($"{road}-7-result");
            Assert.True(player.Sees("1,000,000") && player.Sees("AllPerfect"));
            Assert.True(PlayerData.Coin > coinsBefore);
            // Written to the data folder so that the second run can compare its coins with the
            // amount seen here.
            File.WriteAllText(DataFolder.PathOf("coins-seen"), $"{PlayerData.Coin}");

            player.Tap("Next").WaitForWheel();
            CheckRecord(player, isOnline, road);
            // The first Back closes the song's panel that CheckRecord left open, and the second
            // leaves the wheel.
            player.Tap("Back").WaitFor(State.SelectSong).Tap("Back").WaitForHall();
        });
        game.Run(player =>
        {
            ReachWheel(player, isOnline, $"{road}-again");
            CheckRecord(player, isOnline, $"{road}-again");
            Assert.Equal(File.ReadAllText(DataFolder.PathOf("coins-seen")), $"{PlayerData.Coin}");

            // No tutorial the second time.
            player.Tap("Start").WaitForNotes();
        });
    }

    private static void ReachWheel(Player player, bool isOnline, string road)
    {
        // Set at the start of each run, before the first tap.
        SimulatedPhone.Handset.IsOnline = isOnline;
        player.WaitFor("Invitation").Wait(1).Screenshot($"{road}-1-title").Tap("Invitation");
        player.WaitForHall().Screenshot($"{road}-2-hall").Tap("Songs").WaitForWheel();
    }

    private static void AttendTutorial(Player player, bool toItsEnd, string road)
    {
        player.WaitForLesson(0).Wait(3.5).Screenshot($"{road}-5-tutorial");
        if (toItsEnd)
        {
            // The whole tutorial needs a longer limit than the usual wait. The higher limit stays
            // for the rest of the run.
            player.Patience = TutorialSeconds;
            player.WaitFor("WordMainGame");
        }
        else
        {
            player.SkipTutorial();
        }
    }

    /// <summary>Looks for the record on the wheel and on both boards, and leaves the song's panel open.</summary>
    private static void CheckRecord(Player player, bool isOnline, string road)
    {
        Assert.Equal(Song, MGData.SongID);
        Assert.True(player.Sees(Record) && player.Sees(Texts.RankSS.Text));
        player.Screenshot($"{road}-8-record").ChooseSong().Tap("RankButton");
        if (!isOnline)
        {
            // The message is tapped away, which leaves the panel open as the callers expect.
            player.WaitFor(Texts.NoNetwork.Text).TapUntil(Texts.NoNetwork.Text, () => !player.Sees(Texts.NoNetwork.Text));
            return;
        }

        // On the panel, in the list, and in the player's own row.
        bool IsOnBoard() => player.Texts.Count(text => text == Record) == 3;
        player.WaitFor(IsOnBoard).Wait(1).Screenshot($"{road}-9-leaderboard");
        player.Tap(UI_LeaderBoard.Instance.Kinds.Tabs[(int)UI_LeaderBoard.Type.World].Object);
        // The record must first vanish with the old list. Otherwise the second wait could be met
        // by the month's rows before the world list has loaded.
        player.WaitFor(() => !IsOnBoard()).WaitFor(IsOnBoard);
        player.Tap("Difficulty").WaitUntilGone(Record).Wait(3);
        Assert.False(player.Sees(Record));
        // The first tap left the played difficulty for one without a record. Three more complete
        // the round of four and bring the record back.
        player.Tap("Difficulty").Tap("Difficulty").Tap("Difficulty").WaitFor(IsOnBoard).Tap("Close").WaitFor(State.SetSong);
    }
}
