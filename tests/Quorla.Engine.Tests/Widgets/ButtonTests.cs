/*
 * Checks buttons and toggles by driving the pointer over a box at the origin. The player presses,
 * moves and releases, and the tests compare the clicks or changes reported with the look that
 * remains.
 */
using Quorla.Engine.Widgets;
using static Quorla.Engine.Tests.Props;

namespace Quorla.Engine.Tests.Widgets;

public class ButtonTests
{
    [Fact]
    public void A_button_clicks_only_when_let_go_over_it_while_interactable() => Fresh.Run(player =>
    {
        var clicks = 0;
        var button = Box("Button").Add<Button>();
        button.Clicked += () => clicks++;

        // The tap counts. The drag starts on the button but lets go at 400, outside it, so it does
        // not.
        player.Tap("Button").Drag(At(0, 0), At(400, 0));
        button.Interactable = false;
        player.TapAt(At(0, 0));

        Assert.Equal((1, ButtonLook.Disabled), (clicks, button.Look));
    });

    [Fact]
    public void A_button_hidden_while_pressed_comes_back_at_rest() => Fresh.Run(player =>
    {
        var button = Box("Button").Add<Button>();
        player.Press(At(0, 0));
        Assert.Equal(ButtonLook.Pressed, button.Look);

        button.Object.Hide();
        // The release happens while the button is hidden, so hiding or showing has to clear the
        // pressed look.
        player.MoveTo(At(400, 0)).Release();
        button.Object.Show();

        Assert.Equal(ButtonLook.Normal, button.Look);
    });

    [Fact]
    public void A_toggle_reports_its_changes_and_shows_its_mark() => Fresh.Run(player =>
    {
        var changes = new List<bool>();
        var box = Box("Toggle");
        var toggle = box.Add(new Toggle { Mark = box.AddChild("Mark") });
        toggle.Changed += changes.Add;

        player.Tap("Toggle").Tap("Toggle");
        // Two taps leave the toggle off, so the mark shown below comes from this call, which
        // reports no change.
        toggle.SetQuietly(true);

        Assert.Equal([true, false], changes);
        Assert.True(toggle.Mark!.IsShown);
    });
}
