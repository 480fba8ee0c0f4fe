namespace Quorla.Game.UI;

/// <summary>A hand that shows where to tap: it glides there, taps once and fades. Places are in interface units.</summary>
public sealed class HandTips : AmbitSingletonP<HandTips>
{
    private const float GlideSeconds = 1;
    private const float PressSeconds = 0.1f;
    private const float PressedScale = 0.75f;
    private const float FadeSeconds = 0.7f;
    private const float CloseSeconds = 0.5f;

    private static readonly Vector3 UsualStart = new(0, -100, 0);

    public enum status
    {
        Ready,
        Show,

        /// <summary>Fading out.</summary>
        wait,
    }

    public status Status { get; private set; }

    /// <summary>Moves and scales about the fingertip.</summary>
    public required Tool_Tweenix Hand { get; init; }

    /// <summary>Fades the picture.</summary>
    public required Tool_Tweenix HandSprite { get; init; }

    public void ShowTip(Vector3 EndPos) => ShowTip(UsualStart, EndPos);

    public void ShowTip(Vector3 startPos, Vector3 EndPos, float MoveTime = GlideSeconds)
    {
        Status = status.Show;
        Object.Show();
        StopRoutines();

        // Showing the hand anew ends whatever an earlier tip was doing to it.
        Hand.Object.Hide();
        Hand.Object.Show();
        Hand.Object.Scale = Hand.OriginalScale;
        Hand.Object.Position = startPos;
        Run(Point(EndPos, MoveTime));
    }

    public void CloseTip()
    {
        if (Status == status.Show)
        {
            StopRoutines();
            Run(HandOut(CloseSeconds));
        }
    }

    private IEnumerator<Wait> Point(Vector3 target, float seconds)
    {
        Hand.MoveTo(target, seconds);
        yield return Wait.Seconds(seconds);
        Hand.ScaleTo(PressedScale, PressSeconds, TweenEaseType.easeOutSine);
        yield return Wait.Seconds(PressSeconds);
        Hand.ScaleTo(1, PressSeconds, TweenEaseType.easeInSine);
        yield return Wait.Seconds(PressSeconds);
        yield return Wait.For(HandOut(FadeSeconds));
    }

    private IEnumerator<Wait> HandOut(float seconds)
    {
        Status = status.wait;
        HandSprite.ColorTo(Color.White.WithAlpha(0), seconds);
        yield return Wait.Seconds(seconds);
        Hand.Object.Hide();
        Status = status.Ready;
    }
}
