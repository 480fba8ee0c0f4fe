using Quorla.Backend.Embedded;

namespace Quorla.Desktop;

/// <summary>How the backend is set up, beyond what the command line says.</summary>
/// <param name="Embedded">The embedded server's settings, unused when another server is named.</param>
/// <param name="Timeout">How long a request may take; none for the client library's own limit.</param>
public sealed record BackendOptions(EmbeddedServerOptions Embedded, TimeSpan? Timeout = null)
{
    /// <summary>The embedded server's file in the data folder.</summary>
    public const string DatabaseName = "backend.db";
}
