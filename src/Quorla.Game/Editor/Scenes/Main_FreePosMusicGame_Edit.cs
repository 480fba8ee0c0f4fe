using Quorla.Game.Editor.Dialogs;
using Quorla.Game.Editor.Model;
using Quorla.Game.Editor.PositionTool;
using Quorla.Game.Editor.Words;

namespace Quorla.Game.Editor.Scenes;

/// <summary>
/// The free-position word editor: places lyric words on word notes over the song's music, whose playback time is its clock, and
/// previews the chart in the word-mode game.
/// </summary>
public sealed partial class Main_FreePosMusicGame_Edit : ChartEditorScene, IPositionToolHost, ICanvasPreview
{
    public const string SceneName = "FreePosMusicGame_Edit";

    public Main_FreePosMusicGame_Edit()
    {
        TimeBase = new(this);
        Words = new(this);
        Beats = new(this);
        WordSettings = new(this);
        WordFiles = new(this, this);
        Inputs = new(this, this);
        States = new(this);
        Playback = new(this, this);
        Adding = new(this, ReplacePanelNote);
        Shifts = new(this);
        BPMCheckBeat = 8;
        ShowGridline_Play = true;
    }

    /// <summary>The editor's state, in the numbering that both editors share.</summary>
    public Process MyProcess => State;

    /// <summary>The song's music, whose playback time is the editor's clock.</summary>
    public SoundPlayer BGMPlayer
    {
        get => Music.Player;
        init => Music = new MusicClock(value, Tempo);
    }

    /// <summary>The editor's clock: the music, read once a frame, and the seeking in it.</summary>
    public MusicClock Music { get; private set; } = null!;

    public override IEditorClock ChartClock => Music;

    /// <summary>The tempo rate last set.</summary>
    public float BPMSpeed => WordSettings.TempoRate;

    /// <summary>Whether the shortcuts are live; off while a text field has the keys.</summary>
    public bool UseFastKey { get; private set; } = true;

    private readonly HandedOnce<WordEditorControls> wordControls = new("word editor's controls");

    /// <summary>The controls that only the word editor has, once the layout has handed them over.</summary>
    public WordEditorControls WordControls => wordControls.Value;

    /// <summary>Takes the word editor's own controls, once, when the layout has built them.</summary>
    internal void TakeWordControls(WordEditorControls built) => wordControls.Take(built);

    public Slider TimeSlider => WordControls.TimeSlider;

    /// <summary>The editor's panels.</summary>
    public DisplayObject UI_Area => WordControls.Area;

    /// <summary>The track panel, shown only on the Set page.</summary>
    public DisplayObject Tracks => WordControls.Tracks;

    public UIButton RecordBtn => WordControls.RecordBtn;

    public UIButton UI_AddNote => WordControls.AddNote;

    public UIButton[] UI_NoteTypeSwitch => WordControls.NoteTypeSwitch;

    public Label CameraRangeText => WordControls.CameraRangeText;

    public Label WordSpeedLvText => WordControls.WordSpeedLvText;

    public Label SETypeText => WordControls.SETypeText;

    public Label SavePath => WordControls.SavePath;

    public Label GameModeText => WordControls.GameModeText;

    public UIValueInput_MusicEditor ValueInputBox { get; private set; } = null!;

    public EditMode_FreeNoteEditTool? FreeNoteEditTool { get; private set; }

    public WordModeMainGame WordModeGame { get; init; } = null!;
}
