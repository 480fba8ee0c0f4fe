/*
 * Builds the display tree for the note panel from a root object, then hands the finished parts to
 * a new Edit_SelectionBox, which does the showing, hiding and stepping from then on. Parts come
 * first because the panel takes them as required init-only properties; the stepper handlers come
 * last because they capture the panel. The type buttons get no handler here, since the panel's
 * OnCreate subscribes to them by index. Positions are measured from the card's centre.
 */
using static Quorla.Game.Content.Charts.BasisNoteData;
using Xy = (float X, float Y);

namespace Quorla.Game.Editor.Panel;

/// <summary>
/// The property panel: a narrow card beside the note, its four type buttons as the notes' own pictures, and one row for each thing
/// that the note has, in the tools' dense look.
/// </summary>
internal static class Edit_SelectionBoxLayout
{
    public const string TemplatePath = "prefab/MusicGameEditor/Edit_SelectionBox";

    /// <summary>
    /// The card's offset from the note and the pitch line follow this width, but the rows' own x
    /// positions are fixed numbers, so they have to be checked by hand when it changes.
    /// </summary>
    private const float Width = 360;
    private const float Height = 300;
    private const float Stepper = 40;
    private const float ValueWidth = 130;
    private const float TypeSize = 44;

    /// <summary>Between a value and its steppers.</summary>
    private const float Gap = 5;

    /// <summary>The left margin of the card's rows.</summary>
    private const float RowLeft = -170;

    /// <summary>Where the card stands from its note: to the right, so that the note stays in sight.</summary>
    private static readonly Xy FromNote = ((Width / 2) + 30, 0);

    [Template(TemplatePath)]
    private static void Build(DisplayObject root)
    {
        root.Order = Layer.Page;
        // The panel's Place moves the card's parent, which is this node, to the note's point on
        // the screen. The card keeps its own offset under it, so a node put between the two would
        // be moved instead.
        var anchor = Kit.Node(root, "Anchor");
        var box = ToolKit.Panel(anchor, (Width, Height), FromNote);
        var types = Kit.Node(box, "Types", (0, 105));
        var look = NoteLook.Of(PlayField.PaperStyle);
        // The order is a contract: the index picks the picture here, is cast to a NoteType when
        // pressed, and is what ButtonOf returns for lighting.
        string[] captions = [PanelCaptions.Tap, PanelCaptions.Drag, PanelCaptions.Arrow, PanelCaptions.Hold];
        // Picture centres stay 84 apart whatever TypeSize is: with 44 the strip starts at -148 and
        // leaves gaps of 40, giving centres at -126, -42, 42 and 126.
        var typeLine = ToolStrip.Across(types, (-126 - (TypeSize / 2), 8), gap: 84 - TypeSize);
        var buttons = new UIButton[4];
        for (var index = 0; index < 4; index++)
        {
            var button = Kit.Image(typeLine.Cell(TypeSize), look.Art((NoteType)index), (TypeSize, TypeSize));
            button.Object.Named(captions[index]);
            ToolKit.Label(button.Object, captions[index], (0, -36), 80, TextAlign.Center, ToolTheme.Small);
            buttons[index] = button.Object.Add(new UIButton { ClickMaxTime = 0 });
        }

        var valueRow = Kit.Node(box, "Value", (0, 40));
        // Starting at -65 - 5 - 40 = -110 centres the value on the row: minus ends at -70, the
        // value spans -65 to 65, and plus ends at 110.
        var (minus, value, plus) = Stepped(ToolStrip.Across(valueRow, (-ValueWidth / 2 - Gap - Stepper, 0), Gap), valueRow.Name);

        var spRow = Kit.Node(box, "SP", (0, 40));
        // The panel shows and hides the row through its title, which stays the row's own.
        var spTitle = ToolKit.Label(spRow, null, (-160, 0), 50);
        var (spMinus, spValue, spPlus) = Stepped(ToolStrip.Across(spRow, (-ValueWidth / 2 - Gap - Stepper, 0), Gap), spRow.Name);

        // The caption, both buttons and the mode's name hang under this node, so the panel hides
        // them together through TipStartBtn.
        var tips = Kit.Node(box, "TipStart", (80, -55));
        ToolKit.Label(tips, PanelCaptions.TipStart, (-88, 0), 40, style: ToolTheme.Small, color: ToolTheme.SoftText);
        var tipLine = ToolStrip.Across(tips, (-53, 0), gap: 7);
        var earlier = tipLine.Button("<", null, width: 30);
        var tipName = ToolKit.Label(Kit.Plate(tipLine.Cell(68), ToolTheme.Well, (68, ToolTheme.ControlHeight), radius: ToolTheme.Radius).Object, null, default, 60, TextAlign.Center);
        var later = tipLine.Button(">", null, width: 30);
        (earlier.Object.Name, later.Object.Name) = ("TipEarlier", "TipLater");
        // From -170, a toggle of 100, a gap of 10 and a field of 230 end at 170, leaving 10 free
        // on both sides of the card.
        var word = ToolStrip.Across(box, (RowLeft, -10), gap: 10);
        var textToggle = ToolKit.Toggle(word.Cell(100), PanelCaptions.Word, default, 100);
        var textInput = word.Field(null, 230, PanelCaptions.WordHint);

        var panel = root.Add(new Edit_SelectionBox
        {
            Box = box,
            NoteObj = types,
            NoteTypeBtn = buttons,
            SpVaule = value,
            ShowNoteTitleText = spTitle,
            ShowNoteVauleText = spValue,
            TextToggle = textToggle,
            TextInput = textInput,
            TipEndToggle = ToolKit.Toggle(box, PanelCaptions.EndTip, (-100, -55), 140),
            TipStartBtn = tips,
            TipStartText = tipName,
            PitchText = ToolKit.Label(box, null, (-Width / 2 + 14, -105), Width - 28, style: ToolTheme.Small, color: ToolTheme.SoftText),
        });
        // Length and angle need both events: the press takes one step and restarts the repeat
        // timer that the drag handler then reads. The tip and SP buttons below have no drag
        // handler, so holding them does not repeat.
        WireSteps(panel, minus, plus, index => panel.OnBntMouseDown_AddVauleBtn(index), index => panel.OnBntMouseDrag_AddVauleBtn(index));
        earlier.MouseUpAsButtonEvent.Add(() => panel.OnBntMouseDown_TipStartModeSet(false));
        later.MouseUpAsButtonEvent.Add(() => panel.OnBntMouseDown_TipStartModeSet(true));
        spMinus.MouseUpAsButtonEvent.Add(() => panel.OnShowNoteBtn(-1));
        spPlus.MouseUpAsButtonEvent.Add(() => panel.OnShowNoteBtn(1));
    }

    /// <summary>A value between the buttons that step it down and up.</summary>
    private static (UIButton Minus, Label Value, UIButton Plus) Stepped(ToolStrip line, string name)
    {
        // The strip hands out places from left to right, so the order of these calls is the order
        // on the screen.
        var minus = Step(line, name, "−");
        var well = Kit.Plate(line.Cell(ValueWidth), ToolTheme.Well, (ValueWidth, ToolTheme.ControlHeight), radius: ToolTheme.Radius).Object;
        var value = ToolKit.Label(well, null, default, ValueWidth - 10, TextAlign.Center);
        return (minus, value, Step(line, name, "+"));
    }

    private static UIButton Step(ToolStrip line, string name, string text)
    {
        var button = line.Button(text, null, width: Stepper);
        // Only "+" is compared, so the typographic minus sign needs no match; the row "SP" gives
        // "SPPlus" and "SPMinus".
        button.Object.Named($"{name}{(text == "+" ? "Plus" : "Minus")}");
        return button;
    }

    private static void WireSteps(Edit_SelectionBox panel, UIButton minus, UIButton plus, Action<int> press, Action<int> hold)
    {
        minus.MouseDownEvent.Add(() => press(Edit_SelectionBox.Minus));
        plus.MouseDownEvent.Add(() => press(Edit_SelectionBox.Plus));
        minus.MouseDragEvent.Add(() => hold(Edit_SelectionBox.Minus));
        plus.MouseDragEvent.Add(() => hold(Edit_SelectionBox.Plus));
    }
}
