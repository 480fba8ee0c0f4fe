namespace Quorla.Game.Missions;

// How many poems are open, and loading them.
public static partial class MonthMissionLib
{
    private const string ReleasedCountKey = "updateMissionCount";

    /// <summary>A released count that says nothing.</summary>
    private const int NotSet = 1;

    private static readonly int[] _NowMissionCount = new int[MissionAreaMax];
    private static readonly int[] _DefMissionCount = [9, 7];
    private static readonly int[] MissionMaxes = [9, 7];

    /// <summary>The most poems that each area can have, shipped and released or not; its length is the number of areas.</summary>
    public static IReadOnlyList<int> _MissionMax => MissionMaxes;

    /// <summary>The open poems of each area; empty until the first <see cref="Init"/> has answered.</summary>
    public static List<List<MonthStage>> StagesArea { get; } = [];

    /// <summary>The poems that are shipped but not released yet.</summary>
    public static List<MonthStage> LockStages { get; } = [];

    /// <summary>The number of open poems.</summary>
    public static int MissionMax(int area)
    {
        area = Resolve(area);
        return Math.Clamp(_NowMissionCount[area], _DefMissionCount[area], MissionMaxes[area]);
    }

    /// <summary>Reads how many poems are released, loads them the first time, and brings their reward songs up to date.</summary>
    /// <exception cref="InvalidDataException">A poem's file is damaged.</exception>
    public static void Init(Action? callback)
    {
        for (var area = 0; area < MissionAreaMax; area++)
        {
            var released = ReleasedBy(area, month: -1);
            _NowMissionCount[area] = released > NotSet ? released : Preferences.GetInt(AreaKey(ReleasedCountKey, area), NotSet);
        }

        Parse_Tool.Instance.GetLastServerTime(now =>
        {
            MissionInitSet(now);
            CheckAllReward();
            callback?.Invoke();
            CheckRewardSong();
        });
    }

    private static void MissionInitSet(DateTime now)
    {
        var areas = Enumerable.Range(0, MissionAreaMax).ToList();
        areas.ForEach(area => AddMonthlyRelease(area, now.Month));
        if (StagesArea.Count == 0)
        {
            StagesArea.AddRange(areas.ConvertAll(area => Load(area, 0, MissionMax(area))));
        }

        if (LockStages.Count == 0)
        {
            LockStages.AddRange(areas.SelectMany(area => Load(area, MissionMax(area), MissionMaxes[area])));
        }
    }

    private static int ReleasedBy(int area, int month) => Parse_Tool.Instance.GetParseConfig(ParseConfigKey(area, month), NotSet);

    private static void AddMonthlyRelease(int area, int thisMonth)
    {
        var latest = Enumerable.Range(1, thisMonth).Select(month => ReleasedBy(area, month)).LastOrDefault(count => count > NotSet);
        _NowMissionCount[area] = Math.Max(_NowMissionCount[area], latest);
        if (_NowMissionCount[area] > NotSet)
        {
            Preferences.SetInt(AreaKey(ReleasedCountKey, area), _NowMissionCount[area]);
        }
    }

    private static List<MonthStage> Load(int area, int firstId, int endId)
    {
        List<MonthStage> stages = [];
        for (var id = firstId; id < endId; id++)
        {
            if (Resources.Text(DataPath(area, id))?.Split('\n') is { Length: >= MonthStage.LeastLines } lines)
            {
                stages.Add(new(lines, area, id));
            }
        }

        return stages;
    }
}
