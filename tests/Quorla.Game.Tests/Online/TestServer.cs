namespace Quorla.Game.Tests.Online;

/// <summary>For the journeys that both servers must carry: they use the real one when QUORLA_TEST_SERVER_URL names it.</summary>
public static class TestServer
{
    /// <summary>A real server keeps the real time, so there the device does too.</summary>
    public static Setup Setup => Environment.GetEnvironmentVariable("QUORLA_TEST_SERVER_URL") is { } url
        ? new() { Backend = new(url), Date = DateTime.UtcNow }
        : new();
}
