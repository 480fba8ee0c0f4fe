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
        var canvas = Common(root, editor, "MIDI 編輯器", panels);
        var column = canvas.Column;
        var rows = Rows(column);
        var states = StateButtons(rows.Row(), rows, [("編輯", editor.OnBntMouseDown_Edit), ("設定", null), ("播放", null)]);
        states.Set.MouseDownEvent.Add(editor.OnBntMouseDown_LoadMidi);
        states.Play.MouseUpAsButtonEvent.Add(editor.OnBntMouseDown_AutoPlay);
        var clock = Clock(rows, editor);

        // The time line: pressing and dragging it up or down runs the clock; its marker shows where the clock is in the export. It
        // stands clear of the column, its caption too.
        var line = ToolKit.Button(panels, "", (ColumnX + (ColumnWidth / 2) + LineOffset, 0), null, LineWidth, height: 300);
        line.MouseDownEvent.Add(editor.OnBntMouseDown_TimeSet);
        line.MouseUpEvent.Add(editor.OnBntMouseUp_TimeSet);
        var marker = Kit.Plate(line.Object, ToolTheme.Accent, (24, 6), default, 2).Object.Named("TimePoint");
        ToolKit.Label(panels, "時間軸", (ColumnX + (ColumnWidth / 2) + LineOffset, 165), 60, TextAlign.Center, ToolTheme.Small, ToolTheme.SoftText);

        var tool = EditButtons(rows, column, editor);
        EditCommandsLayout.Midi(editor, tool.Bar, tool.CommandsTop);
        var playback = PlaybackSettings(rows, editor, editor.SpeedSet, editor.BeatSet);
        var revert = rows.Buttons((null, editor.OnRevertStartPos))[0].Title();
        var previewMode = rows.Buttons((null, editor.OnEditPreviewModeSet))[0].Title();
        var gridOffset = Stepper(rows.Row(), editor.OnGridOffsetStep);
        var falling = TestPlayLayout.Falling(root, canvas.Combo, ToolTheme.Gap + ColumnWidth + LineOffset + LineWidth);
        var circle = TestPlayLayout.Circle(root, canvas.Combo);
        editor.TakeMidiControls(new()
        {
            Line = line,
            Marker = marker,
            MarkerLow = -145,
            MarkerHigh = 145,
            RevertStartPosText = revert,
            EditPreviewModeText = previewMode,
            GridOffsetText = gridOffset,
            Falling = falling,
            Circle = circle,
            Chapter2TestPlay = circle.Object,
            Chapter2Border = Chapter2Border(canvas.Grid.Parent!),
        });

        // While the circle test play runs, the combo buttons clear and end its combo.
        Named<UIButton>(column, "ComboClear").MouseUpAsButtonEvent.Add(circle.ComboClear);
        Named<UIButton>(column, "ComboEnd").MouseUpAsButtonEvent.Add(circle.ComboEnd);
        var page = SetPage(root, editor, panels);
        editor.TakeControls(Controls(canvas, states, clock, tool, playback, page));
        FileControlsLayout.Midi(editor, page.Page);
        FileControlsLayout.MidiTools(editor, page.Page, GeneratorControlsLayout.Build(editor, page.Page));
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
        var area = root.AddChild("UI_Area");
        area.Order = PanelsOrder;
        var canvas = Common(root, editor, "自由位置 歌詞編輯器", area);
        var column = canvas.Column;
        var rows = Rows(column);

        // The state buttons stand over the word game, in a bar of their own in the place of the column's first row.
        var bar = root.AddChild("StateBar");
        bar.Order = game.Object.Parent!.Order + 1;
        bar.Position = column.Position;
        var states = StateButtons(Rows(bar).Row(), rows, [("編輯", editor.OnBntMouseDown_Edit), ("設定", editor.OnBntMouseDown_Set), ("播放", editor.OnBntMouseDown_AutoPlay)]);
        rows.Row().Named("UnderStateBar");
        var record = rows.Buttons(("錄製", null))[0];
        record.MouseDownEvent.Add(editor.OnBntMouseDown_Record);
        var clock = Clock(rows, editor);

        // Where the clock stands in the music, named at its left since the clock's buttons fill the row above.
        const float SliderCaption = 48;
        var slider = rows.Row();
        ToolKit.Label(slider, "位置", (-ColumnInner / 2, 0), SliderCaption, style: ToolTheme.Small, color: ToolTheme.SoftText);
        var timeSlider = ToolKit.Slider(
            slider, null, ((SliderCaption + ToolTheme.Gap) / 2, 0), ColumnInner - SliderCaption - ToolTheme.Gap, 0, 1, 0, 0, editor.TimeSliderSet, "0%");
        var tool = EditButtons(rows, column, editor);
        var tipStart = EditCommandsLayout.Word(editor, tool.Bar, tool.CommandsTop);
        var addNote = rows.Buttons(("新增", null))[0];
        addNote.MouseDownEvent.Add(editor.OnBntMouseDown_AddNote);
        string[] kinds = ["一般", "滑音", "箭頭", "長壓"];
        var noteKinds = rows.Buttons([.. kinds.Select((kind, index) => (kind, (Action?)(() => editor.OnBtnMouseDown_NoteTypeSwitch(index))))]);
        var playback = PlaybackSettings(rows, editor, editor.SpeedSet, editor.BeatSet);
        var views = rows.Buttons((null, editor.OnCameraRangeSet), (null, editor.NoteSpeedSet));
        rows.Buttons(("2D 位置工具", () => editor.FreeNoteEditTool?.ShowTool()));

        // The chart kind's line, which goes away during the word preview.
        var kindPanel = rows.Row().AddChild("Kind").AddChild("Label");
        var gameMode = ToolKit.Label(kindPanel, null, (-ColumnInner / 2, -10), ColumnInner);
        gameMode.Object.Named("GameMode");
        var page = SetPage(root, editor, area);
        // The song's music from the game's own packing, beside the music file that loading a chart reads.
        ToolKit.Button(page.Page, "資源包音樂", (-HalfButton / 2 - (ToolTheme.Gap / 2), -150), () => editor.LoadAssetBundleBGM(MGEditData.SongId, _ => { }), HalfButton);
        ToolKit.Button(page.Page, "內建音樂", (HalfButton / 2 + (ToolTheme.Gap / 2), -150), () => editor.LoadResourcesBGM(MGEditData.SongId), HalfButton);
        var hitSound = ToolKit.Label(page.Page, null, (-PageWidth / 2 + ToolTheme.Gap, -200), PageWidth - (2 * ToolTheme.Gap));
        var savePath = ToolKit.Paragraph(page.Page, null, (PageWidth - (2 * ToolTheme.Gap), 60), (0, -250), ToolTheme.SoftText);
        editor.TakeControls(Controls(canvas, states, clock, tool, playback, page));
        editor.TakeWordControls(new()
        {
            Area = area,
            CanvasCamera = canvas.Camera,
            RecordBtn = record,
            TimeSlider = timeSlider,
            TipStartText = tipStart,
            AddNote = addNote,
            NoteTypeSwitch = noteKinds,
            CameraRangeText = views[0].Title(),
            WordSpeedLvText = views[1].Title(),
            GameModeText = gameMode,
            SETypeText = hitSound,
            SavePath = savePath,
            Tracks = root.AddChild("Tracks"),
        });
        FileControlsLayout.Word(editor, page.Page);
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

    /// <summary>
    /// What the canvas and the tool column give the editor: the camera, the grid, the selection frame, the edit area, the combo and
    /// the notice line.
    /// </summary>
    private sealed record CanvasParts(
        DisplayObject Column, Camera Camera, DisplayObject Grid, DisplayObject Frame, Shape FrameImage, UIButton Area, UICombo Combo, Label Status);

    private sealed record ClockParts(Label Song, Label Time, Label Rate, UIButton ToStart, UIButton Back, UIButton Forward, UIButton ToEnd);

    /// <summary>The edit tool bar and its buttons, and where the edit commands' panel that goes with the bar has its top.</summary>
    private sealed record EditToolParts(DisplayObject Bar, UIButton Move, UIButton Delete, UIButton Undo, Xy CommandsTop);

    private sealed record PlaybackParts(DisplayObject Panel, Label Speed, Label Beat, Label WheelSpeed, Label NoteSpeed);

    private sealed record SetPageParts(DisplayObject Page, Label Song, Label Counts);

    /// <summary>The controls that both editors hand over once, from the parts of the canvas, the tool column and the Set page.</summary>
    private static EditorControls Controls(
        CanvasParts canvas,
        (UIButton Edit, UIButton Set, UIButton Play) states,
        ClockParts clock,
        EditToolParts tool,
        PlaybackParts playback,
        SetPageParts page) => new()
        {
            MainCamera = canvas.Camera.Object,
            GridlineContainer = canvas.Grid,
            SelectionFrame = canvas.Frame,
            SelectionFrameImage = canvas.FrameImage,
            EditNoteArea = canvas.Area,
            Combo = canvas.Combo,
            StatusText = canvas.Status,
            EditBtn = states.Edit,
            SetBtn = states.Set,
            AutoPlayBtn = states.Play,
            SongName = clock.Song,
            Time = clock.Time,
            BPMRate = clock.Rate,
            ToStartTime = clock.ToStart,
            TimeSub = clock.Back,
            TimeAdd = clock.Forward,
            ToEndTime = clock.ToEnd,
            EditTool = tool.Bar,
            Move = tool.Move,
            SubNote = tool.Delete,
            Undo = tool.Undo,
            PlaybackPanel = playback.Panel,
            Speed = playback.Speed,
            BeatText = playback.Beat,
            ScrollWheelSpeedText = playback.WheelSpeed,
            NoteSpeedText = playback.NoteSpeed,
            SetTool = page.Page,
            LoadMidiText = page.Song,
            CalNoteCount = page.Counts,
        };

    /// <summary>The canvas with its camera and grid, the edit area over it, the combo, and the tool column with its heading.</summary>
    private static CanvasParts Common(DisplayObject root, ChartEditorScene editor, string title, DisplayObject? panels = null)
    {
        var canvas = Templates.Create<CreationNotes_EditMidi>(CreationNotes_EditMidi.TemplatePath, CanvasFrame(root));
        var camera = PlayField.AddCamera(canvas.Object);
        camera.HalfHeight = FieldPerUnit * Screen.Area.Y / 2;
        camera.Object.Position = new(ViewXClearOfColumn, camera.Object.Position.Y, ViewZ);
        var grid = canvas.Object.Children.First(child => child.Name == "Grid");

        // The selection frame lies on the canvas over the notes, at a quarter of a canvas unit per unit of its own.
        var frame = PlayField.Sheet(canvas.Object, "SelectionFrame");
        frame.Scale = new(1 / ChartEditorScene.FrameUnitsPerCanvasUnit);
        frame.Order = 5;
        var frameImage = Kit.Plate(frame, ChartEditorScene.FrameDrawingColor, (0, 0), radius: 0);
        frameImage.Thickness = ChartEditorScene.FrameEdge;
        frame.Hide();

        // The edit area reaches from beside the tool column to the screen's right edge, under every lane that shows: the panels on
        // the right lie over it and take their own clicks.
        var area = Kit.Node(root, "EditNoteArea", (EditAreaLeft / 2, 0), (Screen.Area.X - EditAreaLeft, Screen.Area.Y));
        area.Add<HitArea>();
        var pointer = area.Add(new UIButton());
        pointer.MouseDownEvent.Add(editor.OnBntMouseDown_EditNoteArea);
        pointer.MouseDragEvent.Add(editor.OnBntMouseDrag_EditNoteArea);
        pointer.MouseUpEvent.Add(editor.OnBntMouseUp_EditNoteArea);

        // The property panel over the canvas, beside the note it shows.
        Templates.Create<Panel.Edit_SelectionBox>(Panel.Edit_SelectionBox.TemplatePath, panels ?? root);

        var combo = ComboLayout.Build(root, (ColumnWidth / 2 - (PageWidth / 2), (Screen.Area.Y / 2) - 120));
        var column = ToolKit.Panel(panels ?? root, (ColumnWidth, Screen.Area.Y - (2 * ToolTheme.Gap)), (ColumnX, 0), title);
        column.Named("Tools");
        root.Add(editor);
        var status = ToolKit.Status(panels ?? root, Screen.Area.X - ColumnWidth - PageWidth - (4 * ToolTheme.Gap), (ColumnWidth / 2 - (PageWidth / 2), StatusY));
        return new(column, camera, grid, frame, frameImage, pointer, combo, status);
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
    private static (UIButton Edit, UIButton Set, UIButton Play) StateButtons(DisplayObject row, ToolRows rows, (string Text, Action? OnPress)[] buttons)
    {
        var made = buttons.Select((button, index) =>
        {
            var made = ToolKit.Button(row, button.Text, (rows.Across(index, buttons.Length), 0), null, rows.Share(buttons.Length));
            made.MouseDownEvent.Add(button.OnPress);
            return made;
        }).ToArray();
        made[2].Object.Named("Play");
        return (made[0], made[1], made[2]);
    }

    /// <summary>The song, the time text, the tempo rate and the time buttons.</summary>
    private static ClockParts Clock(ToolRows rows, ChartEditorScene editor)
    {
        var left = -ColumnInner / 2;
        var song = ToolKit.Label(rows.Row(), null, (left, 0), ColumnInner);
        var time = ToolKit.Label(rows.Row(), ChartEditorScene.TimeText(0, 0), (left, 0), ColumnInner, style: ToolTheme.Heading);
        time.Object.Named("Time");
        var rate = ToolKit.Label(rows.Row(), null, (left, 0), ColumnInner, color: ToolTheme.SoftText);
        var steps = rows.Buttons(("|◀ 起點", null), ("◀ 倒退", null), ("前進 ▶", null));
        var (toStart, back, forward) = (steps[0], steps[1], steps[2]);
        toStart.MouseDownEvent.Add(editor.OnBntMouseDown_ToStartTime);
        back.MouseDownEvent.Add(() => editor.OnBntMouseDown_TimeAdd(0));
        back.MouseUpEvent.Add(() => editor.OnBntMouseUp_TimeAdd(0));
        forward.MouseDownEvent.Add(() => editor.OnBntMouseDown_TimeAdd(1));
        forward.MouseUpEvent.Add(() => editor.OnBntMouseUp_TimeAdd(1));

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
        var toEnd = ToolKit.Button(row, "終點 ▶|", (x(2), 0), null, third);
        toEnd.MouseDownEvent.Add(editor.OnBntMouseDown_ToEndTime);
        return new(song, time, rate, toStart, back, forward, toEnd);
    }

    /// <summary>
    /// The edit tool bar's row: the pointer modes and undo, in the bar that shows only while editing, with the place, from the bar,
    /// where the edit commands' panel that goes with the bar has its top: beside the Set page, at the top of the screen.
    /// </summary>
    private static EditToolParts EditButtons(ToolRows rows, DisplayObject column, ChartEditorScene editor)
    {
        var bar = rows.Row().AddChild("EditTool");
        var (move, delete, undo) = (Third(0, editor.UI_MoveModeTexture[(int)editor.MyMoveLock], editor.OnBntMouseDown_Move),
            Third(1, "刪除", editor.OnBntMouseDown_SubNote), Third(2, "復原", editor.OnBntMouseDown_Undo));
        var inColumn = column.FromWorld(bar.WorldPosition);
        return new(bar, move, delete, undo, (PageX - ColumnX - inColumn.X, Top - inColumn.Y));

        UIButton Third(int index, string text, Action press)
        {
            var made = ToolKit.Button(bar, text, (rows.Across(index, 3), 0), null, rows.Share(3));
            made.MouseDownEvent.Add(press);
            return made;
        }
    }

    /// <summary>
    /// The playback settings: speed, snapping and wheel speed, each between a step down and up, and the combo's buttons, in rows that
    /// keep their room while the settings are away; then the vertical range, which stays.
    /// </summary>
    private static PlaybackParts PlaybackSettings(ToolRows rows, ChartEditorScene editor, Action<bool> speed, Action<bool> beat)
    {
        var panel = rows.Row(PlaybackRows).AddChild("Playback");
        var settings = ToolKit.Rows(panel, ColumnInner, (0, ((PlaybackRows * Row) - ToolTheme.Gap) / 2));
        var (speedText, beatText, wheelText) = (Stepper(settings.Row(), speed), Stepper(settings.Row(), beat), Stepper(settings.Row(), editor.OnScrollWheelSpeedSet));
        var combo = settings.Buttons(("連擊歸零", editor.ComboClear), ("連擊結束", editor.ComboEnd));
        combo[0].Object.Named("ComboClear");
        combo[1].Object.Named("ComboEnd");
        return new(panel, speedText, beatText, wheelText, rows.Buttons((null, editor.OnNoteSpeedSet))[0].Title());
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
    private static SetPageParts SetPage(DisplayObject root, ChartEditorScene editor, DisplayObject? panels = null)
    {
        var page = ToolKit.Panel(panels ?? root, (PageWidth, Screen.Area.Y - 140), (PageX, 60), "設定");
        page.Named("SetPage");
        var left = (-PageWidth / 2) + ToolTheme.Gap;
        var width = PageWidth - (2 * ToolTheme.Gap);
        var song = ToolKit.Label(page, null, (left, (Screen.Area.Y / 2) - 140), width);
        var counts = ToolKit.Label(page, null, (left, (Screen.Area.Y / 2) - 140 - Row), width);
        page.Hide();

        var menu = ToolKit.Panel(panels ?? root, (PageWidth, 110), (PageX, (-Screen.Area.Y / 2) + 55 + ToolTheme.Gap), "視窗");
        var sizes = ToolKit.Dropdown(menu, null, (-60, -16), PageWidth - 160 - (3 * ToolTheme.Gap), UIMenuTool_MusicEditor.SizeNames, value: 3);
        var full = ToolKit.Toggle(menu, "全螢幕", ((PageWidth / 2) - 80, -16), 140);
        menu.Add(new UIMenuTool_MusicEditor { ScreenDropdown = sizes, FullScreenToggle = full, Tell = told => editor.Toast(told, FitToastSeconds) });
        return new(page, song, counts);
    }

}
