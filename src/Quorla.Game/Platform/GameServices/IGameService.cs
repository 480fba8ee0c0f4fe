namespace Quorla.Game.Platform.GameServices;

/// <summary>What the game services of both phones offer. A request that fails answers false or null.</summary>
public interface IGameService
{
    /// <summary>Null while nobody is signed in.</summary>
    LocalPlayer? Player { get; }

    void SignIn(Action<bool> done);

    void ReportScore(string leaderboardId, long score, ulong context, Action<bool> done);

    /// <summary>Reports percentages by achievement. 100 or more completes one, and none ever goes down.</summary>
    void ReportAchievements(IReadOnlyDictionary<string, float> percentages, Action<bool> done);

    void ListSavedGames(Action<IReadOnlyList<SavedGame>?> done);
}
