using SkiaSharp;

namespace Quorla.Engine.Hosting.Windowing;

/// <summary>What a window's frames are drawn on.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The graphics card's context, or null where the processor draws.</summary>
    GRContext? Context { get; }

    /// <summary>The canvas of the next frame, for a window of this many pixels.</summary>
    SKCanvas Begin(SKSizeI pixels);

    /// <summary>Sends what was drawn to the driver.</summary>
    void Flush();

    /// <summary>Puts what was drawn on the display.</summary>
    void Present();

    /// <summary>Whether <see cref="Present"/> waits for the display's next refresh.</summary>
    void SetVerticalSync(bool on);
}
