namespace Quorla.Game.Screens.Side;

/// <summary>The store's page ids. Nothing is sold under id 1.</summary>
public static class StorePages
{
    public const int SongPacks = 0;
    public const int Coins = 2;
    public const int SPCharts = 3;
    public const int SingleSongs = 4;

    public const int Count = 5;
}
