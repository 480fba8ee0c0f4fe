namespace Quorla.Game.UI;

/// <summary>
/// Follows a drag along a row, by the first finger on a phone and by the mouse elsewhere, and the glide after it.
/// </summary>
/// <param name="isVertical">Whether the row runs down the screen; else it runs to the left.</param>
/// <param name="canGrab">Where a press may begin a drag.</param>
public sealed class SlideGesture(bool isVertical, Func<Vector2, bool> canGrab)
{
    private const float MoveEasing = 0.1f;
    private const float GlideSnap = 0.005f;

    /// <summary>Where the pointer was at the last three steps that were taken, newest first.</summary>
    private readonly float[] slidePoint = new float[3];
    private float startPoint;

    /// <summary>The pointer's place along the row, in pixels.</summary>
    private float along;

    public enum Phase
    {
        /// <summary>Nothing is pressed, or only a mouse button that no drag follows.</summary>
        Idle,

        /// <summary>Something is pressed, but a drag has only just begun, or none follows this finger.</summary>
        Pressed,
        Dragging,

        /// <summary>A drag has just been let go.</summary>
        Released,
    }

    /// <summary>Whether a drag is under way.</summary>
    public bool StartControl { get; private set; }

    /// <summary>How far the pointer has come along the row since the last step that was taken, in screens.</summary>
    public float Step => (along - startPoint) / (isVertical ? Screen.Height : Screen.Width);

    /// <summary>How far the pointer came over the last steps, in pixels: the strength of a flick.</summary>
    public float FlingDistance => along - slidePoint[^1];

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
            return Follow(Mouse.Position, Mouse.WasPressed, Mouse.IsHeld, isFinger: false);
        }

        // A touch can end unseen, behind a message or when the system takes it away; it is let go where it was last followed.
        if (Touches.All is not [{ Phase: not TouchPhase.Cancelled } touch, ..])
        {
            return LetGoUnseen();
        }

        var begins = touch.Phase == TouchPhase.Began || (IsGliding && touch.Phase == TouchPhase.Moved);
        return Follow(touch.Position, begins, isDown: touch.Phase != TouchPhase.Ended, isFinger: true);
    }

    public void TakeStep()
    {
        (slidePoint[2], slidePoint[1], slidePoint[0]) = (slidePoint[1], slidePoint[0], startPoint);
        startPoint = along;
    }

    public void GlideTo(float target) => (IsGliding, Target) = (true, target);

    /// <summary>One frame's way from a position towards the target: the next position. The glide ends with the step that arrives.</summary>
    public float Glide(float position)
    {
        var next = position + EasedStep(position);
        IsGliding = Math.Abs(Target - next) >= GlideSnap;
        return IsGliding ? next : Target;
    }

    public float EasedStep(float position) => (Target - position) * MoveEasing;

    /// <summary>Ends the drag and the glide, with the row to come to rest at a position.</summary>
    public void Stop(float restingPlace) => (StartControl, IsGliding, Target) = (false, false, restingPlace);

    private Phase Follow(Vector2 pointer, bool begins, bool isDown, bool isFinger)
    {
        along = isVertical ? pointer.Y : -pointer.X;
        var grabs = begins && canGrab(pointer);
        if (grabs)
        {
            (StartControl, IsGliding) = (true, false);
            startPoint = along;
            Array.Fill(slidePoint, along);
        }

        if (!isDown)
        {
            return StartControl ? LetGo() : Phase.Idle;
        }

        // A finger that no drag follows holds a glide still; a mouse button held elsewhere does not.
        return StartControl && !grabs ? Phase.Dragging : StartControl || isFinger ? Phase.Pressed : Phase.Idle;
    }

    private Phase LetGoUnseen()
    {
        if (!StartControl)
        {
            return Phase.Idle;
        }

        along = slidePoint[^1];
        return LetGo();
    }

    private Phase LetGo()
    {
        StartControl = false;
        return Phase.Released;
    }
}
