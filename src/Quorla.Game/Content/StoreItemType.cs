namespace Quorla.Game.Content;

/// <summary>The kinds of store item, as the sheet numbers them.</summary>
public static class StoreItemType
{
    public const int SongPack = 0;
    public const int Story = 1;
    public const int Coins = 2;
    public const int GiftPackage = 3;

    /// <summary>A chart or a song of the store's SP page.</summary>
    public const int SPChart = 4;

    public const int Count = 5;
}
