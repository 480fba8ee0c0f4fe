namespace Quorla.Backend;

/// <summary>Who a request comes from, as the server has established it. Each of the three is checked on its own.</summary>
/// <param name="UserId">The session's user; none when logged out.</param>
/// <param name="IsOperator">Whether the request carried the operator key, which opens the operator functions and nothing else.</param>
/// <param name="IsMaster">Whether it carried the server's own master key, which passes every check of the stored classes.</param>
public sealed record Caller(string? UserId, bool IsOperator, bool IsMaster = false);
