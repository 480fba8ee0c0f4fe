/*
 * Checks the player tab's links to the game service and to the backend: signing in, copying the
 * save, the automatic save, the upload and the score sync. Failures are staged in two places, by
 * the Mood of the simulated game service and by breaking the link to the server, either wholly or
 * for calls that match a name. A finished copy of the save reloads the hall, so such tests go on
 * through WaitForNewHall, while a refusal or a notice leads back to the open settings. Both kinds
 * of end are asserted, because a page that stays locked would block the next tap.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Platform;
using Quorla.Game.Screens.Front;
using Quorla.Game.Tests.Missions;
using Quorla.Game.Tests.Online;
using Quorla.Game.Tests.Story;

namespace Quorla.Game.Tests.Screens.Side;

public sealed class CloudSettingTests
{
    private static SettingPage Page => SettingPage.Instance;

    [Fact]
    public void Signing_in_reports_both_outcomes_and_opens_the_services_views() => Fresh.Run(player =>
    {
        player.EnterQuietHall().OpenSettings("Player").WaitFor(Texts.SignedOut.Text);
        SimulatedPhone.PlayGames.Mood = StandInMood.Failing;
        player.Tap("SignIn").WaitFor(Texts.ConnectionFailed.Text).Tap("OK").WaitForSettings();
        SimulatedPhone.PlayGames.Mood = StandInMood.Working;
        player.Tap("SignIn").WaitFor(Texts.SignInSucceeded.Text).Tap("OK").WaitForSettings();
        Assert.False(player.Sees(Texts.SignedOut.Text));

        player.Tap("Achievements").Wait(1);
        // The view of the service lies over the settings, so the buttons beneath must not react
        // until Escape has closed it.
        Assert.False(player.CanTap("SignIn"));
        player.Escape().Tap("Leaderboards");
    });

    [Fact]
    public void An_iPhone_that_is_signed_out_is_sent_to_its_own_settings() =>
        Fresh.Run(new Setup { Device = DevicePlatform.IPhone }, player =>
        {
            player.EnterQuietHall().OpenSettings("Player").Tap("SignIn");
            player.WaitFor(Texts.GameServiceSignInTip.Text).Tap("Okay").WaitForSettings();
        });

    [Fact]
    public void Synchronising_makes_the_first_copy_on_the_backend_and_restores_it_on_another_phone()
    {
        using var first = new Installation();
        // Both phones must talk to one backend, so the database gets a fixed path here before the
        // second installation is built from the same setup.
        first.Setup = first.Setup with { Database = Path.Combine(first.DataFolder, "shared.db") };
        using var second = new Installation(first.Setup);
        first.Run(player =>
        {
            player.LogIn().EnterQuietHall();
            SongLibData.NowSongData.SaveScore(750_000, autoRank: true);
            player.OpenSettings("Player").Tap("Synchronize").TapAwayToast(Texts.SyncFinished.Text);
            WaitForNewHall(player);
        });
        // Copying the owner's file makes the second phone belong to the same person. Everything
        // else in its folder is its own, so the 750,000 can reach it only through the backend.
        File.Copy(Path.Combine(first.DataFolder, PhoneOwner.FileName), Path.Combine(second.DataFolder, PhoneOwner.FileName));
        second.Run(player =>
        {
            player.LogIn().EnterQuietHall().OpenSettings("Player").Tap("Synchronize").TapAwayToast(Texts.SyncFinished.Text);
            WaitForNewHall(player).OpenSettings("Player").WaitFor("750,000");
        });
    }

    [Fact]
    public void A_failed_fetch_stays_and_a_failed_upload_is_told_before_the_hall_reloads() => Fresh.Run(player =>
    {
        // The story and the stage are visited before the hall reloads, so that the end of the test
        // can show that they still open afterwards.
        player.ArriveAsRegular().Tap("Story").WaitForCarousel().OpenStory().Tap("Chapter1").Hurry(() => player.CanTap("Settings"));
        player.WaitForStage().OpenSettings("Player").Link().Break(LinkFault.Fail, matching: "GetCloudSave");
        // After the failed fetch the settings are still open, hence DismissToast. After the failed
        // upload the hall reloads instead, so the next line uses TapAwayToast, which does not wait
        // for the settings.
        player.Tap("Synchronize").DismissToast(Texts.SyncFailed.Text).Link().Break(LinkFault.Fail, matching: "UpdateCloudSave");
        WaitForNewHall(player.Tap("Synchronize").TapAwayToast(Texts.UploadFailed.Text)).Wait(1).Screenshot("hall-after-restore");

        // The pages that were left behind open again.
        player.Tap("Story").WaitForCarousel().OpenStory().Tap("Chapter1").WaitForStage();
    });

    [Fact]
    public void Switching_the_automatic_save_on_catches_up_once_in_a_run() => Fresh.Run(player =>
    {
        // The automatic save starts switched on, so the first tap turns it off and stores -1.
        player.SignIn().EnterQuietHall().OpenSettings("Player").Tap("AutoSave");
        Assert.Equal(-1, PlayerData.AutoCloudData);
        SimulatedPhone.PlayGames.Mood = StandInMood.Failing;
        player.Tap("AutoSave").WaitFor(Texts.SyncFailed.Text).Tap("OK").WaitForSettings();
        SimulatedPhone.PlayGames.Mood = StandInMood.Working;
        // The failed attempt does not use up the catch-up of this run: switching off and on again
        // tries once more and succeeds.
        player.Tap("AutoSave").Tap("AutoSave").WaitFor(Texts.SyncFinished.Text).Tap("OK");

        // The same two taps in the same run must now bring no notice, since the catch-up has been
        // done.
        WaitForNewHall(player).OpenSettings("Player").Tap("AutoSave").Tap("AutoSave").Wait(1);
        Assert.Equal((1, SettingPage.status.Show, false), (PlayerData.AutoCloudData, Page.MyStatus, player.Sees("OK")));
    });

    [Fact]
    public void An_upload_asks_first() => Fresh.Run(player =>
    {
        BaseSetting.Instance.uploadDataMode = true;
        player.LogIn().EnterQuietHall().OpenSettings("Player");
        // The count is taken after the page has opened, so a difference could come only from the
        // declined upload.
        var requests = SimulatedPhone.PlayGames.RequestCount;
        player.Tap("Upload").Tap("Decline").WaitForSettings();
        Assert.Equal(requests, SimulatedPhone.PlayGames.RequestCount);
        player.Tap("Upload").Tap("Confirm").DismissToast(Texts.UploadSucceeded.Text);
    });

    [Fact]
    public void Each_answer_of_the_score_sync_is_told_in_turn_and_none_follows_the_player_out_of_the_page() => Fresh.Run(player =>
    {
        player.LogIn().EnterQuietHall();
        // The server knows 600,000 while the phone holds 950,000, which gives the sync something
        // to send. Only UpdateMyRanks fails, so one run of the sync yields a success and a
        // failure, shown one after the other.
        player.Ask<int>(done => Parse_LeaderBoard.Instance.UpdateCloudHighScore(600_000, 0, Difficulties.Easy, RankCode.D, done));
        SongLibData.NowSongData.SaveScore(950_000, autoRank: true);
        player.OpenSettings("Player").Link().Break(LinkFault.Fail, matching: "UpdateMyRanks");
        player.Tap("SyncScores").WaitFor(Texts.SyncFinished.Text + "-Finish").Tap("OK").WaitFor(Texts.SyncFailed.Text).Tap("OK");

        // The player leaves before the answers are in. Three seconds give them time to arrive, and
        // neither may appear over the hall.
        player.WaitUntilGone("OK").WaitForSettings().Tap("SyncScores").Escape().WaitForHall().Wait(3);
        Assert.False(player.Sees(Texts.SyncFinished.Text + "-Finish") || player.Sees(Texts.SyncFailed.Text));
        player.OpenSettings();
    });

    [Fact]
    public void A_late_answer_of_the_score_sync_waits_for_the_notice_that_would_free_the_page() => Fresh.Run(player =>
    {
        // Signing in has to come before the service is set to fail, or there would be no signed-in
        // player to start from.
        player.SignIn();
        SimulatedPhone.PlayGames.Mood = StandInMood.Failing;
        player.LogIn().EnterQuietHall();
        player.Ask<int>(done => Parse_LeaderBoard.Instance.UpdateCloudHighScore(600_000, 0, Difficulties.Easy, RankCode.D, done));
        SongLibData.NowSongData.SaveScore(950_000, autoRank: true);
        // The stalled link holds the answer of the score sync back while the automatic save puts
        // up its failure notice. Mending the link then lets the answer arrive under an open
        // notice.
        player.OpenSettings("Player").Tap("AutoSave").Link().Break(LinkFault.Stall);
        player.Tap("SyncScores").Tap("AutoSave").WaitFor(Texts.SyncFailed.Text).Link().Mend();

        // Two seconds after mending, the notice must still stand. The answer of the score sync may
        // follow only when OK has been tapped.
        Assert.True(player.Wait(2).Sees(Texts.SyncFailed.Text));
        player.Tap("OK").WaitFor(Texts.SyncFinished.Text + "-Finish").WaitForSettings();
    });

    /// <summary>
    /// The present hall is noted on entry, so this must be called before the reload has replaced
    /// it. Called later, it would take the new hall for the old one and wait for a change that does
    /// not come.
    /// </summary>
    private static Player WaitForNewHall(Player player)
    {
        var old = Main_Hall2.Instance;
        return player.WaitFor(() => Main_Hall2.Instance != old).WaitForHall();
    }
}
