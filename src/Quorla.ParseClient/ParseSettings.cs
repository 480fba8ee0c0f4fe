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

    /// <summary>
    /// The staff's key, which the server's operator functions accept and nothing else does: it neither replaces the session nor
    /// opens a class. The game holds it only on a makers' machine.
    /// </summary>
    public string? OperatorKey { get; init; }

    /// <summary>
    /// The server's own master key, which opens everything. Only the programs on the server's machine hold it: its webhook host and
    /// its tests.
    /// </summary>
    public string? MasterKey { get; init; }

    /// <summary>How long a request may take from the moment it is issued, its wait behind earlier ones included.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(14);

    /// <summary>Names the server alone, so that no key reaches a log.</summary>
    public override string ToString() => $"{ApplicationId} at {ServerUrl}";
}
