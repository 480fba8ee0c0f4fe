using Quorla.Game.Platform;

namespace Quorla.Game.Core;

// The avatar heads owned.
public static partial class PlayerData
{
    private const string HeadKey = "UnlockedHead";
    private const string TreasureKey = "UnlockedHeadTreasure";

    /// <summary>The copies owned of each head of the library. The normal head with id n is at index n - 1.</summary>
    public static List<int> UnlockedHead { get; } = [];

    public static List<bool> UnlockedHeadTreasure { get; private set; } = [];

    /// <summary>How many different heads are owned.</summary>
    public static int GetUnlockedHeadTypeTotal => UnlockedHead.Count(copies => copies > 0);

    /// <summary>Reads the saved counts of the normal heads.</summary>
    public static void UnlockedHeadLoad()
    {
        var count = Math.Min(HeadData.NormalHeadCount, UnlockedHead.Count);
        for (var index = 0; index < count; index++)
        {
            UnlockedHead[index] = PlayerPrefsEncrypt.Load(HeadKey + index, UnlockedHead[index]);
        }
    }

    /// <summary>The saved count of a head. Normal heads are saved by index, special ones by id.</summary>
    public static int UnlockedHeadCount_Local(int Id)
    {
        if (Id >= HeadData.FirstSpecialID)
        {
            return PlayerPrefsEncrypt.Load(HeadKey + Id, 0);
        }

        var copies = PlayerPrefsEncrypt.Load(HeadKey + (Id - 1), Id <= HeadData.BasicHeadAmount ? 1 : 0);
        var index = HeadData.ID.IndexOf(Id);
        return index >= 0 ? Math.Clamp(copies, 0, HeadData.Max[index]) : copies;
    }

    /// <summary>Adds and saves one copy of a normal head, or marks a special head as owned.</summary>
    public static void AddHead(int id)
    {
        if (id > HeadData.NormalHeadCount)
        {
            PlayerPrefsEncrypt.Save_Fast(HeadKey + id, 1);
        }
        else if (id >= 1 && id <= UnlockedHead.Count)
        {
            PlayerPrefsEncrypt.Save_Fast(HeadKey + (id - 1), ++UnlockedHead[id - 1]);
        }
    }

    /// <summary>Gives the player each head that is the reward for having collected every copy of another.</summary>
    public static void GrantRewardHeads()
    {
        for (var index = 0; index < UnlockedHead.Count; index++)
        {
            if (HeadData.Max[index] == 1 && HeadData.CheckReward(HeadData.HeadRewardType.Head, index + 1))
            {
                UnlockedHead[index] = 1;
                PlayerPrefsEncrypt.Save_Fast(HeadKey + index, 1);
            }
        }
    }

    /// <summary>Loads the player's state anew, and makes the heads those that everybody starts with plus one copy for each id.</summary>
    public static void ReplaceHeads(List<int> ids)
    {
        PlayerDataLoad();
        ids.ForEach(AddHead);
        SaveAllHead();
    }

    /// <summary>Saves every count, without a flush.</summary>
    public static void SaveAllHead()
    {
        for (var index = 0; index < UnlockedHead.Count; index++)
        {
            PlayerPrefsEncrypt.Save_Fast(HeadKey + index, UnlockedHead[index]);
        }
    }

    /// <summary>Reports every collector achievement that is reached, also those reported before.</summary>
    public static void CheckHeadAchievement() => Achievements.Heads.UnlockReached(GetUnlockedHeadTypeTotal);

    private static void ResetHeads()
    {
        var indices = Enumerable.Range(0, HeadData.HeadCount);
        UnlockedHead.Clear();
        UnlockedHead.AddRange(indices.Select(index => index < HeadData.BasicHeadAmount ? 1 : 0));
        UnlockedHeadTreasure = [.. indices.Select(index => PlayerPrefsEncrypt.Load(TreasureKey + index, false))];
    }
}
