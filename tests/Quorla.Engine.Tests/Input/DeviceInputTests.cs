/*
 * Posts keys, mouse buttons, wheel turns and touches to InputQueue and checks what Keyboard, Mouse
 * and Touches then tell. Posts only show once a frame has passed, and those made between two waits
 * are read together, so the places of the WaitFrames calls decide what an assertion sees. Some
 * tests switch the profile to InputProfile.Plain, under which keys and the mouse are not turned
 * into fingers. The last test sets the window's size and full screen through Device.Host and reads
 * them back from the player's host.
 */
namespace Quorla.Engine.Tests.Input;

public class DeviceInputTests
{
    /// <summary>Each step posts some keys ("+K" down, "-K" up, "*K" the system's repeat) and tells what a frame then reads.</summary>
    [Theory]
    [InlineData("+S", "S held pressed")]
    [InlineData("+S|*S", "S held pressed|S held repeated")]
    [InlineData("+S|*S *S|-S", "S held pressed|S held repeated|S released")]
    [InlineData("+Control +S|-S", "S held pressed Control|S released Control")]
    [InlineData("+Shift +Alt +Delete", "Delete held pressed Shift, Alt")]
    [InlineData("+S -S", "S pressed released")]
    [InlineData("+Keypad8|*Keypad8|-Keypad8", "Keypad8 held pressed|Keypad8 held repeated|Keypad8 released")]
    [InlineData("+KeypadPlus +KeypadEnter", "KeypadPlus held pressed, KeypadEnter held pressed")]
    public void A_frame_reads_each_key_as_held_pressed_repeated_or_released_with_the_modifiers(string posts, string expected) =>
        Fresh.Run(new Setup { Device = DevicePlatform.Desktop }, player =>
        {
            // Collects the keys of all steps, each once, so a key is also looked at in frames
            // without a post for it. Modifiers are left out because HeldModifiers adds them at the
            // end of the text.
            var watched = posts.Split(' ', '|').Select(post => Enum.Parse<Key>(post[1..])).Where(IsPlain).Distinct().ToArray();
            List<string> frames = [];
            foreach (var step in posts.Split('|'))
            {
                foreach (var post in step.Split(' '))
                {
                    // A repeat is posted just like a press, as another key down without an up
                    // between them; the queue has to tell the two apart.
                    InputQueue.Key(Enum.Parse<Key>(post[1..]), post[0] != '-');
                }

                player.WaitFrames(1);
                frames.Add(string.Join(", ", watched.Select(Describe).Where(text => text.Length > 0)) + HeldModifiers());
            }

            Assert.Equal(expected.Split('|'), frames);
        });

    [Fact]
    public void Every_mouse_button_is_read_with_the_modifiers_at_its_press_and_the_wheel_sums_a_frame() => Fresh.Run(player =>
    {
        InputQueue.Key(Key.Shift, down: true);
        InputQueue.MouseButton(MouseButton.Right, down: true);
        // Shift goes up between the two presses but within the same frame. Right must therefore
        // remember Shift and Middle none, which the state at the frame's end could not tell.
        InputQueue.Key(Key.Shift, down: false);
        InputQueue.MouseButton(MouseButton.Middle, down: true);
        InputQueue.Wheel(new(0, 1));
        InputQueue.Wheel(new(0, 0.25f));
        player.WaitFrames(1);

        Assert.True(Mouse.WasButtonPressed(MouseButton.Right) && Mouse.IsButtonHeld(MouseButton.Middle));
        Assert.Equal((Modifiers.Shift, Modifiers.None), (Mouse.ModifiersAtPress(MouseButton.Right), Mouse.ModifiersAtPress(MouseButton.Middle)));
        Assert.Equal(new Vector2(0, 1.25f), Mouse.Wheel);
        // Right and Middle are down here, so IsHeld and WasPressed do not follow those buttons.
        Assert.False(Mouse.IsHeld || Mouse.WasPressed || Mouse.IsButtonHeld(MouseButton.Back));

        InputQueue.MouseButton(MouseButton.Right, down: false);
        InputQueue.MouseButton(MouseButton.Forward, down: true);
        player.WaitFrames(1);

        Assert.True(Mouse.WasButtonReleased(MouseButton.Right) && !Mouse.IsButtonHeld(MouseButton.Right));
        Assert.True(Mouse.WasButtonPressed(MouseButton.Forward) && !Mouse.WasButtonPressed(MouseButton.Middle));
        Assert.Equal(Vector2.Zero, Mouse.Wheel);

        // No release was posted for Middle or Forward: losing the focus must let go of both.
        Frame.SetFocus(false);
        player.WaitFrames(1);
        Assert.True(Mouse.WasButtonReleased(MouseButton.Middle) && Mouse.WasButtonReleased(MouseButton.Forward));
    });

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void A_touch_screen_s_ten_fingers_keep_their_numbers_or_follow_the_game_s_own(bool asTheGame, int first) => Fresh.Run(player =>
    {
        // The game's own profile, already in place, numbers these touches from 3, while the plain
        // one keeps the posted numbers from 0.
        InputQueue.Profile = asTheGame ? InputQueue.Profile : InputProfile.Plain;
        for (var touch = 0; touch <= InputQueue.LastTouch; touch++)
        {
            InputQueue.Touch(touch, TouchPhase.Began, new(10 * touch, 10));
        }

        player.WaitFrames(1);
        InputQueue.Touch(4, TouchPhase.Moved, new(40, 50));
        InputQueue.Touch(9, TouchPhase.Ended, new(90, 10));
        player.WaitFrames(1);

        Assert.Equal(Enumerable.Range(first, 10), Touches.All.ToArray().Select(touch => touch.FingerId));
        // Touch 4 began at (40, 10) and moved to (40, 50), which makes a delta of (0, 40). Touch 9
        // is still listed in the frame in which it ends, and touch 0, with no new post, is
        // stationary.
        Assert.Equal(
            (TouchPhase.Moved, new Vector2(0, 40), TouchPhase.Ended, TouchPhase.Stationary),
            (Touches.All[4].Phase, Touches.All[4].Delta, Touches.All[9].Phase, Touches.All[0].Phase));
        Assert.Throws<ArgumentOutOfRangeException>(() => InputQueue.Touch(InputQueue.LastTouch + 1, TouchPhase.Began, default));
    });

    [Fact]
    public void Without_the_game_s_profile_keys_and_the_mouse_are_no_fingers_and_escape_goes_nowhere() => Fresh.Run(player =>
    {
        var backs = 0;
        new DisplayObject("Page").Add<BackListener>().Pressed = () => backs++;
        InputQueue.Profile = InputProfile.Plain;

        InputQueue.MouseButton(down: true);
        InputQueue.Key(Key.Z, down: true);
        player.Escape();

        // The key and the button still reach Keyboard and Mouse; only their second role, as
        // fingers and as a way back, is gone.
        Assert.Equal((0, true, true), (backs, Keyboard.IsHeld(Key.Z), Mouse.IsHeld));
        Assert.True(Touches.All.IsEmpty);
    });

    [Fact]
    public void The_window_s_size_and_full_screen_are_asked_of_the_host() => Fresh.Run(new Setup { Screen = (1280, 720) }, player =>
    {
        Assert.Equal(((1280, 720), false), (Device.Host.WindowSize, Device.Host.IsFullScreen));
        Device.Host.IsFullScreen = true;
        Device.Host.ResizeWindow(1920, 1080);
        Assert.Equal(((1920, 1080), true), (player.Host.WindowSize, player.Host.IsFullScreen));
    });

    private static bool IsPlain(Key key) => key is not (Key.Shift or Key.Control or Key.Alt);

    private static string Describe(Key key)
    {
        // WasPressedOrRepeated is also true for a first press, so that is ruled out before a key
        // counts as repeated. Held is the state at the frame's end: "+S -S" in one step gives "S
        // pressed released" without held.
        string[] states =
        [
            Keyboard.IsHeld(key) ? "held" : "",
            Keyboard.WasPressed(key) ? "pressed" : "",
            Keyboard.WasPressedOrRepeated(key) && !Keyboard.WasPressed(key) ? "repeated" : "",
            Keyboard.WasReleased(key) ? "released" : "",
        ];
        var shown = string.Join(' ', states.Where(state => state.Length > 0));
        return shown.Length == 0 ? "" : $"{key} {shown}";
    }

    private static string HeldModifiers() => Keyboard.Modifiers == Modifiers.None ? "" : $" {Keyboard.Modifiers}";
}
