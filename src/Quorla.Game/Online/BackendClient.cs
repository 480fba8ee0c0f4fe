namespace Quorla.Game.Online;

/// <summary>Carries the client library's connection, which knows the server's address and the application's keys.</summary>
public sealed class BackendClient(ParseConnection connection) : Component
{
    public ParseConnection Connection => connection;
}
