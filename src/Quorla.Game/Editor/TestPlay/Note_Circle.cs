using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.TestPlay;

/// <summary>
/// A note of the circle test play: it waits at its angle on the ring, its picture closing in over the lead time, until the ring's hand
/// comes round to it, and judges itself in auto play.
/// </summary>
public class Note_Circle : Note
{
    /// <summary>The name of the approach animation's one state.</summary>
    public const string Approach = "Approach";

    /// <summary>The note can be touched from this long before its moment, in seconds.</summary>
    private const float TouchableEarly = 0.03f;

    /// <summary>The approach animation on the picture, one second long at speed 1.</summary>
    public Animator? NoteAnimation { get; private set; }

    public Collider? NoteCollider { get; private set; }

    /// <summary>Whether the picture turns with the note's angle.</summary>
    public bool NoteisRotation { get; init; } = true;

    /// <summary>The note's angle on the ring, in degrees.</summary>
    public float Angle { get; private set; }

    /// <summary>The signed distance from the ring's centre; a negative one lies on the opposite side.</summary>
    public float CircleMode_Pos { get; private set; } = 40;

    /// <summary>Where on the ring the note will stand at its reset: its angle and its signed distance from the centre.</summary>
    public void PlaceOnRing(float angle, float distance) => (Angle, CircleMode_Pos) = (angle, distance);

    protected override (float Distance, float Seconds) ArrowFlight => (30, 0.5f);

    /// <summary>A flicked arrow keeps its colour while it fades out.</summary>
    protected override (Color Tint, float Seconds) ArrowFade => (Arrow!.Get<Visual>().Color.WithAlpha(0), 0.4f);

    public override void ArrowAngleSet(float ArrowAng)
    {
        ArrowNoteAngle = Angle360(Angle + ArrowAng);
        TurnArrow();
    }

    public override void NoteInitSet()
    {
        NoteTime = MGData.NoteDelayTime(MoveType.Circle);
        NoteAnimation?.Speed = 1 / NoteTime;
    }

    public override void RestNoteSet()
    {
        base.RestNoteSet();
        var radians = float.DegreesToRadians(Angle);
        Object.WorldPosition += CircleMode_Pos * new Vector3(MathF.Sin(radians), 0, MathF.Cos(radians));
        Object.WorldAngles = new(90, Angle, 0);
        if (!NoteisRotation)
        {
            NoteSprite.Object.WorldAngles = PlayField.Flat;
        }

        NoteCollider?.Enabled = false;
        NoteAnimation?.Play(Approach);
        if (Arrow is not null)
        {
            ArrowNoteAngle = Angle360(Angle);
            TurnArrow();
        }
    }

    public override void NoteUpdate()
    {
        if (!IsLive)
        {
            return;
        }

        HitTime += MainGameSystem.Instance.NoteDeltaTime;
        if (HitTime >= NoteTime - TouchableEarly && NoteCollider is { Enabled: false } collider)
        {
            collider.Enabled = true;
        }

        AutoPlay();
    }

    public override void AutoPlay()
    {
        if (IsDueInAutoPlay())
        {
            var grade = OwnGrade();
            if (grade != Grade.Miss)
            {
                RaiseHitSound();
            }

            JudgeItself(grade, Math.Max(HitEffect.Of(grade), HitEffect.Bad));
        }
        else if (HitTime > NoteTime + GoodTime)
        {
            JudgeItself(Grade.Miss, HitEffect.Bad);
        }
    }

    /// <summary>Sounds the note's own pitches when it has any, else the plain hit sound.</summary>
    public override void RaiseHitSound()
    {
        if (SEID.Count > 0)
        {
            MGData.HitMidiSE?.Invoke(this);
        }
        else
        {
            MGData.HitNoteSE?.Invoke();
        }
    }

    public override IEnumerator<Wait> DelNote_action(int FXID)
    {
        NoteAnimation?.Stop();
        return base.DelNote_action(FXID);
    }

    protected override void OnCreate()
    {
        (PerfectSTime, PerfectTime, GoodTime) = (0.05f, 0.1f, 0.25f);
        base.OnCreate();
        NoteAnimation = NoteSprite.Object.Find<Animator>();
        NoteCollider = Object.Find<Collider>();
    }

    private void TurnArrow()
    {
        if (Arrow is not null)
        {
            Arrow.Position = ArrowOrgPos;
            Arrow.Parent!.Angles = new(0, 0, Angle - ArrowNoteAngle);
        }
    }

    private static float Angle360(float degrees) => degrees >= 360 ? degrees % 360 : degrees < 0 ? (degrees % 360) + 360 : degrees;
}
