/*
 * Checks the shared background: its blur, the cross-fade between pictures, closing, the cover, and
 * the setters that frame a picture by the shape of the screen. The tests call SceneBgObj through
 * Shared and move time with the player, so each wait is chosen against the length of a fade.
 * HoldBlur brings the background to a finished blur, from which three of the tests start.
 */
namespace Quorla.Game.Tests.Core;

public class BackgroundTests
{
    /// <summary>
    /// Read anew at each use, so no test keeps an instance taken in another run.
    /// </summary>
    private static SceneBgObj Shared => SceneBgObj.Instance;

    [Fact]
    public void A_held_blur_is_all_that_is_drawn_and_shows_a_picture_that_comes_late() => Fresh.Run(player =>
    {
        HoldBlur(player);
        Assert.Same(Shared.BlurImage, Assert.Single(player.Host.ShownVisuals()).Visual);
        using var before = player.Host.TakeScreenshot(0.1f);

        // The picture changes while only the blur image is drawn. The new picture can therefore
        // reach the screen only if the blur is made again, which the share of more than 0.9
        // changed between the screenshots proves.
        Shared.ShowRoleTypeBg(2, isLow: false);
        Shared.BlurIn(0.5f);
        player.Host.TakeScreenshot(0.1f).Dispose();
        player.Wait(0.2);
        using var after = player.Host.TakeScreenshot(0.1f);
        Assert.Same(Shared.BlurImage, Assert.Single(player.Host.ShownVisuals()).Visual);
        Assert.True(after.ShareDifferentFrom(before) > 0.9);
    });

    /// <summary>
    /// With the blur disabled, a subdued end comes from the BgLow picture instead, and the status
    /// ends as Close rather than ShowBlur.
    /// </summary>
    [Theory]
    [InlineData(false, true, SceneBgObj.status.ShowBlur, "Story00_Bg03")]
    [InlineData(false, false, SceneBgObj.status.ShowOrg, "Story00_Bg03")]
    [InlineData(true, true, SceneBgObj.status.Close, "Story00_BgLow03")]
    public void A_switch_cross_fades_and_ends_subdued_or_sharp(bool noBlur, bool toLow, SceneBgObj.status end, string picture) => Fresh.Run(player =>
    {
        SceneBgObj.DisabledBlur = noBlur;
        Shared.ShowRoleTypeBg(-3, isLow: false);
        player.Wait(0.1);
        Shared.SwitchStory(2, toLow);
        // The second switch follows at once and must win, so the picture of story 3 is the one
        // left at the end. The outgoing picture is RoleBg00, which the id -3 falls back to; a
        // quarter of a second later it is about half faded.
        Shared.SwitchStory(3, toLow);
        player.Wait(0.25);
        Assert.Contains("RoleBg00", Shared.RoleImage_FadeIn.Picture!.Name);
        Assert.InRange(Shared.RoleImage_FadeIn.Alpha, 0.4, 0.7);
        player.Wait(1);
        Assert.Contains(picture, Shared.RoleImage.Picture!.Name);
        Assert.Equal((end, false), (Shared.Status, Shared.RoleImage_FadeIn.Object.IsShown));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_hides_the_background_unless_a_picture_is_shown_meanwhile(bool shows) => Fresh.Run(player =>
    {
        HoldBlur(player);
        Shared.Close(0.3f);
        // Waits just past the 0.3 s of the close, so that the new picture arrives after the fade.
        // The further second below gives any late step of the close time to run; it must not hide
        // that picture.
        player.Wait(0.35);
        if (shows)
        {
            Shared.ShowStoryTypeBg(0, 1, isLow: false);
        }

        player.Wait(1);
        Assert.Equal(shows, Shared.RoleImage.Object.IsShown);
    });

    [Fact]
    public void A_blur_after_a_closed_one_and_a_cover_called_back_while_it_leaves_both_show() => Fresh.Run(player =>
    {
        // Two effects are interrupted here: a blur that was closed is asked for again, and the
        // cover is called back 0.2 s into a fade-out of 0.5 s. Leftover steps of the closing or
        // the fade-out would show in the final values, where 0.5 is the alpha of the colour given
        // to BlurTo.
        HoldBlur(player);
        Shared.ComCoverIn(0.5f);
        Shared.BlurClose(0.3f, Color.White);
        player.Wait(1);
        Shared.ComCoverOut(0.5f);
        player.Wait(0.2);
        Shared.ComCoverIn(0.5f);
        Shared.BlurTo(100, 0.3f, Color.White.WithAlpha(0.5f));
        player.Wait(1.5);
        Assert.Equal((100, 1, 0.5f, true), (Shared.Strength, Shared.BlurImage.Alpha, Shared.RoleImage.Alpha, player.Sees("ComCover4")));
    });

    [Theory]
    [InlineData(1600, 900, 1000, 0)]
    [InlineData(1700, 1000, 950, 0.1f)]
    [InlineData(1550, 1000, 900, 0.2f)]
    [InlineData(1400, 1000, 850, 0.3f)]
    public void The_setters_frame_a_picture_for_the_shape_of_the_screen(int width, int height, float size, float offset) =>
        Fresh.Run(new Setup { Screen = (width, height) }, player =>
        {
            var image = new DisplayObject("Image").Add<Image>();
            var sizer = image.Object.Add(new Tool_ImageUISet { MyImage = image, Pos = [default], Size = [new(1000)] });
            sizer.UIRoleSet(0);
            // The role setter shrinks the 1000 with the ratio of the screen: 1.78 keeps it, 1.7
            // gives 950, 1.55 gives 900 and 1.4 gives 850. The story setter called next must bring
            // back the full 1000 on each of these screens, as the last assertion checks.
            Assert.Equal(size, image.Object.Size.X, 0.01);
            sizer.UIStorySet(4, 0);

            var surface = new DisplayObject("Surface");
            surface.Add(new Tool_TextureUISet { Tiling = [new(0.5f)], Offset = [default], Offset_max = [new(0.3f, 0)] });
            player.Wait(0.1);
            // The offset goes from Offset towards Offset_max in thirds over the same four shapes:
            // 0, 0.1, 0.2 and 0.3.
            Assert.Equal(offset, surface.Get<Image>().Region.Left, 1e-4);
            Assert.Contains("RoleBgLow00", surface.Get<Image>().Picture!.Name);
            Assert.Contains("Story00_Bg01", image.Picture!.Name);
            Assert.Equal(1000, image.Object.Size.X);
        });

    /// <summary>
    /// Shows a picture first so that there is something to blur, then waits for the status itself
    /// instead of a fixed time.
    /// </summary>
    private static void HoldBlur(Player player)
    {
        Shared.ShowRoleTypeBg(1, isLow: false);
        Shared.BlurIn(0.3f);
        player.WaitFor(() => Shared.Status == SceneBgObj.status.ShowBlur);
    }
}
