using Quorla.Game.Editor.Dialogs;
using Quorla.Game.Editor.PositionTool;

namespace Quorla.Game.Editor.Scenes;

/// <summary>
/// The free-position word editor: places lyric words on word notes over the song's music, whose playback time is its clock, and
/// previews the chart in the word-mode game.
/// </summary>
public sealed partial class Main_FreePosMusicGame_Edit : ChartEditorScene, IPositionToolHost
{
    public const string SceneName = "FreePosMusicGame_Edit";

    public Main_FreePosMusicGame_Edit()
    {
        BPMCheckBeat = 8;
        ShowGridline_Play = true;
    }

    /// <summary>The editor's state, in the numbering that both editors share.</summary>
    public Process MyProcess
    {
        get => State;
        set => State = value;
    }

    /// <summary>The song's music, whose playback time is the editor's clock.</summary>
    public SoundPlayer BGMPlayer { get; set; } = null!;

    /// <summary>The tempo rate last set.</summary>
    public float BPMSpeed { get; set; } = 1;

    /// <summary>Whether the shortcuts are live; off while a text field has the keys.</summary>
    public bool UseFastKey { get; set; } = true;

    /// <summary>The kind of note that the add mode and recording create.</summary>
    public BasisNoteData.NoteType AddNoteType { get; set; } = BasisNoteData.NoteType.Normal;

    public Slider TimeSlider { get; set; } = null!;

    /// <summary>The editor's panels.</summary>
    public DisplayObject UI_Area { get; set; } = null!;

    /// <summary>The track panel, shown only on the Set page.</summary>
    public DisplayObject Tracks { get; set; } = null!;

    public UIButton RecordBtn { get; set; } = null!;

    public UIButton UI_AddNote { get; set; } = null!;

    public UIButton[] UI_NoteTypeSwitch { get; set; } = [];

    public Label CameraRangeText { get; set; } = null!;

    public Label WordSpeedLvText { get; set; } = null!;

    public Label SETypeText { get; set; } = null!;

    public Label SavePath { get; set; } = null!;

    public Label GameModeText { get; set; } = null!;

    public UIValueInput_MusicEditor ValueInputBox { get; private set; } = null!;

    public EditMode_FreeNoteEditTool? FreeNoteEditTool { get; private set; }

    public WordModeMainGame WordModeGame { get; set; } = null!;
}
