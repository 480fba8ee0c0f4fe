namespace Quorla.Backend;

/// <summary>
/// How long a session lasts and how many wrong passwords an account bears. deploy/parse-server/server.js gives a real server the
/// same numbers.
/// </summary>
public static class SessionRules
{
    /// <summary>The session's end, which the server sets and a client only reads.</summary>
    public const string ExpiresAt = "expiresAt";

    /// <summary>The wrong passwords in a row that lock an account.</summary>
    public const int WrongPasswordsToLock = 10;

    /// <summary>A session ends when it has not been used for this long.</summary>
    public static TimeSpan Length { get; } = TimeSpan.FromDays(90);

    /// <summary>How long a locked account refuses every password, the right one too.</summary>
    public static TimeSpan Lockout { get; } = TimeSpan.FromMinutes(15);

    /// <summary>
    /// A session in use is renewed to its full length once half of it has passed, so that a player who comes back within 45 days
    /// never logs in again, and one who stays away 90 days always does.
    /// </summary>
    public static bool WantsRenewal(DateTime expiresAt, DateTime now) => expiresAt - now < Length / 2;
}
