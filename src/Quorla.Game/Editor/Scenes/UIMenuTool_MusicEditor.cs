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

    /// <summary>Where the menu says that a size did not fit the display.</summary>
    public Action<string>? Tell { get; init; }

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

    /// <summary>
    /// Asks for one of the four sizes, any value past the list being the smallest, and keeps the window on its display: a size larger
    /// than the display is shrunk to fit it, in the same shape, and the menu says so. Full screen stays as it is.
    /// </summary>
    public void ScreenSet(int value)
    {
        var asked = value >= 0 && value < Sizes.Length ? Sizes[value] : Sizes[^1];
        var (width, height) = Fitted(asked, Device.Host.UsableDisplaySize);
        Device.Host.ResizeWindow(width, height);
        if ((width, height) != asked)
        {
            Tell?.Invoke($"螢幕放不下 {asked.Width} × {asked.Height}\n視窗改為 {width} × {height}");
        }
    }

    /// <summary>
    /// The size itself when it fits the display, or when the display gives no size, else the largest of its shape that does.
    /// </summary>
    public static (int Width, int Height) Fitted((int Width, int Height) size, (int Width, int Height) display)
    {
        if ((size.Width <= display.Width && size.Height <= display.Height) || display.Width <= 0 || display.Height <= 0)
        {
            return size;
        }

        // Whole pixels, the side that binds taking the display's own.
        return (long)display.Width * size.Height <= (long)display.Height * size.Width
            ? (display.Width, (int)((long)size.Height * display.Width / size.Width))
            : ((int)((long)size.Width * display.Height / size.Height), display.Height);
    }
}
