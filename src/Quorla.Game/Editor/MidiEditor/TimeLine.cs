using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.MidiEditor;

/// <summary>
/// The MIDI editor's time line beside the tool column: its marker stands where the clock is in the export, and pressing and dragging
/// it runs the clock, as a held fine scrub does more slowly.
/// </summary>
public sealed class TimeLine(Main_MusicGame01_EditMidi editor)
{
    /// <summary>A fine scrub moves the clock this many times slower than the line, and back when slid up.</summary>
    private const float ScrubSlowdown = -5;

    /// <summary>How many screen heights of a drag make 25 s of the clock, at a scale of 0.5.</summary>
    private const float SecondsPerScreen = 50;

    /// <summary>The line itself, and its marker.</summary>
    public UIButton Line => editor.MidiControls.Line;

    public DisplayObject Marker => editor.MidiControls.Marker;

    /// <summary>The marker's local heights at time 0 and at the end of the export.</summary>
    public float MarkerLow => editor.MidiControls.MarkerLow;

    public float MarkerHigh => editor.MidiControls.MarkerHigh;

    /// <summary>Whether the line is being dragged.</summary>
    public bool Dragging { get; private set; }

    /// <summary>The scale of a drag.</summary>
    public float DragScale { get; } = 0.5f;

    /// <summary>Seconds of the clock per pixel of a drag, from the screen's height when the editor opened.</summary>
    public float SecondsPerPixel { get; private set; } = 1;

    public void Open() => SecondsPerPixel = DragScale * SecondsPerScreen / Math.Max(Screen.Height, 1);

    public void Press()
    {
        editor.TimeDragStartPos = PointerHeight;
        Dragging = true;
    }

    public void Release()
    {
        editor.TimeDragStartPos = 0;
        Dragging = false;
    }

    /// <summary>Runs the clock by how far the pointer moved since the last frame, while the line is dragged.</summary>
    public bool Follow()
    {
        if (!Dragging)
        {
            return false;
        }

        var height = PointerHeight;
        editor.NowTime = Math.Max(editor.NowTime + ((height - editor.TimeDragStartPos) * SecondsPerPixel), 0);
        editor.TimeDragStartPos = height;
        return true;
    }

    /// <summary>Where a fine scrub starts: its steps run from the pointer's height at the press.</summary>
    public void ScrubStart() => editor.TimeDragStartPos = PointerHeight;

    /// <summary>A step of the fine scrub: up moves the clock back.</summary>
    public void Scrub()
    {
        if (!Dragging)
        {
            var height = PointerHeight;
            editor.NowTime = Math.Max(editor.NowTime + (SecondsPerPixel * (height - editor.TimeDragStartPos) / ScrubSlowdown), 0);
            editor.TimeDragStartPos = height;
        }
    }

    /// <summary>Puts the marker where the clock stands in the export.</summary>
    public void Show(float now, float length) =>
        Marker.Position = Marker.Position with { Y = MarkerLow + ((MarkerHigh - MarkerLow) * now / length) };

    private static float PointerHeight => Mouse.Position.Y;
}
