/*
 * Holds the values a chart writer reads from a note, with no scene behind them. Being a record, it
 * lets a test vary one value by a with expression.
 */
namespace Quorla.Game.Tests.Content.Charts;

/// <summary>A note as an editor scene would hand it to the writers.</summary>
internal sealed record LiveNote(float MusicTime, float Lane, BasisNoteData.NoteType MyNoteType = default) : IFreeWordNote, ISoundingNote
{
    public int ID { get; init; }

    /// <summary>
    /// Lane doubles as the x of the scene position, so the two cannot disagree.
    /// </summary>
    public Vector3 ScenePosition => new(Lane, 0, 0);

    public float ArrowNoteAngle { get; init; }

    public float HoldLength { get; init; }

    public int SPValue { get; init; }

    public string Word { get; init; } = "";

    /// <summary>
    /// Derived from Word, so a copy with an empty word stops being a word note by itself.
    /// </summary>
    public bool isWord => Word.Length > 0;

    public Vector3 NotePos { get; init; }

    public bool isEndTip { get; init; }

    public int TipStartMode { get; init; }

    public List<int> SEID { get; init; } = [];

    public List<float> SETime { get; init; } = [];
}
