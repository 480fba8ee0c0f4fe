using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Dialogs;
using Quorla.Game.Editor.Model;
using Quorla.Game.Editor.Panel;

namespace Quorla.Game.Editor.Scenes;

/// <summary>
/// What the two editor scenes share: the clock, the state that decides which input is live, the time controls, the beat grid, the
/// canvas preview and the settings. <see cref="Main_MusicGame01_EditMidi"/> runs it on a clock of its own,
/// <see cref="Main_FreePosMusicGame_Edit"/> on the song's music.
/// </summary>
public abstract partial class ChartEditorScene : Component
{
    /// <summary>The states of both editors; each editor names them with its own <c>Process</c>.</summary>
    public enum EditorState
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

    public EditMode MyEditMode { get; set; }

    public MoveLock MyMoveLock { get => (MoveLock)MoveLockIndex; set => MoveLockIndex = (int)value; }

    /// <summary>The length of chart time shown when nothing is loaded, in seconds.</summary>
    public const float DefaultMaxTime = 600;

    /// <summary>The state that decides which input is live.</summary>
    public EditorState State { get; protected set; }

    private readonly EditorClock clock = new();

    /// <summary>The editor's clock, which the position tool follows.</summary>
    public virtual IEditorClock ChartClock => clock;

    /// <summary>The editor's clock: the chart time shown and edited, in seconds; never below 0.</summary>
    public float NowTime
    {
        get => clock.Now;
        set => clock.Now = value;
    }

    /// <summary>The length of the loaded source, in seconds.</summary>
    public float MaxTime { get; set; } = DefaultMaxTime;

    /// <summary>Where the last playback started and stopped, in seconds of chart time.</summary>
    public float PlayStartTime { get; set; }

    public float PlayEndTime { get; set; }

    /// <summary>The playback speed factor, 0.3 to 2.0.</summary>
    public float PlaySpeed
    {
        get => playSpeed.Current;
        set => playSpeed.Current = value;
    }

    /// <summary>The step of the time buttons, in seconds.</summary>
    public float TimeAddValue { get; set; } = 0.1f;

    /// <summary>The held time button: 1 forward, -1 back, 0 none.</summary>
    public int isTimeAdd { get; set; }

    /// <summary>The speed factor of a held time button.</summary>
    public float TimeAddTimer { get; set; }

    /// <summary>The pointer's height at the last time-control step, in pixels.</summary>
    public float TimeDragStartPos { get; set; }

    /// <summary>The key repeat of the note-move keys.</summary>
    public float KeyTimer { get; set; }

    public float KeyHoldCount { get; set; }

    /// <summary>The main camera's place at time 0.</summary>
    public Vector3 CameraStartPos { get; set; }

    /// <summary>Whether notes dropped after a drag snap to the beat grid.</summary>
    public bool BPMCheck
    {
        get => snapping.Current.On;
        set => snapping.Current = snapping.Current with { On = value };
    }

    /// <summary>The snapping division, in parts of a beat.</summary>
    public int BPMCheckBeat
    {
        get => snapping.Current.Beat;
        set => snapping.Current = snapping.Current with { Beat = value };
    }

    public bool ShowGridline_Edit { get; set; } = true;

    public bool ShowGridline_Play { get; set; }

    /// <summary>The time of the first grid line, in seconds.</summary>
    public float GridOffset { get; set; }

    /// <summary>The grid lines made so far.</summary>
    public List<UI_Gridlines> Gridlines { get; } = [];

    /// <summary>The canvas preview's place in the canvas's list of notes, and the note there.</summary>
    public int AutoPlayId { get; set; }

    public Note? NowNote { get; set; }

    /// <summary>A delete waiting for its release, and where its press was, in pixels.</summary>
    public bool ReadyEditNote { get; set; }

    public Vector2 EditNoteDownPos { get; set; }

    // The selection: the held note, its group of selected notes and the undo stack of deletions; see ChartEditorScene.Selection.

    public Note? LockNote { get; set; }

    /// <summary>Where the press that grabbed the held note was, less the note's (x, z).</summary>
    public Vector2 LockNoteInterval { get; set; }

    public List<Note> NoteGroups { get; } = [];

    public bool OnGroups { get; set; }

    /// <summary>The canvas points, (x, z), where the box selection started and where the pointer is now.</summary>
    public Vector2 GroupsPos_Start { get; set; }

    public Vector2 GroupsPos_End { get; set; }

    /// <summary>The group kind button's turn: normal, then double.</summary>
    public bool GroupsDouble { get; set; }

    /// <summary>The selection frame, lying on the canvas at a quarter of a canvas unit per unit, and its picture.</summary>
    public DisplayObject? UI_SelectionGroups { get; set; }

    public Shape? SelectionGroupsImage { get; set; }

    // The track and file commands.

    /// <summary>Which of the twenty lane containers are shown.</summary>
    public bool[] TrackOn { get; } = [.. Enumerable.Repeat(true, CreationNotes_EditMidi.TrackCount)];

    public int SwitchId { get; set; } = -1;

    public int patternId { get; set; } = 1;

    public float AdjBPM_Form { get; set; } = 140;

    public float AdjBPM_To { get; set; } = 140;

    /// <summary>The game's name that goes into the saved chart's folder and file names; empty for none.</summary>
    public string ExportGameName { get; set; } = "";

    // Parts of the scene, handed over by its layout.

    public DisplayObject MainCamera { get; set; } = null!;

    public DisplayObject GridlineContainer { get; set; } = null!;

    public UICombo? UI_Combo { get; set; }

    public UIButton EditBtn { get; set; } = null!;

    public UIButton SetBtn { get; set; } = null!;

    public UIButton AutoPlayBtn { get; set; } = null!;

    public UIButton UI_Move { get; set; } = null!;

    public UIButton UI_SubNote { get; set; } = null!;

    public UIButton UI_ToStartTime { get; set; } = null!;

    public UIButton UI_ToEndTime { get; set; } = null!;

    public UIButton UI_Undo { get; set; } = null!;

    public UIButton UI_TimeAdd { get; set; } = null!;

    public UIButton UI_TimeSub { get; set; } = null!;

    /// <summary>The edit area, which takes the pointer over the canvas.</summary>
    public UIButton EditNoteArea { get; set; } = null!;

    /// <summary>The three pictures of the play button: playing, unused, stopped.</summary>
    public string[] PlayTexture { get; set; } = ["■ 停止", "▶ 播放", "▶ 播放"];

    /// <summary>The picture of the drag lock button for each lock.</summary>
    public string[] UI_MoveModeTexture { get; set; } = ["移動 自由", "移動 橫向", "移動 縱向"];

    public DisplayObject EditTool { get; set; } = null!;

    public DisplayObject UI_SetTool { get; set; } = null!;

    public Label UI_Speed { get; set; } = null!;

    public Label UI_BeatText { get; set; } = null!;

    public Label UI_SongName { get; set; } = null!;

    public Label UI_time { get; set; } = null!;

    public Label BPMRate { get; set; } = null!;

    public Label NoteSpeedText { get; set; } = null!;

    public Label ScrollWheelSpeedText { get; set; } = null!;

    public Label LoadMidiText { get; set; } = null!;

    public Label CalNoteCount { get; set; } = null!;

    /// <summary>The notice line of the scene.</summary>
    public Label StatusText { get; set; } = null!;

    // Found when the scene opens.

    public CreationNotes_EditMidi creationNotes_Edit { get; protected set; } = null!;

    public MessageBox_MusicEditor MessageBox { get; protected set; } = null!;

    public Edit_SelectionBox? SelectionBox { get; protected set; }

    /// <summary>The controller's own one-shot sound source.</summary>
    public SoundPlayer Main_SEPlayer { get; protected set; } = null!;

    /// <summary>Whether the editor is in the edit or the Set state, where the time controls work.</summary>
    protected bool IsEditOrSet => State is EditorState.Edit or EditorState.Set;
}
