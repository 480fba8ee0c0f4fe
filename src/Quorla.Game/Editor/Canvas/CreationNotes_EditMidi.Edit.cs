using Quorla.Game.Editor.Model;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Canvas;

// Adding, removing and replacing notes, filing them by lane, and keeping the lists in time order.
public sealed partial class CreationNotes_EditMidi
{
    /// <summary>Adds a note like a snapshot, with its id, value and sounds. Null when no note could be had.</summary>
    public Note? AddNote(NoteData record)
    {
        var kind = record.Type;
        var spValue = kind is NoteType.ShowNote1 or NoteType.ShowNote2 ? record.SPValue : 0;
        if (CreateGrowing(kind, record.Pos.X, record.MusicTime, record.NoteValue, spValue) is not { } note)
        {
            return null;
        }

        note.ID = record.ID;
        note.CopySEID(record);
        return ChartView.Add(note);
    }

    /// <summary>Adds a note of a kind; <paramref name="NoteValue"/> is an arrow's angle or a hold's or show note's length.</summary>
    /// <param name="Sequence">Kept for the callers that asked for the notes to be sorted: the chart is always in time order.</param>
    public Note? AddNote(NoteType iNoteType, float Pos, float NoteValue, float MusicTime, bool Sequence) =>
        ChartView.Add(CreateGrowing(iNoteType, Pos, MusicTime, NoteValue));

    /// <summary>Takes a note off the chart, and gives it back to its pool. A show note is only hidden.</summary>
    public void SubNote(Note? DelNote)
    {
        if (DelNote is not null && RecordOf(DelNote) is { } record)
        {
            Chart.Remove(record);
        }
    }

    public void RemoveALLNote() => Chart.Clear();

    /// <summary>The changes of a note's kind.</summary>
    public KindChanges Kinds => field ??= new(this);

    /// <summary>Replaces a note by one of another kind, which keeps its time, lane, id and sounds.</summary>
    /// <returns>The new note; null when the kind is the same or no note could be had, and the canvas is then unchanged.</returns>
    public Note? EditNotePool_TypeChange(Note? LNote, NoteType ToType) =>
        LNote is not null && EditNotePool.Contains(LNote) ? Kinds.Replace(LNote, ToType, keepWordNote: true) : null;

    /// <summary>Replaces the note at a position of the edit list by one of another kind, from its lane and time only.</summary>
    public Note? EditNotePool_TypeChange(int id, NoteType ToType) =>
        id >= 0 && id < EditNotePool.Count ? Kinds.Replace(EditNotePool[id], ToType, keepWordNote: false) : null;

    /// <summary>Lets the word editor's position tool carry a note's place and word over to its replacement.</summary>
    public static void TypeChange(Note NowNote, Note newNote)
    {
        if (MGEditData.editNoteType == MGEditData.EditNoteType.FreeWord)
        {
            Instance?.Watcher?.OnMainNoteTypeSet(NowNote, newNote);
        }
    }

    /// <summary>Tells the chart that a note on the canvas was moved or edited: its lane, time, kind, value, sounds and word.</summary>
    public void TracksSet(Note note) => NoteEdited(note);

    /// <summary>As <see cref="TracksSet"/>: the position tool follows the chart.</summary>
    public void TracksSet2(Note note) => NoteEdited(note);

    /// <summary>Exchanges the notes of two containers. Times stay, and the edit list is not sorted again.</summary>
    public void TracksMove(int formId, int toId) => Shifts.ExchangeTracks(formId, toId);

    public void EditNotePoolPosRest() => Shifts.PlaceAll();

    public void PatternOffset(float Offset) => Shifts.Offset(Offset);

    public Note? GetBeforeNote(Note? N) => Picker.NoteBefore(N);

    public Note? SearchNote(NoteData vNoteData) => Picker.NoteOf(vNoteData);

    /// <summary>Puts the edit list in the chart's time order. The chart does so after every edit; nothing needs to ask.</summary>
    public void EditNotePoolSequence() => TimeOrder.Sort(EditNotePool);

    /// <summary>Puts the main notes in time order, as the chart does after every edit.</summary>
    public void EditFreeNotePoolSequence() => TimeOrder.Sort(EditFreeNotePool);

    /// <summary>Builds the main notes afresh from the notes on lanes up to 100.</summary>
    public void EditFreeNotePoolReset()
    {
        EditFreeNotePool.Clear();
        EditFreeNotePool.AddRange(EditNotePool.Where(note => note.ScenePosition.X <= Lanes.Last));
        EditFreeNotePoolSequence();
        Watcher?.OnNoteUpdate();
    }

    /// <summary>The shown notes of a container, in its order.</summary>
    public List<Note> ShownNotesIn(int track) => Picker.ShownIn(Tracks[track]);

    /// <summary>Files a note into the container of its lane, and into the main notes or out of them.</summary>
    internal void File(Note note) => ChartView.File(note);
}
