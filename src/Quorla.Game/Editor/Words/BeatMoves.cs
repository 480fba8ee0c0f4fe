using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.Words;

/// <summary>The word editor's moves in time, in beats of the working tempo: of the panel's note, and of the group with the music.</summary>
public sealed class BeatMoves(Main_FreePosMusicGame_Edit editor)
{
    private const float SecondsPerMinute = 60;

    /// <summary>Shifts the panel's note by beats.</summary>
    public void MoveNote(float beats)
    {
        if (editor.KeyNote is { } note && MGData.BPM > 0)
        {
            editor.NoteMove_t(note, beats * SecondsPerMinute / MGData.BPM);
        }
    }

    /// <summary>
    /// Moves the group by beats, never before time 0: a move back stops at the earliest note, and none is made when a note already
    /// stands at 0. The music moves with it, so that the view follows.
    /// </summary>
    public void MoveGroup(float beats)
    {
        if (MGData.BPM <= 0)
        {
            return;
        }

        var d = beats * SecondsPerMinute / MGData.BPM;
        if (d < 0)
        {
            foreach (var note in editor.NoteGroups)
            {
                if (note.MusicTime <= 0)
                {
                    return;
                }

                d = Math.Max(d, -note.MusicTime);
            }
        }

        foreach (var note in editor.NoteGroups)
        {
            editor.NoteMove_t(note, d);
        }

        if (editor.UI_SelectionGroups is { } frame)
        {
            frame.WorldPosition += new Vector3(0, 0, editor.TimeToDistance(d));
        }

        editor.Music.SeekBy(d);
    }
}
