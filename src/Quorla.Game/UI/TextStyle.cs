namespace Quorla.Game.UI;

/// <summary>One of the theme's kinds of text.</summary>
public readonly record struct TextStyle(float Size, bool IsBold = false)
{
    public TextStyle Bold => this with { IsBold = true };
}
