/*
 * Binds the decoder's C functions and finds the library under whichever file name loads. The first
 * call runs the static constructor, which registers Resolve, and the runtime asks Resolve for the
 * library when it binds an import. Callers take a handle from mpg123_new, pass it to the later
 * calls and release it with mpg123_delete.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Quorla.Game.Content.Charts;

/// <summary>The calls into the system's MP3 decoder, libmpg123.</summary>
internal static class Mpg123
{
    public const int Ok = 0;
    public const int Signed16Bits = 0xD0;

    private const string Library = "libmpg123-0";

    // As Windows, Linux and macOS call it.
    private static readonly string[] FileNames = [Library, "libmpg123.so.0", "libmpg123.0.dylib", "/opt/homebrew/lib/libmpg123.0.dylib"];

    /// <summary>
    /// The runtime throws on a second resolver for the same assembly, so lookups for further
    /// libraries belong in Resolve.
    /// </summary>
    static Mpg123() => NativeLibrary.SetDllImportResolver(typeof(Mpg123).Assembly, Resolve);

    [DllImport(Library)]
    public static extern int mpg123_init();

    [DllImport(Library)]
    public static extern nint mpg123_new(nint decoderName, out int error);

    [DllImport(Library)]
    public static extern int mpg123_open(nint handle, [MarshalAs(UnmanagedType.LPUTF8Str)] string path);

    /// <summary>
    /// CLong follows C's long: 32 bits on Windows, 64 on 64-bit Linux and macOS.
    /// </summary>
    [DllImport(Library)]
    public static extern int mpg123_getformat(nint handle, out CLong rate, out int channels, out int encoding);

    [DllImport(Library)]
    public static extern int mpg123_id3(nint handle, out nint v1, out nint v2);

    [DllImport(Library)]
    public static extern int mpg123_format_none(nint handle);

    [DllImport(Library)]
    public static extern int mpg123_format(nint handle, CLong rate, int channels, int encodings);

    [DllImport(Library)]
    public static extern nuint mpg123_outblock(nint handle);

    [DllImport(Library)]
    public static extern CLong mpg123_length(nint handle);

    [DllImport(Library)]
    public static extern int mpg123_read(nint handle, [Out] byte[] buffer, nuint size, out nuint done);

    [DllImport(Library)]
    public static extern int mpg123_close(nint handle);

    [DllImport(Library)]
    public static extern void mpg123_delete(nint handle);

    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != Library)
        {
            // Zero hands any other library back to the runtime's default search.
            return 0;
        }

        foreach (var file in FileNames)
        {
            // A name that does not load gives false, not an exception, so the next one is tried.
            if (NativeLibrary.TryLoad(file, assembly, searchPath, out var library))
            {
                return library;
            }
        }

        throw new DllNotFoundException("Reading MP3 files needs libmpg123, which is not installed (on Debian: the package libmpg123-0).");
    }
}
