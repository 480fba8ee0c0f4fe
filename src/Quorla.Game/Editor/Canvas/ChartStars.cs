using Quorla.Game.Editor.Model;

namespace Quorla.Game.Editor.Canvas;

/// <summary>An estimate of a chart's stars from its notes' times and kinds, each kind weighing as much as it asks of the player.</summary>
public sealed class ChartStars
{
    private const float WindowSeconds = 2;
    private const float PeakShare = 0.7f;
    private const float PeakAllowance = 1.2f;
    private const float ShortSong = 70, PlainSong = 120, LongSong = 180;
    private const float ShortSongPenalty = 2, MostPenalty = 1.5f;
    private const float LongSongSeconds = 60;
    private const float LeastStar = 0.5f, MostStar = 20;

    public float NoteWeight { get; init; } = 1;

    public float DoubleNoteWeight { get; init; } = 0.9f;

    public float DragNoteWeight { get; init; } = 0.5f;

    public float ArrowNoteWeight { get; init; } = 3;

    public float HoldNoteWeight { get; init; } = 3;

    /// <summary>The weight of each two-second window of a chart, by its notes' times in order and their type codes.</summary>
    public List<float> Windows(List<float> times, List<int> codes)
    {
        var windows = new List<float>();
        if (times.Count == 0)
        {
            return windows;
        }

        var count = (int)MathF.Ceiling((times[^1] / WindowSeconds) - 1);
        for (var window = 0; window < count; window++)
        {
            var (from, to) = (window * WindowSeconds, (window + 1) * WindowSeconds);
            var sum = 0f;
            for (var index = 0; index < times.Count && index < codes.Count; index++)
            {
                var time = times[index];
                if ((time > from || window == 0) && time <= to)
                {
                    sum += WeightOf(codes[index]);
                }
            }

            windows.Add(sum / 2);
        }

        return windows;
    }

    /// <summary>
    /// The stars: the chart's weight per second, raised by its busiest stretches and by a long song, lowered for a short one. A chart too
    /// short for two windows has no busy stretch to add.
    /// </summary>
    public float Of(List<float> times, List<int> codes)
    {
        if (times.Count == 0 || times[^1] <= 0)
        {
            return LeastStar;
        }

        var length = times[^1];
        var windows = Windows(times, codes);
        var perSecond = codes.Sum(WeightOf) / length;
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
