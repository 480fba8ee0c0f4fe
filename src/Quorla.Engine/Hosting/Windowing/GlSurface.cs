using Quorla.Engine.Graphics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorla.Engine.Hosting.Windowing;

/// <summary>Draws on the window's OpenGL frame buffer.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    /// <summary>The window's stencil, which the drawing library needs for clips of any shape.</summary>
    private const int StencilBits = 8;

    private const int ColorBits = 8;
    private const uint Rgba8Format = 0x8058;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* glContext;
    private readonly GRContext context;
    private GlUploader? uploader;
    private bool isUploaderSetUp;
    private Task<DrawingKinds?>? drawingKinds;
    private DrawingKindPrimer? primer;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    private GlSurface(SDL_Window* window, SDL_GLContextState* glContext, GRContext context, Task<DrawingKinds?>? drawingKinds)
    {
        this.window = window;
        this.glContext = glContext;
        this.context = context;
        Painter.Rehearses = true;
        DrawingKindRecorder.StartIfAsked();

        // What is recorded must be what the window meets of itself.
        this.drawingKinds = DrawingKindRecorder.Current is null ? drawingKinds : null;
    }

    /// <summary>The window's frame buffer as the drawing library sees it.</summary>
    internal static GRGlFramebufferInfo FrameBuffer => new(0, Rgba8Format);

    public GRContext Context => context;

    /// <summary>Asks for the frame buffer that Skia needs. It holds for windows made afterwards.</summary>
    public static void RequestFrameBuffer()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, ColorBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, ColorBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, ColorBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        if (OperatingSystem.IsMacOS())
        {
            // Unasked, macOS gives OpenGL 2.1.
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        }
    }

    /// <summary>The window's surface, or null where there is no OpenGL that Skia can use.</summary>
    public static GlSurface? TryCreate(SDL_Window* window)
    {
        // Read while the driver and the drawing library set up.
        var drawingKinds = DrawingKindRecorder.IsAsked ? null : DrawingKindPrimer.ReadShippedAhead();
        var glContext = SDL_GL_CreateContext(window);
        if (glContext == null)
        {
            return null;
        }

        VertexArraySettling.Settle();

        // GLX hands out an address for any name, and Skia would then call EGL functions that do not exist.
        using var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : GlMeter.Resolve(name, SDL_GL_GetProcAddress(name)));
        if (functions is null || GRContext.CreateGl(functions) is not { } context)
        {
            SDL_GL_DestroyContext(glContext);
            return null;
        }

        return new GlSurface(window, glContext, context, drawingKinds);
    }

    public SKCanvas Begin(SKSizeI pixels)
    {
        StartPrimerOnceRead();
        if (surface is null || target?.Size != pixels)
        {
            DisposeTarget();
            target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, FrameBuffer);
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface.Canvas;
    }

    public void Flush() => context.Flush();

    public void Present()
    {
        SDL_GL_SwapWindow(window);

        // Its second context and hidden window take milliseconds that would hold back the first picture, which has no picture of
        // its own to upload: until then the frames hand pictures over themselves.
        if (!isUploaderSetUp)
        {
            isUploaderSetUp = true;
            uploader = GlUploader.TryCreate(window, glContext, context);
            Painter.Uploader = uploader;
        }

        if (primer is { IsDone: true })
        {
            // Their contexts and hidden windows hold memory and the driver's threads for as long as they stand.
            primer.Dispose();
            primer = null;
        }
    }

    public void SetVerticalSync(bool on) => SDL_GL_SetSwapInterval(on ? 1 : 0);

    public void Dispose()
    {
        Painter.Rehearses = false;
        Painter.DrawsAhead = _ => false;
        Painter.DrawsKindsAhead = false;
        Painter.Uploader = null;
        primer?.Dispose();
        uploader?.Dispose();
        DrawingKindRecorder.Stop();
        DisposeTarget();

        // Textures that outlive the window must not call OpenGL when they are collected.
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(glContext);
    }

    /// <summary>
    /// Starts drawing the kinds of drawing ahead once their list is read, from the first frame's start on, before it draws: the first
    /// screen's frames meet their kinds within a fraction of a second, and each kind that the threads have not compiled by then the
    /// frame compiles itself. The program's first picture comes after a wait of its own, which the contexts that they draw on fall within.
    /// </summary>
    private void StartPrimerOnceRead()
    {
        if (drawingKinds is { IsCompleted: true } read)
        {
            drawingKinds = null;
            primer = DrawingKindPrimer.TryStart(window, glContext, read.Result);
            Painter.DrawsAhead = scene => primer?.IsDrawing(scene) == true;
            Painter.DrawsKindsAhead = primer is not null;
        }
    }

    private void DisposeTarget()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
