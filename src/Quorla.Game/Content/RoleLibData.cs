using Quorla.Game.Content.Sheets;

namespace Quorla.Game.Content;

/// <summary>The library of roles, and the player's choice among them.</summary>
public static class RoleLibData
{
    // Holds the position in the sorted list, not the role id.
    private const string ChoiceKey = "RoleId";
    private const int StarterIndex = 1;
    private const int SmallestFullList = 3;

    public static List<RoleData> RoleDataList { get; } = [];

    /// <summary>As of the last <see cref="ResetUnlockedCount"/>.</summary>
    public static int UnlockedCount { get; private set; }

    public static int NowRoleIndex { get; private set; }

    /// <summary>The chosen role; null until the library has loaded.</summary>
    public static RoleData? NowRoleData
    {
        get
        {
            if (NowRoleIndex < RoleDataList.Count)
            {
                return RoleDataList[NowRoleIndex];
            }

            var isFull = RoleDataList.Count >= SmallestFullList;
            NowRoleIndex = isFull ? StarterIndex : 0;
            return isFull ? RoleDataList[StarterIndex] : null;
        }
    }

    /// <summary>Loads the roles if need be, grants those that heads have earned, and restores the choice.</summary>
    public static void Init()
    {
        if (RoleDataList.Count == 0)
        {
            var rows = RoleNameSheet.Load().dataArray.Where(row => row is { Index: not "#", Sortid: >= 0 });
            RoleDataList.AddRange(rows.Select(row => new RoleData(row)));
        }

        ExchangeSort.Sort(RoleDataList, (a, b) => a.SortId < b.SortId);
        CheckReward();
        var stored = Preferences.GetInt(ChoiceKey, StarterIndex);
        NowRoleIndex = stored >= 0 && stored < RoleDataList.Count ? stored : StarterIndex;
    }

    /// <summary>Shows a role by its position without changing the player's choice: the chart editor's preview role.</summary>
    public static void ShowInEditor(int index) => NowRoleIndex = index >= 0 && index < RoleDataList.Count ? index : StarterIndex;

    /// <summary>The position of a role, or -1.</summary>
    public static int GetRoleIndex(int RoleId) => RoleDataList.FindIndex(role => role.Rid == RoleId);

    public static RoleData? GetRoleData(int RoleId) => RoleDataList.Find(role => role.Rid == RoleId);

    /// <summary>Chooses the next or the previous unlocked role, stores the choice and returns its position.</summary>
    public static int SwitchRoleId(bool Add)
    {
        var count = RoleDataList.Count;
        for (var steps = 1; steps <= count; steps++)
        {
            var index = (NowRoleIndex + (Add ? steps : count - steps)) % count;
            if (RoleDataList[index].isUnlocked || DefineSetting.Instance.RoleTest)
            {
                NowRoleIndex = index;
                Preferences.SetInt(ChoiceKey, index);
                return index;
            }
        }

        return StarterIndex;
    }

    public static bool RoleIsUnlocked(int RoleId) => GetRoleData(RoleId) is { isUnlocked: true };

    /// <summary>Grants a role. True when it was locked before.</summary>
    public static bool CheckNewUnlock(int RoleId)
    {
        if (GetRoleData(RoleId) is not { isUnlocked: false } role)
        {
            return false;
        }

        role.Unlock();
        return true;
    }

    /// <summary>Grants the roles that completed heads have earned.</summary>
    public static void CheckReward()
    {
        foreach (var role in RoleDataList.Where(role => HeadData.CheckReward(HeadData.HeadRewardType.Theme, role.Rid)))
        {
            role.Unlock();
        }
    }

    public static void ResetUnlockedCount() => UnlockedCount = RoleDataList.Count(role => role.isUnlocked);
}
