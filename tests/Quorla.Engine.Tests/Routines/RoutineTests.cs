/*
 * Checks when routines and delayed calls go on, by counting frames at sixty a second, and what
 * hiding, destroying and the time scale do to them. Pause is the shared routine that waits for
 * some seconds of game time.
 */
namespace Quorla.Engine.Tests.Routines;

public class RoutineTests
{
    [Fact]
    public void A_routine_runs_at_once_and_each_wait_ends_in_its_frame() => Fresh.Run(player =>
    {
        List<long> frames = [];
        var owner = new DisplayObject("Owner").Add<Group>();
        owner.Run(Steps());
        Assert.Equal([0], frames);

        player.Wait(2);
        // Half a second is 30 frames, from 1 to 31; the end of the frame is still 31; 0.1 s adds
        // 6, the condition holds until 50, and 0.2 s adds 12.
        Assert.Equal([0, 1, 31, 31, 37, 50, 62], frames);

        IEnumerator<Wait> Steps()
        {
            // Functions, so that each wait is made only when its turn comes; otherwise the last
            // routine would start at frame 0.
            Func<Wait>[] waits =
            [
                () => Wait.NextFrame, () => Wait.Seconds(0.5f), () => Wait.EndOfFrame, () => Wait.For(Pause(0.1f)),
                () => Wait.Until(() => Clock.FrameCount == 50), () => Wait.For(owner.Run(Pause(0.2f))),
            ];
            frames.Add(Clock.FrameCount);
            foreach (var wait in waits)
            {
                yield return wait();
                frames.Add(Clock.FrameCount);
            }
        }
    });

    [Fact]
    public void Hiding_ends_routines_but_only_destroying_ends_delayed_calls() => Fresh.Run(player =>
    {
        var owner = new DisplayObject("Owner").Add<Group>();
        var (delayed, repeated) = (0, 0);
        var routine = owner.Run(Pause(10));
        owner.After(0.5f, () => delayed++);
        owner.Every(0.1f, 0.25f, () => repeated++);

        owner.Object.Hide();
        player.Wait(1);
        // The repeated call comes at 0.1, 0.35, 0.6 and 0.85 s, so 4 times in the first second.
        Assert.Equal((false, 1, 4), (routine.IsRunning, delayed, repeated));

        owner.Object.Destroy();
        player.Wait(1);
        Assert.Equal(4, repeated);
    });

    [Fact]
    public void The_time_scale_holds_up_game_time_but_not_real_time() => Fresh.Run(player =>
    {
        var owner = new DisplayObject("Owner").Add<Group>();
        var (inGameTime, inRealTime) = (owner.Run(Pause(1)), owner.Run(RealPause()));
        Clock.Scale = 0;
        player.Wait(2);
        Assert.Equal((true, false), (inGameTime.IsRunning, inRealTime.IsRunning));

        Clock.Scale = 1;
        // One frame of 5 s passes whole, as Delta shows, and is enough to end the wait of 1 s.
        player.Host.Step(5);
        Assert.Equal((false, 5f), (inGameTime.IsRunning, Clock.Delta));

        static IEnumerator<Wait> RealPause()
        {
            yield return Wait.RealSeconds(1);
        }
    });

    private static IEnumerator<Wait> Pause(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }
}
