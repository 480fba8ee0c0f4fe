namespace Quorla.Game.Editor.Scenes;

/// <summary>The controls that only the MIDI editor's layout builds, which it hands to the editor once, whole.</summary>
public sealed record MidiEditorControls
{
    /// <summary>The time line and its marker, whose local heights at time 0 and at the end of the export are given.</summary>
    public required UIButton Line { get; init; }

    public required DisplayObject Marker { get; init; }

    public required float MarkerLow { get; init; }

    public required float MarkerHigh { get; init; }

    /// <summary>The labels of the return after playback, of the playback mode and of the grid's start.</summary>
    public required Label RevertStartPosText { get; init; }

    public required Label EditPreviewModeText { get; init; }

    public required Label GridOffsetText { get; init; }

    /// <summary>The test plays of chapters 1 and 2, and the circle's own object, live only for chapter 2.</summary>
    public required ITestPlay Falling { get; init; }

    public required ITestPlay Circle { get; init; }

    public required DisplayObject Chapter2TestPlay { get; init; }

    /// <summary>The lines where the circle chapter's ring begins and ends, shown only while the chart is of that chapter.</summary>
    public required DisplayObject Chapter2Border { get; init; }
}
