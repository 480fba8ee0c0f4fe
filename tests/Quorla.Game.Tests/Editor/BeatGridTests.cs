using Quorla.Game.Editor.Canvas;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Tests.Editor;

public class BeatGridTests
{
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

        canvas.EditNotePool_BPMCheck(1.35f, 0, 4);
        Assert.Equal([0.5f, 0.5f, 1.0f, 1.25f, 1.45f], new[] { chordA, chordB, dragA, dragB, last }.Select(note => note.MusicTime));

        MGData.BPM = 0;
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
        canvas.AddNote(NoteType.Double, -100, 0, 8.0f, true);
        canvas.AddNote(NoteType.HoldNote, -80, 1, 8.0f, true);
        canvas.AddNote(NoteType.Normal, 150, 0, 8.0f, true);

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
            Assert.Equal(30, line.Gridlines.Scale.Y, 0.01f);
            Assert.Equal((label, yellow ? new Color(1, 1, 0, 0.9f) : new Color(1, 1, 1, 0.8f)), (line.Beat.Text, line.Beat.Color));
            Assert.Equal(line.GridMaterial[beats % 3 == 0 ? 1 : 0], line.MyMeshRenderer.Color);
        });
}
