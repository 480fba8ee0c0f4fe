namespace Quorla.Game.UI;

/// <summary>
/// The scroll position of a row or a wheel, counted in items. A drag moves it, a release lets it glide, the mouse wheel steps it, and it
/// is pulled back when it runs off an end. Without ends it turns for ever.
/// </summary>
public sealed class SlidingRow(SlideRules rules)
{
    /// <summary>How far a row that rests anywhere can be pulled past either end.</summary>
    private const float RowOverscroll = 0.3f;

    /// <summary>How far a wheel that rests on items can be pulled past either end.</summary>
    private const float WheelOverscroll = 0.2f;

    /// <summary>Items that a flick across the whole screen carries, unless the rules say otherwise.</summary>
    private const float InertiaSpeed = 6;

    private const float Bounce = 0.5f;
    private const float RestMargin = 0.05f;
    private const float RestDistance = 0.01f;

    /// <summary>The share of its way back that a wheel past an end covers in a frame, and the distance from which it snaps.</summary>
    private const float SpringEasing = 0.2f;

    private const float SpringSnap = 0.02f;

    private readonly SlideGesture gesture = new(rules.IsVertical, rules.CanGrab);

    /// <param name="scrollSpeed">Items for a drag across the whole screen.</param>
    public SlidingRow(float scrollSpeed)
        : this(new SlideRules { ScrollSpeed = scrollSpeed })
    {
    }

    public float Position { get; set; }

    public float Start { get; private set; } = float.NegativeInfinity;

    public float End { get; private set; } = float.PositiveInfinity;

    public bool IsDragging => gesture.StartControl;

    public bool IsGliding => gesture.IsGliding;

    /// <summary>Where the row glides, or last glided.</summary>
    public float Target => gesture.Target;

    private float Overscroll => rules.RestsOnItems ? WheelOverscroll : RowOverscroll;

    private float Lowest => Start - Overscroll;

    private float Highest => End + Overscroll;

    private float Fling => rules.FlingPerPixel is { } perPixel
        ? gesture.FlingDistance * perPixel
        : InertiaSpeed * gesture.FlingDistance / (rules.IsVertical ? Screen.Height : Screen.Width);

    public void SetEnds(float start, float end) => (Start, End) = (start, end);

    /// <summary>Sets the ends, and puts the row to rest at its start.</summary>
    public void Reset(float start, float end)
    {
        SetEnds(start, end);
        RestAt(start);
    }

    /// <summary>Ends the drag and the glide, with the row at a position.</summary>
    public void RestAt(float position)
    {
        Position = position;
        Stop();
    }

    /// <summary>Ends the drag and the glide where the row is.</summary>
    public void Stop() => gesture.Stop(Position);

    /// <summary>Ends a glide at once, at the place it was heading for.</summary>
    public void Settle() => RestAt(Target);

    /// <summary>Glides on or back by a number of items, from where a glide under way is heading, and no further than the ends.</summary>
    public void GlideBy(float items) => GlideTo(Math.Clamp((IsGliding ? Target : Position) + items, Start, End));

    /// <summary>Reads the pointer and moves on. Call once a frame.</summary>
    /// <returns>The turn of the mouse wheel in this frame, when the rules leave it to the owner and nothing is pressed; else 0.</returns>
    public int Scroll()
    {
        var phase = gesture.Read();
        switch (phase)
        {
            case SlideGesture.Phase.Dragging:
                Drag(gesture.Step);
                break;
            case SlideGesture.Phase.Released:
                GlideTo(Position + Fling);
                break;
            case SlideGesture.Phase.Idle when rules.GlidesOnMouseWheel && SlideGesture.WheelTurn != 0:
                GlideBy(SlideGesture.WheelTurn);
                break;
            case SlideGesture.Phase.Idle when IsGliding:
                Glide();
                break;
            case SlideGesture.Phase.Idle:
                SpringBack();
                break;
        }

        return phase == SlideGesture.Phase.Idle && !rules.GlidesOnMouseWheel ? SlideGesture.WheelTurn : 0;
    }

    private void GlideTo(float target) => gesture.GlideTo(rules.RestsOnItems ? MathF.Round(target) : target);

    private void Drag(float step)
    {
        var hasRoom = step > 0 ? Position < Highest : step < 0 ? Position > Lowest : rules.StepsEveryFrame;
        if (hasRoom)
        {
            Position += rules.ScrollSpeed * step;
            gesture.TakeStep();
        }
    }

    private void Glide()
    {
        if (Position < Lowest || Position > Highest)
        {
            gesture.Stop(rules.RestsOnItems ? Position : TurnedBack(Target));
        }
        else
        {
            Position = gesture.Glide(Position);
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
        if (rules.RestsOnItems)
        {
            var rest = Math.Clamp(Position, Start, End);
            var way = rest - Position;
            if (way != 0)
            {
                Position = Math.Abs(way) <= SpringSnap ? rest : Position + (way * SpringEasing);
            }

            return;
        }

        var isPastAnEnd = Position < Start - RestMargin || Position > End + RestMargin;
        if (isPastAnEnd && Math.Abs(Target - Position) > RestDistance)
        {
            Position += gesture.EasedStep(Position);
        }
    }
}
