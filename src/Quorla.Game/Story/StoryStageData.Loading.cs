namespace Quorla.Game.Story;

// Reading the structure file and the saved progress, and forgetting that progress.
public static partial class StoryStageData
{
    private const string StructureFile = "Data/StoryStageData";
    private const int FewestCellsRead = 12;
    private const int HighestChosenDiff = 3;

    public static bool InitialLoaded { get; private set; }

    private static IEnumerable<int> EnabledStories => StoryId_Dic.Where((_, position) => StoryEnable[position]);

    private static LevelTable[] Tables => [StageDatas, StageDatasH, StageDatasM];

    private static IEnumerable<StoryLevelData> AllLevels => Tables.SelectMany(table => table.Levels);

    /// <summary>Loads the levels and the player's progress, once in a run.</summary>
    public static void LoadStageDates()
    {
        if (InitialLoaded)
        {
            return;
        }

        Chapter_MaxStageInitSet();
        LoadStageSet();
        foreach (var id in EnabledStories)
        {
            CountPlayableLevels(id);
            var last = _StoryMaxChapter(id);
            StoryProgress[id] = GameData.StoryAtLastVer ? last : Math.Clamp(PlayerPrefsEncrypt.Load(ProgressKey + id, 1), 1, last);
        }

        PlayerData.RoleUnlockedCheck();
        InitialLoaded = true;
        Diff = Math.Clamp(Preferences.GetInt(DiffKey, DefaultDiff), 1, HighestChosenDiff);
    }

    /// <summary>Fills <see cref="MaxStageData_Dic"/> with the usual shape of the stories, unless it is filled.</summary>
    public static void Chapter_MaxStageInitSet()
    {
        if (MaxStageData_Dic.Count > 0)
        {
            return;
        }

        MaxStageData_Dic[0] = [4, 4, 4, 4, 4, 4, 4, 4, 4, 5];
        MaxStageData_Dic[1] = [4, 4, 4, 4, 4, 4, 4, 5];
        MaxStageData_Dic[2] = [4, 4, 4, 4, 4, 4, 4, 5];
        MaxStageData_Dic[3] = [4, 4, 4, 4, 4, 4, 4, 5];
        MaxStageData_Dic[4] = [4, 4, 4, 4];
        MaxStageData_Dic[10] = [6];
    }

    /// <summary>
    /// Reads the structure file into the three tables. A damaged file is logged and gives no levels at all: saves go by position,
    /// so with one row left out the levels after it would take each other's saved states.
    /// </summary>
    public static void LoadStageSet()
    {
        Array.ForEach(Tables, table => table.Clear());
        var text = Resources.Text(StructureFile) ?? "";
        try
        {
            ParsingStageData(text, LevelModes.Story);
            ParsingStageData(text, LevelModes.Hard);
            ParsingStageData(text, LevelModes.Master);
        }
        catch (InvalidDataException e)
        {
            StageDatas.Clear();
            Log.Error(e.Message, e);
        }
    }

    /// <summary>Fills a level mode's table from a text in which "#C" starts a story, "#S" a chapter, and other rows are levels.</summary>
    /// <exception cref="InvalidDataException">A row is malformed or out of place. The message names it.</exception>
    public static void ParsingStageData(string SLib, int _LevelMode, bool iscsv = false)
    {
        var table = GetStageDatas(_LevelMode);
        table.Clear();
        var storyId = -1;
        foreach (var (index, line) in SLib.Split('\n').Index())
        {
            var cells = line.Split(iscsv ? ',' : Cells.Separator);
            try
            {
                if (cells.Length >= FewestCellsRead)
                {
                    ReadRow(cells, _LevelMode, ref storyId);
                }
            }
            catch (InvalidDataException e)
            {
                throw new InvalidDataException(Cells.Damage(StructureFile, index + 1, e.Message), e);
            }
        }

        foreach (var id in StoryId_Dic.Except(EnabledStories))
        {
            table.Remove(id);
        }
    }

    /// <summary>Lets every level take its saved state again, after a cloud save has been restored.</summary>
    /// <param name="mayLower">Takes a saved state that is below the one in memory too.</param>
    public static void StageDatasReloadResult(bool mayLower = false)
    {
        foreach (var level in AllLevels)
        {
            level.Clear = mayLower ? level.DefClear : level.Clear;
            level.LoadResult();
        }
    }

    /// <summary>Puts every story and level back to a new player's state, and saves the levels so.</summary>
    public static void StageDatasSetToDef() => ResetProgress(level => level.SetDefClear());

    /// <summary>Puts every story back to its first chapter, and deletes the levels' saved states.</summary>
    public static void DelStageDatasResult() => ResetProgress(level => level.DelResult());

    private static void ReadRow(string[] cells, int levelMode, ref int storyId)
    {
        var table = GetStageDatas(levelMode);
        var chapters = table.GetValueOrDefault(storyId);
        switch (cells[0])
        {
            case ['#', 'C', ..]:
                storyId = Cells.StoryId(cells[0], storyId);
                if (!table.TryAdd(storyId, []))
                {
                    throw new InvalidDataException($"Story {storyId} starts a second time.");
                }

                break;
            case ['#', 'S', ..]:
                (chapters ?? throw new InvalidDataException("A chapter comes before the first story.")).Add([]);
                break;
            case [not '#', ..]:
                if (chapters is not [.., var levels])
                {
                    throw new InvalidDataException("A level comes before its story's first chapter.");
                }

                levels.Add(new StoryLevelData(cells, storyId, chapters.Count - 1, levels.Count, levelMode));
                break;
        }
    }

    private static void CountPlayableLevels(int storyId)
    {
        var counts = MaxStageData(storyId);
        for (var index = 0; index < counts.Length; index++)
        {
            if (StageDatas.Chapter(storyId, index + 1) is { } levels)
            {
                counts[index] = levels.Count(level => level.DefClear is ClearState.Locked or ClearState.Open);
            }
        }
    }

    private static void ResetProgress(Action<StoryLevelData> resetLevel)
    {
        Diff = DefaultDiff;
        foreach (var id in StoryId_Dic)
        {
            StoryProgress[id] = StoryIsEnable(id) ? 1 : 0;
            PlayerPrefsEncrypt.DelKey(ProgressKey + id);
            PlayerPrefsEncrypt.DelKey(PlayerData.StoryKey + id);
        }

        foreach (var level in AllLevels)
        {
            resetLevel(level);
        }
    }
}
