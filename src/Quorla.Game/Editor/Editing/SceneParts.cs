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
    private CreationNotes_EditMidi? canvas;
    private MessageBox_MusicEditor? messageBox;

    /// <summary>The canvas of the chart, and the message box; asked for before the editor has started, they are a fault.</summary>
    public CreationNotes_EditMidi Canvas => canvas ?? throw new InvalidOperationException("The editor has not found its canvas yet.");

    public MessageBox_MusicEditor MessageBox =>
        messageBox ?? throw new InvalidOperationException("The editor has not found its message box yet.");

    /// <summary>The note property panel, where the scene has one.</summary>
    public Edit_SelectionBox? SelectionBox { get; private set; }

    /// <summary>The interface's sounds of a confirmation, a click, a step back and an error.</summary>
    public Sound? SE_OK { get; private set; }

    public Sound? SE_Click { get; private set; }

    public Sound? SE_Back { get; private set; }

    public Sound? SE_Error { get; private set; }

    /// <summary>Finds the shared parts and starts following the chart, the message box's answers and the panel.</summary>
    /// <param name="editorName">Names the editor in the failure when the scene has no canvas.</param>
    public void Find(string editorName)
    {
        canvas = CreationNotes_EditMidi.Instance ?? throw new InvalidOperationException($"The {editorName} has no canvas.");
        canvas.NotePoolInitial();
        editor.Files.FollowChart();
        messageBox = MessageBox_MusicEditor.Instance;
        messageBox.MessageResultOK += editor.MessageBoxOK;
        messageBox.MessageResultNo += editor.MessageBoxNo;
        messageBox.MessageResultCancel += editor.MessageBoxCancel;
        SelectionBox = Edit_SelectionBox.Instance;
        SelectionBox?.Object.Hide();
        editor.Kinds.ListenTo(SelectionBox, true);
        var sounds = ComSEPlayer.Instance;
        (SE_OK, SE_Click, SE_Back, SE_Error) = (sounds.SE_OK, sounds.SE_Click, sounds.SE_Cancel, sounds.SE_Error);
    }

    /// <summary>Stops following what <see cref="Find"/> followed.</summary>
    public void Release()
    {
        editor.Kinds.ListenTo(SelectionBox, false);
        editor.Files.StopFollowingChart();
        MessageBox.MessageResultOK -= editor.MessageBoxOK;
        MessageBox.MessageResultNo -= editor.MessageBoxNo;
        MessageBox.MessageResultCancel -= editor.MessageBoxCancel;
    }
}
