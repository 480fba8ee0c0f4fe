namespace Quorla.Game.Editor.Keys;

/// <summary>The part of a key map that a row belongs to, so that the note moves or the clock moves can be run alone.</summary>
public enum KeyGroup
{
    Shortcut,
    NoteMove,
    ClockMove,
}
