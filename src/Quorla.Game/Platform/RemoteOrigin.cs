namespace Quorla.Game.Platform;

/// <summary>Where the values of a remote-configuration fetch came from.</summary>
public enum RemoteOrigin
{
    Defaults,
    Cache,
    Server,
}
