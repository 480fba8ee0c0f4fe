/*
 * Draws frames in main memory and blits them to the window. Begin hands out a canvas over a
 * bitmap's pixels, and Present copies those same pixels through an SDL surface that wraps them, so
 * Begin must come first.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorla.Engine.Hosting.Windowing;

/// <summary>Draws with the processor and copies each frame to the window: for machines without OpenGL.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SKBitmap? bitmap;
    private SKSurface? surface;
    private SDL_Surface* frame;

    public GRContext? Context => null;

    public SKCanvas Begin(SKSizeI pixels)
    {
        // At an unchanged size the last frame's pixels are still there.
        if (surface is null || bitmap?.Info.Size != pixels)
        {
            Dispose();
            bitmap = new SKBitmap(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
            frame = SDL_CreateSurfaceFrom(
                pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        }

        return surface.Canvas;
    }

    public void Flush()
    {
    }

    public void Present()
    {
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void SetVerticalSync(bool on) => SDL_SetWindowSurfaceVSync(window, on ? 1 : 0);

    public void Dispose()
    {
        // The wrapper goes before the pixels it points to; nulling it lets Dispose run again.
        SDL_DestroySurface(frame);
        frame = null;
        surface?.Dispose();
        bitmap?.Dispose();
    }
}
