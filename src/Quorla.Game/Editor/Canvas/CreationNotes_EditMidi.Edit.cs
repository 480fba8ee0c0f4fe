using Quorla.Game.Editor.Model;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Canvas;

// Adding, removing and replacing notes, filing them by lane, and keeping the lists in time order.
public sealed partial class CreationNotes_EditMidi
{
    /// <summary>Two places closer than this, squared, are one.</summary>
    private const float SamePlace = 1e-10f;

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
        return Added(note);
    }

    /// <summary>Adds a note of a kind; <paramref name="NoteValue"/> is an arrow's angle or a hold's or show note's length.</summary>
    /// <param name="Sequence">Kept for the callers that asked for the notes to be sorted: the chart is always in time order.</param>
    public Note? AddNote(NoteType iNoteType, float Pos, float NoteValue, float MusicTime, bool Sequence) =>
        Added(CreateGrowing(iNoteType, Pos, MusicTime, NoteValue));

    /// <summary>Takes a note off the chart, and gives it back to its pool. A show note is only hidden.</summary>
    public void SubNote(Note? DelNote)
    {
        if (DelNote is not null && records.TryGetValue(DelNote, out var record))
        {
            Chart.Remove(record);
        }
    }

    public void RemoveALLNote() => Chart.Clear();

    /// <summary>Replaces a note by one of another kind, which keeps its time, lane, id and sounds.</summary>
    /// <returns>The new note; null when the kind is the same or no note could be had, and the canvas is then unchanged.</returns>
    public Note? EditNotePool_TypeChange(Note? LNote, NoteType ToType) =>
        LNote is not null && EditNotePool.Contains(LNote) ? TypeChange(LNote, ToType, keepWordNote: true) : null;

    /// <summary>Replaces the note at a position of the edit list by one of another kind, from its lane and time only.</summary>
    public Note? EditNotePool_TypeChange(int id, NoteType ToType) =>
        id >= 0 && id < EditNotePool.Count ? TypeChange(EditNotePool[id], ToType, keepWordNote: false) : null;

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
    public void TracksMove(int formId, int toId)
    {
        if (formId == toId)
        {
            return;
        }

        using var batch = Chart.Change();
        var shift = Lanes.Spacing * (toId - formId);
        var moving = ShownNotesIn(formId);
        foreach (var note in ShownNotesIn(toId))
        {
            Shift(note, -shift);
        }

        foreach (var note in moving)
        {
            Shift(note, shift);
        }

        void Shift(Note note, float by)
        {
            note.Object.WorldPosition += new Vector3(by, 0, 0);
            TracksSet(note);
        }
    }

    /// <summary>Puts the edit list in the chart's time order. The chart does so after every edit; nothing needs to ask.</summary>
    public void EditNotePoolSequence() => Sequence(EditNotePool);

    /// <summary>Puts the main notes in time order, as the chart does after every edit.</summary>
    public void EditFreeNotePoolSequence() => Sequence(EditFreeNotePool);

    /// <summary>Builds the main notes afresh from the notes on lanes up to 100.</summary>
    public void EditFreeNotePoolReset()
    {
        EditFreeNotePool.Clear();
        EditFreeNotePool.AddRange(EditNotePool.Where(note => note.ScenePosition.X <= Lanes.Last));
        EditFreeNotePoolSequence();
        Watcher?.OnNoteUpdate();
    }

    /// <summary>Places every note again, as after a change of the scroll speed.</summary>
    public void EditNotePoolPosRest()
    {
        foreach (var note in EditNotePool)
        {
            Replace(note);
        }
    }

    /// <summary>Moves every note by some seconds. Nothing is held above 0.</summary>
    public void PatternOffset(float Offset)
    {
        using var batch = Chart.Change();
        foreach (var note in EditNotePool.ToList())
        {
            note.MusicTime += Offset;
            Replace(note);
            NoteEdited(note);
        }
    }

    /// <summary>The latest earlier note on the same lane, for the reach of a played note; null after the end of a chain.</summary>
    public Note? GetBeforeNote(Note? N)
    {
        if (N is null || N.ScenePosition.X >= Lanes.FreeGuide)
        {
            return null;
        }

        Note? before = null;
        foreach (var note in EditNotePool)
        {
            if (note.MusicTime >= N.MusicTime)
            {
                break;
            }

            if (note.ScenePosition.X == N.ScenePosition.X)
            {
                before = note;
            }
        }

        return before is Note_FreeWordMainEdit { isEndTip: true } ? null : before;
    }

    /// <summary>The note that a snapshot was taken of: the same time, place and kind, a tap and a double counting as one kind.</summary>
    public Note? SearchNote(NoteData vNoteData)
    {
        foreach (var note in EditNotePool)
        {
            if (note.MusicTime == vNoteData.MusicTime && Vector3.DistanceSquared(note.ScenePosition, vNoteData.Pos) < SamePlace
                && SameKind(note.MyNoteType, vNoteData.Type))
            {
                return note;
            }
        }

        return null;

        static bool SameKind(NoteType note, NoteType record) =>
            note == record || (IsTapOrDouble(note) && IsTapOrDouble(record));
    }

    /// <summary>The shown notes of a container, in its order.</summary>
    public List<Note> ShownNotesIn(int track)
    {
        var notes = new List<Note>();
        foreach (var child in Tracks[track].Children)
        {
            if (child.IsShown && child.Find<Note>() is { } note)
            {
                notes.Add(note);
            }
        }

        return notes;
    }

    private static bool IsTapOrDouble(NoteType kind) => kind is NoteType.Normal or NoteType.Double;

    /// <summary>
    /// Sorts by time, keeping notes of one time in their order. The lists are nearly sorted as a rule, so an insertion sort is
    /// about as quick as a walk.
    /// </summary>
    private static void Sequence(List<Note> notes)
    {
        for (var next = 1; next < notes.Count; next++)
        {
            var note = notes[next];
            var place = next;
            while (place > 0 && notes[place - 1].MusicTime > note.MusicTime)
            {
                notes[place] = notes[place - 1];
                place--;
            }

            notes[place] = note;
        }
    }

    private Note? TypeChange(Note old, NoteType kind, bool keepWordNote)
    {
        if (old.MyNoteType == kind)
        {
            return null;
        }

        GrowIfEmpty(kind);
        var replacement = keepWordNote && MGEditData.editNoteType != MGEditData.EditNoteType.Basis && old is Note_FreeWordMainEdit wordNote
            ? Create(kind, new FreeWordData_Edit(wordNote))
            : Create(kind, old.ScenePosition.X, old.MusicTime, ValueFor(kind));
        if (replacement is null)
        {
            Log.Warning("NOTE不足");
            return null;
        }

        replacement.ID = old.ID;
        replacement.CopySEID(old);
        replacement.Object.Show();
        if (MGEditData.editNoteType == MGEditData.EditNoteType.FreeWord)
        {
            Watcher?.OnMainNoteTypeSet(old, replacement);
        }

        using var batch = Chart.Change();
        Added(replacement);
        SubNote(old);
        return replacement;

        static float ValueFor(NoteType kind) => kind == NoteType.ArrowNote ? DefaultArrowAngle : DefaultHoldLength;
    }

    /// <summary>Files a note into the container of its lane, and into the main notes or out of them.</summary>
    private void FileByLane(Note note)
    {
        var track = TrackIndexOf(note.ScenePosition.X);
        if (note.Object.Parent != Tracks[track])
        {
            note.Object.SetParent(Tracks[track], keepWorldPlace: true);
        }

        var isMain = EditFreeNotePool.Contains(note);
        if (track <= LastMainTrack)
        {
            if (!isMain)
            {
                EditFreeNotePool.Add(note);
            }

            mainNotesChanged = true;
        }
        else if (isMain)
        {
            EditFreeNotePool.Remove(note);
            Watcher?.OnMainNoteRemove(note);
            mainNotesChanged = true;
        }
    }
}
