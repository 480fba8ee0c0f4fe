using Quorla.Game.Platform;

namespace Quorla.Game.Screens.Side;

// The tiles: made once, then only shown, hidden, placed and redrawn.
public sealed partial class Main_Store
{
    public const string PackTileTemplate = "prefab/Store/StoreItemObj_Music";
    public const string ChartTileTemplate = "prefab/Store/StoreItemObj_SP";

    private const int NoTile = -1;

    /// <summary>The song packs that the filter lets through.</summary>
    public List<StoreItemObj_Music> Item_Song { get; } = [];

    public List<StoreItemObj> Item_Money { get; } = [];

    public List<StoreItemObj_SP> Item_SPChart { get; } = [];

    /// <summary>Every song pack, also those still to be released.</summary>
    public List<StoreItemObj_Music> Item_cache { get; } = [];

    public List<StoreItemObj_SP> Item_SPSong { get; } = [];

    public StoreItemObj_CoinAds Item_MoneyAds { get; set; } = null!;

    /// <summary>What a page without tiles says.</summary>
    public DisplayObject EmptyNotice { get; set; } = null!;

    /// <summary>The list of the tile that last started a preview: one of <see cref="PreviewLists"/>.</summary>
    public int NowPreviewType { get; private set; } = PreviewLists.None;

    /// <summary>That tile's place in its list, or -1.</summary>
    public int NowPreviewSongPackage { get; private set; } = NoTile;

    private SongSlots? Previewing => NowPreviewType switch
    {
        PreviewLists.SongPacks => Item_Song.ElementAtOrDefault(NowPreviewSongPackage)?.Songs,
        PreviewLists.SPCharts => Item_SPChart.ElementAtOrDefault(NowPreviewSongPackage)?.Songs,
        PreviewLists.SingleSongs => Item_SPSong.ElementAtOrDefault(NowPreviewSongPackage)?.Songs,
        _ => null,
    };

    public void ItemReset()
    {
        foreach (var tile in (StoreTile[])[.. Item_cache, .. Item_Money, .. Item_SPChart, .. Item_SPSong])
        {
            tile.UIReset();
        }
    }

    /// <summary>
    /// Draws out of sight, one a frame, the looks that the store's first frame would otherwise be the first to draw, so that the
    /// window links their programs in frames of their own: a pack's picture with its rounded corners, fading in, and its badge,
    /// whose turn makes a rounded shape of another kind and its outlined plate a path.
    /// </summary>
    public void RehearseOpening()
    {
        const float Fading = 0.5f;
        if (Item_cache.FirstOrDefault(tile => !tile.Hide()) is not { } tile)
        {
            return;
        }

        Painter.Rehearse(tile.ItemIcon, Fading);
        foreach (var shape in tile.SpecialPriceObj.FindAllBelow<Shape>())
        {
            Painter.Rehearse(shape, Fading);
        }
    }

    /// <summary>Notes the tile that starts a preview, so that no other goes on showing one.</summary>
    public void PreviewSongEvent(int pageType, int Id)
    {
        if (pageType != PreviewLists.None && (pageType, Id) != (NowPreviewType, NowPreviewSongPackage))
        {
            Previewing?.Reset_PlayIcon();
            (NowPreviewType, NowPreviewSongPackage) = (pageType, Id);
        }
    }

    private static void DropHidden<T>(List<T> tiles)
        where T : StoreTile
    {
        tiles.ForEach(tile => tile.Object.SetShown(!tile.Hide()));
        tiles.RemoveAll(tile => !tile.Object.IsShown);
    }

    private static void MakeTiles<T>(List<T> tiles, int itemType, string template, DisplayObject page)
        where T : StoreTile
    {
        foreach (var item in StoreItemLib.StoreItemList[itemType])
        {
            var tile = Templates.Create<T>(template, page);
            tile.InitSet(item);
            tiles.Add(tile);
        }
    }

    private void SetUpTiles()
    {
        Item_MoneyAds.hide = !GameData.UseAdsSystem;
        if (GameData.UseAdsSystem)
        {
            LimitedAdsManager.CheckAdsCount(LimitedAdsManager.CoinAdsKey, _ => { });
        }

        MakeTiles(Item_cache, StoreItemType.SongPack, PackTileTemplate, PageObjs[StorePages.SongPacks]);
        MakeTiles(Item_SPChart, StoreItemType.SPChart, ChartTileTemplate, PageObjs[StorePages.SPCharts]);
        DropHidden(Item_Money);
        DropHidden(Item_SPChart);
        DropHidden(Item_SPSong);
        Item_cache.ForEach(tile => tile.ReadSetValue());
        Item_Money.ForEach(tile => tile.ReadSetValue());

        Place(Item_Money, fromEnd: false);
        Place(Item_SPChart, fromEnd: true);
        Place(Item_SPSong, fromEnd: false);
        Enlist(Item_SPChart.Select(tile => tile.Songs));
        Enlist(Item_SPSong.Select(tile => tile.Songs));
        ItemReset();
    }

    private void Enlist(IEnumerable<SongSlots> list)
    {
        foreach (var (index, songs) in list.Index())
        {
            songs.PackageIndex = index;
            songs.PreviewSongEvent = PreviewSongEvent;
        }
    }

    /// <summary>Shows the released packs of a group. Each is asked again, so one whose time has come appears by itself.</summary>
    private void SongItemFilter(int filterMode)
    {
        var previewing = NowPreviewType == PreviewLists.SongPacks ? Previewing : null;
        Item_Song.Clear();
        Item_Song.AddRange(Item_cache.Where(tile => !tile.Hide() && (filterMode == AllGroups || tile.Group == filterMode)));
        Item_cache.ForEach(tile => tile.Object.SetShown(Item_Song.Contains(tile)));
        Place(Item_Song, fromEnd: true);
        Enlist(Item_Song.Select(tile => tile.Songs));
        SlideControlInitializeSet();

        if (previewing is not null)
        {
            NowPreviewSongPackage = Item_Song.FindIndex(tile => tile.Songs == previewing);
            if (NowPreviewSongPackage == NoTile)
            {
                previewing.Reset_PlayIcon();
            }
        }
    }
}
