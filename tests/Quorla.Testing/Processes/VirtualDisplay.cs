using System.Buffers.Binary;
using System.IO.Compression;

namespace Quorla.Testing.Processes;

/// <summary>An X display of its own (Xvfb), with a mouse and a keyboard (xdotool) and pixels that can be read.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1000;
    public const int Height = 800;

    private const int ToolAttempts = 5;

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
        var (tool, status) = RunTool(command.Split(' '));
        using (tool)
        {
            if (status != 0)
            {
                throw new InvalidOperationException($"'xdotool {command}' failed: {string.Join('\n', tool.Errors)}");
            }
        }
    }

    /// <summary>Asks the windows of this title to close, as their close button does; the program may ask something first.</summary>
    public void AskToClose(string title)
    {
        using var search = RunTool(["search", "--name", title]).Tool;
        var windows = search.Output.Select(line => ulong.TryParse(line, out var id) ? id : 0).Where(id => id != 0).ToList();
        if (windows.Count == 0 || !windows.All(window => CloseMessage.Send(Variable.Value, window)))
        {
            throw new InvalidOperationException($"No window called {title} could be asked to close.");
        }
    }

    /// <summary>
    /// Runs xdotool until it ends with no window closed under it. A search asks every window on the display for its name, and the
    /// tool fails on a window that closes between two of its questions, as the game's hidden windows do once it has done with them.
    /// </summary>
    private (ChildProcess Tool, int Status) RunTool(string[] words)
    {
        for (var attempt = 1; ; attempt++)
        {
            var tool = new ChildProcess("xdotool", words, Variable);
            var status = tool.WaitForExit();
            if (status == 0 || attempt == ToolAttempts || !tool.Errors.Any(line => line.Contains("BadWindow", StringComparison.Ordinal)))
            {
                return (tool, status);
            }

            tool.Dispose();
        }
    }

    /// <summary>The colour, as 0xRRGGBB, of a pixel counted from the top left.</summary>
    public int PixelAt(int x, int y)
    {
        using var file = File.OpenHandle(ScreenFile, share: FileShare.ReadWrite);
        return BinaryPrimitives.ReverseEndianness(Word(file, PixelsAt(file) + (y * Word(file, RowBytesAt)) + (x * PixelBytes))) & 0xFFFFFF;
    }

    /// <summary>Saves the display's top left corner, as big as a window there, as a PNG picture, making its folder if need be.</summary>
    public void SavePicture(string path, int width, int height)
    {
        using var file = File.OpenHandle(ScreenFile, share: FileShare.ReadWrite);
        var (pixels, rowBytes) = (PixelsAt(file), Word(file, RowBytesAt));
        var row = new byte[width * PixelBytes];
        using var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            RandomAccess.Read(file, row, pixels + ((long)y * rowBytes));
            raw.WriteByte(0);
            for (var x = 0; x < width; x++)
            {
                // Each pixel is blue, green, red and an unused byte.
                raw.Write([row[(x * PixelBytes) + 2], row[(x * PixelBytes) + 1], row[x * PixelBytes]]);
            }
        }

        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            raw.WriteTo(zlib);
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var png = File.Create(path);
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 2);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
    }

    // The server keeps its screen in a file: a header of big-endian words, a colour map, then rows of 4 bytes a pixel.
    private const int HeaderSizeAt = 0, RowBytesAt = 48, ColorCountAt = 76, ColorBytes = 12, PixelBytes = 4;

    private string ScreenFile => Path.Combine(folder.FullName, "Xvfb_screen0");

    private static long PixelsAt(Microsoft.Win32.SafeHandles.SafeFileHandle file) =>
        Word(file, HeaderSizeAt) + ((long)Word(file, ColorCountAt) * ColorBytes);

    private static int Word(Microsoft.Win32.SafeHandles.SafeFileHandle file, long offset)
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        RandomAccess.Read(file, bytes, offset);
        return BinaryPrimitives.ReadInt32BigEndian(bytes);
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        var typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        png.Write(word);
    }

    private static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }

        return ~crc;
    }

    public void Dispose()
    {
        server.Terminate();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}
