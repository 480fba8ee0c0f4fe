using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Quorla.Engine.Graphics;

/// <summary>An SVG document whose root gives its width and height.</summary>
internal sealed class SvgSource : IPictureSource
{
    private readonly byte[] bytes;

    public SvgSource(byte[] bytes)
    {
        this.bytes = bytes;
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes), new() { DtdProcessing = DtdProcessing.Ignore });
            reader.MoveToContent();
            Size = new(Length(reader["width"]), Length(reader["height"]));

            // Reading past the root finds a file that was cut short.
            reader.Skip();
        }
        catch (XmlException exception)
        {
            throw new InvalidDataException("The picture is not well-formed.", exception);
        }
    }

    public Vector2 Size { get; }

    public void Draw(SKCanvas canvas)
    {
        using var svg = new SKSvg();
        canvas.DrawPicture(svg.Load(new MemoryStream(bytes)) ?? throw new InvalidDataException("The picture holds no drawing."));
    }

    private static float Length(string? text) =>
        float.TryParse(text?.Replace("px", ""), CultureInfo.InvariantCulture, out var length) && length > 0 && float.IsFinite(length)
            ? length
            : throw new InvalidDataException("The picture gives no size.");
}
