using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.Generator;

/// <summary>The pattern generator's block on the MIDI editor's Set page: its four runs and a button for each of its parameters.</summary>
internal static class GeneratorControlsLayout
{
    private const float PageWidth = 380;
    private const float Row = ToolTheme.ControlHeight + ToolTheme.Gap;
    private const float Inner = PageWidth - (2 * ToolTheme.Gap);

    /// <summary>Where the block's heading stands, below the page's load and count lines.</summary>
    private const float Top = 170;

    /// <summary>Builds the block and gives the height below it where the page's next block may start.</summary>
    public static float Build(Main_MusicGame01_EditMidi editor, DisplayObject setPage)
    {
        var generator = editor.Generator;
        var block = setPage.AddChild("Generator");
        ToolKit.Label(block, "自動譜面", (-Inner / 2, Top), Inner, style: ToolTheme.Heading);
        var rowsTop = Top - Row + (ToolTheme.ControlHeight / 2);
        var rows = ToolKit.Rows(block, Inner, (0, rowsTop));
        var runs = rows.Row();
        Run(runs, rows, 0, "全部軌道", editor.AutoPatternInitial, "GenerateAll", accent: true);
        Run(runs, rows, 1, "左側軌道", editor.AutoPatternl_Left, "GenerateLeft");
        Run(runs, rows, 2, "右側軌道", editor.AutoPatternl_Right, "GenerateRight");

        var group = rows.Row();
        Run(group, rows, 0, "選取群組", editor.AutoPatternInitial_Groups, "GenerateGroup");
        Control(group, ((rows.Across(1, 3) + rows.Across(2, 3)) / 2, 0), (2 * rows.Share(3)) + ToolTheme.Gap, "LanePattern", generator.MyAITypeSet, () => generator.NowAITypeText);

        Pair(rows, ("HoldBeat", generator.HoldBeatSet, () => generator.HoldBeatText), ("MinBeat", generator.MinBeatSet, () => generator.MinBeatText));
        Pair(rows, ("ArrowBeat", generator.ArrowBeatSet, () => generator.ArrowBeatText), ("ArrowRate", generator.ArrowRateSet, () => generator.ArrowRateText));
        Pair(rows, ("UseArrow", generator.useArrowSet, () => generator.useArrowNoteText), ("MaxDoubleNote", generator.MaxDoubleNoteSet, () => generator.MaxDoubleNoteText));

        // Its label takes two lines.
        var limit = Control(rows.Row(2), (rows.Across(0, 2), 0), rows.Share(2), "ArrowBeatLimit", generator.ArrowBeatLimitSet, () => generator.ArrowBeatLimitText, Row + ToolTheme.ControlHeight);
        limit.Object.Size = limit.Object.Size with { Y = 2 * ToolTheme.ControlHeight };

        // The next block's heading stands a row below the last row, as each row's middle stands below the one before.
        var below = rows.Column.Children.Sum(row => row.Size.Y + ToolTheme.Gap);
        return rowsTop - below - (ToolTheme.ControlHeight / 2);
    }

    private static void Pair(ToolRows rows, (string Name, Action Step, Func<string> Text) left, (string Name, Action Step, Func<string> Text) right)
    {
        var row = rows.Row();
        Control(row, (rows.Across(0, 2), 0), rows.Share(2), left.Name, left.Step, left.Text);
        Control(row, (rows.Across(1, 2), 0), rows.Share(2), right.Name, right.Step, right.Text);
    }

    /// <summary>A button that steps a parameter; its label shows the parameter's text, written only when that text changes.</summary>
    private static Label Control(DisplayObject row, (float X, float Y) at, float width, string name, Action step, Func<string> text, float height = ToolTheme.ControlHeight)
    {
        var shown = new Value<string>(text());
        var button = ToolKit.Button(row, null, at, () =>
        {
            step();
            shown.Current = text();
        }, width, height: height);
        button.Object.Named(name);
        var label = button.Title();
        shown.ShowIn(label, value => value);
        return label;
    }

    /// <summary>A run's button, in the third <paramref name="third"/> of its row.</summary>
    private static void Run(DisplayObject row, ToolRows rows, int third, string text, Action run, string name, bool accent = false) =>
        ToolKit.Button(row, text, (rows.Across(third, 3), 0), run, rows.Share(3), accent).Object.Named(name);
}
