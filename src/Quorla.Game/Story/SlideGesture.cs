namespace Quorla.Game.Story;

/// <summary>
/// Follows a sideways drag anywhere on the screen, by the first finger on a phone and by the mouse elsewhere.
/// Distances are shares of the screen's width, and positive to the left.
/// </summary>
public sealed class SlideGesture
{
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

    /// <summary>How far the pointer has come since the last step that was taken.</summary>
    public float Step => (startPoint - x) / Screen.Width;

    /// <summary>How far it has come over the last steps: the strength of a fling.</summary>
    public float Fling => (slidePoint[^1] - x) / Screen.Width;

    /// <summary>Which way the mouse wheel was turned in this frame: 1 onwards, -1 back, else 0.</summary>
    public static int WheelTurn => Math.Sign(Mouse.Wheel.X - Mouse.Wheel.Y);

    /// <summary>Reads the pointer. Call once a frame.</summary>
    /// <param name="isGliding">Whether the list is gliding; a finger that then moves catches it like a new press.</param>
    public Phase Read(bool isGliding)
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
        return Follow(touch.Position.X, touch.Phase == TouchPhase.Began || (isGliding && touch.Phase == TouchPhase.Moved), !ends, ends);
    }

    public void TakeStep()
    {
        (slidePoint[2], slidePoint[1], slidePoint[0]) = (slidePoint[1], slidePoint[0], startPoint);
        startPoint = x;
    }

    public void Cancel() => StartControl = false;

    private Phase Follow(float place, bool begins, bool isDown, bool ends)
    {
        x = place;
        if (begins)
        {
            StartControl = true;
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
