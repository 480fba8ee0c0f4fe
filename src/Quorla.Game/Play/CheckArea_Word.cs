using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Play;

/// <summary>Turns touches into judgements, and plays the hit effect of every judgement.</summary>
public sealed class CheckArea_Word : Component
{
    // The windows in seconds, on either side of a note's moment. Their bounds lie outside them.
    private const float PerfectS_Time = 0.08f;
    private const float PerfectTime = 0.12f;
    private const float GoodTime = 0.3f;
    private const float BadTime = 0.4f;

    /// <summary>Notes whose ages differ by less than this are a chord, of which a touch takes the nearest.</summary>
    private const float ChordSeconds = 0.01f;

    private const float DragMoveSeconds = 0.04f;
    private const float ArrowCheckAng = 45;
    private const float RayLength = 1000;
    private const int Fingers = 10;

    private readonly Grip[] grips = new Grip[Fingers];
    private float[] DragMoveTimer = [];

    public bool UseCheckBnt { get; set; } = true;

    /// <summary>How far from a note, in field units, a touch still reaches it.</summary>
    public float HitRange { get; set; } = 40;

    /// <summary>The triggers that follow the fingers that are down.</summary>
    public required Collider[] DragCheckArea { get; init; }

    /// <summary>A flick must be longer than this many screen pixels.</summary>
    public float ArrowCheckDistance { get; } = Device.IsPhone ? 40 : 10;

    public static void HitFX(int FXID, BasisNote HitObj)
    {
        if (MGData.HitFXShow && HitObj.MyNoteType == NoteType.ArrowNote)
        {
            NoteFXSystem.Instance.PlayArrowFX(FXID, HitObj);
        }
        else if (MGData.HitFXShow)
        {
            NoteFXSystem.Instance.PlayHitFX(FXID, HitObj);
        }
    }

    protected override void OnEnable()
    {
        MGData.HitNoteFX += HitFX;
        MGData.HitNoteFX_Drag = HitFX;
    }

    protected override void OnDisable()
    {
        MGData.HitNoteFX -= HitFX;
        MGData.HitNoteFX_Drag = null;
    }

    protected override void OnStart()
    {
        NoteFXSystem.Instance.Creation();
        DragMoveTimer = new float[DragCheckArea.Length];
    }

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

    private static Vector3? FieldPoint(Vector2 screenPoint) =>
        Camera.Main is { } camera ? Physics.Cast(camera.RayThrough(screenPoint), RayLength)?.Point : null;

    private static Grade GradeTap(float late) => Math.Abs(late) switch
    {
        < PerfectS_Time => Grade.PerfectPlus,
        < PerfectTime => Grade.Perfect,
        < GoodTime => Grade.Good,
        _ => Grade.Bad,
    };

    /// <summary>A flick takes a run-up, so before the moment each grade reaches as far as the next one does for a tap.</summary>
    private static Grade GradeArrow(float late) => late switch
    {
        >= 0 => GradeTap(late),
        > -PerfectTime => Grade.PerfectPlus,
        > -GoodTime => Grade.Perfect,
        _ => Grade.Good,
    };

    private static void Judge(BasisNote note, Grade grade, HitTiming timing)
    {
        Judgement.Count(grade);
        HitFX(HitEffect.Of(grade), note);
        note.DelNote(HitEffect.Of(grade));
        MGData.ComboSet(grade, timing);
    }

    private static void Tap(BasisNote note)
    {
        MGData.HitNoteSE?.Invoke();
        var grade = note.MyNoteType == NoteType.DragNote ? Grade.PerfectPlus : GradeTap(note.CheckTime);
        var side = note.CheckTime > 0 ? HitTiming.Late : HitTiming.Early;
        Judge(note, grade, grade >= Grade.Perfect ? HitTiming.None : side);
    }

    private static void TouchArrow(BasisNote note, Grade grade)
    {
        if (grade == Grade.Bad)
        {
            Judge(note, grade, HitTiming.None);
        }
        else
        {
            note.MyStatus = BasisNote.Status.DelayDeath;
        }
    }

    private void Press(Touch touch)
    {
        if (FieldPoint(touch.Position) is not { } point || FindNote(point) is not { } note)
        {
            return;
        }

        if (note.MyNoteType is not (NoteType.HoldNote or NoteType.ArrowNote))
        {
            Tap(note);
        }
        else if (touch.FingerId < Fingers)
        {
            MGData.HitNoteSE?.Invoke();
            var grade = GradeArrow(note.CheckTime);
            grips[touch.FingerId] = new(note, note.MusicTime, grade, touch.Position);
            if (note is Note_Word2 { MyNoteType: NoteType.HoldNote } hold)
            {
                hold.BeginHold(inTime: hold.CheckTime < GoodTime);
            }
            else
            {
                TouchArrow(note, grade);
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
            var distance = Vector3.Distance(note.ScenePosition, point);
            if (note.MyStatus != BasisNote.Status.Normal || Math.Abs(note.CheckTime) >= BadTime || distance >= HitRange)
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

        var area = finger % DragCheckArea.Length;
        if (DragMoveTimer[area] > DragMoveSeconds)
        {
            DragMoveTimer[area] = 0;
            if (FieldPoint(screenPoint) is { } point)
            {
                DragCheckArea[area].Object.WorldPosition = point with { Y = 0 };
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
        else if (isReleased && note is Note_Word2 { MyNoteType: NoteType.HoldNote } hold)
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
