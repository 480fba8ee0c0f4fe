namespace Quorla.Game.Online;

/// <summary>How the redemption of a coupon code ended.</summary>
public static class CouponResult
{
    public const int Unknown = 0;
    public const int Accepted = 1;
    public const int Used = 2;
    public const int UsedByThisAccount = 3;
    public const int OutsideItsDates = 4;
    public const int LimitReached = 5;
    public const int Failed = -1;
    public const int NoNetwork = -2;

    /// <summary>The player called the log-in off, which the platform log-in gives no way to do.</summary>
    public const int LoginCancelled = -3;
}
