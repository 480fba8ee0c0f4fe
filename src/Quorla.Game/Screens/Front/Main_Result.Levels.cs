/*
 * Settles the level behind the play once the reveal has shown the rank, and decides what follows.
 * SettleLevel sends a play without a level to the notices, a story level to its panel, and a
 * mission to SettleMission, which judges it and, where a reward needs confirming, calls
 * ClaimReward. The answer comes back through OnClaimAnswered, which confirms, offers a retry or
 * gives the reward up. The paths end in EnterEndState, mostly by way of the notices, or in leaving
 * the screen; until then the buttons stay shut.
 */
using Quorla.Game.Platform;
using Quorla.Game.Story;

namespace Quorla.Game.Screens.Front;

// The outcome of a story or mission level. A mission's reward is the server's to confirm, and is announced only when it has.
public sealed partial class Main_Result
{
    public UI_StoryResult LevelPanel { get; set; } = null!;

    /// <summary>The level that was played; null for a play without one.</summary>
    private static StoryLevelData? Level => MGData.GameMode switch
    {
        PlayMode.Story => StoryStageData.NowLevelData,
        PlayMode.DailyMission => DailyMissionData.CurrentChallengeData,
        PlayMode.WeeklyMission when WeeklyMissionData.CurrentChallengeData is { } stage => new StoryLevelData(stage),
        PlayMode.MonthMission => MonthMissionLib.CurrentChallengeData,
        _ => null,
    };

    /// <summary>
    /// Clears both flags whichever mission was played, so callers need not ask for the mode.
    /// </summary>
    private static void ForgetClearedStage()
    {
        WeeklyMissionData.StageCleared = false;
        MonthMissionLib.StageCleared = false;
    }

    private void SettleLevel(StoryLevelData? level)
    {
        if (level is null)
        {
            ShowNotices();
        }
        else if (MGData.GameMode == PlayMode.Story)
        {
            LevelPanel.Show(level, ShowNotices);
        }
        else
        {
            SettleMission(level);
        }
    }

    private void SettleMission(StoryLevelData level)
    {
        // StoryRewardCal passes missions by, so this is where EventClear gets its value for them.
        // Reveal reads it for the analytics after SettleLevel has returned.
        EventClear = level.StageResultCal();
        if (MGData.GameMode == PlayMode.WeeklyMission)
        {
            WeeklyMissionData.StageCleared = EventClear;
        }
        else if (MGData.GameMode == PlayMode.MonthMission)
        {
            MonthMissionLib.TempSongId = MGData.SongID;
        }

        if (!EventClear)
        {
            LevelPanel.Show(level, ShowNotices);
        }
        else if (MGData.GameMode == PlayMode.DailyMission)
        {
            SettleClearedDaily(level);
        }
        else
        {
            ClaimReward(level);
        }
    }

    private void SettleClearedDaily(StoryLevelData challenge)
    {
        SocietySystem.UnlockAchievement(GameCenter_ID.DailyMission_1);
        Achievements.DailyMissions.Advance();
        // Gems are noted before the claim and not in its answer, so a retry, which repeats only
        // ClaimReward, cannot count them twice.
        if (challenge.RewardType == RewardKind.Gems && challenge.GetRewardValue() > 0)
        {
            AddGemReward(challenge.GetRewardValue());
            ClaimReward(challenge);
            return;
        }

        if (challenge is { RewardType: RewardKind.Coins, RewardValue: > 0 })
        {
            // ResultSave has already paid out Reward_Coin, so these coins are added to the balance
            // separately. If the play earned 20 and the challenge gives 50, the balance has had
            // its 20, gets 50 here, and the notice announces 70.
            PlayerData.Coin += challenge.RewardValue;
            AddCoinReward(challenge.RewardValue);
        }

        LevelPanel.Show(challenge, ShowNotices);
    }

    private void ClaimReward(StoryLevelData level)
    {
        switch (MGData.GameMode)
        {
            case PlayMode.DailyMission:
                // The daily mission answers with a bool, which is turned into a RewardAnswer so
                // that the three missions share one handler. It has no counterpart to Outdated.
                DailyMissionData.OnClear(level.GetRewardValue(), stored => OnAnswer(stored ? RewardAnswer.Confirmed : RewardAnswer.Failed));
                break;
            case PlayMode.WeeklyMission:
                WeeklyMissionData.CheckCloudReward(level.RewardType, level.RewardValue, OnAnswer);
                break;
            default:
                MonthMissionLib.CheckCloudReward(level.RewardType, level.RewardValue, OnAnswer);
                break;
        }

        void OnAnswer(int answer) => OnClaimAnswered(level, answer);
    }

    private void OnClaimAnswered(StoryLevelData level, int answer)
    {
        // The lock and the loading page are lifted before the answer is looked at, so that the
        // retry dialog or the panel can be seen and used.
        PreloaderVux.UnlockScreen();
        LoadPage.Instance.FadeOut(0.2f);
        switch (answer)
        {
            case RewardAnswer.Outdated:
                // Neither the panel nor the notices are shown on this path, so gems noted for a
                // daily challenge go unannounced.
                ForgetClearedStage();
                EnterEndState();
                break;
            case RewardAnswer.Failed:
                UI_MessageBuy.Instance.ShowDialog_Retry(Texts.RewardNotSaved.Text, choice => OnRetryChosen(level, choice));
                break;
            case RewardAnswer.Confirmed:
                OnClaimConfirmed(level);
                break;
        }
    }

    private void OnRetryChosen(StoryLevelData level, int choice)
    {
        if (choice == Answer.Confirmed)
        {
            ClaimReward(level);
        }
        else
        {
            LeaveUnrewarded();
        }
    }

    private void LeaveUnrewarded()
    {
        // The mission's page would otherwise present a reward that was never granted.
        ForgetClearedStage();
        // The reveal has left the process at Wait, from which BeginLeaving refuses to go; without
        // this line ToNext would do nothing.
        MyProcess = Process.Standby;
        ToNext();
    }

    private void OnClaimConfirmed(StoryLevelData level)
    {
        switch (MGData.GameMode)
        {
            case PlayMode.DailyMission:
                LevelPanel.Show(level, ShowNotices);
                DailyMissionData.RefreshChallenge();
                break;
            case PlayMode.WeeklyMission:
                // The weekly page presents the reward.
                LevelPanel.Show(level, EnterEndState);
                break;
            default:
                // EventClear is true here, since SettleMission claims only for a cleared level.
                // The month's flag is thus raised after the confirmation, whereas the weekly one
                // is set before the claim and taken back if that fails.
                MonthMissionLib.StageCleared = EventClear;
                NoteStepReward(level);
                LevelPanel.Show(level, ShowNotices);
                break;
        }
    }

    /// <summary>The month mission's check has credited the step's reward, which is left to be announced.</summary>
    private void NoteStepReward(StoryLevelData step)
    {
        switch (step.RewardType)
        {
            case RewardKind.Coins:
                AddCoinReward(step.RewardValue);
                break;
            case RewardKind.Gems:
                AddGemReward(step.RewardValue);
                break;
            case RewardKind.SpecialHead:
                // The id doubles as the flag: TakeNotice announces any value above 0 and then puts
                // NoAvatar back.
                isShowUnlock_Avatar = step.RewardValue;
                break;
            case RewardKind.Role:
                GrantRole(step.RewardValue);
                break;
        }
    }

    private void AddGemReward(int gems)
    {
        Reward_Gem += gems;
        isShowReward_Gem = Reward_Gem > 0;
    }
}
