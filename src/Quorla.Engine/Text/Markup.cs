/*
 * Turns inline tags into a running colour and size for the layout. TextLayout.Read calls Reset
 * once per text, then Read at each position: a non-zero answer is a tag to skip, and 0 means that
 * a letter stands there, which takes the current Color and Size. Colours and sizes lie on separate
 * stacks, so the two kinds of tag may overlap without nesting.
 */
using System.Globalization;
using SkiaSharp;

namespace Quorla.Engine.Text;

/// <summary>
/// Follows the <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;size=N&gt;</c> tags through a text. Tags nest, one left open holds to the end,
/// and anything else in angle brackets is ordinary text.
/// </summary>
internal sealed class Markup
{
    private const string ColorTag = "<color=";
    private const string ColorEnd = "</color>";
    private const string SizeTag = "<size=";
    private const string SizeEnd = "</size>";
    private const int LongestTag = 24;
    private const float LargestSize = 1000;

    private readonly Stack<SKColor> colors = new(4);
    private readonly Stack<float> sizes = new(4);

    public SKColor? Color => colors.TryPeek(out var color) ? color : null;

    public float? Size => sizes.TryPeek(out var size) ? size : null;

    /// <summary>
    /// TextLayout shares one instance between texts, so tags left open in the last text must go.
    /// </summary>
    public void Reset()
    {
        colors.Clear();
        sizes.Clear();
    }

    /// <summary>Takes in the tag that the text starts with, and answers its length: 0 when it starts with none.</summary>
    public int Read(ReadOnlySpan<char> text)
    {
        // The text must not be empty.
        if (text[0] != '<')
        {
            return 0;
        }

        // Without a ">" in the first 24 characters IndexOf gives -1, so the tag is empty, matches
        // nothing below and ends in 0.
        var tag = text[..(text[..Math.Min(text.Length, LongestTag)].IndexOf('>') + 1)];
        if (tag.Equals(ColorEnd, StringComparison.OrdinalIgnoreCase))
        {
            // A closing tag with nothing open changes nothing, but is still swallowed.
            colors.TryPop(out _);
        }
        else if (tag.Equals(SizeEnd, StringComparison.OrdinalIgnoreCase))
        {
            sizes.TryPop(out _);
        }
        else if (ParseColor(ValueOf(tag, ColorTag)) is { } color)
        {
            // Signs and exponents fail to parse, while "NaN" and "Infinity" pass and are stopped
            // by IsFinite.
            colors.Push(color);
        }
        else if (float.TryParse(ValueOf(tag, SizeTag), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var size)
            && float.IsFinite(size))
        {
            sizes.Push(Math.Min(size, LargestSize));
        }
        else
        {
            return 0;
        }

        return tag.Length;
    }

    private static ReadOnlySpan<char> ValueOf(ReadOnlySpan<char> tag, string opening)
    {
        // The last character is the ">", and quotes are optional: <size="40"> gives 40.
        return tag.StartsWith(opening, StringComparison.OrdinalIgnoreCase) ? tag[opening.Length..^1].Trim('"') : [];
    }

    private static SKColor? ParseColor(ReadOnlySpan<char> value)
    {
        if (value is not ['#', .. var digits] || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
        {
            return null;
        }

        // With three digits each is doubled: #F80 gives FF, 88, 00. With eight the alpha comes
        // last, while SKColor wants it on top, hence the shift.
        return digits.Length switch
        {
            3 => new SKColor((byte)((bits >> 8) * 0x11), (byte)((bits >> 4 & 0xF) * 0x11), (byte)((bits & 0xF) * 0x11)),
            6 => new SKColor(bits).WithAlpha(byte.MaxValue),
            8 => new SKColor(bits >> 8).WithAlpha((byte)bits),
            _ => null,
        };
    }
}
