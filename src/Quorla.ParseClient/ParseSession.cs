namespace Quorla.ParseClient;

/// <summary>The server's record of a log-in.</summary>
/// <param name="ObjectId">The session's id.</param>
/// <param name="InstallationId">The installation that logged in.</param>
public sealed record ParseSession(string ObjectId, string InstallationId);
