using Quorla.Game.Editor.Model;

namespace Quorla.Game.Editor.Canvas;

// The note counts, the density and the estimated star value of the chart on the canvas.
public sealed partial class CreationNotes_EditMidi
{
    /// <summary>The slots of a count: all notes, the span in seconds, the density, then drags, taps, doubles, arrows and holds.</summary>
    public const int CountSlots = EditorCounts.Slots;

    public const int AllSlot = EditorCounts.AllSlot, SpanSlot = EditorCounts.SpanSlot, DensitySlot = EditorCounts.DensitySlot;

    public const int DragSlot = EditorCounts.DragSlot, TapSlot = EditorCounts.TapSlot, DoubleSlot = EditorCounts.DoubleSlot;

    public const int ArrowSlot = EditorCounts.ArrowSlot, HoldSlot = EditorCounts.HoldSlot;

    /// <summary>The weights by which the chart's stars are estimated.</summary>
    public ChartStars Stars { get; } = new();

    public float NoteWeight => Stars.NoteWeight;

    public float DoubleNoteWeight => Stars.DoubleNoteWeight;

    public float DragNoteWeight => Stars.DragNoteWeight;

    public float ArrowNoteWeight => Stars.ArrowNoteWeight;

    public float HoldNoteWeight => Stars.HoldNoteWeight;

    /// <summary>Counts the chart's notes that are shown, in the shown containers 0 to <paramref name="TracksCount"/> − 1.</summary>
    public float[] CalNoteCount(int TracksCount) => Chart.CountNotes(Math.Min(TracksCount, Tracks.Count), IsCounted);

    /// <summary>The weighted notes per second of a count.</summary>
    public static float CalDiff(float[] R) => EditorCounts.Density(R);

    public List<float> NoteDensityCal(List<float> NoteList, List<int> NoteTypeList) => Stars.Windows(NoteList, NoteTypeList);

    public float StarValueCal(List<float> NoteList, List<int> NoteTypeList) => Stars.Of(NoteList, NoteTypeList);
}
