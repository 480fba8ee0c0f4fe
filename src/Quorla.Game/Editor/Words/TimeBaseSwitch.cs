using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.Words;

/// <summary>
/// Moves the whole chart on the canvas between real time and MIDI time, as one change of the chart: by the author's switch, with its
/// notice, and quietly for a preview in the word game, which plays real times.
/// </summary>
public sealed class TimeBaseSwitch(Main_FreePosMusicGame_Edit editor)
{
    private const float NoticeSeconds = 1.5f;

    private CreationNotes_EditMidi Canvas => editor.creationNotes_Edit;

    private TempoCorrection Tempo => editor.Tempo;

    /// <summary>The author's switch, which says which time base the chart is now in.</summary>
    public void Switch()
    {
        editor.PlaySE(ChartEditorScene.EditorSound.OK);
        Convert();
        editor.Toast(Tempo.InMidiTime ? "轉換模式!\n變速校正模式" : "轉換模式!\n正常模式", NoticeSeconds);
    }

    /// <summary>Moves every note, the markers among them, into the other time base.</summary>
    public void Convert()
    {
        using (Canvas.Chart.Change())
        {
            Tempo.Retime(Canvas.EditNotePool, (note, time) =>
            {
                note.MusicTime = time;
                Place(note);
                Canvas.NoteEdited(note);
            });
        }

        Tempo.Flip(Canvas.EditNotePool);
    }

    /// <summary>Puts a note where its time says, keeping its lane and height.</summary>
    public void Place(Note note) =>
        note.Object.WorldPosition = note.ScenePosition with { Z = Canvas.OriginPosition.Z + (note.MusicTime * MGData.DownSpeed) };

    /// <summary>Before a preview in the word game: leaves MIDI time quietly, to come back after.</summary>
    public void LeaveForPreview()
    {
        if (Tempo.LeaveForPreview())
        {
            Log.Warning("轉換模式成正常模式");
            Convert();
        }
    }
}
