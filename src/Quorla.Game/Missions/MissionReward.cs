namespace Quorla.Game.Missions;

/// <summary>What a mission pays.</summary>
/// <param name="Kind">A <see cref="Story.RewardKind"/>.</param>
/// <param name="Value">An amount, or the id of a song, head or role.</param>
public readonly record struct MissionReward(int Kind, int Value);
