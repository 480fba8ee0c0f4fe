namespace Quorla.Game.Play;

// Holds, which are graded by the share of their length that they were held.
public partial class Note_Word2
{
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.1f;
    private const float BurstScale = 1.5f;
    private const float BurstSeconds = 0.3f;
    private const float RingFadeSeconds = 0.15f;

    private static readonly Color Charred = new(0.1f, 0.1f, 0.1f);

    private Vector3 restingScale = Vector3.One;

    /// <summary>The ring that drains while the note is held.</summary>
    public Image HoldTip { get; set; } = null!;

    /// <summary>The mark at the ring's moving end.</summary>
    public DisplayObject HoldBar { get; set; } = null!;

    /// <summary>The mark at the ring's fixed end.</summary>
    public DisplayObject HoldBar2 { get; set; } = null!;

    public Particles HoldFX { get; set; } = null!;

    public bool isHoldHit { get; private set; }

    /// <summary>Seconds since the note's moment, held or not.</summary>
    public float HoldTimer { get; private set; }

    /// <summary>Seconds held since the note's moment.</summary>
    public float HoldLength_Hit { get; private set; }

    public void HoldLengthSet(float HoldTimeLength) => HoldLength = HoldTimeLength;

    /// <summary>Starts to count the held time, and shows that it does.</summary>
    public void HitHoldNote()
    {
        ShowHoldBars(true);
        isHoldHit = true;
        HoldFX.Play();
        Object.ScaleTo(restingScale * PulseScale, PulseSeconds).Eased(Eases.InOutSine).Looping(Loop.PingPong);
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

    public virtual void HoldLineUpdate() => AdvanceHold(MainGameSystem.Instance.NoteDeltaTime);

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

    protected void AdvanceHold(float step)
    {
        if (HitTime < NoteTime)
        {
            return;
        }

        HoldTimer += step;
        if (isHoldHit)
        {
            HoldLength_Hit += step;
            if (HoldLength > 0)
            {
                ShowHoldLeft((HoldLength - HoldLength_Hit) / HoldLength);
            }
        }
    }

    private void RestHold()
    {
        EndHoldLooks();
        isHoldHit = false;
        HoldLength_Hit = HoldTimer = 0;
        Tween.StopAll(NoteSprite.Object);
        NoteSprite.Object.Scale = Vector3.One;
        NoteSprite.Color = HoldTip.Color = Color.White;
        ShowHoldLeft(1);
    }

    private void ShowHoldLeft(float share)
    {
        HoldTip.FillAmount = share;
        HoldBar.Angles = new(0, 0, HoldTip.FillAmount * 360);
    }

    private void ShowHoldBars(bool shown)
    {
        HoldBar.SetShown(shown);
        HoldBar2.SetShown(shown);
    }

    private void EndHoldLooks()
    {
        ShowHoldBars(false);
        HoldFX.Stop();
        Tween.StopAll(Object);
        Object.Scale = restingScale;
    }

    private IEnumerator<Wait> RemoveHold(int FXID)
    {
        EndHoldLooks();
        var picture = NoteSprite.Object;
        var faded = Color.White.WithAlpha(0);
        picture.ScaleTo(new(BurstScale), BurstSeconds).Eased(Eases.OutSine);
        HoldTip.TintTo(faded, RingFadeSeconds).BoundTo(picture);
        if (FXID == HitEffect.Bad)
        {
            NoteSprite.Color = Charred;
            NoteSprite.TintTo(Color.Clear, BurstSeconds).Eased(Eases.Linear).BoundTo(picture);
        }
        else
        {
            NoteSprite.TintTo(faded, BurstSeconds).BoundTo(picture);
        }

        yield return Wait.Seconds(RemovalSeconds);
        Object.Hide();
    }
}
