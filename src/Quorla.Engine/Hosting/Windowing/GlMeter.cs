/*
 * Stands between the drawing library and the driver for a chosen set of OpenGL functions. When
 * Resolve is asked for one of these, it keeps the driver's address in a static slot and gives out
 * a wrapper's address instead; the wrapper calls through the slot and adds the time taken to one
 * of three totals. The properties turn the totals into times. Totals and counts only grow, so a
 * frame's share is the difference between two readings. They are plain static fields without
 * locks, so the wrappers and the readers belong on one thread.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorla.Engine.Hosting.Windowing;

/// <summary>
/// Times the OpenGL calls in which a driver does its heavy work, for telling a frame's drawing apart: building shader programs, the
/// draw calls, in which a software driver compiles the code for each new kind of drawing when first it meets it, and copying pixels into
/// textures. The drawing library calls OpenGL through the addresses that <see cref="Resolve"/> gives it, which are these wrappers for
/// the calls measured. Only the window's own context goes through them, on the main thread. While the kinds of drawing are recorded, it
/// hands the recorder each program linked and each draw call before the driver sees it.
/// </summary>
internal static unsafe class GlMeter
{
    /// <summary>
    /// The driver's own addresses, 0 until Resolve is asked for the function. A wrapper's address
    /// is given out only after its slot is filled, so no wrapper calls address 0. There is one slot
    /// per function for the whole process, not one per context.
    /// </summary>
    private static nint compileShader;
    private static nint linkProgram;
    private static nint programBinary;
    private static nint drawArrays;
    private static nint drawElements;
    private static nint drawRangeElements;
    private static nint drawArraysInstanced;
    private static nint drawElementsInstanced;
    private static nint drawArraysInstancedBaseInstance;
    private static nint drawElementsInstancedBaseVertexBaseInstance;
    private static nint texImage2D;
    private static nint texSubImage2D;

    /// <summary>
    /// Counted in ticks of Stopwatch, whose length depends on the machine, and not in those of
    /// TimeSpan. The properties convert them by measuring from 0 to the total: at a frequency of
    /// 1,000,000,000 a second, 2,500,000 ticks become 2.5 ms.
    /// </summary>
    private static long programTicks;
    private static long drawTicks;
    private static long uploadTicks;

    /// <summary>The shader programs built so far.</summary>
    public static int ProgramsBuilt { get; private set; }

    /// <summary>The time spent so far building shader programs.</summary>
    public static TimeSpan ProgramTime => Stopwatch.GetElapsedTime(0, programTicks);

    /// <summary>The draw calls made so far: how many batches the drawing library sent the frames' work in.</summary>
    public static int DrawCallsMade { get; private set; }

    /// <summary>The time spent so far in draw calls.</summary>
    public static TimeSpan DrawTime => Stopwatch.GetElapsedTime(0, drawTicks);

    /// <summary>The time spent so far copying pixels into textures.</summary>
    public static TimeSpan UploadTime => Stopwatch.GetElapsedTime(0, uploadTicks);

    /// <summary>The address that the drawing library is to call for an OpenGL function that the driver has at <paramref name="real"/>.</summary>
    public static nint Resolve(string name, nint real)
    {
        // A library may take an address as the sign that a function exists. A wrapper given out
        // here would claim one that the driver lacks, and then call address 0.
        if (real == 0)
        {
            return 0;
        }

        // Names must match exactly; anything else, such as "glFlush", gets the driver's own
        // address and costs nothing extra. Each cast must repeat its wrapper's signature, and the
        // wrapper must match what OpenGL declares, as the library calls it blindly.
        return name switch
        {
            "glCompileShader" => Keep(ref compileShader, real, (nint)(delegate* unmanaged<uint, void>)&CompileShader),
            "glLinkProgram" => Keep(ref linkProgram, real, (nint)(delegate* unmanaged<uint, void>)&LinkProgram),
            "glProgramBinary" => Keep(ref programBinary, real, (nint)(delegate* unmanaged<uint, uint, void*, int, void>)&ProgramBinary),
            "glDrawArrays" => Keep(ref drawArrays, real, (nint)(delegate* unmanaged<uint, int, int, void>)&DrawArrays),
            "glDrawElements" => Keep(ref drawElements, real, (nint)(delegate* unmanaged<uint, int, uint, void*, void>)&DrawElements),
            "glDrawRangeElements" => Keep(ref drawRangeElements, real, (nint)(delegate* unmanaged<uint, uint, uint, int, uint, void*, void>)&DrawRangeElements),
            "glDrawArraysInstanced" => Keep(ref drawArraysInstanced, real, (nint)(delegate* unmanaged<uint, int, int, int, void>)&DrawArraysInstanced),
            "glDrawElementsInstanced" => Keep(ref drawElementsInstanced, real, (nint)(delegate* unmanaged<uint, int, uint, void*, int, void>)&DrawElementsInstanced),
            "glDrawArraysInstancedBaseInstance" => Keep(ref drawArraysInstancedBaseInstance, real, (nint)(delegate* unmanaged<uint, int, int, int, uint, void>)&DrawArraysInstancedBaseInstance),
            "glDrawElementsInstancedBaseVertexBaseInstance" =>
                Keep(ref drawElementsInstancedBaseVertexBaseInstance, real, (nint)(delegate* unmanaged<uint, int, uint, void*, int, int, uint, void>)&DrawElementsInstancedBaseVertexBaseInstance),
            "glTexImage2D" => Keep(ref texImage2D, real, (nint)(delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)&TexImage2D),
            "glTexSubImage2D" => Keep(ref texSubImage2D, real, (nint)(delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)&TexSubImage2D),
            _ => real,
        };
    }

    /// <summary>
    /// Takes the slot by reference so that one expression in the switch both fills it and gives the
    /// wrapper.
    /// </summary>
    private static nint Keep(ref nint slot, nint real, nint wrapper)
    {
        // If a function is asked for again, the later address replaces the earlier one for every
        // caller of the wrapper.
        slot = real;
        return wrapper;
    }

    /// <summary>
    /// With a start at 1000 and the clock now at 1450, the total grows by 450. The start must come
    /// from Stopwatch.GetTimestamp, the same clock.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Add(ref long ticks, long started) => ticks += Stopwatch.GetTimestamp() - started;

    /// <summary>
    /// Ends each of the draw wrappers. An instanced call counts as one, however many instances it
    /// draws.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Drew(long started)
    {
        Add(ref drawTicks, started);
        DrawCallsMade++;
    }

    /// <summary>
    /// Native code calls the wrappers by address, so they must be static and take only plain values
    /// and pointers, and C# can't call them directly. No exception may leave one, as it can't pass
    /// through the native caller and would end the process.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void CompileShader(uint shader)
    {
        var started = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, void>)compileShader)(shader);
        // Compiling adds to the program time but not to the count: a program of two shaders makes
        // three timed calls, two compiles and a link, and counts once.
        Add(ref programTicks, started);
    }

    [UnmanagedCallersOnly]
    private static void LinkProgram(uint program)
    {
        var started = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, void>)linkProgram)(program);
        Add(ref programTicks, started);
        // Counts each link, whether or not it succeeded, as the result isn't asked for here.
        ProgramsBuilt++;
        // Comes after the driver's link, so that the linked program can be queried, and after the
        // time is added, so that the recorder's work isn't counted. Without a current recorder
        // nothing happens.
        DrawingKindRecorder.Current?.Linked(program);
    }

    [UnmanagedCallersOnly]
    private static void ProgramBinary(uint program, uint format, void* binary, int length)
    {
        var started = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, uint, void*, int, void>)programBinary)(program, format, binary, length);
        Add(ref programTicks, started);
        // Loading a finished binary takes the place of compiling and linking, so it counts as a
        // program built as well.
        ProgramsBuilt++;
    }

    [UnmanagedCallersOnly]
    private static void DrawArrays(uint mode, int first, int count)
    {
        // The recorder is told before the driver draws and before the clock starts, so its own
        // work stays out of the draw time. The 0 stands for a draw without indices, which has no
        // index type. The other draw wrappers keep the same order.
        DrawingKindRecorder.Current?.Drawing(mode, 0, isInstanced: false);
        var started = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, int, int, void>)drawArrays)(mode, first, count);
        Drew(started);
    }

    /// <summary>
    /// The indices may be an offset in a bound buffer rather than an address, so they are passed on
    /// and never read here.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void DrawElements(uint mode, int count, uint type, void* indices)
    {
        DrawingKindRecorder.Current?.Drawing(mode, type, isInstanced: false);
        var started = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, int, uint, void*, void>)drawElements)(mode, count, type, indices);
        Drew(started);
    }

    /// <summary>
    /// The range from start to end only tells the driver which vertices the indices stay within;
    /// the recorder is told the same as for DrawElements.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void DrawRangeElements(uint mode, uint start, uint end, int count, uint type, void* indices)
    {
        DrawingKindRecorder.Current?.Drawing(mode, type, isInstanced: false);
        var started = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, uint, uint, int, uint, void*, void>)drawRangeElements)(mode, start, end, count, type, indices);
        Drew(started);
    }

    /// <summary>
    /// Reported as instanced even for a single instance, as what counts is the call used and not
    /// the number.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void DrawArraysInstanced(uint mode, int first, int count, int instances)
    {
        DrawingKindRecorder.Current?.Drawing(mode, 0, isInstanced: true);
        var started = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, int, int, int, void>)drawArraysInstanced)(mode, first, count, instances);
        Drew(started);
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsInstanced(uint mode, int count, uint type, void* indices, int instances)
    {
        DrawingKindRecorder.Current?.Drawing(mode, type, isInstanced: true);
        var started = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, int, uint, void*, int, void>)drawElementsInstanced)(mode, count, type, indices, instances);
        Drew(started);
    }

    [UnmanagedCallersOnly]
    private static void DrawArraysInstancedBaseInstance(uint mode, int first, int count, int instances, uint baseInstance)
    {
        DrawingKindRecorder.Current?.Drawing(mode, 0, isInstanced: true);
        var started = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, int, int, int, uint, void>)drawArraysInstancedBaseInstance)(mode, first, count, instances, baseInstance);
        Drew(started);
    }

    /// <summary>
    /// The base vertex and base instance only shift where reading starts; they go to the driver but
    /// not to the recorder.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void DrawElementsInstancedBaseVertexBaseInstance(
        uint mode, int count, uint type, void* indices, int instances, int baseVertex, uint baseInstance)
    {
        DrawingKindRecorder.Current?.Drawing(mode, type, isInstanced: true);
        var started = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, int, uint, void*, int, int, uint, void>)drawElementsInstancedBaseVertexBaseInstance)(mode, count, type, indices, instances, baseVertex, baseInstance);
        Drew(started);
    }

    /// <summary>
    /// Pixels may be null, which only reserves the texture's memory; that time counts as uploading
    /// too. The format is an int because OpenGL declares the internal format so, unlike the layout
    /// of the pixels.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void TexImage2D(uint target, int level, int format, int width, int height, int border, uint layout, uint type, void* pixels)
    {
        var started = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)texImage2D)(target, level, format, width, height, border, layout, type, pixels);
        Add(ref uploadTicks, started);
    }

    /// <summary>
    /// Has the same parameter types as TexImage2D in the same order, so the compiler wouldn't
    /// notice if the two slots were mixed up.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void TexSubImage2D(uint target, int level, int x, int y, int width, int height, uint layout, uint type, void* pixels)
    {
        var started = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)texSubImage2D)(target, level, x, y, width, height, layout, type, pixels);
        Add(ref uploadTicks, started);
    }
}
