namespace Quorla.Game.Platform.GameServices;

/// <summary>The iPhone's game service.</summary>
public interface IGameCenterService : IGameService
{
    void LoadPhoto(PhotoSize size, Action<Picture?> done);

    /// <summary>Answers a signature with which a server could check who the player is.</summary>
    void GenerateSignature(Action<byte[]?> done);

    void ShowView(GameCenterView page, string? leaderboardId = null, TimeScope scope = TimeScope.AllTime);

    /// <summary>Answers the identifiers of the game's leaderboards.</summary>
    void LoadLeaderboards(Action<IReadOnlyList<string>?> done);

    void LoadScores(string leaderboardId, PlayerScope players, TimeScope time, Action<IReadOnlyList<LeaderboardScore>?> done);

    /// <summary>Answers the percentage of each achievement that the player has begun.</summary>
    void LoadAchievements(Action<IReadOnlyDictionary<string, float>?> done);

    void ResetAchievements(Action<bool> done);

    void SaveGame(string name, byte[] data, Action<bool> done);

    void LoadSavedGame(SavedGame game, Action<SavedGameContent?> done);
}
