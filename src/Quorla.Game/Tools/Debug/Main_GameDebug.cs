namespace Quorla.Game.Tools.Debug;

/// <summary>The testers' in-game debug page: coins, the game speed, and the month mission and its progress on the backend user.</summary>
public sealed class Main_GameDebug : Component
{
    public required Label CoinText { get; init; }

    public required Label TimeScaleText { get; init; }

    public required Label MissionIdText { get; init; }

    public required Label MissionProgressText { get; init; }

    public required Label MissionAreaText { get; init; }

    public required ToolLog Log { get; init; }

    /// <summary>The month mission that <see cref="SetMissionId"/> writes next.</summary>
    public int MissionId { get; private set; }

    /// <summary>The progress that <see cref="SetMissionProgress"/> writes next.</summary>
    public int ProgressId { get; private set; }

    private static int MissionMax => MonthMissionLib.MissionMax(MonthMissionLib.CurrentArea);

    /// <summary>The missions of the poem in progress; none until the month missions have loaded, which waits on the server's time.</summary>
    private static int StageMissions => MonthMissionLib.Stages.Count > 0 ? MonthMissionLib.NowStages.TotalMissionCount : 0;

    public void AddCoin(int Add)
    {
        PlayerData.Coin += Add;
        CoinText.Text = "Coin: " + PlayerData.Coin;
        Log.Write("Coin+" + Add);
    }

    public void TimeScaleAdd() => TimeScaleText.Text = DebugSpeed.Raise();

    public void MissionInfoSet()
    {
        MissionId = MonthMissionLib.MissionId;
        MissionIdText.Text = "設定填詩活動ID\n" + MissionId + "/" + MissionMax;
        ProgressId = MonthMissionLib.ProgressId;
        MissionProgressText.Text = "設定填詩進度ID\n" + ProgressId + "/" + StageMissions;
    }

    public void MissionIdAdd()
    {
        MissionId = MissionId + 1 > MissionMax ? 0 : MissionId + 1;
        MissionIdText.Text = "設定填字活動\n" + MissionId + "/" + MissionMax;
    }

    public void MissionProgressAdd()
    {
        ProgressId = ProgressId + 1 > StageMissions ? 0 : ProgressId + 1;
        MissionProgressText.Text = "設定填詩進度ID\n" + ProgressId + "/" + StageMissions;
    }

    /// <summary>Puts the user on mission <see cref="MissionId"/> of the area, at its start.</summary>
    public void SetMissionId()
    {
        if (Parse_Tool.CurrentUser is { } user)
        {
            user[MonthMissionLib.MissionIdKey(MonthMissionLib.CurrentArea)] = MissionId;
            user[MonthMissionLib.MissionProgressKey(MonthMissionLib.CurrentArea)] = 0;
            Save(user);
        }
    }

    public void SetMissionProgress()
    {
        if (Parse_Tool.CurrentUser is { } user)
        {
            user[MonthMissionLib.MissionProgressKey(MonthMissionLib.CurrentArea)] = ProgressId;
            Save(user);
        }
    }

    public void MissionAreaSet()
    {
        MonthMissionLib.MissionArea = MonthMissionLib.MissionArea == 0 ? 1 : 0;
        MissionAreaText.Text = "區域: " + MonthMissionLib.MissionArea;
        MissionInfoSet();
    }

    protected override void OnCreate()
    {
        GameBasicProcess.Instance.InitialDataLoad();
        StoreItemLib.DataInitialize();
        CoinText.Text = "Coin: " + PlayerData.Coin;
        TimeScaleText.Text = DebugSpeed.Line;
        MissionAreaText.Text = "區域: " + MonthMissionLib.MissionArea;
        MonthMissionLib.Init(MissionInfoSet);
    }

    private void Save(ParseUser user) => Parse_Tool.Instance.Await(user.SaveAsync(), saved =>
    {
        if (saved)
        {
            ComSEPlayer.Instance.Play_Unlocked();
            Log.Write("OK");
        }
        else
        {
            ComSEPlayer.Instance.Play_Error();
            Log.Write("IsFaulted");
        }
    });
}
