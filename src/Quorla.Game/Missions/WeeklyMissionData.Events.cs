using Quorla.Game.Platform;

namespace Quorla.Game.Missions;

// The definitions, and which of them is the current event.
public static partial class WeeklyMissionData
{
    /// <summary>The <see cref="MissionEventId"/> while no event is running.</summary>
    public const int NoEvent = -99;

    private const string RemoteKey = "WeeklyMissionData";
    private const string PackedDefinition = "Data/WeeklyMissionData";
    private const int MostDefinitions = 10;
    private const int ShortestDefinition = 16;

    /// <summary>Whether a definition keeps its double quotes, as the export of a spreadsheet needs.</summary>
    private const bool isLocalInit = false;

    private static WeeklyStageLib? current;

    public static bool isinit { get; private set; }

    public static List<WeeklyStageLib> WeeklyStageLibs { get; } = [];

    /// <summary>The first definition found running. It stays the current event for the rest of the run.</summary>
    public static WeeklyStageLib? WeeklyStageLib => current ??= WeeklyStageLibs.Find(definition => definition.isActive);

    public static bool HasMission => WeeklyStageLib is { isActive: true };

    public static int MissionEventId => WeeklyStageLib?.EventId ?? NoEvent;

    public static bool AdvancedPhaseEnable => WeeklyStageLib?.PlayablePhases > AdvancedPhase;

    /// <summary>Reads the remote definitions, once for each run. Offline it leaves that to a later call.</summary>
    public static void Init()
    {
        if (isinit || !Phone.IsOnline)
        {
            return;
        }

        isinit = true;
        if (BaseSetting.Instance.ReviewCN)
        {
            return;
        }

        for (var number = 1; number <= MostDefinitions; number++)
        {
            AddDefinition(RemoteSyetem.GetString(RemoteKey + number, ""));
        }

        CatchUpWithLogIn();
    }

    /// <summary>Reads the packed definition in place of the remote ones, unless those are read already.</summary>
    public static void LocalInit()
    {
        if (!isinit)
        {
            isinit = true;
            AddDefinition(Resources.Text(PackedDefinition) ?? "");
            CatchUpWithLogIn();
        }
    }

    /// <summary>A stage of the current event, if there is one at that place.</summary>
    public static WeeklyStageData? GetCharllengeData(int phase, int stage) => StagesOf(phase)?.ElementAtOrDefault(stage);

    private static List<WeeklyStageData>? StagesOf(int phase) =>
        WeeklyStageLib is { } running && phase >= 0 && phase < running.PlayablePhases ? running.DataLibs[phase] : null;

    private static void AddDefinition(string text)
    {
        if (text.Length < ShortestDefinition)
        {
            return;
        }

        try
        {
            var definition = new WeeklyStageLib(text, isLocalInit);
            definition.Decided += CatchUpWithLogIn;
            WeeklyStageLibs.Add(definition);
        }
        catch (InvalidDataException damage)
        {
            Debug.LogError($"A weekly event is dropped: {damage.Message}");
        }
    }
}
