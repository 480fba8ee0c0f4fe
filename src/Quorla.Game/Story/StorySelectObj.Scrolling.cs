namespace Quorla.Game.Story;

// Scrolling the carousel: by dragging, by its own momentum, or by the mouse wheel.
public sealed partial class StorySelectObj
{
    private const float ListStartPos = 0;

    /// <summary>How far the list can be pulled past either end.</summary>
    private const float MinLimit = 0.3f;

    /// <summary>Entries for a drag across the whole screen.</summary>
    private const float ScrollSpeed = 3;

    private const float Bounce = 0.5f;
    private const float RestMargin = 0.05f;
    private const float RestDistance = 0.01f;
    private const float Lowest = ListStartPos - MinLimit;

    private readonly SlideGesture gesture = new();

    /// <summary>The scroll position, in entries.</summary>
    public float NowPos { get; private set; }

    private float Highest => ListEndPos + MinLimit;

    protected override void Update()
    {
        if (LockSlideControl)
        {
            return;
        }

        switch (gesture.Read())
        {
            case SlideGesture.Phase.Dragging:
                Drag(gesture.Step);
                break;
            case SlideGesture.Phase.Released:
                gesture.GlideTo(NowPos + gesture.Fling);
                break;
            case SlideGesture.Phase.Idle when SlideGesture.WheelTurn != 0:
                var from = gesture.IsGliding ? gesture.Target : NowPos;
                gesture.GlideTo(Math.Clamp(from + SlideGesture.WheelTurn, ListStartPos, ListEndPos));
                break;
            case SlideGesture.Phase.Idle when gesture.IsGliding:
                Glide();
                break;
            case SlideGesture.Phase.Idle:
                SpringBack();
                break;
        }
    }

    private void ContentPosReset()
    {
        gesture.Stop(ListStartPos);
        MoveContentObjs(ListStartPos - NowPos);
    }

    private void MoveContentObjs(float Add)
    {
        NowPos += Add;
        ItemContent.Position = new(initObjPosX - (NowPos * WideScreen), 0, 0);
    }

    private void Drag(float step)
    {
        if ((step > 0 && NowPos < Highest) || (step < 0 && NowPos > Lowest))
        {
            MoveContentObjs(ScrollSpeed * step);
            gesture.TakeStep();
        }
    }

    private void Glide()
    {
        if (NowPos < Lowest || NowPos > Highest)
        {
            gesture.Stop(TurnedBack(gesture.Target));
        }
        else
        {
            MoveContentObjs(gesture.Glide(NowPos));
        }
    }

    /// <summary>Where a glide that has run off an end comes to rest: the harder it hit, the further back.</summary>
    private float TurnedBack(float target)
    {
        if (target < Lowest)
        {
            return Math.Min(Lowest + ((Lowest - target) * Bounce), ListStartPos);
        }

        if (target > Highest)
        {
            return Math.Max(Highest - ((target - Highest) * Bounce), ListEndPos);
        }

        return NowPos < ListStartPos ? ListStartPos : ListEndPos;
    }

    private void SpringBack()
    {
        var isPastAnEnd = NowPos < ListStartPos - RestMargin || NowPos > ListEndPos + RestMargin;
        if (isPastAnEnd && Math.Abs(gesture.Target - NowPos) > RestDistance)
        {
            MoveContentObjs(gesture.EasedStep(NowPos));
        }
    }
}
