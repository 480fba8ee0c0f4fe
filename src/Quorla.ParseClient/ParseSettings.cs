namespace Quorla.ParseClient;

/// <summary>Where a server is and how this installation introduces itself to it.</summary>
/// <param name="ServerUrl">The address the protocol is mounted at, such as <c>http://127.0.0.1:1337/parse</c>.</param>
/// <param name="ApplicationId">The application's public name on that server.</param>
public sealed record ParseSettings(Uri ServerUrl, string ApplicationId)
{
    /// <summary>The application id that Quorla's own servers answer to.</summary>
    public const string QuorlaApplicationId = "quorla";

    /// <summary>The application's public client key, for a server that asks for one.</summary>
    public string? ClientKey { get; init; }

    /// <summary>Recorded with every session this client opens. Keep it across runs: by default each run is a new installation.</summary>
    public string InstallationId { get; init; } = Guid.NewGuid().ToString();

    /// <summary>The server's master key, which makes every request an operator's. The game's own client never holds it.</summary>
    public string? OperatorKey { get; init; }

    /// <summary>How long a request may take from the moment it is issued, its wait behind earlier ones included.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(14);

    /// <summary>Names the server alone, so that no key reaches a log.</summary>
    public override string ToString() => $"{ApplicationId} at {ServerUrl}";
}
