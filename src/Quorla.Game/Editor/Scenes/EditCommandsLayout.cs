using Xy = (float X, float Y);

namespace Quorla.Game.Editor.Scenes;

/// <summary>
/// The edit commands that no key starts, on a panel at the right while editing: the group's kind, alignment, merging and
/// layout, the chart's time shift and chord check, and in the word editor the words, tips and 2D places of the group.
/// </summary>
internal static class EditCommandsLayout
{
    private const float Width = 380;
    private const float Row = ToolTheme.ControlHeight + ToolTheme.Gap;
    private const float Inner = Width - (2 * ToolTheme.Gap);

    /// <summary>The time shift of one press, in seconds, and the 2D step of one press, in field units.</summary>
    private const float ShiftSeconds = 0.01f, PlaceStep = 10;

    private static float Left => -Width / 2 + ToolTheme.Gap;

    public static void Midi(Main_MusicGame01_EditMidi editor, Xy at)
    {
        var (panel, y) = Panel(editor, at, 4);
        Row4(panel, y, ("單/雙", () => editor.GroupsSetType(0)), ("滑音", () => editor.GroupsSetType(1)), ("箭頭", () => editor.GroupsSetType(2)), ("長壓", () => editor.GroupsSetType(3)));
        y -= Row;
        Row2(panel, y, ("全部對齊格線", editor.FastAlignBeat), ("合併同時音符", editor.GroupsMergeNote_TimeSame));
        y -= Row;
        Row2(panel, y, ("加變速點", editor.AddSpeedSetNoteNow), ("檢查雙押", editor.OnCheckDoubleNote));
        y -= Row;
        Row2(panel, y, ("全部 -0.01s", () => editor.PatternOffset(-ShiftSeconds)), ("全部 +0.01s", () => editor.PatternOffset(ShiftSeconds)));
    }

    public static void Word(Main_FreePosMusicGame_Edit editor, Xy at)
    {
        var (panel, y) = Panel(editor, at, 7);
        Row2(panel, y, ("全部對齊格線", editor.FastAlignBeat), ("音高排列", editor.GroupsPitchArray));
        y -= Row;
        Row2(panel, y, ("檢查雙押", editor.OnCheckDoubleNote), ("加入音符", editor.RecordingAddNote));
        y -= Row;
        var half = (Inner - ToolTheme.Gap) / 2;
        Toggle? words = null, ends = null;
        words = ToolKit.Toggle(panel, "群組歌詞", (-(half + ToolTheme.Gap) / 2, y), half, _ => editor.GroupsTextOn(words!));
        ends = ToolKit.Toggle(panel, "群組結尾", ((half + ToolTheme.Gap) / 2, y), half, _ => editor.GroupsTipEndToggle(ends!));
        y -= Row;
        const float Step = 60;
        ToolKit.Button(panel, "◀", (Left + (Step / 2), y), () => editor.GroupsTipStartModeSet(false), Step).Object.Named("TipModeDown");
        ToolKit.Button(panel, "▶", (-Left - (Step / 2), y), () => editor.GroupsTipStartModeSet(true), Step).Object.Named("TipModeUp");
        editor.TipStartText = ToolKit.Label(panel, GameNoteData.GetTipStartModeName(editor.TipStartMode), (0, y), Inner - (2 * Step) - (2 * ToolTheme.Gap), TextAlign.Center);
        y -= Row;
        Row4(panel, y, ("X −10", () => editor.MoveGroupsNotePos_x(-PlaceStep)), ("X +10", () => editor.MoveGroupsNotePos_x(PlaceStep)), ("Y −10", () => editor.MoveGroupsNotePos_y(-PlaceStep)), ("Y +10", () => editor.MoveGroupsNotePos_y(PlaceStep)));
        y -= Row;
        Row2(panel, y, ("節拍位置", editor.Groups_SetNotePos_ForBeat), ("左右鏡像", editor.MirrorGroupsNotePos_x));
        y -= Row;
        Row2(panel, y, ("上下鏡像", editor.MirrorGroupsNotePos_y), ("合併同時音符", editor.GroupsMergeNote));
    }

    /// <summary>A panel of some rows on the edit page, which shows only while editing, its top at a place of that page.</summary>
    private static (DisplayObject Panel, float Top) Panel(ChartEditorScene editor, Xy top, int rows)
    {
        var height = 70 + (rows * Row);
        var panel = ToolKit.Panel(editor.EditTool, (Width, height), (top.X, top.Y - (height / 2)), "編輯指令");
        panel.Named("EditCommands");
        return (panel, (height / 2) - 60);
    }

    private static void Row2(DisplayObject panel, float y, (string Text, Action Press) a, (string Text, Action Press) b)
    {
        var half = (Inner - ToolTheme.Gap) / 2;
        ToolKit.Button(panel, a.Text, (-(half + ToolTheme.Gap) / 2, y), a.Press, half);
        ToolKit.Button(panel, b.Text, ((half + ToolTheme.Gap) / 2, y), b.Press, half);
    }

    private static void Row4(DisplayObject panel, float y, params ReadOnlySpan<(string Text, Action Press)> buttons)
    {
        var width = (Inner - (3 * ToolTheme.Gap)) / 4;
        for (var i = 0; i < buttons.Length; i++)
        {
            ToolKit.Button(panel, buttons[i].Text, (Left + (width / 2) + (i * (width + ToolTheme.Gap)), y), buttons[i].Press, width);
        }
    }
}
