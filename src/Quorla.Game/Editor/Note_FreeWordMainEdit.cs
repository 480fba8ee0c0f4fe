using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor;

/// <summary>A note on the word editor's canvas. It holds all that a word chart says about one note.</summary>
public sealed class Note_FreeWordMainEdit : Note, IFreeWordNote
{
    private const float ShortestHold = 0.1f;

    /// <summary>Whether the note takes a word of the lyric. The author can also switch this.</summary>
    public bool isWord { get; set; }

    public bool isEndTip { get; set; }

    public int TipStartMode { get; set; }

    public Label WordText { get; set; } = null!;

    /// <summary>The note's handle in the position tool.</summary>
    public Note_FreeWordPosEdit? ChildNote { get; set; }

    public Vector3 NotePos { get; set; } = new(-100, 0, -50);

    public string Word => WordText.Text;

    protected override bool HasHoldLine => MyNoteType is NoteType.HoldNote or NoteType.ShowNote1 or NoteType.ShowNote2;

    /// <summary>The note's lane on the canvas.</summary>
    public int trackPos() => (int)ScenePosition.X;

    /// <summary>Writes the word. One that shows makes this a word note; an empty or blank one leaves that switch alone.</summary>
    public void SetWord(string word) => isWord |= WordText.ShowWord(word);

    /// <summary>Starts the note afresh, but for its word.</summary>
    public override void RestNote(float musicTime)
    {
        isEndTip = false;
        TipStartMode = 0;
        base.RestNote(musicTime);
    }

    /// <summary>Starts the note afresh, but for its time.</summary>
    public void RestNote() => RestNote(MusicTime, "");

    public void RestNote(float musicTime, string word)
    {
        isWord = WordText.ShowWord(word);
        RestNote(musicTime);
    }

    /// <summary>Fills the note from a chart's record. The note keeps its own kind.</summary>
    public void RestNote(FreeWordData_Edit noteData)
    {
        if (MyNoteType == NoteType.ArrowNote)
        {
            ArrowNoteAngle = noteData.NoteValue;
        }
        else if (HasHoldLine)
        {
            HoldLength = Math.Max(noteData.NoteValue, ShortestHold);
        }

        RestNote(noteData.time, noteData.word);
        NotePos = noteData.Pos;
        isEndTip = noteData.isEndTip;
        TipStartMode = noteData.TipStartMode;
        SPValue = noteData.SPValue;
    }

    public override void NoteInitSet() => FallAsWord();

    public override void RestNoteSet()
    {
        ChildNote = null;
        base.RestNoteSet();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        WordText.Object.Hide();
    }
}
