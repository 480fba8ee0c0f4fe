using Quorla.Testing.Processes;

namespace Quorla.Engine.Tests.Hosting;

public class WindowHostTests
{
    private const int Black = 0x000000, White = 0xFFFFFF, Red = 0xFF0000, Green = 0x00FF00, Blue = 0x0000FF, Yellow = 0xFFFF00, Magenta = 0xFF00FF;

    [LinuxFact]
    public void The_real_window_shows_the_stage_and_takes_clicks_keys_and_text() => DriveTheProbe(hasGl: true, soundDriver: "dummy");

    [LinuxFact]
    public void So_it_does_without_gl_and_without_a_sound_device() => DriveTheProbe(hasGl: false, soundDriver: "none");

    private static void DriveTheProbe(bool hasGl, string soundDriver)
    {
        using var display = new VirtualDisplay(hasGl);
        using var probe = ChildProcess.OfAssembly("Quorla.WindowProbe", [], display.Variable, ("SDL_AUDIO_DRIVER", soundDriver));
        probe.WaitUntil(() => display.PixelAt(VirtualDisplay.Width / 2, VirtualDisplay.Height / 2) == Blue, "the first frame");

        // In a square window the screen is 450 pixels high, between bars of 175.
        display.Do("search --name Probe windowmove 0 0 windowsize 800 800 windowfocus");
        // The picture's pixels reach a GL window's graphics card on a thread of their own; they come the right way up and in their colours.
        // The square's rehearsal, drawn on the screen's top left corner each frame, never shows.
        (int X, int Y, int Color)[] picture =
        [
            (600, 287, Red), (400, 170, Black), (400, 180, Blue), (400, 620, Blue), (400, 630, Black), (200, 480, Yellow), (200, 545, Magenta),
            (0, 176, Blue), (2, 178, Blue),
        ];
        probe.WaitUntil(() => picture.All(point => display.PixelAt(point.X, point.Y) == point.Color), "the letterboxed picture");

        // A letter this tall on screen is drawn from a picture where a graphics card draws, and covers the same pixels as drawn text,
        // with edges as sharp: the white square spans 521 to 678 across and 432 to 589 down.
        (int X, int Y, int Color)[] letter =
        [
            (600, 510, White), (522, 510, White), (677, 510, White), (600, 433, White), (600, 588, White),
            (519, 510, Blue), (680, 510, Blue), (600, 430, Blue), (600, 591, Blue),
        ];
        Assert.All(letter, point => Assert.Equal(point.Color, display.PixelAt(point.X, point.Y)));

        // The card's shadow fades from near black under its lower edge to the blue screen, whether the card or the processor blurs it.
        var shadow = Enumerable.Range(322, 36).Select(y => display.PixelAt(200, y)).ToList();
        Assert.All(shadow, color => Assert.Equal(0, color >> 8));
        Assert.InRange(shadow[0], 0, 30);
        Assert.InRange(shadow[330 - 322], 115, 165);
        Assert.Equal(Blue, shadow[^1]);
        Assert.Equal(shadow.Order(), shadow);

        display.Do("mousemove 600 287 click 1");
        probe.WaitUntil(() => display.PixelAt(600, 287) == Green, "the square to turn green");
        display.Do("key q Escape");
        probe.WaitForLine("key Escape");
        display.Do("key KP_8 KP_Add KP_Enter ctrl+s");
        probe.WaitForLine("key S Control");
        display.Do("click 3");
        probe.WaitForLine("button Right");
        display.Do("click 4");
        probe.WaitForLine("wheel 1");
        probe.WaitForLine("played");

        Assert.Equal(0, probe.Terminate());
        Assert.Equal(
            [
                hasGl ? "gl" : "raster", "key Q", "text q", "key Escape", "key Keypad8", "text 8", "key KeypadPlus", "text +", "key Enter",
                "key Control Control", "key S Control", "button Right", "wheel 1", "quit",
            ],
            probe.Output.Where(line => line != "played" && !line.Contains("no sound device")));
        Assert.Equal(soundDriver == "none", probe.Output.Any(line => line.Contains("no sound device")));
    }
}
