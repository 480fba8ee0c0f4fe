/*
 * Builds the store's tiles from Kit pieces and hands those pieces to the tile components. Card
 * makes the parts that the tiles share, fills the StoreTile properties with them and connects the
 * button to OnBuy; each builder then adds what its own kind needs, with Slots making the rows of
 * songs. The tile joins the root last, once its properties are filled, because its OnCreate writes
 * into them.
 */
namespace Quorla.Game.Screens.Side;

/// <summary>The store's tiles: a paper card with a picture and a name above, and its button at the foot.</summary>
internal static class StoreTileLayout
{
    private const float Width = 410, Height = 640, Inner = 362;
    private const float PictureTop = 296;
    private const float NameIndent = 64;
    private const int SongsPerPack = 4;

    public static StoreItemObj_CoinAds CoinTile(DisplayObject root)
    {
        var tile = new StoreItemObj_CoinAds();
        var card = Card(root, tile, pictureHeight: 300, StoreCaptions.FreeCoins, Theme.Amber);
        var picture = tile.ItemIcon.Object;
        // The picture is composed of several images here, so ItemIcon's own image is switched off
        // and its object serves only as their parent.
        tile.ItemIcon.Enabled = false;
        Kit.Image(picture, "Art/Glow", (300, 300), (0, 0)).Color = Theme.Amber.WithAlpha(0.7f);
        Kit.Image(picture, "Art/Coin", (96, 96), (-84, 4));
        Kit.Image(picture, "Art/Coin", (96, 96), (84, 4));
        Kit.Image(picture, "Art/Coin", (150, 150), (0, 34)).Object.Breathes();
        // The count is passed as a function, so the wallet can read the current coins instead of a
        // number fixed at build time.
        picture.Add(new Wallet(Kit.Purse(picture, "Art/Coin", (0, -104)), () => PlayerData.Coin));

        tile.RewardCoinText = Kit.Label(card, Theme.Display with { Size = 80 }, (0, -116), width: Inner);
        tile.AdsCountText = Kit.Label(card, Theme.Body, (0, -188), width: Inner, color: Theme.SoftInk);
        tile.WatchAdsIcon = Kit.Node(tile.BtnBg.Object, "Watch");
        Kit.Icon(tile.WatchAdsIcon, "Ad", 40, (-126, 0));
        Kit.Label(tile.WatchAdsIcon, Theme.Heading with { Size = 32 }, (24, 0), StoreCaptions.WatchAd, width: 250);
        return root.Add(tile);
    }

    public static StoreItemObj_SP GemTile(DisplayObject root, StoreItemObj_SP tile)
    {
        var kind = tile.MyItemType == StoreItemObj_SP.ItemType.SPChart ? StoreCaptions.SPChart : StoreCaptions.SingleSong;
        var card = Card(root, tile, pictureHeight: 340, kind, Theme.Plum);
        tile.Songs = Slots(card, count: 1, top: -160, tile.PlaySong);
        tile.CurrencyImage = Kit.Image(tile.BtnBg.Object, "Art/Gem", (46, 46), (-56, 0)).Object;

        var hint = Kit.Plate(tile.ItemIcon.Object, Theme.Glass, (Inner - 24, 88), (0, -114), radius: 12).Object.Named("Hint");
        // The label sits directly in the plate because DrawState shows and hides the hint through
        // the label's parent. A node between the two would leave an empty plate on the picture.
        tile.TipObjText = Kit.Paragraph(hint, Theme.Body with { Size = 26 }, (Inner - 48, 80));
        return root.Add(tile);
    }

    [Template(Main_Store.ChartTileTemplate)]
    private static void ChartTile(DisplayObject root) => GemTile(root, new());

    [Template(Main_Store.PackTileTemplate)]
    private static void PackTile(DisplayObject root) => PackTile(root, new());

    [Template("prefab/Store/StoreItemObj_MusicAds")]
    private static void AdPackTile(DisplayObject root)
    {
        var tile = new StoreItemObj_MusicAds();
        PackTile(root, tile);
        // Card has already connected this button to OnBuy; OnAdsBtn is added beside that handler
        // and does not replace it.
        tile.BtnBg.Object.Get<UIButton>().MouseUpAsButtonEvent.Add(tile.OnAdsBtn);
    }

    private static void PackTile(DisplayObject root, StoreItemObj_Music tile)
    {
        var card = Card(root, tile, pictureHeight: 190, name: null, Theme.Amber);
        // With a top of 10 and a pitch of 62, the four rows lie at 10, -52, -114 and -176.
        tile.Songs = Slots(card, SongsPerPack, top: 10, tile.PlaySong);
        root.Add(tile);
    }

    private static DisplayObject Card(DisplayObject root, StoreTile tile, float pictureHeight, Caption? name, Color active)
    {
        var card = Kit.Card(root, (Width, Height));
        // The top edge stays at 296 whatever the height: a picture 300 high is centred at 296 -
        // 150 = 146, one 190 high at 201. The name follows 36 below the lower edge, at -40 and 70.
        var frame = Kit.Plate(card, Theme.Plum, (Inner, pictureHeight), (0, PictureTop - (pictureHeight / 2)), radius: 12).Object;
        tile.ItemIcon = Kit.Image(frame, null, (Inner, pictureHeight), fit: ImageFit.Cover);
        tile.ItemIcon.CornerRadius = 12;
        tile.ItemNameText = Kit.Label(card, Theme.Heading, (0, PictureTop - pictureHeight - 36), name, width: Inner);
        tile.OfferObj = Kit.Seal(card, null, (96, 56), ((Width / 2) - 56, (Height / 2) - 34));
        // The badge is the node around the seal's label, so CheckSpecialOffer hides the plate and
        // its text together.
        tile.SpecialPriceObj = tile.OfferObj.Object.Parent!;

        var button = Kit.Button(card, null, (0, -258), null, Inner);
        button.MouseUpAsButtonEvent.Add(() => tile.OnBuy(button));
        tile.BtnBg = button.Object.Named("Buy").Get<Shape>();
        tile.CostText = button.Title();
        tile.CostText.FontSize = 32;
        tile.BtnColor = [Theme.Sand, active];
        return card;
    }

    private static SongSlots Slots(DisplayObject card, int count, float top, Action<UIButton> onPlay)
    {
        const float Disc = 52, Pitch = 62;
        List<Label> names = [];
        List<Image> icons = [];
        for (var i = 0; i < count; i++)
        {
            var slot = Kit.Node(card, "Song", (0, top - (i * Pitch)));
            // The name starts at 64 - 181 = -117 and is 298 wide, which takes it to the inner
            // right edge at 181. The disc, centred at -155, ends at -129 and so leaves a gap of
            // 12.
            names.Add(Kit.Label(slot, Theme.Body, (NameIndent - (Inner / 2), 0), align: TextAlign.Left, width: Inner - NameIndent));
            var button = Kit.IconButton(slot, "Play", ((Disc - Inner) / 2, 0), null, Disc, Theme.Jade);
            // A margin of 5 on each side makes the area 62 high, the same as the pitch, so
            // neighbouring rows meet without overlapping.
            button.Object.Named("Preview").Get<HitArea>().Margin = (Pitch - Disc) / 2;
            // The index tells the shared onPlay handler which row was pressed. It matches the
            // row's place in both lists.
            button.Index = i;
            button.MouseUpAsButtonEvent.Add(() => onPlay(button));
            // Single throws unless the button has exactly one image below it, so a second image in
            // the icon button would break the building of the tile.
            icons.Add(button.Object.FindAllBelow<Image>().Single());
        }

        return new()
        {
            SongName = names,
            BtnImage = icons,
            PlaySprite = [Kit.Art("Art/Icons/Stop"), Kit.Art("Art/Icons/Play"), Kit.Art("Art/Icons/Cloud")],
        };
    }
}
