/*
 * Checks how a free word note trades its data with a FreeWordData_Edit record and with the handle
 * that edits its place. RestNote with a record loads a note, the record's constructor reads it
 * back, and RestNote without one resets it. The handle takes over a note's look and place through
 * its own RestNote, and PosSetToMainNote carries a changed place back. The notes come straight
 * from their templates, with no canvas around them.
 */
using Quorla.Game.Editor;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Tests.Editor;

public class FreeWordNoteTests
{
    /// <summary>
    /// Only the hold comes back changed: its length of 0.02 is raised to 0.1, while the other
    /// values are kept.
    /// </summary>
    [Theory]
    [InlineData(NoteCode.Arrow, 45f, 45f)]
    [InlineData(NoteCode.Hold, 0.02f, 0.1f)]
    [InlineData(NoteCode.Show1, 3f, 3f)]
    [InlineData(NoteCode.Tap, 0f, 0f)]
    public void A_record_comes_back_from_the_canvas_as_it_went_in(int code, float value, float kept) => Fresh.Run(() =>
    {
        var record = new FreeWordData_Edit
        {
            time = 2.5f,
            Type = code,
            NoteValue = value,
            trackPos = 12,
            Pos = new(30, 0, -20),
            word = "river",
            isEndTip = true,
            TipStartMode = 21,
            SPValue = 3,
        };
        // The lane number is the place cut to a whole number: 12.9 has to read as 12, where
        // rounding to the nearest would give 13.
        var note = Make(NoteCode.KindOf(code), lane: 12.9f);

        note.RestNote(record);

        // The comparison covers the whole record, so the value expected back is put in before it.
        record.NoteValue = kept;
        Assert.Equivalent(record, new FreeWordData_Edit(note));
    });

    [Fact]
    public void Blanking_a_word_keeps_the_switch_and_a_reset_keeps_only_the_time() => Fresh.Run(() =>
    {
        var note = Make(NoteType.Normal, lane: -0.7f);
        note.RestNote(new FreeWordData_Edit { time = 4, word = "a", isEndTip = true, TipStartMode = 2 });

        // A blank hides the text, but isWord stays set; only the reset below clears it.
        note.SetWord(" ");
        Assert.Equal((true, false), (note.isWord, note.WordText.Object.IsShown));
        note.RestNote();
        Assert.Equal((4f, 0), (note.MusicTime, note.trackPos()));
        Assert.Equal(("", false, false, 0), (note.Word, note.isWord, note.isEndTip, note.TipStartMode));
    });

    [Fact]
    public void A_handle_mirrors_one_note_at_a_time_and_writes_its_place_back() => Fresh.Run(() =>
    {
        var tool = new DisplayObject("Tool") { Position = new(500, 0, 40), Angles = PlayField.Flat };
        var handle = Templates.Create<Note_FreeWordPosEdit>(FreeWordNoteTemplates.Handle, tool);
        handle.StartPos = tool.Position;
        var (arrow, unplayed) = (Make(NoteType.ArrowNote, lane: 20), Make(NoteType.Normal, lane: 25));
        arrow.RestNote(new FreeWordData_Edit { NoteValue = 45, Pos = new(10, 0, 5), word = "up" });

        handle.RestNote(arrow, 7);
        // The note's place lies in X and Z and the handle's in X and Y, so (10, 0, 5) becomes (10,
        // 5, 0).
        Assert.Equal(0, Vector3.Distance(new(10, 5, 0), handle.Object.Position), 0.001f);
        Assert.Equal(("7", "up"), (handle.IdText.Text, handle.WordText.Text));
        Assert.Equal((-45f, Color.White), (handle.Arrow.Parent!.Angles.Z, handle.NoteObj.Color));

        // Taking a second note must release the first, or two notes would claim the same handle;
        // hence the null ChildNote expected of the arrow.
        handle.RestNote(unplayed, 8);
        handle.Object.Position = new(3, -7, 0);
        // The way back swaps the axes again: (3, -7, 0) is stored as (3, 0, -7).
        handle.PosSetToMainNote();
        Assert.Equal((null, handle, new Vector3(3, 0, -7)), (arrow.ChildNote, unplayed.ChildNote, unplayed.NotePos));
        Assert.False(handle.Arrow.IsShown || handle.WordText.Object.IsShown || handle.NoteObj.Color == Color.White);
    });

    private static Note_FreeWordMainEdit Make(NoteType kind, float lane)
    {
        var note = Templates.Create<Note_FreeWordMainEdit>(FreeWordNoteTemplates.Main(kind));
        note.Object.X = lane;
        return note;
    }
}
