/*
 * Opens the service's views and sends it scores and achievement percentages. Single and batch
 * reports pass CanReport first and then go through Report, which stores the percentages with
 * Remember once the service accepts them. AchievementsList holds the best percentage known for an
 * id, and UnlockedAchID the ids that are complete. LoadAchievements fills both, and runs when the
 * first authenticated player is set up.
 */
using Quorla.Game.Platform.GameServices;

namespace Quorla.Game.Platform;

// Leaderboards and achievements. A report made while signed out answers false.
public sealed partial class GameCenterBasic
{
    private const float Complete = 100;

    // The service takes percentages and not steps, so each report builds on the last one known.
    private readonly Dictionary<string, float> AchievementsList = [];

    public void ShowLeaderboards() => ShowView(GameCenterView.Leaderboards);

    public void ShowLeaderboard(string leaderBoardId, TimeScope TimeScope) =>
        ShowView(GameCenterView.Leaderboards, leaderBoardId, TimeScope);

    public void ShowAchievements() => ShowView(GameCenterView.Achievements);

    public void ShowChallenges() => Service.ShowView(GameCenterView.Challenges);

    public void submitLeaderboards(string leaderBoardId, int hiScore, Action<bool>? callback = null) =>
        submitLeaderboards(leaderBoardId, hiScore, Context: 0, callback);

    public void submitLeaderboards(string leaderBoardId, int hiScore, ulong Context, Action<bool>? callback)
    {
        if (CanReport(callback))
        {
            Service.ReportScore(leaderBoardId, hiScore, Context, success => callback?.Invoke(success));
        }
    }

    public void LoadLeaderboardInfo(Action<IReadOnlyList<string>?> callback) => Service.LoadLeaderboards(callback);

    public void LoadLeaderboardInfo(
        string leaderBoardId, Action<IReadOnlyList<LeaderboardScore>?> callback, PlayerScope PlayerScope, TimeScope TimeScope) =>
        Service.LoadScores(leaderBoardId, PlayerScope, TimeScope, callback);

    public void LoadAchievements() => Service.LoadAchievements(loaded =>
    {
        // Null leaves the known percentages as they were.
        if (loaded is not null)
        {
            // Remember keeps the higher value, so without this an old percentage would outlive a
            // lower one from the service.
            AchievementsList.Clear();
            Remember(loaded);
        }
    });

    public void UnlockAchievement(string AchievementID, Action<bool>? callback = null) =>
        SubmitAchievement(AchievementID, Complete, callback);

    public void UnlockAchievement(IEnumerable<string> AchievementIDs, Action<bool>? callback = null)
    {
        if (CanReport(callback))
        {
            // Except also drops repeated ids, on which ToDictionary would throw: A, A, B with B
            // unlocked reports A alone.
            Report(AchievementIDs.Except(UnlockedAchID).ToDictionary(id => id, _ => Complete), callback);
        }
    }

    /// <summary>Adds steps out of <paramref name="Max"/>. An achievement that is complete already answers nobody.</summary>
    public void SubmitAchievement(string AchievementID, float Add, float Max, Action<bool>? callback = null)
    {
        if (CanReport(callback) && !UnlockedAchIDCheck(AchievementID))
        {
            // With 20 percent known, 1 step out of 10 reports 1 * 100 / 10 + 20 = 30.
            SubmitAchievement(AchievementID, (Add * Complete / Max) + AchievementsList.GetValueOrDefault(AchievementID), callback);
        }
    }

    public void SubmitAchievement(string AchievementID, float Percent, Action<bool>? callback)
    {
        if (!CanReport(callback))
        {
            return;
        }

        if (UnlockedAchIDCheck(AchievementID))
        {
            // True without asking the service, as there is nothing left to report.
            callback?.Invoke(true);
        }
        else
        {
            Report(new() { [AchievementID] = Percent }, callback);
        }
    }

    /// <summary>Takes back every achievement. For the makers.</summary>
    public void ResetAchievements(Action<bool>? callback)
    {
        if (!CanReport(callback))
        {
            return;
        }

        Service.ResetAchievements(success =>
        {
            if (success)
            {
                // Remember only adds to this set, so the reload alone would leave the old ids
                // unlocked.
                UnlockedAchID.Clear();
                LoadAchievements();
            }

            callback?.Invoke(success);
        });
    }

    /// <summary>
    /// Does nothing while signed out. Reading isConnection also sets up a newly authenticated
    /// player.
    /// </summary>
    private void ShowView(GameCenterView page, string? leaderboardId = null, TimeScope scope = TimeScope.AllTime)
    {
        if (isConnection)
        {
            Service.ShowView(page, leaderboardId, scope);
        }
    }

    private bool CanReport(Action<bool>? callback) => RequireSignIn(_ => callback?.Invoke(false));

    private void Report(Dictionary<string, float> percentages, Action<bool>? callback) => Service.ReportAchievements(percentages, success =>
    {
        if (success)
        {
            // Comes before the callback, so that a caller who reports again at once builds on the
            // new percentage.
            Remember(percentages);
        }

        callback?.Invoke(success);
    });

    private void Remember(IReadOnlyDictionary<string, float> percentages)
    {
        foreach (var (id, percent) in percentages)
        {
            // A report never lowers what is known: 40 after 60 leaves 60.
            AchievementsList[id] = Math.Max(percent, AchievementsList.GetValueOrDefault(id));
            if (percent >= Complete)
            {
                UnlockedAchID.Add(id);
            }
        }
    }
}
