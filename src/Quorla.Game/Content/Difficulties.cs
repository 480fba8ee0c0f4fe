namespace Quorla.Game.Content;

/// <summary>The numbers of a song's charts. Per-song arrays and preference keys use the index, which is one less.</summary>
public static class Difficulties
{
    public const int Easy = 1;
    public const int Normal = 2;
    public const int Hard = 3;
    public const int Master = 4;
    public const int SP = 5;

    public static bool IsValid(int difficulty) => difficulty is >= Easy and <= SP;
}
