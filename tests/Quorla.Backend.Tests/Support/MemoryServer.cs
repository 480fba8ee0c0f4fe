using Quorla.Backend.Embedded;

namespace Quorla.Backend.Tests.Support;

/// <summary>An embedded server that is quick to start and leaves nothing behind.</summary>
internal static class MemoryServer
{
    public static EmbeddedServer Create(string? operatorKey = null, string? masterKey = null) => new(new()
    {
        DatabasePath = EmbeddedServerOptions.InMemory,
        PasswordIterations = 1,
        OperatorKey = operatorKey,
        MasterKey = masterKey,
    });
}
