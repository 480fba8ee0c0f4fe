using Quorla.Game.Story;

namespace Quorla.Game.Missions;

/// <summary>A poem of the month missions: its entries, of which some are words to be won, its title and its reward.</summary>
public sealed partial class MonthStage
{
    /// <summary>A shorter file is no poem.</summary>
    public const int LeastLines = 6;

    private readonly string[] poetTitle = ["", "", "", ""];

    /// <param name="Row">The lines of the poem's file.</param>
    /// <exception cref="InvalidDataException">A line has an unknown key, lacks a column or holds no number where one belongs.</exception>
    public MonthStage(string[] Row, int Area, int id)
    {
        (MissionArea, MissionId) = (Area, id);
        Dictionary<string, int> columns = [];
        foreach (var (number, cells) in Cells.Rows(Row.Length >= LeastLines ? Row : []))
        {
            try
            {
                Read(cells, columns);
            }
            catch (InvalidDataException problem)
            {
                throw new InvalidDataException(Cells.Damage(MonthMissionLib.DataPath(Area, id), number, problem.Message), problem);
            }
        }
    }

    public int MissionArea { get; }

    /// <summary>The file's number less one.</summary>
    public int MissionId { get; }

    /// <summary>The number of line breaks.</summary>
    public int PoetRowCount => WordMissionData.Count(entry => entry.isNext);

    /// <summary>A <see cref="RewardKind"/>.</summary>
    public int RewardType { get; private set; }

    public int RewardValue { get; private set; }

    /// <summary>Every entry of the text, in order.</summary>
    public List<MonthMissionData> WordMissionData { get; } = [];

    /// <summary>The entries that are words to be won.</summary>
    public List<MonthMissionData> MissionData { get; } = [];

    public int TotalMissionCount => MissionData.Count;

    public int TotalWordCount => WordMissionData.Count;

    /// <summary>How many of the words the player has won.</summary>
    public int ProgressId => MonthMissionLib.GetMissionId(MissionArea).CompareTo(MissionId) switch
    {
        < 0 => 0,
        0 => Math.Min(MonthMissionLib.GetProgressId(MissionArea), TotalMissionCount),
        > 0 => TotalMissionCount,
    };

    public bool Cleared => ProgressId >= TotalMissionCount;

    public string PoetTitle => Cells.Translated(poetTitle, 0);

    /// <summary>The next word to win, or the last when all are won.</summary>
    public MonthMissionData CurrentChallengeData => MissionData.ElementAtOrDefault(ProgressId) ?? MissionData[^1];

    /// <summary>The song that the poem grants; -1 for none.</summary>
    public int RewardSongId => RewardSong?.SongID ?? -1;

    private SongData? RewardSong =>
        RewardType == RewardKind.Song && SongLibData.Find(RewardValue) is { UnlockType: not UnlockTypes.Hidden } song ? song : null;

    public string GetRewardInfo() => LevelTexts.Reward(RewardType, RewardValue);

    /// <summary>Unlocks the reward song if it has been earned. True only when that changed something.</summary>
    public bool AchieveReward(bool isAchieve)
    {
        if (!isAchieve || RewardSong is not { isUnlocked: false } song)
        {
            return false;
        }

        song.UnlockSong();
        return true;
    }

    /// <summary>Whether the poem is complete. If so, its song is unlocked and listed.</summary>
    public bool RewardCheck()
    {
        if (AchieveReward(Cleared))
        {
            SongLibData.SortingDataLibReset();
        }

        return Cleared;
    }

    /// <summary>Announces the poem's reward, and calls back when the notice has closed or there is none.</summary>
    public void ShowReward(Action callback) => RewardNotice.Show(new(RewardType, RewardValue), callback);

    private void Read(string[] cells, Dictionary<string, int> columns)
    {
        switch (cells[0].Trim())
        {
            case "" or "#":
                break;
            case "index":
                foreach (var (index, name) in cells.Index())
                {
                    columns.TryAdd(name, index);
                }

                break;
            case "Title":
                Array.Copy(cells, 1, poetTitle, 0, Math.Min(poetTitle.Length, cells.Length - 1));
                break;
            case "ST":
                (RewardType, RewardValue) = new PoemLine(cells, columns).Reward;
                break;
            default:
                Add(new(cells, columns, MissionArea));
                break;
        }
    }

    private void Add(MonthMissionData entry)
    {
        WordMissionData.Add(entry);
        if (entry.isStage)
        {
            MissionData.Add(entry);
        }
    }
}
