using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorla.Engine.Hosting.Windowing;

/// <summary>A resizable desktop window that shows the virtual screen, letterboxed, at the display's real pixel density.</summary>
internal sealed unsafe class Window : IDisposable
{
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private const SDL_WindowFlags Unseen = SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    /// <summary>How much of the desktop a new window may take, so that its frame and title bar fit too.</summary>
    private const float DesktopShare = 0.92f;

    /// <summary>Displays that call themselves 60 Hz run at 59.94 Hz as well.</summary>
    private const float RefreshTolerance = 0.98f;

    private const int SmallestSide = 240;

    private static bool isVideoStarted;

    private readonly IWindowSurface surface;

    /// <summary>Opens the window; <paramref name="whileOpening"/>, if given, runs on another thread once a display is found.</summary>
    /// <exception cref="StartupException">There is no display.</exception>
    public Window(string title, Action? whileOpening = null)
    {
        // A start ahead that found no display is tried again here, and fails as it would have.
        if (!isVideoStarted)
        {
            StartVideo(title);
        }

        // On a thread of its own: queued on the pool, it would wait behind the work that the program began on its few threads.
        var alongside = whileOpening is null ? null : Task.Factory.StartNew(whileOpening, TaskCreationOptions.LongRunning);
        try
        {
            surface = Open(title);
        }
        finally
        {
            // Its exception, if any, is the one the caller hears of: it names what the player can mend.
            alongside?.GetAwaiter().GetResult();
        }

        SDL_SetWindowMinimumSize(Handle, SmallestSide, SmallestSide);
    }

    public SDL_Window* Handle { get; private set; }

    public bool UsesGl => surface.Context is not null;

    public bool IsSeen => (SDL_GetWindowFlags(Handle) & Unseen) == 0;

    public bool IsFullScreen
    {
        get => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set
        {
            if (!SDL_SetWindowFullscreen(Handle, value))
            {
                Log.Warning($"The window cannot {(value ? "fill" : "leave")} the display: {SDL_GetError()}");
            }
        }
    }

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        }
    }

    private SKRect Letterbox => Painter.Letterbox(PixelSize.Width, PixelSize.Height);

    public void Show() => SDL_ShowWindow(Handle);

    /// <summary>
    /// The display's pixels that the window's content may take on the display that it is on: the desktop without its panels, less the
    /// window's own frame. The whole display when the window system does not say.
    /// </summary>
    public SKSizeI UsableSize
    {
        get
        {
            var (area, frame) = (UsableArea(), FrameSize());
            var density = Math.Max(SDL_GetWindowPixelDensity(Handle), 1e-3f);
            return new SKSizeI(
                (int)MathF.Floor((area.w - frame.Left - frame.Right) * density),
                (int)MathF.Floor((area.h - frame.Top - frame.Bottom) * density));
        }
    }

    /// <summary>
    /// Asks for a size in the display's pixels, which the window system takes in its own units, and moves the window as far as it
    /// must to stay on the display that it is on.
    /// </summary>
    public void Resize(int width, int height)
    {
        var density = Math.Max(SDL_GetWindowPixelDensity(Handle), 1e-3f);
        var w = Math.Max((int)MathF.Round(width / density), SmallestSide);
        var h = Math.Max((int)MathF.Round(height / density), SmallestSide);
        if (!SDL_SetWindowSize(Handle, w, h))
        {
            Log.Warning($"The window cannot be resized to {width}x{height}: {SDL_GetError()}");
            return;
        }

        if (IsFullScreen)
        {
            return;
        }

        var (area, frame) = (UsableArea(), FrameSize());
        int x, y;
        SDL_GetWindowPosition(Handle, &x, &y);
        var left = Math.Max(Math.Min(x, area.x + area.w - frame.Right - w), area.x + frame.Left);
        var top = Math.Max(Math.Min(y, area.y + area.h - frame.Bottom - h), area.y + frame.Top);
        if ((left, top) != (x, y) && !SDL_SetWindowPosition(Handle, left, top))
        {
            Log.Warning($"The window cannot be moved onto the display: {SDL_GetError()}");
        }
    }

    /// <summary>The point of the virtual screen under a mouse position, which is in the window system's units and not in pixels.</summary>
    public Vector2 MouseToScreen(float x, float y) => PixelToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle));

    /// <summary>The point of the virtual screen under a finger, whose position runs from 0 to 1 across the window.</summary>
    public Vector2 FingerToScreen(float x, float y) => PixelToScreen(new Vector2(x * PixelSize.Width, y * PixelSize.Height));

    /// <summary>A point of the virtual screen in the window system's units.</summary>
    public Vector2 ScreenToWindow(Vector2 point)
    {
        var (box, share) = (Letterbox, point / Screen.Size);
        return new Vector2(box.Left + (share.X * box.Width), box.Bottom - (share.Y * box.Height)) / SDL_GetWindowPixelDensity(Handle);
    }

    /// <summary>Whether the display refreshes at least this often, so that waiting for it does not slow the game.</summary>
    public bool DisplayKeepsUpWith(int framesPerSecond)
    {
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
        return mode != null && mode->refresh_rate >= framesPerSecond * RefreshTolerance;
    }

    public void SetVerticalSync(bool on) => surface.SetVerticalSync(on);

    public void SetIcon(SKImage icon)
    {
        using var bitmap = new SKBitmap(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        icon.ReadPixels(bitmap.Info, bitmap.GetPixels());
        var pixels = SDL_CreateSurfaceFrom(
            icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, pixels);
        SDL_DestroySurface(pixels);
    }

    /// <summary>Draws the stage and puts it on the display, and answers how long its flush and its presentation took.</summary>
    public (TimeSpan Flushing, TimeSpan Presenting) Draw()
    {
        var pixels = PixelSize;
        Painter.Draw(surface.Begin(pixels), pixels.Width, pixels.Height, surface.Context);
        var flushing = Stopwatch.GetTimestamp();
        surface.Flush();
        var presenting = Stopwatch.GetTimestamp();
        surface.Present();
        return (Stopwatch.GetElapsedTime(flushing, presenting), Stopwatch.GetElapsedTime(presenting));
    }

    /// <summary>Looks for the display ahead of the window, as its constructor would; one that is not found is left for it to tell.</summary>
    public static void StartVideoAhead(string title)
    {
        try
        {
            StartVideo(title);
            isVideoStarted = true;
        }
        catch (StartupException)
        {
            // The constructor tries again, and tells of it then: a program that opens no window needs no display.
        }
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
        isVideoStarted = false;
    }

    private IWindowSurface Open(string title)
    {
        var size = SizeOnDesktop();

        GlSurface.RequestFrameBuffer();
        Handle = SDL_CreateWindow(title, size.Width, size.Height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        IWindowSurface? gl = Handle == null ? null : GlSurface.TryCreate(Handle);
        if (gl is null)
        {
            SDL_DestroyWindow(Handle);
            Handle = SDL_CreateWindow(title, size.Width, size.Height, Flags);
        }

        if (Handle == null)
        {
            throw new StartupException($"The window cannot be opened: {SDL_GetError()}");
        }

        return gl ?? new RasterSurface(Handle);
    }

    private static void StartVideo(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);

        // The engine makes a finger of the mouse itself, and the text field shows an unfinished composition itself.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);

        // Closing the window is a request that the game may hold back; signals are the host's own, and end the game in order.
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "0"u8);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);

        // Looking for Wayland where there is none only fills the terminal with complaints.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);
        }

        // Without a display SDL falls back on drivers that draw nowhere.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new StartupException("There is no display to open the window on.");
        }
    }

    private static SKSizeI SizeOnDesktop()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect desktop;
        if (SDL_GetDisplayUsableBounds(display, &desktop))
        {
            scale = Math.Min(scale, DesktopShare * Math.Min(desktop.w / Screen.Size.X, desktop.h / Screen.Size.Y));
        }

        return new SKSizeI((int)MathF.Round(Screen.Width * scale), (int)MathF.Round(Screen.Height * scale));
    }

    /// <summary>The usable part of the window's display, in the window system's units.</summary>
    private SDL_Rect UsableArea()
    {
        var display = SDL_GetDisplayForWindow(Handle);
        SDL_Rect area;
        if (SDL_GetDisplayUsableBounds(display, &area) || SDL_GetDisplayBounds(display, &area))
        {
            return area;
        }

        int width, height;
        SDL_GetWindowSize(Handle, &width, &height);
        return new SDL_Rect { w = width, h = height };
    }

    /// <summary>The window's title bar and borders, in the window system's units; none where it has none or does not say.</summary>
    private (int Top, int Left, int Bottom, int Right) FrameSize()
    {
        int top, left, bottom, right;
        return SDL_GetWindowBordersSize(Handle, &top, &left, &bottom, &right) ? (top, left, bottom, right) : default;
    }

    private Vector2 PixelToScreen(Vector2 pixel)
    {
        var box = Letterbox;
        return new Vector2((pixel.X - box.Left) / box.Width, (box.Bottom - pixel.Y) / box.Height) * Screen.Size;
    }
}
