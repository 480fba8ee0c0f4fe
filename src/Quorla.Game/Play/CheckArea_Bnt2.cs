namespace Quorla.Game.Play;

/// <summary>A judge of falling notes that are touched where they are. It has its own lead time, and takes holds for taps.</summary>
public sealed class CheckArea_Bnt2() : ChartJudge(new(PerfectS_Time: 0.08f, PerfectTime: 0.125f, GoodTime: 0.25f, BadTime: 0.28f))
{
    private const float RayLength = 600;

    /// <summary>The lead time of the notes, which the scene must set. The drag areas get it too.</summary>
    public float NoteDelayTime
    {
        get;
        set
        {
            field = value;
            foreach (var area in DragCheckArea)
            {
                area.Object.Find<CheckArea_Drag2>()?.NoteDelayTime = value;
            }
        }
    }

    /// <summary>Whether an effect is turned as its note is.</summary>
    public bool NoteisRotation { get; set; } = true;

    public string FXMiss { get; init; } = NoteFXSystem.MissTemplate;

    /// <summary>Gives drags effects of their own. A lesser grade without a template takes a tap's.</summary>
    public string? DragFXPerfect { get; init; }

    public string? DragFXGood { get; init; }

    public string? DragFXBad { get; init; }

    public string? DragFXMiss { get; init; }

    /// <summary>Gives arrows effects of their own. A lesser grade without a template takes a tap's.</summary>
    public string? ArrowFXPerfect { get; init; }

    public string? ArrowFXGood { get; init; }

    public string? ArrowFXBad { get; init; }

    public string? ArrowFXMiss { get; init; }

    protected override bool TracksHolds => false;

    protected override Vector3? FieldPoint(Vector2 screenPoint) => Sight(screenPoint, RayLength);

    protected override float Distance(BasisNote note, Vector3 point) => ((note.ScenePosition - point) with { Y = 0 }).Length();

    protected override float Lateness(BasisNote note) => note.HitTime - NoteDelayTime;

    protected override Grade GradeArrow(float late) => Windows.GradeTap(late);

    protected override void Sound(BasisNote note) => note.RaiseHitSound();

    // Unlike the other judges, this one shares the event.
    protected override void ListenToDrags(bool listens) =>
        MGData.HitNoteFX_Drag = listens ? MGData.HitNoteFX_Drag + HitFX_Drag : MGData.HitNoteFX_Drag - HitFX_Drag;

    protected override (EffectPools Taps, EffectPools? Drags, EffectPools? Arrows) MakeEffects() => (
        new(Object.AddChild("BntFXPool"), [FXPerfect, FXGood, FXBad, FXMiss], 6, 4, 4, 4),
        OwnEffects("DragFXPool", DragFXPerfect, DragFXGood, DragFXBad, DragFXMiss, [6, 4, 4, 2]),
        OwnEffects("ArrowFXPool", ArrowFXPerfect, ArrowFXGood, ArrowFXBad, ArrowFXMiss, [2, 2, 2, 2]));

    protected override void Place(DisplayObject effect, int FXID, BasisNote note)
    {
        effect.WorldPosition = note.ScenePosition;
        if (NoteisRotation)
        {
            // A note's root lies flat on the field, while an effect's stands upright on it.
            effect.WorldRotation = note.Object.WorldRotation;
            effect.Turn(-PlayField.Flat);
        }
    }

    private EffectPools? OwnEffects(string name, string? perfect, string? good, string? bad, string? miss, int[] sizes) =>
        perfect is null ? null : new(Object.AddChild(name), [perfect, good ?? FXGood, bad ?? FXBad, miss ?? FXMiss], sizes);
}
