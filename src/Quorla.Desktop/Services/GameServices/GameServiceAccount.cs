using Quorla.Game.Platform.GameServices;

namespace Quorla.Desktop.Services.GameServices;

/// <summary>All that a game service keeps for one player.</summary>
public sealed class GameServiceAccount
{
    public const float Complete = 100;

    /// <summary>The best score on each leaderboard.</summary>
    public Dictionary<string, LeaderboardScore> Scores { get; init; } = [];

    /// <summary>The percentage of each achievement begun.</summary>
    public Dictionary<string, float> Achievements { get; init; } = [];

    public Dictionary<string, long> Events { get; init; } = [];

    /// <summary>By name, oldest first.</summary>
    public OrderedDictionary<string, SavedGameUpdate> SavedGames { get; init; } = [];

    /// <summary>How many of its steps an achievement has come.</summary>
    public int StepsOf(string id, int total) => (int)MathF.Round(Achievements.GetValueOrDefault(id) * total / Complete);

    public void Raise(string id, float percent) => Achievements[id] = Math.Clamp(percent, Achievements.GetValueOrDefault(id), Complete);

    public SavedGame Describe(string name) =>
        SavedGames.TryGetValue(name, out var stored) ? new(name, stored.Description, stored.PlayedTime) : new(name);

    public IReadOnlyList<SavedGame> ListSavedGames() => [.. SavedGames.Keys.Select(Describe)];
}
