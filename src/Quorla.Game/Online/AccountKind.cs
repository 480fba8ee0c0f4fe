namespace Quorla.Game.Online;

/// <summary>Whose account the player is logged in with.</summary>
public static class AccountKind
{
    public const int None = 0;
    public const int Google = 1;
    public const int Email = 2;
    public const int Twitter = 3;
    public const int Facebook = 4;
    public const int Apple = 5;
}
