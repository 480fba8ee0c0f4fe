using System.Globalization;

namespace Quorla.Game.Missions;

/// <summary>The page of the weekly event: the stages of the player's phase, the one to play next, and the lives.</summary>
public sealed partial class WeeklyMissionPage : RefillPage<WeeklyMissionPage>
{
    /// <summary>In the frame's own units.</summary>
    public static readonly Vector2 InfoFrameSize = new(2750, 1020), InfoFrameSizeWithSubtitle = new(2750, 1120);

    /// <summary>The least distance between two stage items; a longer phase is scaled down to keep it.</summary>
    private const float LeastStagePitch = 180;

    private readonly List<WeekStageUIElement> stageList = [];

    /// <summary>The difficulty that the song selection gets back when the page is left without a play.</summary>
    public int OrgDiff { get; private set; } = Difficulties.Normal;

    public IReadOnlyList<WeekStageUIElement> Stages => stageList;

    public required Group InfoGroup { get; init; }

    public required DisplayObject InfoFrame { get; init; }

    public required Image Poster { get; init; }

    public required Label Title { get; init; }

    public required Label Subtitle { get; init; }

    public required Label Dates { get; init; }

    /// <summary>The parent of the stage items. The first stands at its left edge and the last at its right.</summary>
    public required DisplayObject StageRow { get; init; }

    public required Shape ProgressBar { get; init; }

    public required Particles StageClearFx { get; init; }

    public required LifeRow Lives { get; init; }

    protected override PlayMode Mode => PlayMode.WeeklyMission;

    protected override bool HasUsedATry => WeeklyMissionData.Life < WeeklyMissionData.maxLife;

    /// <param name="closed">Is told a <see cref="CloseResult"/>.</param>
    /// <param name="saveDifficulty">Whether the difficulty in force is the one to give back.</param>
    /// <param name="showReward">Whether to begin with the reward of the stage that has just been cleared.</param>
    public void Show(Action<int>? closed, bool saveDifficulty, bool showReward)
    {
        if (saveDifficulty)
        {
            OrgDiff = MGData.Difficulty;
        }

        OnCloseEvent = closed;
        MyProcess = Process.wait;
        LoadPage.Instance.ShowConnecting();
        Parse_Tool.Instance.UpdateParseUserData(isFetched =>
        {
            if (isFetched)
            {
                WeeklyMissionData.UpdateLifeRefreshTime(() => Open(showReward));
            }
            else
            {
                GiveUp();
            }
        });
    }

    public override void OnClose()
    {
        if (IsInteractive)
        {
            MGData.Difficulty = OrgDiff;
        }

        base.OnClose();
    }

    public void OnChallengeBtn()
    {
        if (!IsInteractive)
        {
            return;
        }

        MyProcess = Process.wait;
        LoadPage.Instance.ShowPreloader();
        WeeklyMissionData.CheckProgressIlligal(OnProgressChecked);
    }

    protected override void Initialize()
    {
        base.Initialize();
        WeeklyMissionData.Init();
    }

    protected override void ShowChallenge()
    {
        StageDataInitial(pops: false);
        UpdateUIInfo(animates: false);
    }

    protected override void RewardVideo()
    {
        if (AdsPlayNow)
        {
            MyProcess = Process.WaitForFx;
            Run(PlayAfterVideo());
            return;
        }

        LoadPage.Instance.FadeOut(OverlayAfterVideoSeconds);
        Lives.ReturnOne();
        Resume();
    }

    protected override void OnHandOver()
    {
        // The tutorial may have played a song of its own since the stage was offered.
        UpdateUIInfo(animates: false);
        WeeklyMissionData.UpdateLifeRefreshTime(null);
    }

    private static string DayText(DateTime day) => day.ToString("MM/dd", CultureInfo.InvariantCulture);

    private void Open(bool showReward)
    {
        if (Parse_Tool.CurrentUser is null || WeeklyMissionData.CurrentChallengeData is not { } stage)
        {
            GiveUp();
            return;
        }

        LoadPage.Instance.FadeOut(FadeSeconds);
        ShowChallenge();
        InfoGroup.Alpha = 1;
        Enter();
        AdChallengeInitSet();
        if (showReward)
        {
            WeeklyMissionData.StageCleared = false;
            Run(PresentReward(stage));
        }
        else
        {
            Resume();
        }
    }

    private void OnProgressChecked(int answer)
    {
        if (answer != RewardAnswer.Confirmed)
        {
            GiveUp();
            return;
        }

        LoadPage.Instance.FadeOut(FadeSeconds);
        Lives.Refresh();
        if (WeeklyMissionData.Life > 0)
        {
            Run(SpendLifeAndPlay());
        }
        else
        {
            ComSEPlayer.Instance.Play_Click();
            OfferRefill(WeeklyMissionData.RechallengePrice, UI_MessageBuy.WeeklyMission, () => Run(ShowRefill()));
        }
    }

    private IEnumerator<Wait> SpendLifeAndPlay()
    {
        MyProcess = Process.WaitForFx;
        ComSEPlayer.Instance.Play_Unlocked2();
        yield return Wait.For(Lives.Spend());
        StartPlay();
    }

    private IEnumerator<Wait> ShowRefill()
    {
        AdChallengeInitSet();
        yield return Wait.For(Lives.ShowRefill());
        Resume();
    }

    private void StageDataInitial(bool pops)
    {
        var (count, current) = (WeeklyMissionData.StageMax, WeeklyMissionData.StageId);
        while (stageList.Count < count)
        {
            stageList.Add(Templates.Create<WeekStageUIElement>(WeekStageUIElement.TemplatePath, StageRow));
        }

        var scale = Math.Min(1, StageRow.Size.X / (LeastStagePitch * Math.Max(count - 1, 1)));
        StageRow.Scale = new(scale);
        foreach (var (index, item) in stageList.Index())
        {
            item.Object.SetShown(index < count);
            item.Object.X = (ShareOfPhase(index) - 0.5f) * StageRow.Size.X / scale;
            (item.CurrentPhase, item.StageID, item.PumpAnimToggle) = (WeeklyMissionData.Phase, index, pops && index == current);
            item.InitUI();
            item.StageState = index < current ? WeekStageUIElement.State.Clear
                : index == current ? WeekStageUIElement.State.Current
                : WeekStageUIElement.State.Locked;
        }
    }

    private void UpdateUIInfo(bool animates)
    {
        if (WeeklyMissionData.WeeklyStageLib is not { } running || WeeklyMissionData.CurrentChallengeData is not { } stage)
        {
            return;
        }

        var isAdvanced = WeeklyMissionData.Phase == WeeklyMissionData.AdvancedPhase;
        Card.Offer(stage.CharllengeData);
        Poster.Picture = Kit.Art(isAdvanced ? "Art/Missions/WeeklyAdvanced" : "Art/Missions/Weekly");
        Title.Text = WeeklyMissionData.MissionTitle;
        Dates.Text = $"{DayText(running.StartDate)} ~ {DayText(running.LastDate)}";
        Subtitle.Text = WeeklyMissionData.MissionMinTitle ?? "";
        Subtitle.Object.SetShown(Subtitle.Text.Length > 0);
        InfoFrame.Size = Subtitle.Text.Length > 0 ? InfoFrameSizeWithSubtitle : InfoFrameSize;
        Lives.Refresh();

        var fill = ShareOfPhase(WeeklyMissionData.StageId);
        Tween.StopAll(ProgressBar);
        if (animates)
        {
            Tween.Value(ProgressBar, ProgressBar.FillAmount, fill, FadeSeconds, amount => ProgressBar.FillAmount = amount);
        }
        else
        {
            ProgressBar.FillAmount = fill;
        }
    }

    /// <summary>How far along the row a stage stands, from 0 to 1. The only stage of a phase stands at the end.</summary>
    private static float ShareOfPhase(int stage) => WeeklyMissionData.StageMax > 1 ? stage / (WeeklyMissionData.StageMax - 1f) : 1;
}
