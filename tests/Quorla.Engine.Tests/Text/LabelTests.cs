/*
 * Checks label layout by measurement and label drawing by pixels. Make builds a label with a
 * 40-unit font, and the layout tests compare its widths, heights and carets with multiples of Em,
 * as a Chinese character is one Em wide. The drawing tests read single points of a screenshot
 * through ColorAt. The last test draws to a surface of its own, so that it can count the memory
 * used by one change and one drawing.
 */
using Quorla.Engine.Text;
using SkiaSharp;
using static Quorla.Engine.Tests.Props;

namespace Quorla.Engine.Tests.Text;

public class LabelTests
{
    private const float Em = 40;

    /// <summary>
    /// The second text sets the width, and bars in the third mark the breaks. With room for 春江花,
    /// the comma may not begin a line, so 花 moves down with it. An opening bracket may not end a
    /// line, a small kana may not begin one, and digits stay together. A word with no place to
    /// break is split where the room ends.
    /// </summary>
    [Theory]
    [InlineData("small lights drift", "small lights", "small lights |drift")]
    [InlineData("a lantern-maker", "a lantern-mak", "a lantern-|maker")]
    [InlineData("cold at -5 now", "cold at -", "cold at |-5 now")]
    [InlineData("oooooo", "oooo", "oooo|oo")]
    [InlineData("wren42@lantern.test", "wren42@lantern", "wren42|@lantern.test")]
    [InlineData("春江花月夜", "春江花", "春江花|月夜")]
    [InlineData("春江花，月", "春江花", "春江|花，月")]
    [InlineData("春江「花」", "春江「", "春江|「花」")]
    [InlineData("あのチョコ", "あのチ", "あの|チョコ")]
    [InlineData("得分100分", "得分10", "得分|100分")]
    [InlineData("一\n\n二", "一二三", "一\n|\n|二")]
    public void Lines_break_where_the_script_allows(string text, string roomFor, string expected) => Fresh.Run(() =>
    {
        var label = Make(roomFor);
        // The width is measured while the label still holds the sample text, so this must come
        // before the text is replaced.
        label.Object.Size = new(label.PreferredWidth, 0);
        (label.Text, label.Wrap) = (text, true);

        // Characters whose carets share a height are on one line, so grouping by height rebuilds
        // the lines in order.
        var lines = Enumerable.Range(0, text.Length).GroupBy(i => label.CaretAt(i).Y, i => text[i]).Select(line => string.Concat(line));

        Assert.Equal(expected, string.Join('|', lines));
        Assert.False(label.Overflows);
    });

    [Fact]
    public void Measurements_are_right_as_soon_as_anything_changes() => Fresh.Run(() =>
    {
        var label = Make("春江花月");
        Assert.Equal(4 * Em, label.PreferredWidth, 0.01);
        Assert.Equal(1.2f * Em, label.PreferredHeight, 0.01);

        label.Object.Size = new(2 * Em, 1.2f * Em);
        Assert.True(label.Overflows);

        (label.Wrap, label.LineSpacing) = (true, 1.5f);
        // The preferred width ignores wrapping. The height is now that of two lines: 48 for the
        // first and 48 × 1.5 = 72 for the second, 120 in all.
        Assert.Equal(4 * Em, label.PreferredWidth, 0.01);
        Assert.Equal(3 * Em, label.PreferredHeight, 0.01);

        label.Text = "春<size=20>江花</size>";
        // One character of 40 and two of 20 make 80, which just fits the width, so one line is
        // enough.
        Assert.Equal(2 * Em, label.PreferredWidth, 0.01);
        Assert.Equal(1, label.LineCount);
    });

    /// <summary>
    /// A tag left open still counts, and a stray closing tag is dropped. An unknown, unfinished or
    /// badly valued tag is shown as text.
    /// </summary>
    [Theory]
    [InlineData("<color=#F00><size=40>春</size></color>", "春")]
    [InlineData("<color=#ff000080>春", "春")]
    [InlineData("春</size>", "春")]
    [InlineData("a<3 <b> <size=big> <color=#12> <size=4", "a<3 <b> <size=big> <color=#12> <size=4")]
    public void Only_well_formed_tags_are_taken_out_of_the_text(string text, string shown) => Fresh.Run(() =>
    {
        var literal = Make(shown);
        literal.Markup = false;
        Assert.Equal(literal.PreferredWidth, Make(text).PreferredWidth);

        literal.Text = "<size=0>春</size>";
        Assert.True(literal.PreferredWidth > 5 * Em);
    });

    [Fact]
    public void Best_fit_shrinks_no_more_than_it_must_and_keeps_words_whole() => Fresh.Run(() =>
    {
        var label = Make("春江花月", new(2 * Em, 200));
        label.BestFit = true;
        // Four characters share 80 units, so 20 is the largest size that fits. The preferred width
        // still goes by the full size of 40.
        Assert.InRange(label.DrawnFontSize, 19.5f, 20.02f);
        Assert.Equal(4 * Em, label.PreferredWidth, 0.01);

        (label.Text, label.Wrap) = ("Lanterns", true);
        // Wrapping could split the word over two lines, but it has to shrink onto one.
        Assert.Equal((1, false), (label.LineCount, label.Overflows));

        (label.Text, label.Wrap, label.MinFontSize) = ("春江花月", false, 30);
        // At the smallest size allowed the text needs 4 × 30 = 120 of the 80 units, so it
        // overflows.
        Assert.Equal((30, true), (label.DrawnFontSize, label.Overflows));

        label.Text = "春";
        Assert.Equal(Em, label.DrawnFontSize);
    });

    [Fact]
    public void A_cut_text_keeps_as_much_of_its_start_as_fits_and_a_short_one_whole() => Fresh.Run(() =>
    {
        var label = Make("春江花月", new(4 * Em, 1.2f * Em));
        label.ShowCut("春江花月夜");
        // Five characters need 200 units and there are 160, so one gives way and the ellipsis
        // takes the fourth place.
        Assert.Equal(("春江花…", false), (label.Text, label.Overflows));

        label.ShowCut("春江");
        Assert.Equal("春江", label.Text);
    });

    [Theory]
    [InlineData("Wren 鷦兒 灯笼 ひかり ◆◇●○❖□《》【】↑↗⟐﹐﹒\t\r\n\u200D\uFE0F", false)]
    [InlineData("\U0010FFFD", true)]
    public void A_character_that_no_font_has_is_reported(string text, bool missing) =>
        Fresh.Run(() => Assert.Equal(missing, Make(text).HasMissingGlyphs));

    /// <summary>
    /// The pivot puts the box's top left corner at the origin, so it reaches to (200, -200). The
    /// square's cell is 40 wide and 48 high, which puts its middle at (20, -24) in one corner and
    /// at (180, -176) in the opposite one.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.TopLeft, 20, -24)]
    [InlineData(TextAlign.Center, 100, -100)]
    [InlineData(TextAlign.BottomRight, 180, -176)]
    public void Text_is_drawn_where_its_alignment_and_pivot_say(TextAlign align, float x, float y) => Fresh.Run(player =>
    {
        var label = Make("<color=#00FF00>■</color>", new(200, 200));
        (label.Align, label.Object.Pivot) = (align, new(0, 1));

        Assert.Equal(new Color(0, 1, 0), ColorAt(player, x, y));
        Assert.True(label.TextBounds.Contains(new(x, y)));
    });

    [Fact]
    public void Revealing_shows_the_first_characters_in_their_final_places() => Fresh.Run(player =>
    {
        var label = Make("■■■");
        label.Revealed = 1;
        // The three squares are centred at -40, 0 and 40. The first is drawn at -40 and not in the
        // middle, so the hidden ones still take up their room.
        Assert.Equal((Color.White, Color.Black), (ColorAt(player, -Em, 0), ColorAt(player, 0, 0)));

        label.Revealed = null;
        Assert.Equal(Color.White, ColorAt(player, Em, 0));
    });

    [Fact]
    public void A_gradient_spans_all_lines_and_a_halo_surrounds_the_letters() => Fresh.Run(player =>
    {
        var label = Make("■\n■");
        label.Gradient = new(new(1, 0, 0), new(0, 0, 1));
        label.Halo = new(new(0, 1, 0), Width: 12);

        Assert.True(ColorAt(player, 0, 30) is { R: > 0.7f, B: < 0.3f });
        Assert.True(ColorAt(player, 0, -30) is { R: < 0.3f, B: > 0.7f });
        // The square reaches at most 20 from its middle, so a point 24 to the right lies outside
        // it but within the halo.
        Assert.Equal(new Color(0, 1, 0), ColorAt(player, 24, 24));
    });

    [Fact]
    public void Changing_a_number_and_drawing_it_allocates_nothing() => Fresh.Run(() =>
    {
        using var surface = SKSurface.Create(new SKImageInfo(160, 90));
        var canvas = surface.Canvas;
        var label = Make("");
        (label.Gradient, label.Halo) = (new(Color.White, Color.Black), new(Color.White, Width: 2, Softness: 4));
        // These first drawings use all ten digits and the longest text, so that one-time work is
        // done before the count begins.
        Show(1_234_567_890);
        Show(0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Show(1_234_567);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal("1,234,567", label.Text);

        void Show(int number)
        {
            label.SetNumber(number, "N0");
            Painter.Draw(canvas, 160, 90, gpu: null);
        }
    });

    private static Label Make(string text, Vector2 size = default) =>
        Box("Label", size: size).Add(new Label { Text = text, FontSize = Em });

    private static Color ColorAt(Player player, float x, float y)
    {
        using var picture = player.Host.TakeScreenshot();
        return picture.At(At(x, y));
    }
}
