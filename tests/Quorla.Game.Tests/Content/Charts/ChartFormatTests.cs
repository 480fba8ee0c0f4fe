/*
 * Checks that the chart writers and readers agree, that older or untidy text still reads, and that
 * broken text fails with a format error. Generated notes go through a writer, the text through the
 * matching reader, and the result to a shared comparison that takes the sections in order. The
 * same table of samples and readers feeds the test with damaged text. Other tests pin exact text,
 * file names and one chapter's own lane mapping.
 */
using CsCheck;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Tests.Content.Charts;

public class ChartFormatTests
{
    /// <summary>
    /// The header holds tempo, song, composer, grid offset, beats and save mode. Sections start at
    /// a "#" line, commas separate notes and pipes their fields. The second note reads as time
    /// 2.25, lane -80, position 20 and -5, type 4, value 0.5, no word, tip mode 1 and end of tip.
    /// The text must stay exactly as the writer puts it out, since a test compares the two whole.
    /// </summary>
    private const string WordModeChart =
        "120|Song|Composer|0.25|4|0\n#1\n1.5|-100|-60|10|1|0|sky|0|0,2.25|-80|20|-5|4|0.5||1|1\n"
        + "#2\n3|40|0|0|11|0.35_2|blue|0|0\n#3\n\n#4\n\n";

    // Eighths fit into seven digits, so they come back exactly.
    private static readonly Gen<float> Numbers = Gen.Int[-8000, 8000].Select(eighths => eighths / 8f);

    /// <summary>
    /// Up to six notes with values the text can carry. SPValue is set for show notes alone, because
    /// other kinds do not write it, and every sound has a time so that the two lists pair up. The
    /// words include "#" and "_", which also serve as marks in the format, but neither pipe nor
    /// comma, which the writers strip.
    /// </summary>
    private static readonly Gen<LiveNote[]> NoteLists = (
        from time in Numbers
        from lane in Gen.Int[-100, 200]
        from kind in Gen.Enum<NoteType>()
        from values in Numbers.Array[4]
        from word in Gen.OneOf("", " ", "sky", "燈", "#", "a_b")
        from small in Gen.Int[0, 27]
        from sounds in Gen.Int[0, 87].List[1, 3]
        select new LiveNote(time, lane, kind)
        {
            ID = small,
            ArrowNoteAngle = values[0],
            HoldLength = values[1],
            NotePos = new(values[2], 0, values[3]),
            SPValue = kind is NoteType.ShowNote1 or NoteType.ShowNote2 ? small : 0,
            Word = word,
            TipStartMode = small,
            isEndTip = small % 2 == 0,
            SEID = sounds,
            SETime = sounds.ConvertAll(id => id / 4f),
        }).Array[0, 6];

    /// <summary>
    /// The first section gets an extra note so that it is never empty, which the readers would
    /// reject. Static fields are initialised in the order of the text, so Numbers, NoteLists and
    /// this one must stay in that order.
    /// </summary>
    private static readonly Gen<(LiveNote[], LiveNote[], LiveNote[])> Charts =
        Gen.Select(NoteLists.Select(notes => notes.Append(new(1, 0) { SEID = [3] }).ToArray()), NoteLists, NoteLists);

    /// <summary>
    /// Each entry pairs a valid sample with the reader it belongs to. A new reader added here is
    /// covered by the garbage test at once. The raw export also runs its time conversion, so
    /// failures there count as well.
    /// </summary>
    private static readonly Dictionary<string, (string Sample, Action<string> Read)> Readers = new()
    {
        ["word mode"] = (WordModeChart, text => FreeWordTrack.NoteTextToWordTrack(text)),
        ["word"] = ("90|S|C|0|3\n#1\n1.5|-80|3|45|sky,2|0|1|0|\n#2\n1|120|1|0|\n", text => WordTrack.NoteTextToWordTrack(text)),
        ["basic"] = ("90|S|C|0\n#1\n1|-80|11|0.5_2,2|0|1|0\n#2\n\n", text => BasisTrack.NoteTextToBasisTrack(text)),
        ["basic as MIDI"] = ("90|S|C|0\n#1\n1|-80|11|0.5_2,2|0|1|0\n#2\n\n", text => BasisTrack.NoteTextToMidiTracks(text)),
        ["MIDI"] = ("90|480|4|S|C|0\n#1\n2|-60|1|0|39|43_0_0.25\n#2\n\n", text => MidiTrack.NoteTextToMidiTracks(text)),
        ["MIDI 2"] = ("90|480|4|S|C\n#1\n2|-60|1|0|39|43\n", text => MidiTrack.NoteTextToMidiTracks2(text)),
        ["MIDI 3"] = ("90|480|4|S|C\n#1\n2|-60|39|4|0.5\n", text => MidiTrack.NoteTextToMidiTracks3(text)),
        ["SP"] = ("0.5\n1.25\n", text => EditSPTrack.LoadTrack(text)),
        ["export as basic"] = (SequencerExportTests.InRealTime, text => BasisTrack.LoadTracks(text)),
        ["export as MIDI"] = (SequencerExportTests.InRealTime, text => MidiTrack.LoadMidiTracks(text)),
        ["raw export"] = (SequencerExportTests.Raw, text => MidiSong_Original.CreationMidiSong(text).TimeReset_Realtime()),
    };

    public static TheoryData<string> ReaderNames => [.. Readers.Keys];

    [Fact]
    public void A_word_mode_chart_is_read_and_written_back_to_the_letter()
    {
        var chart = FreeWordTrack.NoteTextToWordTrack(WordModeChart);

        // The first section alone gets a length, the time of its last note without the 0.5 it is
        // held. The second stays at 0 although it has a note at 3.
        Assert.Equal([2.25f, 0, 0, 0], chart.Select(section => section.Length));
        // Equivalent compares just the members named in the expected object.
        Assert.Equivalent(
            new { time = 2.25f, trackPos = -80, Type = NoteCode.Hold, NoteValue = 0.5f, word = "", TipStartMode = 1, isEndTip = true },
            chart[0].NoteDatas[1]);
        Assert.Equal([2, 0, 1, 0, 0, 1, 0.75f, 4 / 0.75f, 2.25f], chart[0].TrackStat());
        Assert.Equal(WordModeChart, FreeWordTrack.NoteToString(
            chart[0].NoteDatas, chart[1].NoteDatas, chart[2].NoteDatas, chart[3].NoteDatas, 120, "Song", "Composer", 0.25f, 4, 0));
    }

    [Fact]
    public void Word_mode_charts_round_trip() => Charts.Sample((first, second, third) =>
    {
        // The empty third section must still be written, or the fourth would come back in its
        // place.
        var text = FreeWordTrack.NoteToString(first, second, [], third, 133.3f, "歌", "Me, Myself", -0.5f, 3, 1);
        var chart = FreeWordTrack.NoteTextToWordTrack(text);

        // The header is read from the last section here, which shows that its values reach
        // sections beyond the first.
        Assert.Equivalent(
            new { BPM = 133.3f, SongName = "歌", Compose = "Me, Myself", GridOffset = -0.5f, beatMax = 3, SaveMode = 1 }, chart[3]);
        AssertSections([first, second, [], third], chart.Select(section => section.NoteDatas), (live, read) => Assert.Equal(
            (live.Lane, live.NotePos, live.Word, live.TipStartMode, live.isEndTip, live.SPValue),
            (read.trackPos, read.Pos, read.word, read.TipStartMode, read.isEndTip, read.SPValue)));
    });

    [Fact]
    public void Word_charts_round_trip_without_their_show_notes() => Charts.Sample((first, second, third) =>
    {
        var chart = WordTrack.NoteTextToWordTrack(WordTrack.NoteToString(first, second, third, 90, "S", "C", 0.25f, 3));

        Assert.Equivalent(new { BPM = 90f, SongName = "S", Compose = "C", GridOffset = 0.25f, beatMax = 3 }, chart[0]);
        // This format keeps words in the first section alone, so the expected notes of the other
        // two are stripped of theirs.
        AssertSections(
            [Written(first), .. new[] { second, third }.Select(notes => Written(notes.Select(note => note with { Word = "" })))],
            chart.Select(section => section.NoteDatas),
            (live, read) => Assert.Equal((live.Lane, live.Word), (read.Pos, read.word)));

        // Show notes are left out by the order of the enum: kinds from ShowNote1 upwards count as
        // not written. A kind added after it would be dropped from the expectation too.
        static LiveNote[] Written(IEnumerable<LiveNote> notes) => [.. notes.Where(note => note.MyNoteType < NoteType.ShowNote1)];
    });

    [Fact]
    public void Basic_charts_round_trip_through_both_readers() => Charts.Sample((first, second, third) =>
    {
        var text = BasisTrack.NoteToString(first, second, third, 90, "S", "C", 0.25f);
        var chart = BasisTrack.NoteTextToBasisTrack(text);

        // An empty third section is not written at all, while an empty second one is. The
        // comparison below treats the missing section as an empty one.
        Assert.Equal(third.Length > 0 ? 3 : 2, chart.Count);
        Assert.Equivalent(new { BPM = 90f, SongName = "S", Compose = "C", GridOffset = 0.25f }, chart[0]);
        AssertSections([first, second, third], chart.Select(section => section.MidiDatas), (live, read) =>
            Assert.Equal(live.Lane, read.Pos));
        // The MIDI reader takes the same text, but gives notes other than show notes an SPValue of
        // 1.
        AssertSections([first, second, third], Notes(BasisTrack.NoteTextToMidiTracks(text)), (live, read) =>
            Assert.Equal(NoteCode.IsShowNote(read.Type) ? live.SPValue : 1, read.SPValue));
    });

    [Fact]
    public void MIDI_charts_round_trip_in_all_three_layouts() => Charts.Sample((first, second, third) =>
    {
        var chart = MidiTrack.NoteTextToMidiTracks(MidiTrack.NoteToString(first, second, third, 90, 480, 3, "S", "C", 1));
        Assert.Equivalent(new { BPM = 90f, divisionMax = 480, beatMax = 3, SongName = "S", Compose = "C", SaveMode = 1 }, chart[0]);
        AssertSections([first, second, third], Notes(chart), (live, read) =>
        {
            Assert.Equal(live.Lane, read.Pos);
            Assert.Equal(live.SEID, read.SEID);
            Assert.Equal(live.SETime, read.SETime);
        });

        // The second layout has no place for sound times, so they are emptied before writing.
        var untimed = MidiTrack.NoteToString(first.Select(note => note with { SETime = [] }), [], [], 90, 480, 3, "S", "C", 0);
        AssertSections([first, []], Notes(MidiTrack.NoteTextToMidiTracks2(untimed)), (live, read) => Assert.Equal(live.SEID, read.SEID));

        var oldest = MidiTrack.NoteToString3(first, second, 90, 480, 3, "S", "C");
        // The oldest layout stores one sound per note, taken from the note's ID and not from its
        // list of sounds.
        AssertSections([first, second], Notes(MidiTrack.NoteTextToMidiTracks3(oldest)), (live, read) => Assert.Equal([live.ID], read.SEID));
    });

    [Fact]
    public void Writers_keep_seven_digits_and_strip_what_would_break_the_text()
    {
        LiveNote[] notes = [new(83.456789f, -80.7f, NoteType.ArrowNote) { ArrowNoteAngle = 45, Word = "s,k|y\n", TipStartMode = 3 }];

        // The word mode writer cuts the lane to a whole number, -80.7 to -80, while the word
        // writer below keeps the fraction. The time is rounded to seven digits, and comma, pipe
        // and line feed disappear from the word.
        Assert.Equal("83.45679|-80|0|0|3|45|sky|3|0", FreeWordTrack.ListNoteToString(notes));
        Assert.StartsWith("90|AB|CD|0|4|0\n", FreeWordTrack.NoteToString(notes, [], [], [], 90, "A|B", "C\r\nD", 0, 4, 0));
        Assert.Equal("90|AB|CD|0|4\n#1\n83.45679|-80.7|3|45|sky\n#2\n\n", WordTrack.NoteToString(notes, [], [], 90, "A|B", "C\nD", 0, 4));
        Assert.StartsWith("90|AB|CD|0\n", BasisTrack.NoteToString(notes, [], [], 90, "A|B", "C\nD", 0));
        Assert.StartsWith("90|480|4|AB|CD|0\n", MidiTrack.NoteToString(notes, [], [], 90, 480, 4, "A|B", "C\nD", 0));
    }

    /// <summary>
    /// Missing beats read as 4, and so does the 1 in the second header. That chart also has stray
    /// commas, a note with too few fields and empty sections, all skipped. Its lone 13 gives tip
    /// mode 3 with the end flag set, whereas 13 followed by a flag of its own stays 13, and so does
    /// 23 under save mode 1 stay 23.
    /// </summary>
    [Theory]
    [InlineData("120|S|C|0\n#1\n1|0|0|0|1|0|a\n", 4, 0, 0, false)]
    [InlineData("120|S|C|0|1\n#\n#x\n,1|2|3,,1|0|0|0|1|0|a|13,", 4, 0, 3, true)]
    [InlineData("120|S|C|0||1\n#1\n1|0|0|0|1|0|a|23", 4, 1, 23, false)]
    [InlineData("120|S|C|0|3|0\r\n#1\r\n1|0|0|0|1|0|a|13|1|more\r\n\r\n", 3, 0, 13, true)]
    public void Older_and_untidy_charts_still_read(string text, int beats, int saveMode, int tipMode, bool endsTip)
    {
        var section = Assert.Single(FreeWordTrack.NoteTextToWordTrack(text));
        var note = Assert.Single(section.NoteDatas);
        Assert.Equal((beats, saveMode, tipMode, endsTip), (section.beatMax, section.SaveMode, note.TipStartMode, note.isEndTip));
    }

    /// <summary>
    /// The cases in turn: no text, a header with too few fields, notes before the first section
    /// mark, an empty first section, a lane that is not whole, a time that is not a number, and a
    /// lane too large for an int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("120|S|C\n#1\n1|0|0|0|1|0|a")]
    [InlineData("120|S|C|0\n1|0|0|0|1|0|a\n#1\n1|0|0|0|1|0|a")]
    [InlineData("120|S|C|0\n#1\n\n#2\n1|0|0|0|1|0|a")]
    [InlineData("120|S|C|0\n#1\n1|0.5|0|0|1|0|a")]
    [InlineData("120|S|C|0\n#1\nNaN|0|0|0|1|0|a")]
    [InlineData("120|S|C|0\n#1\n1|99999999999|0|0|1|0|a")]
    public void A_malformed_chart_is_a_format_error(string text) =>
        Assert.Throws<ChartFormatException>(() => FreeWordTrack.NoteTextToWordTrack(text));

    [Theory]
    [MemberData(nameof(ReaderNames))]
    public void Garbage_gives_a_format_error_and_no_other(string reader)
    {
        var (sample, read) = Readers[reader];
        // The undamaged sample has to read first; if it failed by itself, the damaged ones would
        // prove little.
        read(sample);

        // Besides separators, the list has numbers at or past the limits: 1e39 is too large for a
        // float, 2147483647 is the largest int and 99999999999 is beyond it.
        var junk = Gen.OneOf(
            Gen.OneOf("", "|", ",", "\n", "#", "_", ":", "=", "-", "0", "\r", "1e39", "NaN", "2147483647", "99999999999", "\nTrack"),
            Gen.String[0, 4]);
        // One to four edits are applied one after another, each to the result of the last.
        var damaged = Gen.Select(Gen.Int[0, sample.Length], Gen.Int[0, 12], junk).Array[1, 4]
            .Select(edits => edits.Aggregate(sample, Splice));
        // Damaged samples are listed twice so that they make up two thirds of the texts, because
        // pure junk seldom gets past the header.
        Gen.OneOf(damaged, damaged, junk.Array.Select(string.Concat)).Sample(
            text => Record.Exception(() => read(text)) is null or FormatException, iter: 3000);

        // The positions were drawn for the full sample, which earlier edits may have shortened.
        // Take and Skip accept a position past the end, where Substring would throw.
        static string Splice(string text, (int At, int Removed, string Added) edit) =>
            string.Concat(text.Take(edit.At).Concat(edit.Added).Concat(text.Skip(edit.At + edit.Removed)));
    }

    [Fact]
    public void Saved_charts_are_found_by_game_song_chapter_and_difficulty() => Fresh.Run(() =>
    {
        // Song 5 is padded to 05 in the file name, and game, chapter and difficulty must match as
        // well, so asking for difficulty 2 below gives null.
        AtomicFile.WriteText(Path.Combine(DataFolder.StreamingAssets, "FreeWordTrack_X", "X_FreeWordTrack05_Ch1_D3.txt"), WordModeChart);
        AtomicFile.WriteText(DataFolder.PathOf("FreeWordTrack/FreeWordTrack100.txt"), WordModeChart);
        AtomicFile.WriteText(Path.Combine(DataFolder.StreamingAssets, "EditSPTrack", "EditSPTrack05.txt"), "0.5\n1.25\n");

        Assert.NotNull(FreeWordTrack.LoadStreamingWordTracks("X", 5, 1, 3));
        Assert.NotNull(FreeWordTrack.LoaddataPathWordTracks(100, 0, 0, ""));
        Assert.Null(FreeWordTrack.LoadStreamingWordTracks("X", 5, 1, 2));
        // The file holds nothing but times; the lane of -100 comes from the loader.
        Assert.Equal([(0.5f, -100f), (1.25f, -100f)], EditSPTrack.LoadTrack(5)!.TrackData.Select(note => (note.time, note.Pos)));
    });

    [Fact]
    public void The_circle_chapter_squeezes_lanes_into_its_ring() => Fresh.Run(() =>
    {
        // The chapter has to be set before the notes are built from their lanes. Far lanes end at
        // the rim: -100 becomes -90 and 200 becomes 90.
        MGData.chapter = 2;
        float[] lanes = [-20, 64, -100, 200];
        Assert.Equal([-40, 60, -90, 90], lanes.Select(lane => new MidiNoteData_Edit(new LiveNote(0, lane)).Pos));
    });

    private static IEnumerable<List<MidiNoteData_Edit>> Notes(List<MidiTrack> chart) => chart.Select(section => section.MidiDatas);

    /// <summary>
    /// Compares time, kind and value for all sections here and leaves what differs between formats
    /// to assertRest. Sections beyond those in written are not looked at.
    /// </summary>
    private static void AssertSections<T>(LiveNote[][] written, IEnumerable<List<T>> read, Action<LiveNote, T> assertRest)
        where T : ChartNote
    {
        foreach (var (index, notes) in written.Index())
        {
            // A section the reader did not return counts as empty, so it fails unless nothing was
            // written to it.
            var section = read.ElementAtOrDefault(index) ?? [];
            Assert.Equal(
                notes.Select(note => (note.MusicTime, note.MyNoteType, NoteCode.ValueOf(note))),
                section.Select(note => (note.time, NoteCode.KindOf(note.Type), note.NoteValue)));
            // Zip would silently stop at the shorter list, but the comparison above has already
            // made sure that the lengths match.
            foreach (var (live, record) in notes.Zip(section))
            {
                assertRest(live, record);
            }
        }
    }
}
