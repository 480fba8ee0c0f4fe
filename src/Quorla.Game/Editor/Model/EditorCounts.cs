using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Model;

/// <summary>The note counts of a chart, as the counts panel shows them.</summary>
public static class EditorCounts
{
    /// <summary>The slots of a count: all notes, the span in seconds, the density, then drags, taps, doubles, arrows and holds.</summary>
    public const int Slots = 8;

    public const int AllSlot = 0, SpanSlot = 1, DensitySlot = 2, DragSlot = 3, TapSlot = 4, DoubleSlot = 5, ArrowSlot = 6, HoldSlot = 7;

    /// <summary>Where the span of a count starts from: a chart without notes has a span of minus this.</summary>
    private const float LatestStart = 999;

    /// <summary>Counts notes: show notes count among all notes only.</summary>
    public static float[] Of(IEnumerable<IChartNote> notes)
    {
        var count = new float[Slots];
        var (earliest, latest) = (LatestStart, 0f);
        foreach (var note in notes)
        {
            count[AllSlot]++;
            if (SlotOf(note.MyNoteType) is { } slot)
            {
                count[slot]++;
            }

            (earliest, latest) = (Math.Min(earliest, note.MusicTime), Math.Max(latest, note.MusicTime));
        }

        count[SpanSlot] = latest - earliest;
        count[DensitySlot] = Density(count);
        return count;
    }

    /// <summary>The weighted notes per second of a count.</summary>
    public static float Density(float[] R) => R[SpanSlot] > 0
        ? ((0.5f * R[DragSlot]) + R[TapSlot] + R[DoubleSlot] + (2 * R[ArrowSlot]) + (3 * R[HoldSlot])) / R[SpanSlot]
        : 0;

    private static int? SlotOf(NoteType kind) => kind switch
    {
        NoteType.DragNote => DragSlot,
        NoteType.Normal => TapSlot,
        NoteType.Double => DoubleSlot,
        NoteType.ArrowNote => ArrowSlot,
        NoteType.HoldNote => HoldSlot,
        _ => null,
    };
}
