/*
 * Checks easing curves, tweens and animations against positions worked out by hand. A test starts
 * its motions on fresh objects, lets the player pass a set time, and compares where things stand
 * and which callbacks have run. Only the curve test needs no player, as it calls the easing
 * functions directly.
 */
namespace Quorla.Engine.Tests.Tweens;

public class TweenTests
{
    [Fact]
    public void Every_curve_runs_from_0_to_1_without_a_jump()
    {
        // The curves are found by reflection, so one added later is tested too.
        Assert.All(typeof(Eases).GetFields(), field =>
        {
            var ease = (Ease)field.GetValue(null)!;
            Assert.Equal(0, ease(0), 0.002f);
            Assert.Equal(1, ease(1), 0.002f);
            // Neighbouring points a thousandth apart may differ by 0.05 at most, which would
            // expose a jump.
            Assert.All(Enumerable.Range(0, 1000), i => Assert.Equal(ease(i / 1000f), ease((i + 1) / 1000f), 0.05f));
        });
    }

    [Fact]
    public void A_tween_starts_from_where_its_delay_finds_the_object_and_goes_on_while_hidden() => Fresh.Run(player =>
    {
        var item = new DisplayObject("Item");
        var completions = 0;
        item.MoveTo(new(200, 0, 0), 1).Eased(Eases.Linear).Delayed(0.5f).OnComplete(() => completions++);
        item.X = 100;
        item.Hide();

        player.Wait(1);
        // The delay ends at 0.5, when the object is at 100, so that is the start and not the 0 it
        // had when the tween was made. Half of the way to 200 is 150.
        Assert.Equal(150, item.X, 0.01f);
        player.Wait(0.5);
        Assert.Equal((200f, 1), (item.X, completions));
    });

    [Fact]
    public void The_later_tween_writes_last_and_a_stopped_paused_or_destroyed_one_does_not_complete() => Fresh.Run(player =>
    {
        var (item, paused, doomed) = (new DisplayObject("Item"), new DisplayObject("Paused"), new DisplayObject("Doomed"));
        List<string> completed = [];
        item.MoveTo(new(100, 0, 0), 1).OnComplete(() => completed.Add("first"));
        item.MoveTo(new(-100, 0, 0), 1).Named("second").OnComplete(() => completed.Add("second"));
        paused.ScaleTo(new(2), 1).OnComplete(() => completed.Add("paused"));
        doomed.ScaleTo(new(2), 1).OnComplete(() => completed.Add("doomed"));

        player.Wait(0.5);
        Assert.True(item.X < 0);
        // Only the tween with this name stops. The first one moves the same object and still
        // completes.
        Tween.StopAll(item, "second");
        Tween.PauseAll(paused);
        doomed.Destroy();
        player.Wait(1);
        Assert.Equal(["first"], completed);

        Tween.ResumeAll(paused);
        // The pause came halfway through, so half a second is left.
        player.Wait(0.5);
        Assert.Equal(["first", "paused"], completed);
    });

    [Fact]
    public void Loops_shakes_turns_and_paths_end_where_they_should() => Fresh.Run(player =>
    {
        var (swing, shaken, turned, walker) = (Props.Box("Swing"), Props.Box("Shaken", (5, 5)), Props.Box("Turned"), Props.Box("Walker"));
        swing.MoveTo(new(100, 0, 0), 0.5f).Looping(Loop.PingPong, 2);
        shaken.ShakePosition(new(20), 1);
        turned.Angles = new(0, 0, 350);
        turned.RotateTo(new(0, 0, 10), 1).Eased(Eases.Linear);
        walker.MoveAlong([new(10, 0, 0), new(100, 0, 0)], 1, facesForward: true).Eased(Eases.Linear);

        player.Wait(0.5);
        // Two loops of half a second: out to 100 by now, and back at the start after a full
        // second.
        Assert.Equal(100, swing.X, 0.01f);
        Assert.NotEqual(new(5, 5, 0), shaken.Position);
        // From 350 to 10 the short way is 20 degrees through 0, so halfway is 0. The long way
        // would be at 180.
        Assert.Equal(0, Angle.Between(0, turned.Angles.Z), 0.01f);
        // Half the time covers about half the length, 50, although the first point lies at 10. The
        // tolerance leaves room for an uneven path.
        Assert.Equal(50, walker.X, 3f);
        Near.Equal(new Vector3(0, 90, 0), walker.Angles);

        player.Wait(0.5);
        Near.Equal(Vector3.Zero, swing.Position);
        Near.Equal(new Vector3(5, 5, 0), shaken.Position);
        Near.Equal(new Vector3(100, 0, 0), walker.Position);
    });

    [Fact]
    public void An_animation_raises_the_events_that_a_long_frame_jumps_over_and_goes_on_to_the_next_state() => Fresh.Run(player =>
    {
        var item = new DisplayObject("Item");
        var animator = item.Add<Animator>();
        List<int> events = [];
        animator.Add(new Animation("In", 1) { Next = "Idle" })
            .Track(x => item.X = x, Eases.Linear, (0, 10), (1, 70)).Event(0.6f, () => events.Add(1)).Event(1, () => events.Add(2));
        animator.Add(new Animation("Idle", 1) { Loops = true });

        animator.Play("In");
        // Play sets the first key at once, before any frame.
        Assert.Equal(10, item.X);
        player.Wait(0.5);
        Assert.Equal(40, item.X, 0.01f);
        // One step of three seconds passes both events and the end of "In". Each event is raised
        // once, in order, and X keeps its last key, 70, as "Idle" has no track.
        player.Host.Step(3);
        Assert.Equal([1, 2], events);
        Assert.Equal(("Idle", 70f), (animator.Current?.Name, item.X));
    });
}
