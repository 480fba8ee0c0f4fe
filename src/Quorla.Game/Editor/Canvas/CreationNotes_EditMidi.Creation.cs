/*
 * Turns three kinds of input into note objects: loose values, an existing note, or a word record.
 * The Creation methods fix the kind and arrange the arguments, then end in one of the two Create
 * overloads, which hand the request to Pools. A note obtained this way is not yet on the chart;
 * the caller passes it to PutOnChart or ChartView.Add, and has to expect null. Callers that want
 * an empty pool refilled first go through GrowIfEmpty or CreateGrowing.
 */
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Canvas;

// Taking notes out of the pools, by values, by another note or by a word chart's record. None is made when the pool is empty.
public sealed partial class CreationNotes_EditMidi
{
    /// <summary>The angle of an arrow and the length of a hold or show note that are made from a note of another kind.</summary>
    public const float DefaultArrowAngle = KindChanges.DefaultArrowAngle, DefaultHoldLength = KindChanges.DefaultHoldLength;

    public Note? CreationNote(float x, float time) => Create(NoteType.Normal, x, time);

    public Note? CreationDoubleNote(float x, float time) => Create(NoteType.Double, x, time);

    public Note? CreationDragNote(float x, float time) => Create(NoteType.DragNote, x, time);

    /// <summary>
    /// The angle comes before the time here, but Create takes the time first. Both are floats, so
    /// the compiler would not notice a swap.
    /// </summary>
    public Note? CreationArrowNote(float x, float angle, float time) => Create(NoteType.ArrowNote, x, time, angle);

    public Note? CreationHoldNote(float x, float length, float time) => Create(NoteType.HoldNote, x, time, length);

    public Note? CreationShowNote1(float x, float length, float time, int spValue) => Create(NoteType.ShowNote1, x, time, length, spValue);

    public Note? CreationShowNote2(float x, float length, float time, int spValue) => Create(NoteType.ShowNote2, x, time, length, spValue);

    /// <summary>
    /// Carries over only lane, length, time and SPValue; AddNote is the path that also copies the
    /// id and sounds of a record.
    /// </summary>
    public Note? CreationShowNote1(NoteData record) => CreationShowNote1(record.Pos.X, record.NoteValue, record.MusicTime, record.SPValue);

    public Note? CreationShowNote2(NoteData record) => CreationShowNote2(record.Pos.X, record.NoteValue, record.MusicTime, record.SPValue);

    public Note? CreationNote(Note like) => Create(NoteType.Normal, like.ScenePosition.X, like.MusicTime);

    public Note? CreationDoubleNote(Note like) => Create(NoteType.Double, like.ScenePosition.X, like.MusicTime);

    public Note? CreationDragNote(Note like) => Create(NoteType.DragNote, like.ScenePosition.X, like.MusicTime);

    /// <summary>
    /// Takes only lane and time from the other note, so even an arrow passed in yields one at
    /// DefaultArrowAngle, not at its own angle.
    /// </summary>
    public Note? CreationArrowNote(Note like) => Create(NoteType.ArrowNote, like.ScenePosition.X, like.MusicTime, DefaultArrowAngle);

    public Note? CreationHoldNote(Note like) => Create(NoteType.HoldNote, like.ScenePosition.X, like.MusicTime, DefaultHoldLength);

    /// <summary>
    /// Chosen by the declared type of the argument: a word note held in a Note variable gets the
    /// plain overload, which passes on its lane and time but no word record.
    /// </summary>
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

    /// <summary>
    /// Taps, doubles and drags leave value and spValue at 0; arrows pass their angle as value,
    /// holds and show notes their length.
    /// </summary>
    public Note? Create(NoteType kind, float x, float time, float value = 0, int spValue = 0) => Pools.Create(kind, x, time, value, spValue);

    public Note? Create(NoteType kind, FreeWordData_Edit record) => Pools.Create(kind, record);

    /// <summary>
    /// Create does not grow a pool itself, so ChartImport.Put calls this before either overload.
    /// </summary>
    internal void GrowIfEmpty(NoteType kind) => Pools.GrowIfEmpty(kind);

    /// <summary>Makes one more note when a kind's pool is empty, then takes one.</summary>
    private Note? CreateGrowing(NoteType kind, float x, float time, float value = 0, int spValue = 0)
    {
        // Has to come before Create, which would otherwise return null on an empty pool.
        GrowIfEmpty(kind);
        return Create(kind, x, time, value, spValue);
    }
}
