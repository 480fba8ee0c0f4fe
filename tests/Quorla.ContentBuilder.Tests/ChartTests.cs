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
        Assert.Empty(Shipped.Charts(id).SelectMany((chart, index) => new ChartRules(chart, index + 1).Broken()).ToList());

    [Theory]
    [MemberData(nameof(SongIds))]
    public void Every_note_sits_on_a_note_of_the_score(int id)
    {
        var performance = Perform(id);
        var onsets = performance.Tracks.SelectMany(track => track.Notes).Select(note => performance.Pulse.Seconds(note.Tick)).ToHashSet();

        Assert.All(
            Shipped.Charts(id).SelectMany(chart => chart[0].NoteDatas).Select(note => note.time).Distinct(),
            time => Assert.Contains(onsets, onset => Math.Abs(onset - time) < 0.001));
    }

    // The game hands out the simplified words by counting, so one syllable missing from a chart would shift all that follow.
    [Theory]
    [MemberData(nameof(SongIds))]
    public void Every_chart_shows_the_whole_lyric_in_the_order_of_the_word_lists(int id)
    {
        foreach (var chart in Shipped.Charts(id))
        {
            var words = chart.SelectMany(section => section.NoteDatas).Where(note => note.word != "").OrderBy(note => note.time).ToList();
            AssertListed("", words.Where(note => note.trackPos is not (Lanes.BigWords or Lanes.SecondLyric)));
            AssertListed("B", words.Where(note => note.trackPos == Lanes.SecondLyric));
        }

        void AssertListed(string suffix, IEnumerable<FreeWordData_Edit> notes)
        {
            var words = notes.Select(note => note.word).ToList();
            Assert.Equal(words, Read($"SongLyrics{id:00}{suffix}"));
            Assert.Equal(words.Count, Read($"CN/SongLyrics{id:00}{suffix}").Count);
        }

        static List<string> Read(string name) => SongLyricsLib.LyricsDecryption(Shipped.Text($"Resources/SongLyrics/{name}.txt"), true);
    }

    [Theory]
    [MemberData(nameof(SongIds))]
    public void Phrases_read_rightwards_or_downwards_and_a_chorus_returns_in_its_shapes(int id)
    {
        var performance = Perform(id);
        var phrases = new Layout(performance.Pulse, variation: id).Place(Phrase.Split(performance, firstTick: 0))
            .GroupBy(slot => slot.Phrase, slot => slot.Position)
            .Select(phrase => (Phrase: phrase.Key, Steps: phrase.Zip(phrase.Skip(1), (from, to) => to - from).ToList()))
            .ToList();

        Assert.All(phrases.SelectMany(phrase => phrase.Steps), step => Assert.True(step.X > 0 || (step.X == 0 && step.Y < 0)));
        var returns = phrases.Where(each => each.Phrase.Line.Passage.Part.IsChorus)
            .GroupBy(each => (each.Phrase.Line.Index, each.Phrase.Index), each => Rises(each.Steps));
        Assert.All(returns, shapes => Assert.True(shapes.Count() > 1 && shapes.Distinct().Count() == 1));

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

        Assert.Equal(melody.Count, export.Tracks[0].Count);
        Assert.All(melody.Zip(export.Tracks[0]), pair =>
        {
            Assert.Equal(performance.Pulse.Seconds(pair.First.Tick), pair.Second.time, tolerance: 0.001);
            Assert.Equal(pair.First.Pitch - Pitches.MiddleC, MidiTrack.PitchToId(pair.Second.pitch) - MidiTrack.PitchToId("C 3"));
        });
    }

    [Fact]
    public void Levels_rise_with_the_number_of_notes_and_span_the_scale()
    {
        var ids = Enumerable.Range(0, Shipped.Songs.Length).ToList();
        foreach (var id in ids)
        {
            var steps = Shipped.Levels(id).Zip(Shipped.Charts(id), (level, chart) => (Level: level, chart[0].NoteDatas.Count)).ToList();
            Assert.True(steps.Count >= Difficulties.Master, $"song {id} lacks a chart");
            Assert.All(
                steps.Zip(steps.Skip(1)),
                pair => Assert.True(pair.First.Level < pair.Second.Level && pair.First.Count < pair.Second.Count));
        }

        // A level of 0 makes the game estimate one at boot, and from 15 up a chart earns no rating.
        Assert.InRange(ids.SelectMany(Shipped.Levels).Min(), 1, 2.9);
        Assert.InRange(ids.SelectMany(Shipped.Levels).Max(), 13, 14.9);

        // The month missions draw their songs from those within these limits.
        float[] limits = [4.9f, 6.9f, 8.9f, 11.9f];
        var gentle = ids.Where(id => Shipped.Levels(id).Zip(limits).All(pair => pair.First <= pair.Second));
        Assert.True(gentle.Count(id => Shipped.Songs[id].Unlocktype == UnlockTypes.Free) >= 4);
    }

    private static Performance Perform(int id) => Arranger.Perform(
        ScoreReader.Read(Directory.GetFiles(Shipped.PathOf("Sources/Songs"), $"{id:00}-*.abc").Single()),
        new GrooveBook(Shipped.PathOf("Sources/Grooves.txt")));
}
