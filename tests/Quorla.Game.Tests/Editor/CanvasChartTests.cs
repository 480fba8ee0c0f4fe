/*
 * Checks that charts survive the way through the editor's canvas: read into tracks, laid out as
 * notes, changed, and saved as text. Most tests make a canvas with CanvasKit, hand it tracks or
 * add notes, and then call an export or a calculation. An input method takes its notes from the
 * tracks last assigned to the canvas, so that assignment comes first. Saved files are read back
 * through MidiTrack or FreeWordTrack, or compared as text. The remaining tests cover tempo
 * changes, note counts and star values, test play and the parsing of number lists.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quorla.Game.Editor;
using Quorla.Game.Editor.Canvas;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Tests.Editor;

public partial class CanvasChartTests
{
    [Fact]
    public void Every_shipped_export_goes_onto_the_canvas_and_saves_as_the_notes_it_read() => Fresh.Run(() =>
    {
        // One canvas serves all the exports, so each input has to clear away the notes of the one
        // before or the comparison fails.
        var canvas = CanvasKit.Make();
        foreach (var id in CanvasKit.ExportIds)
        {
            // The load itself turns bars and beats into seconds, so InputMidiTrack is told not to
            // work out the times again.
            var tracks = MidiTrack.LoadMidiTracks(id, toRealTime: true)!;
            canvas.MidiTracks = tracks;
            canvas.InputMidiTrack(timeforBPM: false);
            Assert.True(canvas.ExportMidiTrack("", id, 0, 0));

            var saved = MidiTrack.LoadStreamingTracks("", id, 0, 0)!;
            var read = tracks.SelectMany(track => track.MidiDatas).ToList();
            // The first saved track holds all notes but those on the tempo lane, which go to the
            // tracks after it.
            Assert.Equal(Described(read.Where(note => note.Pos != Lanes.Tempo)), Described(saved[0].MidiDatas));
            Assert.Equal(Described(read.Where(note => note.Pos == Lanes.Tempo)), Described(saved.Skip(1).SelectMany(track => track.MidiDatas)));
            Assert.Equal((tracks[0].BPM, tracks[0].SongName, tracks[0].divisionMax), (saved[0].BPM, saved[0].SongName, saved[0].divisionMax));

            // Once saved, a chart comes back to the same text.
            var path = MidiTrack.NameOf("", id, 0, 0).StreamingPath;
            var text = File.ReadAllText(path);
            canvas.MidiTracks = saved;
            canvas.InputBasisTrack();
            Assert.True(canvas.ExportMidiTrack("", id, 0, 0));
            Assert.Equal(text, File.ReadAllText(path));
        }
    });

    [Fact]
    public void Every_shipped_word_chart_saves_back_to_its_own_text_and_counts_as_the_game_counts_it() => Fresh.Run(() =>
    {
        var canvas = CanvasKit.Make(MGEditData.EditNoteType.FreeWord);
        foreach (var (name, text) in CanvasKit.WordCharts)
        {
            var match = ChartNamePattern().Match(name);
            // A name without a chapter or difficulty part gives 0 for it, which NameOf and the
            // export then both receive.
            var (id, chapter, diff) = (Number(1), Number(2), Number(3));
            var tracks = FreeWordTrack.NoteTextToWordTrack(text);
            canvas.FreeWordTracks = tracks;
            canvas.InputFreeWordTrack();

            // The chart's own grid offset and save mode are passed back, as the saved text must
            // equal the shipped one.
            Assert.True(canvas.ExportFreeWordTrack("", id, chapter, diff, tracks[0].GridOffset, tracks[0].SaveMode), name);
            Assert.Equal(text, File.ReadAllText(FreeWordTrack.NameOf("", id, chapter, diff).StreamingPath));

            var stat = tracks[0].TrackStat();
            var count = canvas.CalNoteCount(7);
            float[] expected = [stat[0], stat[1], stat[2], stat[3], stat[4], stat[5], stat[6], stat[7]];
            // CalNoteCount orders its figures differently from TrackStat: its second and third
            // come last there, and those from the fourth on move up to follow the total.
            float[] counted = [count[0], count[3], count[4], count[5], count[6], count[7], count[1], count[2]];
            Assert.Equal(expected, counted);

            int Number(int group) => match.Groups[group].Success ? int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture) : 0;
        }
    });

    [Fact]
    public void A_save_keeps_the_replaced_chart_and_a_failed_one_leaves_the_old_chart_whole() => Fresh.Run(() =>
    {
        var canvas = CanvasKit.Make();
        var path = MidiTrack.NameOf("C2", 5, 2, 3).StreamingPath;
        Assert.EndsWith(Path.Combine("TrackData_C2", "C2_TrackData05_Ch2_D3.txt"), path);
        canvas.AddNote(NoteType.Normal, -100, 0, 1, true);
        canvas.AddNote(NoteType.Normal, 150, 0, 2, true);
        // Only one of the two notes is on a playing lane, as 150 lies outside them. That is too
        // few to save, and no file is made; the second playing note below is enough.
        Assert.False(canvas.ExportMidiTrack("C2", 5, 2, 3));
        Assert.False(File.Exists(path));

        canvas.AddNote(NoteType.Normal, -80, 0, 3, true);
        Assert.True(canvas.ExportMidiTrack("C2", 5, 2, 3));
        var first = File.ReadAllText(path);
        canvas.AddNote(NoteType.ArrowNote, 0, 45, 4, true);
        Assert.True(canvas.ExportMidiTrack("C2", 5, 2, 3));
        var temp = Path.Combine(Path.GetDirectoryName(path)!, CreationNotes_EditMidi.PreviousCopyName);
        // The copy beside the chart holds the text that the second save replaced, not the new one.
        Assert.Equal(first, File.ReadAllText(temp));
        var second = File.ReadAllText(path);

        // A folder where the previous copy goes makes the save fail before anything is replaced.
        File.Delete(temp);
        Directory.CreateDirectory(temp);
        canvas.AddNote(NoteType.Normal, 0, 0, 5, true);
        Assert.False(canvas.ExportMidiTrack("C2", 5, 2, 3));
        Assert.Equal(second, File.ReadAllText(path));
    });

    [Theory]
    [InlineData("../..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("x:y")]
    [InlineData("tab\there")]
    public void A_game_name_that_could_leave_the_chart_folder_reads_and_writes_nothing(string gameName) => Fresh.Run(() =>
    {
        var canvas = CanvasKit.Make();
        // Two playing notes are enough for a MIDI save under a good name, so here it is the name
        // that gets refused.
        canvas.AddNote(NoteType.Normal, -100, 0, 1, true);
        canvas.AddNote(NoteType.Normal, -80, 0, 2, true);
        var before = Directory.GetFileSystemEntries(DataFolder.Root, "*", SearchOption.AllDirectories).Length;

        Assert.False(canvas.ExportMidiTrack(gameName, 1, 0, 0));
        Assert.False(canvas.ExportFreeWordTrack(gameName, 1, 0, 0, 0, 0));
        // Counting entries under the whole data root also catches a folder created before the
        // refusal.
        Assert.Equal(before, Directory.GetFileSystemEntries(DataFolder.Root, "*", SearchOption.AllDirectories).Length);
        Assert.Null(MidiTrack.LoadStreamingTracks(gameName, 1, 0, 0));
        Assert.Null(FreeWordTrack.LoadStreamingWordTracks(gameName, 1, 0, 0));
    });

    [Fact]
    public void A_chart_made_without_a_song_saves_the_song_record_s_tempo_and_name() => Fresh.Run(() =>
    {
        var canvas = CanvasKit.Make();
        (MGData.BPM, MGData.SongName) = (132, "Lantern Road");
        // No tracks were given to this canvas, so the export has to take tempo and name from
        // MGData.
        canvas.AddNote(NoteType.Normal, -100, 0, 1, true);
        canvas.AddNote(NoteType.Normal, -80, 0, 2, true);

        Assert.True(canvas.ExportMidiTrack("", 3, 0, 0));
        var saved = MidiTrack.LoadStreamingTracks("", 3, 0, 0)!;
        Assert.Equal((132f, "Lantern Road"), (saved[0].BPM, saved[0].SongName));
    });

    [Fact]
    public void Bar_beat_and_tick_give_seconds_across_meter_changes_and_a_tempo_change_rescales_the_records() => Fresh.Run(() =>
    {
        var canvas = CanvasKit.Make();
        var notes = new List<MidiNoteData_Edit>
        {
            new() { bar = 12, beat = 1, division = 0, Pos = -100, time = 1 },
            new() { bar = 25, beat = 2, division = 240, Pos = -80, time = 2 },
            new() { bar = 5, beat = 3, division = 0, Pos = 200, Type = NoteCode.Hold, NoteValue = 1.5f, time = 3 },
            new() { bar = 5, beat = 3, division = 0, Pos = 0, Type = NoteCode.Hold, NoteValue = 0.5f, time = 4 },
        };
        // Bars 1 to 9 have four beats, 10 to 19 three, and from 20 on four again. Bar 12 thus
        // starts after 36 + 6 = 42 beats, 21 s at 120 BPM. Bar 25, beat 2, tick 240 comes after 36
        // + 30 + 20 + 1 + 0.5 = 87.5 beats, 43.75 s.
        var track = new MidiTrack { BPM = 120, beatMax = 4, divisionMax = 480, MultipleBeat = [new(1, 4), new(10, 3), new(20, 4)] };
        track.MidiDatas.AddRange(notes);
        canvas.MidiTracks = [track];

        canvas.InputMidiTrack(timeforBPM: true);
        Assert.Equal([9f, 21f, 43.75f], canvas.EditNotePool.Where(note => note.ScenePosition.X != 0).Select(note => note.MusicTime));

        // Half the tempo doubles the times of the records, 1 to 4, and not the times worked out
        // from the bars. The next two calls have a tempo of 0 and must change nothing.
        canvas.InputMidiTrack_ResetBPM(120, 60);
        canvas.InputMidiTrack_ResetBPM(0, 60);
        canvas.InputMidiTrack_ResetBPM(120, 0);
        Assert.Equal([2f, 4f, 6f, 8f], canvas.EditNotePool.Select(note => note.MusicTime));
        Assert.Equal([2f, 4f, 6f, 8f], notes.Select(note => note.time));
        // The hold at 200 grows from 1.5 to 3 with the tempo, while the one at 0 keeps its 0.5.
        Assert.Equal([3f, 0.5f], canvas.EditNotePool.Where(note => note.MyNoteType == NoteType.HoldNote).Select(note => note.HoldLength));
    });

    [Fact]
    public void Counts_density_and_stars_follow_the_weights_of_the_kinds() => Fresh.Run(() =>
    {
        var canvas = CanvasKit.Make();
        // An empty canvas gives -999 as its length in seconds and a density of 0, with no division
        // by zero.
        Assert.Equal((-999f, 0f), (canvas.CalNoteCount(11)[1], canvas.CalNoteCount(11)[2]));
        for (var index = 0; index < 10; index++)
        {
            canvas.AddNote(NoteType.Normal, -100, 0, 1 + (index * 5 / 9f), true);
        }

        canvas.AddNote(NoteType.HoldNote, 220, 1, 3, true);
        var count = canvas.CalNoteCount(11);
        // Ten taps from 1 s to 6 s are 5 s long and so 2 a second. The hold at 220 is off the
        // playing lanes and is not counted.
        Assert.Equal((10f, 5f, 2f), (count[0], count[1], count[2]));

        // Two taps a second for four minutes: 2, and 1 for the length past three minutes. A minute of holds adds 1 to the weight
        // per second and its full climb of 1; ten seconds of them are too short a stretch to climb.
        var times = Enumerable.Range(1, 480).Select(index => index * 0.5f).ToList();
        Assert.Equal(2f + 1, canvas.StarValueCal(times, [.. times.Select(_ => NoteCode.Tap)]), 0.001f);
        Assert.Equal(119, canvas.NoteDensityCal(times, [.. times.Select(_ => NoteCode.Tap)]).Count);
        Assert.Equal(3f + 1 + 1, canvas.StarValueCal(times, HoldsWithin(100, 160)), 0.001f);
        // A hold weighs 3 and a tap 1: the 20 holds of these ten seconds make 460 + 60 = 520 over
        // 240 s. With a minute of them, 120 holds make 360 + 360 = 720, which is 3 a second.
        Assert.Equal((520f / 240) + 1, canvas.StarValueCal(times, HoldsWithin(100, 110)), 0.001f);
        Assert.Equal(0.5f, canvas.StarValueCal([1, 2], [1, 1]));

        // The start is left out and the end taken in, so at two notes a second 100 to 110 gives
        // exactly 20 holds.
        List<int> HoldsWithin(float from, float to) => [.. times.Select(time => time > from && time <= to ? NoteCode.Hold : NoteCode.Tap)];
    });

    [Fact]
    public void The_previews_and_the_test_play_take_the_played_lanes_and_an_SP_list_adds_to_the_chart() => Fresh.Run(() =>
    {
        var canvas = CanvasKit.Make(MGEditData.EditNoteType.FreeWord);
        canvas.FreeWordTracks = FreeWordTrack.NoteTextToWordTrack(
            "120|S|C|0|4|0\n#1\n2|-100|-60|10|1|0|sky|0|0,1|-80|20|-5|3|45||1|21\n#2\n3|40|0|0|11|0.35_2|blue|0|0\n#3\n1|140|0|0|1|0||0|0\n"
            + "#4\n0|200|0|0|4|1.5||0|0\n");
        canvas.InputFreeWordTrack();
        canvas.PatternOffset(0.5f);

        canvas.PatternToMGData_FreeWord();
        // The times include the offset of 0.5 and are in order, though the text lists 2 before 1.
        // The notes at 140 and 200 are not played and stay out.
        Assert.Equal([(1.5f, -80, "", 45f), (2.5f, -100, "sky", 0f), (3.5f, 40, "blue", 0.35f)],
            MGData.GameNoteDatas.Select(note => (note.time, note.trackPos, note.word, note.NoteValue)));
        var records = canvas.ExportTrackData();
        Assert.Equal([3, 1, 1], records.Select(list => list.Count));
        Assert.Equal([1.5f, 2.5f, 3.5f], records[0].Select(record => record.time));
        Assert.Equal(1.5f, records[2][0].NoteValue);

        canvas.AddSPTrack(EditSPTrack.LoadTrack("0.25\n4\n"));
        // The SP times 0.25 and 4 come in after the offset and are not shifted by it; they join
        // the five notes in order of time.
        Assert.Equal([0.25f, 0.5f, 1.5f, 1.5f, 2.5f, 3.5f, 4], canvas.EditNotePool.Select(note => note.MusicTime));
        Assert.Equal(7, canvas.MidiNotePools.Sum(group => group.Count));
    });

    [Fact]
    public void Number_lists_skip_what_is_no_number() => Fresh.Run(() =>
    {
        Assert.Equal([1.5f, 2f], CreationNotes_EditMidi.StringToListFloat("1.5,,x,2"));
        // 4.5 is dropped rather than rounded, and the empty part after the last comma is skipped,
        // so lists written by ListFloatToString with their closing comma can be read again.
        Assert.Equal([3, 4], CreationNotes_EditMidi.StringToListInt("3,,4.5,4,"));
        Assert.Empty(CreationNotes_EditMidi.StringToListFloat(""));
        Assert.Equal("1.500,2.000,", CreationNotes_EditMidi.ListFloatToString([1.5f, 2]));
    });

    /// <summary>
    /// Turns notes into sorted lines of text, so that two sets compare equal whatever their order,
    /// with times rounded to a thousandth of a second. Ordinal order and invariant formatting keep
    /// the result the same under any culture.
    /// </summary>
    private static List<string> Described(IEnumerable<MidiNoteData_Edit> notes) =>
        [.. notes.Select(note => FormattableString.Invariant(
            $"{note.time:0.000}|{note.Pos}|{note.Type}|{note.NoteValue:0.0000}|{string.Join(' ', note.SEID)}")).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Chapter and difficulty are optional, and the pattern must reach the end of the name, so
    /// names are matched without a file extension.
    /// </summary>
    [GeneratedRegex(@"FreeWordTrack(\d+)(?:_Ch(\d+))?(?:_D(\d+))?$")]
    private static partial Regex ChartNamePattern();
}
