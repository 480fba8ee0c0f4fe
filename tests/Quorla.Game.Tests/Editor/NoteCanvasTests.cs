/*
 * Checks the note canvas: how it files notes by lane and time, draws them from pools, and keeps
 * its views in step with the chart model behind it. AddNote, Place, TracksSet2 and
 * EditNotePool_TypeChange are called on the canvas itself, while other edits go through
 * canvas.Chart and must show up in the views. EditNotePool holds the notes in use, and
 * EditFreeNotePool those on the played lanes, both in time order. Removed views are hidden and
 * return to the pool of their kind. Each test builds a canvas of its own inside Fresh.Run.
 */
using Quorla.Game.Editor;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Model;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Tests.Editor;

public class NoteCanvasTests
{
    [Fact]
    public void Notes_are_filed_by_lane_and_only_the_played_lanes_are_main_notes() => Fresh.Run(() =>
    {
        // A container is 20 wide and the first starts at -100, so the index is (x + 100) / 20
        // rounded down and held within 0 to 19: -81 gives 0, -80 gives 1, 299 gives 19, and 350
        // would give 22 but stays at 19. Containers 0 to 10 are the played lanes, which is why
        // 119.9 is a main note and 120 is not.
        var canvas = CanvasKit.Make();
        (float X, int Track, bool Main)[] cases =
        [
            (-100, 0, true), (-81, 0, true), (-80, 1, true), (119.9f, 10, true), (120, 11, false), (200, 15, false), (299, 19, false),
            (350, 19, false), (-130, 0, true),
        ];

        foreach (var (x, track, main) in cases)
        {
            var note = canvas.AddNote(NoteType.Normal, x, 0, 1, Sequence: false)!;
            // The x on both sides cannot differ; it is there so that a failure names its case.
            Assert.Equal((x, track, main), (x, canvas.Tracks.IndexOf(note.Object.Parent!), canvas.EditFreeNotePool.Contains(note)));
        }
    });

    [Fact]
    public void The_canvas_draws_what_the_chart_model_holds_and_follows_its_edits_and_batches() => Fresh.Run(() =>
    {
        var canvas = CanvasKit.Make();
        var shown = 0;
        canvas.ChartShown += () => shown++;
        // Added to the model alone, the note still gets a view, and ViewOf and RecordOf lead from
        // one to the other.
        var hold = canvas.Chart.Add(new EditorNote(NoteType.HoldNote, 20, 2, 0.5f));
        var view = canvas.ViewOf(hold)!;
        Assert.Equal((20f, 2f, 0.5f, 6), (view.ScenePosition.X, view.MusicTime, view.HoldLength, canvas.Tracks.IndexOf(view.Object.Parent!)));
        Assert.Same(hold, canvas.RecordOf(view));

        var early = canvas.AddNote(NoteType.Normal, 0, 0, 3, Sequence: false)!;
        // Moving the hold from 2 to 4 seconds puts it behind the note at 3. Lane 140 is container
        // 12, past the played lanes, so it also leaves the main notes.
        canvas.Chart.Move(hold, 140, 4);
        Assert.Equal([early, view], canvas.EditNotePool);
        Assert.Equal((canvas.PlaceOf(140, 4), 12), (view.Object.WorldPosition, canvas.Tracks.IndexOf(view.Object.Parent!)));
        Assert.DoesNotContain(view, canvas.EditFreeNotePool);

        shown = 0;
        // Inside a batch the model changes at once but the canvas waits, and the two edits are
        // shown together when the batch closes.
        using (canvas.Chart.Change())
        {
            canvas.Chart.Move(canvas.RecordOf(early)!, 0, 5);
            canvas.Chart.Remove(hold);
            Assert.Equal(0, shown);
        }

        Assert.Equal(1, shown);
        Assert.Equal([early], canvas.EditNotePool);
        Assert.False(view.Object.IsShown);
        // The removed view is hidden and goes back to the pool of its kind, ready to be used
        // again.
        Assert.Contains(view, canvas.HoldNotePool);
        Assert.Equal(1, canvas.CalNoteCount(CreationNotes_EditMidi.LastMainTrack + 1)[CreationNotes_EditMidi.AllSlot]);
    });

    [Fact]
    public void The_main_notes_stay_in_time_order_as_notes_are_added() => Fresh.Run(() =>
    {
        var canvas = CanvasKit.Make();
        // The times come out of order on purpose: 0.5 has to go in front of notes already filed,
        // the others at the end.
        foreach (var time in new[] { 1f, 1.5f, 0.5f, 2f })
        {
            canvas.AddNote(NoteType.Normal, 0, 0, time, Sequence: false);
        }

        Assert.Equal([0.5f, 1f, 1.5f, 2f], canvas.EditFreeNotePool.Select(note => note.MusicTime));
    });

    [Fact]
    public void The_pools_are_filled_once_and_grow_by_one_note_when_a_kind_runs_out() => Fresh.Run(() =>
    {
        var canvas = CanvasKit.Make();
        int[] sizes = [canvas.NotePool.Count, canvas.DoubleNotePool.Count, canvas.DragNotePool.Count, canvas.ArrowNotePool.Count,
            canvas.HoldNotePool.Count, canvas.ShowNotePool1.Count, canvas.ShowNotePool2.Count];
        Assert.Equal([1000, 500, 500, 50, 50, 12, 12], sizes);

        // One note more than the pool of 1000 holds. The remainder by 11 spreads the notes over
        // lanes -100 to 100, all of them played.
        for (var index = 0; index < 1001; index++)
        {
            Assert.NotNull(canvas.AddNote(NoteType.Normal, -100 + (index % 11 * 20), index * 0.1f, 0, Sequence: false));
        }

        Assert.Equal((0, 1001), (canvas.NotePool.Count, canvas.EditNotePool.Count));
        canvas.RemoveALLNote();
        // The note made beyond the first filling stays in the pool, which therefore ends with
        // 1001.
        Assert.Equal((1001, 0, 0), (canvas.NotePool.Count, canvas.EditNotePool.Count, canvas.EditFreeNotePool.Count));
        Assert.All(canvas.NotePool, note => Assert.False(note.Object.IsShown));
    });

    [Fact]
    public void A_kind_without_a_template_makes_no_note_and_changes_nothing() => Fresh.Run(() =>
    {
        // Built by hand because the missing template has to be set before NotePoolInitial fills
        // the pools.
        var canvas = Templates.Create<CreationNotes_EditMidi>(CreationNotes_EditMidi.TemplatePath);
        canvas.Pools.SetTemplate(NoteType.ArrowNote, "prefab/MusicGameEditor/NoSuchNote");
        canvas.NotePoolInitial();
        var tap = canvas.AddNote(NoteType.Normal, 0, 0, 1, true)!;

        Assert.Null(canvas.AddNote(NoteType.ArrowNote, 0, 90, 2, true));
        Assert.Null(canvas.AddNote(new NoteData(0, default, 2, NoteType.ArrowNote, 90)));
        // When no replacement can be made, the old note must stay in the list, shown and of its
        // old kind.
        Assert.Null(canvas.EditNotePool_TypeChange(tap, NoteType.ArrowNote));
        Assert.Equal([tap], canvas.EditNotePool);
        Assert.Equal(NoteType.Normal, tap.MyNoteType);
        Assert.True(tap.Object.IsShown);
    });

    /// <summary>
    /// The word canvas carries the value over, even from an angle to a length, but a hold gets at
    /// least 0.1, so 0 becomes 0.1. The basis canvas gives the new kind a starting value instead:
    /// 0.3 for a hold, 90 for an arrow.
    /// </summary>
    [Theory]
    [InlineData(MGEditData.EditNoteType.FreeWord, NoteType.ArrowNote, 45f, NoteType.HoldNote, 45f)]
    [InlineData(MGEditData.EditNoteType.FreeWord, NoteType.Normal, 0f, NoteType.HoldNote, 0.1f)]
    [InlineData(MGEditData.EditNoteType.Basis, NoteType.Normal, 0f, NoteType.HoldNote, 0.3f)]
    [InlineData(MGEditData.EditNoteType.Basis, NoteType.HoldNote, 2f, NoteType.ArrowNote, 90f)]
    public void A_kind_change_keeps_time_lane_and_sounds_and_on_the_word_canvas_the_value(
        MGEditData.EditNoteType canvasKind, NoteType from, float value, NoteType to, float kept) => Fresh.Run(() =>
    {
        var canvas = CanvasKit.Make(canvasKind);
        var old = canvas.AddNote(new NoteData(42, new(-60, 0, 0), 3.5f, from, value) { SEID = { 42, 45 }, SETime = { 0, 0.25f } })!;
        canvas.Place(old, -60, 3.5f);

        // Changing to the kind the note already has gives null and leaves it alone, so null does
        // not only mean a missing template.
        Assert.Null(canvas.EditNotePool_TypeChange(old, from));
        var replacement = canvas.EditNotePool_TypeChange(old, to)!;

        // The replacement is another view, so callers must go on with the returned note; the old
        // one is hidden.
        Assert.Equal((to, 3.5f, -60f, 42), (replacement.MyNoteType, replacement.MusicTime, replacement.ScenePosition.X, replacement.ID));
        Assert.Equal(kept, NoteCode.ValueOf(replacement));
        Assert.Equal([42, 45], replacement.SEID);
        Assert.Equal([0, 0.25f], replacement.SETime);
        Assert.Equal([replacement], canvas.EditNotePool);
        Assert.False(old.Object.IsShown);
    });

    [Theory]
    [InlineData(NoteType.ArrowNote, 30f)]
    [InlineData(NoteType.HoldNote, 1.5f)]
    [InlineData(NoteType.ShowNote2, 2.5f)]
    public void A_snapshot_comes_back_with_its_angle_or_length(NoteType kind, float value) => Fresh.Run(() =>
    {
        var canvas = CanvasKit.Make();
        var record = new NoteData(7, new(20, 0, 0), 2, kind, value) { SPValue = 3 };

        var note = canvas.AddNote(record)!;

        Assert.Equal((kind, value, 7), (note.MyNoteType, NoteCode.ValueOf(note), note.ID));
        // Only the show note keeps SPValue; on the arrow and the hold the 3 from the record is
        // dropped.
        Assert.Equal(kind == NoteType.ShowNote2 ? 3 : 0, note.SPValue);
        // The snapshot is a new object, so the search has to match by content and not by
        // reference.
        Assert.Same(note, canvas.SearchNote(new NoteData(note)));
    });

    [Fact]
    public void Moving_a_note_off_the_played_lanes_tells_the_position_tool_and_moving_it_back_files_it_in_time_order() => Fresh.Run(() =>
    {
        var canvas = CanvasKit.Make(MGEditData.EditNoteType.FreeWord);
        var watcher = new Watcher();
        // Set before the first note is added, so that the adds are heard too; each is told as an
        // update.
        canvas.Watcher = watcher;
        var (early, late) = (canvas.AddNote(NoteType.Normal, 0, 0, 1, true)!, canvas.AddNote(NoteType.Normal, 0, 0, 5, true)!);
        var moved = canvas.AddNote(NoteType.Normal, 0, 0, 3, true)!;
        Assert.All(watcher.Heard, heard => Assert.Equal("updated", heard));
        watcher.Heard.Clear();

        // Setting X only shifts the object. TracksSet2 must follow, as it files the note anew in
        // its container and among the main notes.
        moved.Object.X = 130;
        canvas.TracksSet2(moved);
        Assert.Equal(["removed", "updated"], watcher.Heard);
        Assert.Equal([early, late], canvas.EditFreeNotePool);

        moved.Object.X = 0;
        canvas.TracksSet2(moved);
        // Coming back, the note at 3 goes between those at 1 and 5 and not to the end.
        Assert.Equal([early, moved, late], canvas.EditFreeNotePool);

        var replacement = canvas.EditNotePool_TypeChange(moved, NoteType.ArrowNote)!;
        // The watcher hears of the replacement before the removal, so it can pass to the new note
        // before the old one goes. Only the last three entries are read, as earlier moves have
        // left theirs in the list.
        Assert.Equal(["replaced", "removed", "updated"], watcher.Heard[^3..]);
        canvas.SubNote(replacement);
        Assert.Equal(["removed", "updated"], watcher.Heard[^2..]);
        Assert.Equal([early, late], canvas.EditNotePool);
    });

    [Fact]
    public void Containers_exchange_their_notes_and_a_container_with_itself_stays() => Fresh.Run(() =>
    {
        var canvas = CanvasKit.Make();
        // Lane -40 is container 3 and lane 20 is container 6, the numbers used below.
        var (left, right) = (canvas.AddNote(NoteType.Normal, -40, 0, 1, true)!, canvas.AddNote(NoteType.DragNote, 20, 0, 2, true)!);

        canvas.TracksMove(3, 3);
        Assert.Equal((-40f, 20f), (left.ScenePosition.X, right.ScenePosition.X));

        // Both directions happen in one call: each note takes the other container's lane as well
        // as its parent.
        canvas.TracksMove(3, 6);
        Assert.Equal((20f, -40f), (left.ScenePosition.X, right.ScenePosition.X));
        Assert.Equal((6, 3), (canvas.Tracks.IndexOf(left.Object.Parent!), canvas.Tracks.IndexOf(right.Object.Parent!)));
    });

    [Fact]
    public void The_note_before_ends_at_a_chain_end_and_on_the_free_lanes() => Fresh.Run(() =>
    {
        var canvas = CanvasKit.Make(MGEditData.EditNoteType.FreeWord);
        var first = canvas.AddNote(NoteType.Normal, 0, 0, 1, true)!;
        // The cast holds because the word canvas makes its notes of this type, which carries
        // isEndTip.
        var end = (Note_FreeWordMainEdit)canvas.AddNote(NoteType.Normal, 0, 0, 2, true)!;
        var last = canvas.AddNote(NoteType.Normal, 0, 0, 3, true)!;
        var free = canvas.AddNote(NoteType.Normal, 20, 0, 4, true)!;

        Assert.Same(first, canvas.GetBeforeNote(end));
        end.isEndTip = true;
        // The note before last is end, and once that closes its chain, nothing is handed back, not
        // even first.
        Assert.Null(canvas.GetBeforeNote(last));
        // The note at lane 20 gets none although last comes earlier in time on lane 0.
        Assert.Null(canvas.GetBeforeNote(free));
    });

    [Fact]
    public void A_pick_is_one_ray_against_the_canvas() => Fresh.Run(() =>
    {
        var canvas = CanvasKit.Make();
        var camera = PlayField.AddCamera(canvas.Object);
        var note = canvas.AddNote(NoteType.HoldNote, -20, 1, 0.5f, true)!;
        // A second note elsewhere, so that the pick has to choose and cannot just return the only
        // one.
        canvas.AddNote(NoteType.Normal, 40, 0, 0.5f, true);
        var onScreen = camera.ToScreen(note.ScenePosition);

        // A point 3 pixels beside the note still hits it, one 400 pixels off finds nothing.
        Assert.Same(note, canvas.PickNote(camera, onScreen + new Vector2(3, 0)));
        Assert.Null(canvas.PickNote(camera, onScreen + new Vector2(0, 400)));
        // CanvasPoint undoes ToScreen: the screen point of the note leads back to its lane, within
        // 0.01.
        Assert.True(canvas.CanvasPoint(camera, onScreen, out var point));
        Assert.Equal(note.ScenePosition.X, point.X, 0.01f);
    });

    /// <summary>
    /// Writes each call down as a word in the order it arrives, so the tests can check the sequence
    /// and not only the number of calls.
    /// </summary>
    private sealed class Watcher : IMainNoteWatcher
    {
        public List<string> Heard { get; } = [];

        public void OnMainNoteRemove(Note note) => Heard.Add("removed");

        public void OnNoteUpdate() => Heard.Add("updated");

        public void OnMainNoteTypeSet(Note old, Note replacement) => Heard.Add("replaced");
    }
}
