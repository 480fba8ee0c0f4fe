/*
 * Checks through simulated taps that the review request opens the store page only on acceptance,
 * and that the busy lock swallows input. Both tests compare what the player did with what reached
 * the host or the page behind.
 */
using Quorla.Game.Platform;

namespace Quorla.Game.Tests.Platform;

public class NativeDialogTests
{
    [Theory]
    [InlineData(DevicePlatform.Android, "en-US")]
    [InlineData(DevicePlatform.IPhone, "ja-JP")]
    public void Only_the_rating_button_opens_the_store(DevicePlatform device, string language) =>
        Fresh.Run(new Setup { Device = device, Language = language }, player =>
        {
            GameBasicProcess.Instance.InitialDataLoad();
            ReviewControllerVux.RequestReview();
            // Buttons are found by their text in the current language, so the texts must be loaded
            // first.
            player.Wait(1).Screenshot($"review-{language}").Tap(Texts.ReviewDecline.Text).WaitUntilGone("Alert");
            Assert.Empty(player.Host.OpenedLinks);

            ReviewControllerVux.RequestReview();
            player.Tap(Texts.ReviewAccept.Text).WaitFor(() => player.Host.OpenedLinks.Any());
            Assert.Equal([ServiceSetting.Instance.StorePage], player.Host.OpenedLinks);
        });

    [Fact]
    public void The_busy_lock_takes_taps_and_the_back_key_until_one_unlock() => Fresh.Run(player =>
    {
        var presses = 0;
        // The button and the back key raise the same counter, so one number covers both.
        DisplayObject.Build(
            "Page", null, page => Kit.Button(Kit.Page(page, Layer.Toast, () => presses++), "Go", (0, -300), () => presses++));
        var place = player.PlaceOf("Go");
        PreloaderVux.LockScreen();
        PreloaderVux.LockScreen();
        player.TapAt(place).Escape().Wait(1).Screenshot("busy-lock");
        Assert.Equal(0, presses);

        // Locks do not nest: after two locks, one unlock must let both presses through.
        PreloaderVux.UnlockScreen();
        player.Tap("Go").Escape();
        Assert.Equal(2, presses);
    });
}
