namespace Quorla.Engine.Widgets;

/// <summary>How a scroll view moves along one axis: held by a finger, coasting after a flick, or gliding for the wheel.</summary>
internal sealed class ScrollMotion
{
    /// <summary>Coasting loses all but 1/e of its speed in this time, so it covers its starting speed times this time.</summary>
    private const float CoastSeconds = 0.4f;
    private const float WheelSeconds = 0.06f;

    /// <summary>The finger's speed is averaged over about this long, so that a pause before letting go stops the content.</summary>
    private const float SpeedMemorySeconds = 0.06f;
    private const float RestingDistance = 0.1f;

    private float fingerSpeed;
    private float draggedThisFrame;
    private float distanceLeft;
    private float glideSeconds = CoastSeconds;

    public bool IsHeld { get; private set; }

    public bool IsGliding => distanceLeft != 0;

    public void Grab()
    {
        Stop();
        IsHeld = true;
    }

    public void Drag(float distance) => draggedThisFrame += distance;

    public void Release(bool coast)
    {
        distanceLeft = IsHeld && coast ? fingerSpeed * CoastSeconds : 0;
        glideSeconds = CoastSeconds;
        IsHeld = false;
    }

    public void Wheel(float distance)
    {
        distanceLeft = (glideSeconds == WheelSeconds ? distanceLeft : 0) + distance;
        glideSeconds = WheelSeconds;
    }

    public void Stop()
    {
        fingerSpeed = draggedThisFrame = distanceLeft = 0;
    }

    /// <summary>Advances by a frame, and answers how far the content moves by itself in it.</summary>
    public float Step(float seconds)
    {
        if (IsHeld && seconds > 0)
        {
            fingerSpeed = float.Lerp(draggedThisFrame / seconds, fingerSpeed, MathF.Exp(-seconds / SpeedMemorySeconds));
            draggedThisFrame = 0;
            return 0;
        }

        var step = Math.Abs(distanceLeft) < RestingDistance ? distanceLeft : distanceLeft * (1 - MathF.Exp(-seconds / glideSeconds));
        distanceLeft -= step;
        return step;
    }
}
