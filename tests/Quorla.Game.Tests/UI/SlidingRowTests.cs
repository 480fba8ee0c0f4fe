/*
 * Checks how a SlidingRow follows drags, flicks, taps and glide steps, measured in items and not
 * in pixels. Drive sets up a row with rules, ends and a resting place, and attaches a Driver that
 * scrolls it on every update. The tests then move the pointer and compare the position during the
 * movement and after it has come to rest.
 */
namespace Quorla.Game.Tests.UI;

public class SlidingRowTests
{
    private static readonly SlideRules Row = new() { ScrollSpeed = 4 };
    private static readonly SlideRules Wheel = Row with { RestsOnItems = true };

    /// <summary>
    /// FrameWheel is a Wheel that also steps every frame, a rule that Drive adds.
    /// </summary>
    public enum Kind
    {
        Row,
        Wheel,
        FrameWheel,
    }

    // 300 pixels in a frame drags 0.75 of an item and flicks 1.125 more.
    [Theory]
    [InlineData(Kind.Row, 0, 1.875)]
    [InlineData(Kind.Row, 10, 1.875)]
    [InlineData(Kind.Wheel, 0, 2)]
    [InlineData(Kind.FrameWheel, 0, 2)]
    [InlineData(Kind.FrameWheel, 10, 1)]
    public void A_flick_glides_on_to_a_whole_item_on_a_wheel_and_a_pointer_held_still_flicks_only_where_every_frame_steps(
        Kind kind, int stillFrames, float rest) => Fresh.Run(new Setup { Device = DevicePlatform.Desktop }, player =>
    {
        var row = Drive(kind, 0, 10);
        // Moving 300 pixels to the left gives 0.75, so an item is 400 pixels wide. With the flick
        // the row rests at 0.75 + 1.125 = 1.875, which a wheel rounds to 2. After ten still frames
        // the frame wheel has lost its flick and rounds 0.75 to 1, while the plain row keeps it.
        player.Press(new Vector2(1200, 450)).MoveTo(new(900, 450)).WaitFrames(stillFrames);
        Assert.Equal((0.75f, true), (row.Position, row.IsDragging));

        player.Release().WaitFrames(1);
        Assert.True(row.IsGliding);
        player.Wait(2);
        Assert.Equal((rest, false), (row.Position, row.IsGliding));
    });

    [Theory]
    [InlineData(Kind.Row, 1, 1.05)]
    [InlineData(Kind.Wheel, 1, 1)]
    [InlineData(Kind.FrameWheel, 1, 1)]
    public void A_flick_past_an_end_comes_back_to_it(Kind kind, float lowest, float highest) =>
        Fresh.Run(new Setup { Device = DevicePlatform.Desktop }, player =>
        {
            var row = Drive(kind, 0, 1);
            // 800 pixels are two items, one more than the row has. A wheel must come back to
            // exactly 1, while a plain row may rest up to 0.05 beyond.
            player.Press(new Vector2(1200, 450)).MoveTo(new(400, 450)).Release().Wait(3);
            Assert.InRange(row.Position, lowest, highest);

            // Dragged on against the end, it stays within reach of it.
            player.Drag(new Vector2(1500, 450), new(100, 450), seconds: 1);
            Assert.InRange(row.Position, 1, 1.5);
            player.Wait(3);
            Assert.InRange(row.Position, lowest, highest);
        });

    [Theory]
    [InlineData(Kind.Row)]
    [InlineData(Kind.Wheel)]
    public void A_tap_and_a_press_where_none_may_begin_move_nothing(Kind kind) => Fresh.Run(player =>
    {
        var row = Drive(kind, 0, 10, canGrab: point => point.X > 800);
        // This tap starts where grabbing is allowed, so it shows that a press without movement
        // starts no glide. The drag below starts at 700, where canGrab refuses it.
        player.TapAt(new(1200, 450)).Wait(1);
        Assert.Equal((0, false), (row.Position, row.IsGliding));

        player.Drag(new Vector2(700, 450), new(100, 450), seconds: 0.1).Wait(1);
        Assert.Equal(0, row.Position);
    });

    [Fact]
    public void A_wheel_without_ends_turns_on_for_ever_and_the_mouse_wheel_steps_it_from_where_it_heads() =>
        Fresh.Run(new Setup { Device = DevicePlatform.Desktop }, player =>
        {
            var row = Drive(Kind.Wheel, float.NegativeInfinity, float.PositiveInfinity);
            // 1400 pixels to the right are 3.5 items backwards, and the flick carries the wheel
            // further below zero, where it must still rest on a whole item.
            player.Drag(new Vector2(100, 450), new(1500, 450), seconds: 0.1).Wait(3);
            Assert.InRange(row.Position, -20, -4);
            Assert.Equal(MathF.Round(row.Position), row.Position);

            var from = row.Position;
            row.GlideBy(3);
            // The second step comes before the first has moved the row, so it must count from the
            // target: 3 - 1 = 2. Counted from the current position it would end at -1.
            row.GlideBy(-1);
            player.Wait(2);
            Assert.Equal(from + 2, row.Position);
        });

    private static SlidingRow Drive(Kind kind, float start, float end, Func<Vector2, bool>? canGrab = null)
    {
        var rules = kind switch
        {
            Kind.Row => Row,
            Kind.Wheel => Wheel,
            _ => Wheel with { StepsEveryFrame = true },
        };
        // Without a canGrab the rules keep their own, instead of having it overwritten with null.
        var row = new SlidingRow(canGrab is null ? rules : rules with { CanGrab = canGrab });
        row.SetEnds(start, end);
        row.RestAt(0);
        new DisplayObject("Row").Add(new Driver(row));
        return row;
    }

    /// <summary>
    /// Drive adds no other component, so this one calls Scroll once for each update to make the row
    /// respond.
    /// </summary>
    private sealed class Driver(SlidingRow row) : Component
    {
        protected override void Update() => row.Scroll();
    }
}
