namespace Quorla.Game.Story;

// The player's progress, and the rules that move it.
public static partial class StoryStageData
{
    /// <summary>What <see cref="GetNowStoryDialogId"/> answers when no part is due.</summary>
    public const int NoDialog = -1;

    /// <summary>Followed by a story id, the tamper-evident key of its <see cref="StoryProgress"/>.</summary>
    public const string ProgressKey = "StoryProgress";

    // Its last chapter has a dialogue part for each of five levels, where the other stories let the middle one pass in silence.
    private const int StoryWithLongFinale = 3;

    /// <summary>By story id, the chapter that the player is in. One past the last from the story's end until the next start.</summary>
    public static Dictionary<int, int> StoryProgress { get; } = new() { [0] = 1, [1] = 1, [2] = 1, [3] = 1, [4] = 1, [10] = 1 };

    /// <summary>The chapter that the player has reached in the current story.</summary>
    public static int GetStoryChapter => GetStoryProgress(PlayerData.StoryId);

    /// <summary>The highest chapter that the player may enter.</summary>
    public static int GetStoryChapter_Limit => GetStoryChapter;

    /// <summary>The highest chapter that the wheel may scroll to.</summary>
    public static int GetStoryChapter_LimitM => GetStoryChapter;

    /// <summary>The number of placed levels in the chapter reached.</summary>
    public static int GetStorySectioUnlock => GetSectioUnlock(LevelModes.Story);

    /// <summary>The number of cleared or placed levels among <see cref="NowChapLevelDatas"/>.</summary>
    public static int GetSectioClear => CountCleared(NowChapLevelDatas);

    /// <summary>The dialogue part that follows the piece just placed. A chapter's last piece always plays its last part.</summary>
    public static int GetNowStoryDialogId
    {
        get
        {
            if (LevelMode != LevelModes.Story)
            {
                return NoDialog;
            }

            var placed = GetSectioUnlock();
            var playable = MaxStageData(PlayerData.StoryId).ElementAtOrDefault(GetStoryChapter - 1);
            return playable switch
            {
                0 => NoDialog,
                <= 4 => PartCountedFrom(3, placed),
                5 when PlayerData.StoryId == StoryWithLongFinale => PartCountedFrom(2, placed),
                5 when placed == 4 => NoDialog,
                5 => PartCountedFrom(placed < 4 ? 2 : 3, placed),
                LevelsPerChapter => PartCountedFrom(1, placed),
                _ => placed,
            };
        }
    }

    /// <summary>The chapter that the player has reached in a story, at most its last.</summary>
    public static int GetStoryProgress(int StoryId) => LimitToChapters(StoryId, StoryProgress.GetValueOrDefault(StoryId));

    /// <summary>The number of chapters finished in a story.</summary>
    public static int GetClearStoryChapter(int StoryId)
    {
        var progress = StoryProgress.GetValueOrDefault(StoryId);
        return progress == _StoryMaxChapter(StoryId) && IsCompleted(StoryId) ? progress : LimitToChapters(StoryId, progress - 1);
    }

    /// <summary>The number of placed levels among <see cref="NowChapLevelDatas"/>.</summary>
    public static int GetSectioUnlock() => CountPlaced(NowChapLevelDatas);

    public static int GetSectioUnlock(int _LevelMode) => CountPlaced(GetChapLevelDatas(_LevelMode));

    /// <summary>The number of cleared or placed levels in the chapter reached in a story.</summary>
    public static int GetStorySectioClear(int StoryId) => CountCleared(StageDatas.Chapter(StoryId, Math.Max(GetStoryProgress(StoryId), 1)));

    /// <summary>Whether the picture of a story's chapter is whole in a level mode.</summary>
    public static bool GetSectioAllClear(int Sid, int Ch, int _LevelMode) =>
        CountPlaced(GetStageDatas(_LevelMode).Chapter(Sid, Ch)) >= LevelsPerChapter;

    public static bool CheckChapterAllClear() => GetSectioUnlock() >= LevelsPerChapter;

    /// <summary>Moves the current story on when the chapter reached is finished, and answers whether it did.</summary>
    public static bool CheckStoryChapterProgress()
    {
        if (IsCompleted(PlayerData.StoryId) || GetStorySectioUnlock < LevelsPerChapter)
        {
            return false;
        }

        StoryChapterProgressUp();
        return true;
    }

    public static void StoryChapterProgressUp()
    {
        SaveProgress(GetStoryChapter + 1);
        CheckStoryUnlocked(PlayerData.StoryId);

        // Last, since completing a story is one of the ways to its roles.
        PlayerData.RoleUnlockedCheck();
    }

    /// <summary>Puts the current story at a chapter. For the makers' pages.</summary>
    public static void StoryChapterProgressTo(int _Chapter)
    {
        SaveProgress(LimitToChapters(PlayerData.StoryId, _Chapter));
        CheckStoryUnlocked(PlayerData.StoryId);
    }

    /// <summary>Marks a story as completed when its last chapter is finished.</summary>
    public static void CheckStoryUnlocked(int StoryId)
    {
        if (!IsLastChapterFinished(StoryId))
        {
            return;
        }

        if (!IsCompleted(StoryId))
        {
            PlayerData.SaveStoryState(StoryId, StoryState.Completed);
        }

        StoryAchievements.UnlockStory(StoryId);
    }

    /// <summary>Opens the chapter's boss level once all its other levels are cleared, and answers whether they are.</summary>
    public static bool CheckBossStageUnlock()
    {
        if (NowChapLevelDatas is not { } levels || CountCleared(levels) < LevelsPerChapter - 1)
        {
            return false;
        }

        levels.FindLast(level => level.Clear == ClearState.Locked)?.SaveClear(ClearState.Open);
        return true;
    }

    /// <summary>Reports all that the player has achieved in a story, whether or not it was reported before.</summary>
    public static void CheckStoryAchievement(int StoryId)
    {
        StoryAchievements.UnlockChapters(StoryId, StoryProgress.GetValueOrDefault(StoryId) - 1);
        if (IsLastChapterFinished(StoryId))
        {
            StoryAchievements.UnlockStory(StoryId);
        }
    }

    public static void CheckAllStoryReward()
    {
        foreach (var id in EnabledStories)
        {
            CheckStoryReward(id);
        }
    }

    /// <summary>Grants again the songs, charts and roles that a story's progress has earned, as a restored save needs.</summary>
    public static void CheckStoryReward(int storyId)
    {
        var progress = StoryProgress.GetValueOrDefault(storyId);
        for (var chapter = 1; chapter <= GetStoryProgress(storyId); chapter++)
        {
            foreach (var level in StageDatas.Chapter(storyId, chapter) ?? [])
            {
                if (chapter < progress || level.Clear == ClearState.Placed)
                {
                    GrantUnlock(level);
                }
            }
        }
    }

    private static void GrantUnlock(StoryLevelData level)
    {
        switch (level.RewardType)
        {
            case RewardKind.Role:
                RoleLibData.CheckNewUnlock(level.RewardValue);
                break;
            case RewardKind.Song when SongLibData.Find(level.RewardValue) is { isUnlocked: false } song:
                song.UnlockSong();
                break;
            case RewardKind.MasterChart when SongLibData.Find(level.RewardValue) is { MasterIsUnlock: not 1 } song:
                song.UnlockMaster();
                break;
        }
    }

    private static void SaveProgress(int chapter)
    {
        StoryProgress[PlayerData.StoryId] = chapter;
        PlayerPrefsEncrypt.Save(ProgressKey + PlayerData.StoryId, chapter);
    }

    private static bool IsCompleted(int storyId) => PlayerData.StoryUnlocked.GetValueOrDefault(storyId) >= StoryState.Completed;

    private static bool IsLastChapterFinished(int storyId)
    {
        var last = _StoryMaxChapter(storyId);
        return GetStoryProgress(storyId) == last && GetSectioAllClear(storyId, last, LevelModes.Story);
    }

    private static int LimitToChapters(int storyId, int chapter) => Math.Clamp(chapter, 0, _StoryMaxChapter(storyId));

    private static int PartCountedFrom(int firstPiece, int placed) =>
        placed >= firstPiece && placed <= LevelsPerChapter ? placed - firstPiece : NoDialog;

    private static int CountPlaced(List<StoryLevelData>? levels) => levels?.Count(level => level.Clear == ClearState.Placed) ?? 0;

    private static int CountCleared(List<StoryLevelData>? levels) => levels?.Count(level => level.Clear > ClearState.Open) ?? 0;
}
