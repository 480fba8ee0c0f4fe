using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Dialogs;
using Quorla.Game.Editor.Panel;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.Editing;

/// <summary>
/// The parts of the scene that both editors use: the canvas, the message box, the note panel and the interface sounds,
/// found when the editor starts and let go when it closes.
/// </summary>
public sealed class SceneParts(ChartEditorScene editor)
{
    /// <summary>Finds the shared parts and starts following the chart, the message box's answers and the panel.</summary>
    /// <param name="editorName">Names the editor in the failure when the scene has no canvas.</param>
    public void Find(string editorName)
    {
        editor.creationNotes_Edit = CreationNotes_EditMidi.Instance ?? throw new InvalidOperationException($"The {editorName} has no canvas.");
        editor.creationNotes_Edit.NotePoolInitial();
        editor.Files.FollowChart();
        editor.MessageBox = MessageBox_MusicEditor.Instance;
        editor.MessageBox.MessageResultOK += editor.MessageBoxOK;
        editor.MessageBox.MessageResultNo += editor.MessageBoxNo;
        editor.MessageBox.MessageResultCancel += editor.MessageBoxCancel;
        editor.SelectionBox = Edit_SelectionBox.Instance;
        editor.SelectionBox?.Object.Hide();
        editor.Kinds.ListenTo(editor.SelectionBox, true);
        var sounds = ComSEPlayer.Instance;
        (editor.SE_OK, editor.SE_Click, editor.SE_Back, editor.SE_Error) = (sounds.SE_OK, sounds.SE_Click, sounds.SE_Cancel, sounds.SE_Error);
    }

    /// <summary>Stops following what <see cref="Find"/> followed.</summary>
    public void Release()
    {
        editor.Kinds.ListenTo(editor.SelectionBox, false);
        editor.Files.StopFollowingChart();
        editor.MessageBox.MessageResultOK -= editor.MessageBoxOK;
        editor.MessageBox.MessageResultNo -= editor.MessageBoxNo;
        editor.MessageBox.MessageResultCancel -= editor.MessageBoxCancel;
    }
}
