using System.Text.Json.Serialization;

namespace Quorla.Game.Story;

/// <summary>
/// A song to be played against a target for a reward: a story level, the daily challenge, a weekly stage or a month step.
/// The properties that are not ignored, in this order, are the daily challenge's stored JSON.
/// </summary>
public partial class StoryLevelData
{
    private const int ChallengeChapterCoins = 20;
    private const int GemsPerDifficulty = 10;
    private const int CoinsPerStoryDifficulty = 2;

    public StoryLevelData()
    {
    }

    /// <summary>A story level, from the cells: label, clear state, reward kind and value, song, difficulty, four targets.</summary>
    /// <exception cref="InvalidDataException">A cell is missing or holds no number.</exception>
    public StoryLevelData(string[] InputStrs, int _StoryId, int _ChapterId, int _SectioId, int _LevelMode)
    {
        Cells.Require(InputStrs, 14);
        StoryId = _StoryId;
        ChapterId = _ChapterId;
        SectioId = _SectioId;
        LevelMode = _LevelMode;
        Clear = DefClear = Cells.Whole(InputStrs, 1);
        RewardType = Cells.Whole(InputStrs, 2);
        RewardValue = Cells.Whole(InputStrs, 3);
        SongId = Cells.Whole(InputStrs, 4);
        Diff = Cells.Whole(InputStrs, 5);
        ReadTargets(InputStrs, firstCell: 6);

        // The story has handed out whatever is more than coins, so its challenge chapters pay coins instead.
        if (LevelMode is LevelModes.Hard or LevelModes.Master && RewardType is >= RewardKind.MasterChart and <= RewardKind.Role)
        {
            RewardType = RewardKind.Coins;
            RewardValue = ChallengeChapterCoins;
        }

        TargetAutoSetting();
        LoadResult();
    }

    /// <summary>Draws a daily challenge.</summary>
    public StoryLevelData(int Mode, int _Diff)
    {
        LevelMode = Mode;
        RewardType = RewardKind.Gems;
        SongId = SongLibData.EventSongList is { Count: > 0 } pool ? pool[Dice.Range(0, pool.Count)] : -1;
        SongIdAdjust();
        Diff = Math.Clamp(_Diff, Difficulties.Normal, Difficulties.Master);
        DrawDailyTargets();
        TargetAutoSetting();
    }

    /// <summary>A challenge, from the cells: reward kind and value, song, one unused, difficulty and, unless drawn, four targets.</summary>
    /// <exception cref="InvalidDataException">A cell is missing or holds no number.</exception>
    public StoryLevelData(string[] InputStrs, bool random)
    {
        Cells.Require(InputStrs, random ? 5 : 13);
        LevelMode = LevelModes.Weekly;
        RewardType = Cells.Whole(InputStrs, 0);
        RewardValue = Cells.Whole(InputStrs, 1);
        SongId = Cells.Whole(InputStrs, 2);
        Diff = Cells.Whole(InputStrs, 4);
        if (random)
        {
            DrawTargets(firstDemandingSlot: 2);
        }
        else
        {
            ReadTargets(InputStrs, firstCell: 5);
        }

        TargetAutoSetting();
    }

    /// <summary>A stage of a weekly event. Its one target fills every slot.</summary>
    public StoryLevelData(WeeklyStageData data)
    {
        LevelMode = LevelModes.Weekly;
        SongId = data.SongId;
        Diff = data.Diff;
        RewardType = data.RewardType;
        RewardValue = data.RewardValue;
        Array.Fill(Type, data.TargetType);
        Array.Fill(Target, data.Target);
        TargetAutoSetting();
    }

    /// <summary>One of <see cref="LevelModes"/>.</summary>
    public int LevelMode { get; set; }

    public int SongId { get; set; }

    /// <summary>The base difficulty, 1 to 5. <see cref="GetDiff"/> is the one that is played.</summary>
    public int Diff { get; set; } = Difficulties.Easy;

    /// <summary>The <see cref="TargetKind"/> of each slot. One slot applies at a time, by the difficulty.</summary>
    public int[] Type { get; set; } = new int[SlotCount];

    /// <summary>The target of each slot. A negative one asks for a level of <see cref="DefTarget"/>, from -1 up to -7.</summary>
    public int[] Target { get; set; } = new int[SlotCount];

    /// <summary>A <see cref="RewardKind"/>.</summary>
    public int RewardType { get; set; }

    public int RewardValue { get; set; }

    public int StoryId { get; set; }

    /// <summary>The chapter's index in its story, from 0.</summary>
    public int ChapterId { get; set; }

    /// <summary>The level's index in its chapter, from 0.</summary>
    public int SectioId { get; set; }

    /// <summary>A <see cref="ClearState"/>.</summary>
    public int Clear { get; set; }

    /// <summary>The clear state that a new player finds.</summary>
    [JsonIgnore]
    public int DefClear { get; }

    /// <summary>The difficulty to play: raised by the story difficulty in a story, lowered by bought easings in a month step.</summary>
    [JsonIgnore]
    public int GetDiff => LevelMode switch
    {
        LevelModes.Daily or LevelModes.Weekly => Diff,
        LevelModes.MonthStep => MonthEasing is 1 or 2 ? Math.Clamp(Diff - MonthEasing, Difficulties.Easy, Difficulties.SP) : Diff,
        _ => Diff + StoryStageData.Diff - 1,
    };

    private static int MonthEasing => MonthMissionLib.DiffAdjust(MonthMissionLib.CurrentArea);

    /// <summary>The reward's amount. Gems follow the difficulty given, a story's coins the story difficulty.</summary>
    public int GetRewardValue(int _Diff) => RewardType switch
    {
        RewardKind.Gems when LevelMode <= LevelModes.Daily =>
            GemsPerDifficulty * (_Diff is >= Difficulties.Normal and <= Difficulties.Master ? _Diff : Difficulties.Easy),
        RewardKind.Coins when IsStoryLevel && StoryStageData.Diff is >= Difficulties.Normal and <= Difficulties.Master =>
            RewardValue + (CoinsPerStoryDifficulty * (StoryStageData.Diff - Difficulties.Easy)),
        _ => RewardValue,
    };

    public int GetRewardValue() => GetRewardValue(Diff);

    public string GetRewardInfo() => LevelTexts.Reward(RewardType, GetRewardValue());

    /// <summary>Replaces a song that does not exist, or is withheld, by a random one from the song selection.</summary>
    public void SongIdAdjust()
    {
        if (SongLibData.Find(SongId) is null or { UnlockType: UnlockTypes.Hidden } && SongLibData.SortingDataLib is { Count: > 0 } shown)
        {
            SongId = shown[Dice.Range(0, shown.Count)].SongID;
        }
    }
}
