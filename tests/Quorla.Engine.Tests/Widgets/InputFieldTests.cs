/*
 * Drives an input field through a simulated player, by taps, keys, typing, pastes and drags, and
 * checks the text, focus and clipboard that result. The tests run inside Fresh.Run and build their
 * fields with the helper at the end. The caret is not read directly in the key tests: they type an
 * underscore after the keys, so its place shows the caret and whatever it replaced shows the
 * selection. A field needs focus, by a tap or a call to Focus, before keys reach it.
 */
using Quorla.Engine.Widgets;
using static Quorla.Engine.Tests.Props;

namespace Quorla.Engine.Tests.Widgets;

public class InputFieldTests
{
    [Theory]
    [InlineData("ab", "a_b", Key.Left)]
    [InlineData("ab", "_ab", Key.Home)]
    [InlineData("ab", "a_", Key.Shift, Key.Left)]
    [InlineData("ab", "_", Key.Control, Key.A)]
    [InlineData("ab", "_b", Key.Home, Key.Delete)]
    [InlineData("a𠮷", "a_", Key.Backspace)]
    [InlineData("ae\u0301", "a_e\u0301", Key.Left)]
    [InlineData("one two ", "one _", Key.Control, Key.Backspace)]
    [InlineData("one two", "one_ two", Key.Home, Key.Control, Key.Right)]
    [InlineData("", "_", Key.Backspace, Key.Delete, Key.Left, Key.Right)]
    public void Keys_edit_whole_characters(string text, string expected, params Key[] keys) => Fresh.Run(player =>
    {
        var field = Field("Name");
        field.Text = text;
        field.Focus();

        // A modifier holds for the keys after it in the same call: Home, Control, Right is a plain
        // Home and then Control with Right.
        player.Press(keys).Type("_");

        Assert.Equal(expected, field.Text);
    });

    [Fact]
    public void Pasting_keeps_to_one_line_and_to_the_limit() => Fresh.Run(player =>
    {
        var field = Field("Name");
        field.CharacterLimit = 4;
        player.Host.Clipboard = "b\r\n𠮷cde";

        player.Tap("Name").Type("a").Press(Key.Control, Key.V).Type("z");

        // The line break is dropped from the paste and "b𠮷c" fills the limit of 4. The limit
        // counts 𠮷 as one, although the string's Length is 5, and the later z finds no room.
        Assert.Equal("ab𠮷c", field.Text);
    });

    [Fact]
    public void A_password_is_neither_shown_nor_copied() => Fresh.Run(player =>
    {
        var field = Field("Password");
        field.IsPassword = true;
        field.Placeholder.Text = "Secret word";
        player.WaitFor("Secret word");

        player.Tap("Password").Type("moth").Press(Key.Control, Key.A, Key.C, Key.X);

        // The single entry also proves that the placeholder has gone.
        Assert.Equal(["••••"], player.Texts);
        // The text is still whole after Control with X, so a refused copy must not turn the cut
        // into a deletion.
        Assert.Equal(("moth", ""), (field.Text, player.Host.Clipboard));
    });

    [Fact]
    public void A_composition_shows_but_is_no_text_until_it_is_chosen() => Fresh.Run(player =>
    {
        var field = Field("Name");
        player.Tap("Name").Type("小");

        InputQueue.Composition("deng");
        // While a composition is open these keys belong to it: Backspace must not delete 小, and
        // Enter must not end the focus.
        player.Press(Key.Backspace, Key.Enter);
        Assert.Equal(("小", "小deng", true), (field.Text, field.Label.Text, field.IsFocused));

        player.Type("燈");
        Assert.Equal("小燈", field.Label.Text);
    });

    [Fact]
    public void Dragging_selects_and_a_long_text_slides_to_keep_the_caret_in_sight() => Fresh.Run(player =>
    {
        var field = Field("Name");
        player.Tap("Name").Type("春江花月夜").Wait(1);

        // The drag runs from before index 1 to before index 4 and so selects 江花月, which the dash
        // replaces.
        player.Drag(PlaceBefore(1), PlaceBefore(4)).Type("-");
        Assert.Equal("春-夜", field.Text);

        player.Press(Key.End).Type(new string('長', 30));
        // Thirty more wide characters overrun the 400 units of the field, so the end can be in
        // sight only if the start has slid out.
        Assert.True(field.Object.ScreenBounds.Contains(PlaceBefore(field.Text.Length)));
        Assert.False(field.Object.ScreenBounds.Contains(PlaceBefore(0)));

        // Worked out afresh at each call, because the label moves as the text slides.
        Vector2 PlaceBefore(int index) => field.Label.Object.ToScreen(field.Label.CaretAt(index));
    });

    [Fact]
    public void The_keyboard_is_handed_on_and_always_given_back() => Fresh.Run(player =>
    {
        var events = new List<string>();
        var (first, second) = (Field("First", y: 100), Field("Second"));
        first.EditEnded += text => events.Add($"ended {text}");
        second.Submitted += text => events.Add($"submitted {text}");

        player.Tap("First").Type("a").Press(Key.Tab).Type("b").Press(Key.Enter);
        Assert.Equal(["ended a", "submitted b"], events);

        // Hiding comes last, since the next round would have to tap the field again. Each round
        // first moves the focus from Second to First, so the host's typing state is tested after a
        // handover too.
        foreach (var leave in (Action[])[() => player.TapAt(At(0, -300)), () => player.Escape(), first.Object.Hide])
        {
            player.Tap("Second").Tap("First");
            Assert.True(first.IsFocused && player.Host.IsTyping);
            leave();
            Assert.True(Keyboard.Focus is null && !player.Host.IsTyping);
        }
    });

    /// <summary>
    /// Up and Down keep the column, so Up then Down returns to the end of "cd". Up on the first
    /// line goes to the start of the text, while Home and End stay within their line.
    /// </summary>
    [Theory]
    [InlineData("ab\ncd", "ab\nc_d", Key.Up, Key.Down, Key.Left)]
    [InlineData("ab\ncd", "a_b\ncd", Key.Up, Key.Left)]
    [InlineData("ab\ncd", "_ab\ncd", Key.Up, Key.Up)]
    [InlineData("ab\ncd", "ab\n_cd", Key.Home)]
    [InlineData("ab\ncd", "ab\n_", Key.Home, Key.Shift, Key.End)]
    [InlineData("ab\ncd", "ab_\ncd", Key.Up, Key.End)]
    [InlineData("ab", "ab\n_", Key.Enter)]
    [InlineData("ab\ncd", "ab_cd", Key.Home, Key.Backspace)]
    public void A_field_of_several_lines_takes_line_feeds_and_moves_between_lines(string text, string expected, params Key[] keys) =>
        Fresh.Run(player =>
        {
            var field = Field("Notes", size: new(400, 160));
            field.Multiline = true;
            field.Text = text;
            field.Focus();

            player.Press(keys).Type("_");

            Assert.Equal(expected, field.Text);
        });

    [Fact]
    public void A_field_of_several_lines_keeps_pasted_line_ends_keeps_the_caret_in_sight_and_submits_on_control_enter() =>
        Fresh.Run(player =>
    {
        var submitted = new List<string>();
        var field = Field("Notes", size: new(400, 120));
        field.Multiline = true;
        field.Submitted += submitted.Add;
        // Both "\r\n" and a lone "\r" must arrive as "\n", and the control character must vanish.
        player.Host.Clipboard = "one\r\ntwo\rthree\u0007";

        player.Tap("Notes").Press(Key.Control, Key.V).Press(Key.Enter);
        // With the three pasted lines and the empty one after the last Enter this makes twelve
        // lines, too many for a height of 120.
        for (var line = 0; line < 8; line++)
        {
            player.Type($"line {line}").Press(Key.Enter);
        }

        Assert.StartsWith("one\ntwo\nthree\nline 0\n", field.Text);
        Assert.True(field.Object.ScreenBounds.Contains(field.Label.Object.ToScreen(field.Label.CaretAt(field.Text.Length))));
        Assert.False(field.Object.ScreenBounds.Contains(field.Label.Object.ToScreen(field.Label.CaretAt(0))));

        player.Press(Key.Control, Key.A).WaitFrames(1);
        // A selection over several lines has one highlight per line; disabled shapes are left out
        // of the count.
        var marks = field.Object.FindAllBelow<Shape>().Count(mark => mark is { Enabled: true, Object.Name: "Highlight" });
        Assert.Equal(field.Label.LineCount, marks);

        player.Press(Key.Control, Key.Enter);
        // One entry shows that the plain Enters before it broke lines and submitted nothing.
        Assert.Equal([field.Text], submitted);
        Assert.False(field.IsFocused);
    });

    /// <summary>
    /// Fields share the same x, so a test with two of them must pass a different y or they would
    /// overlap.
    /// </summary>
    private static InputField Field(string name, float y = 0, Vector2? size = null) =>
        Box(name, (0, y), size ?? new(400, 60)).Add<InputField>();
}
