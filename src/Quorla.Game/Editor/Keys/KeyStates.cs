namespace Quorla.Game.Editor.Keys;

/// <summary>The editor states in which a key acts.</summary>
[Flags]
public enum KeyStates
{
    None = 0,
    Edit = 1,
    Set = 2,
    AutoPlay = 4,
    Recording = 8,
    EditOrSet = Edit | Set,
}
