namespace Quorla.Engine.Tweens;

/// <summary>
/// A change over time, under way. Of two tweens on one value the later writes last; a stopped tween never completes;
/// hiding its object does not stop it, destroying it does.
/// </summary>
public sealed class Tween
{
    private static readonly List<Tween> Running = [];

    private readonly float seconds;
    private readonly Action<float> apply;
    private readonly long startedInFrame = Clock.FrameCount;
    private Action? begin;
    private Action? completed;
    private Action? passEnded;
    private Ease ease = Eases.OutQuad;
    private Loop loop;
    private int passes = 1;
    private int pass;
    private double elapsed;
    private bool usesRealTime;

    /// <summary>Starts a tween, with the curve <see cref="Eases.OutQuad"/> unless it is given another.</summary>
    /// <param name="target">What the tween can be stopped and paused by; usually the object or component that it changes.</param>
    /// <param name="seconds">The length of one pass.</param>
    /// <param name="apply">Takes the eased share of the way, in every frame.</param>
    /// <param name="begin">Runs before the first <paramref name="apply"/>, after any delay: the moment to read a start value.</param>
    public Tween(object target, float seconds, Action<float> apply, Action? begin = null)
    {
        (Target, this.seconds, this.apply, this.begin) = (target, seconds, apply, begin);
        Running.Add(this);
    }

    public object Target { get; private set; }

    public string? Name { get; private set; }

    public bool IsRunning { get; private set; } = true;

    public bool IsPaused { get; set; }

    public static Tween Value(object target, float from, float to, float seconds, Action<float> set) =>
        new(target, seconds, share => set(float.Lerp(from, to, share)));

    public static Tween Value(object target, Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
        new(target, seconds, share => set(Vector3.Lerp(from, to, share)));

    public static Tween Value(object target, Color from, Color to, float seconds, Action<Color> set) =>
        new(target, seconds, share => set(Color.Lerp(from, to, share)));

    /// <summary>Takes a number from whatever it is when the tween begins to <paramref name="to"/>.</summary>
    public static Tween To(object target, Func<float> get, Action<float> set, float to, float seconds)
    {
        var from = 0f;
        return new(target, seconds, share => set(float.Lerp(from, to, share)), () => from = get());
    }

    public static Tween To(object target, Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds)
    {
        var from = Vector3.Zero;
        return new(target, seconds, share => set(Vector3.Lerp(from, to, share)), () => from = get());
    }

    /// <summary>Stops a target's tweens of a name, or all of them.</summary>
    public static void StopAll(object target, string? name = null) => ForEach(target, name, static tween => tween.Stop());

    public static void PauseAll(object target) => ForEach(target, null, static tween => tween.IsPaused = true);

    public static void ResumeAll(object target) => ForEach(target, null, static tween => tween.IsPaused = false);

    public static bool AnyRunning(object target, string? name = null) => ForEach(target, name, static _ => { }) > 0;

    public Tween Named(string name)
    {
        Name = name;
        return this;
    }

    /// <summary>Files the tween under another target than the thing it changes.</summary>
    public Tween BoundTo(object target)
    {
        Target = target;
        return this;
    }

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween Delayed(float delay)
    {
        elapsed = -delay;
        return this;
    }

    /// <summary>Repeats the tween, for ever unless a number of passes is given.</summary>
    public Tween Looping(Loop kind, int passCount = int.MaxValue)
    {
        (loop, passes) = (kind, kind == Loop.None ? 1 : passCount);
        return this;
    }

    public Tween InRealTime()
    {
        usesRealTime = true;
        return this;
    }

    public Tween OnComplete(Action? call)
    {
        completed += call;
        return this;
    }

    /// <summary>Calls at the end of every pass, the last included.</summary>
    public Tween OnPassEnd(Action? call)
    {
        passEnded += call;
        return this;
    }

    public void Stop() => IsRunning = false;

    internal static void StepAll()
    {
        Running.RemoveAll(static tween => !tween.IsRunning);
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            try
            {
                Running[i].Step();
            }
            catch (Exception exception)
            {
                Running[i].Stop();
                Log.Error($"A tween of {Running[i].Target} failed.", exception);
            }
        }
    }

    private static int ForEach(object target, string? name, Action<Tween> act)
    {
        var count = 0;
        foreach (var tween in Running)
        {
            if (tween.IsRunning && ReferenceEquals(tween.Target, target) && (name is null || tween.Name == name))
            {
                act(tween);
                count++;
            }
        }

        return count;
    }

    private void Step()
    {
        if (Target is DisplayObject { IsDestroyed: true } or Component { IsDestroyed: true })
        {
            Stop();
        }

        if (!IsRunning || IsPaused)
        {
            return;
        }

        if (Clock.FrameCount > startedInFrame)
        {
            elapsed += usesRealTime ? Clock.RealDelta : Clock.Delta;
        }

        if (elapsed < 0)
        {
            return;
        }

        begin?.Invoke();
        begin = null;
        if (elapsed + Clock.Slack < seconds)
        {
            Show((float)(elapsed / seconds));
        }
        else
        {
            EndPass();
        }
    }

    private void EndPass()
    {
        Show(1);
        elapsed = Math.Clamp(elapsed - seconds, 0, Math.Max(seconds, 0));
        if (IsRunning)
        {
            passEnded?.Invoke();
        }

        if (++pass >= passes && IsRunning)
        {
            Stop();
            completed?.Invoke();
        }
    }

    private void Show(float time)
    {
        var share = time >= 1 ? 1 : ease(time);
        apply(loop == Loop.PingPong && pass % 2 == 1 ? 1 - share : share);
    }
}
