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

    private const float Width = 360;
    private const float Height = 300;
    private const float Stepper = 40;

    /// <summary>Where the card stands from its note: to the right, so that the note stays in sight.</summary>
    private static readonly Xy FromNote = ((Width / 2) + 30, 0);

    [Template(TemplatePath)]
    private static void Build(DisplayObject root)
    {
        root.Order = Layer.Page;
        var anchor = Kit.Node(root, "Anchor");
        var box = ToolKit.Panel(anchor, (Width, Height), FromNote);
        var types = Kit.Node(box, "Types", (0, 105));
        var look = NoteLook.Of(PlayField.PaperStyle);
        string[] captions = [PanelCaptions.Tap, PanelCaptions.Drag, PanelCaptions.Arrow, PanelCaptions.Hold];
        var buttons = new UIButton[4];
        for (var index = 0; index < 4; index++)
        {
            var button = Kit.Image(types, look.Art((NoteType)index), (44, 44), (-126 + (84 * index), 8));
            button.Object.Named(captions[index]);
            ToolKit.Label(button.Object, captions[index], (0, -36), 80, TextAlign.Center, ToolTheme.Small);
            buttons[index] = button.Object.Add(new UIButton { ClickMaxTime = 0 });
        }

        var valueRow = Kit.Node(box, "Value", (0, 40));
        var (minus, plus) = (Step(valueRow, "−", -90), Step(valueRow, "+", 90));
        var value = ToolKit.Label(Kit.Plate(valueRow, ToolTheme.Well, (130, ToolTheme.ControlHeight), radius: ToolTheme.Radius).Object, null, default, 120, TextAlign.Center);

        var spRow = Kit.Node(box, "SP", (0, 40));
        var spTitle = ToolKit.Label(spRow, null, (-160, 0), 50);
        var (spMinus, spPlus) = (Step(spRow, "−", -90), Step(spRow, "+", 90));
        var spValue = ToolKit.Label(Kit.Plate(spRow, ToolTheme.Well, (130, ToolTheme.ControlHeight), radius: ToolTheme.Radius).Object, null, default, 120, TextAlign.Center);

        var tips = Kit.Node(box, "TipStart", (80, -55));
        ToolKit.Label(tips, PanelCaptions.TipStart, (-88, 0), 40, style: ToolTheme.Small, color: ToolTheme.SoftText);
        var (earlier, later) = (ToolKit.Button(tips, "<", (-38, 0), null, width: 30), ToolKit.Button(tips, ">", (74, 0), null, width: 30));
        (earlier.Object.Name, later.Object.Name) = ("TipEarlier", "TipLater");
        var tipName = ToolKit.Label(Kit.Plate(tips, ToolTheme.Well, (68, ToolTheme.ControlHeight), (18, 0), ToolTheme.Radius).Object, null, default, 60, TextAlign.Center);

        var panel = root.Add(new Edit_SelectionBox
        {
            Box = box,
            NoteObj = types,
            NoteTypeBtn = buttons,
            SpVaule = value,
            ShowNoteTitleText = spTitle,
            ShowNoteVauleText = spValue,
            TextToggle = ToolKit.Toggle(box, PanelCaptions.Word, (-120, -10), 100),
            TextInput = ToolKit.Field(box, null, (55, -10), 230, PanelCaptions.WordHint),
            TipEndToggle = ToolKit.Toggle(box, PanelCaptions.EndTip, (-100, -55), 140),
            TipStartBtn = tips,
            TipStartText = tipName,
            PitchText = ToolKit.Label(box, null, (-Width / 2 + 14, -105), Width - 28, style: ToolTheme.Small, color: ToolTheme.SoftText),
        });
        WireSteps(panel, minus, plus, index => panel.OnBntMouseDown_AddVauleBtn(index), index => panel.OnBntMouseDrag_AddVauleBtn(index));
        earlier.MouseUpAsButtonEvent.Add(() => panel.OnBntMouseDown_TipStartModeSet(false));
        later.MouseUpAsButtonEvent.Add(() => panel.OnBntMouseDown_TipStartModeSet(true));
        spMinus.MouseUpAsButtonEvent.Add(() => panel.OnShowNoteBtn(-1));
        spPlus.MouseUpAsButtonEvent.Add(() => panel.OnShowNoteBtn(1));
    }

    private static UIButton Step(DisplayObject row, string text, float x)
    {
        var button = ToolKit.Button(row, text, (x, 0), null, width: Stepper);
        button.Object.Named($"{row.Name}{(text == "+" ? "Plus" : "Minus")}");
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
