using Quorla.Game.Platform;

namespace Quorla.Game.Missions;

/// <summary>The hub: a row of cards for the daily, weekly and month missions, the way to the head draw, and gems for a video.</summary>
public sealed partial class MissionPage : MissionPageBase<MissionPage>
{
    private const int CardsInView = 3;
    private const float CrowdedScale = 0.9f;
    private const float CrowdedPitch = 384;
    private const float RoomyPitch = 460;

    /// <summary>Seconds between a press and the page's leaving, for the press to be seen.</summary>
    private const float PressSeconds = 0.1f;

    public required ScrollView CardList { get; init; }

    public required MissionCard DailyCard { get; init; }

    /// <summary>One for each area.</summary>
    public required IReadOnlyList<MissionCard> MonthCards { get; init; }

    public required AdOffer GemVideo { get; init; }

    /// <summary>Opens the hub.</summary>
    /// <param name="WeekMissionClear">The weekly phase that has just been finished, counted from 1, for its stamp; else 0.</param>
    public void Show(Action<int>? endEvent, int WeekMissionClear = 0)
    {
        OnCloseEvent = endEvent;
        if (Parse_Tool.CurrentUser is null)
        {
            GiveUp();
        }
        else
        {
            Run(Open(WeekMissionClear));
        }
    }

    public override void OnResume()
    {
        FillCards(finishedPhase: 0);
        base.OnResume();
    }

    public void ToDailyMission() => Choose(DailyCard, () => DailyMissionPage.Instance.Show(OnMissionClosed));

    public void ToMonthMission(int area) => Choose(MonthCards[area], () =>
    {
        MonthMissionLib.MissionArea = area;
        MissionSelectPage.Instance.Show(OnMissionClosed);
    });

    /// <summary>For the makers.</summary>
    public void ToDebugTool()
    {
        if (TakePress())
        {
            After(PressSeconds, () => Run(LeaveFor(() => Stage.Load("DebugTool"))));
        }
    }

    public void PlayAds() => WatchAd(GemVideo, () => GrantVideoGems(LimitedAdsManager.GemReward, GemVideo.Record));

    protected override void Initialize()
    {
        base.Initialize();
        WeeklyMissionData.Init();
        MissionSelectPage.Instance.Creation();
    }

    private IEnumerator<Wait> Open(int finishedPhase)
    {
        FillCards(finishedPhase);
        Enter();
        yield return Wait.Seconds(0.2f);
        if (finishedPhase > 0)
        {
            yield return Wait.For(StampPhase(finishedPhase));
        }

        Resume();
    }

    private void Choose(MissionCard card, Action open)
    {
        if (TakePress())
        {
            card.Chosen.Play();
            After(PressSeconds, () => Run(LeaveFor(open)));
        }
    }

    private void OnMissionClosed(int result)
    {
        if (result == CloseResult.Back)
        {
            OnResume();
        }
        else if (result == CloseResult.PhaseFinished)
        {
            Run(Open(WeeklyMissionData.Phase));
        }
        else if (result == CloseResult.Abandoned)
        {
            Close(CloseResult.Back);
        }
    }

    private void FillCards(int finishedPhase)
    {
        GemVideo.SetUp();
        foreach (var (area, card) in MonthCards.Index())
        {
            card.ShowProgress(MonthMissionLib.GetMissionId(area), MonthMissionLib.MissionMax(area));
            card.Stamp.SetShown(MonthMissionLib.GetMissionId(area) >= MonthMissionLib.MissionMax(area));
            card.Object.Parent!.SetShown(BaseSetting.Instance.useMonthMission);
        }

        SetWeeklyUI(finishedPhase);
        MissionUISet();
    }

    /// <summary>Centres the cards that are shown. More than three are drawn smaller, and their row can be dragged.</summary>
    private void MissionUISet()
    {
        var cards = CardList.Content.Children.Where(card => card.IsShown).ToList();
        var (scale, pitch) = cards.Count >= CardsInView ? (CrowdedScale, CrowdedPitch) : (1, RoomyPitch);
        var width = Math.Max(CardList.Object.Size.X, cards.Count * pitch);
        CardList.Content.Size = CardList.Object.Size with { X = width };
        CardList.Horizontal = cards.Count > CardsInView;
        CardList.ScrollToStart();
        foreach (var (index, card) in cards.Index())
        {
            card.X = (width / 2) + ((index - ((cards.Count - 1) / 2f)) * pitch);
            card.Scale = new(scale);
        }
    }
}
