using Quorla.Game.Platform.GameServices;

namespace Quorla.Game.Platform;

/// <summary>The Android side of <see cref="SocietySystem"/>: sign-in, leaderboards, achievements, events and saved games.</summary>
public sealed partial class GooglePlayGames_tool : GameServiceWrapper<GooglePlayGames_tool>
{
    /// <summary>The preference that is 1 after a sign-in, and -1 after one that failed or a sign-out inside a view.</summary>
    public const string LoginKey = "GPGLogin";

    private const float Complete = 100;

    // Steps that the service has not accepted yet. Each is also kept in the preference named after its achievement.
    private readonly Dictionary<string, int> mPendingIncrements = [];

    private bool FirstAuthenticate = true;

    /// <summary>Whether the title screen should leave signing in to the player.</summary>
    public static bool HasDeclined => Preferences.GetInt(LoginKey) < 0;

    public bool Authenticating { get; private set; }

    public override bool isConnection => Service.Player is not null;

    private static IPlayGamesService Service => Phone.PlayGames;

    /// <summary>Signs in and answers the listeners. A call during a sign-in gets no answer of its own.</summary>
    public void Authenticate()
    {
        if (Authenticating)
        {
            return;
        }

        if (isConnection)
        {
            LogInCallback(true);
            return;
        }

        if (FirstAuthenticate)
        {
            Service.Configure(PlayGamesFeatures.SavedGames | PlayGamesFeatures.Identity);
            FirstAuthenticate = false;
        }

        LogIn();
    }

    /// <summary>Signs in without configuring the service first, even during another sign-in. For the makers' pages.</summary>
    public void LogIn()
    {
        if (isConnection)
        {
            RaiseConnection(true);
            return;
        }

        Authenticating = true;
        Service.SignIn(LogInCallback);
    }

    public void LogInCallback(bool success)
    {
        Authenticating = false;
        Preferences.SetInt(LoginKey, success ? 1 : -1);
        RaiseConnection(success);
    }

    /// <summary>Signs out for this run only: the next start signs in again.</summary>
    public void LogOut() => Service.SignOut();

    public string GetPlayerName() => Service.Player?.DisplayName ?? "";

    public string GetPlayerEmail() => Service.Player?.Identity?.Email ?? "";

    public string GetPlayerToken() => Service.Player?.Identity?.Token ?? "";

    public void ShowLeaderboards(Action<bool>? callback = null) => ShowView(closed => Service.ShowLeaderboards(null, closed), callback);

    public void ShowLeaderboard(string leaderBoardId, Action<bool>? callback = null) =>
        ShowView(closed => Service.ShowLeaderboards(leaderBoardId, closed), callback);

    public void ShowAchievements(Action<bool>? callback = null) => ShowView(Service.ShowAchievements, callback);

    /// <summary>While signed out the score is dropped, and nobody is called.</summary>
    public void submitLeaderboards(string LeaderboardId, int NewScore, Action<bool>? callback = null)
    {
        if (isConnection)
        {
            Service.ReportScore(LeaderboardId, NewScore, context: 0, success => callback?.Invoke(success));
        }
    }

    public void SetDefaultLeaderboardForUI(string LeaderboardId)
    {
        if (isConnection)
        {
            Service.DefaultLeaderboard = LeaderboardId;
        }
    }

    public void UnlockAchievement(string AchievementID)
    {
        if (!isConnection || UnlockedAchIDCheck(AchievementID))
        {
            return;
        }

        Service.ReportAchievements(new Dictionary<string, float> { [AchievementID] = Complete }, success =>
        {
            if (success)
            {
                UnlockedAchID.Add(AchievementID);
            }
        });
    }

    /// <summary>Adds steps. Those that cannot be sent now go with the next increment of the same achievement.</summary>
    public void UploadIncrementAchievement(string AchievementID, int Add)
    {
        IncrementAchievement_Local(AchievementID, Add);
        if (isConnection)
        {
            UploadIncrementAchievement(AchievementID);
        }
    }

    public void IncrementEvent(string eventID, uint Count = 1) => Service.IncrementEvent(eventID, Count);

    protected override void Initialize()
    {
        initializePendingIncrements();
        WireCloudSave();
    }

    private void ShowView(Action<Action<ViewStatus>> open, Action<bool>? callback)
    {
        if (!isConnection)
        {
            return;
        }

        open(status =>
        {
            if (status == ViewStatus.NotAuthorized)
            {
                Preferences.SetInt(LoginKey, -1);
            }

            callback?.Invoke(status != ViewStatus.NotAuthorized);
        });
    }

    private void initializePendingIncrements()
    {
        foreach (var (_, id) in Achievements.AllPerfects.Rungs.Concat(Achievements.FullCombos.Rungs))
        {
            AddPendingIncrement(id);
        }
    }

    private void AddPendingIncrement(string Gid) => mPendingIncrements.TryAdd(Gid, Preferences.GetInt(Gid));

    private void IncrementAchievement_Local(string achId, int steps)
    {
        AddPendingIncrement(achId);
        Preferences.SetInt(achId, mPendingIncrements[achId] += steps);
    }

    private void UploadIncrementAchievement(string achId)
    {
        if (mPendingIncrements[achId] <= 0)
        {
            return;
        }

        Service.IncrementAchievement(achId, mPendingIncrements[achId], success =>
        {
            if (success)
            {
                Preferences.SetInt(achId, mPendingIncrements[achId] = 0);
                Preferences.Flush();
            }
        });
    }
}
