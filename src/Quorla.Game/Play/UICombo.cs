namespace Quorla.Game.Play;

/// <summary>Shows the combo and the latest grade, whose colour and frame tell how clean the play has been so far.</summary>
public class UICombo : Component
{
    // Where the texts in a diamond frame and in a dot frame start in GradeString, each with Bad.
    private const int DiamondFrames = 5;
    private const int DotFrames = 8;

    private static readonly int[] Milestones = [100, 200, 500, 800, 1000];

    /// <summary>Whether the combo is written in <see cref="ComboText"/>, rather than on <see cref="ComboNumber"/>.</summary>
    public bool UseText { get; set; }

    /// <summary>Whether the grade is written in <see cref="UI_GradeText"/>, rather than pictured on <see cref="UI_Grade"/>.</summary>
    public bool UseGradeText { get; set; } = true;

    public UINumber? ComboNumber { get; init; }

    public Label? ComboText { get; init; }

    /// <summary>The display shows exactly when this animator's object does.</summary>
    public required Animator ComboAnimator { get; init; }

    public Image? UI_Grade { get; init; }

    public IReadOnlyList<Picture?> GradeSprite { get; init; } = [];

    public Label? UI_GradeText { get; init; }

    public TextGradient? UI_GradeTextGradient { get; init; }

    public IReadOnlyList<string> GradeString { get; private set; } = [.. Enumerable.Repeat("", DotFrames + 3)];

    public Label? UI_TimingTipText { get; init; }

    public IReadOnlyList<string> TimingString { get; private set; } = ["", "", ""];

    public required IReadOnlyList<Color> TimingColor { get; init; }

    public required Particles FX_Particle_Break { get; init; }

    public bool isAllPerfect { get; private set; } = true;

    /// <summary>No Bad and no Miss so far.</summary>
    public bool isFullCombo_good { get; private set; } = true;

    /// <summary>No Miss so far.</summary>
    public bool isFullCombo_ok { get; private set; } = true;

    public TextGradient.GradientColor AllPerfectColor { get; init; }

    public TextGradient.GradientColor GoldComboColor { get; init; }

    public TextGradient.GradientColor SilverComboColor { get; init; }

    public TextGradient.GradientColor ComboColor { get; init; }

    /// <summary>Hides the display with its breaking effect.</summary>
    public virtual void ComboClear()
    {
        FX_Particle_Break.Play();
        ComboAnimator.Object.Hide();
    }

    public virtual void ComboEnd()
    {
        if (MGData.Combo > 0)
        {
            ComboAnimator.Object.Hide();
        }
    }

    public virtual void ComboColse() => ComboAnimator.Object.Hide();

    public virtual void ComboSet(Grade HitGrade, HitTiming Timing)
    {
        isAllPerfect &= HitGrade > Grade.Good;
        isFullCombo_good &= HitGrade > Grade.Bad;
        isFullCombo_ok &= HitGrade > Grade.Miss;
        ShowState();
        if (UseText)
        {
            ComboText?.SetNumber(MGData.Combo);
        }
        else
        {
            ComboNumber?.SetNumber(MGData.Combo);
        }

        if (MGData.Combo > 0)
        {
            ComboAnimator.Object.Show();
            ShowGrade(HitGrade, Timing);
            ComboAnimator.Replay();
        }
        else if (ComboAnimator.Object.IsShown)
        {
            ComboClear();
        }
    }

    public void AllPerfectReset()
    {
        isAllPerfect = isFullCombo_good = isFullCombo_ok = true;
        ShowState();
    }

    /// <summary>A hook for displays that mark the combo's milestones.</summary>
    protected virtual void ComboLvUPCheck()
    {
        if (Array.IndexOf(Milestones, MGData.Combo) is >= 0 and var index)
        {
            Run(ComboLvUPActive(index + 1));
        }
    }

    protected virtual IEnumerator<Wait> ComboLvUPActive(int Lv)
    {
        yield return Wait.EndOfFrame;
    }

    protected override void OnStart()
    {
        UseGradeText &= UI_GradeText is not null;
        UseText &= ComboText is not null;
        ShowState();
        if (ProcessInfo.GetProcessClassCount() > 0)
        {
            string[] hits = [Texts.Bad.Text, Texts.Good.Text, Texts.Perfect.Text];
            GradeString =
            [
                Texts.Miss.Text, .. hits, Texts.Perfect.Text,
                .. hits.Select(InDiamonds),
                .. hits.Select(grade => $"<size=50>．</size>{grade}<size=50>．</size>"),
            ];
            TimingString = [Texts.Early.Text, Texts.Late.Text, ""];
        }
    }

    private void ShowState() => UI_GradeTextGradient?.gradientColor = this switch
    {
        { isAllPerfect: true } => AllPerfectColor,
        { isFullCombo_good: true } => GoldComboColor,
        { isFullCombo_ok: true } => SilverComboColor,
        _ => ComboColor,
    };

    /// <summary>
    /// Has the hidden grade read and look as after a first perfect hit, even before the display has started, so that the play can
    /// draw it out of sight while its song loads: the next hit writes its own grade.
    /// </summary>
    public void ReadyFirstGrade()
    {
        ShowState();
        UI_GradeText?.Text = InDiamonds(Texts.Perfect.Text);
    }

    /// <summary>A grade in the frame that it wears while every hit has been good or better.</summary>
    private static string InDiamonds(string grade) => $"<size=50>⟐ </size>{grade}<size=50> ⟐</size>";

    private void ShowGrade(Grade grade, HitTiming timing)
    {
        if (!UseGradeText)
        {
            UI_Grade?.Picture = GradeSprite.ElementAtOrDefault(Math.Min((int)grade, GradeSprite.Count - 1));
            return;
        }

        var withinFrame = Math.Min((int)grade, (int)Grade.Perfect) - (int)Grade.Bad;
        UI_GradeText?.Text = GradeString[isFullCombo_ok ? (isFullCombo_good ? DiamondFrames : DotFrames) + withinFrame : (int)grade];
        if (UI_TimingTipText is { } tip)
        {
            tip.Object.SetShown(PlayerData.TimingTip);
            tip.Color = TimingColor[(int)timing];
            tip.Text = TimingString[(int)timing];
        }
    }
}
