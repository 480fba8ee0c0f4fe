namespace Quorla.Game.Platform.GameServices;

/// <summary>Who a player is to the backend. Not a record, so that printing one never shows the token.</summary>
public sealed class PlayerIdentity(string email, string token)
{
    public string Email => email;

    public string Token => token;
}
