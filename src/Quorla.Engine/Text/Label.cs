using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using SkiaSharp;

namespace Quorla.Engine.Text;

/// <summary>
/// Shows a text in its object's rectangle. It is laid out when next measured or drawn, so every measurement is right as soon as a
/// setting has changed. Text that does not fit is not clipped: it runs over, and <see cref="Overflows"/> says so.
/// </summary>
public sealed partial class Label : Visual, IPreferredSize
{
    private const int LongestNumber = 48;

    // The band of a line that ideographs and capitals fill, in font sizes from the baseline: a gradient spans this, not the line's air.
    private const float InkAbove = 0.8f;
    private const float InkBelow = 0.06f;

    /// <summary>How far strokes may reach out of their lines, in font sizes.</summary>
    private const float Overhang = 0.25f;

    private readonly TextLayout layout = new();

    // What a label needs only once it has a text or is drawn is made then: a canvas keeps thousands of spare notes whose words never are.
    private GlyphRuns? runs;
    private KeptHalo? keptHalo;
    private LargeInk? largeInk;
    private string? text = "";
    private char[] characters = [];
    private int length;
    private Stale stale = Stale.Letters;

    /// <summary>Counts the times that the glyph runs were built, each from a layout that may differ from the last.</summary>
    private int runsBuilt;

    /// <summary>The font size of the largest letter in the glyph runs, tags counted.</summary>
    private float largestLetter;

    /// <summary>Whether a tag gave some run a colour of its own.</summary>
    private bool hasTaggedColor;

    /// <summary>The first step of the way from text to picture that has to be done again.</summary>
    private enum Stale
    {
        Nothing,
        Runs,
        Lines,
        Letters,
    }

    [AllowNull]
    public string Text
    {
        get => text ??= new string(characters, 0, length);
        set
        {
            SetText(value);
            text = value ?? "";
        }
    }

    public Font Font { get; set => Change(ref field, value, Stale.Letters); } = Font.Default;

    public bool Bold { get; set => Change(ref field, value, Stale.Letters); }

    /// <summary>In the object's own units. With <see cref="BestFit"/>, the size that the text has when there is room.</summary>
    public float FontSize { get; set => Change(ref field, value, Stale.Lines); } = 28;

    /// <summary>Whether colour and size tags are obeyed. Switch it off for anything a player typed.</summary>
    public bool Markup { get; set => Change(ref field, value, Stale.Letters); } = true;

    public TextAlign Align { get; set => Change(ref field, value, Stale.Runs); } = TextAlign.Center;

    /// <summary>Whether lines are broken at the rectangle's width. A rectangle without width never wraps.</summary>
    public bool Wrap { get; set => Change(ref field, value, Stale.Lines); }

    /// <summary>Multiplies the distance between lines, which is 1.2 font sizes at 1.</summary>
    public float LineSpacing { get; set => Change(ref field, value, Stale.Lines); } = 1;

    /// <summary>Shows only this many characters of <see cref="Text"/> (tags counted), each where it stands in the whole text.</summary>
    public int? Revealed { get; set => Change(ref field, value, Stale.Runs); }

    /// <summary>Takes the place of the label's own colour and of its colour tags.</summary>
    public VerticalGradient? Gradient { get; set; }

    public TextHalo? Halo { get; set; }

    internal override Rect Extent => TextBounds.Grown(Overhang * DrawnFontSize + Halo.GetValueOrDefault().Reach);

    internal override float Opacity => Gradient is { ReplacesAlpha: true } ? 1 : Alpha;

    private ReadOnlySpan<char> Characters => characters.AsSpan(0, length);

    private GlyphRuns Runs => runs ??= new();

    /// <summary>Sets the text without making a string of it.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Characters))
        {
            return;
        }

        if (value.Length > characters.Length)
        {
            characters = new char[Math.Max(Math.Max(value.Length, LongestNumber), 2 * characters.Length)];
        }

        value.CopyTo(characters);
        length = value.Length;
        text = null;
        stale = Stale.Letters;
    }

    /// <summary>Shows a number in a .NET format such as "D7", "N0" or "0.00'%'", without allocating once the label has had a text.</summary>
    public void SetNumber<T>(T value, ReadOnlySpan<char> format = default)
        where T : ISpanFormattable
    {
        Span<char> digits = stackalloc char[LongestNumber];
        var fits = value.TryFormat(digits, out var written, format, CultureInfo.InvariantCulture);
        SetText(fits ? digits[..written] : value.ToString(format.ToString(), CultureInfo.InvariantCulture));
    }

    internal override void Draw(SKCanvas canvas, float alpha)
    {
        Arrange();
        if (stale == Stale.Runs)
        {
            Runs.Build(layout, Align.FromLeft(), Revealed ?? int.MaxValue);
            stale = Stale.Nothing;
            runsBuilt++;
            NoteLargestLetter();
        }

        var origin = Origin;
        canvas.Translate(origin.X, origin.Y);
        if (Painter.View.IsCamera)
        {
            SnapToPixels(canvas);
        }

        if (Halo is { } halo)
        {
            DrawHalo(canvas, halo, alpha * Opacity);
        }

        if (Gradient is { } gradient)
        {
            var top = layout.Lines[0].Baseline - InkAbove * layout.Lines[0].Size;
            var bottom = layout.Lines[^1].Baseline + InkBelow * layout.Lines[^1].Size;
            TextPainter.DrawGradient(canvas, Runs, gradient, top, bottom, alpha * Opacity);
        }
        else if (!DrawsLargeInk(canvas, alpha))
        {
            TextPainter.DrawSolid(canvas, Runs, Color.ToSkia(alpha));
        }
    }

    protected override void OnDestroy()
    {
        runs?.Clear();
        keptHalo?.Dispose();
        largeInk?.Dispose();
    }

    private void NoteLargestLetter()
    {
        (largestLetter, hasTaggedColor) = (0, false);
        foreach (ref var letter in layout.Letters)
        {
            largestLetter = Math.Max(largestLetter, letter.Size);
            hasTaggedColor |= letter.Color is not null;
        }
    }

    private static float LargestScale(in SKMatrix matrix) => MathF.Max(matrix.ScaleX, matrix.ScaleY);

    /// <summary>Draws text that stands too tall on screen for the glyph atlas from a picture; false where it is drawn as text.</summary>
    private bool DrawsLargeInk(SKCanvas canvas, float alpha)
    {
        if (Painter.Gpu is null || hasTaggedColor || largestLetter * LargestScale(canvas.TotalMatrix) < LargeInk.LeastSize)
        {
            largeInk?.Dispose();
            return false;
        }

        var (fromLeft, reach) = (Align.FromLeft(), Overhang * largestLetter);
        var bounds = new SKRect(
            (-layout.Width * fromLeft) - reach, -reach, (layout.Width * (1 - fromLeft)) + reach, layout.Height + reach);
        return (largeInk ??= new()).Draw(canvas, Runs, runsBuilt, bounds, Color, alpha);
    }

    /// <summary>
    /// Puts text that a camera shows, and that scrolls with the world, on whole pixels. Moved by a fraction of a pixel, the graphics
    /// context lays out its glyphs anew each frame, which costs a canvas of beat numbers and words a good share of its frame.
    /// </summary>
    private static void SnapToPixels(SKCanvas canvas)
    {
        var matrix = canvas.TotalMatrix;
        if (matrix.Persp0 == 0 && matrix.Persp1 == 0)
        {
            (matrix.TransX, matrix.TransY) = (MathF.Round(matrix.TransX), MathF.Round(matrix.TransY));
            canvas.SetMatrix(matrix);
        }
    }

    private void DrawHalo(SKCanvas canvas, TextHalo halo, float alpha)
    {
        var (fromLeft, revealed) = (Align.FromLeft(), Revealed ?? int.MaxValue);
        if (Painter.Gpu is not null && HaloStamps.Suit(layout, halo))
        {
            if (!(keptHalo ??= new()).Draw(canvas, layout, runsBuilt, fromLeft, revealed, halo, alpha))
            {
                HaloStamps.Draw(canvas, layout, fromLeft, revealed, halo, alpha);
            }
        }
        else
        {
            TextPainter.DrawHalo(canvas, Runs, halo, alpha);
        }
    }

    private void Change<T>(ref T setting, T value, Stale from)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            MarkStale(from);
        }
    }

    private void MarkStale(Stale from) => stale = from > stale ? from : stale;
}
