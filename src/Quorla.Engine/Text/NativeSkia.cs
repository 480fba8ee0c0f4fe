using System.Runtime.InteropServices;

namespace Quorla.Engine.Text;

/// <summary>
/// The few Skia calls that text makes by handle. Scores and note words change during play, and the managed wrapper around each new
/// text blob would be garbage.
/// </summary>
internal static partial class NativeSkia
{
    private const string Library = "libSkiaSharp";

    /// <summary>Empties a builder into a blob; 0 when it held nothing.</summary>
    [LibraryImport(Library, EntryPoint = "sk_textblob_builder_make")]
    public static partial nint MakeBlob(nint builder);

    [LibraryImport(Library, EntryPoint = "sk_textblob_unref")]
    public static partial void ReleaseBlob(nint blob);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_text_blob")]
    public static partial void DrawBlob(nint canvas, nint blob, float x, float y, nint paint);
}
