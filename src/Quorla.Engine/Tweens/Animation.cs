namespace Quorla.Engine.Tweens;

/// <summary>A named state of an <see cref="Animator"/>: key-framed values and events along one timeline.</summary>
public sealed class Animation(string name, float seconds)
{
    private readonly List<(Action<float> Set, Ease Ease, (float Time, float Value)[] Keys)> tracks = [];
    private readonly List<(float Time, Action Call)> events = [];

    public string Name => name;

    public float Seconds => seconds;

    public bool Loops { get; init; }

    /// <summary>The state that follows this one; without one the last pose is held.</summary>
    public string? Next { get; init; }

    internal IReadOnlyList<(float Time, Action Call)> Events => events;

    /// <summary>Animates one number through keys in order of time, along <paramref name="ease"/> between each two.</summary>
    public Animation Track(Action<float> set, Ease ease, params (float Time, float Value)[] keys)
    {
        tracks.Add((set, ease, keys));
        return this;
    }

    /// <summary>Calls when play passes a time, also if one long frame jumps over it. Events are added in order of time.</summary>
    public Animation Event(float time, Action call)
    {
        events.Add((time, call));
        return this;
    }

    internal void Pose(float time)
    {
        foreach (var (set, ease, keys) in tracks)
        {
            var next = 0;
            while (next < keys.Length && keys[next].Time <= time)
            {
                next++;
            }

            var (from, to) = (keys[Math.Max(next - 1, 0)], keys[Math.Min(next, keys.Length - 1)]);
            set(to.Time > from.Time ? float.Lerp(from.Value, to.Value, ease((time - from.Time) / (to.Time - from.Time))) : to.Value);
        }
    }
}
