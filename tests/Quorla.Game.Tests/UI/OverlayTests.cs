/*
 * Checks two overlays that lie above the page: the pointing hand of HandTips and the press ripples
 * of TouchPanel. Both are reached through their shared Instance, so a new tip or press has to cope
 * with the state the last one left. The tests interrupt or switch them at chosen moments and then
 * compare position, opacity and status.
 */
namespace Quorla.Game.Tests.UI;

public class OverlayTests
{
    private static readonly Vector3 Spot = new(200, 100, 0);

    [Theory]
    [InlineData(0.5, false)]
    [InlineData(1.6, false)]
    [InlineData(3.0, false)]
    [InlineData(0.5, true)]
    public void The_hand_points_and_fades_in_full_whatever_the_last_tip_was_doing(double interruptedAt, bool closed) => Fresh.Run(player =>
    {
        var tips = HandTips.Instance;
        Assert.False(player.Sees("Hand"));
        // The first tip points to the opposite spot, so a position left over from it cannot pass
        // for the new one.
        tips.ShowTip(-Spot);
        player.Wait(interruptedAt);
        if (closed)
        {
            tips.CloseTip();
            player.Wait(0.2);
            Assert.Equal(HandTips.status.wait, tips.Status);
        }

        tips.ShowTip(Spot);
        // A tip is fully opaque at 1.1 and gone by 2.0 after it was shown. The interruptions at
        // 0.5, 1.6 and 3.0 therefore fall early in a tip, late in it and after its end.
        player.Wait(1.1);
        Assert.Equal((Spot, 1, HandTips.status.Show), (tips.Hand.Object.Position, tips.HandSprite.GetColorValue().A, tips.Status));
        Assert.InRange(tips.Hand.Object.Scale.X, 0.75, 0.8);

        player.Wait(0.9);
        Assert.Equal((HandTips.status.Ready, false), (tips.Status, player.Sees("Hand")));
    });

    [Theory]
    [InlineData(DevicePlatform.Android)]
    [InlineData(DevicePlatform.Desktop)]
    public void A_press_leaves_one_ripple_under_it_and_still_reaches_what_is_there(DevicePlatform device) =>
        Fresh.Run(new Setup { Device = device, Screen = (800, 600) }, player =>
        {
            var clicks = 0;
            new DisplayObject("Button") { Size = Screen.Area }.Add<Button>().Clicked += () => clicks++;
            TouchPanel.Instance.SetShow(true, false);

            // The pointer moves 20 pixels before the release, yet the one ripple must stay where
            // the press began. The button fills the screen, so its click shows that the overlay
            // lets the press through.
            player.Press(new Vector2(100, 500)).MoveTo(new(120, 500)).Release();

            var ripple = Assert.Single(TouchPanel.Instance.TouchList, image => image.Enabled);
            Assert.Equal(new Vector2(100, 500), Vector2.Round(ripple.Object.ScreenBounds.Centre));
            Assert.Equal((60, 1), (ripple.Object.Size.X, clicks));
            player.Wait(0.6);
            Assert.False(ripple.Enabled);
        });

    [Fact]
    public void The_players_switch_takes_effect_at_once_and_overrules_the_screens() => Fresh.Run(player =>
    {
        var panel = TouchPanel.Instance;
        PlayerData.TouchEffects = false;
        panel.SetShow(true, true);
        player.TapAt(Screen.Size / 2);
        Assert.Equal((0, 0), (panel.TouchId, panel.Root.Alpha));

        // No second SetShow follows: turning the setting back on is enough for the next tap to
        // count and for the panel to become visible.
        PlayerData.TouchEffects = true;
        player.TapAt(Screen.Size / 2).Wait(0.4);
        Assert.Equal((1, 1), (panel.TouchId, panel.Root.Alpha));
    });
}
