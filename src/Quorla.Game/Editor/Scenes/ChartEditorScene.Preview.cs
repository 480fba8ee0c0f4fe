using Quorla.Game.Editor.Canvas;

namespace Quorla.Game.Editor.Scenes;

// The canvas preview: the canvas scrolls under the camera, each note sounds as the clock passes it and the combo counts.
public abstract partial class ChartEditorScene
{
    /// <summary>The lane of the tempo markers, whose hold length is the tempo rate from their time on.</summary>
    public const float TempoLane = CreationNotes_EditMidi.RightmostLane;

    /// <summary>Sets the tempo rate that the clock and the note sounds run at.</summary>
    public abstract void BPMRateSet(float rate);

    /// <summary>Whether a note is a tempo marker.</summary>
    public static bool IsTempoMarker(Note note) =>
        MathF.Abs(note.ScenePosition.X - TempoLane) < 0.01f && note.MyNoteType == BasisNoteData.NoteType.HoldNote;

    private static bool OnTempoLane(Note note) => MathF.Abs(note.ScenePosition.X - TempoLane) < 0.01f;

    /// <summary>
    /// Readies the canvas preview at a chart time: the notes before it hidden, the tempo markers before it applied, and the cursor on
    /// the first note at or after it.
    /// </summary>
    protected void CanvasPreviewStart(float from)
    {
        MGData.Combo = 0;
        var notes = creationNotes_Edit.EditNotePool;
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
                BPMRateSet(note.HoldLength);
            }
        }
    }

    /// <summary>
    /// Plays every note whose time is nearer this frame than the next. A note sounds in whole frames, so taking it half a frame
    /// early puts it within half a frame of its time, where waiting until the clock has passed it would make it up to a frame late.
    /// </summary>
    /// <param name="frameChartSeconds">The chart time that one frame moves the clock by.</param>
    protected void CanvasPreviewStep(float frameChartSeconds)
    {
        var notes = creationNotes_Edit.EditNotePool;
        var until = NowTime + (frameChartSeconds / 2);
        while (AutoPlayId < notes.Count && NowNote is { } note && note.MusicTime < until)
        {
            if (creationNotes_Edit.IsShownOnCanvas(note))
            {
                if (!OnTempoLane(note))
                {
                    MGData.Combo += 1;
                    MGData.ComboSet(Grade.PerfectPlus, HitTiming.None);
                    SoundNote(note);
                    MGData.EditHitNoteFX?.Invoke(3, note);
                }
                else if (note.MyNoteType == BasisNoteData.NoteType.HoldNote)
                {
                    BPMRateSet(note.HoldLength);
                }

                note.Object.Hide();
            }

            AutoPlayId += 1;
            NowNote = AutoPlayId < notes.Count ? notes[AutoPlayId] : null;
        }
    }

    /// <summary>Sounds a played note: its piano samples in the MIDI editor, the chosen hit sound or the samples in the word editor.</summary>
    protected abstract void SoundNote(Note note);

    /// <summary>Shows every note of the canvas again after a preview.</summary>
    protected void CanvasPreviewEnd()
    {
        foreach (var note in creationNotes_Edit.EditNotePool)
        {
            note.Object.Show();
        }
    }
}
