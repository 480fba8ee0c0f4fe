namespace Quorla.Game.Editor.Scenes;

/// <summary>The editor scenes' window menu: four window sizes and the full-screen switch.</summary>
public sealed class UIMenuTool_MusicEditor : Component
{
    /// <summary>The window sizes that the list offers, in its order; a width outside them leaves the list as it was.</summary>
    public static readonly (int Width, int Height)[] Sizes = [(3840, 2160), (2560, 1440), (1920, 1080), (1600, 900)];

    /// <summary>The size names, as the list shows them.</summary>
    public static readonly string[] SizeNames = [.. Sizes.Select(size => $"{size.Width} × {size.Height}")];

    public required Dropdown ScreenDropdown { get; init; }

    public required Toggle FullScreenToggle { get; init; }

    /// <summary>Shows the window as it is and only then listens, so that opening changes nothing.</summary>
    protected override void OnStart()
    {
        FullScreenToggle.SetQuietly(Device.Host.IsFullScreen);
        FullScreenToggle.Changed += FullScreenSet;
        var at = Array.FindIndex(Sizes, size => size.Width == Device.Host.WindowSize.Width);
        if (at >= 0)
        {
            ScreenDropdown.SetQuietly(at);
        }

        ScreenDropdown.Changed += ScreenSet;
    }

    public static void FullScreenSet(bool isOn) => Device.Host.IsFullScreen = isOn;

    /// <summary>Asks for one of the four sizes; any value past the list is the smallest. Full screen stays as it is.</summary>
    public static void ScreenSet(int value)
    {
        var (width, height) = value >= 0 && value < Sizes.Length ? Sizes[value] : Sizes[^1];
        Device.Host.ResizeWindow(width, height);
    }
}
