/*
 * Presses, drags and keys move a slider from 0 to 100 in steps of 10, and the tests compare its
 * value, focus and reported changes. The track is 400 wide and centred on 0, so 4 units of travel
 * make 1 of value.
 */
using Quorla.Engine.Widgets;
using static Quorla.Engine.Tests.Props;

namespace Quorla.Engine.Tests.Widgets;

public class SliderTests
{
    [Fact]
    public void A_press_puts_the_value_where_it_was_made_and_a_drag_takes_it_along_in_whole_steps() => Fresh.Run(player =>
    {
        var changes = new List<float>();
        var slider = Track();
        slider.Changed += changes.Add;

        player.TapAt(At(-80, 0));
        // The press is 120 units from the left end, and 120 / 400 is 30 percent.
        Assert.Equal(30, slider.Value);

        player.Drag(At(-100, 0), At(130, 0));
        // The drag ends at 330 / 400, or 82.5, which snaps to 80.
        Assert.Equal(80, slider.Value);

        player.Drag(At(0, 0), At(900, 0));
        Assert.Equal(100, slider.Value);
        Assert.All(changes, value => Assert.Equal(0, value % 10));
        // Pointer moves within the same step must not report the value again.
        Assert.All(changes.Zip(changes.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    });

    [Theory]
    [InlineData(50, 60, Key.Right)]
    [InlineData(50, 40, Key.Down)]
    [InlineData(50, 100, Key.PageUp)]
    [InlineData(50, 0, Key.Home)]
    [InlineData(100, 100, Key.Up)]
    [InlineData(0, 0, Key.Left)]
    public void Once_pressed_the_keys_step_it_within_its_ends(float from, float to, Key key) => Fresh.Run(player =>
    {
        var slider = Track();
        // The tap gives the slider the keys but also sets it to 50, so the starting value has to
        // be set afterwards.
        player.TapAt(At(0, 0));
        slider.Value = from;

        player.Press(key);

        Assert.Equal((to, true), (slider.Value, slider.IsFocused));
    });

    [Fact]
    public void Setting_quietly_snaps_and_tells_no_one_and_a_press_elsewhere_takes_the_keys_away() => Fresh.Run(player =>
    {
        var changes = 0;
        var slider = Track();
        slider.Changed += _ => changes++;
        slider.SetQuietly(34);
        slider.SetQuietly(float.NaN);
        // 34 snaps to 30, and NaN leaves that value standing.
        Assert.Equal((30, 0), (slider.Value, changes));

        player.TapAt(At(0, 0)).TapAt(At(0, -300)).Press(Key.Right);

        // The first tap set 50; Right would have made it 60 had the slider kept the keys.
        Assert.Equal((50, false), (slider.Value, slider.IsFocused));
    });

    private static Slider Track() => Box("Slider", size: new(400, 20)).Add(new Slider { Min = 0, Max = 100, Step = 10 });
}
