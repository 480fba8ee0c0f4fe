using System.Security.Cryptography;
using System.Text;

namespace Quorla.Backend;

/// <summary>Checks of keys that callers present.</summary>
public static class Secrets
{
    /// <summary>Compares in constant time. A key that is not set matches nothing.</summary>
    public static bool Match(string? expected, string? presented) =>
        !string.IsNullOrEmpty(expected)
        && presented != null
        && CryptographicOperations.FixedTimeEquals(Digest(expected), Digest(presented));

    internal static byte[] Digest(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
