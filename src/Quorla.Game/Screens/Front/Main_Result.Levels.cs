using Quorla.Game.Online;
using Quorla.Game.Platform;
using Quorla.Game.Story;

namespace Quorla.Game.Screens.Front;

// The outcome of a story or mission level. A mission's reward is the server's to confirm, and is announced only when it has.
public sealed partial class Main_Result
{
    /// <summary>What the missions' reward checks answer.</summary>
    private enum Claim
    {
        /// <summary>The account has moved on elsewhere since the play began.</summary>
        Outdated = -1,
        Failed = 0,
        Confirmed = 1,
    }

    public UI_StoryResult LevelPanel { get; set; } = null!;

    /// <summary>The level that was played; null for a play without one.</summary>
    private static StoryLevelData? Level => MGData.GameMode switch
    {
        PlayMode.Story => StoryStageData.NowLevelData,
        // PENDING(DailyMissionData): PlayMode.DailyMission => DailyMissionData.CurrentChallengeData,
        // PENDING(WeeklyMissionData): PlayMode.WeeklyMission => WeeklyMissionData.CurrentChallengeData,
        // PENDING(MonthMissionLib): PlayMode.MonthMission => MonthMissionLib.CurrentChallengeData,
        _ => null,
    };

    private static void OfferRetry(Action retry, Action giveUp) =>
        UI_MessageBuy.Instance.ShowDialog_Retry(Texts.RewardNotSaved.Text, answer => (answer == Answer.Confirmed ? retry : giveUp)());

    private static void ForgetClearedStage()
    {
        // PENDING(WeeklyMissionData): WeeklyMissionData.StageCleared = false;
        // PENDING(MonthMissionLib): MonthMissionLib.StageCleared = false;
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
        EventClear = level.StageResultCal();
        // PENDING(WeeklyMissionData): if (MGData.GameMode == PlayMode.WeeklyMission) { WeeklyMissionData.StageCleared = EventClear; }
        // PENDING(MonthMissionLib): if (MGData.GameMode == PlayMode.MonthMission) { MonthMissionLib.TempSongId = MGData.SongID; }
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
        if (challenge.RewardType == RewardKind.Gems && challenge.GetRewardValue() > 0)
        {
            AddGemReward(challenge.GetRewardValue());
            ClaimReward(challenge);
            return;
        }

        if (challenge is { RewardType: RewardKind.Coins, RewardValue: > 0 })
        {
            PayCoins(challenge.GetRewardValue());
        }

        LevelPanel.Show(challenge, ShowNotices);
    }

    private void ClaimReward(StoryLevelData level)
    {
        switch (MGData.GameMode)
        {
            // PENDING(DailyMissionData): case PlayMode.DailyMission:
            //     DailyMissionData.OnClear(level.GetRewardValue(), isStored => OnClaimAnswered(level, isStored ? Claim.Confirmed : Claim.Failed)); break;
            // PENDING(WeeklyMissionData): case PlayMode.WeeklyMission:
            //     WeeklyMissionData.CheckCloudReward(level.RewardType, level.GetRewardValue(), answer => OnClaimAnswered(level, (Claim)answer)); break;
            // PENDING(MonthMissionLib): case PlayMode.MonthMission:
            //     MonthMissionLib.CheckCloudReward(level.RewardType, level.GetRewardValue(), answer => OnClaimAnswered(level, (Claim)answer)); break;
            default:
                OnClaimAnswered(level, Claim.Outdated);
                break;
        }
    }

    private void OnClaimAnswered(StoryLevelData level, Claim answer)
    {
        PreloaderVux.UnlockScreen();
        LoadPage.Instance.FadeOut(0.2f);
        switch (answer)
        {
            case Claim.Outdated:
                ForgetClearedStage();
                EnterEndState();
                break;
            case Claim.Failed:
                OfferRetry(() => ClaimReward(level), LeaveUnrewarded);
                break;
            case Claim.Confirmed:
                OnClaimConfirmed(level);
                break;
        }
    }

    private void LeaveUnrewarded()
    {
        // The mission's page would otherwise present a reward that was never granted.
        ForgetClearedStage();
        MyProcess = Process.Standby;
        ToNext();
    }

    private void OnClaimConfirmed(StoryLevelData level)
    {
        switch (MGData.GameMode)
        {
            case PlayMode.DailyMission:
                LevelPanel.Show(level, ShowNotices);
                // PENDING(DailyMissionData): DailyMissionData.RefreshChallenge();
                break;
            case PlayMode.WeeklyMission:
                // The weekly page presents the reward.
                LevelPanel.Show(level, EnterEndState);
                break;
            default:
                // PENDING(MonthMissionLib): MonthMissionLib.StageCleared = EventClear;
                GrantStepReward(level, () => LevelPanel.Show(level, ShowNotices));
                break;
        }
    }

    /// <summary>The month mission's check only moves the progress on; the step's reward is handed out here.</summary>
    private void GrantStepReward(StoryLevelData step, Action done)
    {
        var value = step.GetRewardValue();
        switch (step.RewardType)
        {
            case RewardKind.Gems when value > 0:
                StoreOnAccount(record => record.SpecialCoin += value, () => AddGemReward(value), done);
                return;
            case RewardKind.SpecialHead:
                StoreOnAccount(record => record.AddUnlockedHeads(value, SyncRightNow: false), () => TakeHead(value), done);
                return;
            case RewardKind.Coins when value > 0:
                PayCoins(value);
                break;
            case RewardKind.Role:
                GrantRole(value);
                break;
        }

        done();
    }

    /// <summary>A retry repeats only the grant: the progress has moved already.</summary>
    private static void StoreOnAccount(Action<Parse_PropertyData> grant, Action stored, Action done)
    {
        LoadPage.Instance.ShowConnecting();
        Parse_Tool.Instance.GrantProperty(grant, isStored =>
        {
            LoadPage.Instance.FadeOut(0.2f);
            if (isStored)
            {
                stored();
                done();
            }
            else
            {
                OfferRetry(() => StoreOnAccount(grant, stored, done), done);
            }
        });
    }

    private void TakeHead(int id)
    {
        Parse_Tool.ParsePlayerProperty?.SyncToLocal();
        isShowUnlock_Avatar = id;
    }

    /// <summary>For coins that are won after the play's own have been credited.</summary>
    private void PayCoins(int coins)
    {
        PlayerData.Coin += coins;
        AddCoinReward(coins);
    }

    private void AddGemReward(int gems)
    {
        Reward_Gem += gems;
        isShowReward_Gem = true;
    }
}
