using System.Globalization;
using System.Text;

namespace Quorla.Engine.Text;

/// <summary>A list of font families in order of preference. Each character comes from the first installed family that has it.</summary>
public sealed class Font
{
    private const int SpacesPerTab = 4;

    /// <summary>Tried after a font's own families: the usual faces of Linux, macOS and Windows.</summary>
    private static readonly string[] SystemFamilies =
    [
        "Noto Sans CJK TC", "PingFang TC", "PingFang SC", "Hiragino Sans", "Microsoft JhengHei", "Microsoft YaHei", "Yu Gothic",
        "DejaVu Sans", "Segoe UI Symbol",
    ];

    /// <summary>Rare signs, and common ones that can stand in for them on a machine with few fonts.</summary>
    private static readonly Dictionary<int, int> LookAlikes = new()
    {
        ['⟐'] = '◇',
        ['❖'] = '◆',
        ['↗'] = '↑',
    };

    /// <summary>Room for every character of a song, so that the table does not grow during play.</summary>
    private const int ExpectedCharacters = 4096;

    private readonly Dictionary<(int CodePoint, bool Bold), Glyph> glyphs = new(ExpectedCharacters);
    private readonly string[] families;

    public Font(params string[] preferredFamilies)
    {
        families = [.. preferredFamilies, .. SystemFamilies];
    }

    /// <summary>A handwritten face that covers Latin, both Chinese scripts and Japanese.</summary>
    public static Font Default { get; } = new("LXGW WenKai");

    /// <summary>A plain face with even strokes.</summary>
    public static Font Sans { get; } = new();

    /// <summary>
    /// The characters of a text that no installed face of this font's families draws: shown as a question mark, or as a look-alike.
    /// Characters that leave no ink do not count.
    /// </summary>
    public IReadOnlyList<string> Lacking(string text, bool bold = false) =>
        [.. text.EnumerateRunes().Where(character => !LeavesNoInk(character) && Find(InTheCorner(character.Value), bold) is null)
            .Select(character => character.ToString()).Distinct()];

    internal Glyph GlyphOf(Rune character, bool bold)
    {
        if (!glyphs.TryGetValue((character.Value, bold), out var glyph))
        {
            glyphs[(character.Value, bold)] = glyph = Choose(character, bold);
        }

        return glyph;
    }

    private Glyph Choose(Rune character, bool bold)
    {
        if (character.Value == '\t')
        {
            return new Glyph(null, 0, SpacesPerTab * GlyphOf(new Rune(' '), bold).Advance);
        }

        if (LeavesNoInk(character))
        {
            return default;
        }

        if (Find(InTheCorner(character.Value), bold) is { } glyph)
        {
            return glyph;
        }

        if (LookAlikes.TryGetValue(character.Value, out var lookAlike) && Find(lookAlike, bold) is { } standIn)
        {
            return standIn;
        }

        return Find('?', bold).GetValueOrDefault() with { IsMissing = true };
    }

    private Glyph? Find(int codePoint, bool bold)
    {
        foreach (var family in families)
        {
            if (Face.Named(family, bold)?.Find(codePoint) is { } glyph)
            {
                return glyph;
            }
        }

        return Face.Covering(codePoint, bold)?.Find(codePoint);
    }

    /// <summary>Most faces set the small comma and full stop adrift in mid-cell; the ideographic ones keep close to their word.</summary>
    private static int InTheCorner(int codePoint) => codePoint switch
    {
        '﹐' => '、',
        '﹒' => '。',
        _ => codePoint,
    };

    private static bool LeavesNoInk(Rune character)
    {
        var selectsVariant = character.Value is (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF);
        return selectsVariant || Rune.GetUnicodeCategory(character)
            is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
    }
}
