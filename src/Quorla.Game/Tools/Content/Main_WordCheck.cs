using System.Globalization;
using System.Text;

namespace Quorla.Game.Tools.Content;

/// <summary>
/// The character checker: shows every word of a song's lyrics, the heads' stamp characters, the big words of all charts or a month
/// poem, in a traditional and a simplified Chinese face, so that the makers see which characters the fonts lack; and exports the big
/// words as character files. It sets the edition and the display language, and so the stored language, on purpose.
/// </summary>
public sealed class Main_WordCheck : Component
{
    /// <summary>The lane on which a chart's big words stand.</summary>
    private const int BigWordLane = 40;

    private const int Difficulties = 5;

    /// <summary>The charts of the big words: those of the first chapter.</summary>
    private const int BigWordChapter = 1;

    private static readonly string[] ModeNames = ["繁體歌詞", "簡體歌詞", "印章字"];

    private DisplayLanguage language = DisplayLanguage.TraditionalChinese;

    /// <summary>The song shown, by its place in the catalogue.</summary>
    public int Id { get; private set; }

    public required Label SongName { get; init; }

    public required Label SongID { get; init; }

    /// <summary>Whether the Cn edition is checked.</summary>
    public bool CheckCN
    {
        get;
        set
        {
            field = value;
            ApplySettings();
        }
    } = true;

    /// <summary>The display language of the song names and of the lyrics' script.</summary>
    public DisplayLanguage Language
    {
        get => language;
        set
        {
            language = value;
            ApplySettings();
        }
    }

    /// <summary>The text in a traditional Chinese face.</summary>
    public required TextPane LyricsInfo { get; init; }

    /// <summary>The text in a simplified Chinese face.</summary>
    public required TextPane LyricsInfoCN { get; init; }

    public required TextPane StampInfo { get; init; }

    /// <summary>What holds the three panes.</summary>
    public required DisplayObject TextContent { get; init; }

    public required Label ModeText { get; init; }

    /// <summary>Which pane is shown: 0 the traditional, 1 the simplified, 2 the stamps.</summary>
    public int LyricsMode { get; private set; }

    public string StampNames { get; private set; } = "";

    public List<string> BigWordList { get; } = [];

    public string BigWordStr { get; private set; } = "";

    public int MissionId { get; private set; }

    public required Label MissionIdText { get; init; }

    public required Label MissionAreaText { get; init; }

    public required ToolLog Log { get; init; }

    /// <summary>Raised when the text of the panes has changed.</summary>
    public event Action? Shown;

    /// <summary>The text that the panes show.</summary>
    public string ShownText => LyricsInfo.Text.Text ?? "";

    private IReadOnlyList<TextPane> Panes => [LyricsInfo, LyricsInfoCN, StampInfo];

    /// <summary>Goes to another song, round from the last to the first and back.</summary>
    public void AddSongId(int add)
    {
        var count = SongLyricsLib.LyricsDataCount;
        Id += add;
        Id = Id < 0 ? count - 1 : Id >= count ? 0 : Id;
        SongInfo();
    }

    /// <summary>Shows the next pane.</summary>
    public void ModeSet()
    {
        LyricsMode = (LyricsMode + 1) % ModeNames.Length;
        ShowMode();
    }

    /// <summary>Gathers the big words of the first chapter's charts of every song that the catalogue offers, each once.</summary>
    public void GetBigWord()
    {
        BigWordList.Clear();
        foreach (var song in SongLibData.SongDataLib.Where(song => song.UnlockType != UnlockTypes.Hidden))
        {
            for (var difficulty = 0; difficulty < Difficulties; difficulty++)
            {
                if (song.DifficultyValue[difficulty] < 0 || ChartOf(song.SongID, difficulty + 1) is not { Count: > 2 } tracks)
                {
                    continue;
                }

                foreach (var note in tracks.Take(2).SelectMany(track => track.NoteDatas).Where(note => note.trackPos == BigWordLane))
                {
                    if (!BigWordList.Contains(note.word))
                    {
                        BigWordList.Add(note.word);
                    }
                }
            }
        }

        BigWordStr = string.Concat(BigWordList);
        ShowText(BigWordStr);
        Log.Write($"大字：{BigWordList.Count} 個");
    }

    /// <summary>Saves the big words with a Chinese character, one a line; the others are logged.</summary>
    public void BigWordOut()
    {
        var text = new StringBuilder();
        foreach (var word in BigWordList)
        {
            if (word.Any(character => character is >= '\u4E00' and <= '\u9FA5'))
            {
                text.Append(word).Append('\n');
            }
            else
            {
                Log.Write("未加入:" + word);
            }
        }

        SaveText("BigWordData", text.ToString());
    }

    /// <summary>Saves all the big words, without separators.</summary>
    public void BigWordOutALL() => SaveText("BigWordDataALL", BigWordStr);

    /// <summary>Goes to the next area of month missions, round to the first.</summary>
    public void MissionAreaAdd()
    {
        MonthMissionLib.MissionArea = (MonthMissionLib.MissionArea + 1) % MonthMissionLib._MissionMax.Count;
        MissionAreaText.Text = "任務區域:" + MonthMissionLib.MissionArea;
        if (MissionId >= MonthMissionLib._MissionMax[MonthMissionLib.MissionArea])
        {
            MissionId = 0;
            MissionIdText.Text = "填詩任務:" + MissionId;
        }
    }

    /// <summary>Goes to the next poem of the area, round to the first.</summary>
    public void MissionIdAdd()
    {
        MissionId = (MissionId + 1) % MonthMissionLib._MissionMax[MonthMissionLib.MissionArea];
        MissionIdText.Text = "填詩任務:" + MissionId;
    }

    /// <summary>Shows the whole poem of the chosen month mission, every word won.</summary>
    public void MissionWordSet()
    {
        var area = MonthMissionLib.MissionArea;
        var stage = MonthMissionLib.StagesArea.ElementAtOrDefault(area)?.Find(stage => stage.MissionId == MissionId)
            ?? MonthMissionLib.LockStages.Find(stage => stage.MissionArea == area && stage.MissionId == MissionId);
        if (stage is null)
        {
            Log.Write($"沒有任務區域 {area} 的填詩任務 {MissionId}");
            return;
        }

        ShowText(stage.GetPoetTextSP(-1, -1));
    }

    protected override void OnStart()
    {
        HeadData.DataInitialize();
        GameBasicProcess.Instance.InitialDataLoad();
        language = CheckCN ? DisplayLanguage.SimplifiedChinese : DisplayLanguage.TraditionalChinese;
        SetLanguage();
        if (MonthMissionLib.StagesArea.Count == 0)
        {
            MonthMissionLib.Init(null);
        }

        StampNames = string.Concat(HeadData.StampName);
        StampInfo.Show(StampNames);
        MissionAreaText.Text = "任務區域:" + MonthMissionLib.MissionArea;
        MissionIdText.Text = "填詩任務:" + MissionId;
        SongInfo();
        ShowMode();
    }

    /// <summary>A change of the settings sets the edition and the language, and shows the song again in them.</summary>
    private void ApplySettings()
    {
        GameData.AreaVer = CheckCN ? GameData.areaVer.Cn : GameData.areaVer.Def;
        SetLanguage();
        SongInfo();
    }

    private void SetLanguage()
    {
        GameData.LanguageSet(language);
        GameData.LanguageDataReset();
    }

    /// <summary>A packed chart of the first chapter; none when it is missing or cannot be read, which the log says.</summary>
    private List<FreeWordTrack>? ChartOf(int songId, int difficulty)
    {
        try
        {
            return FreeWordTrack.LoadResourcesWordTracks("", songId, BigWordChapter, difficulty);
        }
        catch (Exception problem) when (problem is FormatException or InvalidDataException)
        {
            Log.Write($"無法讀取曲目 {songId} 難度 {difficulty} 的譜面：{problem.Message}");
            return null;
        }
    }

    private void SongInfo()
    {
        if (SongLibData.Find(Id) is not { } song)
        {
            return;
        }

        SongName.Text = song.SongName;
        SongID.Text = Id.ToString(CultureInfo.InvariantCulture);
        ShowText(string.Concat(SongLyricsLib.GetLyricsData(Id)) + string.Concat(SongLyricsLib.GetLyricsDataB(Id)));
    }

    private void ShowMode()
    {
        for (var mode = 0; mode < Panes.Count; mode++)
        {
            Panes[mode].View.Object.Parent!.SetShown(mode == LyricsMode);
        }

        ModeText.Text = ModeNames[LyricsMode];
    }

    /// <summary>Both text panes show the text, laid out anew.</summary>
    private void ShowText(string text)
    {
        LyricsInfo.Show(text);
        LyricsInfoCN.Show(text);
        var lacking = LyricsInfo.Text.Font.Lacking(text).Union(LyricsInfoCN.Text.Font.Lacking(text)).ToList();
        Log.Write(lacking.Count == 0 ? $"共 {text.Length} 字，字型皆有" : $"共 {text.Length} 字，字型缺 {lacking.Count} 字：{string.Concat(lacking)}");
        Shown?.Invoke();
    }

    private void SaveText(string name, string text) => Tool_File.SaveFilePanel(name, "csv", path =>
    {
        if (path.Length > 0 && ContentFiles.Write(path, text, Log, Encoding.Unicode))
        {
            Log.Write($"已存至 {path}");
        }
    });
}
