using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.Editing;

/// <summary>
/// The canvas's smaller tools: a star estimate of the chart, its note times written out and read back, the played lanes handed to the
/// game's note list, and the edited note found again on the canvas from its record.
/// </summary>
public sealed class CanvasTools(ChartEditorScene editor)
{
    /// <summary>The file of the note-time list, in the streaming assets: the times on its first line, the type codes on its second.</summary>
    public const string TimeListName = "NoteTimes.txt";

    public static string TimeListPath => Path.Combine(DataFolder.StreamingAssets, TimeListName);

    private CreationNotes_EditMidi Canvas => editor.creationNotes_Edit;

    /// <summary>Shows the estimated star value of the played lanes.</summary>
    public void StarEstimate()
    {
        var (times, codes) = PlayedTimes();
        editor.PlaySE(ChartEditorScene.EditorSound.Click);
        editor.Toast(StarText(times, codes), 2);
    }

    /// <summary>Writes the played lanes' note times and type codes as two comma lines, in place of the last list.</summary>
    public void ExportTimeList()
    {
        var (times, codes) = PlayedTimes();
        try
        {
            CreationNotes_EditMidi.DeleteFile(TimeListPath);
            CreationNotes_EditMidi.CreateSongPatternFile(TimeListPath,
                [CreationNotes_EditMidi.ListFloatToString(times), CreationNotes_EditMidi.ListIntToString(codes)]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The note times cannot be written: {e.Message}");
            editor.PlaySE(ChartEditorScene.EditorSound.Error);
            editor.Toast("時間表儲存失敗", 2);
            return;
        }

        editor.PlaySE(ChartEditorScene.EditorSound.OK);
        editor.Toast($"時間表已儲存: {times.Count} 個音符", 2);
    }

    /// <summary>Reads the note-time list back and shows how many notes it holds and their star estimate.</summary>
    public void ReadTimeList()
    {
        if (CreationNotes_EditMidi.LoadFile(TimeListPath) is not [var timeLine, var codeLine, ..])
        {
            editor.PlaySE(ChartEditorScene.EditorSound.Error);
            editor.Toast("無時間表", 2);
            return;
        }

        var (times, codes) = (CreationNotes_EditMidi.StringToListFloat(timeLine), CreationNotes_EditMidi.StringToListInt(codeLine));
        editor.PlaySE(ChartEditorScene.EditorSound.OK);
        editor.Toast($"時間表: {times.Count} 個音符，{StarText(times, codes)}", 2);
    }

    /// <summary>Hands the played lanes to the song's note list, as the game would read them, and says how many notes went.</summary>
    /// <param name="words">Whether the canvas holds word notes, whose words and places go with them to the game.</param>
    public void HandToGame(bool words)
    {
        if (words)
        {
            Canvas.PatternToMGData_Word();
        }
        else
        {
            Canvas.PatternToMGData();
        }

        editor.PlaySE(ChartEditorScene.EditorSound.OK);
        editor.Toast($"遊戲音符: {MGData.GameNoteDatas.Count}", 2);
    }

    /// <summary>Finds the edited note again on the canvas by its time, place and kind, and says in which container it is.</summary>
    public void FindNote()
    {
        if (editor.KeyNote is not { } edited)
        {
            editor.PlaySE(ChartEditorScene.EditorSound.Error);
            editor.Toast("未選取音符", 2);
            return;
        }

        var found = Canvas.SearchNote(new NoteData(edited));
        editor.PlaySE(found is null ? ChartEditorScene.EditorSound.Error : ChartEditorScene.EditorSound.OK);
        editor.Toast(found is null ? "找不到音符" : $"音符在容器{CreationNotes_EditMidi.TrackIndexOf(found.ScenePosition.X)}，時間{found.MusicTime:0.000}", 2);
    }

    private string StarText(List<float> times, List<int> codes) => $"星級估算: {Canvas.StarValueCal(times, codes):0.0}";

    // The notes of the played lanes in time order, with their chart type codes.
    private (List<float> Times, List<int> Codes) PlayedTimes()
    {
        var played = Canvas.EditNotePool.Where(note => note.ScenePosition.X <= Lanes.Last).ToList();
        return (played.ConvertAll(note => note.MusicTime), played.ConvertAll(note => NoteCode.Of(note.MyNoteType)));
    }
}
