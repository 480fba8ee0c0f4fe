using static SDL.SDL3;

namespace Quorla.Engine.Hosting.Windowing;

/// <summary>
/// Puts the window context's vertex array in the state it reaches after a few frames, before anything is drawn. A software driver lays
/// out the vertices that it reads in one of two ways: while a vertex array has changed only a few times, attributes that lie in one
/// buffer are read as one, and afterwards each by itself. The way is part of the code that the driver compiles for each kind of
/// drawing, and the drawing library points the attributes anew in nearly every draw, so the first few draws of a run would compile
/// code that the next frame drops and compiles again, for tens of milliseconds each. Pointing an attribute a few times, each followed
/// by a draw of no vertices, switches the array over with nothing drawn and nothing compiled.
/// </summary>
internal static unsafe class VertexArraySettling
{
    /// <summary>More changes than the driver lets pass before it switches: it reads an array as one for its first four.</summary>
    private const int Changes = 8;

    private const uint ArrayBuffer = 0x8892;
    private const uint StreamDraw = 0x88E0;
    private const uint Float = 0x1406;
    private const uint Points = 0x0000;
    private const uint ContextProfileMask = 0x9126;
    private const int CoreProfileBit = 0x1;
    private const int Stride = 2 * sizeof(float);

    /// <summary>
    /// Settles the default vertex array of the context current on this thread, and leaves its buffer and attribute bindings as a new
    /// context has them. Contexts of the core profile have no default array, and the drawing library makes its own in them: they are
    /// left alone.
    /// </summary>
    public static void Settle()
    {
        string[] names =
        [
            "glGetIntegerv", "glGenBuffers", "glDeleteBuffers", "glBindBuffer", "glBufferData", "glEnableVertexAttribArray",
            "glDisableVertexAttribArray", "glVertexAttribPointer", "glDrawArrays", "glGetError",
        ];
        var addresses = Array.ConvertAll(names, name => (nint)SDL_GL_GetProcAddress(name));
        if (Array.Exists(addresses, address => address == 0))
        {
            return;
        }

        var getIntegerv = (delegate* unmanaged<uint, int*, void>)addresses[0];
        var genBuffers = (delegate* unmanaged<int, uint*, void>)addresses[1];
        var deleteBuffers = (delegate* unmanaged<int, uint*, void>)addresses[2];
        var bindBuffer = (delegate* unmanaged<uint, uint, void>)addresses[3];
        var bufferData = (delegate* unmanaged<uint, nint, void*, uint, void>)addresses[4];
        var enableAttribute = (delegate* unmanaged<uint, void>)addresses[5];
        var disableAttribute = (delegate* unmanaged<uint, void>)addresses[6];
        var attributePointer = (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)addresses[7];
        var drawArrays = (delegate* unmanaged<uint, int, int, void>)addresses[8];
        var getError = (delegate* unmanaged<uint>)addresses[9];

        var profile = 0;
        getIntegerv(ContextProfileMask, &profile);
        if ((profile & CoreProfileBit) != 0)
        {
            return;
        }

        uint buffer;
        genBuffers(1, &buffer);
        bindBuffer(ArrayBuffer, buffer);
        bufferData(ArrayBuffer, Changes * Stride, null, StreamDraw);
        enableAttribute(0);
        for (var change = 0; change < Changes; change++)
        {
            // Each change moves the attribute, as the drawing library's next vertices do; the empty draw makes the driver take it in.
            attributePointer(0, 2, Float, 0, Stride, change * Stride);
            drawArrays(Points, 0, 0);
        }

        disableAttribute(0);
        bindBuffer(ArrayBuffer, 0);
        deleteBuffers(1, &buffer);

        // A driver that refused any of it has drawn nothing; its error must not reach the drawing library's first check.
        for (var flag = 0; flag < 16 && getError() != 0; flag++)
        {
        }
    }
}
