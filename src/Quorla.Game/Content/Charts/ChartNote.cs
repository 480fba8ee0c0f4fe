namespace Quorla.Game.Content.Charts;

/// <summary>What the note records of all chart formats have in common.</summary>
public abstract class ChartNote
{
    protected ChartNote()
    {
    }

    protected ChartNote(IChartNote note)
    {
        time = note.MusicTime;
        Type = NoteCode.Of(note.MyNoteType);
        NoteValue = NoteCode.ValueOf(note);
    }

    protected ChartNote(ChartNote note)
    {
        time = note.time;
        Type = note.Type;
        NoteValue = note.NoteValue;
    }

    /// <summary>The moment at which the note is due, in seconds.</summary>
    public float time { get; set; }

    /// <summary>One of <see cref="NoteCode"/>. An unknown code is kept as it is.</summary>
    public int Type { get; set; } = NoteCode.Tap;

    /// <summary>The angle of an arrow, the length of a hold or show note, 1 for a double, otherwise 0.</summary>
    public float NoteValue { get; set; }
}
