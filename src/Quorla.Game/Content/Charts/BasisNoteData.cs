namespace Quorla.Game.Content.Charts;

/// <summary>A snapshot of a live note, by which the editor copies, deletes and re-creates notes.</summary>
public class BasisNoteData
{
    public BasisNoteData()
    {
    }

    public BasisNoteData(int id, Vector3 pos, float musicTime, NoteType type, float noteValue)
    {
        ID = id;
        Pos = pos;
        MusicTime = musicTime;
        Type = type;
        NoteValue = noteValue;
    }

    public BasisNoteData(IChartNote note) => NoteDataSet(note);

    /// <summary>The kinds of note. Chart files number them differently: see <see cref="NoteCode"/>.</summary>
    public enum NoteType
    {
        Normal = 0,
        DragNote = 1,
        ArrowNote = 2,
        HoldNote = 3,
        Double = 4,
        ShowNote1 = 5,
        ShowNote2 = 6,
    }

    public int ID { get; set; }

    /// <summary>The position in the scene.</summary>
    public Vector3 Pos { get; set; }

    public float MusicTime { get; set; }

    public NoteType Type { get; set; }

    /// <summary>The angle of an arrow, the length of a hold or show note, 1 for a double, otherwise 0.</summary>
    public float NoteValue { get; set; }

    public int SPValue { get; set; }

    public int Type_OutFormat => NoteCode.Of(Type);

    public string NoteValue_OutFormat => NoteCode.ValueText(Type_OutFormat, NoteValue, SPValue);

    /// <summary>Takes the snapshot anew. Sound lists stay as they are.</summary>
    public virtual void NoteDataSet(IChartNote note)
    {
        ID = note.ID;
        Pos = note.ScenePosition;
        MusicTime = note.MusicTime;
        Type = note.MyNoteType;
        NoteValue = NoteCode.ValueOf(note);
        SPValue = note.SPValue;
    }
}
