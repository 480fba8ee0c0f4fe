namespace Quorla.Game.Story;

/// <summary>Who a line of dialogue puts in the light. They are plain ints because the scripts hold them so.</summary>
public static class DialogFocuses
{
    public const int Nobody = 0;
    public const int Left = 1;
    public const int Right = 2;
    public const int Item = 3;
    public const int Both = 4;
}
