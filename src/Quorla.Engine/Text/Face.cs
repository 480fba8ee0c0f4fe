using SkiaSharp;

namespace Quorla.Engine.Text;

/// <summary>One installed typeface in one weight. Faces are opened on first use and kept for the whole run.</summary>
internal sealed class Face
{
    /// <summary>Glyphs are measured once at this size and scaled, which is exact because hinting is off.</summary>
    private const float MeasuringSize = 256;

    private static readonly Dictionary<(string Family, bool Bold), Face?> Opened = [];

    private readonly SKFont font;

    private Face(SKTypeface typeface, bool bold)
    {
        font = new SKFont(typeface)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            BaselineSnap = false,
            Embolden = bold && !typeface.IsBold,
        };
    }

    /// <summary>The face of a family, or null when the family is not installed.</summary>
    public static Face? Named(string family, bool bold)
    {
        if (!Opened.TryGetValue((family, bold), out var face))
        {
            var typeface = SKFontManager.Default.MatchFamily(family, StyleOf(bold));
            Opened[(family, bold)] = face = typeface is null ? null : new Face(typeface, bold);
        }

        return face;
    }

    /// <summary>Whichever installed face the system suggests for a character.</summary>
    public static Face? Covering(int codePoint, bool bold)
    {
        var typeface = SKFontManager.Default.MatchCharacter(null, StyleOf(bold), null, codePoint);
        return typeface is null ? null : Named(typeface.FamilyName, bold);
    }

    public Glyph? Find(int codePoint)
    {
        var id = font.GetGlyph(codePoint);
        return id == 0 ? null : new Glyph(this, id, At(MeasuringSize).MeasureText([id]) / MeasuringSize);
    }

    /// <summary>The face at a size. The result is shared, so it holds only until the next call.</summary>
    public SKFont At(float size)
    {
        font.Size = size;
        return font;
    }

    private static SKFontStyle StyleOf(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;
}
