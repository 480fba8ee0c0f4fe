using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorla.Game.Online;

/// <summary>What the account dialogs accept.</summary>
public static partial class InputRules
{
    public const int ShortestPassword = 6;

    private const int LongestNickname = 10;
    private const int LongestPlainNickname = 12;

    private static readonly string[] ForbiddenInCredentials = ["{", "}", "\"", "'", "/n", "/t", "(", ")", "$", "..", "?", ":", ";"];
    private static readonly string[] ForbiddenInNickname = [.. ForbiddenInCredentials, ",", "#"];

    /// <summary>Latin letters and digits are narrow, so more of them fit.</summary>
    public static int NicknameLimit(string nickname) => nickname.All(char.IsAsciiLetterOrDigit) ? LongestPlainNickname : LongestNickname;

    /// <summary>Counted in the characters that a player sees, as the server counts them: an emoji is one.</summary>
    public static bool NicknameFits(string nickname) =>
        new StringInfo(nickname).LengthInTextElements is var length && length > 0 && length <= NicknameLimit(nickname);

    public static bool IsNickname(string text) => NicknameFits(text) && NicknameComplaint(text) is null;

    /// <summary>The message that names a nickname's forbidden pieces, or none.</summary>
    public static string? NicknameComplaint(string text) => Complaint(text, ForbiddenInNickname);

    /// <summary>The message that names the forbidden pieces of an address or a password, or none.</summary>
    public static string? CredentialComplaint(string text) => Complaint(text, ForbiddenInCredentials);

    /// <summary>
    /// A stored name as it is shown to other players: without control characters, line feeds among them, and without the marks that
    /// turn or reorder the text after them, which names stored before the server refused them may still hold. Null when nothing is
    /// left to show.
    /// </summary>
    public static string? ShownName(string name) =>
        string.Concat(name.Where(character => !IsHidden(character))) is { Length: > 0 } shown && !string.IsNullOrWhiteSpace(shown)
            ? shown
            : null;

    /// <summary>The rule for logging in and signing up.</summary>
    public static bool IsLoginAddress(string text) => LoginAddress().IsMatch(text);

    /// <summary>The rule for changing an account's address.</summary>
    public static bool IsNewAddress(string text) => NewAddress().IsMatch(text);

    private static bool IsHidden(char character) =>
        char.IsControl(character) || character is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069';

    private static string? Complaint(string text, string[] forbidden) =>
        string.Concat(forbidden.Where(text.Contains).Select(piece => piece + " ")) is { Length: > 0 } pieces
            ? Texts.CharactersNotAllowed.Text + pieces
            : null;

    [GeneratedRegex(@"\A[A-Za-z0-9._]{3,}@[A-Za-z0-9_]{2,}\.[A-Za-z0-9_]{2,}(\.[^@]*)?\z")]
    private static partial Regex LoginAddress();

    [GeneratedRegex(@"\A[A-Za-z0-9]*@[A-Za-z0-9]*\.[A-Za-z0-9]*\z")]
    private static partial Regex NewAddress();
}
