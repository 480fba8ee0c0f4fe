using System.Globalization;
using Quorla.Game.Editor.Dialogs;
using Quorla.Game.Editor.Words;

namespace Quorla.Game.Editor.Scenes;

// The word editor's song fields and its files, which the song-fields and files objects hold: the song, chart slot and working values,
// the music, and the loads and saves of its charts.
public sealed partial class Main_FreePosMusicGame_Edit
{
    /// <summary>How many of the word editor's containers, from 0, hold playable notes: the lanes from -100 to 20.</summary>
    private const int PlayedTracks = 7;

    public InputField? SongIdField => FileControls.SongIdField;

    public InputField? BPMField => FileControls.BPMField;

    public InputField? SongNameField => FileControls.SongNameField;

    /// <summary>The music, the loads and the saves of the word charts.</summary>
    public WordChartFiles WordFiles { get; }

    /// <summary>The song fields of the Set page.</summary>
    public SongInputs Inputs { get; }

    public override ChartName CurrentChart => WordFiles.CurrentChart;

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

    protected override bool IsWordCanvas => true;

    public void OnAddShowNote(bool second) => Adding.AddShowNote(second);

    public void ExportStatCharts() => WordFiles.ExportStats();
    public void InputStatCharts() => WordFiles.ReadStats();
    public void LoadBGM(Action<bool> callback) => WordFiles.LoadMusicFile(MGEditData.SongId, callback);
    public void LoadBGM_WWW(int songId, Action<bool> callback) => WordFiles.LoadMusicFile(songId, callback);
    public void LoadAssetBundleBGM(int songId, Action<bool> callback) => WordFiles.LoadBundledMusic(songId, callback);
    public bool LoadResourcesBGM(int songId) => WordFiles.LoadPackedMusic(songId);
    public void ClipLoad() => WordFiles.ClipLoad();
    public static string? MusicFile(int songId) => WordChartFiles.MusicFile(songId);
    public void GetMidiTrack() => WordFiles.LoadMidiExport();
    public void InputTrack() => WordFiles.LoadWordChart();
    public void InputWordChart() => WordFiles.LoadLyricChart();
    public void InputSPTrack() => WordFiles.LoadTimes();
    public override void ExportTrack() => WordFiles.SaveWordChart();
    public void ExportWordChart() => WordFiles.SaveLyricChart();

    protected override string ChartText() => WordFiles.ChartText();

    public override string CountText(float[] c) => string.Create(
        CultureInfo.InvariantCulture,
        $"總數:{c[0]}_密度{c[2]:0.00}_星級{Math.Round(c[2] * 2, MidpointRounding.ToEven):0.00}\n滑鍵{c[3]}_單鍵{c[4]}_雙鍵{c[5]}_箭頭{c[6]}_長壓{c[7]}");
}
