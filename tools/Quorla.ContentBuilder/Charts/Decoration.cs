/*
 * Makes the unsung words and pictures of a chart from the song's title, singer and motto, timed by
 * its performance. Chart.AllOf asks for them once and adds the same notes to every difficulty.
 */
using System.Numerics;
using Quorla.ContentBuilder.Arranging;
using Quorla.ContentBuilder.Catalogue;

namespace Quorla.ContentBuilder.Charts;

/// <summary>What a chart shows besides the lyric: the title at the start, the singer, and a big word behind each chorus line.</summary>
public static class Decoration
{
    private const double TitleStart = 0.3;
    private const double TitleWordGap = 0.12;
    private const double TitleEnd = 1.6;
    private const float TitleStep = 34;
    private const float SingerX = 72;

    public static IEnumerable<DraftNote> Of(Song song, Performance performance, double introEnd)
    {
        var choruses = performance.Melody.Where(line => line.Passage.Part.IsChorus).ToList();
        // The song needs at least one chorus line, since the last one decides where the singer
        // appears again.
        var finale = choruses[^1].Passage;
        var pulse = performance.Pulse;
        return
        [
            .. Title(song.TitleWords),
            Singer(song, TitleStart, introEnd, -SingerX),
            Singer(song, pulse.Seconds(finale.Start), pulse.Seconds(finale.Start + finale.Part.Length / 2), SingerX),
            .. choruses.Select(line => BigWord(song.Motto[line.Index % song.Motto.Count], line, performance)),
        ];
    }

    private static IEnumerable<DraftNote> Title(IReadOnlyList<string> words) => words.Select((word, index) =>
    {
        var time = TitleStart + index * TitleWordGap;
        // Up to five words stand 34 apart; more are squeezed into the field's width, eight of them
        // to 184 / 8 = 23.
        var step = Math.Min(TitleStep, 2 * Field.Corner.X / words.Count);
        var position = new Vector2(MathF.Round((index - (words.Count - 1) / 2f) * step), 0);
        // Words appear in turn but vanish together at 1.6: the fourth starts at 0.66 and lasts
        // 0.94. A word too late for that still gets 0.12.
        return new DraftNote(time, Lane.Title, position, NoteKind.Hold, word) { Value = Math.Max(TitleWordGap, TitleEnd - time) };
    });

    private static DraftNote Singer(Song song, double from, double until, float x) =>
        new(from, Lane.Title, new Vector2(x, 0), NoteKind.RolePicture) { Value = until - from, RoleId = song.RoleId };

    private static DraftNote BigWord(string word, MelodyLine line, Performance performance)
    {
        var from = performance.Pulse.Seconds(line.Notes[0].Tick);
        // The word goes when the line's last note begins, not when it ends.
        var until = performance.Pulse.Seconds(line.Notes[^1].Tick);
        return new DraftNote(from, Lane.BigWord, Vector2.Zero, NoteKind.Hold, word) { Value = until - from };
    }
}
