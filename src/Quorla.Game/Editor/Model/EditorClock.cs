namespace Quorla.Game.Editor.Model;

/// <summary>The time of the chart that an editor shows and edits at, and what follows it hears when it moves.</summary>
public interface IEditorClock
{
    /// <summary>The time in seconds, never below 0.</summary>
    float Now { get; }

    /// <summary>The time moved: told once for each change, never for a time set to what it was.</summary>
    event Action<float>? Moved;
}

/// <summary>A clock that keeps its own time: the editors' chart clock, which their keys, buttons, drags and playback move.</summary>
public sealed class EditorClock : IEditorClock
{
    public event Action<float>? Moved;

    public float Now
    {
        get;
        set
        {
            var time = Math.Max(value, 0);
            if (time != field)
            {
                field = time;
                Moved?.Invoke(time);
            }
        }
    }
}
