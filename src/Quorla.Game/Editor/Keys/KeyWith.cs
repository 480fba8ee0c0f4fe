namespace Quorla.Game.Editor.Keys;

/// <summary>
/// What must be held with a key: nothing in particular, Ctrl, Ctrl up (so that a Ctrl shortcut never also runs the plain key), or X.
/// </summary>
public enum KeyWith
{
    Any,
    Ctrl,
    NoCtrl,
    X,
}
