namespace Quorla.Backend.Functions;

/// <summary>
/// Lets writing calls run at once as long as they share no subject, and runs a call that may touch anything on its own. A host that
/// runs calls at once keeps them here; nothing of it outlives the calls that hold it.
/// </summary>
public interface IWriteLocks
{
    /// <summary>Waits for the call's turn and returns what ends it.</summary>
    /// <param name="keys">What the call may change: none when that can be anything, empty when it holds its subjects step by step.</param>
    Task<IHeldLocks> HoldAsync(IReadOnlyCollection<string>? keys);
}

/// <summary>What one call holds, until it is disposed.</summary>
public interface IHeldLocks : IAsyncDisposable
{
    /// <summary>Holds more subjects for a short step inside the call, until the result is disposed.</summary>
    Task<IAsyncDisposable> HoldAlsoAsync(IReadOnlyCollection<string> keys);
}
