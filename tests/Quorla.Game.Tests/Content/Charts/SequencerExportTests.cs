/*
 * Checks how a sequencer's text export, with positions in bars, beats and ticks, becomes a chart
 * with times in seconds. Loading by song number converts the file in place the first time, and
 * later loads read the converted text. The raw text and its expected conversion are shared with
 * the chart format tests. Failure cases make sure that the file on disk survives untouched.
 */
namespace Quorla.Game.Tests.Content.Charts;

public class SequencerExportTests
{
    /// <summary>
    /// Positions are bar, beat and tick, and a short one takes its missing leading parts from the
    /// line before. So "3:0" is beat 3 of bar 1, and the 240 after it is half a beat later, 2.5
    /// beats from the start or 1.25 s. The meter has 4 beats, and 3 from bar 17. The notes C 1 and
    /// C 2 do not come through the conversion.
    /// </summary>
    internal const string Raw = """
        BPM=120|Division=480|Beat=4,17,3|Song|Composer
        1:1:0 | On Note | 1 | pitch=C 1
        Track 1
        1:1:0 | On Note | 1 | pitch=C 2
        Time | Event | Channel | Data
        1:1:0 | Tempo | | micros=500000
        9:1:0 | Tempo | | micros=250000
        0 | Tempo | | micros=1000000
        | End of track
        Track 2
        -
        1:2:0 | On Note | 1 | pitch=C 3
        3:0 | Off Note
        240 | On Note | 1 | pitch=A#-1
        18:1:0 | On Note | 1 | pitch=C#4
        """;

    // The second tempo of bar 9 starts when the first does, and holds from there: 35 more beats to bar 18, a second each.
    internal const string InRealTime = """
        120|480|4,17,3|Song|Composer|0
        #BPM
        0|120|1|1|0,16|240|9|1|0,16|60|9|1|0
        #0

        #1
        0.5|C 3|1|2|0,1.25|A#-1|1|3|240,51|C#4|18|1|0

        """;

    private static string ExportPath => Path.Combine(DataFolder.StreamingAssets, "MidiData", "MidiData07.txt");

    [Fact]
    public void A_raw_export_is_converted_in_its_file_once() => Fresh.Run(() =>
    {
        AtomicFile.WriteText(ExportPath, Raw);
        var reports = new List<int>();

        MidiTrack.LoadMidiTracks(7, toRealTime: true, reports.Add);
        // Asking without real time makes no difference now: the file already holds converted
        // times.
        var tracks = MidiTrack.LoadMidiTracks(7, toRealTime: false, reports.Add)!;

        Assert.Equal(InRealTime, File.ReadAllText(ExportPath));
        Assert.Equal([2, 0], reports);
        Assert.Equal([(true, 51f), (false, 51f)], tracks.Select(track => (track.isBPMTrack, track.Length)));
        Assert.Equal([new(0, 4), new(17, 3)], tracks[0].MultipleBeat);
        // The tempo track's values are relative to the song's 120: 240 gives 2 and 60 gives 0.5.
        Assert.Equal([(200f, 1f), (200f, 2f), (200f, 0.5f)], tracks[0].MidiDatas.Select(note => (note.Pos, note.NoteValue)));
        // Keys count from A -1 as 0, which puts C 0 at 3 and C 3 at 3 + 36 = 39.
        Assert.Equal([(-60f, 39), (-60f, 1), (-60f, 52)], tracks[1].MidiDatas.Select(note => (note.Pos, note.SEID.Single())));
    });

    /// <summary>
    /// The last note is at bar 18. At a steady 120 that is 16 * 4 + 3 = 67 beats or 33.5 s, and 68
    /// beats or 34 s without the change of meter. Following the tempo, it is 16 s to bar 9 and 36
    /// beats of a second each, 52 s.
    /// </summary>
    [Theory]
    [InlineData("4,17,3", false, 33.5f)]
    [InlineData("4", false, 34f)]
    [InlineData("4", true, 52f)]
    public void Times_follow_the_meter_and_on_request_the_tempo(string meters, bool toRealTime, float lastNote) => Fresh.Run(() =>
    {
        AtomicFile.WriteText(ExportPath, Raw.Replace("4,17,3", meters));
        // This load leaves the file converted by its tempo, and the load below reads that. Without
        // it the load below does the conversion, at one tempo.
        if (toRealTime)
        {
            MidiTrack.LoadMidiTracks(7, toRealTime);
        }

        Assert.Equal(lastNote, BasisTrack.LoadTracks(7)![1].MidiDatas[^1].time);
    });

    [Fact]
    public void A_converted_export_without_ticks_per_beat_is_a_format_error() =>
        Assert.Throws<ChartFormatException>(() => MidiTrack.LoadMidiTracks(InRealTime.Replace("120|480|", "120|0|")));

    [Fact]
    public void A_failed_conversion_leaves_the_export_as_it_was() => Fresh.Run(() =>
    {
        // A beat of no length has no tempo, so the conversion must stop before it writes.
        var malformed = Raw.Replace("micros=250000", "micros=0");
        AtomicFile.WriteText(ExportPath, malformed);
        Assert.Throws<ChartFormatException>(() => BasisTrack.LoadTracks(7));
        Assert.Equal(malformed, File.ReadAllText(ExportPath));

        AtomicFile.WriteText(ExportPath, Raw);
        // A directory under the temporary file's name makes the write fail. That is reported by
        // false and by null, not by an exception.
        Directory.CreateDirectory(ExportPath + ".tmp");
        Assert.False(MidiTrack.ConvertMidiData(ExportPath, Raw, toRealTime: true));
        Assert.Null(BasisTrack.LoadTracks(7));
        Assert.Equal(Raw, File.ReadAllText(ExportPath));
    });

    [Fact]
    public void The_shipped_exports_convert_at_their_songs_tempo() => Fresh.Run(() =>
    {
        SongLibData.DataInitialize();
        // Songs without an export give null and are left out. ToList loads the files once; as a
        // lazy query, both checks below would load them again.
        var exports = SongLibData.SongDataLib.Select(song => (song.BPM, Tracks: MidiTrack.LoadMidiTracks(song.SongID, toRealTime: true)))
            .Where(export => export.Tracks != null).ToList();

        Assert.NotEmpty(exports);
        Assert.All(exports, export => Assert.Contains(export.Tracks!, track => !track.isBPMTrack && track.BPM == export.BPM));
    });

    [Fact]
    public void Pitch_names_and_piano_keys_translate_both_ways()
    {
        // The 88 piano keys have the ids 0 to 87.
        Assert.All(Enumerable.Range(0, 88), id => Assert.Equal(id, MidiTrack.PitchToId(MidiTrack.SEIdToString(id))));
        // C 8 is beyond the last key and gives 0. An unknown name counts as one below the C of its
        // octave, so "??3" gives 38.
        Assert.Equal([3, 86, 87, 0, 38], new[] { "C 0", "B 6", "C 7", "C 8", "??3" }.Select(MidiTrack.PitchToId));
        Assert.Equal(["A -1", "A__-1", "C# 0", ""], new[] { 0, 1, 4, 88 }.Select(MidiTrack.SEIdToFileName));
    }
}
