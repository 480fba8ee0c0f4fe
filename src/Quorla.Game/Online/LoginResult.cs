namespace Quorla.Game.Online;

/// <summary>What <see cref="Parse_AccountManager.ParseLoginAuto"/> answers.</summary>
public static class LoginResult
{
    /// <summary>Logged in, and the account's data have been merged in this run.</summary>
    public const int Ready = 1;

    public const int Failed = -1;
    public const int SessionCheckFailed = -2;
}
