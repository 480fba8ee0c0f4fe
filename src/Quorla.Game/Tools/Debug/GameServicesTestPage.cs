using Quorla.Game.Platform;

namespace Quorla.Game.Tools.Debug;

/// <summary>
/// What the two game-services test pages share: sign-in, the player's identity, saved games, achievements, leaderboards and events of
/// the Android game service's wrapper. The pages test that wrapper itself, so they listen to it whatever device the game is told it
/// runs on.
/// </summary>
public abstract class GameServicesTestPage : Component
{
    /// <summary>The score that the leaderboard buttons report.</summary>
    public const int TestScore = 800_000;

    /// <summary>An event id shorter than this is no event's, and nothing is sent.</summary>
    public const int ShortestEventId = 6;

    public static string TestAchievement => GameCenter_ID.FullComboClear_Master;

    public static string TestStepAchievement => GameCenter_ID.AllPerfectLv4;

    public static string TestLeaderboard => GameCenter_ID.Leaderboard_ScoreEasy;

    private Action<bool>? listener;

    public required ToolLog Log { get; init; }

    protected static GooglePlayGames_tool Wrapper => GooglePlayGames_tool.Instance;

    /// <summary>The saving picker's slots, and whether it offers a new save and deleting.</summary>
    protected abstract (uint Slots, bool ShowCreation, bool ShowDeletion) SavePicker { get; }

    /// <summary>The loading picker's slots, and whether it offers a new save and deleting.</summary>
    protected abstract (uint Slots, bool ShowCreation, bool ShowDeletion) LoadPicker { get; }

    public void Authenticate() => Wrapper.Authenticate();

    public void LogIn() => Wrapper.LogIn();

    public void LogOut() => Wrapper.LogOut();

    public void GetPlayerName() => Log.Write("PlayerName  " + Wrapper.GetPlayerName());

    public void GetPlayerEmail() => Log.Write("PlayerEmail  " + Wrapper.GetPlayerEmail());

    /// <summary>Asks for the identity token, which is a secret: it is neither logged nor shown.</summary>
    public void GetPlayerToken() => _ = Wrapper.GetPlayerToken();

    public void AutoSavedGames()
    {
        Wrapper.AutoSavedGames(code => Saved("AutoSaved:", code));
    }

    public void OpenCloudSaveList()
    {
        var (slots, creation, deletion) = SavePicker;
        Wrapper.OpenCloudSaveList(slots, code => Saved("Saved:", code), creation, deletion);
    }

    public void AutoLoadFromCloud()
    {
        Wrapper.AutoLoadFromCloud(code => Loaded("AutoLoad:", code), null);
    }

    public void OpenCloudLoadList()
    {
        var (slots, creation, deletion) = LoadPicker;
        Wrapper.OpenCloudLoadList(slots, code => Loaded("Load:", code), creation, deletion);
    }

    public void UnlockAchievement(string AchievementID) => Wrapper.UnlockAchievement(AchievementID);

    public void UploadIncrementAchievement(string AchievementID) => Wrapper.UploadIncrementAchievement(AchievementID, 1);

    public void ShowAchievements() => Wrapper.ShowAchievements();

    public void UnlockAchievement() => UnlockAchievement(TestAchievement);

    public void UploadIncrementAchievement() => UploadIncrementAchievement(TestStepAchievement);

    public void ShowLeaderboards() => Wrapper.ShowLeaderboards();

    public void ShowLeaderboard(string leaderBoardId) => Wrapper.ShowLeaderboard(leaderBoardId);

    public void submitLeaderboards(string leaderBoardId) =>
        Wrapper.submitLeaderboards(leaderBoardId, TestScore, reported => Log.Write("上傳RANK:" + reported));

    public void submitLeaderboards() => submitLeaderboards(TestLeaderboard);

    public void IncrementEvent(string eventID)
    {
        if (eventID.Length >= ShortestEventId)
        {
            Wrapper.IncrementEvent(eventID, 1);
        }
    }

    /// <summary>Reports the result of a save into a saved game.</summary>
    protected abstract void Saved(string what, int code);

    /// <summary>Reports the result of a load from a saved game.</summary>
    protected abstract void Loaded(string what, int code);

    protected override void OnCreate() => Wrapper.Creation();

    protected override void OnEnable()
    {
        listener ??= AuthenticateEnd;
        Wrapper.Listen(listener, isAdded: false);
        Wrapper.Listen(listener, isAdded: true);
    }

    protected override void OnDisable()
    {
        if (listener is not null)
        {
            Wrapper.Listen(listener, isAdded: false);
        }
    }

    private void AuthenticateEnd(bool signedIn) => Log.Write("登入" + signedIn);
}
