namespace Quorla.Game.UI;

/// <summary>Turns a quick flick into one of four directions. On the desktop the arrow keys give them too.</summary>
public sealed class ControlSlip : Component
{
    private const int Samples = 5;

    public enum Direction
    {
        None = -1,
        Up,
        Right,
        Down,
        Left,
    }

    /// <summary>Whether flicks are looked for.</summary>
    public bool OnEnableEvent { get; set; } = true;

    /// <summary>Follows the direction's own event after any flick, but not after a key.</summary>
    public EventList SlipEvent { get; } = new();

    public EventList SlipEvent_Up { get; } = new();

    public EventList SlipEvent_Down { get; } = new();

    public EventList SlipEvent_R { get; } = new();

    public EventList SlipEvent_L { get; } = new();

    /// <summary>The share of the screen's height that a flick must exceed. Read at creation.</summary>
    public float CheckDistanceRate { get; set; } = 0.1f;

    /// <summary>The same in pixels.</summary>
    public float CheckDistance { get; set; } = 90;

    public bool IsDown { get; private set; }

    /// <summary>Where the pointer was in the last frames, oldest first. Only they count, so a slow drag is no flick.</summary>
    public Vector2[] StartPos { get; } = new Vector2[Samples];

    public void Control()
    {
        if (Device.IsPhone)
        {
            FollowFirstFinger();
        }
        else
        {
            FollowMouse();
            FollowArrowKeys();
        }
    }

    /// <summary>Judges a release and fires its events. A diagonal belongs to the direction that follows it clockwise.</summary>
    public Direction CheckDirection(Vector2 EndPos)
    {
        var way = EndPos - StartPos[0];
        if (way.Length() <= CheckDistance)
        {
            return Direction.None;
        }

        var (direction, listeners) =
            way.X >= -way.Y && way.X < way.Y ? (Direction.Up, SlipEvent_Up)
            : way.X > -way.Y ? (Direction.Right, SlipEvent_R)
            : way.X > way.Y ? (Direction.Down, SlipEvent_Down)
            : (Direction.Left, SlipEvent_L);
        listeners.Fire();
        SlipEvent.Fire();
        return direction;
    }

    protected override void OnCreate() => CheckDistance = CheckDistanceRate * Screen.Height;

    protected override void Update()
    {
        if (OnEnableEvent)
        {
            Control();
        }
    }

    private void FollowFirstFinger()
    {
        switch (Touches.All)
        {
            case [{ Phase: TouchPhase.Ended } touch, ..]:
                Release(touch.Position);
                break;
            case [{ Phase: not TouchPhase.Cancelled } touch, ..]:
                Sample(touch.Position, isPress: touch.Phase == TouchPhase.Began);
                break;
        }
    }

    private void FollowMouse()
    {
        if (Mouse.WasPressed || Mouse.IsHeld)
        {
            Sample(Mouse.Position, Mouse.WasPressed);
        }
        else if (Mouse.WasReleased)
        {
            Release(Mouse.Position);
        }
    }

    private void FollowArrowKeys()
    {
        var listeners = Keyboard.WasPressed(Key.Down) ? SlipEvent_Down
            : Keyboard.WasPressed(Key.Up) ? SlipEvent_Up
            : Keyboard.WasPressed(Key.Left) ? SlipEvent_L
            : Keyboard.WasPressed(Key.Right) ? SlipEvent_R
            : null;
        listeners?.Fire();
    }

    private void Sample(Vector2 position, bool isPress)
    {
        if (isPress || !IsDown)
        {
            Array.Fill(StartPos, position);
        }

        IsDown = true;
        Array.Copy(StartPos, 1, StartPos, 0, Samples - 1);
        StartPos[^1] = position;
    }

    private void Release(Vector2 position)
    {
        CheckDirection(position);
        IsDown = false;
    }
}
