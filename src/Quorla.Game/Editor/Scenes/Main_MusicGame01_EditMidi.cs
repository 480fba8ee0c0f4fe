using Quorla.Game.Editor.Generator;
using Quorla.Game.Editor.MidiEditor;

namespace Quorla.Game.Editor.Scenes;

/// <summary>
/// The MIDI editor: turns a song's MIDI text export into a chart of the falling-note or the circle chapter, on a clock of its own,
/// with the piano samples as its only music.
/// </summary>
public sealed partial class Main_MusicGame01_EditMidi : ChartEditorScene
{
    public const string SceneName = "MusicGame01_EditMidi";

    /// <summary>The editor's states: the shared ones less recording, with <c>wait</c> at 4.</summary>
    public new enum Process
    {
        Ready = 0,
        Edit = 1,
        AutoPlay = 2,
        Set = 3,
        wait = 4,
    }

    public Main_MusicGame01_EditMidi()
    {
        BPMCheckBeat = 32;
        Generator = new PatternGenerator(new CanvasPatternChart(this), SharedDice.Instance);
        MidiEdits = new MidiGroupEdits(this);
        Sources = new SourceTracks(this);
        Line = new TimeLine(this);
        TestPlays = new ChapterTestPlays(this);
        ChapterFiles = new MidiFiles(this, this);
    }

    /// <summary>The pattern generator, over the canvas and the game's dice; the Set page's controls step its parameters.</summary>
    public PatternGenerator Generator { get; }

    /// <summary>Lays a pattern over the eleven playable lanes.</summary>
    public void AutoPatternInitial() => Generator.AutoPatternInitial();

    /// <summary>Lays a pattern over the left lanes, 0 to 4.</summary>
    public void AutoPatternl_Left() => Generator.AutoPatternl_Left();

    /// <summary>Lays a pattern over the right lanes, 5 to 10.</summary>
    public void AutoPatternl_Right() => Generator.AutoPatternl_Right();

    /// <summary>Lays a pattern over the selected group only, in the lanes of the last run.</summary>
    public void AutoPatternInitial_Groups() => Generator.AutoPatternInitial_Groups();

    public Process MyProcess
    {
        get => State switch
        {
            ChartEditorScene.Process.Edit => Process.Edit,
            ChartEditorScene.Process.AutoPlay => Process.AutoPlay,
            ChartEditorScene.Process.Set => Process.Set,
            ChartEditorScene.Process.wait or ChartEditorScene.Process.Recording => Process.wait,
            _ => Process.Ready,
        };
        private set => State = ToState(value);
    }

    /// <summary>The time line and its marker.</summary>
    public TimeLine Line { get; }

    public float TimeDragAdj => Line.SecondsPerPixel;

    public UIButton UI_Line => Line.Line;

    public DisplayObject UI_Point => Line.Marker;

    public float UI_PointMinPos => Line.MarkerLow;

    public float UI_PointMaxPos => Line.MarkerHigh;

    /// <summary>The playback mode and the return of the clock after it, with their labels.</summary>
    public PlaybackChoices Choices { get; } = new();

    /// <summary>Playback mode: true the canvas preview, false the test play of the chapter.</summary>
    public bool EditPreviewMode => Choices.Preview.Current;

    /// <summary>1: after playback the clock returns to where it started.</summary>
    public int RevertStartPos => Choices.RevertStartPos.Current;

    // Parts of the MIDI editor's scene.

    private readonly HandedOnce<MidiEditorControls> midiControls = new("MIDI editor's controls");

    /// <summary>The controls that only the MIDI editor has, once the layout has handed them over.</summary>
    public MidiEditorControls MidiControls => midiControls.Value;

    /// <summary>Takes the MIDI editor's own controls, once, when the layout has built them.</summary>
    internal void TakeMidiControls(MidiEditorControls built) => midiControls.Take(built);

    public Label RevertStartPosText => MidiControls.RevertStartPosText;

    public Label EditPreviewModeText => MidiControls.EditPreviewModeText;
}
