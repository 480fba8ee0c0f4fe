using Quorla.Game.Editor.Canvas;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor;

/// <summary>A note's handle in the position tool. Its parent must lie flat on the field, at the tool's origin.</summary>
public class Note_FreeWordPosEdit : Component
{
    /// <summary>Notes in the lanes beyond this are not played, and their handles are grey.</summary>
    private const float LastPlayedLane = 20;

    private static readonly Color Unplayed = new(0.3f, 0.3f, 0.3f);

    /// <summary>The tool's origin in the world.</summary>
    public Vector3 StartPos { get; set; }

    public float MusicTime { get; private set; }

    public float NoteTime { get; } = 1;

    public float SpeedVaule { get; private set; }

    public NoteType MyNoteType { get; private set; }

    public Note_FreeWordMainEdit? MainNote { get; private set; }

    public required Image NoteObj { get; init; }

    /// <summary>The pictures, in the order of <see cref="NoteCode"/>.</summary>
    public required IReadOnlyList<Picture?> NoteSprite { get; init; }

    public required Label IdText { get; init; }

    public bool isWord { get; private set; }

    public required Label WordText { get; init; }

    public float ArrowNoteAngle { get; private set; }

    /// <summary>The picture of an arrow. It is aimed by turning its parent.</summary>
    public required DisplayObject Arrow { get; init; }

    public float HoldLength { get; private set; }

    public float HoldTimer { get; private set; }

    public void NoteInitSet() => SpeedVaule = 1;

    /// <summary>Binds the handle to a note, and makes it look like that note.</summary>
    /// <param name="mainNote">The note on the canvas.</param>
    /// <param name="id">The number that the handle shows.</param>
    public void RestNote(Note_FreeWordMainEdit mainNote, int id)
    {
        // The former note may have been given another handle since, and keeps that one.
        if (MainNote?.ChildNote == this)
        {
            MainNote.ChildNote = null;
        }

        MainNote = mainNote;
        mainNote.ChildNote = this;
        MusicTime = mainNote.MusicTime;
        Object.WorldPosition = StartPos + mainNote.NotePos;
        IdText.SetNumber(id);
        isWord = mainNote.isWord;
        WordText.Object.SetShown(WordText.ShowWord(mainNote.Word) && isWord);

        MyNoteType = mainNote.MyNoteType;
        NoteObj.Color = mainNote.ScenePosition.X <= LastPlayedLane ? Color.White : Unplayed;
        NoteObj.Picture = NoteSprite.ElementAtOrDefault(NoteCode.Of(MyNoteType)) ?? NoteObj.Picture;
        if (MyNoteType == NoteType.ArrowNote)
        {
            ArrowNoteAngle = mainNote.ArrowNoteAngle;
        }
        else if (MyNoteType == NoteType.HoldNote)
        {
            (HoldLength, HoldTimer) = (mainNote.HoldLength, 0);
        }

        RestNoteSet();
    }

    public void RestNoteSet()
    {
        NoteObj.Object.Show();
        Arrow.SetShown(MyNoteType == NoteType.ArrowNote);
        ArrowAngleSet(ArrowNoteAngle);
    }

    /// <summary>Lets go of the note, which no longer has this handle.</summary>
    public void Release()
    {
        if (MainNote?.ChildNote == this)
        {
            MainNote.ChildNote = null;
        }

        MainNote = null;
    }

    /// <summary>Writes the place to which the handle was dragged into its note.</summary>
    public void PosSetToMainNote()
    {
        if (MainNote is { } main)
        {
            main.NotePos = new(Object.X, 0, Object.Y);
            CreationNotes_EditMidi.Instance?.NoteEditedByWatcher(main);
        }
    }

    public void SetWord(string word) => isWord = WordText.ShowWord(word);

    public virtual void ArrowAngleSet(float ArrowAng)
    {
        ArrowNoteAngle = ArrowAng;
        Arrow.Parent!.Angles = new(0, 0, -ArrowAng);
    }

    /// <summary>Does nothing: a handle does not show a hold's length.</summary>
    public virtual void SetHodeNoteTime()
    {
    }

    protected override void OnCreate()
    {
        Object.Hide();
        WordText.Object.Hide();
    }

    protected override void OnStart() => NoteInitSet();
}
