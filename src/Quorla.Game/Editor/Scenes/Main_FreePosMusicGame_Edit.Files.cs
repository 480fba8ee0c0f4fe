using System.Globalization;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Dialogs;
using Quorla.Game.Editor.Stats;

namespace Quorla.Game.Editor.Scenes;

// The word editor's song, chart slot and working values, its music, and the loads and saves of its charts.
public sealed partial class Main_FreePosMusicGame_Edit
{
    /// <summary>The word editor's chart slots run 0 to this.</summary>
    public const int LastPattern = 5;

    /// <summary>The word editor's chapters run 0 to this.</summary>
    public const int LastChapter = 2;

    /// <summary>The last role that the preview steps through.</summary>
    private const int LastRole = 5;

    /// <summary>How many of the word editor's containers, from 0, hold playable notes: the lanes from -100 to 20.</summary>
    private const int PlayedTracks = 7;

    /// <summary>The events of the value dialog: the grid's start and the shift of every note's time.</summary>
    public const int GridOffsetEvent = 0, NoteTimeEvent = 1;

    /// <summary>How long the notice of a save stays, in seconds.</summary>
    private const float SavedSeconds = 2;

    /// <summary>The tempo at or below which the grid cannot be moved.</summary>
    private const float LeastGridTempo = 30;

    /// <summary>The grid shift that the open value dialog has stepped so far, in seconds.</summary>
    public float TempGridOffset { get; set; }

    public InputField? SongIdField { get; set; }

    public InputField? BPMField { get; set; }

    public InputField? SongNameField { get; set; }

    public override ChartName CurrentChart => FreeWordTrack.NameOf(ExportGameName, MGEditData.SongId, MGData.chapter, patternId);

    public override int CountedTracks => PlayedTracks;

    public override void Toast(string message, float seconds) => UIMessage_MusicEditor.Instance.ShowMessage(message, seconds);

    public override void ToastUntilClicked(string message) => UIMessage_MusicEditor.Instance.ShowMessage(message, skip: true);

    /// <summary>Takes the song number typed into its field; a negative one is 0, and text that is no number changes nothing.</summary>
    public void SongIDSet(string text)
    {
        if (ChartInputs.WholeNumber(text) is not { } id)
        {
            SongIdField?.Text = MGEditData.SongId.ToString(CultureInfo.InvariantCulture);
            return;
        }

        MGEditData.SongId = Math.Max(id, 0);
        SongIdField?.Text = MGEditData.SongId.ToString(CultureInfo.InvariantCulture);
        ShowSlot();
    }

    public void OnSetSongId(int add)
    {
        MGEditData.SongId = Math.Max(MGEditData.SongId + add, 0);
        SongIdField?.Text = MGEditData.SongId.ToString(CultureInfo.InvariantCulture);
        ShowSlot();
    }

    public void chapterSet()
    {
        MGData.chapter = MGData.chapter is >= 0 and < LastChapter ? MGData.chapter + 1 : 0;
        ShowSlot();
    }

    public void patternIdSet()
    {
        patternId = patternId is >= 0 and < LastPattern ? patternId + 1 : 0;
        ShowSlot();
    }

    /// <summary>Takes the typed tempo and redraws the grid; a tempo of 0 or less is refused and the last one kept.</summary>
    public void OnBPMReset()
    {
        PlaySE(EditorSound.Click);
        if (ChartInputs.WholeNumber(BPMField?.Text ?? "") is not { } bpm)
        {
            return;
        }

        if (ChartInputs.TempoRefusal(bpm) is { } refusal)
        {
            PlaySE(EditorSound.Error);
            Toast(refusal, 2);
            BPMField?.Text = MGData.BPM.ToString(CultureInfo.InvariantCulture);
            return;
        }

        // The canvas keeps the tempo of the chart it loaded and saves that, so the correction goes there too.
        creationNotes_Edit.BPM = bpm;
        if (bpm != MGData.BPM)
        {
            MGData.BPM = bpm;
            GridlinesReset(GridSeconds);
        }
    }

    /// <summary>Takes the typed song name, unless it holds what would break the chart's header.</summary>
    public void OnSongNameSet()
    {
        PlaySE(EditorSound.Click);
        var name = SongNameField?.Text ?? "";
        if (name.Length == 0 || name == MGData.SongName)
        {
            return;
        }

        if (ChartInputs.SongNameRefusal(name) is { } refusal)
        {
            PlaySE(EditorSound.Error);
            Toast(refusal, 2);
            SongNameField?.Text = MGData.SongName;
            return;
        }

        MGData.SongName = name;
        UI_SongName.Text = name;
    }

    public void SongInputFieldSet()
    {
        GameIdField?.Text = ExportGameName;
        SongNameField?.Text = MGData.SongName;

        // An export names its song on the column only, and a load sets the column: the Set page leaves a name there.
        if (MGData.SongName.Length > 0)
        {
            UI_SongName.Text = MGData.SongName;
        }

        BPMField?.Text = MGData.BPM.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Steps the hit sound through the ten there are, stores it and plays it once.</summary>
    public void SETypeSet()
    {
        Step(hitSound, MGSESystem.SEClip1_ID, id => (id + 1) % MGSESystem.MaxSECount);
        MGSESystem.Instance.AudioClipSet(SEReload: true);
        MGSESystem.Instance.HitNoteSE();
    }

    /// <summary>Steps the role shown behind the preview, 0 to 5, and says which cursors it brings.</summary>
    public void OnRoleSet()
    {
        RoleLibData.ShowInEditor(Preferences.GetInt(EditRoleIndexKey, 1));
        ComSEPlayer.Instance.Play_Click();
        Step(roleIndex, RoleLibData.NowRoleIndex, index => index >= LastRole ? 0 : index + 1);
        var index = roleIndex.Current;
        var name = RoleLibData.NowRoleData?.NameLanguage[0] ?? "";
        ToastUntilClicked("角色背景:" + name + (index % 2 == 1 ? "\n古風游標，游標重啟才會更換" : "\n現代游標，游標重啟才會更換"));
    }

    /// <summary>Switches the preview between the word game and the canvas.</summary>
    public void OnGameModeSet()
    {
        MGEditData.gameMode = MGEditData.gameMode switch
        {
            MGEditData.GameMode.Midi or MGEditData.GameMode.Basis => MGEditData.GameMode.FreeWord,
            MGEditData.GameMode.FreeWord => MGEditData.GameMode.Basis,
            var other => other,
        };
        MGData.MidiMode = false;
        GameModeText.Text = MGEditData.GetgameModeName(MGEditData.gameMode);
    }

    /// <summary>Asks where the grid starts; below a tempo of 30 there is no grid to move.</summary>
    public void OnGridOffset()
    {
        if (MGData.BPM <= LeastGridTempo)
        {
            ModeChange(Process.Set);
            return;
        }

        MyProcess = Process.wait;
        PlaySE(EditorSound.Click);
        TempGridOffset = 0;
        ValueInputBox.ShowMessageBox(GridOffsetEvent, "調整格線位置", "*格線起始位置，請設定在聲音撥放的起始點。", GridOffset);
    }

    /// <summary>Asks how far to move every note in time.</summary>
    public void OnNoteTimeAdj()
    {
        MyProcess = Process.wait;
        PlaySE(EditorSound.Click);
        TempPatternOffset = 0;
        ValueInputBox.ShowMessageBox(NoteTimeEvent, "調整游標時間", 0);
    }

    /// <summary>Writes the statistics table of every saved word chart.</summary>
    public void ExportStatCharts()
    {
        PlaySE(EditorSound.OK);
        ToastUntilClicked(Tool_SongStat.StatCharts_FreeWordTrack() ? "統計匯出成功" : "統計匯出失敗");
    }

    protected override bool IsWordCanvas => true;

    /// <summary>Adds a show note of the first or second kind at the play position, on the first lane, with the default length.</summary>
    public void OnAddShowNote(bool second)
    {
        var (x, time, length) = ((float)Lanes.First, NowTime, CreationNotes_EditMidi.DefaultHoldLength);
        var note = second ? creationNotes_Edit.CreationShowNote2(x, length, time, 0) : creationNotes_Edit.CreationShowNote1(x, length, time, 0);
        if (note is null)
        {
            PlaySE(EditorSound.Error);
            Toast("NOTE不足", 2);
            return;
        }

        (note as Note_FreeWordMainEdit)?.RestNote();
        creationNotes_Edit.PutOnChart(note);
        PlaySE(EditorSound.OK);
    }

    /// <summary>Reads the statistics table back, and shows how many charts it lists or what the reader logged.</summary>
    public void InputStatCharts()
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

        PlaySE(table is null ? EditorSound.Error : EditorSound.OK);
        ToastUntilClicked(table is null ? said ?? "無資料: " + Tool_SongStat.FileName : $"統計: {table.ContentRow.Count} 份樂譜，{table.TitleRow.Count} 欄");
    }

    // Music.

    /// <summary>Loads the song's music from its file, and says whether a clip came.</summary>
    public void LoadBGM(Action<bool> callback) => LoadBGM_WWW(MGEditData.SongId, callback);

    /// <summary>The song's music from the streaming assets' "BGM" folder, its ".wav" or else its ".ogg", decoded away from the frame.</summary>
    public void LoadBGM_WWW(int songId, Action<bool> callback)
    {
        if (MusicFile(songId) is not { } path)
        {
            PlaySE(EditorSound.Error);
            Log.Warning("無音檔");
            callback(false);
            return;
        }

        Background.Run(() => Decode(path), clip =>
        {
            if (clip is not { Length: > 0 })
            {
                PlaySE(EditorSound.Back);
                Log.Warning("無音檔");
                callback(false);
                return;
            }

            BGMPlayer.Loop = false;
            BGMPlayer.Stop();
            BGMPlayer.Sound = clip;
            BGMPlayer.Position = 0;
            BGMPlayer.Volume = 1;
            callback(true);
            ClipLoad();
        });
    }

    /// <summary>The packed music of a song, which nothing else in the editor reads.</summary>
    public bool LoadResourcesBGM(int songId)
    {
        if (Resources.Sound("BGM/" + ComBGMPlayer.MusicName(songId)) is not { } clip)
        {
            PlaySE(EditorSound.Error);
            return false;
        }

        BGMPlayer.Sound = clip;
        ClipLoad();
        return true;
    }

    /// <summary>Starts the music and pauses it at once, so that its first play does not wait.</summary>
    public void ClipLoad()
    {
        BGMPlayer.Play();
        After(0, BGMPlayer.Pause);
    }

    public static string? MusicFile(int songId)
    {
        var stem = Path.Combine(DataFolder.StreamingAssets, "BGM", ComBGMPlayer.MusicName(songId));
        return File.Exists(stem + ".wav") ? stem + ".wav" : File.Exists(stem + ".ogg") ? stem + ".ogg" : null;
    }

    // Loads and saves.

    /// <summary>Puts the song's MIDI export on the canvas as word notes, over its music.</summary>
    public void GetMidiTrack()
    {
        var before = HasMusic ? MusicTime : 0;
        LoadBGM(_ =>
        {
            int? mode = null;
            var tracks = ReadForLoad(
                MidiTrack.ExportPath(MGEditData.SongId), () => MidiTrack.LoadMidiTracks(MGEditData.SongId, !DefMidiTimeMode, value => mode = value), t => t.Count > 0);
            if (tracks is null)
            {
                return;
            }

            if (mode is { } saved)
            {
                MidiTimeModeSet(saved switch
                {
                    MidiSong_Original.BeatTime => true,
                    MidiSong_Original.RealTime or MidiTrack.ConvertedToRealTime => false,
                    _ => MidiTimeMode,
                });
            }

            var first = tracks[0];
            MGData.BPM = first.BPM;
            BPMField?.Text = first.BPM.ToString(CultureInfo.InvariantCulture);
            UI_SongName.Text = first.SongName;
            PlayStartTime = 0;
            PlayEndTime = first.Length;
            if (HasMusic)
            {
                MaxTime = MusicLength;
                MusicTime = Math.Clamp(before, 0, PlayEndTime);
            }

            creationNotes_Edit.MidiTracks = tracks;
            Replacing();
            creationNotes_Edit.InputMidiTrack(timeforBPM: false);

            // An export carries no places on the field: its words are laid out on the bar pattern.
            creationNotes_Edit.EditFreeNotePoolReset();
            AutoResetNotePos(creationNotes_Edit.EditFreeNotePool);
            Loaded();
        });
    }

    /// <summary>Puts the saved word chart of the slot on the canvas, over its music.</summary>
    public void InputTrack()
    {
        var name = CurrentChart;
        if (ReadForLoad(name.StreamingPath, () => FreeWordTrack.LoadStreamingWordTracks(name.GameName, name.Id, name.Chapter, name.Difficulty), t => t.Count > 0) is { } tracks)
        {
            var first = tracks[0];
            LoadChart(first, first.GridOffset, inMidiTime: first.SaveMode == 1, () =>
            {
                creationNotes_Edit.FreeWordTracks = tracks;
                creationNotes_Edit.InputFreeWordTrack();
            });
        }
    }

    /// <summary>Puts the slot's saved lyric chart, of the older kind without 2D places, on the canvas with its music.</summary>
    public void InputWordChart()
    {
        var name = WordTrack.NameOf(ExportGameName, MGEditData.SongId, MGData.chapter, patternId);
        if (ReadForLoad(name.StreamingPath, () => WordTrack.LoadStreamingWordTracks(name.GameName, name.Id, name.Chapter, name.Difficulty), t => t.Count > 0) is { } tracks)
        {
            var first = tracks[0];
            LoadChart(first, first.GridOffset, inMidiTime: false, () =>
            {
                creationNotes_Edit.WordTracks = tracks;
                creationNotes_Edit.InputWordTrack_forFreeWord();
            });
        }
    }

    /// <summary>Adds the song's list of times to the canvas as taps.</summary>
    public void InputSPTrack()
    {
        if (ReadForLoad(EditSPTrack.PathOf(MGEditData.SongId), () => EditSPTrack.LoadTrack(MGEditData.SongId), _ => true) is { } track)
        {
            creationNotes_Edit.AddSPTrack(track);
            Toast("樂譜載入完成。", 2);
            PlaySE(EditorSound.OK);
            creationNotes_Edit.EditFreeNotePoolReset();
            ModeChange(Process.Edit);
        }

        OnCalNoteCount();
    }

    /// <summary>Saves the canvas as the slot's word chart, with the time base it is in.</summary>
    public override void ExportTrack()
    {
        var name = CurrentChart;
        SaveChart(
            () => creationNotes_Edit.ExportFreeWordTrack(name.GameName, name.Id, name.Chapter, name.Difficulty, GridOffset, MidiTimeMode ? 1 : 0),
            SavedSeconds);
        SavePath.Text = "譜面儲存位置:\n" + name.StreamingPath;
    }

    /// <summary>Saves the canvas as the slot's lyric chart of the older kind, which keeps no 2D places and no tips.</summary>
    public void ExportWordChart()
    {
        var name = CurrentChart;
        SaveChart(() => creationNotes_Edit.ExportWordTrack(name.GameName, name.Id, name.Chapter, name.Difficulty, GridOffset), SavedSeconds);
        SavePath.Text = "譜面儲存位置:\n" + WordTrack.NameOf(name.GameName, name.Id, name.Chapter, name.Difficulty).StreamingPath;
    }

    protected override string ChartText() => creationNotes_Edit.FreeWordTrackText(GridOffset, MidiTimeMode ? 1 : 0);

    public override string CountText(float[] c) => string.Create(
        CultureInfo.InvariantCulture,
        $"總數:{c[0]}_密度{c[2]:0.00}_星級{Math.Round(c[2] * 2, MidpointRounding.ToEven):0.00}\n滑鍵{c[3]}_單鍵{c[4]}_雙鍵{c[5]}_箭頭{c[6]}_長壓{c[7]}");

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

    // A chart read for a load goes on the canvas once the song's music is in: the clock stays where it was, within the chart.
    private void LoadChart<T>(ChartSection<T> first, float gridOffset, bool inMidiTime, Action put)
        where T : ChartNote
    {
        var before = HasMusic ? MusicTime : 0;
        LoadBGM(_ =>
        {
            (MGData.BPM, MGData.SongName) = (first.BPM, first.SongName);
            SongInputFieldSet();
            UI_SongName.Text = first.SongName;
            PlayStartTime = 0;
            PlayEndTime = Math.Clamp(before, 0, first.Length);
            if (HasMusic)
            {
                MaxTime = MusicLength;
                MusicTime = Math.Clamp(before, 0, first.Length);
            }

            GridOffset = gridOffset;
            Replacing();
            put();
            Log.Warning("Tracks:" + creationNotes_Edit.MidiNotePools.Count);
            MidiTimeModeSet(inMidiTime);
            Loaded();
        });
    }

    // A load replaces the chart on the canvas: the selection and the deletions that could be undone in the old one go.
    private void Replacing()
    {
        SelectionGroupsClear();
        ForgetUndo();
    }

    // What every load ends with: the grid, the counts, the notes' places, the state and the notice.
    private void Loaded()
    {
        GridlinesReset(GridLength(PlayEndTime));
        creationNotes_Edit.EditFreeNotePoolReset();
        ModeChange(Process.Edit);
        PlaySE(EditorSound.OK);
        if (MidiTimeMode)
        {
            RebuildTempoTables();
            Toast("樂譜載入完成。\n變速校正模式", 2);
        }
        else
        {
            Toast("樂譜載入完成。", 2);
        }

        OnCalNoteCount();
        ChartIsAsStored();
    }
}
