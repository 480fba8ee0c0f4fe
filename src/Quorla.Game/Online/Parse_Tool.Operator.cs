namespace Quorla.Game.Online;

// What the makers' operator pages need to know of their own standing with the server.
public sealed partial class Parse_Tool
{
    /// <summary>
    /// Why the last request that failed did so, in the server's words or the network's: "failed" alone cannot tell a page whether the
    /// server refused an operator function for want of the key. Empty until a request fails.
    /// </summary>
    public static string LastFailure { get; private set; } = "";

    /// <summary>
    /// Whether this installation presents an operator key. Without one the server refuses every operator function; the key lies in
    /// the data folder's operator key file.
    /// </summary>
    public static bool HasOperatorKey => Connection.HoldsOperatorKey;
}
