/*
 * Checks how a simulated player finds, reads and taps what is on the screen. Texts, Sees and
 * CanTap tell what is within reach, while Tap waits for its target and throws a JourneyException
 * when patience runs out. The scenes are made of labels, hit areas and covers whose order and
 * place decide the outcome.
 */
using Quorla.Engine.Text;

namespace Quorla.Engine.Tests.Harness;

public class PlayerTests
{
    [Fact]
    public void A_tap_waits_until_the_button_has_arrived_and_is_uncovered() => Fresh.Run(player =>
    {
        List<string> events = [];
        // Reads the same as the button but has no hit area behind it, so Tap must not settle for
        // it.
        Props.Box("Title", at: (0, 300)).Add(new Label { Text = "Go on" });
        var button = Props.Target("Button", events, at: (2000, 0));
        // The markup is left out and the line break counts as a space, so this caption matches "Go
        // on".
        button.AddChild("Caption").Add(new Label { Text = "<color=#FF0000>Go</color>\non" }).Object.Size = button.Size;
        button.MoveTo(Vector3.Zero, 1);
        var cover = Props.Box("Cover", size: Screen.Area).Add<HitArea>();
        cover.After(2, cover.Object.Hide);

        player.Tap("Go on");

        Assert.Equal(["Button down", "Button up", "Button click"], events);
        // The button arrives after 1 s but stays covered until 2 s, so the tap can come no
        // earlier.
        Assert.InRange(Clock.Seconds, 2, 2.2);
    });

    [Fact]
    public void A_caption_is_in_reach_over_a_hit_area_but_not_under_one() => Fresh.Run(player =>
    {
        var area = Props.Target("Anywhere", []);
        // Added later, the caption lies over the area, and a tap on it lands there. Brought to the
        // front, the area covers the caption.
        Props.Box("Caption").Add(new Label { Text = "Tap to start" });
        Assert.True(player.CanTap("Tap to start"));

        area.BringToFront();
        Assert.False(player.CanTap("Tap to start"));
    });

    [Fact]
    public void What_is_hidden_faded_or_off_screen_is_not_seen_and_the_failure_says_what_is() => Fresh.Run(player =>
    {
        Props.Box("Shown").Add(new Label { Text = "Here I am" });
        Props.Box("Hidden").Add(new Label { Text = "hidden" }).Object.Hide();
        Props.Box("Faded").Add(new Label { Text = "faded" }).Object.Add(new Group { Alpha = 0.1f });
        Props.Box("Away", at: (5000, 0)).Add(new Label { Text = "away" });

        Assert.Equal(["Here I am"], player.Texts);
        // Part of a text is enough, and an object's name counts too, but only while the object is
        // on the screen.
        Assert.True(player.Sees("I am") && player.Sees("Shown") && !player.Sees("Away"));

        // Shortens the wait before the tap gives up.
        player.Patience = 1;
        var message = Assert.Throws<JourneyException>(() => player.Tap("away")).Message;
        var picture = message.Split("Picture: ")[1];
        Assert.Contains("Here I am", message);
        Assert.True(File.Exists(picture));
        // The failure leaves a real picture on disk, so the test removes it.
        File.Delete(picture);
    });
}
