using Quorla.Desktop.Services;
using Quorla.Game.Platform;
using Quorla.Game.Platform.AdsQuorla;
using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.Platform;

public class AdsTests
{
    private const string Card = "HouseAd";

    [Theory]
    [InlineData("watch", AdsResult.Finished)]
    [InlineData("skip", AdsResult.Closed)]
    [InlineData("switch windows", AdsResult.Finished)]
    [InlineData("stay away", AdsResult.Finished)]
    [InlineData("offline", AdsResult.Failed)]
    public void A_rewarded_ad_answers_once_and_the_next_one_works(string conduct, AdsResult expected) => Fresh.Run(player =>
    {
        List<AdsResult> answers = [];
        SimulatedPhone.Handset.IsOnline = conduct != "offline";
        Ready(player).ShowRewardedAd(answers.Add, AdPurpose.StoreCoins);
        player.Wait(1);
        switch (conduct)
        {
            case "watch":
                // Neither the escape key nor a tap in the corner may end the ad early, so the
                // result is still Finished.
                player.Escape().TapAt(new(20, 20)).Screenshot("house-ad");
                break;
            case "skip":
                player.Tap("Skip");
                break;
            case "switch windows":
                Frame.SetFocus(false);
                Frame.SetFocus(true);
                break;
            case "stay away":
                Frame.SetFocus(false);
                // The ad runs out while the game is in the background, but its answer is held back
                // until the focus returns.
                player.WaitUntilGone(Card).Wait(1);
                Assert.Empty(answers);
                Frame.SetFocus(true);
                break;
        }

        // The wait gives a second, unwanted answer time to arrive before the list is compared.
        player.Wait(5);
        Assert.Equal([expected], answers);
        // The offline case needs the network back, or the next ad could not finish.
        SimulatedPhone.Handset.IsOnline = true;
        Assert.Equal(AdsResult.Finished, player.Ask<AdsResult>(done => AdsManager.Instance.ShowRewardedAd(done, AdPurpose.StoreCoins)));
    });

    [Fact]
    public void A_request_right_after_a_failed_load_is_told_to_wait() => Fresh.Run(player =>
    {
        SimulatedPhone.Ads.Mood = StandInMood.Failing;
        // The mood is already Failing when Ready creates the manager, so no ad is loaded when the
        // first show is asked for.
        var ads = Ready(player);
        Assert.Equal(AdsResult.Failed, player.Ask<AdsResult>(ads.ShowInterstitialAd));
        Assert.Equal(AdsResult.AdLoading, player.Ask<AdsResult>(ads.ShowInterstitialAd));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_preload_of_the_other_format_neither_cancels_nor_fails_a_waiting_show(bool usesPlacements) => Fresh.Run(player =>
    {
        List<string> reports = [];
        ThrottledAdsSystem system = usesPlacements ? new AdsSystem_Ambit() : new AdsSystem_AdMob();
        system.Initialize(() => reports.Add("over"), result => reports.Add($"{result}"));
        player.Wait(3);
        SimulatedPhone.Ads.Mood = StandInMood.Failing;
        // No show is waiting at this point, so a failed preload must not report anything.
        system.PreloadInterstitialAd(false);
        player.Wait(3);
        Assert.Empty(reports);

        SimulatedPhone.Ads.Mood = StandInMood.Stalled;
        // The load hangs, so the show answers false and stays waiting. The interstitial preload
        // then arrives in the middle of that wait, and the rewarded ad must still finish once
        // loading works again.
        Assert.False(system.ShowRewardedAd());
        system.PreloadInterstitialAd(false);
        SimulatedPhone.Ads.Mood = StandInMood.Working;
        player.Wait(5);
        // The two systems differ in what they report: the one without placements adds Closed
        // between Finished and the end.
        Assert.Equal(usesPlacements ? ["Finished", "over"] : ["Finished", "Closed", "over"], reports);
    });

    [Fact]
    public void The_test_page_keeps_a_finished_view_until_the_next_play() => Fresh.Run(new Setup { Scene = "AdsTest" }, player =>
    {
        player.Tap("Play").WaitFor("Result: Finished").Wait(1).Screenshot("ads-test-page");
        // The second play has to replace the finished result on the page, otherwise Skipped would
        // not appear.
        player.Tap("Load and play").Tap("Skip").WaitFor("Result: Skipped");
    });

    [Fact]
    public void The_standalone_video_client_answers_when_the_game_resumes() => Fresh.Run(player =>
        Assert.Equal(
            TTADSManager.AdsResult.Finished, player.Ask<TTADSManager.AdsResult>(done => TTADSManager.Instance.PlayVideo(done, 3))));

    private static AdsManager Ready(Player player)
    {
        AdsManager.Instance.Creation();
        // One second more than the minimum keeps the first request of a test from being turned
        // away as too early.
        player.Wait(ThrottledAdsSystem.AdRequestMinTime + 1);
        return AdsManager.Instance;
    }
}
