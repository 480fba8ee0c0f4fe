using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Generator;
using Quorla.Game.Editor.TestPlay;
using Quorla.Game.Editor.PositionTool;
using Xy = (float X, float Y);

namespace Quorla.Game.Editor.Scenes;

/// <summary>
/// The two editor scenes: the canvas under its camera in the middle, the tool column on the left with the states, the clock and the
/// settings, and the Set page on the right.
/// </summary>
internal static class EditorSceneLayouts
{
    private const float ColumnWidth = 360, PageWidth = 380;
    private const float Row = ToolTheme.ControlHeight + ToolTheme.Gap;
    private const float HalfButton = (ColumnWidth - (3 * ToolTheme.Gap)) / 2;

    /// <summary>The width of the tool column's rows, inside its margins.</summary>
    private const float ColumnInner = ColumnWidth - (2 * ToolTheme.Gap);

    /// <summary>How far below the top of the screen the tool column's first row starts, under the column's heading.</summary>
    private const float FirstRowBelowTop = 70 - (ToolTheme.ControlHeight / 2);

    /// <summary>The rows of the playback settings: speed, snapping, wheel speed and the combo buttons.</summary>
    private const int PlaybackRows = 4;

    /// <summary>The canvas camera's least half height in field units, and where it stands over the lanes at time 0.</summary>
    private const float ViewHalfHeight = 180, ViewX = 25, ViewZ = 110;

    /// <summary>The panels lie over the canvas and its marks; the word editor's under the word-mode game that previews over both.</summary>
    private const int PanelsOrder = 10, GameOrder = 50;

    /// <summary>How long the window menu's notice of a size shrunk to the display stays, in seconds.</summary>
    private const float FitToastSeconds = 3;

    /// <summary>The leftmost thing on the canvas, the beat numbers before the first lane, in field units.</summary>
    private const float CanvasLeft = -150;

    /// <summary>The right edge of the canvas, half a lane past the tempo lane, in field units.</summary>
    private const float CanvasRight = CreationNotes_EditMidi.RightmostLane + (Lanes.Spacing / 2);

    /// <summary>The time line's width, and how far its middle stands right of the tool column's edge.</summary>
    private const float LineWidth = 28, LineOffset = 40;

    private static float ColumnX => (-Screen.Area.X / 2) + (ColumnWidth / 2) + ToolTheme.Gap;

    /// <summary>The free width between the time line beside the tool column and the panels on the right, as interface x.</summary>
    private static (float Left, float Right) FreeBetweenPanels =>
        (ColumnX + (ColumnWidth / 2) + LineOffset + (LineWidth / 2) + ToolTheme.Gap, PageX - (PageWidth / 2) - ToolTheme.Gap);

    /// <summary>
    /// Field units per interface unit: as the layout has it on a wide screen, and fewer lanes' worth of detail on a squarer one, so
    /// that every lane from the beat numbers to the tempo lane shows between the time line and the panels on the right.
    /// </summary>
    private static float FieldPerUnit
    {
        get
        {
            var (left, right) = FreeBetweenPanels;
            return Math.Max(ViewHalfHeight / (Screen.Area.Y / 2), (CanvasRight - CanvasLeft) / Math.Max(right - left, 1));
        }
    }

    /// <summary>
    /// Where the canvas camera stands across the lanes: as the layout has it on a wide screen, and further left on a squarer one, so
    /// that the beat numbers and lanes stay clear of the time line beside the tool column.
    /// </summary>
    private static float ViewXClearOfColumn => Math.Min(ViewX, CanvasLeft - (FreeBetweenPanels.Left * FieldPerUnit));

    private static float PageX => (Screen.Area.X / 2) - (PageWidth / 2) - ToolTheme.Gap;

    /// <summary>How far the edit area's left edge stands from the screen's left edge, in interface units.</summary>
    private const float EditAreaLeft = 400;

    private static float Top => (Screen.Area.Y / 2) - ToolTheme.Gap;

    /// <summary>The middle of the status line at the foot of the screen, and its height, in interface units.</summary>
    private static float StatusY => (-Screen.Area.Y / 2) + 24;

    private const float StatusHeight = ToolKit.StatusHeight;

    [Scene(Main_MusicGame01_EditMidi.SceneName, 70)]
    [Tool("midi-editor", "Turns a song's MIDI export into a falling-note or circle chart")]
    private static void BuildMidiEditor(DisplayObject root)
    {
        MGEditData.editNoteType = MGEditData.EditNoteType.Basis;
        var editor = new Main_MusicGame01_EditMidi();

        // The panels lie over the canvas and the marks on it, the chapter 2 ring's border and the selection frame included.
        var panels = root.AddChild("Panels");
        panels.Order = PanelsOrder;
        var column = Common(root, editor, "MIDI 編輯器", panels);
        var rows = Rows(column);
        StateButtons(rows.Row(), rows, editor, [("編輯", editor.OnBntMouseDown_Edit), ("設定", null), ("播放", null)]);
        editor.SetBtn.MouseDownEvent.Add(editor.OnBntMouseDown_LoadMidi);
        editor.AutoPlayBtn.MouseUpAsButtonEvent.Add(editor.OnBntMouseDown_AutoPlay);
        Clock(rows, editor);

        // The time line: pressing and dragging it up or down runs the clock; its marker shows where the clock is in the export. It
        // stands clear of the column, its caption too.
        var line = ToolKit.Button(panels, "", (ColumnX + (ColumnWidth / 2) + LineOffset, 0), null, LineWidth, height: 300);
        editor.UI_Line = line;
        line.MouseDownEvent.Add(editor.OnBntMouseDown_TimeSet);
        line.MouseUpEvent.Add(editor.OnBntMouseUp_TimeSet);
        editor.UI_Point = Kit.Plate(line.Object, ToolTheme.Accent, (24, 6), default, 2).Object.Named("TimePoint");
        editor.UI_PointMinPos = -145;
        editor.UI_PointMaxPos = 145;
        ToolKit.Label(panels, "時間軸", (ColumnX + (ColumnWidth / 2) + LineOffset, 165), 60, TextAlign.Center, ToolTheme.Small, ToolTheme.SoftText);

        EditCommandsLayout.Midi(editor, EditButtons(rows, column, editor));
        PlaybackSettings(rows, editor, editor.SpeedSet, editor.BeatSet);
        editor.RevertStartPosText = rows.Buttons((null, editor.OnRevertStartPos))[0].Title();
        editor.EditPreviewModeText = rows.Buttons((null, editor.OnEditPreviewModeSet))[0].Title();
        editor.GridOffsetText = Stepper(rows.Row(), editor.OnGridOffsetStep);
        editor.EditModeGame01 = TestPlayLayout.Falling(root, editor.UI_Combo!, ToolTheme.Gap + ColumnWidth + LineOffset + LineWidth);
        var circle = TestPlayLayout.Circle(root, editor.UI_Combo!);
        editor.EditModeGame02 = circle;
        editor.Chapter2TestPlay = circle.Object;
        editor.Chapter2Border = Chapter2Border(editor.GridlineContainer.Parent!);

        // While the circle test play runs, the combo buttons clear and end its combo.
        Named<UIButton>(column, "ComboClear").MouseUpAsButtonEvent.Add(circle.ComboClear);
        Named<UIButton>(column, "ComboEnd").MouseUpAsButtonEvent.Add(circle.ComboEnd);
        var page = SetPage(root, editor, panels);
        FileControlsLayout.Midi(editor, page);
        FileControlsLayout.MidiTools(editor, page, GeneratorControlsLayout.Build(editor, page));
    }

    [Scene(Main_FreePosMusicGame_Edit.SceneName, 71)]
    [Tool("word-editor", "Places lyric words on a word chart over the song's music")]
    private static void BuildWordEditor(DisplayObject root)
    {
        MGEditData.editNoteType = MGEditData.EditNoteType.FreeWord;
        var game = WordMainGameLayout.Build(root.AddChild("WordGame"));
        game.Object.Parent!.Order = GameOrder;
        var music = root.AddChild("Music").Add<SoundPlayer>();
        game.BGMPlayer = music;
        var editor = new Main_FreePosMusicGame_Edit { WordModeGame = game, BGMPlayer = music, LaneEdgeX = ColumnX + (ColumnWidth / 2) + ToolTheme.Gap };
        // The editor's panels go away during the word preview, while the state buttons stay over the game.
        editor.UI_Area = root.AddChild("UI_Area");
        editor.UI_Area.Order = PanelsOrder;
        var column = Common(root, editor, "自由位置 歌詞編輯器", editor.UI_Area);
        var rows = Rows(column);

        // The state buttons stand over the word game, in a bar of their own in the place of the column's first row.
        var bar = root.AddChild("StateBar");
        bar.Order = game.Object.Parent!.Order + 1;
        bar.Position = column.Position;
        StateButtons(Rows(bar).Row(), rows, editor, [("編輯", editor.OnBntMouseDown_Edit), ("設定", editor.OnBntMouseDown_Set), ("播放", editor.OnBntMouseDown_AutoPlay)]);
        rows.Row().Named("UnderStateBar");
        editor.RecordBtn = rows.Buttons(("錄製", null))[0];
        editor.RecordBtn.MouseDownEvent.Add(editor.OnBntMouseDown_Record);
        Clock(rows, editor);

        // Where the clock stands in the music, named at its left since the clock's buttons fill the row above.
        const float SliderCaption = 48;
        var slider = rows.Row();
        ToolKit.Label(slider, "位置", (-ColumnInner / 2, 0), SliderCaption, style: ToolTheme.Small, color: ToolTheme.SoftText);
        editor.TimeSlider = ToolKit.Slider(
            slider, null, ((SliderCaption + ToolTheme.Gap) / 2, 0), ColumnInner - SliderCaption - ToolTheme.Gap, 0, 1, 0, 0, editor.TimeSliderSet, "0%");
        EditCommandsLayout.Word(editor, EditButtons(rows, column, editor));
        editor.UI_AddNote = rows.Buttons(("新增", null))[0];
        editor.UI_AddNote.MouseDownEvent.Add(editor.OnBntMouseDown_AddNote);
        string[] kinds = ["一般", "滑音", "箭頭", "長壓"];
        editor.UI_NoteTypeSwitch = rows.Buttons([.. kinds.Select((kind, index) => (kind, (Action?)(() => editor.OnBtnMouseDown_NoteTypeSwitch(index))))]);
        PlaybackSettings(rows, editor, editor.SpeedSet, editor.BeatSet);
        var views = rows.Buttons((null, editor.OnCameraRangeSet), (null, editor.NoteSpeedSet));
        (editor.CameraRangeText, editor.WordSpeedLvText) = (views[0].Title(), views[1].Title());
        rows.Buttons(("2D 位置工具", () => editor.FreeNoteEditTool?.ShowTool()));

        // The chart kind's line, which goes away during the word preview.
        var kindPanel = rows.Row().AddChild("Kind").AddChild("Label");
        editor.GameModeText = ToolKit.Label(kindPanel, null, (-ColumnInner / 2, -10), ColumnInner);
        editor.GameModeText.Object.Named("GameMode");
        var page = SetPage(root, editor, editor.UI_Area);
        // The song's music from the game's own packing, beside the music file that loading a chart reads.
        ToolKit.Button(page, "資源包音樂", (-HalfButton / 2 - (ToolTheme.Gap / 2), -150), () => editor.LoadAssetBundleBGM(MGEditData.SongId, _ => { }), HalfButton);
        ToolKit.Button(page, "內建音樂", (HalfButton / 2 + (ToolTheme.Gap / 2), -150), () => editor.LoadResourcesBGM(MGEditData.SongId), HalfButton);
        editor.SETypeText = ToolKit.Label(page, null, (-PageWidth / 2 + ToolTheme.Gap, -200), PageWidth - (2 * ToolTheme.Gap));
        editor.SavePath = ToolKit.Paragraph(page, null, (PageWidth - (2 * ToolTheme.Gap), 60), (0, -250), ToolTheme.SoftText);
        FileControlsLayout.Word(editor, page);
        editor.Tracks = root.AddChild("Tracks");
        Templates.Create<EditMode_FreeNoteEditTool>(EditMode_FreeNoteEditToolLayout.TemplatePath, root).Editor = editor;
    }

    /// <summary>
    /// Lines either side of the middle lane where the circle chapter's ring begins and ends: its notes stand between them, however far
    /// in or out they lie on the canvas. Shown only while the chart is of that chapter.
    /// </summary>
    private static DisplayObject Chapter2Border(DisplayObject canvas)
    {
        const float Line = 1.2f;
        var border = PlayField.Sheet(canvas, "Chapter2Border");
        border.Scale = Vector3.One;
        border.Order = 1;
        float[] edges = [-EditMode_MainGame02.MaxRange, -EditMode_MainGame02.MinRange, EditMode_MainGame02.MinRange, EditMode_MainGame02.MaxRange];
        foreach (var x in edges)
        {
            Kit.Plate(border, Theme.Jade.WithAlpha(0.8f), (Line, CreationNotes_EditMidiLayout.FieldLength), (x, CreationNotes_EditMidiLayout.FieldLength / 2), radius: 0);
        }

        border.Hide();
        return border;
    }

    /// <summary>The canvas with its camera and grid, the edit area over it, the combo, and the tool column with its heading.</summary>
    private static DisplayObject Common(DisplayObject root, ChartEditorScene editor, string title, DisplayObject? panels = null)
    {
        var canvas = Templates.Create<CreationNotes_EditMidi>(CreationNotes_EditMidi.TemplatePath, CanvasFrame(root));
        var camera = PlayField.AddCamera(canvas.Object);
        camera.HalfHeight = FieldPerUnit * Screen.Area.Y / 2;
        camera.Object.Position = new(ViewXClearOfColumn, camera.Object.Position.Y, ViewZ);
        editor.MainCamera = camera.Object;
        if (editor is Main_FreePosMusicGame_Edit word)
        {
            word.CanvasCamera = camera;
        }

        editor.GridlineContainer = canvas.Object.Children.First(child => child.Name == "Grid");

        // The selection frame lies on the canvas over the notes, at a quarter of a canvas unit per unit of its own.
        var frame = PlayField.Sheet(canvas.Object, "SelectionFrame");
        frame.Scale = new(1 / ChartEditorScene.FrameUnitsPerCanvasUnit);
        frame.Order = 5;
        editor.SelectionGroupsImage = Kit.Plate(frame, ChartEditorScene.FrameDrawingColor, (0, 0), radius: 0);
        editor.SelectionGroupsImage.Thickness = ChartEditorScene.FrameEdge;
        editor.UI_SelectionGroups = frame;
        frame.Hide();

        // The edit area reaches from beside the tool column to the screen's right edge, under every lane that shows: the panels on
        // the right lie over it and take their own clicks.
        var area = Kit.Node(root, "EditNoteArea", (EditAreaLeft / 2, 0), (Screen.Area.X - EditAreaLeft, Screen.Area.Y));
        area.Add<HitArea>();
        editor.EditNoteArea = area.Add(new UIButton());
        editor.EditNoteArea.MouseDownEvent.Add(editor.OnBntMouseDown_EditNoteArea);
        editor.EditNoteArea.MouseDragEvent.Add(editor.OnBntMouseDrag_EditNoteArea);
        editor.EditNoteArea.MouseUpEvent.Add(editor.OnBntMouseUp_EditNoteArea);

        // The property panel over the canvas, beside the note it shows.
        Templates.Create<Panel.Edit_SelectionBox>(Panel.Edit_SelectionBox.TemplatePath, panels ?? root);

        editor.UI_Combo = ComboLayout.Build(root, (ColumnWidth / 2 - (PageWidth / 2), (Screen.Area.Y / 2) - 120));
        var column = ToolKit.Panel(panels ?? root, (ColumnWidth, Screen.Area.Y - (2 * ToolTheme.Gap)), (ColumnX, 0), title);
        column.Named("Tools");
        root.Add(editor);
        editor.StatusText = ToolKit.Status(panels ?? root, Screen.Area.X - ColumnWidth - PageWidth - (4 * ToolTheme.Gap), (ColumnWidth / 2 - (PageWidth / 2), StatusY));
        return column;
    }

    /// <summary>
    /// The frame that the canvas shows in: the screen above the status line. The notes that the clock has passed scroll down to it
    /// and no further, and nothing of the canvas reaches the status line or the panels' feet.
    /// </summary>
    private static DisplayObject CanvasFrame(DisplayObject root)
    {
        var (bottom, top) = (StatusY + (StatusHeight / 2), Screen.Area.Y / 2);

        // The frame stands at the origin, so that the canvas under it keeps its place in the world; its pivot sets its rectangle.
        var frame = root.AddChild("CanvasFrame");
        frame.Size = new(Screen.Area.X, top - bottom);
        frame.Pivot = new(0.5f, -bottom / (top - bottom));
        frame.Add<Mask>();
        return frame;
    }

    /// <summary>The rows of the tool column, or of what stands in its place, from under the column's heading down.</summary>
    private static ToolRows Rows(DisplayObject column) => ToolKit.Rows(column, ColumnInner, (0, (Screen.Area.Y / 2) - FirstRowBelowTop));

    /// <summary>The three state buttons, in a row of the column's rows or of a bar in its place.</summary>
    private static void StateButtons(DisplayObject row, ToolRows rows, ChartEditorScene editor, (string Text, Action? OnPress)[] buttons)
    {
        var made = buttons.Select((button, index) =>
        {
            var made = ToolKit.Button(row, button.Text, (rows.Across(index, buttons.Length), 0), null, rows.Share(buttons.Length));
            made.MouseDownEvent.Add(button.OnPress);
            return made;
        }).ToArray();
        (editor.EditBtn, editor.SetBtn, editor.AutoPlayBtn) = (made[0], made[1], made[2]);
        editor.AutoPlayBtn.Object.Named("Play");
    }

    /// <summary>The song, the time text, the tempo rate and the time buttons.</summary>
    private static void Clock(ToolRows rows, ChartEditorScene editor)
    {
        var left = -ColumnInner / 2;
        editor.UI_SongName = ToolKit.Label(rows.Row(), null, (left, 0), ColumnInner);
        editor.UI_time = ToolKit.Label(rows.Row(), ChartEditorScene.TimeText(0, 0), (left, 0), ColumnInner, style: ToolTheme.Heading);
        editor.UI_time.Object.Named("Time");
        editor.BPMRate = ToolKit.Label(rows.Row(), null, (left, 0), ColumnInner, color: ToolTheme.SoftText);
        var steps = rows.Buttons(("|◀ 起點", null), ("◀ 倒退", null), ("前進 ▶", null));
        (editor.UI_ToStartTime, editor.UI_TimeSub, editor.UI_TimeAdd) = (steps[0], steps[1], steps[2]);
        editor.UI_ToStartTime.MouseDownEvent.Add(editor.OnBntMouseDown_ToStartTime);
        editor.UI_TimeSub.MouseDownEvent.Add(() => editor.OnBntMouseDown_TimeAdd(0));
        editor.UI_TimeSub.MouseUpEvent.Add(() => editor.OnBntMouseUp_TimeAdd(0));
        editor.UI_TimeAdd.MouseDownEvent.Add(() => editor.OnBntMouseDown_TimeAdd(1));
        editor.UI_TimeAdd.MouseUpEvent.Add(() => editor.OnBntMouseUp_TimeAdd(1));

        // The fine scrub (the MIDI editor's alone), leaving whatever message is up, and the end mark, under the three above.
        var row = rows.Row();
        var (third, x) = (rows.Share(3), (Func<int, float>)(index => rows.Across(index, 3)));
        if (editor is Main_MusicGame01_EditMidi midi)
        {
            // Held and slid, it runs the clock a fifth as fast as the time line, back when slid up.
            var scrub = ToolKit.Button(row, "⇕ 微調", (x(0), 0), null, third);
            scrub.Object.Named("TimeMove");
            scrub.MouseDownEvent.Add(midi.TimeMoveStart);
            scrub.MouseDragEvent.Add(midi.TimeMove);
        }

        ToolKit.Button(row, "略過訊息", (x(1), 0), () => editor.MessageSkip(editor.MessageBox.EventID), third).Object.Named("MessageSkip");
        editor.UI_ToEndTime = ToolKit.Button(row, "終點 ▶|", (x(2), 0), null, third);
        editor.UI_ToEndTime.MouseDownEvent.Add(editor.OnBntMouseDown_ToEndTime);
    }

    /// <summary>
    /// The edit tool bar's row: the pointer modes and undo, in the bar that shows only while editing. Gives the place, from the bar,
    /// where the edit commands' panel that goes with the bar has its top: beside the Set page, at the top of the screen.
    /// </summary>
    private static (float X, float Y) EditButtons(ToolRows rows, DisplayObject column, ChartEditorScene editor)
    {
        var row = rows.Row();
        editor.EditTool = row.AddChild("EditTool");
        (editor.UI_Move, editor.UI_SubNote, editor.UI_Undo) = (Third(0, editor.UI_MoveModeTexture[(int)editor.MyMoveLock], editor.OnBntMouseDown_Move),
            Third(1, "刪除", editor.OnBntMouseDown_SubNote), Third(2, "復原", editor.OnBntMouseDown_Undo));
        var inColumn = column.FromWorld(editor.EditTool.WorldPosition);
        return (PageX - ColumnX - inColumn.X, Top - inColumn.Y);

        UIButton Third(int index, string text, Action press)
        {
            var made = ToolKit.Button(editor.EditTool, text, (rows.Across(index, 3), 0), null, rows.Share(3));
            made.MouseDownEvent.Add(press);
            return made;
        }
    }

    /// <summary>
    /// The playback settings: speed, snapping and wheel speed, each between a step down and up, and the combo's buttons, in rows that
    /// keep their room while the settings are away; then the vertical range, which stays.
    /// </summary>
    private static void PlaybackSettings(ToolRows rows, ChartEditorScene editor, Action<bool> speed, Action<bool> beat)
    {
        var panel = editor.PlaybackPanel = rows.Row(PlaybackRows).AddChild("Playback");
        var settings = ToolKit.Rows(panel, ColumnInner, (0, ((PlaybackRows * Row) - ToolTheme.Gap) / 2));
        editor.UI_Speed = Stepper(settings.Row(), speed);
        editor.UI_BeatText = Stepper(settings.Row(), beat);
        editor.ScrollWheelSpeedText = Stepper(settings.Row(), editor.OnScrollWheelSpeedSet);
        var combo = settings.Buttons(("連擊歸零", editor.ComboClear), ("連擊結束", editor.ComboEnd));
        combo[0].Object.Named("ComboClear");
        combo[1].Object.Named("ComboEnd");
        editor.NoteSpeedText = rows.Buttons((null, editor.OnNoteSpeedSet))[0].Title();
    }

    private static T Named<T>(DisplayObject parent, string name)
        where T : Component => parent.SelfAndDescendants().First(child => child.Name == name).Get<T>();

    /// <summary>A value between a step down and a step up, across a row of the column.</summary>
    private static Label Stepper(DisplayObject row, Action<bool> step)
    {
        const float StepWidth = 48;
        var edge = (ColumnInner / 2) - (StepWidth / 2);
        ToolKit.Button(row, "−", (-edge, 0), () => step(false), StepWidth);
        ToolKit.Button(row, "+", (edge, 0), () => step(true), StepWidth);
        return ToolKit.Label(row, null, (0, 0), ColumnInner - (2 * StepWidth) - (2 * ToolTheme.Gap), TextAlign.Center);
    }

    /// <summary>The Set page on the right, where the song, track and file commands live, and the window menu under it.</summary>
    private static DisplayObject SetPage(DisplayObject root, ChartEditorScene editor, DisplayObject? panels = null)
    {
        var page = ToolKit.Panel(panels ?? root, (PageWidth, Screen.Area.Y - 140), (PageX, 60), "設定");
        page.Named("SetPage");
        editor.UI_SetTool = page;
        var left = (-PageWidth / 2) + ToolTheme.Gap;
        var width = PageWidth - (2 * ToolTheme.Gap);
        editor.LoadMidiText = ToolKit.Label(page, null, (left, (Screen.Area.Y / 2) - 140), width);
        editor.CalNoteCount = ToolKit.Label(page, null, (left, (Screen.Area.Y / 2) - 140 - Row), width);
        page.Hide();

        var menu = ToolKit.Panel(panels ?? root, (PageWidth, 110), (PageX, (-Screen.Area.Y / 2) + 55 + ToolTheme.Gap), "視窗");
        var sizes = ToolKit.Dropdown(menu, null, (-60, -16), PageWidth - 160 - (3 * ToolTheme.Gap), UIMenuTool_MusicEditor.SizeNames, value: 3);
        var full = ToolKit.Toggle(menu, "全螢幕", ((PageWidth / 2) - 80, -16), 140);
        menu.Add(new UIMenuTool_MusicEditor { ScreenDropdown = sizes, FullScreenToggle = full, Tell = told => editor.Toast(told, FitToastSeconds) });
        return page;
    }

}
