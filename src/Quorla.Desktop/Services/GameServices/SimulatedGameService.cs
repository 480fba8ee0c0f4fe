using Quorla.Engine.Scenes;
using Quorla.Game.Platform.GameServices;

namespace Quorla.Desktop.Services.GameServices;

/// <summary>What the two simulated game services share. Both know the owner by one identity, so both lead to one backend account.</summary>
public abstract class SimulatedGameService(string name) : AccountService<GameServiceAccount>(name), IGameService
{
    public virtual LocalPlayer? Player => SignedIn;

    /// <summary>What the service holds for the signed-in player.</summary>
    public GameServiceAccount? Account => Use(account => account);

    public void SignIn(Action<bool> done) => SignInTo("gameService", done);

    public void ReportScore(string leaderboardId, long score, ulong context, Action<bool> done) => Change(
        account =>
        {
            if (!account.Scores.TryGetValue(leaderboardId, out var best) || score > best.Value)
            {
                account.Scores[leaderboardId] = new LeaderboardScore(score, context, Clock.UtcNow);
            }
        },
        done);

    public void ReportAchievements(IReadOnlyDictionary<string, float> percentages, Action<bool> done) => Change(
        account =>
        {
            foreach (var (id, percent) in percentages)
            {
                account.Raise(id, percent);
            }
        },
        done);

    public void ListSavedGames(Action<IReadOnlyList<SavedGame>?> done) => Request(account => account.ListSavedGames(), done);
}
