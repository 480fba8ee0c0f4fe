using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Tests.Editor;

/// <summary>The two editors opened and ready for editing, and notes put straight on their canvas.</summary>
internal static class EditorKit
{
    public static Main_MusicGame01_EditMidi Midi(Player player)
    {
        player.Open(Main_MusicGame01_EditMidi.SceneName).Wait(0.5);
        return Stage.Find<Main_MusicGame01_EditMidi>()!;
    }

    public static Main_FreePosMusicGame_Edit Word(Player player)
    {
        player.Open(Main_FreePosMusicGame_Edit.SceneName).Wait(0.5);
        return Stage.Find<Main_FreePosMusicGame_Edit>()!;
    }

    /// <summary>A normal note on a lane at a time, with one sound of the pitch given.</summary>
    public static Note Note(ChartEditorScene editor, float x, float time, int pitch = 0)
    {
        var note = editor.creationNotes_Edit.AddNote(BasisNoteData.NoteType.Normal, x, 0, time, true)!;
        note.ID = pitch;
        note.SEID.Clear();
        note.SEID.Add(pitch);
        note.SETime.Clear();
        note.SETime.Add(0);
        editor.creationNotes_Edit.TracksSet(note);
        return note;
    }

    /// <summary>Where a canvas point is on the screen.</summary>
    public static Vector2 OnScreen(ChartEditorScene editor, float x, float time) =>
        editor.MainCamera.Find<Camera>()!.ToScreen(editor.creationNotes_Edit.PlaceOf(x, time));
}
