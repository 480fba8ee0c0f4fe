using System.Globalization;
using System.Text;

namespace Quorla.Engine.Text;

/// <summary>
/// Where a line may end: between words in Latin text, and between any two characters in Chinese and Japanese, except that closing
/// punctuation and small kana never start a line and opening punctuation never ends one. An address breaks before its "@".
/// </summary>
internal static class LineBreaks
{
    private const string NeverFirst =
        "!%),.:;?]}’”»…‥°′″℃、。，．：；！？％）］｝〉》」』】〕〗〙〞｣､｡﹐﹑﹒﹔﹕﹖﹗・·‧～〜ー々〻ゝゞヽヾ゛゜" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ";

    private const string NeverLast = "$([{‘“«£¥（［｛〈《「『【〔〖〘〝｢＄￥";
    private const char NoBreakSpace = '\u00A0';
    private const char ZeroWidthSpace = '\u200B';
    private const char Joiner = '\u200D';
    private const char Dash = '—';

    public static bool IsLineEnd(Rune character) => character.Value is '\n' or '\u2028' or '\u2029';

    /// <summary>Spaces may hang over the end of a wrapped line, and take no room there.</summary>
    public static bool IsSpace(Rune character) => character.Value != NoBreakSpace && Rune.IsWhiteSpace(character);

    public static bool AllowedBetween(Rune before, Rune after)
    {
        if (IsSpace(after) || IsIn(NeverFirst, after) || IsIn(NeverLast, before) || before.Value == Joiner || IsMark(after))
        {
            return false;
        }

        return before.Value switch
        {
            NoBreakSpace => false,
            ZeroWidthSpace => true,
            Dash => after.Value != Dash,
            '-' or '–' or '/' when Rune.IsLetter(after) => true,
            _ when after.Value == '@' => Rune.IsLetterOrDigit(before),
            _ => IsSpace(before) || (after.Value is not (NoBreakSpace or Dash) && (IsIdeographic(before) || IsIdeographic(after))),
        };
    }

    private static bool IsIn(string set, Rune character) => character.IsBmp && set.Contains((char)character.Value);

    private static bool IsMark(Rune character)
    {
        return character.Value == Joiner
            || Rune.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;
    }

    private static bool IsIdeographic(Rune character)
    {
        return character.Value
            is (>= 0x2E80 and <= 0x9FFF) // radicals, punctuation, kana, bopomofo and the common ideographs
            or (>= 0xF900 and <= 0xFAFF) // compatibility ideographs
            or (>= 0xFE30 and <= 0xFE6F) // vertical and small punctuation
            or (>= 0xFF00 and <= 0xFFEF) // full-width and half-width forms
            or (>= 0x1F000 and <= 0x3FFFF); // pictographs and the rare ideographs
    }
}
