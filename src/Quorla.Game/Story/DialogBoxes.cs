namespace Quorla.Game.Story;

/// <summary>The boxes that a line of dialogue can be shown in.</summary>
public static class DialogBoxes
{
    public const int None = -1;
    public const int Speech = 0;
    public const int Narration = 1;

    /// <summary>Sung or written words.</summary>
    public const int Verse = 2;

    /// <summary>A few large words in the middle of the screen.</summary>
    public const int Caption = 3;
}
