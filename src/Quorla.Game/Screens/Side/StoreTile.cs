using Quorla.Game.Platform;

namespace Quorla.Game.Screens.Side;

/// <summary>What every tile of the store has: a picture, a name, a badge, and a button that tells its state.</summary>
public abstract class StoreTile : Component
{
    private const float ShakeSeconds = 0.2f;
    private static readonly Vector3 ShakeReach = new(3, 0, 0);

    public bool hide { get; set; }

    public bool isNewItem { get; set; }

    /// <summary>Whether the item waits for <see cref="OpenDateTime"/>.</summary>
    public bool TimedOn { get; set; }

    public DateTime OpenDateTime { get; set; }

    /// <summary>The pack's number, the song's id or the amount of coins.</summary>
    public int ItemValue { get; set; }

    public Image ItemIcon { get; set; } = null!;

    public Label ItemNameText { get; set; } = null!;

    /// <summary>The state line, on the button.</summary>
    public Label CostText { get; set; } = null!;

    public Shape BtnBg { get; set; } = null!;

    /// <summary>The button's inactive colour, then its active one.</summary>
    public IReadOnlyList<Color> BtnColor { get; set; } = [];

    /// <summary>The badge.</summary>
    public DisplayObject SpecialPriceObj { get; set; } = null!;

    public Label OfferObj { get; set; } = null!;

    protected bool AwaitsRelease => TimedOn && OpenDateTime > ServerDate.LastKnown && !RemoteSettingsEvent.TimedOnAllEnable;

    /// <summary>Whether the store leaves the tile out for now.</summary>
    public virtual bool Hide() => hide;

    public virtual void InitSet(StoreItemData data)
    {
        hide = false;
        isNewItem = data.isNew;
        ItemValue = data.Itemvalue;
        OpenDateTime = data.openDateTime;
        TimedOn = data.TimedOn;
    }

    /// <summary>Writes what does not depend on the tile's state.</summary>
    public virtual void initializationSet()
    {
    }

    /// <summary>Draws the tile's state.</summary>
    public abstract void UIReset();

    public virtual void OnBuy(UIButton btn)
    {
    }

    /// <summary>Works out whether the item can be had.</summary>
    public virtual void CheckPurchaseLimit()
    {
    }

    public virtual void CheckSpecialOffer()
    {
        SpecialPriceObj.SetShown(isNewItem);
        OfferObj.Text = Texts.NewBadge.Text;
    }

    public virtual void LanguageReset() => initializationSet();

    protected override void OnCreate()
    {
        GameData.LanguageResetEvent += LanguageReset;
        LanguageReset();
    }

    protected override void OnDestroy() => GameData.LanguageResetEvent -= LanguageReset;

    protected void DrawButton(string stateLine, bool isActive = false)
    {
        BtnBg.Color = BtnColor[isActive ? 1 : 0];
        CostText.Color = Theme.TextOn(BtnBg.Color);
        CostText.Text = stateLine;
    }

    protected void Refuse()
    {
        Object.ShakePosition(ShakeReach, ShakeSeconds);
        ComSEPlayer.Instance.Play_Cancel();
    }
}
