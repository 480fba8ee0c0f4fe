using Quorla.ParseClient;

namespace Quorla.Game.Tests.Online;

/// <summary>For the journeys that both servers must carry: they use the real one when QUORLA_TEST_SERVER_URL names it.</summary>
public static class TestServer
{
    private static readonly string? RealUrl = Environment.GetEnvironmentVariable("QUORLA_TEST_SERVER_URL");

    /// <summary>A real server keeps the real time, so there the device does too.</summary>
    public static Setup Setup => RealUrl is { } url
        ? new() { Backend = new(url), Date = DateTime.UtcNow }
        : new();

    public static bool IsReal => RealUrl is not null;

    /// <summary>The key that the server accepts from the operator pages: the real one's from QUORLA_OPERATOR_KEY.</summary>
    public static string OperatorKey =>
        IsReal ? Environment.GetEnvironmentVariable("QUORLA_OPERATOR_KEY") ?? throw new InvalidOperationException("No operator key.") : "operator";

    /// <summary>
    /// A connection that sees everything on the game's server, the embedded one or the real one, whatever the game's link does: it
    /// holds the server's master key, which the real one's tests find in QUORLA_MASTER_KEY on the server's machine.
    /// </summary>
    public static ParseConnection Staff(this Player player) => player.App.Backend.Server?.ConnectAsMaster()
        ?? new(new ParseSettings(new Uri(RealUrl!), ParseSettings.QuorlaApplicationId) { MasterKey = MasterKey, Timeout = TimeSpan.FromMinutes(2) });

    private static string MasterKey =>
        Environment.GetEnvironmentVariable("QUORLA_MASTER_KEY") ?? throw new InvalidOperationException("No master key.");
}
