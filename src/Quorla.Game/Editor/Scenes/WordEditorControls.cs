namespace Quorla.Game.Editor.Scenes;

/// <summary>The controls that only the word editor's layout builds, which it hands to the editor once, whole.</summary>
public sealed record WordEditorControls
{
    /// <summary>The editor's panels, which go away during the word preview, and the camera that sees the canvas.</summary>
    public required DisplayObject Area { get; init; }

    public required Camera CanvasCamera { get; init; }

    public required UIButton RecordBtn { get; init; }

    /// <summary>Where the clock stands in the music.</summary>
    public required Slider TimeSlider { get; init; }

    /// <summary>The label of the tip start mode, between the mode buttons of the edit commands.</summary>
    public required Label TipStartText { get; init; }

    /// <summary>The adding mode's button and the four kinds that it adds.</summary>
    public required UIButton AddNote { get; init; }

    public required UIButton[] NoteTypeSwitch { get; init; }

    /// <summary>The labels of the display range and the word speed, and of the chart kind.</summary>
    public required Label CameraRangeText { get; init; }

    public required Label WordSpeedLvText { get; init; }

    public required Label GameModeText { get; init; }

    /// <summary>The Set page's lines of the hit sound and of where the chart is saved.</summary>
    public required Label SETypeText { get; init; }

    public required Label SavePath { get; init; }

    /// <summary>The track panel, shown only on the Set page.</summary>
    public required DisplayObject Tracks { get; init; }
}
