namespace Quorla.Game.Content;

/// <summary>The values of <see cref="SongLibData.SortingMode"/>. Each sorts upwards and settles ties by the catalogue's order.</summary>
public static class SongOrder
{
    public const int Catalogue = 0;
    public const int Name = 1;
    public const int Singer = 2;
    public const int Level = 3;
    public const int Score = 4;
    public const int Rank = 5;
    public const int UpdateTime = 6;
}
