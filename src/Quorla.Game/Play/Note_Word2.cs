using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Play;

/// <summary>The note of the play screen: a word at a fixed place, with a circle that closes on it.</summary>
public partial class Note_Word2 : HoldableNote
{
    public const string RestingState = "TextDef";
    public const string HitState = "TextHit";
    public const string MissedState = "TextOut";

    private const float WidestTipCircle = 5;

    /// <summary>Just long enough not to flash: the word must be readable for all of the lead time.</summary>
    private const float AppearingSeconds = 0.08f;

    /// <summary>A drag's small picture grows by this much to hold a word.</summary>
    private const float WordedDragScale = 1.4f;

    private static readonly TextHalo LightHalo = new(Theme.Paper, 5, 9);
    private static readonly TextHalo DarkHalo = new(Theme.Ink.WithAlpha(0.7f), 5, 9);

    private Shape tipLine = null!;
    private float tipThickness;

    public delegate void NoteEndEvent();

    /// <summary>Whether a drag note is turned towards the next.</summary>
    public bool LookNextNote { get; set; }

    public bool isWord { get; set; }

    public Label WordText { get; set; } = null!;

    public Animator WordAnimator { get; private set; } = null!;

    public Color WordOrgColor { get; private set; }

    public Color WordHitColor { get; private set; }

    public Vector3 WordOrgScale { get; private set; }

    /// <summary>The animation component of an outlined shape.</summary>
    public Tool_Tweenix TipCircle { get; set; } = null!;

    public Vector3 TipCircleOrgScale { get; private set; }

    /// <summary>Fades the whole note in.</summary>
    public Group Presence { get; set; } = null!;

    /// <summary>Raised once, when the note is removed.</summary>
    public NoteEndEvent? OnEndEvent { get; set; }

    protected override (float Distance, float Seconds) ArrowFlight => MGData.HitParticleFXShow ? (24, 0.7f) : base.ArrowFlight;

    /// <summary>Starts the note's life with a word, or with none.</summary>
    public void RestNote(float musicTime, string word)
    {
        SetWord(word);
        if (isWord)
        {
            WordText.FontSize = WordSize.Of(word);
            WordAnimator.Play(RestingState);
        }

        base.RestNote(musicTime);
    }

    public override void NoteInitSet()
    {
        SpeedVaule = 1;
        SetLeadTime(MGData.NoteDelayTime(MoveType.WordNote));
    }

    public override void RestNoteSet()
    {
        base.RestNoteSet();
        if (MyNoteType == NoteType.HoldNote)
        {
            RestHold();
        }

        TipCircle.Object.Show();
        TipCircleUpdate();
    }

    public override void NoteUpdate()
    {
        if (IsLive)
        {
            Advance(MainGameSystem.Instance.NoteDeltaTime);
        }
    }

    public override void DelNote(int FXID)
    {
        base.DelNote(FXID);
        var ended = OnEndEvent;
        OnEndEvent = null;
        ended?.Invoke();
    }

    public override IEnumerator<Wait> DelNote_action(int FXID)
    {
        TipCircle.Object.Hide();
        Presence.Alpha = 1;
        if (isWord)
        {
            ReleaseWord(isHit: FXID >= HitEffect.Good);
        }

        return MyNoteType == NoteType.HoldNote ? RemoveHold(FXID) : base.DelNote_action(FXID);
    }

    public override void FreezeAnimations(bool frozen)
    {
        base.FreezeAnimations(frozen);
        FreezeTweens(TipCircle.Object, frozen);
    }

    protected override void OnCreate()
    {
        TipCircleOrgScale = TipCircle.Object.Scale;
        tipLine = TipCircle.Object.Get<Shape>();
        tipThickness = tipLine.Thickness;

        // The note plays the circle's fade itself, on the song's clock.
        TipCircle.ColorFlag = false;
        PerfectSTime = 0.1f;
        PerfectTime = 0.18f;
        GoodTime = 0.4f;
        base.OnCreate();
        restingScale = Object.Scale;
        WordOrgColor = WordText.Color;
        WordOrgScale = WordText.Object.Scale;
        WordAnimator = WordText.Object.Get<Animator>();
        WordText.Object.Hide();
        WordHitColor = HitColorOf(PlayerData.FXStyle);
    }

    /// <summary>One frame of a live note, <paramref name="step"/> seconds long.</summary>
    protected void Advance(float step)
    {
        HitTime += step;
        TipCircleUpdate();
        if (MyNoteType == NoteType.HoldNote)
        {
            HoldLineUpdate();
        }

        AutoPlay();
    }

    protected void SetLeadTime(float seconds) => NoteTime = TipCircle.ScaleSetMode.Time = TipCircle.ColorSetMode.Time = seconds;

    /// <summary>Puts a word on the label, or hides the label for an empty or blank one.</summary>
    protected void SetWord(string word)
    {
        isWord = WordText.ShowWord(word);
        WordText.Color = WordOrgColor;
        WordText.Halo = null;
        WordText.Object.Scale = WordOrgScale;
        NoteSprite.Object.Scale = new(isWord && MyNoteType == NoteType.DragNote ? WordedDragScale : 1);

        // The word stays upright on a note that is turned.
        WordText.Object.Angles = new(0, 0, Object.Angles.Y);
    }

    private static Color HitColorOf(int effectStyle) => effectStyle switch
    {
        1 => new(1, 1, 0.4f),
        2 or 5 => new(1, 1, 0.35f),
        3 => new(1, 0.9f, 0.3f),
        >= 6 and <= 12 => Color.White,
        _ => Color.Black,
    };

    private void TipCircleUpdate()
    {
        var progress = Math.Clamp(HitTime / NoteTime, 0, 1);
        Presence.Alpha = Eases.OutQuad(Math.Clamp(HitTime / AppearingSeconds, 0, 1));
        if (HitTime >= NoteTime)
        {
            TipCircle.Object.Hide();
            return;
        }

        var scale = float.Lerp(WidestTipCircle, 1, progress);
        TipCircle.Object.Scale = TipCircleOrgScale * scale;
        tipLine.Color = Color.Lerp(TipCircle.ColorSetMode.Form, TipCircle.ColorSetMode.To, Eases.InOutSine(progress));

        // The line keeps its weight on the screen, however wide the circle is.
        tipLine.Thickness = tipThickness / scale;
    }

    private void ReleaseWord(bool isHit)
    {
        WordText.Color = isHit ? WordHitColor : Theme.Mist;
        WordText.Halo = Theme.TextOn(WordText.Color) == Theme.Paper ? LightHalo : DarkHalo;
        WordAnimator.Play(isHit ? HitState : MissedState);
    }
}
