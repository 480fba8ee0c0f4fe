namespace Quorla.Game.Platform;

/// <summary>The remote-configuration service that says when a fetch has ended and where its values came from.</summary>
public interface IRemoteConfigService
{
    /// <summary>Raised once for each <see cref="Fetch"/>.</summary>
    event Action<RemoteOrigin>? FetchCompleted;

    /// <summary>The application's configuration, or null while the service has none.</summary>
    IRemoteValues? Values { get; }

    void Fetch();
}
