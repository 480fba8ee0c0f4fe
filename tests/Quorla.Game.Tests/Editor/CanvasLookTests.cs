using Quorla.Game.Editor;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Scenes;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Tests.Editor;

public class CanvasLookTests
{
    [Fact]
    public void The_canvas_shows_the_largest_export_with_every_kind_of_note_over_its_beat_grid() => Fresh.Run(player =>
    {
        MGData.SpeedLv = 5;
        var canvas = CanvasKit.Make();
        canvas.Object.Order = Layer.Page + 100;
        var id = CanvasKit.ExportIds.MaxBy(id => new FileInfo(Path.Combine(ContentFolder.StreamingAssets, "MidiData", $"MidiData{id:00}.txt")).Length);
        canvas.MidiTracks = MidiTrack.LoadMidiTracks(id, toRealTime: true);
        canvas.InputMidiTrack(timeforBPM: false);
        MGData.BPM = canvas.BPM;

        const float From = 20;
        canvas.AddNote(NoteType.DragNote, -40, 0, From + 0.1f, false);
        canvas.AddNote(NoteType.DragNote, -20, 0, From + 0.25f, false);
        canvas.AddNote(NoteType.DragNote, 0, 0, From + 0.4f, false);
        canvas.AddNote(NoteType.ArrowNote, 20, 45, From + 0.6f, false);
        canvas.AddNote(NoteType.HoldNote, -60, 0.8f, From + 0.9f, false);
        canvas.AddNote(NoteType.Double, -20, 0, From + 1.3f, false);
        canvas.AddNote(NoteType.Double, 20, 0, From + 1.3f, false);
        canvas.AddNote(NoteType.ShowNote1, 140, 0.6f, From + 0.3f, false);
        canvas.AddNote(NoteType.ShowNote2, 160, 0.4f, From + 1.2f, false);
        canvas.EditNotePoolSequence();

        var grid = canvas.Object.Children.First(child => child.Name == "Grid");
        var period = UI_Gridlines.Period;
        for (var beat = (int)(From / period) - 8; beat < (int)(From / period) + 12; beat++)
        {
            Templates.Create<UI_Gridlines>(UI_Gridlines.TemplatePath, grid).GridlinesSet(beat, 0, canvas.beatMax);
        }

        var camera = PlayField.AddCamera(canvas.Object);
        camera.HalfHeight = 150;
        camera.Object.Position = new(50, 100, (From + 0.7f) * MGData.DownSpeed);
        player.WaitFrames(30).Screenshot("editor-canvas");

        Assert.Same(canvas.EditNotePool.First(note => note.MyNoteType == NoteType.ArrowNote),
            canvas.PickNote(camera, camera.ToScreen(canvas.PlaceOf(20, From + 0.6f))));
    });

    [Fact]
    public void The_word_canvas_shows_a_shipped_word_chart_with_its_words() => Fresh.Run(player =>
    {
        MGData.SpeedLv = 5;
        var canvas = CanvasKit.Make(MGEditData.EditNoteType.FreeWord);
        canvas.Object.Order = Layer.Page + 100;
        canvas.FreeWordTracks = FreeWordTrack.NoteTextToWordTrack(CanvasKit.WordCharts.MaxBy(chart => chart.Text.Length).Text);
        canvas.InputFreeWordTrack();

        var middle = canvas.EditFreeNotePool[canvas.EditFreeNotePool.Count / 2].MusicTime;
        var camera = PlayField.AddCamera(canvas.Object);
        camera.HalfHeight = 150;
        camera.Object.Position = new(50, 100, middle * MGData.DownSpeed);
        player.WaitFrames(30).Screenshot("editor-canvas-words");

        Assert.Contains(canvas.EditFreeNotePool, note => note is Note_FreeWordMainEdit { isWord: true } word && word.WordText.Object.IsShown);
    });

    /// <summary>
    /// Scrolled through a long song, each editor draws just what it would draw with nothing left out, a hold that runs through the
    /// screen from a beat far above it too, while the walk through the grid and the notes leaves out most of them.
    /// </summary>
    [Fact]
    public void Both_editors_leave_out_only_the_beats_and_notes_off_screen() => Fresh.Run(player =>
    {
        var midi = EditorKit.Midi(player);
        var largest = CanvasKit.ExportIds.MaxBy(id => new FileInfo(Path.Combine(ContentFolder.StreamingAssets, "MidiData", $"MidiData{id:00}.txt")).Length);
        MGEditData.SongId = largest;
        midi.GetMidiTrack();
        player.Wait(0.3);
        Check(midi);
        Check(EditorKit.Word(player));

        // Sparks and trails place themselves and are never left out for where they stand; an idle note's draw nothing.
        HashSet<Visual> Drawn() => [.. player.Host.ShownVisuals().Select(item => item.Visual).Where(visual => visual is not (Particles or Trail))];

        void Check(ChartEditorScene editor)
        {
            var canvas = editor.creationNotes_Edit;
            for (var time = 2f; time < 90; time += 1.5f)
            {
                EditorKit.Note(editor, -20, time);
            }

            canvas.AddNote(NoteType.HoldNote, 20, 30, 35, true);
            canvas.TracksSet(canvas.EditNotePool.First(note => note.MyNoteType == NoteType.HoldNote));
            foreach (var time in new[] { 0f, 40, 61.3f })
            {
                editor.NowTime = time;
                player.WaitFrames(2);
                var drawn = Drawn();
                var branches = canvas.Object.SelfAndDescendants().Concat(editor.GridlineContainer.SelfAndDescendants()).ToList();
                var culled = branches.Where(branch => branch.IsCulled).ToList();

                // A beat's line that the screen has not come near is not made yet, which leaves it out too; the lines made here for
                // every beat must then add nothing to what is drawn.
                var unmade = editor.Grid.Count - editor.Grid.Made;
                Assert.True(culled.Count(branch => branch.Find<UI_Gridlines>() is not null) + unmade > editor.Grid.Count / 2, $"{time} s");
                Assert.Contains(culled, branch => branch.Find<Note>() is not null);
                Assert.Equal(editor.Grid.Count, editor.Gridlines.Count);
                culled.ForEach(branch => branch.IsCulled = false);
                Assert.Equal(Drawn(), drawn);
            }
        }
    });

    /// <summary>
    /// The field's ground lies beside the played band rather than under it. Across the field, from the first lane's edge to the last's,
    /// no point shows the black behind the canvas, in either editor, and the played band ends where the chart's played lanes do.
    /// </summary>
    [Fact]
    public void The_field_is_filled_from_edge_to_edge_and_its_played_band_ends_at_the_last_played_lane() => Fresh.Run(player =>
    {
        Check(EditorKit.Midi(player), isWordChart: false);
        Check(EditorKit.Word(player), isWordChart: true);

        void Check(ChartEditorScene editor, bool isWordChart)
        {
            const float Edge = CreationNotes_EditMidi.LeftmostLane - (Lanes.Spacing / 2), Step = 0.5f;
            var time = editor.NowTime + 1;
            using var shot = player.Host.TakeScreenshot();
            var foot = Stage.Find("Status")!.ScreenBounds.Top;
            Color At(float x) => shot.At(EditorKit.OnScreen(editor, x, time));
            Assert.InRange(EditorKit.OnScreen(editor, 0, time).Y, foot, Screen.Height);
            for (var x = Edge + 1; x < CreationNotes_EditMidi.RightmostLane + (Lanes.Spacing / 2) - 1; x += Step)
            {
                var color = At(x);
                Assert.True(color.R + color.G + color.B > 0.1f, $"the field is black at lane position {x}");
            }

            var end = CreationNotes_EditMidi.LastPlayedLane(isWordChart) + (Lanes.Spacing / 2);
            Assert.Equal(Theme.Ink, At(end - 5), Near);
            Assert.Equal(Theme.Night, At(end + 5), Near);
        }

        static bool Near(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 0.03f;
    });

    /// <summary>
    /// Song 3 in the MIDI editor, the clock well into it: the notes that it has passed still show under the clock, down to the status
    /// line at the canvas's foot, and none is drawn past it. The screenshot shows the bars of three beats over them.
    /// </summary>
    [Fact]
    public void The_notes_that_the_clock_has_passed_stay_inside_the_canvas_frame() => Fresh.Run(player =>
    {
        var midi = EditorKit.Midi(player);
        MGEditData.SongId = 3;
        midi.GetMidiTrack();
        midi.NowTime = 20;
        player.Wait(0.3).Screenshot("editor-midi-song3-past-the-clock");

        var foot = Stage.Find("Status")!.ScreenBounds.Top;
        var drawn = player.Host.ShownVisuals().Select(shown => shown.Visual.Object.FindAbove<Note>()).OfType<Note>().Distinct().ToList();
        var places = drawn.Select(note => EditorKit.OnScreen(midi, note.ScenePosition.X, note.MusicTime).Y).ToList();
        Assert.Contains(places, y => y < EditorKit.OnScreen(midi, 0, midi.NowTime).Y && y > foot);
        var radius = Screen.PixelsPerUnit * 30;
        Assert.All(places, y => Assert.True(y > foot - radius, $"a note is drawn at {y:0} px, under the canvas's foot at {foot:0} px"));
    });
}
