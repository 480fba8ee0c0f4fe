namespace Quorla.Game.Editor.Scenes;

/// <summary>
/// Controls that a layout hands to an editor once, whole, when it has built them: a second hand-over is refused, and asking for them
/// before the first is a fault of the layout, unless the editor has something to show until then.
/// </summary>
internal sealed class HandedOnce<T>(string what, T? before = null)
    where T : class
{
    private T? handed;

    /// <summary>The controls handed over, or what stands in for them until then.</summary>
    public T Value => handed ?? before ?? throw new InvalidOperationException($"The {what} are not built yet.");

    public void Take(T controls)
    {
        if (handed is not null)
        {
            throw new InvalidOperationException($"The {what} were handed over already.");
        }

        handed = controls;
    }
}
