/*
 * Turns a password into one text, the iterations, salt and hash joined in that order, and checks a
 * password by deriving again with the count and salt read from it.
 */
using System.Globalization;
using System.Security.Cryptography;

namespace Quorla.Backend.Storage;

/// <summary>Salted PBKDF2 hashes. Each records its own cost, so that the setting can change without locking anyone out.</summary>
internal static class PasswordHash
{
    private const int SaltBytes = 16;
    /// <summary>
    /// Not recorded in the stored text, so after a change older hashes differ in length and no
    /// longer verify.
    /// </summary>
    private const int HashBytes = 32;
    /// <summary>
    /// Occurs in neither Base64 nor digits, so a split gives exactly three parts.
    /// </summary>
    private const char Separator = '$';

    public static string Create(string password, int iterations)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return string.Join(Separator, iterations, Convert.ToBase64String(salt), Convert.ToBase64String(Derive(password, salt, iterations)));
    }

    /// <summary>
    /// Any other number of parts gives false; a malformed count or Base64 part throws.
    /// </summary>
    public static bool Verify(string password, string stored) =>
        stored.Split(Separator) is [var iterations, var salt, var hash]
        && CryptographicOperations.FixedTimeEquals(
            Derive(password, Convert.FromBase64String(salt), int.Parse(iterations, CultureInfo.InvariantCulture)),
            Convert.FromBase64String(hash));

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, HashBytes);
}
