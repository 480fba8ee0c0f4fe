namespace Quorla.Game.Screens.Front;

/// <summary>A player on a leaderboard.</summary>
public readonly record struct BoardRow(string Name, int Score, int HeadId);
