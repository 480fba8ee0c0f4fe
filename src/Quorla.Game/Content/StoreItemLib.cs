using Quorla.Game.Content.Sheets;

namespace Quorla.Game.Content;

/// <summary>The store catalogue.</summary>
public static class StoreItemLib
{
    private const int ClosedRow = -1;

    /// <summary>The items that can be looked up: all but those of the SP page, hidden ones included.</summary>
    public static List<StoreItemData> StoreItemDatas { get; } = [];

    /// <summary>The items that the store lists, by <see cref="StoreItemType"/>.</summary>
    public static List<List<StoreItemData>> StoreItemList { get; } =
        [.. Enumerable.Range(0, StoreItemType.Count).Select(_ => new List<StoreItemData>())];

    public static bool storeInit { get; private set; }

    /// <summary>Loads the catalogue, once.</summary>
    public static void DataInitialize()
    {
        if (!storeInit)
        {
            UI_MessageReward.Instance.Creation();
            StoreItemSheetInit();
            storeInit = true;
        }
    }

    /// <summary>Builds the catalogue from the edition's sheet. Closed rows and rows of an unknown type are left out.</summary>
    public static void StoreItemSheetInit()
    {
        var rows = GameData.AreaVer == GameData.areaVer.Cn ? StoreItemSheetGroupCN.Load().dataArray : StoreItemSheetGroup.Load().dataArray;
        StoreItemDatas.Clear();
        StoreItemList.ForEach(items => items.Clear());
        foreach (var row in rows.Where(row => row is { Buytype: not ClosedRow, Type: >= 0 and < StoreItemType.Count }))
        {
            var item = new StoreItemData(row);
            if (item.Type != StoreItemType.SPChart)
            {
                StoreItemDatas.Add(item);
            }

            if (!item.hide)
            {
                StoreItemList[item.Type].Add(item);
            }
        }
    }

    public static StoreItemData? FindStoreItem(int Type, int Itemvalue) =>
        StoreItemDatas.Find(item => item.Type == Type && item.Itemvalue == Itemvalue);

    /// <summary>Makes an item outside the catalogue. Without song ids it holds the first four songs.</summary>
    public static StoreItemData CreatStoreItem(int Type, int Itemvalue, int[]? SongId = null) =>
        new(Type, Itemvalue, SongId ?? [0, 1, 2, 3]);

    /// <summary>The items granted on a first start: none.</summary>
    public static List<StoreItemData> GetInitialStoreItem() => [];

    public static bool hasInitialStoreItem() => false;
}
