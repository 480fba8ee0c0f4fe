namespace Quorla.Game.Story;

/// <summary>
/// The stories, their chapters and levels, and the player's way through them. Chapters count from 1 and levels from 0.
/// "The current story" is <see cref="PlayerData.StoryId"/>.
/// </summary>
public static partial class StoryStageData
{
    public const int LevelsPerChapter = 6;

    /// <summary>The preference that keeps <see cref="Diff"/> for the normal story.</summary>
    public const string DiffKey = "StoryStageDiff";

    private const int DefaultDiff = 2;

    private static int storyChapter = 1;
    private static int eventChapter = 1;

    /// <summary>The story ids by position. Cloud saves list the stories in this order.</summary>
    public static IReadOnlyList<int> StoryId_Dic { get; } = [0, 1, 2, 3, 4, 10];

    /// <summary>Whether the story at each position is part of this build.</summary>
    public static IReadOnlyList<bool> StoryEnable { get; } = [true, true, true, true, false, true];

    /// <summary>The number of chapters by story id.</summary>
    public static IReadOnlyDictionary<int, int> StoryMaxChapterDic { get; } =
        new Dictionary<int, int> { [0] = 10, [1] = 8, [2] = 8, [3] = 8, [4] = 4, [10] = 1 };

    /// <summary>The role that leads each chapter of the first story. The sets below are those of the other stories.</summary>
    public static IReadOnlyList<int> StoryRoleIdSet1 { get; } = [1, 0, 1, 0, 0, 1, 0, 1, 0, 1];

    public static IReadOnlyList<int> StoryRoleIdSet2 { get; } = [3, 2, 3, 2, 2, 3, 2, 2];

    public static IReadOnlyList<int> StoryRoleIdSet3 { get; } = [5, 4, 5, 4, 4, 5, 5, 4];

    public static IReadOnlyList<int> StoryRoleIdSet4 { get; } = [7, 6, 7, 6, 6, 7, 6, 7];

    public static IReadOnlyList<int> StoryRoleIdSet5 { get; } = [0, 2, 4, 6];

    public static IReadOnlyList<int> StoryRoleIdSetSP { get; } = [1];

    /// <summary>By story id, how many levels of each chapter are there to be played, and not placed from the start.</summary>
    public static Dictionary<int, int[]> MaxStageData_Dic { get; } = [];

    public static LevelTable StageDatas { get; } = [];

    /// <summary>The same levels again, for the hard challenge chapters.</summary>
    public static LevelTable StageDatasH { get; } = [];

    /// <summary>The same levels again, for the master challenge chapters.</summary>
    public static LevelTable StageDatasM { get; } = [];

    /// <summary>The story difficulty: the player's choice of 1 to 3 in the story, 3 in hard and 4 in master chapters.</summary>
    public static int Diff { get; set; } = DefaultDiff;

    /// <summary>Which of the <see cref="LevelModes"/> is being browsed or played.</summary>
    public static int LevelMode { get; set; }

    /// <summary>The selected chapter. An event keeps a selection of its own.</summary>
    public static int ChapterId
    {
        get => LevelMode == LevelModes.EventChapter ? eventChapter : storyChapter;
        set
        {
            if (LevelMode == LevelModes.EventChapter)
            {
                eventChapter = value;
            }
            else
            {
                storyChapter = value;
            }
        }
    }

    /// <summary>The selected level of the chapter; negative for none.</summary>
    public static int SectioId { get; set; }

    /// <summary>The current story's number of chapters.</summary>
    public static int StoryMaxChapter => _StoryMaxChapter(PlayerData.StoryId);

    public static int NowStoryRoleId => GetStoryRoleId(PlayerData.StoryId);

    public static LevelTable NowStageDatas => GetStageDatas(LevelMode);

    /// <summary>The levels of the selected challenge chapter, or else of the chapter that the player has reached.</summary>
    public static List<StoryLevelData>? NowChapLevelDatas =>
        GetChapLevelDatas(LevelMode == LevelModes.EventChapter ? LevelModes.Story : LevelMode);

    public static StoryLevelData? NowLevelData => NowChapLevelDatas?.ElementAtOrDefault(SectioId);

    public static int _StoryMaxChapter(int StoryId) => StoryMaxChapterDic.GetValueOrDefault(StoryId, 1);

    public static bool StoryIsEnable(int StoryId) => EnabledStories.Contains(StoryId);

    public static int[] MaxStageData(int StoryId) => MaxStageData_Dic.GetValueOrDefault(StoryId, []);

    /// <summary>The role that leads the chapter reached in a story or, outside the normal story, the selected chapter.</summary>
    public static int GetStoryRoleId(int SId)
    {
        var roles = SId switch
        {
            0 => StoryRoleIdSet1,
            1 => StoryRoleIdSet2,
            2 => StoryRoleIdSet3,
            3 => StoryRoleIdSet4,
            4 => StoryRoleIdSet5,
            10 => StoryRoleIdSetSP,
            _ => [0],
        };
        var chapter = LevelMode == LevelModes.Story ? GetStoryProgress(SId) : ChapterId;
        return roles[Math.Clamp(chapter - 1, 0, roles.Count - 1)];
    }

    public static LevelTable GetStageDatas(int _LevelMode) => _LevelMode switch
    {
        LevelModes.Hard => StageDatasH,
        LevelModes.Master => StageDatasM,
        _ => StageDatas,
    };

    /// <summary>The levels of the current story's chapter in a level mode: the selected chapter, or in the story the one reached.</summary>
    public static List<StoryLevelData>? GetChapLevelDatas(int _LevelMode)
    {
        var chapter = _LevelMode switch
        {
            LevelModes.Hard or LevelModes.Master => ChapterId,
            LevelModes.EventChapter => eventChapter,
            _ => GetStoryChapter,
        };
        return GetStageDatas(_LevelMode).Chapter(PlayerData.StoryId, chapter);
    }

    public static StoryLevelData? GetLevelData(int _LevelMode) => GetChapLevelDatas(_LevelMode)?.ElementAtOrDefault(SectioId);

    public static string GetTargetInfo() => NowLevelData?.GetTargetInfo() ?? "";

    public static string GetRewardInfo() => NowLevelData?.GetRewardInfo() ?? "";
}
