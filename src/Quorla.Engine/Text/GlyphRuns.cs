using SkiaSharp;

namespace Quorla.Engine.Text;

/// <summary>An arranged text, ready to draw: one Skia text blob for each stretch of one colour.</summary>
internal sealed class GlyphRuns
{
    private static readonly SKTextBlobBuilder Builder = new();

    private readonly List<(nint Blob, SKColor? Color)> runs = new(2);

    ~GlyphRuns() => Clear();

    public int Count => runs.Count;

    /// <summary>The colour that a tag gave the run, if any.</summary>
    public SKColor? ColorOf(int run) => runs[run].Color;

    /// <param name="layout">The arranged text.</param>
    /// <param name="fromLeft">Lines start at x = 0 for 0, are centred on it for a half and end there for 1.</param>
    /// <param name="revealed">Letters from this index of the source text on are left out.</param>
    public void Build(TextLayout layout, float fromLeft, int revealed)
    {
        Clear();
        SKColor? color = null;
        foreach (var line in layout.Lines)
        {
            var rest = layout.Letters[line.Start..line.End];
            while (!rest.IsEmpty && rest[0].Index < revealed)
            {
                if (rest[0].Color != color)
                {
                    Finish(color);
                    color = rest[0].Color;
                }

                var alike = CountAlike(rest, revealed);
                Add(rest[..alike], -line.Width * fromLeft, line.Baseline);
                rest = rest[alike..];
            }
        }

        Finish(color);
    }

    public void Draw(SKCanvas canvas, int run, SKPaint paint) => NativeSkia.DrawBlob(canvas.Handle, runs[run].Blob, 0, 0, paint.Handle);

    public void Clear()
    {
        foreach (var run in runs)
        {
            NativeSkia.ReleaseBlob(run.Blob);
        }

        runs.Clear();
    }

    private static int CountAlike(ReadOnlySpan<TextLayout.Letter> letters, int revealed)
    {
        var first = letters[0];
        for (var i = 1; i < letters.Length; i++)
        {
            var letter = letters[i];
            var isAlike = letter.Glyph.Face == first.Glyph.Face && letter.Size == first.Size && letter.Color == first.Color;
            if (!isAlike || letter.Index >= revealed)
            {
                return i;
            }
        }

        return letters.Length;
    }

    private static void Add(ReadOnlySpan<TextLayout.Letter> letters, float left, float baseline)
    {
        if (letters[0].Glyph.Face is not { } face)
        {
            return;
        }

        var buffer = Builder.AllocateRawHorizontalRun(face.At(letters[0].Size), letters.Length, baseline);
        for (var i = 0; i < letters.Length; i++)
        {
            buffer.Glyphs[i] = letters[i].Glyph.Id;
            buffer.Positions[i] = left + letters[i].X;
        }
    }

    private void Finish(SKColor? color)
    {
        var blob = NativeSkia.MakeBlob(Builder.Handle);
        if (blob != 0)
        {
            runs.Add((blob, color));
        }
    }
}
