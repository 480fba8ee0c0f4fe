namespace Quorla.Game.Platform;

/// <summary>The build's addresses, identifiers and keys at outside services. The fields are the keys of the asset.</summary>
public sealed class ServiceSetting : SingletonScriptableObject<ServiceSetting>
{
    public string storePageAndroid = "";
    public string storePageIPhone = "";
    public string socialPage = "";
    public string privacyPage = "";

    // The ad-unit service: the app, and its three units.
    public string GAdMob_App_ID = "";
    public string GAdMob_BANNERS_ID = "";
    public string GAdMob_INTERSTISIALS_ID = "";
    public string GAdMob_REWARDED_ID = "";

    /// <summary>The game at the placement service.</summary>
    public string AdsId = "";

    // The rewarded-video service: the app and its video, on each phone.
    public string AdAppId_And = "";
    public string AdAppId_IOS = "";
    public string AdCodeId_And = "";
    public string AdCodeId_IOS = "";

    // Eight ASCII characters each. The saves that the publisher holds depend on both.
    public string publisherSaveKey = "";
    public string publisherSaveVector = "";

    /// <summary>Where the player can rate the game.</summary>
    public string StorePage => Device.Platform == DevicePlatform.IPhone ? storePageIPhone : storePageAndroid;
}
