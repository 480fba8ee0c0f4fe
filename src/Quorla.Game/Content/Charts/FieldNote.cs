namespace Quorla.Game.Content.Charts;

/// <summary>A note with a word and a place on the play field: what a word-mode chart and the play's note list both hold.</summary>
public abstract class FieldNote : ChartNote
{
    protected FieldNote()
    {
    }

    protected FieldNote(ChartNote note, float lane)
        : base(note) => trackPos = (int)lane;

    protected FieldNote(IChartNote note)
        : base(note)
    {
        trackPos = (int)note.ScenePosition.X;
        SPValue = note.SPValue;
    }

    protected FieldNote(IFreeWordNote note)
        : this((IChartNote)note)
    {
        Pos = note.NotePos;
        word = note.Word;
        isEndTip = note.isEndTip;
        TipStartMode = note.TipStartMode;
    }

    protected FieldNote(FieldNote note)
        : this(note, note.trackPos)
    {
        Pos = note.Pos;
        word = note.word;
        isEndTip = note.isEndTip;
        TipStartMode = note.TipStartMode;
        SPValue = note.SPValue;
    }

    /// <summary>The place on the play field, as (x, 0, z): x within 100 of the centre, z within 50.</summary>
    public Vector3 Pos { get; set; }

    /// <summary>The lane, which says what the note is for: see <see cref="Lanes"/>.</summary>
    public int trackPos { get; set; }

    public string word { get; set; } = "";

    /// <summary>The note closes its guide chain.</summary>
    public bool isEndTip { get; set; }

    /// <summary>How the guide towards the note starts: 0 to 6, or a direction from 20 (up) clockwise to 27.</summary>
    public int TipStartMode { get; set; }

    /// <summary>The picture and colour choice of a show note.</summary>
    public int SPValue { get; set; }
}
