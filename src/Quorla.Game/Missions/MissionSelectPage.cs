namespace Quorla.Game.Missions;

/// <summary>The list of the current area's poems: those finished, the one in progress, and those still locked.</summary>
public sealed class MissionSelectPage : MissionPageBase<MissionSelectPage>
{
    private const float StepSeconds = 0.4f;

    /// <summary>How much of the entry before the chosen one stays in view.</summary>
    private const float Peek = 82;

    /// <summary>The area's name.</summary>
    public required Label AreaText { get; init; }

    /// <summary>One for each area.</summary>
    public required IReadOnlyList<DisplayObject> AreaPictures { get; init; }

    /// <summary>The poems finished, out of all.</summary>
    public required Label StageText { get; init; }

    public required ScrollView ListRoot { get; init; }

    /// <summary>Shown under the list once its last poem has been reached.</summary>
    public required DisplayObject EndMissionObj { get; init; }

    /// <summary>The entries, which both areas share.</summary>
    public List<MonthMissionObj> ObjList { get; } = [];

    private MonthMissionObj? Selected => ObjList.ElementAtOrDefault(MonthMissionLib.SelectMissionId);

    /// <summary>Checks the account's progress and opens. If the check fails, the opener is told that the player is back.</summary>
    public void Show(Action<int>? endEvent)
    {
        OnCloseEvent = endEvent;
        LoadPage.Instance.ShowConnecting();
        MonthMissionLib.CheckProgressIlligal(answer =>
        {
            if (answer == RewardAnswer.Confirmed)
            {
                MonthMissionLib.UpdateLifeRefreshTime(OnResume);
            }
            else
            {
                GiveUp();
            }
        });
    }

    public override void OnResume() => Run(Open());

    public override void OnClose()
    {
        if (TakePress())
        {
            Run(FoldAndClose());
        }
    }

    /// <summary>A tap on an entry's bar.</summary>
    public void OnMissionObj(MonthMissionObj entry)
    {
        if (!IsInteractive || entry.ClearStatus == MonthMissionObj.Status.Locked || entry == Selected)
        {
            return;
        }

        MyProcess = Process.wait;
        Selected?.CloseMissionPage();
        MonthMissionLib.SelectMissionId = entry.Id;
        OpenSelected();
        After(0.15f, Resume);
    }

    public void OnMissionGo()
    {
        if (TakePress())
        {
            Selected?.CloseMissionPage();
            Run(LeaveFor(() => MonthMissionPage.Instance.Show(OnPoemClosed, isFast: true)));
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        MonthMissionLib.Init(null);
    }

    private void OnPoemClosed(int result)
    {
        if (result != CloseResult.ToPlay)
        {
            OnResume();
        }
    }

    private IEnumerator<Wait> Open()
    {
        PrepareEntries();
        LoadPage.Instance.FadeOut(FadeSeconds);
        Enter();
        ListRoot.Content.Get<ColumnLayout>().Arrange();
        ListRoot.Content.Get<SizeFitter>().Fit();
        ListRoot.ScrollTo(new(0, SelectedOffset()));
        yield return Wait.Seconds(StepSeconds);
        OpenSelected();
        yield return Wait.Seconds(StepSeconds);
        Resume();
    }

    private IEnumerator<Wait> FoldAndClose()
    {
        Selected?.CloseMissionPage();
        yield return Wait.Seconds(MonthMissionObj.MotionSeconds);
        Close(CloseResult.Back);
    }

    private static float SelectedOffset() => (MonthMissionLib.SelectMissionId * MonthMissionObj.ClosedHeight) - Peek;

    private void OpenSelected()
    {
        Selected?.ShowMissionPage();

        // The list grows meanwhile, so the scrolling outlasts the unfolding.
        Tween.Value(this, ListRoot.Offset.Y, SelectedOffset(), StepSeconds, y => ListRoot.ScrollTo(new(0, y))).Eased(Eases.InOutSine);
    }

    /// <summary>Makes the entries that the current area needs beyond those that exist.</summary>
    private void PoolInit()
    {
        while (ObjList.Count < MonthMissionLib.Stages.Count)
        {
            var entry = Templates.Create<MonthMissionObj>(MonthMissionObj.TemplatePath, ListRoot.Content);
            (entry.OnMissionEvent, entry.OnMissionGoEvent) = (OnMissionObj, OnMissionGo);
            ObjList.Add(entry);
        }
    }

    private void PrepareEntries()
    {
        var (area, reached, count) = (MonthMissionLib.MissionArea, MonthMissionLib.MissionId, MonthMissionLib.Stages.Count);
        PoolInit();
        foreach (var (id, entry) in ObjList.Index())
        {
            entry.Object.SetShown(id < count);
            if (id < count)
            {
                entry.ContentSet(id);
            }
        }

        MonthMissionLib.SelectMissionId = Math.Min(reached, count - 1);
        if (reached >= count)
        {
            Selected?.ContentEndSet();
        }

        EndMissionObj.BringToFront();
        EndMissionObj.SetShown(reached >= count - 1);
        StageText.Text = $"{reached}/{count}";
        AreaText.Text = MissionCaptions.Areas[area].Text;
        foreach (var (index, picture) in AreaPictures.Index())
        {
            picture.SetShown(index == area);
        }
    }
}
