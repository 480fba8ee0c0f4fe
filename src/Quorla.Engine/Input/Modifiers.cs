namespace Quorla.Engine.Input;

/// <summary>The modifier keys held. On macOS the command key counts as <see cref="Control"/>.</summary>
[Flags]
public enum Modifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}
