/*
 * Holds every shipped song's charts to the chart rules, the music, the lyric and one another, and
 * checks the arranger's layout and the melody export. Most tests run once per song id, read charts
 * through Shipped and, where they need the music, arrange the score anew through Perform. Faults
 * of content are gathered as sentences and handed to Pass, which fails once with the whole list.
 * The sentences carry no closing full stop, because Pass adds it. Difficulties count from 1 while
 * charts are indexed from 0, hence the index + 1 in the messages.
 */
using System.Globalization;
using System.Numerics;
using Quorla.ContentBuilder.Arranging;
using Quorla.ContentBuilder.Charts;
using Quorla.ContentBuilder.Scores;
using Quorla.Game.Content;
using Quorla.Game.Content.Charts;

namespace Quorla.ContentBuilder.Tests;

public sealed class ChartTests
{
    public static TheoryData<int> SongIds => Shipped.SongIds;

    [Theory]
    [MemberData(nameof(SongIds))]
    public void Every_chart_can_be_played_with_one_mouse_and_two_keys(int id) =>
        Pass("break the chart rules", ChartRules.BrokenIn(id, Shipped.Charts(id)).Select(fault => fault.ToString()));

    [Theory]
    [MemberData(nameof(SongIds))]
    public void Every_note_sits_on_a_note_of_the_score(int id)
    {
        var performance = Perform(id);
        // The set drops the duplicates of tracks that strike together. It is scanned with a
        // tolerance of a millisecond below, not looked up, because times that come by different
        // roads seldom match to the last bit.
        var onsets = performance.Tracks.SelectMany(track => track.Notes).Select(note => performance.Pulse.Seconds(note.Tick)).ToHashSet();
        var score = Path.GetRelativePath(Shipped.PathOf(".."), ScoreOf(id));

        Pass("sound with no note of the score", Shipped.Charts(id).SelectMany((chart, index) => chart[0].NoteDatas
            .Where(note => !onsets.Any(onset => Math.Abs(onset - note.time) < 0.001))
            .Select(note => $"{ChartRules.ChartName(id, index + 1)}: the note {(note.word == "" ? "" : $"\"{note.word}\" ")}at "
                + $"{note.time.ToString("0.000", CultureInfo.InvariantCulture)} s on lane {note.trackPos} sounds with no note of the "
                + $"song's score, {score}: every note of a shipped chart falls on a note of the music. To mend it, move it to the "
                + $"time of a note of the song's MIDI export, content/StreamingAssets/MidiData/MidiData{id:00}.txt, which the score "
                + "makes")));
    }

    // The game hands out the simplified words by counting, so one syllable missing from a chart would shift all that follow.
    [Theory]
    [MemberData(nameof(SongIds))]
    public void Every_chart_shows_the_whole_lyric_in_the_order_of_the_word_lists(int id)
    {
        var faults = new List<string>();
        foreach (var (index, chart) in Shipped.Charts(id).Index())
        {
            // The sections of a chart are joined one after the other, so the words must be sorted
            // by time before they can be held against the lyric. The sort is stable: notes at the
            // same time keep the order of their sections.
            var words = chart.SelectMany(section => section.NoteDatas).Where(note => note.word != "").OrderBy(note => note.time).ToList();
            // Big words belong to neither list. The second lyric's lane is held against the word
            // list with the suffix B, and the remaining lanes against the one without.
            Listed(index + 1, "", words.Where(note => note.trackPos is not (Lanes.BigWords or Lanes.SecondLyric)));
            Listed(index + 1, "B", words.Where(note => note.trackPos == Lanes.SecondLyric));
        }

        Pass("show other words than the lyric", faults);

        void Listed(int difficulty, string suffix, IEnumerable<FreeWordData_Edit> notes)
        {
            var (chart, lyric) = (ChartRules.ChartName(id, difficulty), $"content/Resources/SongLyrics/SongLyrics{id:00}{suffix}.txt");
            List<FreeWordData_Edit> shown = [.. notes];
            var difference = LyricOrder.Difference(chart, shown, Read($"SongLyrics{id:00}{suffix}"), lyric);
            if (difference is not null)
            {
                faults.Add(difference);
            }

            // The simplified lyric is dealt out word by word in the order of the first, so it needs as many words.
            var simplified = Read($"CN/SongLyrics{id:00}{suffix}").Count;
            // Only a chart that matches its first lyric is judged here. Its count is then that
            // lyric's length, so a different count lies between the two word lists and not in the
            // chart; otherwise one slip in the chart would be told twice.
            if (simplified != shown.Count && difference is null)
            {
                faults.Add($"{chart}: it shows {shown.Count} words, and the simplified lyric, content/Resources/SongLyrics/CN/"
                    + $"SongLyrics{id:00}{suffix}.txt, has {simplified}: the lyric's two scripts have a word for each other's. To mend "
                    + "it, write the simplified lyric with as many words as the first");
            }
        }

        // File.ReadAllText throws on a missing file, so a song with charts needs its plain and its
        // B list, and both again under CN, even if no note lies on the second lyric's lane.
        static List<string> Read(string name) => SongLyricsLib.LyricsDecryption(Shipped.Text($"Resources/SongLyrics/{name}.txt"), true);
    }

    [Theory]
    [MemberData(nameof(SongIds))]
    public void Phrases_read_rightwards_or_downwards_and_a_chorus_returns_in_its_shapes(int id)
    {
        var performance = Perform(id);
        // Slots are grouped by phrase in the order they were placed, and each phrase becomes the
        // moves between neighbouring notes: n notes give n - 1 steps, and a single note gives
        // none.
        var phrases = new Layout(performance.Pulse, variation: id).Place(Phrase.Split(performance, firstTick: 0))
            .GroupBy(slot => slot.Phrase, slot => slot.Position)
            .Select(phrase => (Phrase: phrase.Key, Steps: phrase.Zip(phrase.Skip(1), (from, to) => to - from).ToList()))
            .ToList();

        // A step goes right at any slope, or straight down with a negative Y. Two notes on the
        // same spot give a step of zero and fail.
        Assert.All(phrases.SelectMany(phrase => phrase.Steps), step => Assert.True(step.X > 0 || (step.X == 0 && step.Y < 0)));
        // Chorus phrases with the same line and phrase number are the returns of one phrase. Each
        // must come at least twice, with one and the same shape. A song without a chorus passes,
        // as there is no group to check.
        var returns = phrases.Where(each => each.Phrase.Line.Passage.Part.IsChorus)
            .GroupBy(each => (each.Phrase.Line.Index, each.Phrase.Index), each => Rises(each.Steps));
        Assert.All(returns, shapes => Assert.True(shapes.Count() > 1 && shapes.Distinct().Count() == 1));

        // The shape is the vertical moves alone, cut to whole numbers: steps with Y of 0, 40.7 and
        // -12.3 give "0 40 -12". Horizontal spacing may therefore differ between returns.
        static string Rises(List<Vector2> steps) => string.Join(' ', steps.Select(step => (int)step.Y));
    }

    [Theory]
    [InlineData(4)] // six-eight
    [InlineData(5)] // swung
    [InlineData(11)] // five-four
    public void The_editor_reads_the_melody_from_the_sequencer_export(int id)
    {
        var performance = Perform(id);
        var melody = performance.Melody.SelectMany(line => line.Notes).ToList();

        var export = MidiSong_Original.CreationMidiSong(Shipped.Text($"StreamingAssets/MidiData/MidiData{id:00}.txt"));

        // The counts are compared first because Zip stops at the shorter list and would hide notes
        // missing at the end.
        Assert.Equal(melody.Count, export.Tracks[0].Count);
        Assert.All(melody.Zip(export.Tracks[0]), pair =>
        {
            Assert.Equal(performance.Pulse.Seconds(pair.First.Tick), pair.Second.time, tolerance: 0.001);
            // Both sides are measured from their own middle C, so the two numberings need not
            // agree: a melody note 4 above MiddleC must have an id 4 above that of "C 3".
            Assert.Equal(pair.First.Pitch - Pitches.MiddleC, MidiTrack.PitchToId(pair.Second.pitch) - MidiTrack.PitchToId("C 3"));
        });
    }

    [Fact]
    public void Levels_rise_with_the_number_of_notes_and_span_the_scale()
    {
        var ids = Enumerable.Range(0, Shipped.Songs.Length).ToList();
        Pass("do not rise from one level to the next", ids.SelectMany(Unrisen));

        // A level of 0 makes the game estimate one at boot, and from 15 up a chart earns no rating.
        Assert.InRange(ids.SelectMany(Shipped.Levels).Min(), 1, 2.9);
        Assert.InRange(ids.SelectMany(Shipped.Levels).Max(), 13, 14.9);

        // The month missions draw their songs from those within these limits.
        float[] limits = [4.9f, 6.9f, 8.9f, 11.9f];
        // Zip pairs the limits with the first four levels, so a fifth level is not limited. Levels
        // of 3.0, 5.5, 8.0 and 11.0 pass; a second level of 7.0 fails against 6.9.
        var gentle = ids.Where(id => Shipped.Levels(id).Zip(limits).All(pair => pair.First <= pair.Second));
        Assert.True(gentle.Count(id => Shipped.Songs[id].Unlocktype == UnlockTypes.Free) >= 4);
    }

    /// <summary>What a chart's author needs to mend: the charts of a song whose notes or levels do not rise from one to the next.</summary>
    internal static IEnumerable<string> Unrisen(int id) => Unrisen(id, Shipped.Levels(id), [.. Shipped.Charts(id)]);

    /// <summary>
    /// Runs lazily, as the caller enumerates it. Too few charts is one fault among others: the
    /// pairs that do exist are still compared afterwards.
    /// </summary>
    internal static IEnumerable<string> Unrisen(int id, float[] levels, List<List<FreeWordTrack>> charts)
    {
        // Zip stops at the shorter list, so a level without a chart, or a chart without a level,
        // lowers the count checked next. Notes are counted in the first section only.
        var steps = levels.Zip(charts, (level, chart) => (Level: level, chart[0].NoteDatas.Count)).ToList();
        if (steps.Count < Difficulties.Master)
        {
            yield return $"Song {id} has {steps.Count} charts and needs one of each level up to Master, each with its level in "
                + "content/Resources/Sheet/SongLibSheet.csv. To mend it, add the missing ones";
        }

        // Each step is paired with the next, so four charts give three pairs, and index 0 stands
        // for difficulties 1 and 2.
        foreach (var (index, (lower, higher)) in steps.Zip(steps.Skip(1)).Index())
        {
            // Both must rise strictly. Levels 3.0 and 5.0 with 120 notes each are a fault, as are
            // 120 and 180 notes at the same level.
            if (lower.Level < higher.Level && lower.Count < higher.Count)
            {
                continue;
            }

            var (easier, harder) = (ChartRules.ChartName(id, index + 1), ChartRules.ChartName(id, index + 2));
            yield return $"{easier} has {lower.Count} played notes at level {Level(lower.Level)}, and {harder} {higher.Count} at level "
                + $"{Level(higher.Level)}: each chart has more notes, and a higher level in content/Resources/Sheet/SongLibSheet.csv, "
                + $"than the one below it. To mend it, take notes out of the {ChartRules.DifficultyName(index + 1)} chart or add some to "
                + $"the {ChartRules.DifficultyName(index + 2)} one, and set the levels in that order";
        }

        static string Level(float level) => level.ToString("0.0", CultureInfo.InvariantCulture);
    }

    /// <summary>Fails with every fault told on a line of its own, under a line that says how many there are.</summary>
    internal static void Pass(string what, IEnumerable<string> faults)
    {
        // The sequence may be lazy and read files as it goes, so it is enumerated once and the
        // list is used for both the count and the text.
        var told = faults.ToList();
        if (told.Count > 0)
        {
            var heading = $"{told.Count} {(told.Count == 1 ? "thing" : "things")} {what}:";
            Assert.Fail(string.Join("\n", told.Select(fault => "- " + fault + ".").Prepend(heading)));
        }
    }

    /// <summary>
    /// Song 7 is looked up as 07-*.abc. Single throws when no score or more than one has that
    /// number.
    /// </summary>
    private static string ScoreOf(int id) => Directory.GetFiles(Shipped.PathOf("Sources/Songs"), $"{id:00}-*.abc").Single();

    private static Performance Perform(int id) => Arranger.Perform(
        ScoreReader.Read(ScoreOf(id)), new GrooveBook(Shipped.PathOf("Sources/Grooves.txt")));
}
