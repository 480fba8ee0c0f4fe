namespace Quorla.Game.Story;

/// <summary>The result screen's panel for a level with a target: what was asked, what was achieved, and the verdict.</summary>
public sealed class UI_StoryResult : Component
{
    private const float SuspenseSeconds = 1;
    private const float VerdictSeconds = 1;
    private const float FadeSeconds = 0.5f;
    private const string Numerals = "0123456789%.";

    public enum Status
    {
        Ready,
        Wait,

        /// <summary>Waiting for the tap.</summary>
        Show,
    }

    public static Status MyStatus { get; private set; }

    public required Tool_Tweenix StoryResultObj { get; init; }

    public required Label Stage_Target { get; init; }

    public required Label Stage_Result { get; init; }

    /// <summary>The marks of a failed and of a cleared level.</summary>
    public required IReadOnlyList<DisplayObject> ResultIcon { get; init; }

    /// <summary>Whether the target was met.</summary>
    public bool Clear { get; private set; }

    public Action? CloseEvent { get; private set; }

    private static string TestMark => GameData.StoryTest_AutoClear ? " [Test]" : "";

    /// <summary>Opens the panel for the play that has just ended.</summary>
    public void Show(StoryLevelData LevelData, Action? CallBack)
    {
        MyStatus = Status.Wait;
        CloseEvent = CallBack;
        Stage_Target.Text = LevelData.GetTargetInfo();
        Stage_Result.Text = Heading(LevelData.GetType) + Figure(LevelData.GetType) + TestMark;
        Clear = LevelData.StageResultCal();
        HideMarks();
        Object.Replay();
        Run(Judge());
    }

    /// <summary>Appends to an unseen text what the panel may show for the current story level, so that its glyphs are ready.</summary>
    public void DynamicTextOptimization(Label OptimizationText) =>
        OptimizationText.Text += Numerals + (StoryStageData.NowLevelData is { } level ? Heading(level.GetType) + TestMark : "");

    public void Close()
    {
        MyStatus = Status.Ready;
        ComSEPlayer.Instance.Play_Click();
        StoryResultObj.ColorOut(FadeSeconds);
        CloseEvent?.Invoke();
    }

    /// <summary>A tap anywhere, or the back key.</summary>
    public void OnDismiss()
    {
        if (MyStatus == Status.Show)
        {
            Close();
        }
    }

    protected override void OnCreate()
    {
        HideMarks();
        if (MyStatus == Status.Ready)
        {
            Object.Hide();
        }
    }

    protected override void OnDestroy() => MyStatus = Status.Ready;

    private static string Heading(int kind) => kind switch
    {
        TargetKind.None => Texts.SongFinished.Text,
        TargetKind.Rank => $"{Texts.Rank.Text} {Texts.RankName(MGData.Rank).Text}",
        TargetKind.Score => Texts.Score.Text,
        TargetKind.Combo => Texts.Combo.Text,
        TargetKind.Perfect => Texts.Perfect.Text,
        TargetKind.Misses => Texts.Miss.Text,
        _ => "",
    };

    private static string Figure(int kind)
    {
        var play = PlayOutcome.Latest;
        return kind switch
        {
            TargetKind.Score => $" {NumberText.Format(play.Score)}",
            TargetKind.Combo => $" {play.Percent(play.MaxCombo)}%",
            TargetKind.Perfect => $" {play.Percent(play.Perfects)}%",
            TargetKind.Misses => $" {play.Misses}",
            _ => "",
        };
    }

    private void HideMarks()
    {
        foreach (var mark in ResultIcon)
        {
            mark.Hide();
        }
    }

    private IEnumerator<Wait> Judge()
    {
        yield return Wait.Seconds(SuspenseSeconds);
        ComSEPlayer.Instance.PlayOneShot(Clear ? ComSEPlayer.Instance.SE_Clear : ComSEPlayer.Instance.SE_Failure);
        ResultIcon[Clear ? 1 : 0].Show();
        yield return Wait.Seconds(VerdictSeconds);
        MyStatus = Status.Show;
    }
}
