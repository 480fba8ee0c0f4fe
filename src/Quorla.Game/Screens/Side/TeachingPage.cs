/*
 * Runs the tutorial as a chain of coroutines. Show starts PlayTeaching at the intro, and each step
 * starts the next until the closing line ends in Close. The skip buttons break the chain with
 * StopRoutines and take it up again at a neighbouring Phase through PhaseClose. MyProcess makes
 * the player's actions count only while the page is in Show, and _ShowTeaching tells LateUpdate
 * when to run the demonstration's clock. _Close fades the page out, records that the tutorial was
 * seen and calls OnEndEvent.
 */
using Quorla.Game.Story;

namespace Quorla.Game.Screens.Side;

/// <summary>The tutorial: six lessons, each a demonstration that stops for a moment while the player's role explains it.</summary>
public sealed partial class TeachingPage : AmbitSingletonP<TeachingPage>
{
    /// <summary>The preference that is 1 once the tutorial has been shown.</summary>
    public const string SeenKey = "PlayTeaching";

    /// <summary>The <see cref="ButtonBase.Index"/> of the button that skips forward.</summary>
    public const int NextIndex = 1;

    /// <summary>
    /// One below the first lesson, so that ++Phase after the intro gives 0, the first index into
    /// Lessons.
    /// </summary>
    public const int IntroPhase = -1;

    /// <summary>The step of the closing line.</summary>
    public const int EndPhase = 6;

    /// <summary>
    /// This is 5, the last index of Lessons; EndPhase must stay equal to that array's length.
    /// </summary>
    private const int LastLessonPhase = EndPhase - 1;
    private const float PiecesOutSeconds = 0.5f;
    private const float LabelOutSeconds = 0.35f;

    private static readonly Lesson[] Lessons = [Lesson.Tap, Lesson.Drag, Lesson.Arrow, Lesson.Hold, Lesson.Double, Lesson.Combo];
    private static readonly Color FadedTitle = new(0.78f, 1, 1, 0);

    /// <summary>
    /// Show() leads to Show, _Close to wait and, once the page has faded out, back to Ready.
    /// </summary>
    public enum Process
    {
        Ready = 0,
        Show = 1,

        /// <summary>Closing.</summary>
        wait = 2,
    }

    public static bool HasBeenSeen => Preferences.GetInt(SeenKey) == 1;

    public Process MyProcess { get; private set; }

    /// <summary>The step of the run: the intro, the lessons from 0, and the closing line.</summary>
    public int Phase { get; private set; } = IntroPhase;

    /// <summary>Runs once, when the page has closed.</summary>
    public Action? OnEndEvent { get; set; }

    /// <summary>The demonstration's plane.</summary>
    public Tool_Tweenix GamePage { get; set; } = null!;

    public Camera FieldCamera { get; set; } = null!;

    /// <summary>The opening banner.</summary>
    public Tool_Tweenix TitleObj { get; set; } = null!;

    public Tool_Tweenix TitleText { get; set; } = null!;

    /// <summary>The lesson's name at the top of the page.</summary>
    public Tool_Tweenix TopTapTitleObj { get; set; } = null!;

    public Label TopTapTitle { get; set; } = null!;

    /// <summary>How the lesson is played without a touch screen. It comes and goes with the lesson's name.</summary>
    public Label MouseHint { get; set; } = null!;

    /// <summary>The lesson's name beside its first note.</summary>
    public Tool_Tweenix TapTitleObj { get; set; } = null!;

    public Label TapTitleText { get; set; } = null!;

    public UIButton SkipBtn_N { get; set; } = null!;

    public UIButton SkipBtn_P { get; set; } = null!;

    public UIButton CloseBtn { get; set; } = null!;

    /// <summary>An unseen text that takes all lines at once, so that their glyphs are looked up before they are typed.</summary>
    public Label OptimizationDialog { get; set; } = null!;

    private string LessonName => Texts.LessonName((int)Tid).Text;

    public void Show(Action endEvent)
    {
        OnEndEvent = endEvent;
        Show();
    }

    public void Show()
    {
        // Read again at each opening, since the player's style may have changed after Initialize.
        NoteStyle = PlayerData.NoteStyle;
        NoteFXSystem.Instance.FXReload();
        NoteFXSystem.Instance.ShowThrough(FieldCamera, Object.Order ?? 0);
        Object.Show();
        MyProcess = Process.Show;
        CloseBtn.ActiveOff();
        SkipBtn_N.ActiveOff();
        SkipBtn_P.ActiveOff();
        Phase = IntroPhase;
        TopTapTitle.Text = "";
        TopTapTitleObj.Object.Hide();
        Run(PlayTeaching(Phase));
    }

    /// <summary>The close button's action.</summary>
    public void OnClose()
    {
        if (MyProcess == Process.Show)
        {
            Click(CloseBtn);
            Close();
        }
    }

    public void OnBackKey()
    {
        if (MyProcess == Process.Show)
        {
            ComSEPlayer.Instance.Play_Click();
            Close();
        }
    }

    /// <summary>The action of the next and previous buttons.</summary>
    public void OnSkip(UIButton btn)
    {
        var isNext = btn.Index == NextIndex;
        // Previous is ignored in the intro and the first lesson, as no lesson lies before them.
        if (MyProcess != Process.Show || (!isNext && Phase <= 0))
        {
            return;
        }

        Click(btn);
        // Next from phase 5 leaves the tutorial at once, without the closing line.
        if (isNext && Phase >= LastLessonPhase)
        {
            Close();
        }
        else
        {
            // The running chain must stop first, or it would also raise Phase and start a lesson
            // of its own. Phase changes only after PhaseClose's wait, so a second press within it
            // restarts the wait and moves one step in all.
            StopRoutines();
            Run(PhaseClose(isNext));
        }
    }

    public void Close()
    {
        if (MyProcess == Process.Show)
        {
            StopRoutines();
            Run(_Close());
            NoteFXSystem.Instance.ResetPos();
        }
    }

    protected override void Initialize()
    {
        ComBGMPlayer.Instance.Creation();
        NotePoolInitial();
        Object.Hide();
        NoteFXSystem.Instance.Creation();
        RoleDialog.Instance.Creation();
        NoteStyle = PlayerData.NoteStyle;
    }

    protected override void OnStart() => OptimizationText();

    protected override void LateUpdate()
    {
        if (MyProcess == Process.Show && _ShowTeaching)
        {
            TeachingUpdate();
        }
    }

    private static void Click(UIButton button)
    {
        ComSEPlayer.Instance.Play_Click();
        button.UIClick2(0.1f, 1.1f);
    }

    private void OptimizationText()
    {
        var explanations = Lessons.Order().Select(lesson => Texts.LessonExplanation((int)lesson));
        TextId[] lines = [.. explanations, Texts.TutorialEndPaper, Texts.TutorialEndGlass];
        OptimizationDialog.Text = string.Concat(lines.Select(line => line.Text)) + StoryDialogData.GetRoleName(PlayerData.RoleStyle);
    }

    /// <summary>
    /// Plays one step and then starts the next: -1 is the intro, 0 to 5 index Lessons, and 6 says
    /// the closing line and closes. The increment comes after the wait, so Phase names the running
    /// step throughout, which Teach relies on for its buttons and its ending.
    /// </summary>
    private IEnumerator<Wait> PlayTeaching(int _Phase)
    {
        if (_Phase == EndPhase)
        {
            yield return Wait.For(ClosingLine());
            Close();
        }
        else
        {
            yield return Wait.For(_Phase == IntroPhase ? Intro() : Teach(Lessons[_Phase]));
            Run(PlayTeaching(++Phase));
        }
    }

    private IEnumerator<Wait> Intro()
    {
        const float Swollen = 1.5f;
        Tid = Lesson.Tap;
        GamePage.Object.Parent!.Show();
        TitleObj.Object.Hide();
        yield return Wait.Seconds(0.5f);

        ComBGMPlayer.Instance.PlayTutorialBGM();
        TitleObj.Object.Show();
        yield return Wait.Seconds(0.5f);

        CloseBtn.show();
        yield return Wait.Seconds(1);

        TitleText.ColorTo(FadedTitle, 0.5f);
        TitleText.ScaleTo(Swollen, 0.5f, TweenEaseType.easeOutSine);
        yield return Wait.Seconds(0.2f);

        TitleObj.ColorTo(Color.White.WithAlpha(0), 0.8f);
        TitleObj.ScaleTo(Swollen, 0.8f, TweenEaseType.easeInOutSine);
        // Outlasts the banner's 0.8 s tween, so that the banner is hidden only once it is fully
        // transparent.
        yield return Wait.Seconds(1);

        TitleObj.Object.Hide();
    }

    /// <summary>
    /// Plays one lesson: 1.5 s of demonstration, a 2 s halt with the explanation, then 3 s more, so
    /// the demonstration's clock reaches about 4.5 s. Tid is set before the titles and the script
    /// are built, because both depend on it.
    /// </summary>
    private IEnumerator<Wait> Teach(Lesson lesson)
    {
        (Phase == 0 ? SkipBtn_N : SkipBtn_P).show();
        Tid = lesson;
        ShowTopTapTitle();
        BuildScript();
        TeachingStart();
        // The halt comes half a second before the first note's moment, which is at 2 s.
        yield return Wait.Seconds(1.5f);

        Run(DescriptionIn(Texts.LessonExplanation((int)lesson).Text));
        OnPauseEvent();
        yield return Wait.Seconds(2);

        OnResumeEvent();
        TeachingTitleOut();
        yield return Wait.Seconds(3);

        // After the last lesson the box stays, for the closing line.
        if (Phase < LastLessonPhase)
        {
            DescriptionClose(0.5f);
            // The second arrow's moment is at 2 + 2.5 = 4.5 s, just as the clock stops, so the
            // longer wait leaves it time before the next lesson.
            yield return Wait.Seconds(lesson == Lesson.Arrow ? 2 : 0.8f);
        }
    }

    private IEnumerator<Wait> ClosingLine()
    {
        SkipBtn_N.UIClose();
        SkipBtn_P.UIClose();
        // Teach skips DescriptionClose after the last lesson, so the clock is stopped here.
        _ShowTeaching = false;
        RoleDialog.Instance.SwitchDialog((NoteStyle == PlayField.PaperStyle ? Texts.TutorialEndPaper : Texts.TutorialEndGlass).Text);
        yield return Wait.Seconds(2);
    }

    private IEnumerator<Wait> PhaseClose(bool isNext)
    {
        EndDemonstration();
        DescriptionClose(LabelOutSeconds);
        // Going back from phase 1 leads to phase 0, where OnSkip ignores this button.
        if (!isNext && Phase == 1)
        {
            SkipBtn_P.UIClose();
        }

        yield return Wait.Seconds(PiecesOutSeconds);
        Phase += isNext ? 1 : -1;
        Run(PlayTeaching(Phase));
    }

    private IEnumerator<Wait> _Close()
    {
        MyProcess = Process.wait;
        ComBGMPlayer.Instance.FadeOut(1);
        RoleDialog.Instance.Close();
        EndDemonstration();
        yield return Wait.Seconds(PiecesOutSeconds);

        SkipBtn_N.UIClose();
        SkipBtn_P.UIClose();
        CloseBtn.UIClose();
        yield return Wait.Seconds(0.5f);

        GamePage.ScaleTo(false, new Vector3(0, 1, 1), 0.3f);
        Object.Motion().ColorTo(0, 0.5f);
        yield return Wait.Seconds(0.5f);

        NoteClear();
        HandTipsObj.Object.Hide();
        HandTipsObj2.Object.Hide();
        Focus.Object.Hide();
        yield return Wait.Seconds(0.1f);

        // Written before the callback, so that HasBeenSeen is already true there. Closing early
        // counts as seen too.
        Preferences.SetInt(SeenKey, 1);
        // Must precede the callback: if that opens the page again, a later Ready would undo the
        // new Show state.
        MyProcess = Process.Ready;
        Object.Hide();

        // Taken first: the callback may open this page again and leave a new one.
        (var ended, OnEndEvent) = (OnEndEvent, null);
        ended?.Invoke();
    }

    /// <summary>
    /// Starts the fades side by side and returns without waiting. Its callers wait
    /// PiecesOutSeconds, 0.5 s, which covers the hands' 0.3 s, the label's 0.35 s and the ring's
    /// 0.5 s.
    /// </summary>
    private void EndDemonstration()
    {
        const float HandOutSeconds = 0.3f;
        _ShowTeaching = false;
        TeachingTitleOut();
        Run(HandOut(HandOutSeconds));
        Run(Hand2Out(HandOutSeconds));
        Run(FocusOut());
        NoteAllEnd();
    }

    private IEnumerator<Wait> DescriptionIn(string DialogText)
    {
        RoleDialog.Instance.ShowDialog(PlayerData.RoleStyle, DialogText, DialogFocuses.Left, DialogBoxes.Speech);
        TapTitleText.Text = LessonName;
        yield return Wait.Seconds(0.3f);
        TeachingTitleIn();
    }

    /// <summary>
    /// Stops the demonstration's clock as well as taking away the box and the lesson's name.
    /// </summary>
    private void DescriptionClose(float OutTime)
    {
        _ShowTeaching = false;
        RoleDialog.Instance.DialogOut(OutTime);
        CloseTopTapTitle(OutTime);
    }

    private void ShowTopTapTitle()
    {
        TopTapTitle.Text = LessonName;
        MouseHint.Text = TeachingCaptions.WithMouse(Tid).Text;
        TopTapTitleObj.Object.Replay();
    }

    private void CloseTopTapTitle(float OutTime) => TopTapTitleObj.ColorOut(OutTime);

    /// <summary>
    /// Needs BuildScript to have filled path. For the double the label stands at the note at x =
    /// 20, not midway like the ring.
    /// </summary>
    private void TeachingTitleIn()
    {
        TapTitleObj.Object.Position = path[0];
        TapTitleObj.Object.Replay();
    }

    private void TeachingTitleOut() => TapTitleObj.ColorOut(LabelOutSeconds);
}
