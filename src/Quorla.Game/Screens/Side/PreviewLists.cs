namespace Quorla.Game.Screens.Side;

/// <summary>The store's lists of tiles that can preview a song.</summary>
public static class PreviewLists
{
    public const int None = -1;
    public const int SongPacks = 0;
    public const int SPCharts = 1;
    public const int SingleSongs = 2;
}
