/*
 * Plays daily, weekly and month missions through to the result screen and checks what is paid,
 * what progress is kept and what is reported. Each test runs in its own Fresh.Run, where Begin
 * logs in and picks the chart and mode, Finish ends the play with given note counts, and the
 * panels are then tapped away. The mission classes and MGData hold static state, so a test changes
 * rewards, targets or the link after Begin and before Finish.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Story;
using Quorla.Game.Tests.Missions;
using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.Screens.Front;

public sealed class MissionResultTests
{
    /// <summary>
    /// Read from disk at each access, so an assertion sees the events written up to that moment.
    /// </summary>
    private static string Reports => File.ReadAllText(DataFolder.PathOf(SimulatedAnalytics.FileName));

    [Fact]
    public void A_daily_reward_that_failed_is_paid_once_by_the_retry() => Fresh.Run(player =>
    {
        Begin(player, PlayMode.DailyMission);
        Assert.True(player.Sees("Hint"));
        // Kept from before the play, because clearing the mission puts another object in its place
        // and the last checks need the old one.
        var challenge = DailyMissionData.CurrentChallengeData;
        var gems = player.GemsOnServer() + challenge.GetRewardValue();
        // The phone goes offline before the play ends, so the claim fails first; it must be back
        // online before Confirm, which starts the retry.
        SimulatedPhone.Handset.IsOnline = false;
        player.Finish(perfect: 100).WaitFor(Texts.NoNetwork.Text).Wait(1).Escape().WaitFor(() => player.CanTap("Confirm"));
        SimulatedPhone.Handset.IsOnline = true;
        player.Tap("Confirm").CloseLevelPanel().Tap("OK").WaitFor("Gems").WaitForNext();

        // The expected sum holds the reward once, so a retry that paid a second time would exceed
        // it.
        Assert.Equal((gems, 1), (player.GemsOnServer(), DailyMissionData.ClearTimes));
        Assert.NotSame(challenge, DailyMissionData.CurrentChallengeData);
        Assert.Contains("DailyMission_Result", Reports);
        Assert.False(player.EnterQuietHall().Sees("Hint"));
    });

    [Fact]
    public void A_cleared_weekly_stage_leaves_its_reward_for_the_weekly_page_to_show() => Fresh.Run(player =>
    {
        Begin(player, PlayMode.WeeklyMission);
        player.Finish(perfect: 100).CloseLevelPanel().WaitFor(() => player.CanTap("Next")).Wait(1);
        Assert.True(WeeklyMissionData.StageCleared);
        Assert.Contains("WeeklyMission_Clear1", Reports);
        player.Tap("Next").WaitFor("Hall");
        Assert.Equal(GameBasicProcess.Scene.WeeklyMission, GameBasicProcess.NowScene);
    });

    [Fact]
    public void Giving_up_on_a_weekly_reward_leaves_the_stage_uncleared() => Fresh.Run(player =>
    {
        Begin(player, PlayMode.WeeklyMission);
        // Broken after Begin, since logging in needs the link. The claim then fails and Decline
        // gives it up.
        player.Link().Break(LinkFault.Fail);
        player.Finish(perfect: 100).Tap("Decline").WaitFor("Hall");
        Assert.False(WeeklyMissionData.StageCleared);
    });

    [Theory]
    [InlineData(RewardKind.Coins, 25, "Coins")]
    [InlineData(RewardKind.Gems, 7, "Gems")]
    public void A_month_step_s_reward_is_announced_and_credited_once(int kind, int value, string notice) => Fresh.Run(player =>
    {
        Begin(player, PlayMode.MonthMission);
        var step = MonthMissionLib.CurrentChallengeData;
        (step.RewardType, step.RewardValue, MGData.isAdsSongPlay) = (kind, value, true);
        // Coins and gems are added up so that one check serves both kinds: 7 gems must raise the
        // sum by 7, and a double payment would raise it by 14.
        var before = PlayerData.Coin + player.GemsOnServer();
        player.Finish(perfect: 100).CloseLevelPanel().WaitFor(notice).WaitForNext();
        Assert.Equal(before + value, PlayerData.Coin + player.GemsOnServer());
        Assert.Equal((1, true), (MonthMissionLib.ProgressId, MonthMissionLib.StageCleared));
    });

    [Fact]
    public void A_month_step_s_special_head_is_announced() => Fresh.Run(player =>
    {
        Begin(player, PlayMode.MonthMission);
        var step = MonthMissionLib.CurrentChallengeData;
        (step.RewardType, step.RewardValue, MGData.isAdsSongPlay) = (RewardKind.SpecialHead, 1000, true);
        player.Finish(perfect: 100).CloseLevelPanel().WaitFor("Reward").Wait(1).Screenshot("result-special-head");
        Assert.False(player.CanTap("Next"));
        player.WaitForNext();
    });

    [Fact]
    public void A_stage_that_another_phone_has_moved_on_from_pays_nothing_and_lets_the_player_go() => Fresh.Run(player =>
    {
        Begin(player, PlayMode.WeeklyMission);
        // Written after the login, so the game still holds the older progress when it claims the
        // stage.
        player.WriteElsewhere(UserFields.WeeklyProgress, $"{WeeklyMissionData.MissionEventId}-0-2");
        player.Finish(perfect: 100).WaitFor(() => player.CanTap("Next"));
        Assert.False(WeeklyMissionData.StageCleared);
        Assert.False(player.Sees("Dismiss"));
    });

    [Fact]
    public void A_missed_target_claims_nothing() => Fresh.Run(player =>
    {
        Begin(player, PlayMode.MonthMission);
        // Every condition becomes a limit of zero misses, so the 100 misses below fail the step
        // whatever it asked before.
        Array.Fill(MonthMissionLib.CurrentChallengeData.Type, TargetKind.Misses);
        Array.Fill(MonthMissionLib.CurrentChallengeData.Target, 0);
        player.Finish(perfect: 0, miss: 100).WaitForNext();
        Assert.Equal((0, false), (MonthMissionLib.ProgressId, MonthMissionLib.StageCleared));
        Assert.Contains("MonthMission_failure", Reports);
    });

    /// <summary>
    /// Chart and mode are set last, so nothing that happens on entering the hall or in Init can
    /// replace them.
    /// </summary>
    private static void Begin(Player player, PlayMode mode)
    {
        player.LogIn().EnterQuietHall();
        MonthMissionLib.Init(null);
        player.Wait(1);
        (MGData.SongID, MGData.Difficulty, MGData.GameMode) = (0, Difficulties.Easy, mode);
    }
}
