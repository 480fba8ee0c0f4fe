using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.Editing;

/// <summary>The canvas preview: the canvas scrolls under the camera, each note sounds as the clock passes it and the combo counts.</summary>
public sealed class CanvasPreview(ChartEditorScene editor)
{
    /// <summary>The lane of the tempo markers, whose hold length is the tempo rate from their time on.</summary>
    public const float TempoLane = CreationNotes_EditMidi.RightmostLane;

    /// <summary>The preview's place in the canvas's list of notes, and the note there.</summary>
    public int AutoPlayId { get; internal set; }

    public Note? NowNote { get; private set; }

    private CreationNotes_EditMidi Canvas => editor.creationNotes_Edit;

    /// <summary>Whether a note is a tempo marker.</summary>
    public static bool IsTempoMarker(Note note) => OnTempoLane(note) && note.MyNoteType == BasisNoteData.NoteType.HoldNote;

    private static bool OnTempoLane(Note note) => MathF.Abs(note.ScenePosition.X - TempoLane) < 0.01f;

    /// <summary>
    /// Readies the preview at a chart time: the notes before it hidden, the tempo markers before it applied, and the cursor on the
    /// first note at or after it.
    /// </summary>
    public void Start(float from)
    {
        MGData.Combo = 0;
        var notes = Canvas.EditNotePool;
        AutoPlayId = notes.Count;
        NowNote = null;
        for (var index = 0; index < notes.Count; index++)
        {
            var note = notes[index];
            if (note.MusicTime >= from)
            {
                AutoPlayId = index;
                NowNote = note;
                break;
            }

            note.Object.Hide();
            if (IsTempoMarker(note))
            {
                editor.BPMRateSet(note.HoldLength);
            }
        }
    }

    /// <summary>
    /// Plays every note whose time is nearer this frame than the next. A note sounds in whole frames, so taking it half a frame
    /// early puts it within half a frame of its time, where waiting until the clock has passed it would make it up to a frame late.
    /// </summary>
    /// <param name="frameChartSeconds">The chart time that one frame moves the clock by.</param>
    public void Step(float frameChartSeconds)
    {
        var notes = Canvas.EditNotePool;
        var until = editor.NowTime + (frameChartSeconds / 2);
        while (AutoPlayId < notes.Count && NowNote is { } note && note.MusicTime < until)
        {
            if (Canvas.IsShownOnCanvas(note))
            {
                if (!OnTempoLane(note))
                {
                    MGData.Combo += 1;
                    MGData.ComboSet(Grade.PerfectPlus, HitTiming.None);
                    editor.SoundNote(note);
                    MGData.EditHitNoteFX?.Invoke(3, note);
                }
                else if (note.MyNoteType == BasisNoteData.NoteType.HoldNote)
                {
                    editor.BPMRateSet(note.HoldLength);
                }

                note.Object.Hide();
            }

            AutoPlayId += 1;
            NowNote = AutoPlayId < notes.Count ? notes[AutoPlayId] : null;
        }
    }

    /// <summary>Shows every note of the canvas again after a preview.</summary>
    public void End()
    {
        foreach (var note in Canvas.EditNotePool)
        {
            note.Object.Show();
        }
    }
}
