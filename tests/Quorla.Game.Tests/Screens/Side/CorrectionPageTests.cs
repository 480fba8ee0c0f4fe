/*
 * Tests the page on which the player matches the beat to the music: the timing of its flashes, the
 * limits of the offset and the ways to close it. The offset lives in MGData.BgDelay, and Open sets
 * it before the page is shown.
 */
using Quorla.Game.Screens.Side;

namespace Quorla.Game.Tests.Screens.Side;

public class CorrectionPageTests
{
    private static CorrectionPage Page => CorrectionPage.Instance;

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(-1.8f)]
    public void Flashes_come_every_two_seconds_ahead_of_the_beat_by_the_offset(float offset) => Fresh.Run(player =>
    {
        var flashes = new List<float>();
        Open(player, offset);
        CorrectionPage._HitEvent += () => flashes.Add(Page.PlayTime);

        player.Wait(22);

        Assert.True(flashes.Count >= 9, "The loop must have wrapped twice.");
        // The play time must run on across the end of the loop. With an offset of 0.3 the flashes
        // are due at -0.3, 1.7 and 3.7, with -1.8 at 1.8, 3.8 and 5.8.
        Assert.All(flashes, (time, beat) => Assert.Equal((2 * beat) - offset, time, 0.06f));
    });

    /// <summary>
    /// Three taps of 0.01 would lead from 0.49 to 0.52, so the value stops at 0.5, and likewise at
    /// -2. From -0.03 they end at exactly zero, shown without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(0.49f, "Plus", 0.5f, "0.50s")]
    [InlineData(-1.99f, "Minus", -2f, "-2.00s")]
    [InlineData(-0.03f, "Plus", 0f, "0.00s")]
    public void The_offset_steps_within_its_limits_and_is_saved(float from, string button, float to, string text) => Fresh.Run(player =>
    {
        Open(player, from);

        player.Tap(button).Tap(button).Tap(button);

        // The fallback 9 lies outside the limits, so a value that was not saved cannot pass.
        Assert.Equal((to, to, text), (MGData.BgDelay, Preferences.GetFloat("BgDelay", 9), Page.BgDelayText.Text));
    });

    [Theory]
    [InlineData("en-US")]
    [InlineData("ja-JP")]
    public void Every_way_out_silences_the_beat_and_reports_once(string language) => Fresh.Run(new Setup { Language = language }, player =>
    {
        GameBasicProcess.Instance.InitialDataLoad();
        Action[] ways = [() => player.Tap("Back"), () => player.Tap("Done"), () => player.Escape()];
        foreach (var leave in ways)
        {
            var ends = 0;
            Assert.True(Page.Show(() => ends++));
            player.Wait(3.9f).Screenshot($"latency-{language}");
            Assert.True(Page.CorrectionBGMPlayer is { IsPlaying: true, Volume: 1 });

            leave();
            // While the page is closing, Show must answer false and keep the first callback, which
            // is why ends is still 1 below.
            Assert.False(Page.Show(() => Assert.Fail("A refused call must not replace the callback.")));
            player.Wait(1);
            Assert.Equal((1, false, false), (ends, Page.CorrectionBGMPlayer.IsPlaying, Page.Object.IsShown));
        }
    });

    /// <summary>
    /// The offset is set after the initial load, so that loading cannot overwrite it.
    /// </summary>
    private static void Open(Player player, float offset)
    {
        GameBasicProcess.Instance.InitialDataLoad();
        MGData.BgDelay = offset;
        Page.Show();
        player.WaitFrames(1);
    }
}
