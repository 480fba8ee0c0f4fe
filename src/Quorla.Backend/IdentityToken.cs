using System.Security.Cryptography;
using System.Text;

namespace Quorla.Backend;

/// <summary>
/// A player's identity: a long random secret, and an address derived from its hash. Any server can thus check that a token belongs to
/// an address without asking whoever issued it, and nobody can get from the address to the token.
/// </summary>
public static class IdentityToken
{
    private const int TokenDigits = 64;
    private const int AddressHashBytes = 16;
    private const string AddressDomain = "@player.quorla.invalid";

    /// <summary>What the game puts before an address to make a user name: e-mail accounts, then the publisher's three platforms.</summary>
    private static readonly string[] NamePrefixes = ["", "M-", "A-", "I-", "W-"];

    /// <summary>A new identity's token.</summary>
    public static string Create() => RandomNumberGenerator.GetHexString(TokenDigits, lowercase: true);

    public static string AddressOf(string token) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)), 0, AddressHashBytes) + AddressDomain;

    /// <summary>Whether the user name is this token's address, bare or prefixed. The token may carry the name's prefix too.</summary>
    public static bool BelongsTo(string token, string username) => NamePrefixes.Any(prefix =>
        username == prefix + AddressOf(token)
        || (token.StartsWith(prefix, StringComparison.Ordinal) && username == prefix + AddressOf(token[prefix.Length..])));
}
