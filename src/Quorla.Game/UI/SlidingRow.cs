namespace Quorla.Game.UI;

/// <summary>
/// The scroll position of a row, counted in items. A drag moves it, a release lets it glide, the mouse wheel steps it, and it is pulled
/// back when it runs off an end.
/// </summary>
/// <param name="scrollSpeed">Items for a drag across the whole screen.</param>
public sealed class SlidingRow(float scrollSpeed)
{
    /// <summary>How far the row can be pulled past either end.</summary>
    private const float MinLimit = 0.3f;

    private const float Bounce = 0.5f;
    private const float RestMargin = 0.05f;
    private const float RestDistance = 0.01f;

    private readonly SlideGesture gesture = new();

    public float Position { get; set; }

    public float Start { get; private set; }

    public float End { get; private set; }

    private float Lowest => Start - MinLimit;

    private float Highest => End + MinLimit;

    /// <summary>Sets the ends, and puts the row to rest at its start.</summary>
    public void Reset(float start, float end)
    {
        (Start, End, Position) = (start, end, start);
        Stop();
    }

    public void Stop() => gesture.Stop(Position);

    /// <summary>Reads the pointer and moves on. Call once a frame.</summary>
    public void Scroll()
    {
        switch (gesture.Read())
        {
            case SlideGesture.Phase.Dragging:
                Drag(gesture.Step);
                break;
            case SlideGesture.Phase.Released:
                gesture.GlideTo(Position + gesture.Fling);
                break;
            case SlideGesture.Phase.Idle when SlideGesture.WheelTurn != 0:
                var from = gesture.IsGliding ? gesture.Target : Position;
                gesture.GlideTo(Math.Clamp(from + SlideGesture.WheelTurn, Start, End));
                break;
            case SlideGesture.Phase.Idle when gesture.IsGliding:
                Glide();
                break;
            case SlideGesture.Phase.Idle:
                SpringBack();
                break;
        }
    }

    private void Drag(float step)
    {
        if ((step > 0 && Position < Highest) || (step < 0 && Position > Lowest))
        {
            Position += scrollSpeed * step;
            gesture.TakeStep();
        }
    }

    private void Glide()
    {
        if (Position < Lowest || Position > Highest)
        {
            gesture.Stop(TurnedBack(gesture.Target));
        }
        else
        {
            Position += gesture.Glide(Position);
        }
    }

    /// <summary>Where a glide that has run off an end comes to rest: the harder it hit, the further back.</summary>
    private float TurnedBack(float target)
    {
        if (target < Lowest)
        {
            return Math.Min(Lowest + ((Lowest - target) * Bounce), Start);
        }

        if (target > Highest)
        {
            return Math.Max(Highest - ((target - Highest) * Bounce), End);
        }

        return Position < Start ? Start : End;
    }

    private void SpringBack()
    {
        var isPastAnEnd = Position < Start - RestMargin || Position > End + RestMargin;
        if (isPastAnEnd && Math.Abs(gesture.Target - Position) > RestDistance)
        {
            Position += gesture.EasedStep(Position);
        }
    }
}
