namespace Quorla.Engine.Hosting;

/// <summary>The kind of device that the game is told it runs on.</summary>
public enum DevicePlatform
{
    Desktop = 2,
    IPhone = 8,
    Android = 11,
}
