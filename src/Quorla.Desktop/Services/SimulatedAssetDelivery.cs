using Quorla.Engine.Storage;
using Quorla.Game.Platform;

namespace Quorla.Desktop.Services;

/// <summary>Asset delivery for which every shipped bundle is already on the device.</summary>
public sealed class SimulatedAssetDelivery : StandIn, IAssetDelivery
{
    protected override bool NeedsNetwork => false;

    public void Retrieve(string bundle, Action<bool> done) => Answer(() => done(Bundles.Exists(bundle)), () => done(false));
}
