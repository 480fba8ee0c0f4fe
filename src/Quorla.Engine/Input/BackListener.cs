namespace Quorla.Engine.Input;

/// <summary>
/// Takes the back key when no active listener is drawn above it; the program's <see cref="InputProfile"/> names that key and calls
/// <see cref="PressTopmost"/>. Without a handler a listener just swallows the key. An iPhone has no back key.
/// </summary>
public sealed class BackListener : Component
{
    public Action? Pressed { get; set; }

    /// <summary>Whether this listener takes the key on an iPhone too, where it can only come from a keyboard.</summary>
    public bool HearsIPhone { get; set; }

    internal void Hear()
    {
        if (HearsIPhone || Device.Platform != DevicePlatform.IPhone)
        {
            Pressed?.Invoke();
        }
    }

    /// <summary>Hands the back key to the topmost active listener, if there is one.</summary>
    public static void PressTopmost() => Topmost()?.Hear();

    internal static BackListener? Topmost() =>
        Stage.FindAll<BackListener>().Where(listener => listener.IsActive)
            .OrderBy(listener => listener.Object.InheritedOrder).LastOrDefault();
}
