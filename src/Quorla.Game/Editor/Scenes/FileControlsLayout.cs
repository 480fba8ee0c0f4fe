using Quorla.Game.Editor.Canvas;
using Xy = (float X, float Y);

namespace Quorla.Game.Editor.Scenes;

/// <summary>
/// The song, chart-slot, track and file controls of both editors: a panel beside the Set page, shown and hidden with it, and the
/// track containers' buttons at its foot.
/// </summary>
internal static class FileControlsLayout
{
    private const float Width = 460;
    private const float Row = ToolTheme.ControlHeight + ToolTheme.Gap;
    private const float Inner = Width - (2 * ToolTheme.Gap);
    private const float LabelWidth = 96;
    private const int TrackColumns = 5;

    // The Set page's own width inside its margins, and where the word editor's tools start on it, below its song and count lines.
    private const float PageInner = 380 - (2 * ToolTheme.Gap);
    private const float PageToolsTop = 170;

    private static float Left => -Width / 2 + ToolTheme.Gap;

    /// <summary>The word editor's panel, on the left of its Set page.</summary>
    public static void Word(Main_FreePosMusicGame_Edit editor, DisplayObject setPage)
    {
        var (panel, top) = Panel(setPage, "樂曲與檔案");
        var y = top;
        SongRow(panel, y, editor.OnSetSongId);
        editor.SongIdField = ToolKit.Field(panel, null, (Left + LabelWidth + 120 + ((Inner - LabelWidth - 120) / 2) + 4, y), Inner - LabelWidth - 128, "歌曲ID");
        editor.SongIdField.EditEnded += editor.SongIDSet;
        y -= Row;
        (editor.ChapterText, editor.PatternIdText) = Pair(panel, y, ("chapter", editor.chapterSet), ("譜面ID", editor.patternIdSet));
        y -= Row;
        editor.GameIdField = FieldRow(panel, y, "遊戲ID", editor.OnGameIdSet);
        y -= Row;
        editor.SongNameField = FieldRow(panel, y, "歌名", editor.OnSongNameSet);
        y -= Row;
        editor.BPMField = FieldRow(panel, y, "BPM", editor.OnBPMReset);
        y -= Row;
        Three(panel, y, ("載入MIDI", editor.GetMidiTrack), ("載入樂譜", editor.InputTrack), ("載入SP", editor.InputSPTrack));
        y -= Row;
        Three(panel, y, ("儲存樂譜", editor.ExportTrack), ("匯出統計", editor.ExportStatCharts), ("讀取統計", editor.InputStatCharts), accentFirst: true);
        y -= Row;
        Two(panel, y, ("載入歌詞譜", editor.InputWordChart, false), ("儲存歌詞譜", editor.ExportWordChart, false));
        y -= Row;
        var half = (Inner - ToolTheme.Gap) / 2;
        ToolKit.Button(panel, "轉換時間模式", (-(half + ToolTheme.Gap) / 2, y), editor.ConvertRealMidiMode, half).Object.Named("ConvertTime");
        editor.MidiTimeModeText = ToolKit.Label(panel, null, (Left, y - Row), half, color: ToolTheme.Accent);
        var byDefault = ToolKit.Button(panel, null, ((half + ToolTheme.Gap) / 2, y - (Row / 2)), editor.DefMidiTimeModeSet, half, height: Row + ToolTheme.ControlHeight);
        byDefault.Object.Named("DefaultTimeMode");
        editor.DefMidiTimeModeText = byDefault.Title();
        editor.DefMidiTimeModeText.Object.Size = editor.DefMidiTimeModeText.Object.Size with { Y = 2 * ToolTheme.ControlHeight };
        editor.ShowTempoModes();
        y -= 2 * Row;
        Three(panel, y, ("切換音效", editor.SETypeSet), ("角色背景", editor.OnRoleSet), ("玩法切換", editor.OnGameModeSet));
        y -= Row;
        Three(panel, y, ("格線位置", editor.OnGridOffset), ("游標時間", editor.OnNoteTimeAdj), ("刪除全部", editor.OnDelAllNote));
        y -= Row;
        Tracks(panel, editor, y, CreationNotes_EditMidi.TrackCount);
        var (tools, below) = PageTools(editor, setPage, PageToolsTop);
        Two(tools, below, ("加顯示音符1", () => editor.OnAddShowNote(false), false), ("加顯示音符2", () => editor.OnAddShowNote(true), false), PageInner);
        editor.SongInputFieldSet();
        Finish(editor);
    }

    /// <summary>The MIDI editor's panel, on the left of its Set page, with the source tracks' buttons.</summary>
    public static void Midi(Main_MusicGame01_EditMidi editor, DisplayObject setPage)
    {
        var (panel, top) = Panel(setPage, "樂曲與檔案");
        var y = top;
        SongRow(panel, y, add => editor.SetPatternId(add > 0));
        y -= Row;
        (editor.ChapterText, editor.PatternIdText) = Pair(panel, y, ("chapter", editor.chapterSet), ("譜面ID", editor.patternIdSet));
        y -= Row;
        editor.GameIdField = FieldRow(panel, y, "遊戲ID", editor.OnGameIdSet);
        y -= Row;
        Three(panel, y, ("載入MIDI", editor.GetMidiTrack), ("載入樂譜", editor.InputTrack), ("換速載入", editor.InputTrack2));
        y -= Row;
        (editor.AdjBPMFormField, editor.AdjBPMToField) = TempoPair(panel, y, editor.OnAdjBPMSet);
        editor.ShowAdjBPM();
        y -= Row;
        Two(panel, y, ("儲存樂譜", editor.ExportTrack, true), ("二章長壓轉單擊", editor.C2NoteLimitConvert, false));
        y -= Row;
        ToolKit.Button(panel, "儲存基本譜", (0, y), editor.ExportBasisChart, Inner);
        y -= Row;
        Two(panel, y, ("來源音軌 顯示/隱藏", editor.OnOrgTrackSwitch, false), ("重算數量", editor.OnCalNoteCount, false));
        y -= Row;
        var sources = panel.AddChild("SourceTracks");
        editor.OrgTrackPanel = sources;
        editor.OrgTrackBtns = Grid(sources, y, Main_MusicGame01_EditMidi.SourceTrackButtons, "音軌", editor.OnOrgTrackBtn);
        editor.OrgTrackSet(0);
        y -= 4 * Row;
        Tracks(panel, editor, y, CreationNotes_EditMidi.TrackCount);
        Finish(editor);
    }

    /// <summary>The MIDI editor's canvas tools and piano controls, on its Set page from <paramref name="top"/> down.</summary>
    public static void MidiTools(Main_MusicGame01_EditMidi editor, DisplayObject setPage, float top)
    {
        var (tools, y) = PageTools(editor, setPage, top);
        Three(tools, y, ("琴音暫停", () => MidiMGSESystem.Instance.SEPause()), ("琴音繼續", () => MidiMGSESystem.Instance.SEResume()),
            ("琴音停止", () => MidiMGSESystem.Instance.ComboSEStop()), inner: PageInner);
    }

    // The canvas's smaller tools under their heading on a Set page; gives their block and the height of the row below them.
    private static (DisplayObject Block, float Below) PageTools(ChartEditorScene editor, DisplayObject setPage, float top)
    {
        var block = setPage.AddChild("CanvasTools");
        ToolKit.Label(block, "工具", (-PageInner / 2, top), PageInner, style: ToolTheme.Heading);
        var y = top - Row;
        Three(block, y, ("估算星級", editor.OnStarEstimate), ("匯出時間表", editor.OnExportTimeList), ("讀取時間表", editor.OnReadTimeList), inner: PageInner);
        y -= Row;
        Two(block, y, ("交給遊戲", editor.OnHandToGame, false), ("尋找音符", editor.OnFindNote, false), PageInner);
        return (block, y - Row);
    }

    private static (DisplayObject Panel, float Top) Panel(DisplayObject setPage, string title)
    {
        // The panel hangs from the Set page's top and reaches down to just above the status line.
        const float Below = 40;
        var height = Screen.Area.Y - 140 + Below;
        var pageWidth = setPage.Find<Shape>() is { } face ? face.Object.Size.X : 380;
        var panel = ToolKit.Panel(setPage, (Width, height), ((-pageWidth / 2) - ToolTheme.Gap - (Width / 2), -Below / 2), title);
        panel.Named("FilePanel");
        return (panel, (height / 2) - 60);
    }

    private static void SongRow(DisplayObject panel, float y, Action<int> step)
    {
        ToolKit.Label(panel, "原曲", (Left, y), LabelWidth);
        ToolKit.Button(panel, "−", (Left + LabelWidth + 28, y), () => step(-1), 52).Object.Named("SongDown");
        ToolKit.Button(panel, "+", (Left + LabelWidth + 88, y), () => step(1), 52).Object.Named("SongUp");
    }

    private static InputField FieldRow(DisplayObject panel, float y, string caption, Action set)
    {
        const float ButtonWidth = 80;
        ToolKit.Label(panel, caption, (Left, y), LabelWidth);
        var fieldWidth = Inner - LabelWidth - ButtonWidth - ToolTheme.Gap;
        var field = ToolKit.Field(panel, null, (Left + LabelWidth + (fieldWidth / 2), y), fieldWidth, caption);
        field.Object.Named(caption + "Field");
        ToolKit.Button(panel, "套用", ((Width / 2) - ToolTheme.Gap - (ButtonWidth / 2), y), set, ButtonWidth).Object.Named("Set" + caption);
        return field;
    }

    /// <summary>The tempo that the rescaled load takes a chart from, and the one it takes it to.</summary>
    private static (InputField From, InputField To) TempoPair(DisplayObject panel, float y, Action set)
    {
        const float ButtonWidth = 80, ArrowWidth = 24;
        ToolKit.Label(panel, "換速BPM", (Left, y), LabelWidth);
        var fieldWidth = (Inner - LabelWidth - ButtonWidth - ArrowWidth - (2 * ToolTheme.Gap)) / 2;
        var fromX = Left + LabelWidth + (fieldWidth / 2);
        var from = ToolKit.Field(panel, null, (fromX, y), fieldWidth, "原BPM");
        from.Object.Named("AdjBPMFormField");
        ToolKit.Label(panel, "→", (fromX + ((fieldWidth + ArrowWidth) / 2), y), ArrowWidth, TextAlign.Center);
        var to = ToolKit.Field(panel, null, (fromX + fieldWidth + ArrowWidth, y), fieldWidth, "新BPM");
        to.Object.Named("AdjBPMToField");
        ToolKit.Button(panel, "套用", ((Width / 2) - ToolTheme.Gap - (ButtonWidth / 2), y), set, ButtonWidth).Object.Named("SetAdjBPM");
        return (from, to);
    }

    private static (Label, Label) Pair(DisplayObject panel, float y, (string Name, Action Press) left, (string Name, Action Press) right)
    {
        var (a, b) = Two(panel, y, (null, left.Press, false), (null, right.Press, false));
        a.Object.Parent!.Named(left.Name);
        b.Object.Parent!.Named(right.Name);
        return (a, b);
    }

    private static (Label Left, Label Right) Two(
        DisplayObject panel, float y, (string? Text, Action Press, bool Accent) a, (string? Text, Action Press, bool Accent) b, float inner = Inner)
    {
        var half = (inner - ToolTheme.Gap) / 2;
        var left = ToolKit.Button(panel, a.Text, (-(half + ToolTheme.Gap) / 2, y), a.Press, half, a.Accent);
        var right = ToolKit.Button(panel, b.Text, ((half + ToolTheme.Gap) / 2, y), b.Press, half, b.Accent);
        return (left.Title(), right.Title());
    }

    private static Label Three(
        DisplayObject panel, float y, (string Text, Action Press) a, (string Text, Action Press) b, (string Text, Action Press) c, bool accentFirst = false,
        float inner = Inner)
    {
        var third = (inner - (2 * ToolTheme.Gap)) / 3;
        var first = ToolKit.Button(panel, a.Text, (-(third + ToolTheme.Gap), y), a.Press, third, accentFirst);
        ToolKit.Button(panel, b.Text, (0, y), b.Press, third);
        ToolKit.Button(panel, c.Text, (third + ToolTheme.Gap, y), c.Press, third);
        return first.Title();
    }

    // The containers: their counts, a switch between showing and swapping, and a button for each.
    private static void Tracks(DisplayObject panel, ChartEditorScene editor, float y, int count)
    {
        editor.TrackCountText = ToolKit.Label(panel, "容器音符數", (Left, y), Inner, style: ToolTheme.Small, color: ToolTheme.SoftText);
        y -= Row;
        var swapping = false;
        ToolKit.Toggle(panel, "交換容器", (0, y), Inner, on => swapping = on);
        y -= Row;
        editor.TrackButtons = Grid(panel, y, count, "容器", id =>
        {
            if (swapping)
            {
                editor.SwitchTrack(id);
            }
            else
            {
                editor.OnTrackBtn(id);
            }
        });
    }

    private static UIButton[] Grid(DisplayObject parent, float y, int count, string name, Action<int> press)
    {
        var width = (Inner - ((TrackColumns - 1) * ToolTheme.Gap)) / TrackColumns;
        return [.. Enumerable.Range(0, count).Select(id =>
        {
            Xy at = (Left + (width / 2) + (id % TrackColumns * (width + ToolTheme.Gap)), y - (id / TrackColumns * Row));
            var button = ToolKit.Button(parent, $"{id}:True", at, () => press(id), width);
            button.Object.Named($"{name}{id}");
            return button;
        })];
    }

    private static void Finish(ChartEditorScene editor)
    {
        EditorStreamingAssets.Fill();
        editor.SongIdText = editor.LoadMidiText;

        // The note counts take two lines, and move down by half of one so as to keep clear of the song's line above them.
        var counts = editor.CalNoteCount.Object;
        counts.Size = counts.Size with { Y = 2 * counts.Size.Y };
        counts.Position = counts.Position with { Y = counts.Position.Y - (Row / 2) };
        editor.ShowSlotLabels();
    }
}
