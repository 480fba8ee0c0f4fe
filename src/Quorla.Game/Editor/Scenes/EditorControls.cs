namespace Quorla.Game.Editor.Scenes;

/// <summary>
/// The controls that both editors' layouts build around the canvas, which the layout hands to the editor once, whole: the canvas's
/// camera, grid and selection frame, the edit area, the tool column's states, clock, edit tools and playback settings, the notice
/// line, and the Set page with its song and count lines.
/// </summary>
public sealed record EditorControls
{
    public required DisplayObject MainCamera { get; init; }

    public required DisplayObject GridlineContainer { get; init; }

    /// <summary>The selection frame, lying on the canvas at a quarter of a canvas unit per unit, and its picture.</summary>
    public required DisplayObject SelectionFrame { get; init; }

    public required Shape SelectionFrameImage { get; init; }

    /// <summary>The edit area, which takes the pointer over the canvas.</summary>
    public required UIButton EditNoteArea { get; init; }

    public required UICombo Combo { get; init; }

    /// <summary>The notice line of the scene.</summary>
    public required Label StatusText { get; init; }

    /// <summary>The three state buttons.</summary>
    public required UIButton EditBtn { get; init; }

    public required UIButton SetBtn { get; init; }

    public required UIButton AutoPlayBtn { get; init; }

    /// <summary>The song's line, the time text, the tempo rate and the time buttons.</summary>
    public required Label SongName { get; init; }

    public required Label Time { get; init; }

    public required Label BPMRate { get; init; }

    public required UIButton ToStartTime { get; init; }

    public required UIButton TimeSub { get; init; }

    public required UIButton TimeAdd { get; init; }

    public required UIButton ToEndTime { get; init; }

    /// <summary>The edit tool bar, which shows only while editing, and its pointer modes and undo.</summary>
    public required DisplayObject EditTool { get; init; }

    public required UIButton Move { get; init; }

    public required UIButton SubNote { get; init; }

    public required UIButton Undo { get; init; }

    /// <summary>The playback settings' panel, which the Set page and recording put away, and its labels; then the vertical range.</summary>
    public required DisplayObject PlaybackPanel { get; init; }

    public required Label Speed { get; init; }

    public required Label BeatText { get; init; }

    public required Label ScrollWheelSpeedText { get; init; }

    public required Label NoteSpeedText { get; init; }

    /// <summary>The Set page, and its song and count lines.</summary>
    public required DisplayObject SetTool { get; init; }

    public required Label LoadMidiText { get; init; }

    public required Label CalNoteCount { get; init; }
}
