namespace Quorla.Engine.Input;

/// <summary>
/// A key of the keyboard. Letters, digits, function keys and the keypad's digits each run in order. The keypad's keys are keys of
/// their own; both Shift keys are <see cref="Shift"/>, and so on.
/// </summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Escape, Enter, Space, Tab, Backspace, Delete, Insert, Home, End, PageUp, PageDown,
    Left, Right, Up, Down,
    Minus, Equals, Plus, LeftBracket, RightBracket, Semicolon, Quote, Backquote, Comma, Period, Slash, Backslash,
    Shift, Control, Alt, Command,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadPlus, KeypadMinus, KeypadMultiply, KeypadDivide, KeypadPeriod, KeypadEnter,
}
