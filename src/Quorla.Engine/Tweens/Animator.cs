namespace Quorla.Engine.Tweens;

/// <summary>Plays one of several named animations at a time, while its object is visible.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Animation> states = [];
    private int nextEvent;
    private int plays;

    /// <summary>The state played whenever the object is shown.</summary>
    public string? DefaultState { get; set; }

    public Animation? Current { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current state.</summary>
    public float Time { get; private set; }

    public float Speed { get; set; } = 1;

    public Animation Add(Animation state)
    {
        states.Add(state.Name, state);
        return state;
    }

    /// <summary>Starts a state, again if it is the current one, and takes its first pose at once.</summary>
    public void Play(string name, float fromSeconds = 0)
    {
        Current = states.GetValueOrDefault(name) ?? throw new ArgumentException($"{this} has no state \"{name}\".", nameof(name));
        (Time, IsPlaying, nextEvent) = (fromSeconds, true, 0);
        plays++;
        while (nextEvent < Current.Events.Count && Current.Events[nextEvent].Time < fromSeconds)
        {
            nextEvent++;
        }

        Current.Pose(Time);
    }

    public void Replay()
    {
        if (Current is not null)
        {
            Play(Current.Name);
        }
    }

    public void Stop() => IsPlaying = false;

    protected internal override void Update()
    {
        if (!IsPlaying || Current is not { } state)
        {
            return;
        }

        var reached = Time + (Clock.Delta * Speed);
        Time = Math.Min(reached, state.Seconds);
        state.Pose(Time);
        if (!RaiseEvents(state) || reached < state.Seconds)
        {
            return;
        }

        if (state.Loops)
        {
            (Time, nextEvent) = (reached % state.Seconds, 0);
        }
        else if (state.Next is not null)
        {
            Play(state.Next);
        }
        else
        {
            Stop();
        }
    }

    protected override void OnEnable()
    {
        if (DefaultState is not null && !IsPlaying)
        {
            Play(DefaultState);
        }
    }

    protected override void OnDisable() => Stop();

    /// <summary>Answers false when an event stopped the animator or started another play.</summary>
    private bool RaiseEvents(Animation state)
    {
        var play = plays;
        while (IsPlaying && play == plays && nextEvent < state.Events.Count && state.Events[nextEvent].Time <= Time)
        {
            Log.Guard(state.Events[nextEvent++].Call);
        }

        return IsPlaying && play == plays;
    }
}
