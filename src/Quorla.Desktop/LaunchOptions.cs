using Quorla.Engine.Hosting;
using Quorla.Game;

namespace Quorla.Desktop;

/// <summary>All that can be chosen when the game starts.</summary>
public record LaunchOptions
{
    public string DataFolder { get; init; } = DefaultDataFolder(default);

    public DevicePlatform Device { get; init; } = DevicePlatform.Android;

    public Edition Edition { get; init; }

    /// <summary>The virtual screen, in pixels.</summary>
    public (int Width, int Height) Screen { get; init; } = (1600, 900);

    /// <summary>The scene to start in, instead of the first.</summary>
    public string? Scene { get; init; }

    /// <summary>The maker's tool to open instead of the game, by its short name; it runs in the desktop profile.</summary>
    public string? Tool { get; init; }

    /// <summary>A Parse Server to use, instead of the embedded one.</summary>
    public Uri? Backend { get; init; }

    /// <summary>The editions are two apps, as on a phone: the Cn edition erases progress that it finds under another account.</summary>
    public static string DefaultDataFolder(Edition edition) =>
        Engine.Storage.DataFolder.DefaultPath(GameSetup.Title + (edition == Edition.Cn ? "-cn" : ""));
}
