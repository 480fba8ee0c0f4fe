namespace Quorla.Engine.Widgets;

/// <summary>The state that a button should be seen to be in.</summary>
public enum ButtonLook
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
