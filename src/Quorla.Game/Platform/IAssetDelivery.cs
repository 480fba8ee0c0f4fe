namespace Quorla.Game.Platform;

/// <summary>The app store's delivery of content bundles on demand.</summary>
public interface IAssetDelivery
{
    /// <summary>Brings a bundle onto the device, and answers whether it is there.</summary>
    void Retrieve(string bundle, Action<bool> done);
}
