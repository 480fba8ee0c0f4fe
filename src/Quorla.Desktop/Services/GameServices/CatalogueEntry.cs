namespace Quorla.Desktop.Services.GameServices;

/// <summary>A leaderboard or an achievement as a game service lists it. A progressive achievement has more than one step.</summary>
internal sealed record CatalogueEntry(string Id, string Title, string Icon, int Steps = 1);
