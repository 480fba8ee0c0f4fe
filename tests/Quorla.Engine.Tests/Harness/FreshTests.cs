/*
 * Checks the harness that the other tests rely on. Fresh.Run gives a body statics of its own while
 * its captured variables stay shared with the test, and an Installation runs several bodies in
 * turn on one data folder and calendar. Failures inside a body, be they assertions or logged
 * errors, must reach the test outside.
 */
using Quorla.Engine.Storage;

namespace Quorla.Engine.Tests.Harness;

public class FreshTests
{
    /// <summary>
    /// Counted up inside the body. Statics shared between the cases would make it 2 in the second
    /// one.
    /// </summary>
    private static int runs;

    [Theory]
    [InlineData(DevicePlatform.IPhone, Key.A)]
    [InlineData(DevicePlatform.Desktop, Key.B)]
    public void A_body_gets_its_arguments_and_statics_of_its_own(DevicePlatform device, Key key)
    {
        List<(Key, int)> captured = [(key, 7)];
        var seen = "";
        Fresh.Run(new Setup { Device = device, Screen = (800, 600) }, () =>
        {
            Assert.Equal((1, 0L), (++runs, Clock.FrameCount));
            Assert.Equal((device, 800), (Device.Platform, Screen.Width));
            Assert.Equal([(key, 7)], captured);
            seen = $"{key}";
        });

        // What the body assigns to a captured local is visible out here.
        Assert.Equal($"{key}", seen);
    }

    [Fact]
    public void A_restart_keeps_the_data_folder_and_the_calendar_and_nothing_else()
    {
        using var game = new Installation();
        var start = game.Setup.Date;
        game.Run(player =>
        {
            Preferences.SetInt("coins", 5);
            player.Host.Calendar.Advance(TimeSpan.FromDays(1));
            player.Wait(2);
        });
        game.Run(() =>
        {
            Assert.Equal((5, 0d), (Preferences.GetInt("coins"), Clock.RealSeconds));
            // One day of advance and two seconds of waiting carry over on the calendar, while the
            // running clock starts at 0 again.
            Assert.Equal(start.AddDays(1).AddSeconds(2), Clock.UtcNow, TimeSpan.FromMilliseconds(1));
        });
    }

    [Fact]
    public void A_failed_assertion_or_a_logged_error_fails_the_test()
    {
        Assert.Throws<Xunit.Sdk.FailException>(() => Fresh.Run(() => Assert.Fail("inside")));
        Assert.Contains("late", Assert.ThrowsAny<Exception>(() => Fresh.Run(() => Log.Error("late"))).Message);
    }

    [Fact]
    public void A_frame_waits_for_tracked_work() => Fresh.Run(player =>
    {
        // The delay is in real time, so a single frame can finish it only by waiting for it.
        var work = Background.Track(Task.Delay(50));
        player.WaitFrames(1);
        Assert.True(work.IsCompleted);
    });
}
