using System.Globalization;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Editing;
using Quorla.Game.Editor.Scenes;
using Quorla.Game.Editor.Stats;
using EditorSound = Quorla.Game.Editor.Scenes.ChartEditorScene.EditorSound;

namespace Quorla.Game.Editor.Words;

/// <summary>
/// The word editor's files: the song's music, from the streaming assets, the content bundles or the packed resources; the loads of a
/// MIDI export, a word chart, an older lyric chart or a list of times onto the canvas; the saves of the chart on the canvas; and the
/// statistics table of every saved word chart.
/// </summary>
public sealed class WordChartFiles(Main_FreePosMusicGame_Edit editor, IChartStore store)
{
    /// <summary>How long the notice of a save stays, in seconds.</summary>
    private const float SavedSeconds = 2;

    private CreationNotes_EditMidi Canvas => editor.creationNotes_Edit;

    private MusicClock Music => editor.Music;

    /// <summary>The slot's word chart.</summary>
    public ChartName CurrentChart => FreeWordTrack.NameOf(editor.ExportGameName, MGEditData.SongId, MGData.chapter, editor.patternId);

    /// <summary>The chart's text as a save would write it, in the time base it is in.</summary>
    public string ChartText() => Canvas.FreeWordTrackText(editor.GridOffset, SaveMode);

    /// <summary>The song's music from the streaming assets' "BGM" folder, its ".wav" or else its ".ogg", decoded away from the frame.</summary>
    public void LoadMusicFile(int songId, Action<bool> callback)
    {
        if (MusicFile(songId) is not { } path)
        {
            NoMusic(EditorSound.Error, callback);
            return;
        }

        Background.Run(() => Decode(path), clip =>
        {
            if (clip is not { Length: > 0 })
            {
                NoMusic(EditorSound.Back, callback);
                return;
            }

            Music.Load(clip);
            callback(true);
            ClipLoad();
        });
    }

    /// <summary>
    /// Loads a song's music from its content bundle, as the game plays it, and says whether a clip came. A missing clip sounds the
    /// error, says so in the log and leaves the music as it was.
    /// </summary>
    public void LoadBundledMusic(int songId, Action<bool> callback) =>
        Tool_AssetBundle.Instance.GetAudioClip(ComBGMPlayer.MusicBundle(songId), ComBGMPlayer.MusicName(songId), clip =>
        {
            if (clip is not { Length: > 0 })
            {
                NoMusic(EditorSound.Error, callback);
                return;
            }

            Music.Player.Stop();
            Music.Player.Sound = clip;
            callback(true);
            ClipLoad();
        });

    /// <summary>The packed music of a song, which nothing else in the editor reads.</summary>
    public bool LoadPackedMusic(int songId)
    {
        if (Resources.Sound("BGM/" + ComBGMPlayer.MusicName(songId)) is not { } clip)
        {
            editor.PlaySE(EditorSound.Error);
            return false;
        }

        Music.Player.Sound = clip;
        ClipLoad();
        return true;
    }

    /// <summary>Starts the music and pauses it at once, so that its first play does not wait.</summary>
    public void ClipLoad()
    {
        Music.Player.Play();
        editor.After(0, Music.Player.Pause);
    }

    public static string? MusicFile(int songId)
    {
        var stem = Path.Combine(DataFolder.StreamingAssets, "BGM", ComBGMPlayer.MusicName(songId));
        return File.Exists(stem + ".wav") ? stem + ".wav" : File.Exists(stem + ".ogg") ? stem + ".ogg" : null;
    }

    /// <summary>Puts the song's MIDI export on the canvas as word notes, over its music, its words laid out on the bar pattern.</summary>
    public void LoadMidiExport()
    {
        var before = editor.HasMusic ? editor.MusicTime : 0;
        LoadMusicFile(MGEditData.SongId, _ =>
        {
            int? mode = null;
            var tracks = store.ReadForLoad(
                MidiTrack.ExportPath(MGEditData.SongId),
                () => MidiTrack.LoadMidiTracks(MGEditData.SongId, !editor.DefMidiTimeMode, value => mode = value),
                t => t.Count > 0);
            if (tracks is null)
            {
                return;
            }

            if (mode is { } saved)
            {
                editor.MidiTimeModeSet(saved switch
                {
                    MidiSong_Original.BeatTime => true,
                    MidiSong_Original.RealTime or MidiTrack.ConvertedToRealTime => false,
                    _ => editor.MidiTimeMode,
                });
            }

            var first = tracks[0];
            MGData.BPM = first.BPM;
            editor.BPMField?.Text = first.BPM.ToString(CultureInfo.InvariantCulture);
            editor.UI_SongName.Text = first.SongName;
            editor.PlayStartTime = 0;
            editor.PlayEndTime = first.Length;
            if (editor.HasMusic)
            {
                editor.MaxTime = editor.MusicLength;
                editor.MusicTime = Math.Clamp(before, 0, editor.PlayEndTime);
            }

            Canvas.MidiTracks = tracks;
            Replacing();
            Canvas.InputMidiTrack(timeforBPM: false);

            // An export carries no places on the field.
            Canvas.EditFreeNotePoolReset();
            editor.Words.PlaceOnBars(Canvas.EditFreeNotePool);
            Loaded();
        });
    }

    /// <summary>Puts the saved word chart of the slot on the canvas, over its music.</summary>
    public void LoadWordChart()
    {
        var name = CurrentChart;
        var tracks = store.ReadForLoad(
            name.StreamingPath, () => FreeWordTrack.LoadStreamingWordTracks(name.GameName, name.Id, name.Chapter, name.Difficulty), t => t.Count > 0);
        if (tracks is not null)
        {
            var first = tracks[0];
            LoadChart(first, first.GridOffset, inMidiTime: first.SaveMode == 1, () =>
            {
                Canvas.FreeWordTracks = tracks;
                Canvas.InputFreeWordTrack();
            });
        }
    }

    /// <summary>Puts the slot's saved lyric chart, of the older kind without 2D places, on the canvas with its music.</summary>
    public void LoadLyricChart()
    {
        var name = WordTrack.NameOf(editor.ExportGameName, MGEditData.SongId, MGData.chapter, editor.patternId);
        var tracks = store.ReadForLoad(
            name.StreamingPath, () => WordTrack.LoadStreamingWordTracks(name.GameName, name.Id, name.Chapter, name.Difficulty), t => t.Count > 0);
        if (tracks is not null)
        {
            var first = tracks[0];
            LoadChart(first, first.GridOffset, inMidiTime: false, () =>
            {
                Canvas.WordTracks = tracks;
                Canvas.InputWordTrack_forFreeWord();
            });
        }
    }

    /// <summary>Adds the song's list of times to the canvas as taps.</summary>
    public void LoadTimes()
    {
        if (store.ReadForLoad(EditSPTrack.PathOf(MGEditData.SongId), () => EditSPTrack.LoadTrack(MGEditData.SongId), _ => true) is { } track)
        {
            Canvas.AddSPTrack(track);
            editor.Toast("樂譜載入完成。", 2);
            editor.PlaySE(EditorSound.OK);
            Canvas.EditFreeNotePoolReset();
            editor.ModeChange(ChartEditorScene.Process.Edit);
        }
    }

    /// <summary>Saves the canvas as the slot's word chart, with the time base it is in.</summary>
    public void SaveWordChart()
    {
        var name = CurrentChart;
        store.SaveChart(
            () => Canvas.ExportFreeWordTrack(name.GameName, name.Id, name.Chapter, name.Difficulty, editor.GridOffset, SaveMode), SavedSeconds);
        editor.SavePath.Text = "譜面儲存位置:\n" + name.StreamingPath;
    }

    /// <summary>Saves the canvas as the slot's lyric chart of the older kind, which keeps no 2D places and no tips.</summary>
    public void SaveLyricChart()
    {
        var name = CurrentChart;
        store.SaveChart(() => Canvas.ExportWordTrack(name.GameName, name.Id, name.Chapter, name.Difficulty, editor.GridOffset), SavedSeconds);
        editor.SavePath.Text = "譜面儲存位置:\n" + WordTrack.NameOf(name.GameName, name.Id, name.Chapter, name.Difficulty).StreamingPath;
    }

    /// <summary>Writes the statistics table of every saved word chart.</summary>
    public void ExportStats()
    {
        editor.PlaySE(EditorSound.OK);
        editor.ToastUntilClicked(Tool_SongStat.StatCharts_FreeWordTrack() ? "統計匯出成功" : "統計匯出失敗");
    }

    /// <summary>Reads the statistics table back, and shows how many charts it lists or what the reader logged.</summary>
    public void ReadStats()
    {
        string? said = null;
        void Hear(LogEntry entry) => said = entry.Message;
        Log.Written += Hear;
        StatTableBasicData? table;
        try
        {
            table = StatTableBasicData.InputDataOnStreamingAssets(Tool_SongStat.FileName);
        }
        finally
        {
            Log.Written -= Hear;
        }

        editor.PlaySE(table is null ? EditorSound.Error : EditorSound.OK);
        editor.ToastUntilClicked(table is null
            ? said ?? "無資料: " + Tool_SongStat.FileName
            : $"統計: {table.ContentRow.Count} 份樂譜，{table.TitleRow.Count} 欄");
    }

    private int SaveMode => editor.MidiTimeMode ? 1 : 0;

    private static Sound? Decode(string path)
    {
        try
        {
            return Sound.FromFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException)
        {
            Log.Warning($"無音檔: {e.Message}");
            return null;
        }
    }

    private void NoMusic(EditorSound sound, Action<bool> callback)
    {
        editor.PlaySE(sound);
        Log.Warning("無音檔");
        callback(false);
    }

    // A chart read for a load goes on the canvas once the song's music is in: the clock stays where it was, within the chart.
    private void LoadChart<T>(ChartSection<T> first, float gridOffset, bool inMidiTime, Action put)
        where T : ChartNote
    {
        var before = editor.HasMusic ? editor.MusicTime : 0;
        LoadMusicFile(MGEditData.SongId, _ =>
        {
            (MGData.BPM, MGData.SongName) = (first.BPM, first.SongName);
            editor.SongInputFieldSet();
            editor.UI_SongName.Text = first.SongName;
            editor.PlayStartTime = 0;
            editor.PlayEndTime = Math.Clamp(before, 0, first.Length);
            if (editor.HasMusic)
            {
                editor.MaxTime = editor.MusicLength;
                editor.MusicTime = Math.Clamp(before, 0, first.Length);
            }

            editor.GridOffset = gridOffset;
            Replacing();
            put();
            Log.Warning("Tracks:" + Canvas.MidiNotePools.Count);
            editor.MidiTimeModeSet(inMidiTime);
            Loaded();
        });
    }

    // A load replaces the chart on the canvas: the selection and the deletions that could be undone in the old one go.
    private void Replacing()
    {
        editor.SelectionGroupsClear();
        editor.ForgetUndo();
    }

    // What every load ends with: the grid, the counts, the notes' places, the state and the notice.
    private void Loaded()
    {
        editor.GridlinesReset(store.GridLength(editor.PlayEndTime));
        Canvas.EditFreeNotePoolReset();
        editor.ModeChange(ChartEditorScene.Process.Edit);
        editor.PlaySE(EditorSound.OK);
        if (editor.MidiTimeMode)
        {
            editor.RebuildTempoTables();
            editor.Toast("樂譜載入完成。\n變速校正模式", 2);
        }
        else
        {
            editor.Toast("樂譜載入完成。", 2);
        }

        store.ChartIsAsStored();
    }
}
