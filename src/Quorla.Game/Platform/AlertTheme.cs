namespace Quorla.Game.Platform;

/// <summary>The looks of the phone's own alert, by the numbers that its callers give.</summary>
public enum AlertTheme
{
    Default = 0,
    Dark = 1,
    Light = 2,
    DeviceDark = 3,
}
