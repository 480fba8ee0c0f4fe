namespace Quorla.Engine.Hosting;

/// <summary>The machine as the game sees it. Set by the host before the first frame.</summary>
public static class Device
{
    public static DevicePlatform Platform { get; set; } = DevicePlatform.Android;

    public static bool IsPhone => Platform != DevicePlatform.Desktop;

    public static IHost Host
    {
        get => field ?? throw new InvalidOperationException("No host is running.");
        set;
    }
}
