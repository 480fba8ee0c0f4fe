/*
 * Tests the tween component, the entrances and exits built on it, and the ready-made effects of
 * UIAnimation. Most tests start a motion on a bare object, let game time pass with Wait, and
 * compare where the object stands and which callbacks ran. The waits are chosen to fall inside or
 * well after a stage, so changing a duration means changing the waits with it.
 */
using static Quorla.Game.UI.Tool_Tweenix;

namespace Quorla.Game.Tests.UI;

public class AnimationTests
{
    private static readonly Vector3 Right = new(100, 0, 0);

    [Theory]
    [InlineData(TweenEaseType.easeClick1, 0.5f, 0.9f)]
    [InlineData(TweenEaseType.easeClick1, 0.75f, 0.925f)]
    [InlineData(TweenEaseType.easeClick2, 0.33f, 0.8f)]
    [InlineData(TweenEaseType.easeClick2, 0.5f, 0.95f)]
    [InlineData(TweenEaseType.easeClick2, 0.835f, 1.075f)]
    [InlineData(TweenEaseType.easeClick3, 0.25f, 0.8f)]
    [InlineData(TweenEaseType.easeClick3, 0.5f, 1.1f)]
    [InlineData(TweenEaseType.easeClick3, 0.75f, 0.9f)]
    public void A_click_curve_swings_about_the_rest_size_on_its_way_back(TweenEaseType ease, float share, float expected)
    {
        // The curve's value is turned into a size shrinking from 1.2 to 1. A value above 1
        // overshoots: 1.5 gives 1.2 - 0.2 × 1.5 = 0.9, while 0.5 gives 1.1.
        Assert.Equal(expected, float.Lerp(1.2f, 1, ease.Curve()(share)), 1e-4);
        Assert.Equal(1, ease.Curve()(1), 1e-4);
    }

    [Fact]
    public void The_two_lists_of_curves_agree_on_every_name_they_share()
    {
        var shared = Enum.GetValues<TweenEase>().Where(ease => Enum.IsDefined(typeof(TweenEaseType), $"ease{ease}")).ToList();
        // The count guards the next check, which would pass on an empty list if the names stopped
        // matching.
        Assert.Equal(30, shared.Count);
        Assert.All(shared, ease => Assert.Equal(ease.Curve()(0.3f), Enum.Parse<TweenEaseType>($"ease{ease}").Curve()(0.3f)));
    }

    [Fact]
    public void An_entrance_restores_whatever_an_exit_did() => Fresh.Run(player =>
    {
        var card = DisplayObject.Build("Card", null, root => root.EntersFrom(Edge.Right).PopsIn(delay: 0.2f));
        // The starting pose is in place at once, before the delay has run out, so the card does
        // not flash at its final place.
        Assert.Equal((0, 0.85f, 120), (card.Get<Group>().Alpha, card.Scale.X, card.X));

        player.Wait(1);
        card.Motion().MoveTo(-Right, 0.1f);
        card.Motion().ScaleOut(0.2f, TweenEaseType.linear);
        player.Wait(0.3);
        Assert.False(card.IsShown);

        // Showing the card plays its entrance again, which must bring back position, scale and
        // alpha although the exit left the card at another place and size.
        card.Show();
        player.Wait(1);
        Assert.Equal((1, 1, 0), (card.Get<Group>().Alpha, card.Scale.X, card.X));
    });

    [Fact]
    public void An_exit_that_overtakes_its_entrance_still_hides_and_calls_back() => Fresh.Run(player =>
    {
        var card = DisplayObject.Build("Card", null, root => root.FadesIn(delay: 0.1f));
        var calls = 0;
        card.Motion().ColorOut(0.3f, () => calls++);
        player.Wait(1);
        // The card is already hidden, so this exit does not call back; had it done so, the count
        // would be 11.
        card.Motion().ColorOut(0.3f, () => calls += 10);
        player.Wait(1);
        Assert.Equal((false, 1), (card.IsShown, calls));
    });

    [Theory]
    [InlineData(Style.To, 100)]
    [InlineData(Style.Form, 10)]
    [InlineData(Style.FormTo, 100)]
    [InlineData(Style.Addition, 17)]
    [InlineData(Style.Shake, 10)]
    public void Each_style_of_move_ends_in_its_own_place(Style style, float end) => Fresh.Run(player =>
    {
        var motion = Animated(new() { MoveFlag = true, MoveSetMode = new() { Mode = style, Form = -Right, To = Right, Value = new(7, 0, 0) } });
        // The place is set after the motion was added, and the moves still count from it: Form
        // comes in from -100 to 10, Addition ends at 10 + 7 = 17, and Shake returns to 10.
        motion.Object.X = 10;
        player.Wait(0.25);
        Assert.NotEqual(end, motion.Object.X);
        player.Wait(0.5);
        Assert.Equal(end, motion.Object.X, 1e-3);
    });

    [Theory]
    [InlineData(Style.To, true, 0, 6)]
    [InlineData(Style.To, false, 0, 3)]
    [InlineData(Style.By, true, 0, 7)]
    [InlineData(Style.By, false, 0, 10)]
    [InlineData(Style.FormTo, true, 2, 1)]
    [InlineData(Style.FormTo, true, 3, 6)]
    public void A_scale_counts_from_the_size_at_creation(Style style, bool useRatio, int legs, float end) => Fresh.Run(player =>
    {
        // The object is created at size 2. To 3 ends at 6 with the ratio and at 3 without; By 5
        // ends at 7 (2 + 5) with it and at 10 (2 × 5) without. With ping-pong, two legs end back
        // at Form (0.5 × 2 = 1) and three at To (3 × 2 = 6).
        var settings = new TweenixSetScale { Mode = style, UseRatio = useRatio, PingPongCount = legs, Form = new(0.5f), To = new(3), Value = new(5) };
        var motion = new DisplayObject("Thing") { Scale = new(2) }.Add(new Tool_Tweenix { ScaleFlag = true, ScaleSetMode = settings });
        player.Wait(2);
        Assert.Equal(end, motion.Object.Scale.X, 1e-3);
    });

    [Fact]
    public void A_channel_completes_once_after_its_second_stage_by_the_rules_of_its_first() => Fresh.Run(player =>
    {
        // Hiding and the event are asked for in the first stage's settings alone, yet they take
        // effect when the second stage ends.
        var motion = Animated(new()
        {
            MoveSetMode = new() { To = Right, CompleteColse = true, CompleteEvent = true },
            MoveFlag2 = true,
            DelayTime2 = 0.5f,
            MoveSetMode2 = new() { Mode = Style.To, To = -Right },
        });
        var heard = new List<string>();
        motion.CompleteEvent += () => heard.Add("event");
        motion.MoveSet(() => heard.Add("callback"));
        // This falls in the pause between the stages: the first move has arrived, but nothing may
        // be reported yet.
        player.Wait(0.9);
        Assert.Equal((100, 0), (motion.Object.X, heard.Count));
        player.Wait(1);
        Assert.Equal((-100, false), (motion.Object.X, motion.Object.IsShown));
        Assert.Equal(["event", "callback"], heard);
    });

    [Fact]
    public void A_callback_can_chain_the_next_animation_on_its_own_channel() => Fresh.Run(player =>
    {
        var motion = Animated(new());
        var heard = new List<string>();
        // The next call takes over the same channel at once, so this callback must never be heard.
        motion.MoveTo(-Right, 0.1f, () => heard.Add("replaced"));
        // The new move is started from within the old one's completion, so clearing up the old one
        // must not remove the new one.
        motion.MoveTo(Right, 0.1f, () => motion.MoveTo(Vector3.Zero, 0.1f, () => heard.Add("moved twice")));
        motion.ColorOut(0.5f, () => motion.ColorTo(1, 0.1f, () => heard.Add("tinted twice")));
        player.Wait(1);
        Assert.Equal(["moved twice", "tinted twice"], heard);
    });

    [Fact]
    public void Repeated_steps_do_not_pile_up_when_the_object_is_shown_again() => Fresh.Run(player =>
    {
        var steps = new TweenixSetDef { Mode = Style.Addition, Looptype = TweenLoopType.loop, Value = Right, CompleteEvent = true };
        var motion = Animated(new() { MoveFlag = true, MoveSetMode = steps });
        // Each round breaks off a step and starts the loop again; a loop that survived being
        // hidden would add its own steps below.
        for (var i = 0; i < 3; i++)
        {
            player.Wait(0.15);
            motion.Object.Hide();
            motion.Object.Show();
        }

        var (start, completed) = (motion.Object.X, 0);
        motion.CompleteEvent += () => completed++;
        player.WaitFrames(1).Wait(2);
        // One loop makes four steps in the two seconds, 4 × 100 = 400. Leftover loops would raise
        // both numbers.
        Assert.Equal(4, completed);
        Assert.Equal(400, motion.Object.X - start, 0.5);
    });

    [Fact]
    public void A_restarted_channel_is_free_of_its_old_ping_pong() => Fresh.Run(player =>
    {
        var motion = Animated(new() { ScaleFlag = true, ScaleSetMode = new() { Form = Vector3.One, To = new(2), PingPongCount = 6 } });
        player.Wait(0.3);
        // Five legs end at To, that is 5; legs left over from the old six would end it elsewhere.
        motion.ScaleSetMode = new() { To = new(5), PingPongCount = 5, Time = 0.1f };
        motion.ScaleSet();
        player.Wait(2);
        Assert.Equal(5, motion.Object.Scale.X);
    });

    [Fact]
    public void A_pulse_overshoots_and_comes_to_rest_at_its_rest_scale() => Fresh.Run(player =>
    {
        var (thing, rest, calls) = (new DisplayObject("Thing") { Scale = new(2, 2, 1) }, new Vector3(2, 2, 1), 0);
        UIAnimation.Click1_N(thing, rest, 1.1f, 0.2f, () => calls++);
        player.Wait(0.1);
        // The peak is the rest size times the factor, 2 × 1.1 = 2.2; the swing back then dips to
        // about 1.9 before it settles at 2.
        Assert.Equal(2.2, thing.Scale.X, 1e-3);
        player.Wait(0.15);
        Assert.Equal(1.9, thing.Scale.X, 1e-2);
        player.Wait(0.5);
        Assert.Equal((rest, 1), (thing.Scale, calls));
    });

    [Theory]
    [InlineData(true, 0.5f, 1)]
    [InlineData(false, 0, 3)]
    public void A_zoom_out_can_leave_its_object_hidden_and_as_it_was(bool resets, float alpha, float scale) => Fresh.Run(player =>
    {
        var shape = new DisplayObject("Thing").Add(new Shape { Alpha = 0.5f });
        UIAnimation.ShakeZoomOut(shape, 3, 0.3f, vibrato: 10, resets);
        player.Wait(0.5);
        // With the reset the object ends hidden, with its alpha of 0.5 and size of 1 restored;
        // without it, it stays shown but transparent at size 3.
        Assert.Equal((!resets, alpha, scale), (shape.Object.IsShown, shape.Alpha, shape.Object.Scale.X));
        Assert.Equal(0, shape.Object.Position.Length(), 1e-3);
    });

    [Fact]
    public void A_curved_move_arcs_above_the_straight_way_and_ends_near_its_target() => Fresh.Run(player =>
    {
        var (thing, calls) = (new DisplayObject("Thing"), 0);
        UIAnimation.BezierMove(thing, new(10, 0, 0), 1, () => calls++);
        player.Wait(0.5);
        // Halfway, the arc stands about 1 above a straight way of 10.
        Assert.InRange(thing.Y, 0.8, 1.2);
        player.Wait(1);
        Assert.Equal(1, calls);
        Assert.InRange(Vector3.Distance(thing.Position, new(10, 0, 0)), 0, 0.1);
    });

    /// <summary>
    /// The Shape is added before the motion, so it is already there when the motion joins the
    /// object. The motion itself is returned, and tests reach the object through it.
    /// </summary>
    private static Tool_Tweenix Animated(Tool_Tweenix motion) => new DisplayObject("Thing").Add<Shape>().Object.Add(motion);
}
