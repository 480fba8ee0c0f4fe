using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Quorla.Engine.Text;

/// <summary>
/// A text as glyphs (<see cref="Read"/>) and those glyphs as lines (<see cref="Arrange"/>). Positions count from the top left of the
/// block, y down. The buffers are made with the first text, as long as it is, and kept, so a text no longer than an earlier one
/// allocates nothing: a label that is never laid out, such as those of a canvas's thousands of spare notes, holds none.
/// </summary>
internal sealed class TextLayout
{
    // In font sizes, and the same for every face: a glyph from a fallback face must not move its line, and a layout holds on any machine.
    public const float Ascent = 0.96f;
    public const float Descent = 0.24f;

    /// <summary>Rounding must not wrap a text in a box that was sized from its own preferred width.</summary>
    public const float Tolerance = 1.0005f;

    /// <summary>Lines that the buffer of a first arranged text holds room for: most texts have one or two.</summary>
    private const int FewLines = 2;

    private static readonly Markup Tags = new();

    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];

    public Span<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);

    public float Width { get; private set; }

    public float Height { get; private set; }

    public bool HasMissingGlyphs { get; private set; }

    /// <summary>A word was too long for a line and had to be cut.</summary>
    public bool SplitsAWord { get; private set; }

    public void Read(ReadOnlySpan<char> text, Font font, bool bold, bool markup)
    {
        letters.Clear();
        if (letters.Capacity < text.Length)
        {
            // The text's characters are at least as many as its letters.
            letters.Capacity = Math.Max(text.Length, 2 * letters.Capacity);
        }

        Tags.Reset();
        HasMissingGlyphs = false;

        var index = 0;
        while (index < text.Length)
        {
            var length = markup ? Tags.Read(text[index..]) : 0;
            if (length == 0)
            {
                Rune.DecodeFromUtf16(text[index..], out var character, out length);
                var glyph = font.GlyphOf(character, bold);
                HasMissingGlyphs |= glyph.IsMissing;
                letters.Add(new Letter
                {
                    Character = character,
                    Index = index,
                    Glyph = glyph,
                    Color = Tags.Color,
                    TagSize = Tags.Size,
                    MayStartLine = letters.Count > 0 && LineBreaks.AllowedBetween(letters[^1].Character, character),
                });
            }

            index += length;
        }
    }

    /// <param name="fontSize">The size of letters outside size tags.</param>
    /// <param name="scale">Applies to every letter, so that best fit keeps tagged sizes in proportion.</param>
    /// <param name="wrapWidth">Infinite for no wrapping.</param>
    /// <param name="lineSpacing">Multiplies the distance between baselines.</param>
    public void Arrange(float fontSize, float scale, float wrapWidth, float lineSpacing)
    {
        lines.Clear();
        if (lines.Capacity == 0)
        {
            lines.Capacity = FewLines;
        }

        Width = 0;
        SplitsAWord = false;
        foreach (ref var letter in Letters)
        {
            letter.Size = (letter.TagSize ?? fontSize) * scale;
        }

        var start = 0;
        bool more;
        do
        {
            var end = FillLine(start, wrapWidth * Tolerance, out var wrapped);
            AddLine(start, end, wrapped, fontSize * scale, lineSpacing);
            more = end < letters.Count;
            start = wrapped ? end : end + 1;
        }
        while (more);

        Height = lines[^1].Bottom;
    }

    /// <summary>Places letters from <paramref name="start"/> on, and answers the first one that does not belong to the line.</summary>
    private int FillLine(int start, float width, out bool wrapped)
    {
        var all = Letters;
        var lastBreak = start;
        var x = 0f;
        wrapped = false;
        for (var i = start; i < all.Length; i++)
        {
            ref var letter = ref all[i];
            letter.X = x;
            if (LineBreaks.IsLineEnd(letter.Character))
            {
                return i;
            }

            if (letter.MayStartLine)
            {
                lastBreak = i;
            }

            x += letter.Width;
            if (x > width && i > start && letter.Width > 0 && !LineBreaks.IsSpace(letter.Character))
            {
                wrapped = true;
                SplitsAWord |= lastBreak == start;
                return lastBreak > start ? lastBreak : i;
            }
        }

        return all.Length;
    }

    private void AddLine(int start, int end, bool wrapped, float emptySize, float lineSpacing)
    {
        var size = end > start ? 0 : emptySize;
        var width = 0f;
        foreach (ref var letter in Letters[start..end])
        {
            size = Math.Max(size, letter.Size);
            if (!wrapped || !LineBreaks.IsSpace(letter.Character))
            {
                width = letter.X + letter.Width;
            }
        }

        var baseline = Ascent * size;
        if (lines.Count > 0)
        {
            baseline = lines[^1].Baseline + (Descent * lines[^1].Size + baseline) * lineSpacing;
        }

        lines.Add(new Line(start, end, width, baseline, size));
        Width = Math.Max(Width, width);
    }

    /// <summary>One character, with its style and its place in its line.</summary>
    public struct Letter
    {
        public Rune Character;

        /// <summary>Where it stands in the source text, tags counted.</summary>
        public int Index;
        public Glyph Glyph;
        public SKColor? Color;
        public float? TagSize;
        public bool MayStartLine;
        public float Size;
        public float X;

        public readonly float Width => Glyph.Advance * Size;
    }

    /// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>; the size is that of the largest.</summary>
    public readonly record struct Line(int Start, int End, float Width, float Baseline, float Size)
    {
        public float Bottom => Baseline + Descent * Size;
    }
}
