using Quorla.ParseClient;

namespace Quorla.Backend.Embedded;

/// <summary>The settings of an <see cref="EmbeddedServer"/>.</summary>
public sealed record EmbeddedServerOptions
{
    /// <summary>As the database path: keep everything in memory, until the server is disposed.</summary>
    public const string InMemory = ":memory:";

    /// <summary>
    /// The SQLite file. It and its folder are created at the first request. Its backup lies beside it, with
    /// <see cref="EmbeddedServer.BackupSuffix"/>.
    /// </summary>
    public required string DatabasePath { get; init; }

    /// <summary>Its local time is the server time, which defines the game's days and months.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Decides the head draw. Ids, salts and tokens never come from it.</summary>
    public Random Random { get; init; } = Random.Shared;

    /// <summary>The PBKDF2 rounds of each new password hash. Only tests have a reason to lower it.</summary>
    public int PasswordIterations { get; init; } = 600_000;

    /// <summary>The key that opens the operator functions, and nothing else, to a request. Without one, nobody is an operator.</summary>
    public string? OperatorKey { get; init; }

    /// <summary>
    /// The key that lets a request past every check of the stored classes, as a real server's master key does. The game never sets
    /// one, so in its process nobody holds it; tests do, to look at and plant rows.
    /// </summary>
    public string? MasterKey { get; init; }

    /// <summary>The values that clients fetch as the server's configuration.</summary>
    public ParseDocument Configuration { get; init; } = ParseDocument.Empty;

    /// <summary>Told, on a worker thread, of each failure that is not the request's fault, such as a full disk.</summary>
    public Action<Exception>? OnError { get; init; }

    /// <summary>
    /// Told, on a worker thread, that the file was damaged and has been set aside: with true when its backup took its place, with false
    /// when the server starts empty.
    /// </summary>
    public Action<Exception, bool>? OnDamage { get; init; }
}
