namespace Quorla.Game.Online;

/// <summary>What the search for a user name, an e-mail address or the property record answers.</summary>
public static class Lookup
{
    public const int Found = 1;
    public const int None = 0;
    public const int Failed = -1;
}
