using System.Globalization;
using Quorla.ParseClient;

namespace Quorla.Backend.Schema;

/// <summary>
/// The user names and nicknames that an account may have: what the game lets a player choose, held on the server too, so that a
/// name of any size never reaches the database or a board's answer.
/// </summary>
public static class UserNames
{
    /// <summary>A sign-in address may be 254 characters long, and the game puts two before it.</summary>
    public const int LongestUsername = 256;

    public const int LongestNickname = 10;

    /// <summary>Latin letters and digits are narrow, so more of them fit.</summary>
    public const int LongestPlainNickname = 12;

    /// <summary>The most UTF-16 units of a nickname, however few characters they make: accents can pile on one without end.</summary>
    public const int LongestNicknameText = 100;

    /// <summary>
    /// Checks the names among the changes to an account. Removing the nickname is allowed; the account keeps its user name. A
    /// nickname's length is counted in the characters that a player sees, an emoji as one, and it may hold no control character and
    /// no mark that turns the direction of the text after it, since every player's board shows it.
    /// </summary>
    /// <exception cref="ParseException">A name is blank, longer than the game allows, or holds what no name may.</exception>
    public static void Check(IReadOnlyDictionary<string, object?> changes)
    {
        if (changes.GetValueOrDefault(ParseNames.Username) is string username)
        {
            Refuse(string.IsNullOrWhiteSpace(username), ParseErrorCode.UsernameMissing, "A user name cannot be blank.");
            Refuse(username.Length > LongestUsername, $"A user name has at most {LongestUsername} characters.");
        }

        if (changes.GetValueOrDefault(Fields.Nickname) is string nickname)
        {
            Refuse(string.IsNullOrWhiteSpace(nickname), ParseErrorCode.ScriptFailed, "A nickname cannot be blank.");
            Refuse(nickname.Any(IsForbidden), ParseErrorCode.ScriptFailed, "A nickname cannot hold control or direction characters.");
            Refuse(
                nickname.Length > LongestNicknameText || Length(nickname) > NicknameLimit(nickname),
                $"This nickname may have at most {NicknameLimit(nickname)} characters.");
        }
    }

    public static int NicknameLimit(string nickname) =>
        nickname.All(char.IsAsciiLetterOrDigit) ? LongestPlainNickname : LongestNickname;

    /// <summary>The characters that a player sees: an emoji, or a letter with its accents, counts once.</summary>
    public static int Length(string text) => new StringInfo(text).LengthInTextElements;

    // The embeddings, overrides and isolates that reverse or reorder the text that follows them.
    private static bool IsForbidden(char character) =>
        char.IsControl(character) || character is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069';

    private static void Refuse(bool refused, string reason) => Refuse(refused, ParseErrorCode.ObjectTooLarge, reason);

    private static void Refuse(bool refused, ParseErrorCode code, string reason)
    {
        if (refused)
        {
            throw new ParseException(code, reason);
        }
    }
}
