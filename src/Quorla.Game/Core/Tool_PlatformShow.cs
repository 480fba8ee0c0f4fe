namespace Quorla.Game.Core;

/// <summary>Hides its object, when it starts, on all platforms but the listed ones.</summary>
public sealed class Tool_PlatformShow : Component
{
    public bool AllShow { get; set; }

    public DevicePlatform[] ShowPlatform { get; set; } = [];

    protected override void OnStart() => Object.SetShown(AllShow || ShowPlatform.Contains(Device.Platform));
}
