namespace Quorla.Game.Online;

/// <summary>What the account operations answer.</summary>
public static class AccountResult
{
    public const int Done = 1;

    /// <summary>The name is taken, the credentials are wrong, or there is no session to resume.</summary>
    public const int Refused = 0;

    public const int Failed = -1;
    public const int NoNetwork = -2;

    /// <summary>No account has the name, or nobody is logged in.</summary>
    public const int NoAccount = -3;

    /// <summary>This way of logging in does not exist on this system.</summary>
    public const int NotSupported = -5;
}
