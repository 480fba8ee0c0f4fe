namespace Quorla.Game.Platform;

/// <summary>The build's addresses, identifiers and keys at outside services. The fields are the keys of the asset.</summary>
public sealed class ServiceSetting : SingletonScriptableObject<ServiceSetting>
{
    public string storePageAndroid = "";
    public string storePageIPhone = "";
    public string socialPage = "";

    /// <summary>Where the player can rate the game.</summary>
    public string StorePage => Device.Platform == DevicePlatform.IPhone ? storePageIPhone : storePageAndroid;
}
