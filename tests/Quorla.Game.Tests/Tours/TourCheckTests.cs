/*
 * Tests the tour's own checks by building a small page, planting one fault in it and reading the
 * flaws that a look records. Two theories share this shape, one for the game's pages and one for
 * the tools' pages under their own rules. In both, a row pairs a fault's name with a piece of the
 * expected report, and null stands for a page that must give no flaw. A last test covers a text id
 * that has no row.
 */
namespace Quorla.Game.Tests.Tours;

/// <summary>Each fault that a tour looks for, set on a page of its own, is reported; and a sound page is not.</summary>
public sealed class TourCheckTests
{
    /// <summary>
    /// One sentence serves two faults: on one line it is too wide for 300, and twice over in a
    /// paragraph it is too tall for a height of 40.
    /// </summary>
    private const string Long = "The lanterns drift over the river long after the last song of the evening";

    public static TheoryData<string, string?> Plantings => new()
    {
        { "sound", null },
        { "wider than its box", "flawed text" },
        { "taller than its box", "flawed text" },
        { "over the screen's edge", "crosses the screen's edge" },
        { "in the margin", "is within 40 of the screen's edge" },
        { "off its card", "runs out of its Card" },
        { "a missing glyph", "flawed text" },
        { "no words", "has no words" },
        { "faint", "faint text" },
        { "no picture", "no picture in" },
    };

    [Theory]
    [MemberData(nameof(Plantings))]
    public void A_tour_reports_a_planted_fault(string fault, string? report) => Fresh.Run(player =>
    {
        // Positions count from the middle of the screen, so this is the x of its right edge. A
        // left-aligned text at edge - 100 has 100 left before it crosses, and one at 20 - edge
        // starts 20 from the left edge, inside the margin of 40.
        var edge = Screen.Area.X / 2;
        DisplayObject.Build("Planted", null, root =>
        {
            Kit.Page(root, Layer.Dialog, onBack: null);
            // The card spans x from -550 to 150 and its neighbour from 150 to 450, so they touch.
            // A caption starting at 200 from the card's middle has 150 left before the card's
            // side, and what runs over lands on the neighbour.
            var card = Kit.Card(root, (700, 300), (-200, 0));
            var neighbour = Kit.Card(root, (300, 300), (300, 0));
            Kit.Label(card, Theme.Heading, (0, 90), "Lanterns", width: 600);
            Kit.Image(neighbour, "Art/Lantern", (120, 120));
            // Only the building matters, so the result is dropped. The last arm plants "no
            // picture", and a misspelt name would land there too.
            _ = fault switch
            {
                "sound" => Kit.Label(card, Theme.Body, text: "Lanterns rise at dusk", width: 600).Object,
                "wider than its box" => Kit.Label(card, Theme.Body, text: Long, width: 300).Object,
                "taller than its box" => Kit.Paragraph(card, Theme.Body, (600, 40), text: $"{Long}. {Long}.").Object,
                "over the screen's edge" => Kit.Label(root, Theme.Body, (edge - 100, 300), "Past the edge", TextAlign.Left).Object,
                "in the margin" => Kit.Label(root, Theme.Body, (20 - edge, 300), "Near", TextAlign.Left).Object,
                "off its card" => Kit.Label(card, Theme.Body, (200, -60), "A caption that leaves", TextAlign.Left).Object,
                "a missing glyph" => Kit.Label(card, Theme.Body, text: "Lantern \U0010FFFD", width: 600).Object,
                "no words" => Kit.Label(card, Theme.Body, text: new Caption("", "", "", ""), width: 600).Object,
                "faint" => Kit.Label(card, Theme.Body, text: "Faint words", color: Theme.Sand).Object,
                _ => Kit.Image(card, null, (100, 100)).Object,
            };
        });

        var tour = new Tour(player, "planted");
        tour.Look(fault);

        if (report is null)
        {
            Assert.Empty(tour.Flaws);
        }
        else
        {
            // Further flaws are allowed beside the expected one, since a planted fault may break
            // more than one rule.
            Assert.Contains(tour.Flaws, flaw => flaw.Contains(report, StringComparison.Ordinal));
        }
    });

    public static TheoryData<string, string?> ToolPlantings => new()
    {
        { "sound", null },
        { "an unlabelled dropdown", "Dropdown has no label" },
        { "an unlabelled field", "Field has no label" },
        { "a blank button", "Button has no label" },
        { "small print", "small print" },
        { "faint", "faint text" },
    };

    [Theory]
    [MemberData(nameof(ToolPlantings))]
    public void A_tool_tour_reports_a_planted_fault(string fault, string? report) => Fresh.Run(player =>
    {
        DisplayObject.Build("Planted", null, root =>
        {
            root.Order = Layer.Page;
            ToolKit.Ground(root);
            var panel = ToolKit.Panel(root, (720, 500), (0, 0), "谱面");
            ToolKit.Button(panel, "保存", (-250, 150), null);
            ToolKit.Dropdown(panel, "难度", (-170, 60), 320, ["简单", "普通"]);
            // This field has no caption of its own, yet the sound page must pass: the label on the
            // next line ends at x 20, where the field begins (170 - 300 / 2). The planted field
            // lower down has no such label beside it.
            ToolKit.Field(panel, null, (170, 60), 300);
            ToolKit.Label(panel, "歌曲名", (20, 60), 140, TextAlign.Right);
            _ = fault switch
            {
                "sound" => ToolKit.Toggle(panel, "显示网格", (-170, -40), 300).Object,
                "an unlabelled dropdown" => ToolKit.Dropdown(panel, null, (-170, -40), 320, ["简单", "普通"]).Object,
                "an unlabelled field" => ToolKit.Field(panel, null, (170, -140), 300).Object,
                "a blank button" => ToolKit.Button(panel, "", (-250, -140), null).Object,
                "small print" => ToolKit.Label(panel, "小字", (-300, -200), 200, style: new(12)).Object,
                _ => ToolKit.Label(panel, "暗字", (-300, -200), 200, color: ToolTheme.Line).Object,
            };
        });

        // The tools' rules are passed here, as in the tours of the real tools; the planted print
        // of 12 falls below their least size of 16.
        var tour = new Tour(player, "planted-tool", TourRules.Tools);
        tour.Look(fault);

        if (report is null)
        {
            Assert.Empty(tour.Flaws);
        }
        else
        {
            Assert.Contains(tour.Flaws, flaw => flaw.Contains(report, StringComparison.Ordinal));
        }
    });

    [Fact]
    public void A_page_that_names_a_text_the_table_lacks_fails_with_the_text_named() => Fresh.Run(() =>
    {
        // The group exists and only the row is missing. Assert.Throws wants this exact type, so
        // the error must leave Build unwrapped.
        var missing = new TextId(Texts.Ok.Group, 999);
        var failure = Assert.Throws<ArgumentOutOfRangeException>(() => DisplayObject.Build("Planted", null, root => Kit.Label(root, Theme.Body, text: missing)));
        Assert.Contains($"no row 999 in group {Texts.Ok.Group}", failure.Message, StringComparison.Ordinal);
    });
}
