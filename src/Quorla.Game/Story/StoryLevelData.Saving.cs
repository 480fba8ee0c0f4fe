namespace Quorla.Game.Story;

// The saved clear state. Only story levels have one: missions keep their progress on the account.
public partial class StoryLevelData
{
    private const int StoryWithOwnKeys = 1;

    private bool IsStoryLevel => LevelMode < LevelModes.Daily;

    private string SaveKey => KeyOf(LevelMode, StoryId, ChapterId, SectioId);

    /// <summary>The preference key of a level's state. Chapter and level both count from 0.</summary>
    public static string KeyOf(int levelMode, int storyId, int chapter, int level) =>
        $"{StorySavePath(levelMode, storyId)}{storyId}_{chapter}_{level}";

    /// <summary>What a level's preference key begins with. The story id, chapter index and level index follow, joined by "_".</summary>
    public static string StorySavePath(int _LevelMode, int _StoryId)
    {
        var prefix = _LevelMode switch
        {
            LevelModes.Story => "StoryLevel",
            LevelModes.Hard => "StoryLevelH",
            LevelModes.Master => "StoryLevelM",
            _ => "StoryLevelN",
        };
        return _StoryId == StoryWithOwnKeys ? prefix + "Y" : prefix;
    }

    /// <summary>Takes the saved state, unless the one in memory is higher.</summary>
    public void LoadResult()
    {
        if (GameData.StoryAllClearVer && LevelMode == LevelModes.Story)
        {
            Clear = ClearState.Placed;
        }
        else if (IsStoryLevel)
        {
            Clear = Math.Max(Clear, Preferences.GetInt(SaveKey, Clear));
        }
    }

    /// <summary>Raises the state and saves it. It is never lowered.</summary>
    public void SaveClear(int R)
    {
        if (IsStoryLevel && Preferences.GetInt(SaveKey, Clear) < R)
        {
            SetClear(R);
        }
    }

    /// <summary>Sets the state and saves it, also when it is lower.</summary>
    public void SetClear(int R)
    {
        if (IsStoryLevel)
        {
            Clear = R;
            Preferences.SetInt(SaveKey, R);
        }
    }

    public void SetDefClear() => SetClear(DefClear);

    /// <summary>Deletes the saved state and leaves the one in memory.</summary>
    public void DelResult()
    {
        if (IsStoryLevel)
        {
            Preferences.Delete(SaveKey);
        }
    }
}
