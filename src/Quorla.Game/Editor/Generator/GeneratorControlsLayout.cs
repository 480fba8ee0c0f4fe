using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.Generator;

/// <summary>The pattern generator's block on the MIDI editor's Set page: its four runs and a button for each of its parameters.</summary>
internal static class GeneratorControlsLayout
{
    private const float PageWidth = 380;
    private const float Row = ToolTheme.ControlHeight + ToolTheme.Gap;
    private const float Inner = PageWidth - (2 * ToolTheme.Gap);
    private const float Half = (Inner - ToolTheme.Gap) / 2;
    private const float Third = (Inner - (2 * ToolTheme.Gap)) / 3;

    /// <summary>Where the block starts, below the page's load and count lines.</summary>
    private const float Top = 170;

    /// <summary>Builds the block and gives the height below it where the page's next block may start.</summary>
    public static float Build(Main_MusicGame01_EditMidi editor, DisplayObject setPage)
    {
        var block = setPage.AddChild("Generator");
        var y = Top;
        ToolKit.Label(block, "自動譜面", (-Inner / 2, y), Inner, style: ToolTheme.Heading);
        y -= Row;
        ToolKit.Button(block, "全部軌道", (-(Third + ToolTheme.Gap), y), editor.AutoPatternInitial, Third, accent: true).Object.Named("GenerateAll");
        ToolKit.Button(block, "左側軌道", (0, y), editor.AutoPatternl_Left, Third).Object.Named("GenerateLeft");
        ToolKit.Button(block, "右側軌道", (Third + ToolTheme.Gap, y), editor.AutoPatternl_Right, Third).Object.Named("GenerateRight");
        y -= Row;
        ToolKit.Button(block, "選取群組", (-(Third + ToolTheme.Gap), y), editor.AutoPatternInitial_Groups, Third).Object.Named("GenerateGroup");
        editor.NowAITypeText = Button(block, (Third + ToolTheme.Gap) / 2, y, editor.MyAITypeSet, "LanePattern", (2 * Third) + ToolTheme.Gap);
        y -= Row;
        editor.BeatText = Button(block, Left, y, editor.HoldBeatSet, "HoldBeat");
        editor.MinBeatText = Button(block, Right, y, editor.MinBeatSet, "MinBeat");
        y -= Row;
        editor.ArrowBeatText = Button(block, Left, y, editor.ArrowBeatSet, "ArrowBeat");
        editor.ArrowRateText = Button(block, Right, y, editor.ArrowRateSet, "ArrowRate");
        y -= Row;
        editor.useArrowNoteText = Button(block, Left, y, editor.useArrowSet, "UseArrow");
        editor.MaxDoubleNoteText = Button(block, Right, y, editor.MaxDoubleNoteSet, "MaxDoubleNote");
        y -= Row;

        // Its label takes two lines.
        var limit = ToolKit.Button(block, null, (Left, y - (Row / 2)), editor.ArrowBeatLimitSet, Half, height: Row + ToolTheme.ControlHeight);
        limit.Object.Named("ArrowBeatLimit");
        editor.ArrowBeatLimitText = limit.Title();
        editor.ArrowBeatLimitText.Object.Size = editor.ArrowBeatLimitText.Object.Size with { Y = 2 * ToolTheme.ControlHeight };
        editor.ShowGeneratorParameters();
        return y - (2 * Row);
    }

    private static float Left => -(Half + ToolTheme.Gap) / 2;

    private static float Right => (Half + ToolTheme.Gap) / 2;

    private static Label Button(DisplayObject block, float x, float y, Action press, string name, float width = Half)
    {
        var button = ToolKit.Button(block, null, (x, y), press, width);
        button.Object.Named(name);
        return button.Title();
    }
}
