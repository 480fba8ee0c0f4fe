/*
 * Checks the chart model by calling it directly, with no player or editor. Most tests build an
 * EditorChart, add notes, edit them and compare the order of Notes, the events raised or the
 * counts. The others cover the word note's record, the deletion history and the clock, each on its
 * own.
 */
using Quorla.Game.Editor.Model;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Tests.Editor;

/// <summary>The chart model alone: no scene, no canvas.</summary>
public class EditorChartTests
{
    [Fact]
    public void Notes_stay_in_time_order_through_adds_and_moves_and_those_of_one_time_keep_the_order_they_came_in()
    {
        var chart = new EditorChart();
        var (a, b, c) = (Tap(0, 2), Tap(20, 1), Tap(40, 2));
        chart.Add(a);
        chart.Add(b);
        chart.Add(c);
        Assert.Equal([b, a, c], chart.Notes);

        // Moved to time 2, b goes behind a and c, which were there before it. Its track follows
        // from the lane: (60 + 100) / 20 = 8.
        chart.Move(b, 60, 2);
        Assert.Equal([a, c, b], chart.Notes);
        Assert.Equal((60f, 2f, 8), (b.Lane, b.Time, b.Track));

        chart.Move(c, 40, 0.5f);
        // Each note stops at 0 by itself: c goes from 0.5 to 0 while the others go the full second
        // from 2 to 1, so distances can shrink.
        chart.Shift(-1);
        Assert.Equal([c, a, b], chart.Notes);
        Assert.Equal([0f, 1f, 1f], chart.Notes.Select(note => note.Time));
    }

    [Fact]
    public void Each_edit_is_told_at_once_and_a_batch_is_told_whole_when_the_outermost_one_ends()
    {
        var chart = new EditorChart();
        // Added before the handlers are attached, so this add is not among the things heard.
        var kept = chart.Add(Tap(0, 1));
        var heard = new List<string>();
        var edits = new List<EditorChartEdit>();
        chart.Added += note => heard.Add($"added {note.Time}");
        chart.Removed += note => heard.Add($"removed {note.Time}");
        chart.Changed += note => heard.Add($"changed {note.Time}");
        chart.Edited += edits.Add;

        chart.BeginChange(EditorEditKind.Delete);
        var passing = chart.Add(Tap(20, 3));
        using (chart.Change())
        {
            chart.SetValue(kept, 0.5f);
            chart.Remove(passing);
        }

        // The inner batch has ended but the outer one is still open, so Edited must stay silent,
        // although the single events have already come.
        Assert.Empty(edits);
        chart.Remove(kept);
        chart.EndChange();

        Assert.Equal(["added 3", "changed 1", "removed 3", "removed 1"], heard);
        var edit = Assert.Single(edits);
        Assert.Equal(EditorEditKind.Delete, edit.Kind);
        // The batch tells its net effect. The note added and removed inside it drops out, and the
        // one changed and then removed counts only as removed.
        Assert.Equal((0, 1, 0), (edit.Added.Count, edit.Removed.Count, edit.Changed.Count));
        Assert.Same(kept, edit.Removed[0]);

        chart.Add(kept);
        Assert.Equal(2, edits.Count);
        // A batch without an edit tells nothing, so the count stays at 2.
        using (chart.Change())
        {
        }

        Assert.Equal(2, edits.Count);
    }

    [Fact]
    public void A_note_is_held_once_and_only_a_held_note_can_be_changed()
    {
        var chart = new EditorChart();
        var note = chart.Add(Tap(0, 1));
        Assert.Throws<InvalidOperationException>(() => chart.Add(note));
        Assert.True(chart.Remove(note));
        Assert.False(chart.Remove(note));
        Assert.Throws<InvalidOperationException>(() => chart.Move(note, 20, 2));
        // An end without a beginning throws and must not disturb the nesting, so the chart is not
        // left in a batch.
        Assert.Throws<InvalidOperationException>(chart.EndChange);
        Assert.False(chart.IsChanging);
    }

    [Fact]
    public void The_counts_are_those_of_the_counted_notes_of_the_lanes_asked_for()
    {
        var chart = new EditorChart();
        foreach (var note in (EditorNote[])[
            Tap(-100, 1), new(NoteType.DragNote, -80, 2), new(NoteType.Double, -60, 3), new(NoteType.ArrowNote, 0, 4, 90),
            new(NoteType.HoldNote, 100, 5, 1), new(NoteType.ShowNote1, 20, 6, 1), Tap(120, 9), Tap(200, 0)])
        {
            chart.Add(note);
        }

        // Eleven lanes are tracks 0 to 10, so the notes on lanes 120 and 200 (tracks 11 and 15)
        // are left out and six of the eight count. The third figure is 7.5 / 5 = 1.5.
        var counts = chart.CountNotes(11);
        Assert.Equal([6, 5, (0.5f + 1 + 1 + 2 + 3) / 5, 1, 1, 1, 1, 1], counts);
        Assert.Equal(5, chart.CountNotes(11, note => note.Kind != NoteType.ShowNote1)[EditorCounts.AllSlot]);
        Assert.Equal(-999, new EditorChart().CountNotes(11)[EditorCounts.SpanSlot]);
        // This covers all twenty tracks, so tracks 11 and 15 appear here.
        Assert.Equal([1, 1, 1, 0, 0, 1, 1, 0, 0, 0, 1, 1, 0, 0, 0, 1, 0, 0, 0, 0], chart.TrackCounts());
        Assert.Equal([chart.Notes[^1]], chart.InTrack(11));
    }

    [Fact]
    public void A_word_note_keeps_its_word_place_and_guide_through_its_record()
    {
        var record = new FreeWordData_Edit
        {
            time = 2,
            trackPos = 20,
            Type = NoteCode.Hold,
            NoteValue = 0.5f,
            word = "雪",
            Pos = new(30, 0, -10),
            isEndTip = true,
            TipStartMode = 22,
        };
        var note = new WordEditorNote(record);
        Assert.Equal((NoteType.HoldNote, 20f, 2f, 0.5f), (note.Kind, note.Lane, note.Time, note.Value));

        var back = note.ToRecord();
        // Compared field by field, because ToRecord need not return the same object.
        Assert.Equal(
            (record.time, record.trackPos, record.Type, record.NoteValue, record.word, record.Pos, record.isEndTip, record.TipStartMode),
            (back.time, back.trackPos, back.Type, back.NoteValue, back.word, back.Pos, back.isEndTip, back.TipStartMode));
    }

    [Fact]
    public void The_deletion_history_gives_back_the_last_deletion_first_and_an_empty_one_as_a_step()
    {
        var history = new DeletionHistory();
        var (a, b, c) = (Tap(0, 1), Tap(20, 2), Tap(40, 3));
        history.Keep([a, b]);
        history.Keep([]);
        history.Keep([c]);
        Assert.Equal(3, history.Count);

        Assert.Equal([c], history.Take());
        // An empty list is a step that deleted nothing, while null means that no step is left;
        // callers have to tell the two apart.
        Assert.Equal([], history.Take());
        Assert.Equal([a, b], history.Take());
        Assert.Null(history.Take());

        history.Keep([a]);
        history.Clear();
        Assert.Null(history.Take());
    }

    [Fact]
    public void The_clock_stays_at_0_or_later_and_tells_only_of_a_move()
    {
        var clock = new EditorClock();
        var heard = new List<float>();
        clock.Moved += heard.Add;
        clock.Now = 2;
        clock.Now = 2;
        // Held at 0, this is a move from 2 and is told as 0. Setting 0 after it changes nothing
        // and is not told, nor was the second 2.
        clock.Now = -1;
        clock.Now = 0;
        Assert.Equal([2f, 0f], heard);
        Assert.Equal(0, clock.Now);
    }

    private static EditorNote Tap(float lane, float time) => new(NoteType.Normal, lane, time);
}
