/*
 * Pins the wording of the chart checks, because a chart's author has only that wording to work
 * from. Small charts are parsed from the game's note text, with faults planted in them, and handed
 * to ChartRules, LyricOrder.Difference and ChartTests.Unrisen. The first test looks for key
 * phrases and a common sentence shape; the second compares whole messages, so a change of wording
 * there has to be made here too.
 */
using System.Text.RegularExpressions;
using Quorla.Game.Content;
using Quorla.Game.Content.Charts;

namespace Quorla.ContentBuilder.Tests;

/// <summary>The chart checks, told on a small faulty chart: each failure names the note, its time, the rule and what to do.</summary>
public sealed class ChartCheckWordsTests
{
    /// <summary>
    /// Must be what ChartRules.ChartName gives for song 3 on Easy, as the first test expects it at
    /// the head of each fault.
    /// </summary>
    private const string Chart = "content/Resources/FreeWordTrack/FreeWordTrack03_Ch1_D1.txt (Easy)";

    [Fact]
    public void A_broken_chart_rule_names_the_note_its_time_the_rule_and_the_remedy()
    {
        // Off the field at 0 s, a chord in an Easy chart at 0.45 s, a hold with no length at 8.6 s.
        var chart = FreeWordTrack.NoteTextToWordTrack("""
            132|Snow Glass|Isaude|0|3|0
            #1
            0|-100|105|20|1|0|雪|0|0,0.45|-60|-20|0|1|0|の|0|0,0.45|-40|0|0|1|0|ガ|0|0,8.6|-80|0|0|4|0|ラ|0|0
            #2

            """);

        // More faults come out than the three named below: の, for one, comes 0.45 s after the
        // first note, where Easy asks for at least 0.50 s.
        var faults = new ChartRules(chart, Difficulties.Easy, ChartRules.ChartName(3, Difficulties.Easy)).Broken()
            .Select(fault => fault.ToString()).ToList();

        string[][] named =
        [
            [$"{Chart}: the note \"雪\" at 0.00 s on lane -100", "(105, 20), off the field", "2D 位置工具"],
            [$"{Chart}: the note \"ガ\" at 0.45 s on lane -40", "only Hard charts and above have chords", "To mend it, move one"],
            [$"{Chart}: the note \"ラ\" at 8.60 s on lane -80", "a hold with no length", "To mend it, give it a length"],
        ];
        // All phrases of a row must stand in one and the same fault, so a place from one message
        // and a remedy from another do not pass.
        Assert.All(named, words => Assert.Contains(faults, fault => words.All(fault.Contains)));
        // The path is escaped for its dots and brackets. The pattern wants something between "the
        // note" and "at", which holds here because every note of this chart has a word.
        var told = "^" + Regex.Escape(Chart) + @": the note .+ at \d+\.\d\d s on lane -?\d+: .+\. To mend it, .+$";
        Assert.All(faults, fault => Assert.Matches(told, fault));
    }

    [Fact]
    public void Missing_lyric_words_and_levels_that_do_not_rise_are_told_with_the_place_and_the_remedy()
    {
        var chart = FreeWordTrack.NoteTextToWordTrack("""
            132|Snow Glass|Isaude|0|3|0
            #1
            1|-100|0|0|1|0|雪|0|0,2|-80|0|0|1|0|ガ|0|0,3|-60|0|0|1|0|x|0|0
            #2

            """);

        // The chart has 雪, ガ, x against the lyric's 雪, の, ガ, ラ, ス. They part at word 2, and ガ is
        // not listed as missing since the chart has it, only too early.
        var lyric = LyricOrder.Difference(Chart, chart[0].NoteDatas, ["雪", "の", "ガ", "ラ", "ス"], "SongLyrics03.txt");

        Assert.Equal(
            $"{Chart}: its words part from the lyric in SongLyrics03.txt at word 2, the note \"ガ\" at 2.00 s on lane -80, where "
            + "the lyric has \"の\". Missing from the chart: の, ラ, ス. Not in the lyric: x. Every word of the lyric shows on one note, "
            + "in the lyric's order, since the game hands out the other scripts' words by counting. To mend it, give the missing words "
            + "to notes with 群組歌詞 in the word editor, and take the others out",
            lyric);
        // Null means that the words agree; the same chart passes once the lyric is exactly its
        // three words.
        Assert.Null(LyricOrder.Difference(Chart, chart[0].NoteDatas, ["雪", "ガ", "x"], "SongLyrics03.txt"));

        // The four charts have 3, 6, 3 and 12 played notes at levels 2, 4, 6 and 8. The levels
        // rise throughout, so the one fault is the fall from 6 notes to 3 between Normal and Hard.
        var unrisen = ChartTests.Unrisen(3, [2, 4, 6, 8], [chart, Twice(chart), chart, Twice(Twice(chart))]).ToList();
        Assert.Equal(
            [
                "content/Resources/FreeWordTrack/FreeWordTrack03_Ch1_D2.txt (Normal) has 6 played notes at level 4.0, and "
                + "content/Resources/FreeWordTrack/FreeWordTrack03_Ch1_D3.txt (Hard) 3 at level 6.0: each chart has more notes, and a "
                + "higher level in content/Resources/Sheet/SongLibSheet.csv, than the one below it. To mend it, take notes out of the "
                + "Normal chart or add some to the Hard one, and set the levels in that order",
            ],
            unrisen);
        Assert.Contains("needs one of each level up to Master", Assert.Single(ChartTests.Unrisen(3, [2], [chart])));

        static List<FreeWordTrack> Twice(List<FreeWordTrack> chart)
        {
            // Fills a new section instead of adding to the given one, because the same chart is
            // passed on again beside its doubled copies. Only the played section doubles; the
            // shown one is handed on as it is.
            var twice = new FreeWordTrack();
            twice.NoteDatas.AddRange([.. chart[0].NoteDatas, .. chart[0].NoteDatas]);
            return [twice, chart[1]];
        }
    }
}
