/*
 * Draws a store tile that costs gems and works out its status afresh from the song library.
 * InitSet stores the item's data and names the tile's one song slot; UIReset goes through
 * DrawState, which has CheckPurchaseLimit pick the status and then turns it into button, gem and
 * hint. OnBuy acts on that status, and a purchase that is given up comes back to DrawState.
 * ItemValue has to be set first, because the song, and with it both name and status, is looked up
 * by it.
 */
using Quorla.Game.Platform;

namespace Quorla.Game.Screens.Side;

/// <summary>A tile that sells a song's SP chart, or a single song, for gems. <see cref="StoreTile.ItemValue"/> is the song's id.</summary>
public sealed partial class StoreItemObj_SP : StoreTile
{
    /// <summary>The label ids of songs that are won in a story run from -1 down to this.</summary>
    private const int LastStoryLabel = -5;

    public enum status
    {
        Lock,
        Sale,
        SellOut,
        /// <summary>
        /// Set by OnBuy when a purchase begins. OnBuy ignores presses in this state, and the next
        /// CheckPurchaseLimit replaces it.
        /// </summary>
        wait,

        /// <summary>The chart's song has to be unlocked first.</summary>
        NotUnlocked,
    }

    public enum ItemType
    {
        SPChart,
        SingleSong,
    }

    public status MyStatus { get; private set; }

    public ItemType MyItemType { get; init; }

    /// <summary>The gem beside the price.</summary>
    public DisplayObject CurrencyImage { get; set; } = null!;

    /// <summary>In gems.</summary>
    public int Price { get; set; }

    /// <summary>Says where a locked song comes from. Its parent is the hint's box.</summary>
    public Label TipObjText { get; set; } = null!;

    public SongSlots Songs { get; set; } = null!;

    private static Main_Store Store => Main_Store.Instance;

    private SongData? Song => SongLibData.Find(ItemValue);

    public override bool Hide() => hide || AwaitsRelease;

    public override void InitSet(StoreItemData data)
    {
        base.InitSet(data);
        Price = (int)data.Price;
        initializationSet();
    }

    public override void initializationSet()
    {
        Songs.SongId = [ItemValue];
        Songs.ShowNames();
    }

    /// <summary>
    /// The first matching arm decides, so the order matters. A missing or hidden song locks both
    /// kinds, which lets the later arms read the song without a null check, and the last three arms
    /// see charts only. An open chart with SPIsUnlock 1 is SellOut even if its song is still
    /// locked.
    /// </summary>
    public override void CheckPurchaseLimit() => MyStatus = (MyItemType, Song) switch
    {
        (_, null or { UnlockType: UnlockTypes.Hidden }) => status.Lock,
        (ItemType.SingleSong, var song) => song.isUnlocked ? status.SellOut : status.Sale,
        (_, { SPIsOpen: false }) => status.Lock,
        (_, { SPIsUnlock: 1 }) => status.SellOut,
        (_, var song) => song.isUnlocked ? status.Sale : status.NotUnlocked,
    };

    public override void UIReset()
    {
        DrawState();
        CheckSpecialOffer();
        Songs.Reset_PlayIcon();
    }

    public void PlaySong(UIButton btn)
    {
        if (Store.IsStandby)
        {
            Songs.PlaySong(MyItemType == ItemType.SPChart ? PreviewLists.SPCharts : PreviewLists.SingleSongs, btn);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIReset();
    }

    protected override void OnStart()
    {
        if (Song is { } song)
        {
            BackgroundPicture.OfSong(song).PutOn(ItemIcon, fromBundle: true);
        }
    }

    /// <summary>
    /// Label -3 gives the story line and 4 the pack line; 0, anything below -5 and a missing song
    /// give an empty text, which makes DrawState hide the hint.
    /// </summary>
    private static string SourceOf(SongData? song) => song?.LabelID switch
    {
        < 0 and >= LastStoryLabel => Texts.SongSourceStory.With(Texts.SongSource(song.LabelID).Text),
        > 0 => Texts.SongSourcePack.With(Texts.PackName(song.LabelID).Text),
        _ => "",
    };

    private void DrawState()
    {
        CheckPurchaseLimit();
        var isOnSale = MyStatus == status.Sale;
        var stateLine = MyStatus switch
        {
            status.Sale => $" {Price}",
            status.SellOut => Texts.SoldOut.Text,
            status.NotUnlocked => Texts.UnlockSongFirst.Text,
            _ => Texts.NotOnSale.Text,
        };
        // Offline, a tile on sale keeps its price and gem but gets the inactive colour.
        DrawButton(stateLine, isOnSale && Phone.IsOnline);
        CurrencyImage.SetShown(isOnSale);
        TipObjText.Text = MyStatus == status.NotUnlocked ? SourceOf(Song) : "";
        TipObjText.Object.Parent!.SetShown(TipObjText.Text.Length > 0);
    }
}
