/*
 * Scrolls a 400 by 400 view over content 1000 long by drag, flick, wheel and scroll bar, and
 * checks the offset it settles at. The helper at the end makes the view, and the offset therefore
 * runs from 0 to 600. Waits between steps matter, because they decide whether a release still has
 * speed and whether the layout has caught up.
 */
using Quorla.Engine.Widgets;
using static Quorla.Engine.Tests.Props;

namespace Quorla.Engine.Tests.Widgets;

public class ScrollViewTests
{
    [Fact]
    public void A_drag_from_a_button_scrolls_under_the_finger_and_does_not_click() => Fresh.Run(player =>
    {
        var (view, events) = (List(), new List<string>());
        Target("Row", events, (0, -200), view.Content);

        // The pause before the release takes the speed out of the drag, so the content rests at
        // exactly 80. The sideways 30 is ignored by a vertical view.
        player.Press(At(0, 0)).MoveTo(At(0, 5)).MoveTo(At(30, 80)).Wait(1).Release().Wait(1);
        Assert.Equal(["Row down", "Row up"], events);
        Assert.Equal(0, view.Content.X);
        Assert.Equal(80, view.Content.Y, 0.1);

        player.Tap("Row");
        Assert.Equal("Row click", events[^1]);
    });

    [Fact]
    public void A_flick_coasts_until_it_is_caught_or_the_content_ends() => Fresh.Run(player =>
    {
        var view = List();
        player.Drag(At(0, -50), At(0, 50), seconds: 0.1).Wait(0.1).TapAt(At(0, 0));
        var caught = view.Offset.Y;
        player.Wait(1);
        // More than the 100 dragged proves that it coasted, and less than 600 that the tap caught
        // it before the end.
        Assert.InRange(caught, 130, 300);
        Assert.Equal(caught, view.Offset.Y);

        player.Drag(At(0, -150), At(0, 150), seconds: 0.1).Wait(2);
        Assert.Equal(600, view.Offset.Y, 0.01);
        Assert.False(view.IsMoving);

        view.Content.Size = new(400, 100);
        player.WaitFrames(1);
        // Content shorter than the view has no room to scroll and goes back to its start.
        Assert.Equal(0, view.Content.Y, 0.01);
    });

    [Theory]
    [InlineData(false, 0, 220)]
    [InlineData(true, 220, 0)]
    public void The_wheel_scrolls_whichever_way_the_view_goes(bool sideways, float x, float y) => Fresh.Run(player =>
    {
        var view = List(sideways);

        // The first three notches point towards the start, where the view already is, and change
        // nothing. The two the other way move it 110 each.
        player.Scroll("List", 3).Wait(1).Scroll("List", -2).Wait(1);

        Assert.Equal(new Vector2(x, y), Vector2.Round(view.Offset));
    });

    [Fact]
    public void The_bar_drags_the_view_follows_it_and_goes_when_all_is_in_sight() => Fresh.Run(player =>
    {
        var view = List();
        var bar = view.Bar = Box("Bar", (300, 0), new(10, 400)).Add<ScrollBar>();
        // The frame lets the handle get its size before it is grabbed. It is 400 * 400 / 1000 =
        // 160 long, which leaves 240 to travel, so a drag of 120 is half the way: 300 of 600.
        player.WaitFrames(1).Drag(At(300, 150), At(300, 30));
        Assert.Equal(160, bar.Handle.Size.Y, 0.01);
        Assert.Equal(300, view.Offset.Y, 0.01);

        view.ScrollToStart();
        player.WaitFrames(1);
        Assert.Equal(0, bar.Value, 0.001);

        view.Content.Size = new(400, 400);
        player.WaitFrames(1);
        Assert.False(bar.Object.IsShown);
    });

    private static ScrollView List(bool sideways = false)
    {
        var view = Box("List", size: new(400, 400)).Add(new ScrollView { Horizontal = sideways, Vertical = !sideways });
        view.Content.Size = sideways ? new(1000, 400) : new(400, 1000);
        return view;
    }
}
