/*
 * Checks what a player hears and sees on a hit: the sounds of MGSESystem and the bursts of
 * NoteFXSystem. Sounds are measured from the host's audio output and bursts from pixels of a
 * screenshot, so the tests cover the whole route to the device. Preferences and device settings
 * are put in place before the system under test is first used.
 */
using Quorla.Desktop.Services;

namespace Quorla.Game.Tests.Play;

public class HitFeedbackTests
{
    [Theory]
    [InlineData(DevicePlatform.Android, true, 1)]
    [InlineData(DevicePlatform.Android, false, 1)]
    [InlineData(DevicePlatform.IPhone, true, 0.5f)]
    public void Hits_sound_on_every_route_and_drags_are_halved_on_the_mixers(DevicePlatform device, bool readsAssets, float dragShare) =>
        Fresh.Run(new Setup { Device = device }, player =>
        {
            SimulatedPhone.AudioBypass.ReadsAssets = readsAssets;
            Preferences.SetInt(MGSESystem.ChoiceKey, 11);
            var sounds = MGSESystem.Instance;
            player.Wait(1);

            var tap = Peak(sounds.HitNoteSE);
            Assert.InRange(tap, 0.05f, MGData.HitSEVolume);
            // The drag sound is measured against the tap sound, so the check does not depend on
            // how loud the chosen sound is.
            Assert.Equal(dragShare, Peak(sounds.HitNoteSE_Drag) / tap, 0.05f);
            MGData.HitSEShow = false;
            Assert.Equal(0, Peak(sounds.HitNoteSE));

            // Returns the largest absolute sample heard after the call. The exact zero expected
            // above also needs the earlier sounds to have died away by then.
            float Peak(Action play)
            {
                play();
                return player.Host.Listen(2).Max(Math.Abs);
            }
        });

    [Fact]
    public void A_sound_that_cannot_be_copied_leaves_no_file_and_is_reported() => Fresh.Run(player =>
    {
        // Creation has to run again after the deletion to meet the missing source. The 7 at the
        // end of the awaited message is the number of the deleted file.
        File.Delete(Path.Combine(DataFolder.StreamingAssets, "SE", "SE07.wav"));
        MGSESystem.Instance.Creation();

        player.WaitFor("音檔註冊失敗7");
        Assert.False(File.Exists(DataFolder.PathOf("SE/SE07.wav")));
    });

    [Fact]
    public void Every_effect_style_bursts_where_it_is_played_and_looks_like_no_other() => Fresh.Run(player =>
    {
        var camera = PlayField.AddCamera(new DisplayObject("Field"));
        var place = new Vector3(60, 0, 20);
        var effects = NoteFXSystem.Instance;
        effects.ShowThrough(camera, Layer.Scene);
        var looks = new HashSet<Color>();
        for (var style = 0; style < 8; style++)
        {
            PlayerData.FXStyle = style;
            effects.FXReload();
            effects.PlayHitFX(HitEffect.Perfect, place);
            using var picture = player.Wait(0.1).Host.TakeScreenshot();
            // The pixel near the corner stands for the bare background, so a burst must change the
            // colour at its own place.
            Assert.NotEqual(picture.At(Vector2.One), picture.At(camera.ToScreen(place)));
            // Add returns false for a colour already in the set, which fails the test when two
            // styles look alike at that point.
            Assert.True(looks.Add(picture.At(camera.ToScreen(place))));
        }

        // The count is taken after eight reloads, so a reload that began to leave extra children
        // behind would show here.
        Assert.Equal(36, effects.Object.Children.Count);
    });
}
