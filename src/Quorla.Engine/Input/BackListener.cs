namespace Quorla.Engine.Input;

/// <summary>
/// Takes the back key (Escape) when no active listener is drawn above it. Without a handler it just swallows the key.
/// An iPhone has no back key.
/// </summary>
public sealed class BackListener : Component
{
    public Action? Pressed { get; set; }

    internal static BackListener? Topmost() =>
        Stage.FindAll<BackListener>().Where(listener => listener.IsActive).OrderBy(listener => listener.Object.InheritedOrder).LastOrDefault();
}
