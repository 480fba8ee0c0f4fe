namespace Quorla.Game.Online;

/// <summary>What <see cref="Parse_AccountManager.CheckLogin"/> answers.</summary>
public static class SessionState
{
    public const int OtherInstallation = 2;
    public const int Valid = 1;
    public const int None = 0;
    public const int CheckFailed = -1;

    /// <summary>The server no longer knows the session's token.</summary>
    public const int Rejected = -2;
}
