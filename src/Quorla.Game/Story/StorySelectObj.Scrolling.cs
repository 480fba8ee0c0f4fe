namespace Quorla.Game.Story;

// Scrolling the carousel: by dragging, by its own momentum, or by the mouse wheel.
public sealed partial class StorySelectObj
{
    private const float ListStartPos = 0;

    /// <summary>How far the list can be pulled past either end.</summary>
    private const float MinLimit = 0.3f;

    /// <summary>Entries for a drag across the whole screen.</summary>
    private const float ScrollSpeed = 3;

    private const float InertiaSpeed = 6;
    private const float MoveEasing = 0.1f;
    private const float GlideSnap = 0.005f;
    private const float Bounce = 0.5f;
    private const float RestMargin = 0.05f;
    private const float RestDistance = 0.01f;
    private const float Lowest = ListStartPos - MinLimit;

    private readonly SlideGesture gesture = new();
    private bool inertia;
    private float glideTarget;

    /// <summary>The scroll position, in entries.</summary>
    public float NowPos { get; private set; }

    private float Highest => ListEndPos + MinLimit;

    protected override void Update()
    {
        if (LockSlideControl)
        {
            return;
        }

        switch (gesture.Read(inertia))
        {
            case SlideGesture.Phase.Pressed when gesture.StartControl:
                inertia = false;
                break;
            case SlideGesture.Phase.Dragging:
                Drag(gesture.Step);
                break;
            case SlideGesture.Phase.Released:
                GlideTo(NowPos + (InertiaSpeed * gesture.Fling));
                break;
            case SlideGesture.Phase.Idle when SlideGesture.WheelTurn != 0:
                GlideTo(Math.Clamp((inertia ? glideTarget : NowPos) + SlideGesture.WheelTurn, ListStartPos, ListEndPos));
                break;
            case SlideGesture.Phase.Idle when inertia:
                Glide();
                break;
            case SlideGesture.Phase.Idle:
                SpringBack();
                break;
        }
    }

    private void ContentPosReset()
    {
        gesture.Cancel();
        inertia = false;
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

    private void GlideTo(float target) => (inertia, glideTarget) = (true, target);

    private void Glide()
    {
        if (NowPos < Lowest || NowPos > Highest)
        {
            inertia = false;
            glideTarget = TurnedBack(glideTarget);
            return;
        }

        var next = float.Lerp(NowPos, glideTarget, MoveEasing);
        inertia = Math.Abs(glideTarget - next) >= GlideSnap;
        MoveContentObjs((inertia ? next : glideTarget) - NowPos);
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
        if (isPastAnEnd && Math.Abs(glideTarget - NowPos) > RestDistance)
        {
            MoveContentObjs((glideTarget - NowPos) * MoveEasing);
        }
    }
}
