namespace Quorla.Backend;

/// <summary>Who a request comes from, as the server has established it.</summary>
/// <param name="UserId">The session's user; none when logged out.</param>
/// <param name="IsOperator">Whether the request carried the operator key.</param>
public sealed record Caller(string? UserId, bool IsOperator);
