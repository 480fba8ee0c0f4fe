using Quorla.Game.Platform.GameServices;

namespace Quorla.Game.Platform;

/// <summary>
/// Sign-in, leaderboards and achievements, on whichever game service the phone has. Off the phones nothing happens, and only
/// <see cref="LogOut"/> calls back.
/// </summary>
public static class SocietySystem
{
    public static Action<bool>? ConnectionTempEvent { get; set; }

    /// <summary>Whether the player is signed in.</summary>
    public static bool isConnection => Android?.isConnection ?? IPhone?.isConnection ?? false;

    /// <summary>The signed-in player's address, which is the backend's user name. Empty while signed out.</summary>
    public static string PlayerEmail => Publisher?.UserName ?? Android?.GetPlayerEmail() ?? IPhone?.Identity?.Email ?? "";

    public static string PlayerName => Android?.GetPlayerName() ?? IPhone?.GetPlayerName() ?? "";

    /// <summary>The secret that proves <see cref="PlayerEmail"/> to the backend. Never to be logged, shown or stored.</summary>
    public static string PlayerToken => Publisher?.UserId ?? Android?.GetPlayerToken() ?? IPhone?.Identity?.Token ?? "";

    // The Cn edition's account is the publisher's. Under any other name the bridge would take the next start for a change of player.
    private static KxSdkManager? Publisher => GameData.AreaVer == GameData.areaVer.Cn ? KxSdkManager.Instance : null;

    private static GooglePlayGames_tool? Android => Device.Platform == DevicePlatform.Android ? GooglePlayGames_tool.Instance : null;

    private static GameCenterBasic? IPhone => Device.Platform == DevicePlatform.IPhone ? GameCenterBasic.Instance : null;

    public static void Creation()
    {
        Android?.Creation();
        IPhone?.Creation();
    }

    /// <summary>Adds or removes a listener for the answers to <see cref="Connection"/>.</summary>
    public static void ConnectionEventSet(Action<bool> E, bool Add)
    {
        Android?.Listen(E, Add);
        IPhone?.Listen(E, Add);
    }

    /// <summary>Starts the sign-in. Its answer goes to the listeners.</summary>
    public static void Connection()
    {
        Android?.Authenticate();
        IPhone?.Initialize();
    }

    public static void ConnectionEnd(bool R) => ConnectionTempEvent?.Invoke(R);

    /// <summary>An iPhone's player stays signed in: only its settings can change that.</summary>
    public static void LogOut(Action? Callback = null)
    {
        Android?.LogOut();
        Callback?.Invoke();
    }

    /// <param name="callback">Android only, as for the other views: false when the player signed out inside the view.</param>
    public static void ShowLeaderboards(Action<bool>? callback = null)
    {
        Android?.ShowLeaderboards(callback);
        IPhone?.ShowLeaderboards();
    }

    public static void ShowLeaderboard(string leaderBoardId, Action<bool>? callback = null)
    {
        Android?.ShowLeaderboard(leaderBoardId, callback);
        IPhone?.ShowLeaderboard(leaderBoardId, TimeScope.AllTime);
    }

    public static void ShowAchievements(Action<bool>? callback = null)
    {
        Android?.ShowAchievements(callback);
        IPhone?.ShowAchievements();
    }

    public static void submitLeaderboards(string leaderBoardId, int score, Action<bool>? callback = null)
    {
        Android?.submitLeaderboards(leaderBoardId, score, callback);
        IPhone?.submitLeaderboards(leaderBoardId, score, callback);
    }

    public static void UnlockAchievement(string AchievementID)
    {
        Android?.UnlockAchievement(AchievementID);
        IPhone?.UnlockAchievement(AchievementID);
    }

    /// <summary>Adds steps to a progressive achievement that takes <paramref name="Taget"/> of them.</summary>
    public static void UploadIncrementAchievement(string AchievementID, float Add, float Taget)
    {
        Android?.UploadIncrementAchievement(AchievementID, (int)Add);
        IPhone?.SubmitAchievement(AchievementID, Add, Taget);
    }
}
