/*
 * Checks a dropdown by pointer, keys and wheel: opening, picking, closing, scrolling and placing
 * its list. Choice builds one with the given options, and the player acts on it by object name or
 * by the text of an option. The tests keep the chosen Value apart from the Lit row, which moves in
 * an open list without being chosen.
 */
using Quorla.Engine.Widgets;
using static Quorla.Engine.Tests.Props;

namespace Quorla.Engine.Tests.Widgets;

public class DropdownTests
{
    [Fact]
    public void The_pointer_opens_the_list_and_picks_an_option_and_a_press_beside_it_closes_it_unchanged() => Fresh.Run(player =>
    {
        var changes = new List<int>();
        var dropdown = Choice(["紅", "綠", "藍"]);
        dropdown.Changed += changes.Add;

        player.Tap("Choice");
        Assert.True(dropdown.IsOpen);
        player.Tap("藍");
        Assert.Equal((2, "藍", false), (dropdown.Value, dropdown.Label.Text, dropdown.IsOpen));

        player.Tap("Choice").TapAt(At(500, 300));
        Assert.False(dropdown.IsOpen);
        Assert.Equal([2], changes);
    });

    [Fact]
    public void The_keys_step_a_closed_list_at_once_and_light_an_open_one_until_enter() => Fresh.Run(player =>
    {
        var changes = new List<int>();
        var dropdown = Choice(["one", "two", "three", "four"]);
        dropdown.Changed += changes.Add;
        // Opening and closing the list leaves the keys directed at the dropdown, which the next
        // steps rely on.
        player.Tap("Choice").Escape();
        Assert.False(dropdown.IsOpen);

        player.Press(Key.Down).Press(Key.Down);
        Assert.Equal([1, 2], changes);

        // Enter opens the list with row 2 lit, and two steps up light row 0. The value stays 2,
        // and Escape drops the lit choice.
        player.Press(Key.Enter).Press(Key.Up).Press(Key.Up);
        Assert.Equal((0, 2), (dropdown.Lit, dropdown.Value));
        player.Press(Key.Escape);
        Assert.Equal((2, false), (dropdown.Value, dropdown.IsOpen));

        player.Press(Key.Space).Press(Key.End).Press(Key.Enter);
        Assert.Equal([1, 2, 3], changes);
    });

    [Fact]
    public void A_long_list_reuses_its_rows_as_it_scrolls_by_the_keys_and_the_wheel() => Fresh.Run(player =>
    {
        var dropdown = Choice([.. Enumerable.Range(0, 500).Select(i => $"Option {i}")]);
        dropdown.VisibleRows = 6;
        player.Tap("Choice").Press(Key.PageDown);
        // With six rows a page moves the light by five, to the last row in view, so nothing
        // scrolls yet.
        Assert.Equal((5, 0), (dropdown.Lit, dropdown.FirstShown));

        player.Press(Key.Down);
        // Row 6 is now lit, so the list shows rows 1 to 6.
        Assert.Equal(1, dropdown.FirstShown);
        player.Scroll("Option 3", -2);
        // Two notches of the wheel move six rows, from 1 to 7.
        Assert.Equal(7, dropdown.FirstShown);
        // Only six row objects exist for 500 options.
        Assert.Equal(6, dropdown.List.Children.Count(row => row.Name == "Option"));

        player.Tap("Option 9");
        Assert.Equal(9, dropdown.Value);

        dropdown.Options = ["only"];
        // The old value, 9, has no place in the new options, so it falls back to 0.
        Assert.Equal((0, "only"), (dropdown.Value, dropdown.Text));
    });

    [Theory]
    [InlineData(200)]
    [InlineData(-400)]
    public void The_list_opens_within_the_screen_below_or_above_its_well(float y) => Fresh.Run(player =>
    {
        var dropdown = Choice([.. Enumerable.Range(0, 20).Select(i => $"Option {i}")], y);
        player.Tap("Choice");

        var (list, screen) = (dropdown.List.ScreenBounds, new Rect(0, 0, Screen.Width, Screen.Height));
        // Dividing by 2.01 tests points just inside two opposite corners, so a list that touches
        // the screen's edge does not fail by rounding.
        Assert.True(screen.Contains(list.Centre + (list.Size / 2.01f)) && screen.Contains(list.Centre - (list.Size / 2.01f)), $"{list}");
        // The list must not cover the middle of the box that opened it.
        Assert.False(list.Contains(dropdown.Object.ScreenBounds.Centre));
    });

    private static Dropdown Choice(string[] options, float y = 200)
    {
        var dropdown = Box("Choice", (0, y), new(300, 40)).Add<Dropdown>();
        dropdown.Options = options;
        return dropdown;
    }
}
