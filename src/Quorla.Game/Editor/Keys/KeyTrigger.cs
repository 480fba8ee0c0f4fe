namespace Quorla.Game.Editor.Keys;

/// <summary>When a row's key acts in a frame.</summary>
public enum KeyTrigger
{
    /// <summary>The key went down in this frame.</summary>
    Press,

    /// <summary>The key is down in this frame.</summary>
    Hold,

    /// <summary>Held, or pressed in this frame: a key let go within the frame it went down in still counts once.</summary>
    Down,

    /// <summary>The key came up in this frame.</summary>
    Release,

    /// <summary>The left mouse button went down in this frame; the row names no key.</summary>
    Click,

    /// <summary>The mouse wheel turned in this frame; the row names no key.</summary>
    Wheel,
}
