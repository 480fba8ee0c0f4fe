using Quorla.Game.Content.Sheets;

namespace Quorla.Game.Content;

/// <summary>One item of the store catalogue.</summary>
public sealed partial class StoreItemData
{
    private const int ShortestDate = 8;

    public StoreItemData(int type, int itemvalue, IEnumerable<int> songIds)
    {
        Type = type;
        Itemvalue = itemvalue;
        SongIds = [.. songIds.Where(id => id >= 0)];
    }

    public StoreItemData(StoreItemSheet row)
        : this(row.Type, row.Itemvalue, [row.Songid1, row.Songid2, row.Songid3, row.Songid4])
    {
        hide = row.Hide == 1;
        isNew = row.Isnew == 1;
        Group = row.Group;
        Price = row.Price;
        if (row.Timelimit.Length >= ShortestDate && DateText.TryParse(row.Timelimit, out var opens))
        {
            TimedOn = true;
            openDateTime = opens;
        }
    }

    /// <summary>One of <see cref="StoreItemType"/>.</summary>
    public int Type { get; }

    /// <summary>The number of the pack, story or package, the amount of coins, or the song id, by <see cref="Type"/>.</summary>
    public int Itemvalue { get; }

    public List<int> SongIds { get; }

    /// <summary>The item can be looked up, but the store does not list it.</summary>
    public bool hide { get; }

    public bool isNew { get; }

    /// <summary>Whether the item has an <see cref="openDateTime"/>.</summary>
    public bool TimedOn { get; }

    public DateTime openDateTime { get; } = new(1980, 1, 1);

    /// <summary>The group in which the store shows the item.</summary>
    public int Group { get; }

    /// <summary>In gems.</summary>
    public float Price { get; }

    /// <summary>In the display language; empty for an item without a title of its own.</summary>
    public string Title => TitleId?.Text ?? "";

    private TextId? TitleId => (Type, Itemvalue) switch
    {
        (StoreItemType.SongPack, _) => Texts.PackName(Itemvalue),
        (StoreItemType.Story, _) => Texts.StoryTitle(Itemvalue),
        (StoreItemType.Coins, <= 600) => Texts.CoinPouch,
        (StoreItemType.Coins, <= 1500) => Texts.CoinJar,
        (StoreItemType.Coins, _) => Texts.CoinChest,
        (StoreItemType.GiftPackage, _) => Texts.GiftName(Itemvalue),
        _ => null,
    };
}
