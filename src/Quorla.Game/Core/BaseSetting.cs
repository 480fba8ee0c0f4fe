using Quorla.Game.Platform;

namespace Quorla.Game.Core;

/// <summary>The build's version and its edition and feature switches. The fields are the keys of the asset.</summary>
public sealed class BaseSetting : SingletonScriptableObject<BaseSetting>
{
    public float ver = 3;
    public float verCN = 3;
    public bool bigWordCN;
    public bool reviewCN;

    /// <summary>Bundles come through the store's asset delivery instead of the app's own files.</summary>
    public bool useAssetDelivery;

    /// <summary>The settings page shows the cloud-upload icon.</summary>
    public bool uploadDataMode;

    public bool uploadDataModeCN;
    public bool useMonthMission;
    public bool useAppleLogin;
    public bool useNewsFeed;

    /// <summary>Remote configuration decides whether an iPhone offers coupon codes.</summary>
    public bool RemoteCuponCode_iOS;

    public float Ver => ver;

    public bool BigWordCN => bigWordCN;

    public bool UseAssetDelivery => useAssetDelivery;

    public bool UseAppleLogin => useAppleLogin;

    /// <summary>The Cn edition's review build. Off whatever the asset says.</summary>
    public bool ReviewCN => false;

    /// <summary>Off whatever the asset says.</summary>
    public bool UploadDataModeCN => false;

    /// <summary>Off whatever the asset says.</summary>
    public bool UseNewsFeed => false;

    public bool UseCuponCode_iOS => RemoteCuponCode_iOS && RemoteSyetem.GetBool("UseCuponCode_iOS", false);
}
