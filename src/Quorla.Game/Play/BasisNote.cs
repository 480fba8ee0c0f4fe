using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Play;

/// <summary>
/// What every judged note has: a state, a timer that runs from its appearance towards its moment, and a removal. A note that nobody
/// hits counts itself as a miss.
/// </summary>
public class BasisNote : Component, IChartNote
{
    /// <summary>The tag of an object that a drag area may hit.</summary>
    public const string Tag = "Note";

    /// <summary>How long a removed note stays out of its pool.</summary>
    protected const float RemovalSeconds = 1;

    private const float ArrowFadeSeconds = 0.3f;

    private static readonly Color SpentArrow = new(0.5f, 0.5f, 0.5f, 0);

    private Color arrowColor = Color.White;

    public enum Status
    {
        /// <summary>Moving, and waiting to be judged.</summary>
        Normal = 0,

        Death = 1,

        /// <summary>Never used yet.</summary>
        Ready = 2,

        /// <summary>Its judging is under way: it is held, or waits for its flick or its delayed hit.</summary>
        DelayDeath = 3,
    }

    /// <summary>The kinds of lead time.</summary>
    public enum MoveType
    {
        Down = 0,
        Circle = 1,
        WordDown = 2,
        WordNote = 3,
    }

    public int ID { get; set; }

    public float MusicTime { get; set; }

    public Status MyStatus { get; set; } = Status.Ready;

    public NoteType MyNoteType { get; set; }

    /// <summary>Where a moving note sets out.</summary>
    public Vector3 StartPos { get; set; } = new(0, 0, 150);

    /// <summary>Seconds of the song since the note appeared.</summary>
    public float HitTime { get; set; }

    /// <summary>The end of the note's own Good window: any later, and it is a miss.</summary>
    public float GoodTime { get; set; } = 0.2f;

    public float PerfectTime { get; set; } = 0.06f;

    public float PerfectSTime { get; set; } = 0.03f;

    /// <summary>The lead time: seconds from the note's appearance to its moment.</summary>
    public float NoteTime { get; set; } = 1;

    public float SpeedVaule { get; set; }

    public Visual NoteSprite { get; set; } = null!;

    /// <summary>The direction of the flick, in degrees clockwise from straight up.</summary>
    public float ArrowNoteAngle { get; set; }

    /// <summary>An arrow note's picture of an arrow, perhaps with an animator. It is aimed by turning its parent.</summary>
    public DisplayObject? Arrow { get; set; }

    public Vector3 ArrowOrgPos { get; set; }

    public float HoldLength { get; set; }

    public int SPValue { get; set; }

    public DisplayObject MyTransform { get; protected set; } = null!;

    public Vector3 ScenePosition => Object.WorldPosition;

    /// <summary>Seconds since the note's moment; negative before it.</summary>
    public float CheckTime => HitTime - NoteTime;

    /// <summary>Whether the note still ages and can be judged.</summary>
    public bool IsLive => MyStatus is Status.Normal or Status.DelayDeath;

    public int Type_OutFormat => NoteCode.Of(MyNoteType);

    public string NoteValue_OutFormat => NoteCode.ValueText(this);

    /// <summary>How far and for how long a flicked arrow flies on.</summary>
    protected virtual (float Distance, float Seconds) ArrowFlight => (25, 0.4f);

    /// <summary>What a flicked arrow fades to, and how fast.</summary>
    protected virtual (Color Tint, float Seconds) ArrowFade => (SpentArrow, ArrowFadeSeconds);

    public virtual void ArrowAngleSet(float ArrowAng)
    {
        ArrowNoteAngle = ArrowAng;
        if (Arrow is not null)
        {
            Arrow.Position = ArrowOrgPos;
            Arrow.Parent!.Angles = new(0, 0, -ArrowAng);
        }
    }

    public virtual void OptimizationSet() => MyTransform = Object;

    /// <summary>Takes the speed and the lead time from the player's settings.</summary>
    public virtual void NoteInitSet()
    {
        SpeedVaule = MGData.DownSpeed;
        NoteTime = MGData.NoteDelayTime(MoveType.Down);
    }

    /// <summary>Starts the note's life.</summary>
    public virtual void RestNote(float musicTime)
    {
        MyStatus = Status.Normal;
        HitTime = 0;
        MusicTime = musicTime;
        RestNoteSet();
    }

    /// <summary>Undoes whatever the note's last life left on it.</summary>
    public virtual void RestNoteSet()
    {
        NoteInitSet();
        NoteSprite.Enabled = true;
        if (Arrow is not null)
        {
            Tween.StopAll(Arrow);
            ArrowAngleSet(ArrowNoteAngle);
            var picture = Arrow.Get<Visual>();
            picture.Enabled = true;
            picture.Color = arrowColor;
        }
    }

    /// <summary>One frame of the note clock.</summary>
    public virtual void NoteUpdate()
    {
        if (IsLive)
        {
            HitTime += MainGameSystem.Instance.NoteDeltaTime;
            AutoPlay();
        }
    }

    /// <summary>Judges the note without a touch: at its moment in auto play, and otherwise as a miss once it is too late.</summary>
    public virtual void AutoPlay()
    {
        if (IsDueInAutoPlay())
        {
            RaiseHitSound();
            var grade = OwnGrade();
            JudgeItself(grade, Math.Max(HitEffect.Of(grade), HitEffect.Bad));
        }
        else if (HitTime > NoteTime + GoodTime)
        {
            JudgeItself(Grade.Miss, HitEffect.Miss);
        }
    }

    /// <summary>Removes the note, with one of <see cref="HitEffect"/>.</summary>
    public virtual void DelNote(int FXID)
    {
        MyStatus = Status.Death;
        if (FXID < 0)
        {
            Object.Hide();
        }
        else
        {
            Run(DelNote_action(FXID));
        }
    }

    public virtual IEnumerator<Wait> DelNote_action(int FXID)
    {
        Arrow?.Find<Animator>()?.Stop();
        var arrowFlies = Arrow is not null && FXID >= HitEffect.Good;
        if (arrowFlies || MGData.HitParticleFXShow)
        {
            NoteSprite.Enabled = false;
            Arrow?.Get<Visual>().Enabled = arrowFlies;
            if (arrowFlies)
            {
                Tween.StopAll(Arrow!);
                yield return Wait.EndOfFrame;
                Launch(Arrow!);
            }

            yield return Wait.Seconds(RemovalSeconds);
            NoteSprite.Enabled = true;
            Arrow?.Get<Visual>().Enabled = true;
        }

        Object.Hide();
    }

    /// <summary>Holds the note's animations where they are, or lets them go on.</summary>
    public virtual void FreezeAnimations(bool frozen)
    {
        FreezeTweens(Object, frozen);
        FreezeTweens(NoteSprite.Object, frozen);
        if (Arrow is not null)
        {
            FreezeTweens(Arrow, frozen);
            Arrow.Find<Animator>()?.Speed = frozen ? 0 : 1;
        }
    }

    public virtual void RaiseHitSound() => (MyNoteType == NoteType.DragNote ? MGData.HitNoteSE_Drag : MGData.HitNoteSE)?.Invoke();

    protected static void FreezeTweens(DisplayObject target, bool frozen)
    {
        if (frozen)
        {
            Tween.PauseAll(target);
        }
        else
        {
            Tween.ResumeAll(target);
        }
    }

    protected override void OnCreate()
    {
        OptimizationSet();
        Object.Hide();
        if (Arrow is not null)
        {
            ArrowOrgPos = Arrow.Position;
            arrowColor = Arrow.Get<Visual>().Color;
        }
    }

    protected override void OnStart() => NoteInitSet();

    // A retry clears the notes of a paused play.
    protected override void OnDisable() => FreezeAnimations(false);

    protected bool IsDueInAutoPlay() => MGData.AutoPlay && MyStatus == Status.Normal && HitTime >= NoteTime;

    /// <summary>The grade of this moment by the note's own windows.</summary>
    protected Grade OwnGrade() => CheckTime switch
    {
        var late when late > GoodTime => Grade.Miss,
        var late when late <= PerfectSTime || MyNoteType == NoteType.DragNote => Grade.PerfectPlus,
        var late when late <= PerfectTime => Grade.Perfect,
        _ => Grade.Good,
    };

    /// <summary>Removes the note with an effect id, then counts and announces its grade.</summary>
    protected void JudgeItself(Grade grade, int removal)
    {
        DelNote(removal);
        Judgement.Count(grade);
        MGData.ComboSet(grade, HitTiming.None);
        RaiseHitEffect(HitEffect.Of(grade));
    }

    protected void RaiseHitEffect(int FXID) =>
        (MyNoteType == NoteType.DragNote ? MGData.HitNoteFX_Drag : MGData.HitNoteFX)?.Invoke(FXID, this);

    private void Launch(DisplayObject arrow)
    {
        var (distance, seconds) = ArrowFlight;
        var (tint, fade) = ArrowFade;
        arrow.Get<Visual>().TintTo(tint, fade).Eased(Eases.InQuad).BoundTo(arrow);
        arrow.MoveTo(arrow.Position + (Vector3.UnitY * distance), seconds).Eased(Eases.OutExpo);
    }
}
