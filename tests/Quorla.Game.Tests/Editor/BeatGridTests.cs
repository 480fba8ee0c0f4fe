/*
 * Checks the editor's beat grid from both sides: notes snapped to it and the lines drawn for it.
 * The snapping and checking tests put notes on a canvas from CanvasKit, call one operation and
 * read the times and kinds back from the notes. The line tests read the bar and beat labels, the
 * height and the colour, first of a single line and then of the grid that the MIDI editor builds
 * as it loads a chart. MGData.BPM is shared state that sets the length of a beat, so the tests
 * that depend on it set it or load a chart first.
 */
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Tests.Editor;

public class BeatGridTests
{
    /// <summary>
    /// At 120 BPM a beat is 0.5 s and a quarter of it 0.125 s, so 1.30 is 10.4 steps and goes to
    /// 10, which is 1.25, while 1.32 is 10.56 steps and goes to 11. With offset 0.2 the point
    /// nearest to 0.01 would be -0.05, but that lies before the start, so the note goes to 0.075.
    /// </summary>
    [Theory]
    [InlineData(120, 4, 0, 1.30f, 1.25f)]
    [InlineData(120, 4, 0, 1.32f, 1.375f)]
    [InlineData(120, 4, 0, 1.25f, 1.25f)]
    [InlineData(120, 4, 0.1f, 0.04f, 0.1f)]
    [InlineData(120, 4, 0.2f, 0.01f, 0.075f)]
    [InlineData(120, 0, 0, 1.30f, 1.30f)]
    [InlineData(0, 4, 0, 1.30f, 1.30f)]
    [InlineData(-60, 4, 0, 1.30f, 1.30f)]
    public void A_note_snaps_to_the_nearer_grid_point_and_stays_without_a_tempo_or_division(
        float bpm, int division, float offset, float time, float snapped) => Fresh.Run(() =>
    {
        var canvas = CanvasKit.Make();
        MGData.BPM = bpm;
        var note = canvas.AddNote(NoteType.Normal, 0, 0, time, true)!;

        canvas.Note_BPMCheck(note, offset, division);

        Assert.Equal(snapped, note.MusicTime, 0.0001f);
        // The note's place in the scene has to move along with its time.
        Assert.Equal(canvas.PlaceOf(0, note.MusicTime).Z, note.ScenePosition.Z, 0.001f);
    });

    [Fact]
    public void The_whole_chart_snaps_with_chords_together_drag_runs_a_step_apart_and_nothing_past_the_end() => Fresh.Run(() =>
    {
        var canvas = CanvasKit.Make();
        MGData.BPM = 60;
        var (chordA, chordB) = (canvas.AddNote(NoteType.Normal, -100, 0, 0.61f, true)!, canvas.AddNote(NoteType.Double, -80, 0, 0.61f, true)!);
        var (dragA, dragB) = (canvas.AddNote(NoteType.DragNote, 0, 0, 1.0f, true)!, canvas.AddNote(NoteType.DragNote, 0, 0, 1.3f, true)!);
        var last = canvas.AddNote(NoteType.Normal, 0, 0, 1.45f, true)!;

        // Steps are 0.25 s at 60 BPM. The chord at 0.61 goes to 0.5 and the second drag note from
        // 1.3 to 1.25, one step after the first. The note at 1.45 lies past the end of 1.35 and
        // stays, where snapping would give 1.5.
        canvas.EditNotePool_BPMCheck(1.35f, 0, 4);
        Assert.Equal([0.5f, 0.5f, 1.0f, 1.25f, 1.45f], new[] { chordA, chordB, dragA, dragB, last }.Select(note => note.MusicTime));

        MGData.BPM = 0;
        // The end of 10 now takes in the last note, so only the missing tempo can keep it in
        // place.
        canvas.EditNotePool_BPMCheck(10, 0, 4);
        Assert.Equal(1.45f, last.MusicTime);
    });

    [Fact]
    public void Chords_become_doubles_lone_doubles_become_taps_and_twins_in_a_lane_are_reported() => Fresh.Run(() =>
    {
        var canvas = CanvasKit.Make();
        canvas.AddNote(NoteType.Normal, -100, 0, 5.000f, true);
        canvas.AddNote(NoteType.Normal, -80, 0, 5.009f, true);
        canvas.AddNote(NoteType.Normal, -100, 0, 6.000f, true);
        canvas.AddNote(NoteType.Normal, -80, 0, 6.020f, true);
        // A hundredth of a second apart is no chord, but near enough to partner a double.
        canvas.AddNote(NoteType.Double, -100, 0, 7.0f, true);
        canvas.AddNote(NoteType.Normal, -80, 0, 7.010f, true);
        // Neither the hold nor the tap at 150 counts as a partner, so this double becomes a tap.
        canvas.AddNote(NoteType.Double, -100, 0, 8.0f, true);
        canvas.AddNote(NoteType.HoldNote, -80, 1, 8.0f, true);
        canvas.AddNote(NoteType.Normal, 150, 0, 8.0f, true);

        // The one call converts both ways: two taps at 5 s become doubles and the lone double at 8
        // s a tap. That leaves nothing for CheckSingleNote to convert.
        Assert.Equal("_5.0_5.0\n雙轉換:2\n_8.0\n單擊轉換:1", canvas.CheckDoubleNote(11));
        Assert.Equal("\n單擊轉換:0", canvas.CheckSingleNote(11));
        string[] kinds = [.. canvas.EditNotePool.Where(note => note.ScenePosition.X < 120).Select(note => $"{note.MusicTime:0.000}{note.MyNoteType}")];
        Assert.Equal(["5.000Double", "5.009Double", "6.000Normal", "6.020Normal", "7.000Double", "7.010Normal", "8.000HoldNote", "8.000Normal"], kinds);

        Assert.Equal("", canvas.CheckTrackNote(11));
        for (var index = 0; index < 3; index++)
        {
            canvas.AddNote(NoteType.Normal, -40, 0, 12.2f, true);
        }

        canvas.AddNote(NoteType.Normal, 0, 0, 3, true);
        canvas.AddNote(NoteType.DragNote, 0, 0, 3, true);
        // Lanes are 20 apart and counted from 0 at -100, so -40 is lane 3 and 0 is lane 5. Three
        // notes at one time make three pairs and three entries, two notes make one. A tap and a
        // drag note are twins as well.
        Assert.Equal("有重複游標\n|3軌_12_12_12|5軌_3", canvas.CheckTrackNote(11));
    });

    [Theory]
    [InlineData(7, 0.5f, 4, 255f, "2 : 4", false)]
    [InlineData(6, 0f, 3, 195f, "3 : 1", true)]
    [InlineData(8, 0f, 9, 255f, "3 : 3", false)]
    public void A_grid_line_stands_at_its_beat_with_its_bar_and_beat(int id, float offset, int beats, float y, string label, bool yellow) =>
        Fresh.Run(() =>
        {
            MGData.BPM = 120;
            var line = Templates.Create<UI_Gridlines>(UI_Gridlines.TemplatePath);

            line.GridlinesSet(id, offset, beats);

            Assert.Equal(y, line.Object.Position.Y, 0.01f);
            // The line's scale is the height of one beat, 0.5 s of 60 units.
            Assert.Equal(30, line.Gridlines.Scale.Y, 0.01f);
            Assert.Equal((label, yellow ? new Color(1, 1, 0, 0.9f) : new Color(1, 1, 1, 0.8f)), (line.Beat.Text, line.Beat.Color));
            Assert.Equal(line.GridMaterial[beats % 3 == 0 ? 1 : 0], line.MyMeshRenderer.Color);
        });

    /// <summary>
    /// The labels count the bars of the chart as it loads, before any setting rebuilds the grid: song 3 in threes, and an export that
    /// changes from four beats to three at bar 3 and back to four at bar 5 in each of its meters.
    /// </summary>
    [Fact]
    public void The_grid_counts_the_bars_of_each_meter_of_a_loaded_export() => Fresh.Run(player =>
    {
        var editor = EditorKit.Midi(player);
        MGEditData.SongId = 3;
        editor.GetMidiTrack();
        Assert.Equal(["1 : 1", "1 : 2", "1 : 3", "2 : 1", "2 : 2"], Labels(0, 1, 2, 3, 4));
        Assert.Equal(editor.Gridlines[0].GridMaterial[1], editor.Gridlines[0].MyMeshRenderer.Color);

        // After the first meter of 4, Beat lists pairs of bar and meter: 3 from bar 3 and 4 from
        // bar 5.
        AtomicFile.WriteText(Path.Combine(DataFolder.StreamingAssets, "MidiData", "MidiData40.txt"), """
            BPM=120|Division=480|Beat=4,3,3,5,4|Meters|Tester
            Track 0
            Time|Event|Channel|Data
            1:1:000|Tempo||Tempo=500000
            Track 1 melody
            Time|Event|Channel|Data
            1:1:000|On Note|1|Pitch=C 4
            6:1:000|On Note|1|Pitch=D 4
            End of track
            """);
        MGEditData.SongId = 40;
        editor.GetMidiTrack();

        // Eight beats of two bars in four, six of two bars in three, then fours again from bar 5.
        Assert.Equal(["2 : 4", "3 : 1", "3 : 3", "4 : 1", "4 : 3", "5 : 1", "5 : 4", "6 : 1"], Labels(7, 8, 10, 11, 13, 14, 17, 18));
        Assert.Equal(
            [false, true, true, false],
            new[] { 7, 8, 13, 14 }.Select(id => editor.Gridlines[id].MyMeshRenderer.Color == editor.Gridlines[id].GridMaterial[1]));
        Assert.Equal(new Color(1, 1, 0, 0.9f), editor.Gridlines[14].Beat.Color);

        // A saved chart keeps its first meter, and a load of it at another tempo counts its bars in that.
        editor.ExportTrack();
        MGEditData.SongId = 3;
        editor.GetMidiTrack();
        MGEditData.SongId = 40;
        editor.InputTrack2();
        Assert.Equal(["1 : 4", "2 : 1"], Labels(3, 4));

        List<string> Labels(params int[] ids) => [.. ids.Select(id => editor.Gridlines[id].Beat.Text)];
    });
}
