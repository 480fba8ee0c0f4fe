namespace Quorla.Engine.Hosting.Windowing;

/// <summary>
/// The kinds of drawing still to be drawn ahead, handed to the threads that draw them one at a time, those met in the coming scene
/// first, and those being drawn until each is done. Kinds to be drawn again as the window compiled them come after all the others,
/// and do not count as the scene's kinds still to draw. Safe to use from any thread.
/// </summary>
public sealed class DrawingKindQueue(IEnumerable<DrawingKind> kinds, IEnumerable<DrawingKind>? asCompiled = null)
{
    private readonly Lock gate = new();
    private readonly List<Entry> drawing = [];
    private List<Entry> pending = [.. kinds.Select(kind => new Entry(kind, false)), .. (asCompiled ?? []).Select(kind => new Entry(kind, true))];
    private string scene = "";

    /// <summary>
    /// The next kind to draw, and whether from a program as the window compiled it, now being drawn until <see cref="Drawn"/>: the
    /// first of those met in <paramref name="comingScene"/>, else the first of all, those as compiled last; null once all have been
    /// handed out.
    /// </summary>
    public (DrawingKind Kind, bool AsCompiled)? Take(string comingScene)
    {
        lock (gate)
        {
            if (comingScene != scene)
            {
                scene = comingScene;
                pending = [.. pending.OrderBy(entry => entry.AsCompiled).ThenBy(entry => !entry.Kind.Scenes.Contains(comingScene))];
            }

            if (pending.Count == 0)
            {
                return null;
            }

            var entry = pending[0];
            pending.RemoveAt(0);
            drawing.Add(entry);
            return (entry.Kind, entry.AsCompiled);
        }
    }

    /// <summary>A kind taken has been drawn.</summary>
    public void Drawn(DrawingKind kind, bool asCompiled = false)
    {
        lock (gate)
        {
            drawing.Remove(new Entry(kind, asCompiled));
        }
    }

    /// <summary>Whether a kind met in this scene is still to be handed out.</summary>
    public bool HasPending(string scene)
    {
        lock (gate)
        {
            return pending.Exists(entry => entry.IsOf(scene));
        }
    }

    /// <summary>Whether a kind met in this scene is still to be drawn, or being drawn.</summary>
    public bool IsDrawing(string scene)
    {
        lock (gate)
        {
            return pending.Exists(entry => entry.IsOf(scene)) || drawing.Exists(entry => entry.IsOf(scene));
        }
    }

    private readonly record struct Entry(DrawingKind Kind, bool AsCompiled)
    {
        public bool IsOf(string scene) => !AsCompiled && Kind.Scenes.Contains(scene);
    }
}
