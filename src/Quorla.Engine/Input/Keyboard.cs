namespace Quorla.Engine.Input;

/// <summary>The keys in this frame. For Escape, use a <see cref="BackListener"/>.</summary>
public static class Keyboard
{
    private static readonly HashSet<Key> Held = [];
    private static readonly HashSet<Key> Pressed = [];
    private static readonly HashSet<Key> Released = [];

    /// <summary>The field that takes what is typed. While there is one, no key acts as a finger or as the back key.</summary>
    public static ITextReceiver? Focus { get; set; }

    public static bool IsHeld(Key key) => Held.Contains(key);

    public static bool WasPressed(Key key) => Pressed.Contains(key);

    public static bool WasReleased(Key key) => Released.Contains(key);

    internal static void BeginFrame()
    {
        Pressed.Clear();
        Released.Clear();
    }

    /// <summary>Answers whether the key's state changed: a held key repeats its press.</summary>
    internal static bool Set(Key key, bool down) => down ? Held.Add(key) && Mark(Pressed, key) : Held.Remove(key) && Mark(Released, key);

    internal static void ReleaseAll()
    {
        Released.UnionWith(Held);
        Held.Clear();
    }

    private static bool Mark(HashSet<Key> keys, Key key)
    {
        keys.Add(key);
        return true;
    }
}
