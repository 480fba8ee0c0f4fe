namespace Quorla.Desktop.Services;

/// <summary>
/// The operator key of a makers' machine, in a file of the data folder that only its owner may read. The game presents it with every
/// request, which opens the operator functions to the operator pages; it is never logged or shown.
/// </summary>
public static class OperatorKeyFile
{
    public const string Name = "operator-key";

    /// <summary>The key; none when there is no file, or when others may read it, which is logged.</summary>
    public static string? Read() => OwnerOnlyFile.Read(Name);

    /// <summary>
    /// Whether the key may be presented to a server at this address: one on this machine, or one reached by https. Over plain http
    /// to another machine anyone on the way could read it, and with it act as staff.
    /// </summary>
    public static bool MayTravelTo(Uri server) => server.IsLoopback || server.Scheme == Uri.UriSchemeHttps;
}
