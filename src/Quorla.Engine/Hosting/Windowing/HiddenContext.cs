using SDL;
using static SDL.SDL3;

namespace Quorla.Engine.Hosting.Windowing;

/// <summary>
/// A second OpenGL context, on a hidden window of its own made with the same attributes as the window's, for a thread other than the
/// main one. Made and destroyed on the main thread; in between, only the thread that works in it makes it current.
/// </summary>
public sealed unsafe class HiddenContext : IDisposable
{
    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;

    private HiddenContext(SDL_Window* window, SDL_GLContextState* context)
    {
        this.window = window;
        this.context = context;
    }

    /// <summary>
    /// A context made beside the one current on this thread, which stays current; sharing that one's textures where
    /// <paramref name="sharesTextures"/>. Null, with the reason, where the driver gives no second context.
    /// </summary>
    internal static HiddenContext? TryCreate(SDL_Window* window, SDL_GLContextState* windowContext, bool sharesTextures, out string failure)
    {
        // Whatever the context draws on, a context is made current together with a window.
        var hiddenWindow = SDL_CreateWindow("", 1, 1, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (hiddenWindow == null)
        {
            failure = $"no window for a second context ({SDL_GetError()})";
            return null;
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, sharesTextures ? 1 : 0);
        var context = SDL_GL_CreateContext(hiddenWindow);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);
        var isReleased = context != null && SDL_GL_MakeCurrent(hiddenWindow, null);
        SDL_GL_MakeCurrent(window, windowContext);
        if (!isReleased)
        {
            failure = $"no second context ({SDL_GetError()})";
            if (context != null)
            {
                SDL_GL_DestroyContext(context);
            }

            SDL_DestroyWindow(hiddenWindow);
            return null;
        }

        failure = "";
        return new HiddenContext(hiddenWindow, context);
    }

    /// <summary>Makes the context current on the calling thread; false, with the driver's reason, where it cannot be.</summary>
    internal bool TryMakeCurrent(out string failure)
    {
        var isCurrent = SDL_GL_MakeCurrent(window, context);
        failure = isCurrent ? "" : SDL_GetError() ?? "";
        return isCurrent;
    }

    /// <summary>Lets the calling thread go of the context.</summary>
    internal void Release() => SDL_GL_MakeCurrent(window, null);

    /// <summary>On the main thread, once no thread has the context current.</summary>
    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
    }
}
