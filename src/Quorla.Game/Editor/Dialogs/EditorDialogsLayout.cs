namespace Quorla.Game.Editor.Dialogs;

/// <summary>
/// The editor's dialogs and notice, in the tools' quiet look: a panel over a dimmed screen, its one next action in the accent, and
/// a notice as a slip near the top that covers nothing the author works on.
/// </summary>
internal static class EditorDialogsLayout
{
    public const string Ok = "確定", Cancel = "取消";

    /// <summary>Between a dialog's buttons.</summary>
    private const float ButtonGap = 40;

    private const float ButtonWidth = 120;

    private static readonly Color Dim = Theme.Night.WithAlpha(0.55f);

    [Template("prefab/MusicGameEditor/MessageBox_MusicEditor")]
    private static void BuildMessageBox(DisplayObject root)
    {
        root.Order = Layer.Dialog;
        var box = Shielded(root, "MessageBox");
        var panel = ToolKit.Panel(box, (560, 250));
        var title = ToolKit.Heading(panel, null, (0, 86), 520, TextAlign.Center);
        var message = ToolKit.Paragraph(panel, null, (520, 110), (0, 6));

        // The box spreads its buttons itself for a question of three answers, from the places of these two on the panel.
        root.Add(new MessageBox_MusicEditor
        {
            MessageBox = box,
            TitleText = title,
            MessageText = message,
            UIBnt_OK = ToolKit.Button(panel, Ok, ((ButtonWidth + ButtonGap) / 2, -90), null, ButtonWidth, accent: true),
            UIBnt_Cancel = ToolKit.Button(panel, Cancel, (-(ButtonWidth + ButtonGap) / 2, -90), null, ButtonWidth),
            UIBnt_Back = ToolKit.Button(panel, Cancel, (-(ButtonWidth + ButtonGap) * 3 / 2, -90), null, ButtonWidth),
        });
    }

    [Template("prefab/MusicGameEditor/UIMessage_MusicEditor")]
    private static void BuildNotice(DisplayObject root)
    {
        root.Order = Layer.Toast;
        var main = Kit.Node(root, "Notice", (0, 340));
        var slip = Kit.Plate(main, ToolTheme.Well, (720, 64), radius: ToolTheme.Radius).Object;
        var mark = Kit.Plate(slip, ToolTheme.Accent, (4, 48), (-352, 0), radius: 2).Object;
        var text = ToolKit.Label(slip, null, (0, 0), 680, TextAlign.Center);
        text.Wrap = true;
        root.Add(new UIMessage_MusicEditor
        {
            MainObj = main,
            Box = main.Add<Group>(),
            MessageText = text,
            Slip = slip,
            Mark = mark,
        });
    }

    [Template("prefab/MusicGameEditor/UIValueInput_MusicEditor")]
    private static void BuildValueInput(DisplayObject root)
    {
        const float StepperWidth = 56;
        root.Order = Layer.Dialog;
        var dialog = Shielded(root, "ValueInput");
        var panel = ToolKit.Panel(dialog, (520, 290));
        const float WellWidth = 240;
        var stepping = ToolStrip.Across(panel, (-(WellWidth / 2) - StepperWidth - ToolTheme.Gap, -10));
        var sub = Stepper(stepping.Cell(StepperWidth), "−", StepperWidth);
        var well = Kit.Plate(stepping.Cell(WellWidth), ToolTheme.Well, (WellWidth, 44), radius: ToolTheme.Radius).Object;
        var value = ToolKit.Label(well, null, default, WellWidth - 16, TextAlign.Center, ToolTheme.Heading);
        var add = Stepper(stepping.Cell(StepperWidth), "+", StepperWidth);
        var buttons = Buttons(panel, -105);
        var cancel = Button(buttons, Cancel);
        root.Add(new UIValueInput_MusicEditor
        {
            MessageBox = dialog.Add<Group>(),
            TitleText = ToolKit.Heading(panel, null, (0, 108), 480, TextAlign.Center),
            Description = ToolKit.Paragraph(panel, null, (480, 48), (0, 58), ToolTheme.SoftText),
            ValueText = value,
            UIBnt_Sub = sub,
            UIBnt_Add = add,
            UIBnt_OK = Button(buttons, Ok, accent: true),
            UIBnt_Cancel = cancel,
        });
    }

    /// <summary>A dimmed screen that keeps the pointer from the editor beneath, and the dialog's node on it.</summary>
    private static DisplayObject Shielded(DisplayObject root, string name)
    {
        var node = Kit.Node(root, name);
        Kit.Plate(node, Dim, (Screen.Area.X + 2, Screen.Area.Y + 2), radius: 0).Object.Named("Shield").Add<HitArea>();
        return node;
    }

    /// <summary>The line of a dialog's two buttons, in the middle under it, the answer on the right.</summary>
    private static ToolStrip Buttons(DisplayObject panel, float y) => ToolStrip.Across(panel, (-ButtonWidth - (ButtonGap / 2), y), ButtonGap);

    private static UIButton Button(ToolStrip buttons, string text, bool accent = false) =>
        ToolKit.Button(buttons.Cell(ButtonWidth), text, default, null, ButtonWidth, accent);

    /// <summary>A square button that steps a value at its press and again and again while it is held.</summary>
    private static ButtonVux Stepper(DisplayObject parent, string text, float size)
    {
        var face = Kit.Plate(parent, ToolTheme.Face, (size, 44), default, ToolTheme.Radius);
        face.Object.Named(text == "+" ? "Plus" : "Minus");
        var label = ToolKit.Label(face.Object, text, default, size, TextAlign.Center, ToolTheme.Heading);
        var button = face.Object.Add(new ButtonVux());
        face.Object.Add(new ToolButtonLook(button, face, label, accent: false));
        return button;
    }
}
