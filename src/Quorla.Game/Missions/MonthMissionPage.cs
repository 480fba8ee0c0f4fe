using Quorla.Game.Platform;

namespace Quorla.Game.Missions;

/// <summary>The page of one poem: the words won so far, the step to play next, and the lives and easings for it.</summary>
public sealed partial class MonthMissionPage : RefillPage<MonthMissionPage>
{
    private const int NeverDrawn = -1;

    private bool _CoinChallengeOK;

    public required Label PoetTitleText { get; init; }

    public required PoemGrid PoetText { get; init; }

    /// <summary>The words won, out of all.</summary>
    public required Label WordCountText { get; init; }

    /// <summary>The poem's reward.</summary>
    public required RewardChip ClearReward { get; init; }

    /// <summary>All that concerns the current step. It shows while the poem is unfinished.</summary>
    public required DisplayObject MissionInfo { get; init; }

    public required DisplayObject MissionCleared { get; init; }

    public required LifeRow Lives { get; init; }

    public required Label ChallengeTipText { get; init; }

    public required DisplayObject RefillBtn { get; init; }

    public required UIButton ChallengeBtn { get; init; }

    /// <summary>The plays that can still be bought for coins today.</summary>
    public int CoinPlayCount { get; private set; }

    public bool CoinChallengeOK => _CoinChallengeOK || DefineSetting.Instance.CoinChallengeFast;

    protected override PlayMode Mode => PlayMode.MonthMission;

    protected override bool HasUsedATry => MonthMissionLib.Life < MonthMissionLib.maxLife;

    /// <summary>Whether the poem on show is the one in progress.</summary>
    private static bool IsInProgress => MonthMissionLib.SelectMissionId == MonthMissionLib.MissionId && !MonthMissionLib.NowStages.Cleared;

    /// <summary>Opens the selected poem; after a won play, it reveals the new word first.</summary>
    /// <param name="isFast">The caller has just run the life timer.</param>
    public void Show(Action<int>? endEvent, bool isFast)
    {
        OnCloseEvent = endEvent;
        if (isFast && !MonthMissionLib.StageCleared)
        {
            OnResume();
            return;
        }

        LoadPage.Instance.ShowConnecting();
        MonthMissionLib.UpdateLifeRefreshTime(() =>
        {
            LoadPage.Instance.FadeOut(FadeSeconds);
            if (MonthMissionLib.StageCleared)
            {
                Run(ShowCleared());
            }
            else
            {
                OnResume();
            }
        });
    }

    public override void OnResume()
    {
        Enter();
        OfferStep();
    }

    /// <summary>Writes the poem in progress out entry by entry.</summary>
    public IEnumerator<Wait> ShowPoetText(Action? callback)
    {
        var poem = MonthMissionLib.NowStages;
        ShowPoem(poem, poem.ProgressId);
        PoetText.ShowFirst(0);
        yield return Wait.Seconds(0.15f);
        for (var entries = 1; entries <= poem.TotalWordCount; entries++)
        {
            PoetText.ShowFirst(entries);
            yield return Wait.Seconds(0.03f);
        }

        callback?.Invoke();
    }

    protected override void Initialize()
    {
        base.Initialize();
        MonthMissionLib.Init(null);
    }

    protected override void OnHandOver() => MonthMissionLib.MissionChallengeTimes++;

    protected override void ShowChallenge()
    {
        DrawStepOnce();
        var step = MonthMissionLib.CurrentChallengeData;
        step.TargetAdjustSet();
        Card.Offer(step);
        Lives.Refresh();

        _CoinChallengeOK = false;
        ChallengeBtnUpdate();
        LimitedAdsManager.CheckAdsCount(LimitedAdsManager.MCoinKey, left =>
        {
            (CoinPlayCount, _CoinChallengeOK) = (left, left > 0);
            ChallengeBtnUpdate();
        });
    }

    /// <summary>A step's random song and target are drawn when it is first seen, and then stay.</summary>
    private static void DrawStepOnce()
    {
        var key = MonthMissionLib.MissionTotalProgressKey(MonthMissionLib.CurrentArea);
        if (Preferences.GetInt(key, NeverDrawn) != MonthMissionLib.TotalProgress)
        {
            Preferences.SetInt(key, MonthMissionLib.TotalProgress);
            MonthMissionLib.CurrentChallengeData.ResetMission();
        }
    }

    private void OfferStep()
    {
        var poem = MonthMissionLib.SelectedStages;
        ShowPoem(poem, poem.ProgressId);
        MissionProgressObj.Hide();
        MissionInfo.SetShown(IsInProgress);
        MissionCleared.SetShown(!IsInProgress);
        if (IsInProgress)
        {
            AdChallengeInitSet();
            ShowChallenge();
            AdjustBtnInit();
        }

        Resume();
    }

    private void ShowPoem(MonthStage poem, int won)
    {
        PoetTitleText.Text = poem.PoetTitle;
        PoetText.Show(poem, won);
        WordCountText.Text = MissionProgressText.Text = $"{won}/{poem.TotalMissionCount}";
        ClearReward.Show(new(poem.RewardType, poem.RewardValue));
    }

    private void ChallengeBtnUpdate()
    {
        var lives = MonthMissionLib.Life;
        ChallengeTipText.Text = Texts.TriesLeft.With(lives);
        RefillBtn.SetShown(HasUsedATry);
        ChallengeBtn.Title().Text = (lives > 0 ? Texts.Challenge : CoinChallengeOK ? Texts.ChallengeForCoins : Texts.NoTriesToday).Text;
        ChallengeBtn.Object.Get<Shape>().Color = lives > 0 || CoinChallengeOK ? Theme.Amber : Theme.Mist;
    }
}
