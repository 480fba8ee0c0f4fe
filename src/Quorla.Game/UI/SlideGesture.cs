namespace Quorla.Game.UI;

/// <summary>
/// Follows a sideways drag anywhere on the screen, by the first finger on a phone and by the mouse elsewhere, and the glide after it.
/// </summary>
public sealed class SlideGesture
{
    private const float InertiaSpeed = 6;
    private const float MoveEasing = 0.1f;
    private const float GlideSnap = 0.005f;

    /// <summary>Where the pointer was at the last three steps that were taken, newest first.</summary>
    private readonly float[] slidePoint = new float[3];
    private float startPoint;
    private float x;

    public enum Phase
    {
        /// <summary>Nothing is pressed.</summary>
        Idle,

        /// <summary>Something is pressed, but a drag has only just begun, or none is under way.</summary>
        Pressed,
        Dragging,

        /// <summary>A drag has just been let go.</summary>
        Released,
    }

    /// <summary>Whether a drag is under way.</summary>
    public bool StartControl { get; private set; }

    /// <summary>How far the pointer has come to the left since the last step that was taken, in screen widths.</summary>
    public float Step => (startPoint - x) / Screen.Width;

    /// <summary>How many items the speed of the last steps would carry the list.</summary>
    public float Fling => InertiaSpeed * (slidePoint[^1] - x) / Screen.Width;

    public bool IsGliding { get; private set; }

    /// <summary>Where the last glide was heading.</summary>
    public float Target { get; private set; }

    /// <summary>Which way the mouse wheel was turned in this frame: 1 onwards, -1 back, else 0.</summary>
    public static int WheelTurn => Math.Sign(Mouse.Wheel.X - Mouse.Wheel.Y);

    /// <summary>Reads the pointer. Call once a frame.</summary>
    public Phase Read()
    {
        if (!Device.IsPhone)
        {
            return Follow(Mouse.Position.X, Mouse.WasPressed, Mouse.IsHeld, Mouse.WasReleased);
        }

        if (Touches.All is not [var touch, ..])
        {
            return Follow(x, begins: false, isDown: false, ends: false);
        }

        var ends = touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled;
        return Follow(touch.Position.X, touch.Phase == TouchPhase.Began || (IsGliding && touch.Phase == TouchPhase.Moved), !ends, ends);
    }

    public void TakeStep()
    {
        (slidePoint[2], slidePoint[1], slidePoint[0]) = (slidePoint[1], slidePoint[0], startPoint);
        startPoint = x;
    }

    public void GlideTo(float target) => (IsGliding, Target) = (true, target);

    /// <summary>One frame's way from a position towards the target. The glide ends with the step that arrives.</summary>
    public float Glide(float position)
    {
        var step = EasedStep(position);
        IsGliding = Math.Abs(Target - position - step) >= GlideSnap;
        return IsGliding ? step : Target - position;
    }

    public float EasedStep(float position) => (Target - position) * MoveEasing;

    /// <summary>Ends the drag and the glide, with the list to come to rest at a position.</summary>
    public void Stop(float restingPlace) => (StartControl, IsGliding, Target) = (false, false, restingPlace);

    private Phase Follow(float place, bool begins, bool isDown, bool ends)
    {
        x = place;
        if (begins)
        {
            (StartControl, IsGliding) = (true, false);
            startPoint = x;
            Array.Fill(slidePoint, x);
        }

        if (ends && !isDown && StartControl)
        {
            StartControl = false;
            return Phase.Released;
        }

        return !isDown ? Phase.Idle : StartControl && !begins ? Phase.Dragging : Phase.Pressed;
    }
}
