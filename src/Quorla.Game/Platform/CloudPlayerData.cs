using System.Text.Json;
using Quorla.Game.Platform.CloudSave;
using Quorla.Game.Story;

namespace Quorla.Game.Platform;

/// <summary>
/// The record in which the player's progress travels between devices. Its fields, in their order, are the keys of its JSON text.
/// The story arrays go by position in <see cref="StoryStageData.StoryId_Dic"/>, the song lists by song id and then by difficulty.
/// </summary>
public sealed class CloudPlayerData
{
    internal const int StoryWithOwnLists = 1;
    internal const int SpecialStory = 10;

    public const string BackupName = "BackupData.txt";

    private static readonly JsonSerializerOptions Format =
        new() { IncludeFields = true, RespectNullableAnnotations = true, Converters = { new InvariantDateConverter() } };

    public DateTime CreationTime = Clock.Now;
    public int Coin = PlayerData.Coin;
    public int UsedCoin = PlayerData.UsedCoin;
    public int[] StoryUnlocked = PerStory(PlayerData.StoryUnlocked, whenDisabled: StoryState.Disabled);
    public int[] StoryProgress = PerStory(StoryStageData.StoryProgress, whenDisabled: 0);
    public int[] ClearStatDiff = [.. Enumerable.Range(Difficulties.Easy, SongData.PatternCount).Select(PlayerData.GetClearStat)];
    public int GamePlayTimes = PlayerData.GamePlayTimes;

    // Clear states by story, chapter and level: of the normal, the hard and the master mode.
    public List<List<List<int>>> StoryLevelClear = MainClears(StoryStageData.StageDatas);
    public List<List<List<int>>> StoryLevelClearH = MainClears(StoryStageData.StageDatasH);
    public List<List<List<int>>> StoryLevelClearM = MainClears(StoryStageData.StageDatasM);

    // Story 1 once more. An import takes its states from here.
    public List<List<int>> PelkLevelClear = Clears(StoryStageData.StageDatas, StoryWithOwnLists);
    public List<List<int>> PelkLevelClearH = Clears(StoryStageData.StageDatasH, StoryWithOwnLists);
    public List<List<int>> PelkLevelClearM = Clears(StoryStageData.StageDatasM, StoryWithOwnLists);

    public List<List<int>> SPLevelClear = Clears(StoryStageData.StageDatas, SpecialStory);
    public List<List<int>> SPLevelClearH = Clears(StoryStageData.StageDatasH, SpecialStory);
    public List<List<int>> SPLevelClearM = Clears(StoryStageData.StageDatasM, SpecialStory);

    public List<int[]> SongScore = PerSong(song => song.Score.ToArray());
    public List<int[]> SongRank = PerSong(song => song.Rank.ToArray());
    public List<int[]> SongCombo = PerSong(song => song.MaxCombo.ToArray());
    public List<bool> isUnlocked = PerSong(song => song.isUnlocked);
    public List<int> MasterIsUnlock = PerSong(song => song.MasterIsUnlock);
    public List<int> SPIsUnlock = PerSong(song => song.SPIsUnlock);

    /// <summary>The three story lists, indexed by level mode. So are the next two.</summary>
    internal List<List<List<int>>>[] MainLists => [StoryLevelClear, StoryLevelClearH, StoryLevelClearM];

    internal List<List<int>>[] OwnLists => [PelkLevelClear, PelkLevelClearH, PelkLevelClearM];

    internal List<List<int>>[] SpecialLists => [SPLevelClear, SPLevelClearH, SPLevelClearM];

    private static string BackupPath => DataFolder.PathOf(BackupName);

    // The reader refuses null for a field, but lets it pass inside a list.
    private bool IsWhole =>
        MainLists.SelectMany(stories => stories).Concat(OwnLists).Concat(SpecialLists)
            .All(chapters => chapters?.TrueForAll(IsPresent) == true)
        && SongScore.Concat(SongRank).Concat(SongCombo).All(IsPresent);

    /// <summary>The text of a record of the progress as it is now.</summary>
    public static string GetNowCloudData_Json() => new CloudPlayerData().ToJsonString();

    /// <summary>Null when the text is no valid record. A field that the text lacks keeps its local value.</summary>
    public static CloudPlayerData? GetCloudPlayerData(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<CloudPlayerData>(text, Format) is { IsWhole: true } record ? record : null;
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            // The second is thrown for a text that is not even well-formed UTF-16.
            return null;
        }
    }

    public static void ExportBackupData() => ExportBackupData(GetNowCloudData_Json());

    public static void ExportBackupData(string text) => AtomicFile.WriteText(BackupPath, text);

    /// <summary>Appends to a file, which is created if need be.</summary>
    public static void CreateTextFile(string path, string text) => File.AppendAllText(path, text);

    /// <summary>Imports the backup file over local progress, and answers whether there was a valid one.</summary>
    public static bool InputBackupData()
    {
        var record = GetCloudPlayerData(SaveFile.Read(BackupPath) ?? "");
        record?.ImportToGame();
        return record is not null;
    }

    public string ToJsonString() => JsonSerializer.Serialize(this, Format);

    /// <summary>Overwrites local progress, also where it is better.</summary>
    public void ImportToGame() => CloudStep.RunAtOnce(new CloudImport(this, ImportManner.Overwrite).Steps());

    private static bool IsPresent(object? entry) => entry is not null;

    private static List<T> PerSong<T>(Func<SongData, T> value) => [.. SongLibData.SongDataLib.Select(value)];

    private static int[] PerStory(Dictionary<int, int> byId, int whenDisabled) =>
        [.. StoryStageData.StoryId_Dic.Select(id => StoryStageData.StoryIsEnable(id) ? byId[id] : whenDisabled)];

    private static List<List<List<int>>> MainClears(LevelTable table) =>
        [.. StoryStageData.StoryId_Dic.Where(id => id != SpecialStory && StoryStageData.StoryIsEnable(id)).Select(id => Clears(table, id))];

    private static List<List<int>> Clears(LevelTable table, int storyId) =>
        table.GetValueOrDefault(storyId)?.ConvertAll(levels => levels.ConvertAll(level => level.Clear)) ?? [];
}
