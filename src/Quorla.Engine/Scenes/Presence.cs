/*
 * Turns a reference to a destroyed component or object into null, so that ?. and ?? treat it as
 * missing.
 */
namespace Quorla.Engine.Scenes;

/// <summary>Lets a destroyed thing count as absent.</summary>
public static class Presence
{
    public static T? OrNull<T>(this T? component)
        where T : Component => component is { IsDestroyed: false, Object.IsDestroyed: false } ? component : null;

    public static DisplayObject? OrNull(this DisplayObject? target) => target is { IsDestroyed: false } ? target : null;
}
