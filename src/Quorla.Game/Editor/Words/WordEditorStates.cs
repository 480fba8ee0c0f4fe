using System.Globalization;
using Quorla.Game.Editor.Editing;
using Quorla.Game.Editor.Scenes;
using Process = Quorla.Game.Editor.Scenes.Main_FreePosMusicGame_Edit.Process;

namespace Quorla.Game.Editor.Words;

/// <summary>
/// The word editor's states as its buttons move between them (editing, the Set page, playback and recording), and the page that each
/// state shows: which state buttons are lit and which panels are out.
/// </summary>
public sealed class WordEditorStates(Main_FreePosMusicGame_Edit editor)
{
    /// <summary>How long the editor waits before a state from the buttons takes input, in seconds.</summary>
    public const float ToEditSeconds = 0.5f, ToGameSeconds = 2;

    /// <summary>The message box's question whether to delete every note.</summary>
    public const int DeleteAllEvent = 1;

    private const float Pulse = 0.1f;

    /// <summary>A state button pressed: Edit, Set, play or record.</summary>
    public void Press(Process button)
    {
        switch (editor.MyProcess)
        {
            case Process.Edit or Process.Set when button == editor.MyProcess:
                (button == Process.Edit ? editor.EditBtn : editor.SetBtn).UIClick(Pulse);
                break;
            case Process.Edit or Process.Set when button is Process.Edit or Process.Set:
                editor.ModeChange(button, ToEditSeconds);
                editor.SelectionGroupsClear();
                break;
            case Process.Edit or Process.Set when button == Process.AutoPlay:
                editor.AutoPlayStartSet();
                editor.SelectionGroupsClear();
                if (MGEditData.gameMode is MGEditData.GameMode.Circle or MGEditData.GameMode.CircleMidi or MGEditData.GameMode.FreeWord)
                {
                    editor.ModeChange(Process.AutoPlay, ToGameSeconds);
                }
                else
                {
                    editor.ModeChange(Process.AutoPlay);
                }

                break;
            case Process.Edit or Process.Set:
                editor.ModeChange(Process.Recording);
                editor.RecordingStartSet();
                break;
            case Process.AutoPlay:
                editor.EndPlaybackFor(button == Process.Set ? Process.Set : Process.Edit, ToEditSeconds);
                break;
            case Process.Recording when button == Process.Recording:
                editor.ModeChange(Process.Edit, ToEditSeconds);
                editor.RecordingEndSet();
                break;
            case Process.Recording:
                editor.RecordingEndSet();
                editor.ModeChange(Process.Edit);
                break;
        }
    }

    /// <summary>Shows the page of a state, with the track panel out beside the Set page; the state itself is the caller's.</summary>
    public void ShowPage(ChartEditorScene.Process state)
    {
        if (state is not (Process.Edit or Process.AutoPlay or Process.Set or Process.Recording))
        {
            return;
        }

        editor.ShowPage(state);
        editor.Tracks.SetShown(state == Process.Set);
        if (state == Process.Set)
        {
            editor.LoadMidiText.Text = "原曲:" + MGEditData.SongId.ToString(CultureInfo.InvariantCulture);
            editor.Inputs.ShowSongId();
            editor.SongInputFieldSet();
            editor.FreeNoteEditTool?.ShowTool(false);
        }
    }

    /// <summary>Chooses what the pointer does in the edit area and lights its button; any other value lights none.</summary>
    public void ChoosePointer(ChartEditorScene.EditMode mode)
    {
        var (add, delete, move) = (editor.UI_AddNote, editor.UI_SubNote, editor.UI_Move);
        switch (mode)
        {
            case ChartEditorScene.EditMode.AddNote:
                Light(add, delete, move);
                break;
            case ChartEditorScene.EditMode.SubNote:
                Light(delete, add, move);
                break;
            case ChartEditorScene.EditMode.Move:
                Light(move, add, delete);
                break;
        }

        editor.MyEditMode = mode;
    }

    /// <summary>Asks, on the Set page, whether to delete every note; no key or click acts until the answer.</summary>
    public void AskDeleteAll()
    {
        if (editor.MyProcess != Process.Set)
        {
            return;
        }

        editor.State = Process.wait;
        editor.SEPlayOneShot(editor.SE_Click);
        editor.MessageBox.ShowMessageBox(DeleteAllEvent, "刪除譜面", "請確認是否刪除全部游標資料?");
    }

    /// <summary>
    /// The message box answered. Confirming the delete-all question empties the canvas and stays on the Set page; refusing it goes back
    /// there too, since that page stays on screen. Any other question goes back to editing.
    /// </summary>
    public void Answered(int eventID, bool confirmed)
    {
        editor.SEPlayOneShot(confirmed ? editor.SE_Click : editor.SE_Back);
        if (eventID != DeleteAllEvent)
        {
            editor.State = Process.Edit;
            return;
        }

        if (confirmed)
        {
            editor.creationNotes_Edit.RemoveALLNote();
        }

        editor.State = Process.Set;
    }

    private static void Light(UIButton? on, params ReadOnlySpan<UIButton?> off) => EditAreaPointer.Light(on, off);
}
