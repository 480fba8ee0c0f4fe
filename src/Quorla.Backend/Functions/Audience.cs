namespace Quorla.Backend.Functions;

/// <summary>Who may call a server function.</summary>
internal enum Audience
{
    Anyone,

    /// <summary>A logged-in user, for whom it acts.</summary>
    SessionUser,

    /// <summary>It acts for the user named by "userId": the session's own, or anyone's when an operator calls.</summary>
    NamedUser,

    Operator,
}
