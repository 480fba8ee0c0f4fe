using System.Buffers.Binary;

namespace Quorla.Testing.Processes;

/// <summary>An X display of its own (Xvfb), with a mouse and a keyboard (xdotool) and pixels that can be read.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1000;
    public const int Height = 800;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorla-display-");
    private readonly ChildProcess server;

    public VirtualDisplay(bool hasGl = true)
    {
        // With -displayfd the server picks a free number itself, and prints it once it is ready.
        server = new ChildProcess(
            "Xvfb",
            [
                "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder.FullName,
                "-nolisten", "tcp", "-nocursor", "-noreset", hasGl ? "+extension" : "-extension", "GLX",
            ]);
        server.WaitUntil(() => server.Output.Count > 0, "the display's number");
        Variable = ("DISPLAY", $":{server.Output.First()}");
    }

    /// <summary>The environment variable that leads a program here.</summary>
    public (string Name, string Value) Variable { get; }

    /// <summary>Runs xdotool with these space-separated words.</summary>
    public void Do(string command)
    {
        using var tool = new ChildProcess("xdotool", command.Split(' '), Variable);
        if (tool.WaitForExit() != 0)
        {
            throw new InvalidOperationException($"'xdotool {command}' failed: {string.Join('\n', tool.Errors)}");
        }
    }

    /// <summary>Saves the display's top left corner, of this size, as a PNG picture.</summary>
    public void SaveScreen(string path, int width, int height)
    {
        using var picture = new SkiaSharp.SKBitmap(width, height, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Opaque);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var rgb = PixelAt(x, y);
                picture.SetPixel(x, y, new SkiaSharp.SKColor((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb));
            }
        }

        using var file = File.Create(path);
        picture.Encode(file, SkiaSharp.SKEncodedImageFormat.Png, quality: 100);
    }

    /// <summary>The colour, as 0xRRGGBB, of a pixel counted from the top left.</summary>
    public int PixelAt(int x, int y)
    {
        // The server keeps its screen in a file: a header of big-endian words, a colour map, then rows of 4 bytes a pixel.
        const int HeaderSizeAt = 0, RowBytesAt = 48, ColorCountAt = 76, ColorBytes = 12, PixelBytes = 4;
        using var file = File.OpenHandle(Path.Combine(folder.FullName, "Xvfb_screen0"), share: FileShare.ReadWrite);
        var pixels = Word(HeaderSizeAt) + (Word(ColorCountAt) * ColorBytes);
        return BinaryPrimitives.ReverseEndianness(Word(pixels + (y * Word(RowBytesAt)) + (x * PixelBytes))) & 0xFFFFFF;

        int Word(long offset)
        {
            Span<byte> bytes = stackalloc byte[sizeof(int)];
            RandomAccess.Read(file, bytes, offset);
            return BinaryPrimitives.ReadInt32BigEndian(bytes);
        }
    }

    public void Dispose()
    {
        server.Terminate();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}
