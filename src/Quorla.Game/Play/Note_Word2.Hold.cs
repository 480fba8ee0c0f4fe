/*
 * Carries a hold from a full ring to its removal. RestHold resets the looks when a life starts,
 * HitHoldNote starts the pulse, AdvanceHold drains the ring frame by frame, and RemoveHold fades
 * it out. Both ends go through EndHoldLooks, which relies on restingScale having been recorded in
 * OnCreate.
 */
namespace Quorla.Game.Play;

// How a hold looks: a ring that drains.
public partial class Note_Word2
{
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.1f;
    private const float RingFadeSeconds = 0.15f;

    private static readonly Color Charred = new(0.1f, 0.1f, 0.1f);

    private Vector3 restingScale = Vector3.One;

    /// <summary>The ring that drains while the note is held.</summary>
    public Image HoldTip { get; set; } = null!;

    /// <summary>The mark at the ring's moving end.</summary>
    public DisplayObject HoldBar { get; set; } = null!;

    /// <summary>The mark at the ring's fixed end.</summary>
    public DisplayObject HoldBar2 { get; set; } = null!;

    protected override bool IsHoldOver => HoldLength_Hit >= HoldLength;

    public void HoldLengthSet(float HoldTimeLength) => HoldLength = HoldTimeLength;

    public override void HitHoldNote()
    {
        base.HitHoldNote();
        ShowHoldBars(true);
        Object.ScaleTo(restingScale * PulseScale, PulseSeconds).Eased(Eases.InOutSine).Looping(Loop.PingPong);
    }

    /// <summary>
    /// Advance does not pass its step on, so a subclass on another clock must override this as
    /// well, as Note_Word_Teaching does.
    /// </summary>
    public virtual void HoldLineUpdate() => AdvanceHold(MainGameSystem.Instance.NoteDeltaTime);

    protected void AdvanceHold(float step)
    {
        if (HitTime < NoteTime)
        {
            return;
        }

        CountHold(step);
        // A length of zero would divide by zero. With 0.5 of 2 seconds held, the share is 0.75 and
        // the bar stands at 270 degrees.
        if (isHoldHit && HoldLength > 0)
        {
            ShowHoldLeft((HoldLength - HoldLength_Hit) / HoldLength);
        }
    }

    private void RestHold()
    {
        EndHoldLooks();
        ClearHold();
        HoldTip.Color = Color.White;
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
        // The pulse must stop first, or it would go on changing the scale restored next.
        Tween.StopAll(Object);
        Object.Scale = restingScale;
    }

    private IEnumerator<Wait> RemoveHold(int FXID)
    {
        EndHoldLooks();
        Burst(FXID, Charred);
        HoldTip.TintTo(Color.White.WithAlpha(0), RingFadeSeconds).BoundTo(NoteSprite.Object);
        yield return Wait.Seconds(RemovalSeconds);
        Object.Hide();
    }
}
