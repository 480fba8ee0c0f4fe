using Quorla.Game.Editor.Model;

namespace Quorla.Game.Editor.Canvas;

/// <summary>
/// The counts of the canvas's chart, kept up to date: it counts again each time the chart is edited or what counts of it is shown or
/// hidden, and tells its followers once the new count is in.
/// </summary>
public sealed class ChartCountsView
{
    private readonly CreationNotes_EditMidi canvas;

    /// <param name="tracks">The containers counted, from 0: the MIDI editor counts 11, the word editor 7.</param>
    public ChartCountsView(CreationNotes_EditMidi canvas, int tracks)
    {
        (this.canvas, Tracks) = (canvas, tracks);
        canvas.ChartShown += Recount;
        Recount();
    }

    /// <summary>The count was made again; the record is <see cref="Counts"/>.</summary>
    public event Action<float[]>? Counted;

    public int Tracks { get; }

    /// <summary>The latest count: all notes, the span in seconds, the density, then drags, taps, doubles, arrows and holds.</summary>
    public float[] Counts { get; private set; } = new float[EditorCounts.Slots];

    /// <summary>Stops following the canvas.</summary>
    public void Detach() => canvas.ChartShown -= Recount;

    private void Recount()
    {
        Counts = canvas.CalNoteCount(Tracks);
        Counted?.Invoke(Counts);
    }
}
