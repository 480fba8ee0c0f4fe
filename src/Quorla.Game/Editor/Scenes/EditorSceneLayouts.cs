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
    private const float ThirdButton = (ColumnWidth - (4 * ToolTheme.Gap)) / 3;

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
        var y = StateButtons(column, editor, [("編輯", editor.OnBntMouseDown_Edit), ("設定", null), ("播放", null)]);
        editor.SetBtn.MouseDownEvent.Add(editor.OnBntMouseDown_LoadMidi);
        editor.AutoPlayBtn.MouseUpAsButtonEvent.Add(editor.OnBntMouseDown_AutoPlay);
        y = Clock(column, editor, y);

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

        y = EditButtons(column, editor, y, [(editor.UI_MoveModeTexture[(int)editor.MyMoveLock], editor.OnBntMouseDown_Move), ("刪除", editor.OnBntMouseDown_SubNote), ("復原", editor.OnBntMouseDown_Undo)]);
        EditCommandsLayout.Midi(editor, (PageX - ColumnX, Top));
        y = PlaybackSettings(column, editor, y, editor.SpeedSet, editor.BeatSet);
        editor.RevertStartPosText = ToolKit.Button(column, null, (0, y), editor.OnRevertStartPos, ColumnWidth - (2 * ToolTheme.Gap)).Title();
        y -= Row;
        editor.EditPreviewModeText = ToolKit.Button(column, null, (0, y), editor.OnEditPreviewModeSet, ColumnWidth - (2 * ToolTheme.Gap)).Title();
        y -= Row;
        editor.GridOffsetText = Stepper(column, y, editor.OnGridOffsetStep);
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
        var bar = root.AddChild("StateBar");
        bar.Order = game.Object.Parent!.Order + 1;
        bar.Position = column.Position;
        var y = StateButtons(bar, editor, [("編輯", editor.OnBntMouseDown_Edit), ("設定", editor.OnBntMouseDown_Set), ("播放", editor.OnBntMouseDown_AutoPlay)]);
        editor.RecordBtn = ToolKit.Button(column, "錄製", (0, y), null, ColumnWidth - (2 * ToolTheme.Gap));
        editor.RecordBtn.MouseDownEvent.Add(editor.OnBntMouseDown_Record);
        y -= Row;
        y = Clock(column, editor, y);
        // Where the clock stands in the music, named at its left since the clock's buttons fill the row above.
        const float SliderCaption = 48;
        var inner = ColumnWidth - (2 * ToolTheme.Gap);
        ToolKit.Label(column, "位置", (-inner / 2, y), SliderCaption, style: ToolTheme.Small, color: ToolTheme.SoftText);
        editor.TimeSlider = ToolKit.Slider(
            column, null, ((SliderCaption + ToolTheme.Gap) / 2, y), inner - SliderCaption - ToolTheme.Gap, 0, 1, 0, 0, editor.TimeSliderSet, "0%");
        y -= Row;
        y = EditButtons(column, editor, y, [(editor.UI_MoveModeTexture[(int)editor.MyMoveLock], editor.OnBntMouseDown_Move), ("刪除", editor.OnBntMouseDown_SubNote), ("復原", editor.OnBntMouseDown_Undo)]);
        EditCommandsLayout.Word(editor, (PageX - ColumnX, Top));
        editor.UI_AddNote = ToolKit.Button(column, "新增", (0, y), null, ColumnWidth - (2 * ToolTheme.Gap));
        editor.UI_AddNote.MouseDownEvent.Add(editor.OnBntMouseDown_AddNote);
        y -= Row;
        string[] kinds = ["一般", "滑音", "箭頭", "長壓"];
        editor.UI_NoteTypeSwitch = [.. kinds.Select((kind, index) =>
        {
            var width = (ColumnWidth - (5 * ToolTheme.Gap)) / 4;
            var x = (-ColumnWidth / 2) + ToolTheme.Gap + (width / 2) + (index * (width + ToolTheme.Gap));
            return ToolKit.Button(column, kind, (x, y), () => editor.OnBtnMouseDown_NoteTypeSwitch(index), width);
        })];
        y -= Row;
        y = PlaybackSettings(column, editor, y, editor.SpeedSet, editor.BeatSet);
        editor.CameraRangeText = ToolKit.Button(column, null, (-HalfButton / 2 - (ToolTheme.Gap / 2), y), editor.OnCameraRangeSet, HalfButton).Title();
        editor.WordSpeedLvText = ToolKit.Button(column, null, (HalfButton / 2 + (ToolTheme.Gap / 2), y), editor.NoteSpeedSet, HalfButton).Title();
        y -= Row;
        ToolKit.Button(column, "2D 位置工具", (0, y), () => editor.FreeNoteEditTool?.ShowTool(), ColumnWidth - (2 * ToolTheme.Gap));
        y -= Row;
        var kindPanel = column.AddChild("Kind").AddChild("Label");
        editor.GameModeText = ToolKit.Label(kindPanel, null, (-ColumnWidth / 2 + ToolTheme.Gap, y - 10), ColumnWidth - (2 * ToolTheme.Gap));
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

    /// <summary>The three state buttons in a row under the heading; returns the height of the next row.</summary>
    private static float StateButtons(DisplayObject column, ChartEditorScene editor, (string Text, Action? OnPress)[] buttons)
    {
        var y = (Screen.Area.Y / 2) - 70;
        var made = buttons.Select((button, index) =>
        {
            var x = (-ColumnWidth / 2) + ToolTheme.Gap + (ThirdButton / 2) + (index * (ThirdButton + ToolTheme.Gap));
            var made = ToolKit.Button(column, button.Text, (x, y), null, ThirdButton);
            made.MouseDownEvent.Add(button.OnPress);
            return made;
        }).ToArray();
        (editor.EditBtn, editor.SetBtn, editor.AutoPlayBtn) = (made[0], made[1], made[2]);
        editor.AutoPlayBtn.Object.Named("Play");
        return y - Row;
    }

    /// <summary>The song, the time text, the tempo rate and the time buttons.</summary>
    private static float Clock(DisplayObject column, ChartEditorScene editor, float y)
    {
        var left = (-ColumnWidth / 2) + ToolTheme.Gap;
        var width = ColumnWidth - (2 * ToolTheme.Gap);
        editor.UI_SongName = ToolKit.Label(column, null, (left, y), width);
        y -= Row;
        editor.UI_time = ToolKit.Label(column, ChartEditorScene.TimeText(0, 0), (left, y), width, style: ToolTheme.Heading);
        editor.UI_time.Object.Named("Time");
        y -= Row;
        editor.BPMRate = ToolKit.Label(column, null, (left, y), width, color: ToolTheme.SoftText);
        y -= Row;
        float[] xs = [left + (ThirdButton / 2), 0, -left - (ThirdButton / 2)];
        editor.UI_ToStartTime = ToolKit.Button(column, "|◀ 起點", (xs[0], y), null, ThirdButton);
        editor.UI_ToStartTime.MouseDownEvent.Add(editor.OnBntMouseDown_ToStartTime);
        editor.UI_TimeSub = ToolKit.Button(column, "◀ 倒退", (xs[1], y), null, ThirdButton);
        editor.UI_TimeSub.MouseDownEvent.Add(() => editor.OnBntMouseDown_TimeAdd(0));
        editor.UI_TimeSub.MouseUpEvent.Add(() => editor.OnBntMouseUp_TimeAdd(0));
        editor.UI_TimeAdd = ToolKit.Button(column, "前進 ▶", (xs[2], y), null, ThirdButton);
        editor.UI_TimeAdd.MouseDownEvent.Add(() => editor.OnBntMouseDown_TimeAdd(1));
        editor.UI_TimeAdd.MouseUpEvent.Add(() => editor.OnBntMouseUp_TimeAdd(1));
        y -= Row;
        editor.UI_ToEndTime = ToolKit.Button(column, "終點 ▶|", (xs[2], y), null, ThirdButton);
        editor.UI_ToEndTime.MouseDownEvent.Add(editor.OnBntMouseDown_ToEndTime);

        // Leaves whatever message is up and takes the editor back to editing.
        ToolKit.Button(column, "略過訊息", (xs[1], y), () => editor.MessageSkip(editor.MessageBox.EventID), ThirdButton).Object.Named("MessageSkip");
        if (editor is Main_MusicGame01_EditMidi midi)
        {
            // A fine scrub: held and slid, it runs the clock a fifth as fast as the time line, back when slid up.
            var scrub = ToolKit.Button(column, "⇕ 微調", (xs[0], y), null, ThirdButton);
            scrub.Object.Named("TimeMove");
            scrub.MouseDownEvent.Add(midi.TimeMoveStart);
            scrub.MouseDragEvent.Add(midi.TimeMove);
        }

        return y - Row;
    }

    /// <summary>The edit tool bar: the pointer modes and undo.</summary>
    private static float EditButtons(DisplayObject column, ChartEditorScene editor, float y, (string Text, Action? OnPress)[] buttons)
    {
        editor.EditTool = column.AddChild("EditTool");
        var made = buttons.Select((button, index) =>
        {
            var x = (-ColumnWidth / 2) + ToolTheme.Gap + (ThirdButton / 2) + (index * (ThirdButton + ToolTheme.Gap));
            var made = ToolKit.Button(editor.EditTool, button.Text, (x, y), null, ThirdButton);
            made.MouseDownEvent.Add(button.OnPress);
            return made;
        }).ToArray();
        (editor.UI_Move, editor.UI_SubNote, editor.UI_Undo) = (made[0], made[1], made[2]);

        return y - Row;
    }

    /// <summary>The playback settings panel: speed, snapping, vertical range and wheel speed, each with a step down and up.</summary>
    private static float PlaybackSettings(DisplayObject column, ChartEditorScene editor, float y, Action<bool> speed, Action<bool> beat)
    {
        var panel = column.AddChild("Playback");
        editor.UI_Speed = Stepper(panel, y, speed);
        y -= Row;
        editor.UI_BeatText = Stepper(panel, y, beat);
        y -= Row;
        editor.ScrollWheelSpeedText = Stepper(panel, y, editor.OnScrollWheelSpeedSet);
        y -= Row;
        editor.NoteSpeedText = ToolKit.Button(column, null, (0, y), editor.OnNoteSpeedSet, ColumnWidth - (2 * ToolTheme.Gap)).Title();
        y -= Row;
        ToolKit.Button(panel, "連擊歸零", ((-HalfButton / 2) - (ToolTheme.Gap / 2), y), editor.ComboClear, HalfButton).Object.Named("ComboClear");
        ToolKit.Button(panel, "連擊結束", ((HalfButton / 2) + (ToolTheme.Gap / 2), y), editor.ComboEnd, HalfButton).Object.Named("ComboEnd");
        return y - Row;
    }

    private static T Named<T>(DisplayObject parent, string name)
        where T : Component => parent.SelfAndDescendants().First(child => child.Name == name).Get<T>();

    /// <summary>A value between a step down and a step up.</summary>
    private static Label Stepper(DisplayObject parent, float y, Action<bool> step)
    {
        const float StepWidth = 48;
        var edge = (ColumnWidth / 2) - ToolTheme.Gap - (StepWidth / 2);
        ToolKit.Button(parent, "−", (-edge, y), () => step(false), StepWidth);
        ToolKit.Button(parent, "+", (edge, y), () => step(true), StepWidth);
        return ToolKit.Label(parent, null, (0, y), ColumnWidth - (2 * StepWidth) - (4 * ToolTheme.Gap), TextAlign.Center);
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
