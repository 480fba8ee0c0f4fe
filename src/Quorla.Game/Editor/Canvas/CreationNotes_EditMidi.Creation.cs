using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Canvas;

// Taking notes out of the pools, by values, by another note or by a word chart's record. None is made when the pool is empty.
public sealed partial class CreationNotes_EditMidi
{
    /// <summary>The angle of an arrow and the length of a hold or show note that are made from a note of another kind.</summary>
    public const float DefaultArrowAngle = 90, DefaultHoldLength = 0.3f;

    public Note? CreationNote(float x, float time) => Create(NoteType.Normal, x, time);

    public Note? CreationDoubleNote(float x, float time) => Create(NoteType.Double, x, time);

    public Note? CreationDragNote(float x, float time) => Create(NoteType.DragNote, x, time);

    public Note? CreationArrowNote(float x, float angle, float time) => Create(NoteType.ArrowNote, x, time, angle);

    public Note? CreationHoldNote(float x, float length, float time) => Create(NoteType.HoldNote, x, time, length);

    public Note? CreationShowNote1(float x, float length, float time, int spValue) => Create(NoteType.ShowNote1, x, time, length, spValue);

    public Note? CreationShowNote2(float x, float length, float time, int spValue) => Create(NoteType.ShowNote2, x, time, length, spValue);

    public Note? CreationShowNote1(NoteData record) => CreationShowNote1(record.Pos.X, record.NoteValue, record.MusicTime, record.SPValue);

    public Note? CreationShowNote2(NoteData record) => CreationShowNote2(record.Pos.X, record.NoteValue, record.MusicTime, record.SPValue);

    public Note? CreationNote(Note like) => Create(NoteType.Normal, like.ScenePosition.X, like.MusicTime);

    public Note? CreationDoubleNote(Note like) => Create(NoteType.Double, like.ScenePosition.X, like.MusicTime);

    public Note? CreationDragNote(Note like) => Create(NoteType.DragNote, like.ScenePosition.X, like.MusicTime);

    public Note? CreationArrowNote(Note like) => Create(NoteType.ArrowNote, like.ScenePosition.X, like.MusicTime, DefaultArrowAngle);

    public Note? CreationHoldNote(Note like) => Create(NoteType.HoldNote, like.ScenePosition.X, like.MusicTime, DefaultHoldLength);

    public Note? CreationNote(Note_FreeWordMainEdit like) => CreationNote(new FreeWordData_Edit(like));

    public Note? CreationDoubleNote(Note_FreeWordMainEdit like) => CreationDoubleNote(new FreeWordData_Edit(like));

    public Note? CreationDragNote(Note_FreeWordMainEdit like) => CreationDragNote(new FreeWordData_Edit(like));

    public Note? CreationArrowNote(Note_FreeWordMainEdit like) => CreationArrowNote(new FreeWordData_Edit(like));

    public Note? CreationHoldNote(Note_FreeWordMainEdit like) => CreationHoldNote(new FreeWordData_Edit(like));

    public Note? CreationShowNote1(Note_FreeWordMainEdit like) => CreationShowNote1(new FreeWordData_Edit(like));

    public Note? CreationShowNote2(Note_FreeWordMainEdit like) => CreationShowNote2(new FreeWordData_Edit(like));

    public Note? CreationNote(FreeWordData_Edit record) => Create(NoteType.Normal, record);

    public Note? CreationDoubleNote(FreeWordData_Edit record) => Create(NoteType.Double, record);

    public Note? CreationDragNote(FreeWordData_Edit record) => Create(NoteType.DragNote, record);

    public Note? CreationArrowNote(FreeWordData_Edit record) => Create(NoteType.ArrowNote, record);

    public Note? CreationHoldNote(FreeWordData_Edit record) => Create(NoteType.HoldNote, record);

    public Note? CreationShowNote1(FreeWordData_Edit record) => Create(NoteType.ShowNote1, record);

    public Note? CreationShowNote2(FreeWordData_Edit record) => Create(NoteType.ShowNote2, record);

    /// <summary>A new note of a kind, with its angle or its length as <paramref name="value"/>, and no word, id or sounds.</summary>
    public Note? Create(NoteType kind, float x, float time, float value = 0, int spValue = 0)
    {
        if (Take(kind) is not { } note)
        {
            return null;
        }

        note.ID = 0;
        note.SPValue = spValue;
        note.SEID.Clear();
        note.SETime.Clear();
        SetValue(note, value);
        Place(note, x, time);
        switch (note)
        {
            case Note_FreeWordMainEdit wordNote:
                wordNote.RestNote(time, "");
                break;
            case Note_Word wordNote:
                wordNote.RestNote(time, "");
                break;
            default:
                note.RestNote(time);
                break;
        }

        FileByLane(note);

        DrawShowLine(note);
        return note;
    }

    /// <summary>A new note of a kind from a word chart's record: its time, lane, place on the field, word and guide settings.</summary>
    public Note? Create(NoteType kind, FreeWordData_Edit record)
    {
        if (Take(kind) is not { } note)
        {
            return null;
        }

        if (note is not Note_FreeWordMainEdit wordNote)
        {
            // A plain canvas keeps of the record what a plain note has.
            PoolOf(kind).Insert(0, note);
            note.Object.Hide();
            return Create(kind, record.trackPos, record.time, record.NoteValue, record.SPValue);
        }

        note.ID = 0;
        note.SPValue = record.SPValue;
        note.SEID.Clear();
        note.SETime.Clear();
        Place(note, record.trackPos, record.time);
        wordNote.RestNote(record);
        FileByLane(note);
        DrawShowLine(note);
        return note;
    }

    /// <summary>Makes one more note when a kind's pool is empty, then takes one.</summary>
    private Note? CreateGrowing(NoteType kind, float x, float time, float value = 0, int spValue = 0)
    {
        GrowIfEmpty(kind);
        return Create(kind, x, time, value, spValue);
    }

    private void GrowIfEmpty(NoteType kind)
    {
        if (PoolOf(kind).Count == 0)
        {
            InstantiateNote(kind);
        }
    }

    private Note? Take(NoteType kind)
    {
        var pool = PoolOf(kind);
        if (pool.Count == 0)
        {
            return null;
        }

        var note = pool[0];
        note.Object.Show();
        pool.RemoveAt(0);
        return note;
    }

    // A show note spans its length as a hold does.
    private static void DrawShowLine(Note note)
    {
        if (note.MyNoteType is NoteType.ShowNote1 or NoteType.ShowNote2 && note.HoldLine is not null)
        {
            note.Hold_Length_PicSet(note.HoldLength);
        }
    }

    private static void SetValue(Note note, float value)
    {
        switch (note.MyNoteType)
        {
            case NoteType.ArrowNote:
                note.ArrowNoteAngle = value;
                break;
            case NoteType.HoldNote or NoteType.ShowNote1 or NoteType.ShowNote2:
                note.HoldLengthSet(value);
                break;
        }
    }
}
