using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Quorla.Engine.Graphics;

/// <summary>An SVG document whose root gives its width and height.</summary>
internal sealed class SvgSource : IPictureSource
{
    private readonly Lock gate = new();

    // The document until its drawing is read, which then stands for it.
    private byte[]? bytes;
    private SKPicture? drawing;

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

    public void Draw(SKCanvas canvas) => canvas.DrawPicture(Drawing());

    /// <summary>
    /// The document's drawing, read on first use and kept in place of the document: reading it makes thousands of short-lived objects,
    /// some left for the finaliser, and a picture is turned into pixels again at other sizes and after it has given its pixels up.
    /// </summary>
    private SKPicture Drawing()
    {
        lock (gate)
        {
            if (drawing is null)
            {
                using var svg = new SKSvg();
                var read = svg.Load(new MemoryStream(bytes!)) ?? throw new InvalidDataException("The picture holds no drawing.");

                // The reader's picture goes with the reader; a recording of it keeps the drawing alone.
                using var recorder = new SKPictureRecorder();
                recorder.BeginRecording(read.CullRect).DrawPicture(read);
                drawing = recorder.EndRecording();
                bytes = null;
            }

            return drawing;
        }
    }

    private static float Length(string? text) =>
        float.TryParse(text?.Replace("px", ""), CultureInfo.InvariantCulture, out var length) && length > 0 && float.IsFinite(length)
            ? length
            : throw new InvalidDataException("The picture gives no size.");
}
