using Quorla.Game.Platform;

namespace Quorla.Game.Screens.Side;

/// <summary>The tile that gives coins for an advertisement, and tells how many are left today.</summary>
public sealed class StoreItemObj_CoinAds : StoreItemObj
{
    public event Action? OnBuyEvent;

    /// <summary>What the button shows in place of the state line while there is an advertisement to watch.</summary>
    public DisplayObject WatchAdsIcon { get; set; } = null!;

    public Label RewardCoinText { get; set; } = null!;

    public Label AdsCountText { get; set; } = null!;

    public override void ReadSetValue()
    {
        CheckSpecialOffer();
        ItemValue = LimitedAdsManager.CoinReward;
        RewardCoinText.Text = $"+{ItemValue}";
    }

    public override void CheckPurchaseLimit()
    {
        if (MyStatus != status.Lock)
        {
            LimitedAdsManager.CheckAdsCount(LimitedAdsManager.CoinAdsKey, left => Become(left > 0 ? status.Sale : status.SellOut));
        }
    }

    public override void UIReset()
    {
        var isOnSale = MyStatus == status.Sale;
        WatchAdsIcon.SetShown(isOnSale);
        CostText.Object.SetShown(!isOnSale);
        AdsCountText.Object.Hide();
        switch (MyStatus)
        {
            case status.Lock:
                DrawButton(Texts.NotOnSale.Text);
                break;
            case status.Sale:
                DrawButton("", isActive: true);
                LimitedAdsManager.CheckAdsCount(LimitedAdsManager.CoinAdsKey, OnCounted);
                break;
            case status.SellOut:
                DrawButton(Texts.SoldOut.Text);
                ShowCount(0);
                break;
            case status.Connection:
                DrawButton(Texts.StoreConnecting.Text);
                break;
        }
    }

    public override void OnBuy(UIButton btn)
    {
        // After the day's last advertisement the tile stays on sale for as long as the server takes to tell the date.
        if (MyStatus == status.Sale && LimitedAdsManager.CoinAdsCount <= 0)
        {
            Become(status.SellOut);
        }

        OfferAd(OnBuyEvent);
    }

    public override void CheckSpecialOffer() => SpecialPriceObj.Hide();

    private void Become(status state)
    {
        MyStatus = state;
        UIReset();
    }

    private void OnCounted(int left)
    {
        if (left > 0)
        {
            ShowCount(left);
        }
        else
        {
            Become(status.SellOut);
        }
    }

    private void ShowCount(int left)
    {
        AdsCountText.Object.Show();
        AdsCountText.Text = Texts.LeftToday.With(left);
    }
}
