namespace Quorla.Game.Platform.GameServices;

/// <summary>Android's game service.</summary>
public interface IPlayGamesService : IGameService
{
    /// <summary>The leaderboard on which the view opens when it is asked for none.</summary>
    string? DefaultLeaderboard { get; set; }

    void Configure(PlayGamesFeatures features);

    void SignOut();

    void ShowLeaderboards(string? leaderboardId, Action<ViewStatus> closed);

    void ShowAchievements(Action<ViewStatus> closed);

    void IncrementAchievement(string id, int steps, Action<bool> done);

    void IncrementEvent(string id, uint count);

    /// <summary>Opens a saved game, a new one if need be. Of two copies in conflict, the one played longer stays.</summary>
    void OpenSavedGame(string name, DataSource source, Action<SavedGame?> done);

    void CommitSavedGame(SavedGame opened, SavedGameUpdate update, Action<bool> done);

    void ReadSavedGame(SavedGame opened, Action<byte[]?> done);

    /// <summary>Answers the player's choice: null for none, and a saved game without a name for a new one.</summary>
    void ShowSavedGames(SavedGamePicker picker, Action<SavedGame?> chosen);
}
