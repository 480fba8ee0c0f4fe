using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Dialogs;
using Quorla.Game.Editor.Editing;
using Quorla.Game.Editor.Model;
using Quorla.Game.Editor.Panel;

namespace Quorla.Game.Editor.Scenes;

/// <summary>
/// What the two editor scenes share. The scene holds the objects that do the work, over the chart on the canvas: the clock, the
/// selection and its edits, the pointer in the edit area, the group edits, the file commands, the unsaved work, the beat grid, the
/// preview and the key moves; it wires them to its controls and says, through its hooks, where the two editors differ.
/// <see cref="Main_MusicGame01_EditMidi"/> runs it on a clock of its own, <see cref="Main_FreePosMusicGame_Edit"/> on the song's music.
/// </summary>
public abstract partial class ChartEditorScene : Component
{
    /// <summary>
    /// The states of both editors, which decide what input is live: the word editor's own numbering, recording included. The MIDI
    /// editor, which has no recording, names them with a <c>Process</c> of its own, whose <c>wait</c> is 4.
    /// </summary>
    public enum Process
    {
        Ready = 0,
        Edit = 1,
        AutoPlay = 2,
        Set = 3,
        Recording = 4,
        wait = 5,
    }

    /// <summary>What the pointer does in the edit area: the MIDI editor calls adding <see cref="Add"/>, the word editor <see cref="AddNote"/>.</summary>
    public enum EditMode
    {
        Move = 0,
        SubNote = 1,
        Add = 2,
        AddNote = Add,
    }

    /// <summary>The axis lock of a note drag.</summary>
    public enum MoveLock
    {
        Move = 0,
        Horizontal = 1,
        Vertical = 2,
    }

    /// <summary>The length of chart time shown when nothing is loaded, in seconds.</summary>
    public const float DefaultMaxTime = 600;

    private readonly EditorClock clock = new();

    /// <summary>The selected notes: the held note and the group, which the panel and the position tool follow.</summary>
    public EditorSelection<Note> Selection { get; } = new();

    public SelectionEdits Edits => field ??= new(this);
    public EditAreaPointer Pointing => field ??= new(this);
    public GroupEdits Groups => field ??= new(this);
    public ChartFileCommands Files => field ??= new(this);
    public UnsavedWork Unsaved => field ??= new(this);
    public BeatGrid Grid => field ??= new(this);
    public CanvasTools Tools => field ??= new(this);
    public KindEdits Kinds => field ??= new(this);
    public TimeControls Time => field ??= new(this);
    public CanvasPreview Preview => field ??= new(this);
    public KeyMoves KeyMoves => field ??= new(this);
    public GameSignals Signals => field ??= new(this);
    public SceneParts Parts => field ??= new(this);

    /// <summary>
    /// The pictures that the editor shows as it opens, for its first frame to draw out of sight before the stage: their pixels are made
    /// there at once, so that the stage meets them ready in that frame, and a software driver compiles their code in it, which holds the
    /// screen up already, rather than in the next, which would stall.
    /// </summary>
    protected IEnumerable<(Visual Visual, float Alpha)> PicturesShown() => Object.FindAllBelow<Image>()
        .Where(static image => image.Object.IsVisible && image.Picture is not null)
        .Select(static image => ((Visual)image, 1f));

    /// <summary>The deletions that undo brings back, the same for both editors.</summary>
    public DeletionHistory Deletions { get; } = new();

    /// <summary>The state that decides which input is live.</summary>
    public Process State { get; protected internal set; }

    public EditMode MyEditMode { get; internal set; }
    public MoveLock MyMoveLock => Pointing.Lock;

    /// <summary>The editor's clock, which the position tool follows.</summary>
    public virtual IEditorClock ChartClock => clock;

    /// <summary>The editor's clock: the chart time shown and edited, in seconds; never below 0.</summary>
    public float NowTime { get => clock.Now; set => clock.Now = value; }

    /// <summary>The length of the loaded source, in seconds.</summary>
    public float MaxTime { get => Time.MaxTime; internal set => Time.Loaded(value); }

    /// <summary>Where the last playback started and stopped, in seconds of chart time.</summary>
    public float PlayStartTime { get => Time.PlayStartTime; internal set => Time.MarkStart(value); }

    public float PlayEndTime { get => Time.PlayEndTime; internal set => Time.MarkEnd(value); }

    /// <summary>The playback speed factor, 0.3 to 2.0.</summary>
    public float PlaySpeed { get => Settings.PlaySpeed.Current; protected set => Settings.PlaySpeed.Current = value; }

    /// <summary>The main camera's place at time 0.</summary>
    public Vector3 CameraStartPos { get; internal set; }

    /// <summary>Whether notes dropped after a drag snap to the beat grid.</summary>
    public bool BPMCheck { get => Settings.SnapOn; internal set => Settings.Snapping.Current = Settings.Snapping.Current with { On = value }; }

    /// <summary>The snapping division, in parts of a beat.</summary>
    public int BPMCheckBeat { get => Settings.SnapBeat; internal set => Settings.Snapping.Current = Settings.Snapping.Current with { Beat = value }; }

    public bool ShowGridline_Edit { get; protected internal set; } = true;
    public bool ShowGridline_Play { get; protected set; }
    public int patternId => Files.PatternId;
    public float AdjBPM_Form { get; internal set; } = 140;
    public float AdjBPM_To { get; internal set; } = 140;

    // Parts of the scene, handed over by its layout.

    private readonly HandedOnce<EditorControls> controls = new("editor's controls");

    private readonly HandedOnce<FileControls> fileControls = new("file panel's controls", new FileControls());

    /// <summary>The controls around the canvas, the tool column's and the Set page's, once the layout has handed them over.</summary>
    public EditorControls Controls => controls.Value;

    public DisplayObject MainCamera => Controls.MainCamera;
    public DisplayObject GridlineContainer => Controls.GridlineContainer;
    public UICombo? UI_Combo => Controls.Combo;
    public UIButton EditBtn => Controls.EditBtn;
    public UIButton SetBtn => Controls.SetBtn;
    public UIButton AutoPlayBtn => Controls.AutoPlayBtn;
    public UIButton UI_Move => Controls.Move;
    public UIButton UI_SubNote => Controls.SubNote;
    public UIButton UI_ToStartTime => Controls.ToStartTime;
    public UIButton UI_ToEndTime => Controls.ToEndTime;
    public UIButton UI_Undo => Controls.Undo;
    public UIButton UI_TimeAdd => Controls.TimeAdd;
    public UIButton UI_TimeSub => Controls.TimeSub;

    /// <summary>The edit area, which takes the pointer over the canvas.</summary>
    public UIButton EditNoteArea => Controls.EditNoteArea;

    /// <summary>The three pictures of the play button: playing, unused, stopped.</summary>
    public string[] PlayTexture { get; } = ["■ 停止", "▶ 播放", "▶ 播放"];

    /// <summary>The picture of the drag lock button for each lock.</summary>
    public string[] UI_MoveModeTexture { get; } = ["移動 自由", "移動 橫向", "移動 縱向"];

    public DisplayObject EditTool => Controls.EditTool;
    public DisplayObject UI_SetTool => Controls.SetTool;
    public Label UI_Speed => Controls.Speed;

    /// <summary>The panel of <see cref="UI_Speed"/>: the playback settings, which the Set page and recording put away.</summary>
    public DisplayObject? PlaybackPanel => Controls.PlaybackPanel;

    public Label UI_BeatText => Controls.BeatText;
    public Label UI_SongName => Controls.SongName;
    public Label UI_time => Controls.Time;
    public Label BPMRate => Controls.BPMRate;
    public Label NoteSpeedText => Controls.NoteSpeedText;
    public Label ScrollWheelSpeedText => Controls.ScrollWheelSpeedText;
    public Label LoadMidiText => Controls.LoadMidiText;
    public Label CalNoteCount => Controls.CalNoteCount;

    /// <summary>The notice line of the scene.</summary>
    public Label StatusText => Controls.StatusText;

    /// <summary>The selection frame, lying on the canvas at a quarter of a canvas unit per unit, and its picture.</summary>
    public DisplayObject? UI_SelectionGroups => Controls.SelectionFrame;

    public Shape? SelectionGroupsImage => Controls.SelectionFrameImage;

    /// <summary>The controls of the Set page's song, slot, track and file panel; none until its layout hands them over.</summary>
    public FileControls FileControls => fileControls.Value;

    /// <summary>The song-id, chapter and chart-slot labels, and the fields of the Set page.</summary>
    public Label? SongIdText => FileControls.SongIdText;

    public Label? ChapterText => FileControls.ChapterText;
    public Label? PatternIdText => FileControls.PatternIdText;
    public InputField? GameIdField => FileControls.GameIdField;

    /// <summary>The note count of each container.</summary>
    public Label? TrackCountText => FileControls.TrackCountText;

    /// <summary>The buttons of the twenty track containers, which show whether each is shown.</summary>
    public UIButton[] TrackButtons => FileControls.TrackButtons;

    // Found when the scene opens.

    public CreationNotes_EditMidi creationNotes_Edit => Parts.Canvas;
    public MessageBox_MusicEditor MessageBox => Parts.MessageBox;
    public Edit_SelectionBox? SelectionBox => Parts.SelectionBox;

    /// <summary>The controller's own one-shot sound source.</summary>
    public SoundPlayer Main_SEPlayer { get; protected set; } = null!;

    /// <summary>Takes the controls around the canvas, once, when the layout has built them.</summary>
    internal void TakeControls(EditorControls built) => controls.Take(built);

    /// <summary>Takes the file panel's controls, once, when the panel is built.</summary>
    internal void TakeFileControls(FileControls built) => fileControls.Take(built);

    /// <summary>Whether the editor is in the edit or the Set state, where the time controls work.</summary>
    public bool IsEditOrSet => State is Process.Edit or Process.Set;
}
