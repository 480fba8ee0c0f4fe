using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Play;

/// <summary>A note of any kind, holds included. A hold is graded by the share of its length that it was held.</summary>
public abstract class HoldableNote : BasisNote
{
    private const float BurstScale = 1.5f;
    private const float BurstSeconds = 0.3f;

    /// <summary>Emits while the note is held.</summary>
    public Particles HoldFX { get; set; } = null!;

    public bool isHoldHit { get; private set; }

    /// <summary>Seconds since the note's moment, held or not.</summary>
    public float HoldTimer { get; private set; }

    /// <summary>Seconds held since the note's moment.</summary>
    public float HoldLength_Hit { get; private set; }

    /// <summary>Whether a hold that was taken has run to its end.</summary>
    protected abstract bool IsHoldOver { get; }

    /// <summary>Starts to count the held time, and shows that it does.</summary>
    public virtual void HitHoldNote()
    {
        isHoldHit = true;
        HoldFX.Play();
    }

    /// <summary>Takes a press. One that comes too late is judged at once, with nothing held.</summary>
    public void BeginHold(bool inTime)
    {
        HitHoldNote();
        if (inTime)
        {
            RaiseHitEffect(HitEffect.Perfect);
            MyStatus = Status.DelayDeath;
        }
        else
        {
            CheckHoldNote();
        }
    }

    /// <summary>Ends the hold and judges it.</summary>
    public virtual void CheckHoldNote()
    {
        var grade = (HoldLength_Hit / HoldLength) switch
        {
            _ when !isHoldHit => Grade.Miss,
            > 0.8f => Grade.PerfectPlus,
            > 0.7f => Grade.Perfect,
            > 0.4f => Grade.Good,
            _ => Grade.Bad,
        };
        JudgeItself(grade, HitEffect.Of(grade));
    }

    public override void AutoPlay()
    {
        if (IsDueInAutoPlay())
        {
            PlayItself();
        }
        else if (CheckTime > GoodTime && MyNoteType != NoteType.HoldNote)
        {
            JudgeItself(Grade.Miss, HitEffect.Bad);
        }
        else if (CheckTime > GoodTime && (!isHoldHit || IsHoldOver))
        {
            CheckHoldNote();
        }
    }

    /// <summary>Counts time after the note's moment.</summary>
    protected void CountHold(float step)
    {
        HoldTimer += step;
        if (isHoldHit)
        {
            HoldLength_Hit += step;
        }
    }

    /// <summary>Forgets the last hold, and undoes its fade.</summary>
    protected void ClearHold()
    {
        isHoldHit = false;
        HoldLength_Hit = HoldTimer = 0;
        HoldFX.Stop();
        Tween.StopAll(NoteSprite.Object);
        NoteSprite.Object.Scale = Vector3.One;
        NoteSprite.Color = Color.White;
    }

    /// <summary>Swells the picture and fades it: to white after a hit, from <paramref name="charred"/> after a bad one.</summary>
    protected void Burst(int FXID, Color charred)
    {
        var picture = NoteSprite.Object;
        picture.ScaleTo(new(BurstScale), BurstSeconds).Eased(Eases.OutSine);
        if (FXID == HitEffect.Bad)
        {
            NoteSprite.Color = charred;
            NoteSprite.TintTo(Color.Clear, BurstSeconds).Eased(Eases.Linear).BoundTo(picture);
        }
        else
        {
            NoteSprite.TintTo(Color.White.WithAlpha(0), BurstSeconds).BoundTo(picture);
        }
    }

    private void PlayItself()
    {
        var grade = OwnGrade();
        if (grade != Grade.Miss)
        {
            RaiseHitSound();
        }

        if (MyNoteType == NoteType.HoldNote)
        {
            BeginHold(inTime: grade != Grade.Miss);
        }
        else
        {
            JudgeItself(grade, Math.Max(HitEffect.Of(grade), HitEffect.Bad));
        }
    }
}
