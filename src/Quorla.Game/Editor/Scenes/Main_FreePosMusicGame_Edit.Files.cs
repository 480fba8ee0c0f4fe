using System.Globalization;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Dialogs;
using Quorla.Game.Editor.Words;

namespace Quorla.Game.Editor.Scenes;

// The word editor's song, chart slot and working values, its music, and the loads and saves of its charts.
public sealed partial class Main_FreePosMusicGame_Edit
{
    /// <summary>The word editor's chart slots and chapters run from 0 to these.</summary>
    public const int LastPattern = SongInputs.LastPattern, LastChapter = SongInputs.LastChapter;

    /// <summary>The last role that the preview steps through.</summary>
    private const int LastRole = 5;

    /// <summary>How many of the word editor's containers, from 0, hold playable notes: the lanes from -100 to 20.</summary>
    private const int PlayedTracks = 7;

    /// <summary>The events of the value dialog: the grid's start and the shift of every note's time.</summary>
    public const int GridOffsetEvent = ShiftDialog.GridOffsetEvent, NoteTimeEvent = ShiftDialog.NoteTimeEvent;

    public InputField? SongIdField { get; set; }

    public InputField? BPMField { get; set; }

    public InputField? SongNameField { get; set; }

    /// <summary>The music, the loads and the saves of the word charts.</summary>
    public WordChartFiles Files { get; }

    /// <summary>The song fields of the Set page.</summary>
    public SongInputs Inputs { get; }

    public override ChartName CurrentChart => Files.CurrentChart;

    public override int CountedTracks => PlayedTracks;

    public override void Toast(string message, float seconds) => UIMessage_MusicEditor.Instance.ShowMessage(message, seconds);

    public override void ToastUntilClicked(string message) => UIMessage_MusicEditor.Instance.ShowMessage(message, skip: true);

    public void SongIDSet(string text) => Inputs.TypedSongId(text);
    public void OnSetSongId(int add) => Inputs.StepSongId(add);
    public void chapterSet() => Inputs.StepChapter();
    public void patternIdSet() => Inputs.StepPattern();
    public void OnBPMReset() => Inputs.TypedTempo();
    public void OnSongNameSet() => Inputs.TypedSongName();
    public void SongInputFieldSet() => Inputs.ShowFields();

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

    protected override bool IsWordCanvas => true;

    public void OnAddShowNote(bool second) => Adding.AddShowNote(second);

    public void ExportStatCharts() => Files.ExportStats();
    public void InputStatCharts() => Files.ReadStats();
    public void LoadBGM(Action<bool> callback) => Files.LoadMusicFile(MGEditData.SongId, callback);
    public void LoadBGM_WWW(int songId, Action<bool> callback) => Files.LoadMusicFile(songId, callback);
    public void LoadAssetBundleBGM(int songId, Action<bool> callback) => Files.LoadBundledMusic(songId, callback);
    public bool LoadResourcesBGM(int songId) => Files.LoadPackedMusic(songId);
    public void ClipLoad() => Files.ClipLoad();
    public static string? MusicFile(int songId) => WordChartFiles.MusicFile(songId);
    public void GetMidiTrack() => Files.LoadMidiExport();
    public void InputTrack() => Files.LoadWordChart();
    public void InputWordChart() => Files.LoadLyricChart();
    public void InputSPTrack() => Files.LoadTimes();
    public override void ExportTrack() => Files.SaveWordChart();
    public void ExportWordChart() => Files.SaveLyricChart();

    protected override string ChartText() => Files.ChartText();

    public override string CountText(float[] c) => string.Create(
        CultureInfo.InvariantCulture,
        $"總數:{c[0]}_密度{c[2]:0.00}_星級{Math.Round(c[2] * 2, MidpointRounding.ToEven):0.00}\n滑鍵{c[3]}_單鍵{c[4]}_雙鍵{c[5]}_箭頭{c[6]}_長壓{c[7]}");

    T? IChartStore.ReadForLoad<T>(string path, Func<T?> read, Func<T, bool> hasContent)
        where T : class => ReadForLoad(path, read, hasContent);

    bool IChartStore.SaveChart(Func<bool> save, float seconds) => SaveChart(save, seconds);

    void IChartStore.ChartIsAsStored() => ChartIsAsStored();

    float IChartStore.GridFor(float songLength) => GridLength(songLength);
}
