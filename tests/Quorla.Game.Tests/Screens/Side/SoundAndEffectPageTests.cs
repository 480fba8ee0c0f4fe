/*
 * Tests the two subpages of the settings that are judged by ear and eye: the size of the audio
 * buffer and the effect shown when a note is hit. Sound is checked on the samples the host puts
 * out, pictures by comparing screenshots, and timing through the events the pages and the mixer
 * raise. The pages are kept between visits, so several tests open them twice or look at what is
 * left after closing.
 */
namespace Quorla.Game.Tests.Screens.Side;

public sealed class SoundAndEffectPageTests
{
    [Fact]
    public void A_buffer_size_reopens_the_device_when_it_is_tried_and_only_once() => Fresh.Run(player =>
    {
        List<int> reopenings = [];
        // The starting size is set before the handler is added, so the list holds no reopening but
        // those the page causes.
        Mixer.BufferSize = 1024;
        Mixer.BufferSizeChanged += reopenings.Add;
        player.EnterQuietHall();
        ComBGMPlayer.Instance.PlayMainBGM();

        // The menu music is still in its intro when the page silences it.
        player.OpenSettings().Tap("AudioBuffer").WaitFor("Dsp buffer: 1024").Wait(1);
        player.Tap("Buffer128").WaitFor("Dsp buffer: 128").Wait(1);
        // Picking a size changes the label alone. The device is reopened when Listen is tapped,
        // and leaving the page afterwards must not do it again.
        Assert.Empty(reopenings);
        Assert.All(player.Host.Listen(0.2), sample => Assert.Equal(0, sample));

        player.Tap("Listen").Wait(0.5);
        Assert.Equal([128], reopenings);
        Assert.Contains(player.Host.Listen(1), sample => sample > 0.02f);

        player.Escape().WaitForSettings().Wait(5);
        Assert.Equal([128], reopenings);
        Assert.Equal((false, true), (DspBufferPage.Instance.BGMPlayer.IsPlaying, ComBGMPlayer.Instance.BGMPlayer.IsPlaying));
    });

    [Fact]
    public void Notes_are_hit_along_the_path_in_rounds_also_on_a_second_visit() => Fresh.Run(player =>
    {
        List<(Vector3 Place, double Time)> hits = [];
        // The handler is added once, outside the loop, and the list is cleared for each visit. A
        // round left running from the first visit would show up as extra hits in the second.
        FXPage._HitEvent += place => hits.Add((place, Clock.RealSeconds));
        player.EnterQuietHall().OpenSettings();
        for (var visit = 0; visit < 2; visit++)
        {
            hits.Clear();
            var path = FXPage.Instance.PathsObj.Select(marker => marker.Position).ToList();
            // Waiting for one hit more than the path has markers lets the comparison see the step
            // from the last marker back to the first.
            player.Tap("HitEffect").WaitFor(() => hits.Count > path.Count);
            Assert.Equal([.. path, path[0]], hits.Select(hit => hit.Place));
            // A round lasts one interval of 0.8 seconds longer than the gaps between its hits:
            // with four markers the fifth hit comes after 4 seconds, not 3.2.
            Assert.Equal((path.Count + 1) * 0.8, hits[^1].Time - hits[0].Time, 0.05);
            player.Tap("Done").WaitForSettings();
        }
    });

    [Fact]
    public void A_tip_point_that_comes_from_beside_the_field_shows_only_inside_its_frame() =>
        Fresh.Run(new Setup { Screen = (1980, 900) }, player =>
        {
            player.EnterQuietHall().OpenSettings().Tap("HitEffect");
            var tips = FXPage.Instance.Object.FindAllBelow<CorrectionTipPiontObj>().ToList();
            CorrectionTipPiontObj? tip = null;
            // Takes the screen with and without the point and returns the share that differs. No
            // frame passes in between, so the point itself is the only difference, and 0 means
            // that none of it was drawn.
            double Share()
            {
                using var with = player.Host.TakeScreenshot();
                tip!.Object.Hide();
                using var without = player.Host.TakeScreenshot();
                tip.Object.Show();
                return with.ShareDifferentFrom(without);
            }

            // It sets out on the screen but to the left of the frame, and flies in to the first note.
            player.WaitFor(() => (tip = tips.Find(point => point.MyStatus == CorrectionTipPiontObj.Status.Normal)) is not null);
            player.WaitFor(() => tip!.Object.Position.X > -172);
            // The point must be caught between -172 and -155, where it is already on the wide
            // screen but still left of the frame. Beyond this stretch the 0 below would prove
            // nothing.
            Assert.True(tip!.Object.Position.X < -155);
            Assert.Equal(0, Share());
            player.WaitFor(() => tip.Object.Position.X > -100);
            Assert.True(Share() > 0);
        });

    [Fact]
    public void A_locked_effect_can_be_watched_but_not_kept_until_its_heads_are_collected() => Fresh.Run(player =>
    {
        const int HeadOfPetals = 16;
        player.EnterQuietHall().OpenSettings().Tap("HitEffect").Wait(1.5).Tap("NextEffect").WaitFor("Petals").WaitFor("Lock");
        // The locked effect may be looked at, but Done must refuse it and write no preference.
        player.Tap("Done").TapAwayToast(Texts.HitEffectLocked.Text);
        Assert.False(Preferences.Has("FXStyleSet"));

        // There and back within the second in which a left effect is switched off.
        player.Tap("PreviousEffect").Tap("NextEffect").Tap("PreviousEffect").Wait(2);
        Assert.Equal([FXPage.Instance.HitFXPool[1]], FXPage.Instance.HitFXPool.Where(effect => effect.Object.IsShown));

        player.Escape().WaitForSettings();
        // Five copies of the head belonging to this effect unlock it, and Done then stores it as
        // 2.
        PlayerData.ReplaceHeads([.. Enumerable.Repeat(HeadOfPetals, 5)]);
        player.Tap("HitEffect").Wait(1.5).Tap("NextEffect").Tap("Done").WaitForSettings();
        Assert.Equal(2, Preferences.GetInt("FXStyleSet"));
    });
}
