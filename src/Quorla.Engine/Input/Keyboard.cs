namespace Quorla.Engine.Input;

/// <summary>The keys in this frame, as the host posted them: held, pressed, repeated by the system, released.</summary>
public static class Keyboard
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly bool[] Held = new bool[KeyCount];
    private static readonly bool[] Pressed = new bool[KeyCount];
    private static readonly bool[] Repeated = new bool[KeyCount];
    private static readonly bool[] Released = new bool[KeyCount];

    /// <summary>The field that takes what is typed. While there is one, no key acts as a finger or as the back key.</summary>
    public static ITextReceiver? Focus { get; set; }

    /// <summary>The modifier keys held now.</summary>
    public static Modifiers Modifiers =>
        (IsHeld(Key.Shift) ? Modifiers.Shift : 0) | (IsHeld(Key.Alt) ? Modifiers.Alt : 0)
        | (IsHeld(Key.Control) || (OperatingSystem.IsMacOS() && IsHeld(Key.Command)) ? Modifiers.Control : 0);

    public static bool IsHeld(Key key) => Held[(int)key];

    /// <summary>Whether the key went down in this frame.</summary>
    public static bool WasPressed(Key key) => Pressed[(int)key];

    /// <summary>Whether the key went down in this frame, or the system repeated it because it is held: a step of a held move key.</summary>
    public static bool WasPressedOrRepeated(Key key) => Pressed[(int)key] || Repeated[(int)key];

    public static bool WasReleased(Key key) => Released[(int)key];

    /// <summary>Whether the key went down in this frame while exactly these modifiers were held, as for Ctrl+S.</summary>
    public static bool WasPressed(Key key, Modifiers modifiers) => Pressed[(int)key] && Modifiers == modifiers;

    internal static void BeginFrame()
    {
        Array.Clear(Pressed);
        Array.Clear(Repeated);
        Array.Clear(Released);
    }

    /// <summary>Answers whether the key's state changed: a down for a held key is the system's repeat.</summary>
    internal static bool Set(Key key, bool down)
    {
        var index = (int)key;
        var changed = Held[index] != down;
        Held[index] = down;
        if (down)
        {
            (changed ? Pressed : Repeated)[index] = true;
        }
        else if (changed)
        {
            Released[index] = true;
        }

        return changed;
    }

    internal static void ReleaseAll()
    {
        for (var index = 0; index < KeyCount; index++)
        {
            Released[index] |= Held[index];
            Held[index] = false;
        }
    }
}
