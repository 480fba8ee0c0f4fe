using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Play;

/// <summary>
/// Turns touches into judgements: it picks the note for a press, grades taps, and follows the fingers that hold, flick and drag.
/// The mouse is finger 0.
/// </summary>
public abstract class TouchJudge(JudgeWindows windows) : Component
{
    /// <summary>Notes whose ages differ by less than this are a chord, of which a touch takes the nearest.</summary>
    private const float ChordSeconds = 0.01f;

    private const float DragMoveSeconds = 0.04f;
    private const float ArrowCheckAng = 45;
    private const int Fingers = 10;

    private readonly Grip[] grips = new Grip[Fingers];
    private float[] DragMoveTimer = [];

    public bool UseCheckBnt { get; set; } = true;

    /// <summary>How far from a note, in field units, a touch still reaches it.</summary>
    public float HitRange { get; set; } = 32;

    /// <summary>The triggers that follow the fingers that are down.</summary>
    public required Collider[] DragCheckArea { get; init; }

    /// <summary>A flick must be longer than this many screen pixels.</summary>
    public float ArrowCheckDistance { get; protected init; } = 50;

    protected JudgeWindows Windows => windows;

    /// <summary>Whether a hold is followed to its release. Otherwise it is judged as a tap.</summary>
    protected virtual bool TracksHolds => true;

    /// <summary>Plays the effect of a judgement, whoever made it.</summary>
    public abstract void HitFX(int FXID, BasisNote HitObj);

    /// <summary>Plays the effect of a drag note that a drag area hit, or that judged itself.</summary>
    public virtual void HitFX_Drag(int FXID, BasisNote HitObj) => HitFX(FXID, HitObj);

    /// <summary>Where the main camera's line of sight through a screen point meets a collider.</summary>
    protected static Vector3? Sight(Vector2 screenPoint, float reach) =>
        Camera.Main is { } camera ? Physics.Cast(camera.RayThrough(screenPoint), reach)?.Point : null;

    /// <summary>The place in the world that a screen point stands for, if any.</summary>
    protected abstract Vector3? FieldPoint(Vector2 screenPoint);

    protected virtual bool Hears(Touch touch) => true;

    protected virtual float Distance(BasisNote note, Vector3 point) => Vector3.Distance(note.ScenePosition, point);

    /// <summary>Where a drag area goes when its finger is at a point.</summary>
    protected virtual Vector3 DragAreaPlace(Vector3 area, Vector3 point) => point with { Y = 0 };

    /// <summary>Seconds since the note's moment, as this judge reckons it.</summary>
    protected virtual float Lateness(BasisNote note) => note.CheckTime;

    protected virtual Grade GradeArrow(float late) => windows.GradeArrow(late);

    protected virtual void Sound(BasisNote note) => MGData.HitNoteSE?.Invoke();

    protected virtual void Tap(BasisNote note)
    {
        Sound(note);
        var grade = note.MyNoteType == NoteType.DragNote ? Grade.PerfectPlus : windows.GradeTap(Lateness(note));
        var side = note.CheckTime > 0 ? HitTiming.Late : HitTiming.Early;
        Judge(note, grade, grade >= Grade.Perfect ? HitTiming.None : side);
    }

    /// <summary>Takes the drag effects for itself alone, or lets go of them.</summary>
    protected virtual void ListenToDrags(bool listens) => MGData.HitNoteFX_Drag = listens ? HitFX_Drag : null;

    protected override void OnEnable()
    {
        MGData.HitNoteFX += HitFX;
        ListenToDrags(true);
    }

    protected override void OnDisable()
    {
        MGData.HitNoteFX -= HitFX;
        ListenToDrags(false);
    }

    protected override void OnStart() => DragMoveTimer = new float[DragCheckArea.Length];

    protected override void Update()
    {
        if (MGData.Pause || !UseCheckBnt)
        {
            return;
        }

        foreach (ref var timer in DragMoveTimer.AsSpan())
        {
            timer += Clock.Delta;
        }

        var fingersDown = 0;
        foreach (var touch in Touches.All)
        {
            switch (touch.Phase)
            {
                case var _ when !Hears(touch):
                    break;
                case TouchPhase.Began:
                    Press(touch);
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary:
                    MoveDragArea(fingersDown++, touch.Position);
                    FollowGrip(touch, isReleased: false);
                    break;
                case TouchPhase.Ended:
                    FollowGrip(touch, isReleased: true);
                    break;
            }
        }

        for (var area = 0; area < DragCheckArea.Length && !Touches.All.IsEmpty; area++)
        {
            DragCheckArea[area].Enabled = area < fingersDown;
        }
    }

    private void Judge(BasisNote note, Grade grade, HitTiming timing)
    {
        Judgement.Count(grade);
        HitFX(HitEffect.Of(grade), note);
        note.DelNote(HitEffect.Of(grade));
        MGData.ComboSet(grade, timing);
    }

    private void Press(Touch touch)
    {
        if (FieldPoint(touch.Position) is not { } point || FindNote(point) is not { } note)
        {
            return;
        }

        var hold = TracksHolds && note.MyNoteType == NoteType.HoldNote ? note as HoldableNote : null;
        if (hold is null && note.MyNoteType != NoteType.ArrowNote)
        {
            Tap(note);
        }
        else if (touch.FingerId < Fingers)
        {
            Sound(note);
            var grade = GradeArrow(Lateness(note));
            grips[touch.FingerId] = new(note, note.MusicTime, grade, touch.Position);
            if (hold is not null)
            {
                hold.BeginHold(inTime: grade != Grade.Bad);
            }
            else if (grade == Grade.Bad)
            {
                Judge(note, grade, HitTiming.None);
            }
            else
            {
                note.MyStatus = BasisNote.Status.DelayDeath;
            }
        }
    }

    /// <summary>Of the notes in reach and in time, the one that has been on screen longest.</summary>
    private BasisNote? FindNote(Vector3 point)
    {
        BasisNote? choice = null;
        var choiceDistance = 0f;
        foreach (var note in MainGameSystem.Instance.ActiveNoteList)
        {
            var distance = Distance(note, point);
            if (note.MyStatus != BasisNote.Status.Normal || Math.Abs(Lateness(note)) >= windows.BadTime || distance >= HitRange)
            {
                continue;
            }

            var olderBy = note.HitTime - choice?.HitTime;
            if (olderBy is null or >= ChordSeconds || (olderBy > -ChordSeconds && distance < choiceDistance))
            {
                (choice, choiceDistance) = (note, distance);
            }
        }

        return choice;
    }

    private void MoveDragArea(int finger, Vector2 screenPoint)
    {
        if (DragCheckArea.Length == 0)
        {
            return;
        }

        var index = finger % DragCheckArea.Length;
        if (DragMoveTimer[index] > DragMoveSeconds)
        {
            DragMoveTimer[index] = 0;
            if (FieldPoint(screenPoint) is { } point)
            {
                var area = DragCheckArea[index].Object;
                area.WorldPosition = DragAreaPlace(area.WorldPosition, point);
            }
        }
    }

    /// <summary>Watches a finger that holds a hold or an arrow, for its release and its flick.</summary>
    private void FollowGrip(Touch touch, bool isReleased)
    {
        if (touch.FingerId >= Fingers || grips[touch.FingerId] is not { Note: { } note } grip)
        {
            return;
        }

        // The note has been judged meanwhile, and may even have come out of its pool again.
        if (note.MyStatus != BasisNote.Status.DelayDeath || note.MusicTime != grip.MusicTime)
        {
            grips[touch.FingerId] = default;
        }
        else if (note.MyNoteType == NoteType.ArrowNote && IsFlick(touch.Position - grip.Start, note.ArrowNoteAngle))
        {
            Judge(note, grip.Grade, HitTiming.None);
        }
        else if (isReleased && note is HoldableNote { MyNoteType: NoteType.HoldNote } hold)
        {
            hold.CheckHoldNote();
        }
        else if (isReleased)
        {
            Judge(note, Grade.Bad, HitTiming.None);
        }
    }

    private bool IsFlick(Vector2 way, float arrowAngle) =>
        way.Length() > ArrowCheckDistance
        && Math.Abs(Angle.Between(arrowAngle, float.RadiansToDegrees(MathF.Atan2(way.X, way.Y)))) < ArrowCheckAng;

    /// <summary>The note that a finger holds, with the grade that an arrow's flick will earn and where the finger landed.</summary>
    private readonly record struct Grip(BasisNote? Note, float MusicTime, Grade Grade, Vector2 Start);
}
