namespace Quorla.Game.Platform;

/// <summary>The simpler remote-configuration service, which updates its values without saying when.</summary>
public interface IRemoteSettingsService : IRemoteValues
{
    void Update();
}
