namespace Quorla.Game.Platform;

/// <summary>Asks the player to rate the game in the phone's store. The choice is not remembered.</summary>
public static class ReviewControllerVux
{
    /// <summary>Asks with the game's own texts and this phone's store page.</summary>
    public static void RequestReview() => RequestReview(
        Texts.ReviewTitle.Text, Texts.ReviewMessage.Text, Texts.ReviewAccept.Text, Texts.ReviewDecline.Text,
        ServiceSetting.Instance.StorePage);

    public static void RequestReview(string title, string message, string rateTitle, string noTitle, string URL)
    {
        var rate = new AlertButton(rateTitle, () => Device.Host.OpenLink(URL), IsPreferred: true);
        var decline = new AlertButton(noTitle);
        if (Device.IsPhone)
        {
            Phone.Dialogs.ShowAlert(title, message, Device.Platform == DevicePlatform.IPhone ? [rate, decline] : [decline, rate]);
        }
    }
}
