using Xy = (float X, float Y);

namespace Quorla.Game.Editor.Scenes;

/// <summary>
/// The edit commands that no key starts, on a panel at the right while editing: the group's kind, alignment, merging and
/// layout, the chart's time shift and chord check, and in the word editor the words, tips and 2D places of the group.
/// </summary>
internal static class EditCommandsLayout
{
    private const float Width = 380;
    private const float Inner = Width - (2 * ToolTheme.Gap);

    /// <summary>The time shift of one press, in seconds, and the 2D step of one press, in field units.</summary>
    private const float ShiftSeconds = 0.01f, PlaceStep = 10;

    /// <summary>The MIDI editor's commands, on the edit tool bar, their panel's top at a place of the bar.</summary>
    public static void Midi(Main_MusicGame01_EditMidi editor, DisplayObject bar, Xy at)
    {
        var rows = ToolKit.Rows(bar, Inner, default);
        rows.Buttons(("單/雙", () => editor.GroupsSetType(0)), ("滑音", () => editor.GroupsSetType(1)), ("箭頭", () => editor.GroupsSetType(2)), ("長壓", () => editor.GroupsSetType(3)));
        rows.Buttons(("全部對齊格線", editor.FastAlignBeat), ("合併同時音符", editor.GroupsMergeNote_TimeSame));
        rows.Buttons(("加變速點", editor.AddSpeedSetNoteNow), ("檢查雙押", editor.OnCheckDoubleNote));
        rows.Buttons(("全部 -0.01s", () => editor.PatternOffset(-ShiftSeconds)), ("全部 +0.01s", () => editor.PatternOffset(ShiftSeconds)));
        Panel(bar, rows, at);
    }

    /// <summary>The word editor's commands, on the edit tool bar; gives the label of the tip start mode between its buttons.</summary>
    public static Label Word(Main_FreePosMusicGame_Edit editor, DisplayObject bar, Xy at)
    {
        var rows = ToolKit.Rows(bar, Inner, default);
        rows.Buttons(("全部對齊格線", editor.FastAlignBeat), ("音高排列", editor.GroupsPitchArray));
        rows.Buttons(("檢查雙押", editor.OnCheckDoubleNote), ("加入音符", editor.RecordingAddNote));
        var toggles = rows.Row();
        Toggle? words = null, ends = null;
        words = ToolKit.Toggle(toggles, "群組歌詞", (rows.Across(0, 2), 0), rows.Share(2), _ => editor.GroupsTextOn(words!));
        ends = ToolKit.Toggle(toggles, "群組結尾", (rows.Across(1, 2), 0), rows.Share(2), _ => editor.GroupsTipEndToggle(ends!));
        var tips = rows.Row();
        const float Step = 60;
        ToolKit.Button(tips, "◀", ((-Inner / 2) + (Step / 2), 0), () => editor.GroupsTipStartModeSet(false), Step).Object.Named("TipModeDown");
        ToolKit.Button(tips, "▶", ((Inner / 2) - (Step / 2), 0), () => editor.GroupsTipStartModeSet(true), Step).Object.Named("TipModeUp");
        var tipStart = ToolKit.Label(tips, GameNoteData.GetTipStartModeName(editor.TipStartMode), (0, 0), Inner - (2 * Step) - (2 * ToolTheme.Gap), TextAlign.Center);
        rows.Buttons(("X −10", () => editor.MoveGroupsNotePos_x(-PlaceStep)), ("X +10", () => editor.MoveGroupsNotePos_x(PlaceStep)), ("Y −10", () => editor.MoveGroupsNotePos_y(-PlaceStep)), ("Y +10", () => editor.MoveGroupsNotePos_y(PlaceStep)));
        rows.Buttons(("節拍位置", editor.Groups_SetNotePos_ForBeat), ("左右鏡像", editor.MirrorGroupsNotePos_x));
        rows.Buttons(("上下鏡像", editor.MirrorGroupsNotePos_y), ("合併同時音符", editor.GroupsMergeNote));
        Panel(bar, rows, at);
        return tipStart;
    }

    /// <summary>The panel of the rows on the edit page, which shows only while editing, its top at a place of that page.</summary>
    private static void Panel(DisplayObject bar, ToolRows rows, Xy top) =>
        ToolKit.Panel(bar, rows, top, "編輯指令").Named("EditCommands");
}
