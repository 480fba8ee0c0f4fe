namespace Quorla.Game.Screens.Side;

/// <summary>A song pack's tile: its songs to listen to, and whether the player owns them.</summary>
public class StoreItemObj_Music : StoreItemObj
{
    private const string PictureStem = "Art/Store/SongPage_";

    private StoreItemData? record;

    public SongSlots Songs { get; set; } = null!;

    public override bool Hide() => hide || AwaitsRelease;

    public override void InitSet(StoreItemData data)
    {
        base.InitSet(data);
        record = data;
        ItemIcon.Picture = Resources.Picture(PictureStem + ItemValue) ?? ItemIcon.Picture;
    }

    public override void ReadSetValue()
    {
        if (record is { Type: StoreItemType.SongPack })
        {
            ItemValue = record.Itemvalue;
            Songs.SongId = [.. record.SongIds];
        }

        initializationSet();
    }

    public override void initializationSet()
    {
        ItemNameText.Text = Texts.PackName(ItemValue).Text;
        Songs.ShowNames();
    }

    public override void UIReset()
    {
        if (Songs.SongId.All(id => SongLibData.Find(id) is { isUnlocked: true }))
        {
            DrawButton(Texts.SoldOut.Text);
        }
        else if (MyStatus != status.Sale)
        {
            DrawButton(StoreCaptions.ByCoupon.Text);
        }

        Songs.Reset_PlayIcon();
        CheckSpecialOffer();
    }

    public void PlaySong(UIButton btn)
    {
        // A preview begun while the store closes would play on in the hall.
        if (Main_Store.Instance.IsStandby)
        {
            Songs.PlaySong(PreviewLists.SongPacks, btn);
        }
    }

    /// <summary>A pack has no price to wait for, so it never reads as connecting.</summary>
    protected override void OnStart() => initializationSet();
}
