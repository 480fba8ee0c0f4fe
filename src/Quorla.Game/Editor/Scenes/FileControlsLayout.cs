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

    /// <summary>The rows that the source tracks' buttons keep, however many of them an export has.</summary>
    private const int SourceRows = Main_MusicGame01_EditMidi.SourceTrackButtons / TrackColumns;

    // The Set page's own width inside its margins, and where the word editor's tools start on it, below its song and count lines.
    private const float PageInner = 380 - (2 * ToolTheme.Gap);
    private const float PageToolsTop = 170;

    /// <summary>How far below a panel's top the middle of its title stands.</summary>
    private const float TitleRowBelowTop = 25;

    private static float Left => -Width / 2 + ToolTheme.Gap;

    /// <summary>The word editor's panel, on the left of its Set page.</summary>
    public static void Word(Main_FreePosMusicGame_Edit editor, DisplayObject setPage)
    {
        var (panel, rows) = Panel(setPage, "樂曲與檔案");
        var song = SongRow(rows, editor.OnSetSongId);
        var songId = ToolKit.Field(song, null, (Left + LabelWidth + 120 + ((Inner - LabelWidth - 120) / 2) + 4, 0), Inner - LabelWidth - 128, "歌曲ID");
        songId.EditEnded += editor.SongIDSet;
        var slot = Pair(rows, ("chapter", editor.chapterSet), ("譜面ID", editor.patternIdSet));
        var gameId = FieldRow(rows, "遊戲ID", editor.OnGameIdSet);
        var songName = FieldRow(rows, "歌名", editor.OnSongNameSet);
        var tempo = FieldRow(rows, "BPM", editor.OnBPMReset);
        Three(rows, ("載入MIDI", editor.GetMidiTrack), ("載入樂譜", editor.InputTrack), ("載入SP", editor.InputSPTrack));
        Three(rows, ("儲存樂譜", editor.ExportTrack), ("匯出統計", editor.ExportStatCharts), ("讀取統計", editor.InputStatCharts), accentFirst: true);
        Two(rows, ("載入歌詞譜", editor.InputWordChart, false), ("儲存歌詞譜", editor.ExportWordChart, false));
        var modes = rows.Row(2);
        var half = rows.Share(2);
        ToolKit.Button(modes, "轉換時間模式", (rows.Across(0, 2), Row / 2), editor.ConvertRealMidiMode, half).Object.Named("ConvertTime");
        var timeMode = ToolKit.Label(modes, null, (Left, -Row / 2), half, color: ToolTheme.Accent);
        var byDefault = ToolKit.Button(modes, null, (rows.Across(1, 2), 0), editor.DefMidiTimeModeSet, half, height: Row + ToolTheme.ControlHeight);
        byDefault.Object.Named("DefaultTimeMode");
        var defaultMode = byDefault.Title();
        defaultMode.Object.Size = defaultMode.Object.Size with { Y = 2 * ToolTheme.ControlHeight };
        Three(rows, ("切換音效", editor.SETypeSet), ("角色背景", editor.OnRoleSet), ("玩法切換", editor.OnGameModeSet));
        Three(rows, ("格線位置", editor.OnGridOffset), ("游標時間", editor.OnNoteTimeAdj), ("刪除全部", editor.OnDelAllNote));
        var tracks = Tracks(panel, rows, editor, CreationNotes_EditMidi.TrackCount);
        var tools = PageTools(editor, setPage, PageToolsTop);
        Two(tools, ("加顯示音符1", () => editor.OnAddShowNote(false), false), ("加顯示音符2", () => editor.OnAddShowNote(true), false));
        editor.TakeFileControls(Common(editor, slot, gameId, tracks) with
        {
            SongIdField = songId,
            SongNameField = songName,
            BPMField = tempo,
            MidiTimeModeText = timeMode,
            DefMidiTimeModeText = defaultMode,
        });
        editor.ShowTempoModes();
        editor.SongInputFieldSet();
        Finish(editor);
    }

    /// <summary>The MIDI editor's panel, on the left of its Set page, with the source tracks' buttons.</summary>
    public static void Midi(Main_MusicGame01_EditMidi editor, DisplayObject setPage)
    {
        var (panel, rows) = Panel(setPage, "樂曲與檔案");
        SongRow(rows, add => editor.SetPatternId(add > 0));
        var slot = Pair(rows, ("chapter", editor.chapterSet), ("譜面ID", editor.patternIdSet));
        var gameId = FieldRow(rows, "遊戲ID", editor.OnGameIdSet);
        Three(rows, ("載入MIDI", editor.GetMidiTrack), ("載入樂譜", editor.InputTrack), ("換速載入", editor.InputTrack2));
        var (from, to) = TempoPair(rows, editor.OnAdjBPMSet);
        Two(rows, ("儲存樂譜", editor.ExportTrack, true), ("二章長壓轉單擊", editor.C2NoteLimitConvert, false));
        rows.Buttons(("儲存基本譜", editor.ExportBasisChart));
        Two(rows, ("來源音軌 顯示/隱藏", editor.OnOrgTrackSwitch, false), ("重算數量", editor.OnCalNoteCount, false));

        // The source tracks' buttons hide and show within rows that keep their room, so that nothing under them moves.
        var sources = rows.Row(SourceRows).AddChild("SourceTracks");
        var sourceButtons = Grid(sources, rows, Main_MusicGame01_EditMidi.SourceTrackButtons, "音軌", editor.OnOrgTrackBtn);
        var tracks = Tracks(panel, rows, editor, CreationNotes_EditMidi.TrackCount);
        editor.TakeFileControls(Common(editor, slot, gameId, tracks) with
        {
            AdjBPMFormField = from,
            AdjBPMToField = to,
            OrgTrackPanel = sources,
            OrgTrackBtns = sourceButtons,
        });
        editor.ShowAdjBPM();
        editor.OrgTrackSet(0);
        Finish(editor);
    }

    /// <summary>The controls that both editors' panels have: the slot labels beside the page's song line, the game id and the containers.</summary>
    private static FileControls Common(ChartEditorScene editor, (Label Chapter, Label Pattern) slot, InputField gameId, (Label Counts, UIButton[] Buttons) tracks) => new()
    {
        SongIdText = editor.LoadMidiText,
        ChapterText = slot.Chapter,
        PatternIdText = slot.Pattern,
        GameIdField = gameId,
        TrackCountText = tracks.Counts,
        TrackButtons = tracks.Buttons,
    };

    /// <summary>The MIDI editor's canvas tools and piano controls, on its Set page from <paramref name="top"/> down.</summary>
    public static void MidiTools(Main_MusicGame01_EditMidi editor, DisplayObject setPage, float top)
    {
        var tools = PageTools(editor, setPage, top);
        Three(tools, ("琴音暫停", () => MidiMGSESystem.Instance.SEPause()), ("琴音繼續", () => MidiMGSESystem.Instance.SEResume()),
            ("琴音停止", () => MidiMGSESystem.Instance.ComboSEStop()));
    }

    // The canvas's smaller tools under their heading on a Set page, the heading's middle at top; gives their rows to add to.
    private static ToolRows PageTools(ChartEditorScene editor, DisplayObject setPage, float top)
    {
        var block = setPage.AddChild("CanvasTools");
        ToolKit.Label(block, "工具", (-PageInner / 2, top), PageInner, style: ToolTheme.Heading);
        var rows = ToolKit.Rows(block, PageInner, (0, top - Row + (ToolTheme.ControlHeight / 2)));
        Three(rows, ("估算星級", editor.OnStarEstimate), ("匯出時間表", editor.OnExportTimeList), ("讀取時間表", editor.OnReadTimeList));
        Two(rows, ("交給遊戲", editor.OnHandToGame, false), ("尋找音符", editor.OnFindNote, false));
        return rows;
    }

    private static (DisplayObject Panel, ToolRows Rows) Panel(DisplayObject setPage, string title)
    {
        // The panel hangs from the Set page's top and reaches down to just above the status line.
        const float Below = 40;
        var height = Screen.Area.Y - 140 + Below;
        var pageWidth = setPage.Find<Shape>() is { } face ? face.Object.Size.X : 380;
        var panel = ToolKit.Panel(setPage, (Width, height), ((-pageWidth / 2) - ToolTheme.Gap - (Width / 2), -Below / 2), title);
        panel.Named("FilePanel");
        return (panel, ToolKit.Rows(panel, Inner, (0, (height / 2) - 60 + (ToolTheme.ControlHeight / 2))));
    }

    private static DisplayObject SongRow(ToolRows rows, Action<int> step)
    {
        var row = rows.Row();
        ToolKit.Label(row, "原曲", (Left, 0), LabelWidth);
        ToolKit.Button(row, "−", (Left + LabelWidth + 28, 0), () => step(-1), 52).Object.Named("SongDown");
        ToolKit.Button(row, "+", (Left + LabelWidth + 88, 0), () => step(1), 52).Object.Named("SongUp");
        return row;
    }

    private static InputField FieldRow(ToolRows rows, string caption, Action set)
    {
        const float ButtonWidth = 80;
        var row = rows.Row();
        ToolKit.Label(row, caption, (Left, 0), LabelWidth);
        var fieldWidth = Inner - LabelWidth - ButtonWidth - ToolTheme.Gap;
        var field = ToolKit.Field(row, null, (Left + LabelWidth + (fieldWidth / 2), 0), fieldWidth, caption);
        field.Object.Named(caption + "Field");
        ToolKit.Button(row, "套用", ((Inner / 2) - (ButtonWidth / 2), 0), set, ButtonWidth).Object.Named("Set" + caption);
        return field;
    }

    /// <summary>The tempo that the rescaled load takes a chart from, and the one it takes it to.</summary>
    private static (InputField From, InputField To) TempoPair(ToolRows rows, Action set)
    {
        const float ButtonWidth = 80, ArrowWidth = 24;
        var row = rows.Row();
        ToolKit.Label(row, "換速BPM", (Left, 0), LabelWidth);
        var fieldWidth = (Inner - LabelWidth - ButtonWidth - ArrowWidth - (2 * ToolTheme.Gap)) / 2;
        var fromX = Left + LabelWidth + (fieldWidth / 2);
        var from = ToolKit.Field(row, null, (fromX, 0), fieldWidth, "原BPM");
        from.Object.Named("AdjBPMFormField");
        ToolKit.Label(row, "→", (fromX + ((fieldWidth + ArrowWidth) / 2), 0), ArrowWidth, TextAlign.Center);
        var to = ToolKit.Field(row, null, (fromX + fieldWidth + ArrowWidth, 0), fieldWidth, "新BPM");
        to.Object.Named("AdjBPMToField");
        ToolKit.Button(row, "套用", ((Inner / 2) - (ButtonWidth / 2), 0), set, ButtonWidth).Object.Named("SetAdjBPM");
        return (from, to);
    }

    private static (Label, Label) Pair(ToolRows rows, (string Name, Action Press) left, (string Name, Action Press) right)
    {
        var (a, b) = Two(rows, (null, left.Press, false), (null, right.Press, false));
        a.Object.Parent!.Named(left.Name);
        b.Object.Parent!.Named(right.Name);
        return (a, b);
    }

    private static (Label Left, Label Right) Two(ToolRows rows, (string? Text, Action Press, bool Accent) a, (string? Text, Action Press, bool Accent) b)
    {
        var row = rows.Row();
        var left = ToolKit.Button(row, a.Text, (rows.Across(0, 2), 0), a.Press, rows.Share(2), a.Accent);
        var right = ToolKit.Button(row, b.Text, (rows.Across(1, 2), 0), b.Press, rows.Share(2), b.Accent);
        return (left.Title(), right.Title());
    }

    private static Label Three(
        ToolRows rows, (string Text, Action Press) a, (string Text, Action Press) b, (string Text, Action Press) c, bool accentFirst = false)
    {
        var row = rows.Row();
        var first = ToolKit.Button(row, a.Text, (rows.Across(0, 3), 0), a.Press, rows.Share(3), accentFirst);
        ToolKit.Button(row, b.Text, (rows.Across(1, 3), 0), b.Press, rows.Share(3));
        ToolKit.Button(row, c.Text, (rows.Across(2, 3), 0), c.Press, rows.Share(3));
        return first.Title();
    }

    // The containers: their counts over two rows, where those of every container fit, a button for each, and at the panel's top right
    // the switch between showing and swapping them.
    private static (Label Counts, UIButton[] Buttons) Tracks(DisplayObject panel, ToolRows rows, ChartEditorScene editor, int count)
    {
        var counts = ToolKit.Paragraph(rows.Row(2), "容器音符數", (Inner, (2 * Row) - ToolTheme.Gap), color: ToolTheme.SoftText);
        counts.FontSize = ToolTheme.Small.Size;
        var swapping = false;
        const float SwitchWidth = 140;
        var titleRow = (panel.Size.Y / 2) - TitleRowBelowTop;
        ToolKit.Toggle(panel, "交換容器", ((Width / 2) - ToolTheme.Gap - (SwitchWidth / 2), titleRow), SwitchWidth, on => swapping = on);
        var buttons = Grid(rows.Row(count / TrackColumns), rows, count, "容器", id =>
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
        return (counts, buttons);
    }

    // Buttons five to a row, from the top of the block given.
    private static UIButton[] Grid(DisplayObject block, ToolRows rows, int count, string name, Action<int> press)
    {
        var lines = (count + TrackColumns - 1) / TrackColumns;
        var top = ((lines * Row) - ToolTheme.Gap - ToolTheme.ControlHeight) / 2;
        return [.. Enumerable.Range(0, count).Select(id =>
        {
            Xy at = (rows.Across(id % TrackColumns, TrackColumns), top - (id / TrackColumns * Row));
            var button = ToolKit.Button(block, $"{id}:True", at, () => press(id), rows.Share(TrackColumns));
            button.Object.Named($"{name}{id}");
            return button;
        })];
    }

    private static void Finish(ChartEditorScene editor)
    {
        EditorStreamingAssets.Fill();

        // The note counts take two lines, and move down by half of one so as to keep clear of the song's line above them.
        var counts = editor.CalNoteCount.Object;
        counts.Size = counts.Size with { Y = 2 * counts.Size.Y };
        counts.Position = counts.Position with { Y = counts.Position.Y - (Row / 2) };
        editor.ShowSlotLabels();
    }
}
