using Quorla.Testing.Processes;

namespace Quorla.Game.Tests.Desktop;

public class EditorWindowSizeTests
{
    /// <summary>
    /// In the real window: moved away from the display's corner, the MIDI editor is given a size larger than the display from its
    /// window menu, and comes back whole onto the display, shrunk to fit it, saying so.
    /// </summary>
    [LinuxFact]
    public void A_window_size_larger_than_the_display_fits_the_display_and_keeps_the_window_on_it()
    {
        using var installation = new Installation();
        using var display = new VirtualDisplay();
        using var midi = new WindowPlayer(display, installation.DataFolder, "--tool", "midi-editor");
        midi.TakeWindow().ClickUntil("1600 × 900", "1920 × 1080");

        // Off the corner, the display's black shows where the window's panels will stand; the keys choose in the open list wherever
        // the window is.
        (int X, int Y)[] panels = [(15, 300), (VirtualDisplay.Width - 10, 300), (15, VirtualDisplay.Height - 10)];
        display.Do($"search --name {GameSetup.Title} windowmove 300 300");
        midi.Watch(TimeSpan.FromSeconds(1));
        Assert.All(panels, place => Assert.Equal(0, display.PixelAt(place.X, place.Y)));
        midi.Press("Up").Press("Return").Watch(TimeSpan.FromSeconds(2));
        var picture = Path.Combine(Repository.Screens, "window-editor-fitted-to-the-display.png");
        display.SavePicture(picture, VirtualDisplay.Width, VirtualDisplay.Height);

        // 1920 by 1080 shrinks to the display's 1000 pixels across, and the window stands within it, the panels at its sides drawn.
        Assert.All(panels, place => Assert.True(display.PixelAt(place.X, place.Y) != 0, $"nothing is drawn at {place}"));

        Assert.Equal(0, midi.Terminate());
    }
}
