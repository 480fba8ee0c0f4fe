/*
 * Fuzzes the editor's chart readers: text from a shipped chart gets random edits, and each result
 * must either import or throw a FormatException that leaves the canvas unchanged. Shipped supplies
 * the text and an import delegate bound to one canvas, Excerpt trims the text, Splice applies the
 * edits, and Snapshot turns the canvas into a string to compare. The samples of a run share that
 * canvas, so each must leave it holding the undamaged excerpt.
 */
using CsCheck;
using Quorla.Game.Editor;
using Quorla.Game.Editor.Canvas;

namespace Quorla.Game.Tests.Editor;

public class CanvasDamagedChartTests
{
    private const int Mutations = 10_000;

    // Enough of a shipped file to hold each of its parts, and small enough to import ten thousand times in a few seconds.
    private const int KeptLines = 40, KeptNotes = 12;

    /// <summary>
    /// These names pick the branch in Shipped, whose default treats an unknown name as a word
    /// chart.
    /// </summary>
    public static TheoryData<string> Kinds => ["raw export", "converted export", "MIDI-edit chart", "word chart"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_damaged_shipped_file_is_a_format_error_that_leaves_the_canvas_as_it_was(string kind) => Fresh.Run(() =>
    {
        var wordCanvas = kind == "word chart";
        var canvas = CanvasKit.Make(wordCanvas ? MGEditData.EditNoteType.FreeWord : MGEditData.EditNoteType.Basis);
        var (shipped, import) = Shipped(kind, canvas);
        var sample = Excerpt(shipped);
        import(sample);
        // Taken after the excerpt's import, since Shipped may already have filled the canvas with
        // the whole song.
        var whole = Snapshot(canvas);

        // Half of the draws are separators, keywords and extreme numbers, such as 1e39, which is
        // past float's range; the others are random strings of up to four characters. An empty
        // draw makes the edit a pure deletion.
        var junk = Gen.OneOf(
            Gen.OneOf("", "|", ",", "\n", "#", "_", ":", "=", "-", "0", "1e39", "NaN", "2147483647", "\nTrack", "#BPM", "Pitch=", "On Note"),
            Gen.String[0, 4]);
        var damaged = Gen.Select(Gen.Int[0, sample.Length], Gen.Int[0, 40], junk).Array[1, 4]
            .Select(edits => edits.Aggregate(sample, Splice));
        // Another exception type than FormatException fails the test. One thread, because the
        // samples share the canvas.
        damaged.Sample(text =>
        {
            try
            {
                import(text);
            }
            catch (FormatException)
            {
                Assert.Equal(whole, Snapshot(canvas));
                return;
            }

            // A damaged file that still reads is a chart like any other; the canvas takes it, and the next sample starts afresh.
            import(sample);
        }, iter: Mutations, threads: 1);
        Assert.Equal(whole, Snapshot(canvas));
    });

    /// <summary>A shipped file of a kind, and its way onto the canvas: the reader first, the import only for what it read.</summary>
    private static (string Sample, Action<string> Import) Shipped(string kind, CreationNotes_EditMidi canvas)
    {
        var rawPath = Path.Combine(ContentFolder.StreamingAssets, "MidiData", "MidiData03.txt");
        var raw = File.ReadAllText(rawPath);
        var converted = MidiSong_Original.CreationMidiSong(raw);
        converted.TimeReset_Realtime();
        switch (kind)
        {
            case "raw export":
                return (raw, text =>
                {
                    var song = MidiSong_Original.CreationMidiSong(text);
                    song.TimeReset_Realtime();
                    ImportMidi(MidiTrack.LoadMidiTracks(song.DataToString()));
                }
                );
            case "converted export":
                return (converted.DataToString(), text => ImportMidi(MidiTrack.LoadMidiTracks(text)));
            case "MIDI-edit chart":
                ImportMidi(MidiTrack.LoadMidiTracks(converted.DataToString()));
                // Writes the file that the next line reads back by the same name, so the import
                // above must come first.
                Assert.True(canvas.ExportMidiTrack("", 3, 0, 0));
                return (File.ReadAllText(MidiTrack.NameOf("", 3, 0, 0).StreamingPath), text =>
                {
                    canvas.MidiTracks = MidiTrack.NoteTextToMidiTracks(text);
                    canvas.InputBasisTrack();
                }
                );
            default:
                var (_, chart) = CanvasKit.WordCharts.MinBy(chart => chart.Text.Length);
                return (chart, text =>
                {
                    canvas.FreeWordTracks = FreeWordTrack.NoteTextToWordTrack(text);
                    canvas.InputFreeWordTrack();
                }
                );
        }

        void ImportMidi(List<MidiTrack> tracks)
        {
            // The reader ran as this call's argument, so a text it refuses throws before the
            // canvas is touched.
            canvas.MidiTracks = tracks;
            canvas.InputMidiTrack(timeforBPM: false);
        }
    }

    /// <summary>The first lines of a file, and the first notes of each line.</summary>
    private static string Excerpt(string text) =>
        string.Join('\n', text.Split('\n').Take(KeptLines).Select(line => string.Join(',', line.Split(',').Take(KeptNotes))));

    private static string Snapshot(CreationNotes_EditMidi canvas) => string.Join(',', canvas.EditNotePool.Select(note =>
        FormattableString.Invariant($"{note.MusicTime}|{note.ScenePosition.X}|{note.MyNoteType}|{NoteCode.ValueOf(note)}|{note.ID}")))
        + FormattableString.Invariant($"/{canvas.SongName}/{canvas.BPM}/{canvas.EditFreeNotePool.Count}/{canvas.MidiNotePools.Count}");

    private static string Splice(string text, (int At, int Removed, string Added) edit)
    {
        // At was drawn for the unedited length, so an earlier edit's deletion can leave it past
        // the end. In a text of 10, At 8 and Removed 40 keep the first 8 characters and put Added
        // after them.
        var at = Math.Min(edit.At, text.Length);
        return string.Concat(text.AsSpan(0, at), edit.Added, text.AsSpan(Math.Min(text.Length, at + edit.Removed)));
    }
}
