namespace Quorla.Game.Play;

/// <summary>The judge of the lanes: a touch in the lower half of the screen stands for a place on the judge line.</summary>
public class CheckArea_Bnt : ChartJudge
{
    private const int Grades = 3;

    public CheckArea_Bnt()
        : this(new(PerfectS_Time: 0.06f, PerfectTime: 0.12f, GoodTime: 0.25f, BadTime: 0.3f))
    {
    }

    protected CheckArea_Bnt(JudgeWindows windows)
        : base(windows)
    {
    }

    /// <summary>The x in the world that the screen's right edge stands for.</summary>
    public float LineRange { get; set; } = 120;

    /// <summary>The judge line's animation, which starts over at every tap that is judged.</summary>
    public Animator? Line { get; init; }

    /// <summary>The templates for Perfect, Good and Bad drags, or none.</summary>
    public IReadOnlyList<string> DragFX { get; init; } = [];

    /// <summary>The templates for Perfect, Good and Bad arrows, or none.</summary>
    public IReadOnlyList<string> ArrowFX { get; init; } = [];

    // A mouse button may be let go anywhere.
    protected override bool Hears(Touch touch) =>
        touch.Position.Y < Screen.Height / 2 || (!Device.IsPhone && touch.Phase == TouchPhase.Ended);

    protected override Vector3? FieldPoint(Vector2 screenPoint)
    {
        var middle = Screen.Width / 2;
        return new(LineRange * (screenPoint.X - middle) / middle, 0, Note.JudgePlane);
    }

    protected override float Distance(BasisNote note, Vector3 point) => Math.Abs(note.ScenePosition.X - point.X);

    protected override Vector3 DragAreaPlace(Vector3 area, Vector3 point) => area with { X = point.X };

    protected override void Tap(BasisNote note)
    {
        Line?.Replay();
        base.Tap(note);
    }

    /// <summary>How many effects of each grade, from Perfect down, are made for taps, drags and arrows.</summary>
    protected virtual (int[] Taps, int[] Drags, int[] Arrows) EffectCounts => ([5, 5, 5], [8, 4, 4], [2, 2, 2]);

    /// <summary>Whether drags have effects of their own.</summary>
    protected bool HasDragEffects => DragFX.Count >= Grades;

    protected override (EffectPools Taps, EffectPools? Drags, EffectPools? Arrows) MakeEffects()
    {
        var (taps, drags, arrows) = EffectCounts;
        return (
            new(Object.AddChild("BntFXPool"), [FXPerfect, FXGood, FXBad], taps),
            HasDragEffects ? new(Object.AddChild("DragFXPool"), DragFX, drags) : null,
            ArrowFX.Count < Grades ? null : new(Object.AddChild("ArrowFXPool"), ArrowFX, arrows));
    }

    protected override void Place(DisplayObject effect, int FXID, BasisNote note) =>
        effect.WorldPosition = FXID == HitEffect.PerfectPlus && MGData.HitParticleFXShow
            ? new(note.ScenePosition.X, 0, Note.JudgePlane)
            : note.ScenePosition;
}
