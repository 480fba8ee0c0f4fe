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

    /// <summary>Checks the names among the changes to an account. Removing the nickname is allowed; the account keeps its user name.</summary>
    /// <exception cref="ParseException">A name is blank or longer than the game allows.</exception>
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
            Refuse(nickname.Length > NicknameLimit(nickname), $"This nickname may have at most {NicknameLimit(nickname)} characters.");
        }
    }

    public static int NicknameLimit(string nickname) =>
        nickname.All(char.IsAsciiLetterOrDigit) ? LongestPlainNickname : LongestNickname;

    private static void Refuse(bool refused, string reason) => Refuse(refused, ParseErrorCode.ObjectTooLarge, reason);

    private static void Refuse(bool refused, ParseErrorCode code, string reason)
    {
        if (refused)
        {
            throw new ParseException(code, reason);
        }
    }
}
