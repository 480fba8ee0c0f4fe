using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Model;

/// <summary>A note of a word chart: a note of the chart model with its word, its place on the play field and its guide settings.</summary>
public sealed class WordEditorNote : EditorNote, IFreeWordNote
{
    public WordEditorNote(NoteType kind, float lane, float time, float value = 0)
        : base(kind, lane, time, value)
    {
    }

    /// <summary>A note of a word chart's record.</summary>
    public WordEditorNote(FreeWordData_Edit record)
        : base(NoteCode.KindOf(record.Type), record.trackPos, record.time, record.Type == NoteCode.Double ? 0 : record.NoteValue)
    {
        SPValue = record.SPValue;
        TakeWord(record.word, record.word.Length > 0, record.Pos, record.isEndTip, record.TipStartMode);
    }

    /// <summary>A note like a live word note.</summary>
    public WordEditorNote(IChartNote like)
        : base(like.MyNoteType, like.ScenePosition.X, like.MusicTime)
    {
        TakeDetails(like);
    }

    public string Word { get; private set; } = "";

    /// <summary>The note shows its word.</summary>
    public bool IsWord { get; private set; }

    /// <summary>The place on the play field, as (x, 0, z).</summary>
    public Vector3 Place { get; private set; }

    /// <summary>The note closes its guide chain.</summary>
    public bool IsEndTip { get; private set; }

    /// <summary>How the guide towards the note starts.</summary>
    public int TipStartMode { get; private set; }

    bool IWordNote.isWord => IsWord;

    /// <summary>The word chart's record of the note.</summary>
    public FreeWordData_Edit ToRecord() => new(this);

    Vector3 IFreeWordNote.NotePos => Place;

    bool IFreeWordNote.isEndTip => IsEndTip;

    internal override void TakeDetails(IChartNote like)
    {
        base.TakeDetails(like);
        if (like is IFreeWordNote word)
        {
            TakeWord(word.Word, word.isWord, word.NotePos, word.isEndTip, word.TipStartMode);
        }
        else if (like is IWordNote plain)
        {
            (Word, IsWord) = (plain.Word, plain.isWord);
        }
    }

    internal void TakeWord(string word, bool isWord, Vector3 place, bool isEndTip, int tipStartMode) =>
        (Word, IsWord, Place, IsEndTip, TipStartMode) = (word, isWord, place, isEndTip, tipStartMode);
}
