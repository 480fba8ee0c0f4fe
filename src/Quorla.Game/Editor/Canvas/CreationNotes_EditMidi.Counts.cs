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

    private const float WindowSeconds = 2;
    private const float PeakShare = 0.7f;
    private const float PeakAllowance = 1.2f;
    private const float ShortSong = 70, PlainSong = 120, LongSong = 180;
    private const float ShortSongPenalty = 2, MostPenalty = 1.5f;
    private const float LongSongSeconds = 60;
    private const float LeastStar = 0.5f, MostStar = 20;

    /// <summary>Counts the chart's notes that are shown, in the shown containers 0 to <paramref name="TracksCount"/> − 1.</summary>
    public float[] CalNoteCount(int TracksCount) => Chart.CountNotes(Math.Min(TracksCount, Tracks.Count), IsCounted);

    /// <summary>The weighted notes per second of a count.</summary>
    public static float CalDiff(float[] R) => EditorCounts.Density(R);

    /// <summary>The weight of each two-second window of a chart, by its notes' times in order and their type codes.</summary>
    public List<float> NoteDensityCal(List<float> NoteList, List<int> NoteTypeList)
    {
        var windows = new List<float>();
        if (NoteList.Count == 0)
        {
            return windows;
        }

        var count = (int)MathF.Ceiling((NoteList[^1] / WindowSeconds) - 1);
        for (var window = 0; window < count; window++)
        {
            var (from, to) = (window * WindowSeconds, (window + 1) * WindowSeconds);
            var sum = 0f;
            for (var index = 0; index < NoteList.Count && index < NoteTypeList.Count; index++)
            {
                var time = NoteList[index];
                if ((time > from || window == 0) && time <= to)
                {
                    sum += WeightOf(NoteTypeList[index]);
                }
            }

            windows.Add(sum / 2);
        }

        return windows;
    }

    /// <summary>
    /// An estimate of a chart's stars: its weight per second, raised by its busiest stretches and by a long song, lowered for a short
    /// one. A chart too short for two windows has no busy stretch to add.
    /// </summary>
    public float StarValueCal(List<float> NoteList, List<int> NoteTypeList)
    {
        if (NoteList.Count == 0 || NoteList[^1] <= 0)
        {
            return LeastStar;
        }

        var length = NoteList[^1];
        var windows = NoteDensityCal(NoteList, NoteTypeList);
        var weight = NoteTypeList.Sum(WeightOf);
        var perSecond = weight / length;
        var climb = 0f;
        if (windows.Count >= 2)
        {
            windows.Sort();
            var peak = windows.Where((_, position) => position > PeakShare * (windows.Count - 1)).Average();
            climb = Math.Clamp(peak - perSecond - PeakAllowance, 0, 1);
            if (length < ShortSong)
            {
                climb /= 2;
            }
        }

        var star = perSecond + climb;
        if (length < PlainSong)
        {
            star -= Math.Clamp(ShortSongPenalty * (1 - (length / PlainSong)), 0, MostPenalty);
        }

        if (length > LongSong)
        {
            star += Math.Clamp((length - LongSong) / LongSongSeconds, 0, 1);
        }

        star = Math.Clamp(star, LeastStar, MostStar);
        Debug.Log("StarValue:" + star);
        return star;
    }

    private float WeightOf(int code) => code switch
    {
        NoteCode.Drag => DragNoteWeight,
        NoteCode.Tap => NoteWeight,
        NoteCode.Double => DoubleNoteWeight,
        NoteCode.Arrow => ArrowNoteWeight,
        NoteCode.Hold => HoldNoteWeight,
        _ => 0,
    };
}
