using System.Globalization;
using Quorla.Game.Content.Charts;

namespace Quorla.ContentBuilder.Tests;

/// <summary>
/// Whether a chart's notes show the words of its lyric, each once and in the lyric's order, told as the chart's author needs it. The
/// game hands out the simplified words by counting, so one syllable missing from a chart would shift all that follow.
/// </summary>
internal static class LyricOrder
{
    /// <summary>What is wrong with the words of <paramref name="notes"/> against <paramref name="lyric"/>; null when nothing is.</summary>
    /// <param name="notes">The notes that carry the lyric's words, in time order.</param>
    /// <param name="lyricFile">The lyric's file, as the author finds it.</param>
    public static string? Difference(string chart, IReadOnlyList<FreeWordData_Edit> notes, IReadOnlyList<string> lyric, string lyricFile)
    {
        var first = Enumerable.Range(0, Math.Max(notes.Count, lyric.Count))
            .FirstOrDefault(index => index >= notes.Count || index >= lyric.Count || notes[index].word != lyric[index], -1);
        if (first < 0)
        {
            return null;
        }

        var where = first < notes.Count ? $"the note {Told(notes[first])}" : "the chart's end";
        var wanted = first < lyric.Count ? $"\"{lyric[first]}\"" : "no more words";
        var missing = Less(lyric, notes.Select(note => note.word));
        var extra = Less(notes.Select(note => note.word), lyric);
        return $"{chart}: its words part from the lyric in {lyricFile} at word {first + 1}, {where}, where the lyric has {wanted}. "
            + (missing.Count > 0 ? $"Missing from the chart: {string.Join(", ", missing)}. " : "")
            + (extra.Count > 0 ? $"Not in the lyric: {string.Join(", ", extra)}. " : "")
            + "Every word of the lyric shows on one note, in the lyric's order, since the game hands out the other scripts' words by "
            + "counting. To mend it, give the missing words to notes with 群組歌詞 in the word editor, and take the others out";
    }

    private static string Told(FreeWordData_Edit note) =>
        $"\"{note.word}\" at {note.time.ToString("0.00", CultureInfo.InvariantCulture)} s on lane {note.trackPos}";

    /// <summary>The words of <paramref name="all"/> that <paramref name="taken"/> does not hold as often, in order.</summary>
    private static List<string> Less(IEnumerable<string> all, IEnumerable<string> taken)
    {
        var left = taken.GroupBy(word => word).ToDictionary(group => group.Key, group => group.Count());
        var less = new List<string>();
        foreach (var word in all)
        {
            if (left.GetValueOrDefault(word) > 0)
            {
                left[word]--;
            }
            else
            {
                less.Add(word);
            }
        }

        return less;
    }
}
