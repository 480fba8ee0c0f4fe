namespace Quorla.Game.Platform.GameServices;

/// <summary>Where a saved game may come from.</summary>
public enum DataSource
{
    NetworkOnly,
    CacheOrNetwork,
}
