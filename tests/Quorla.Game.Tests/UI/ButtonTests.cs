/*
 * Drives buttons with a simulated pointer and checks which events, looks, sounds and animations
 * follow from the timing of presses. Each test runs inside Fresh.Run. Most build a button with
 * Place, several of them once for each kind that Make knows, and then press at Centre. Where the
 * order of events matters, Listen gathers them in one list that is compared as a single string.
 */
namespace Quorla.Game.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Place sets no position, and its button is hit at this point. Moving the button or changing
    /// the screen size would make the presses miss.
    /// </summary>
    private static readonly Vector2 Centre = new(800, 450);

    /// <summary>
    /// These strings are the keys that Make switches on, so a new kind needs an entry here and an
    /// arm there.
    /// </summary>
    public static TheoryData<string> Kinds => ["collider", "pointer", "older collider", "older pointer"];

    /// <summary>
    /// The pairs sit on both sides of each limit: 35 pixels of movement still click and 36 do not,
    /// and 0.6 is too long for a limit of 0.5. A limit of 0 switches the time check off, so a hold
    /// of 3.0 clicks. The button reaches 200 pixels from its centre, so the refusal at 36 comes
    /// from the movement and not from leaving it.
    /// </summary>
    [Theory]
    [InlineData(0.1, 35, 0.5f, true)]
    [InlineData(0.1, 36, 0.5f, false)]
    [InlineData(0.6, 0, 0.5f, false)]
    [InlineData(3.0, 0, 0f, true)]
    public void A_click_must_be_short_and_still(double held, float moved, float limit, bool clicks) => Fresh.Run(player =>
    {
        var button = Place(new UIButton { ClickMaxTime = limit });
        var heard = Listen(button);
        player.Press(Centre).Wait(held).MoveTo(Centre + new Vector2(moved, 0)).Release();
        Assert.Equal(clicks ? "down up click" : "down up", string.Join(' ', heard));
    });

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_quick_second_tap_and_a_closed_button_fire_no_press_or_click(string kind) => Fresh.Run(player =>
    {
        var button = Place(Make(kind));
        button.ClickReloadTime = 0.5f;
        var heard = Listen(button);
        // The second tap comes 0.2 after the first, inside the reload time of 0.5, and leaves only
        // its "up". The third comes 0.5 after the first but 0.3 after the second, so it can click
        // only because the ignored tap does not restart the reload. The tap on the closed button
        // adds nothing.
        player.Wait(1).TapAt(Centre).Wait(0.2).TapAt(Centre).Wait(0.3).TapAt(Centre);
        button.MyStatus = ButtonBase.Status.Close;
        player.Wait(1).TapAt(Centre);
        Assert.Equal("down up click up down up click", string.Join(' ', heard));
    });

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_press_shows_and_the_button_returns_to_rest_after_its_pulse(string kind) => Fresh.Run(player =>
    {
        var button = Place(Make(kind));
        button.AutoDown = true;
        // The flag is set from inside the click event and must still count for that same click, as
        // Clicking is expected to be true right after the release.
        button.MouseUpAsButtonEvent.Add(() => button.AutoClick = true);
        // The second pass shows that the pulse ends at the true rest scale: a scale that drifted
        // in the first pass would make 1.8, which is 0.9 of 2, come out wrong.
        for (var tap = 0; tap < 2; tap++)
        {
            button.AutoClick = false;
            player.Press(Centre).Wait(0.35);
            Assert.Equal(1.8, button.Object.Scale.X, 1e-3);
            player.Release();
            Assert.True(button.Clicking);
            player.Wait(1);
            Assert.Equal((new Vector3(2), false), (button.Object.Scale, button.Clicking));
        }
    });

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_button_that_faded_out_comes_back_whole(string kind) => Fresh.Run(player =>
    {
        var button = Place(Make(kind));
        // The button is dimmed before it fades, so the Jade expected at the end shows that neither
        // the dimmed nor the faded colour was kept as its rest colour.
        button.UIOff(0.8f);
        player.Wait(0.5);
        Assert.Equal(button.OffColor, button.GetColor());
        button.UIFadeOut();
        player.Wait(0.5);
        Assert.Equal((false, ButtonBase.Status.Close), (button.Object.IsShown, button.MyStatus));

        button.show();
        button.UIRest();
        player.Wait(0.5);
        Assert.Equal((Theme.Jade, new Vector3(2), ButtonBase.Status.Normal), (button.GetColor(), button.Object.Scale, button.MyStatus));
    });

    /// <summary>
    /// The rest scale is 2 on each axis and the pulse reaches 2.3 in width, 1.15 times as much. The
    /// older kind must keep its depth at 2 throughout.
    /// </summary>
    [Theory]
    [InlineData("collider", 2.3)]
    [InlineData("older collider", 2)]
    public void Only_the_newer_buttons_pulse_in_depth(string kind, double depth) => Fresh.Run(player =>
    {
        var button = Place(Make(kind));
        button.UIClick(0.2f);
        player.Wait(0.2);
        Assert.Equal(2.3, button.Object.Scale.X, 0.02);
        Assert.Equal(depth, button.Object.Scale.Z, 0.02);
    });

    [Theory]
    [InlineData(false, 0.05, 0)]
    [InlineData(false, 0.29, 7)]
    [InlineData(true, 0.01, 0)]
    [InlineData(true, 0.29, 8)]
    public void A_held_button_repeats_until_it_is_let_go(bool plain, double held, int repeats) => Fresh.Run(player =>
    {
        var count = 0;
        (plain ? Place(new ButtonVux()).onHoldEvent : Place(new UGuiButton()).MouseHoldEvent).Add(() => count++);
        player.Press(Centre).Wait(held).Release().Wait(1);
        // The count may be off by one either way, as 7 accepts 6 to 8, but an expected 0 must be
        // exact. The wait of 1 after the release would push the count far over the range if the
        // repeating went on.
        Assert.InRange(count, Math.Max(0, repeats - 1), repeats == 0 ? 0 : repeats + 1);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kit_button_sounds_once_whether_or_not_its_screen_does(bool screenSounds) => Fresh.Run(player =>
    {
        long clickedIn = 0;
        Kit.Button(new DisplayObject("Page"), "Go", default, () =>
        {
            clickedIn = Clock.FrameCount;
            if (screenSounds)
            {
                ComSEPlayer.Instance.Play_OK();
            }
        });
        player.Tap("Go").Wait(0.2);
        // Without a sound from the handler, the kit plays its own one frame after the click. If
        // the handler has played one, the last sound must stay in the click's frame, which rules
        // out a second one in the next.
        Assert.Equal(screenSounds ? clickedIn : clickedIn + 1, ComSEPlayer.Instance.LastPlayedInFrame);
    });

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_of_button_shows_the_engine_buttons_looks_and_its_click_only_when_its_own_click_fires(string kind) =>
        Fresh.Run(player =>
        {
            var button = Place(Make(kind));
            button.ClickReloadTime = 0.5f;
            var (looks, clicks) = (new List<ButtonLook>(), new List<string>());
            button.LookChanged += looks.Add;
            button.MouseUpAsButtonEvent.Add(() => clicks.Add("click"));
            button.Clicked += () => clicks.Add("clicked");

            // The second tap falls within the reload time, so it changes the looks to Pressed and
            // back but adds no click. Once the button is closed, moving the pointer away adds no
            // look after Disabled.
            player.Wait(1).MoveTo(Centre).Press(Centre).Release().Wait(0.1).TapAt(Centre);
            button.MyStatus = ButtonBase.Status.Close;
            player.MoveTo(Vector2.Zero);

            Assert.Equal([ButtonLook.Hovered, ButtonLook.Pressed, ButtonLook.Hovered, ButtonLook.Pressed, ButtonLook.Hovered,
                ButtonLook.Disabled], looks);
            Assert.Equal(["click", "clicked"], clicks);
            Assert.False(button.Interactable);
            // Calling Click directly fires both events even though the button is closed, with
            // MouseUpAsButtonEvent again ahead of Clicked.
            button.Click();
            Assert.Equal(["click", "clicked", "click", "clicked"], clicks);
        });

    private static AnimatedButton Make(string kind) => kind switch
    {
        "collider" => new UIButton(),
        "pointer" => new UGuiButton(),
        "older collider" => new Vux.UI.UIButton(),
        _ => new Vux.UI.UGuiButton(),
    };

    /// <summary>
    /// Size 200 at scale 2 covers 400 pixels, and the Jade shape gives the colour tests a known
    /// rest colour. The type parameter hands the button back as its own class, so callers can reach
    /// members such as onHoldEvent.
    /// </summary>
    private static T Place<T>(T button)
        where T : Component => new DisplayObject("Button") { Size = new(200), Scale = new(2) }.Add(new Shape { Color = Theme.Jade }).Object.Add(button);

    private static List<string> Listen(AnimatedButton button)
    {
        var heard = new List<string>();
        button.MouseDownEvent.Add(() => heard.Add("down"));
        button.MouseUpEvent.Add(() => heard.Add("up"));
        button.MouseUpAsButtonEvent.Add(() => heard.Add("click"));
        return heard;
    }
}
