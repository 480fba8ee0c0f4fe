namespace Quorla.Desktop.Services;

/// <summary>What a bad network does to a request.</summary>
public enum LinkFault
{
    /// <summary>It never reaches the server.</summary>
    Fail,

    /// <summary>It waits, with all requests behind it, until the link is mended or broken anew.</summary>
    Stall,

    /// <summary>The server carries it out, and the game is told that it failed.</summary>
    LoseReply,
}
