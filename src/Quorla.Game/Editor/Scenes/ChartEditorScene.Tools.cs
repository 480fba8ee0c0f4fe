using Quorla.Game.Editor.Canvas;

namespace Quorla.Game.Editor.Scenes;

// The canvas's smaller tools: a star estimate of the chart, its note times written out and read back, the played lanes handed to the
// game's note list, and the edited note found again on the canvas from its record.
public abstract partial class ChartEditorScene
{
    /// <summary>The file of the note-time list, in the streaming assets: the times on its first line, the type codes on its second.</summary>
    public const string TimeListName = "NoteTimes.txt";

    public static string TimeListPath => Path.Combine(DataFolder.StreamingAssets, TimeListName);

    /// <summary>Shows the estimated star value of the played lanes.</summary>
    public void OnStarEstimate()
    {
        var (times, codes) = PlayedTimes();
        PlaySE(EditorSound.Click);
        Toast(StarText(times, codes), 2);
    }

    /// <summary>Writes the played lanes' note times and type codes as two comma lines, in place of the last list.</summary>
    public void OnExportTimeList()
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
            PlaySE(EditorSound.Error);
            Toast("時間表儲存失敗", 2);
            return;
        }

        PlaySE(EditorSound.OK);
        Toast($"時間表已儲存: {times.Count} 個音符", 2);
    }

    /// <summary>Reads the note-time list back and shows how many notes it holds and their star estimate.</summary>
    public void OnReadTimeList()
    {
        if (CreationNotes_EditMidi.LoadFile(TimeListPath) is not [var timeLine, var codeLine, ..])
        {
            PlaySE(EditorSound.Error);
            Toast("無時間表", 2);
            return;
        }

        var (times, codes) = (CreationNotes_EditMidi.StringToListFloat(timeLine), CreationNotes_EditMidi.StringToListInt(codeLine));
        PlaySE(EditorSound.OK);
        Toast($"時間表: {times.Count} 個音符，{StarText(times, codes)}", 2);
    }

    /// <summary>Hands the played lanes to the song's note list, as the game would read them, and says how many notes went.</summary>
    public void OnHandToGame()
    {
        if (IsWordCanvas)
        {
            creationNotes_Edit.PatternToMGData_Word();
        }
        else
        {
            creationNotes_Edit.PatternToMGData();
        }

        PlaySE(EditorSound.OK);
        Toast($"遊戲音符: {MGData.GameNoteDatas.Count}", 2);
    }

    /// <summary>Finds the edited note again on the canvas by its time, place and kind, and says in which container it is.</summary>
    public void OnFindNote()
    {
        if (KeyNote is not { } edited)
        {
            PlaySE(EditorSound.Error);
            Toast("未選取音符", 2);
            return;
        }

        var found = creationNotes_Edit.SearchNote(new NoteData(edited));
        PlaySE(found is null ? EditorSound.Error : EditorSound.OK);
        Toast(found is null ? "找不到音符" : $"音符在容器{CreationNotes_EditMidi.TrackIndexOf(found.ScenePosition.X)}，時間{found.MusicTime:0.000}", 2);
    }

    /// <summary>Whether the canvas holds word notes, whose words and places go with them to the game.</summary>
    protected virtual bool IsWordCanvas => false;

    private string StarText(List<float> times, List<int> codes) => $"星級估算: {creationNotes_Edit.StarValueCal(times, codes):0.0}";

    // The notes of the played lanes in time order, with their chart type codes.
    private (List<float> Times, List<int> Codes) PlayedTimes()
    {
        var played = creationNotes_Edit.EditNotePool.Where(note => note.ScenePosition.X <= Lanes.Last).ToList();
        return (played.ConvertAll(note => note.MusicTime), played.ConvertAll(note => NoteCode.Of(note.MyNoteType)));
    }
}
