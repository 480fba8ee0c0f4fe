using System.Collections.Concurrent;
using Quorla.Engine.Graphics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorla.Engine.Hosting.Windowing;

/// <summary>
/// Copies pictures into textures on a thread of its own, through an OpenGL context that shares its textures with the window's. The
/// main thread only wraps each finished texture, so a frame never waits while a picture is copied.
/// </summary>
internal sealed unsafe class GlUploader : ITextureUploader, IDisposable
{
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba = 0x1908;
    private const uint Rgba8 = 0x8058;
    private const uint UnsignedByte = 0x1401;
    private const uint MinFilter = 0x2801;
    private const uint MagFilter = 0x2800;
    private const uint WrapS = 0x2802;
    private const uint WrapT = 0x2803;
    private const uint MaxLevel = 0x813D;
    private const uint UnpackAlignment = 0x0CF5;
    private const uint UnpackRowLength = 0x0CF2;
    private const int Linear = 0x2601;
    private const int ClampToEdge = 0x812F;

    private readonly GRContext gpu;
    private readonly HiddenContext context;
    private readonly Functions gl;
    private readonly BlockingCollection<Action> work = [];
    private readonly Thread thread;
    private volatile bool isStopping;
    private volatile bool isBroken;

    private GlUploader(GRContext gpu, HiddenContext context, Functions gl)
    {
        this.gpu = gpu;
        this.context = context;
        this.gl = gl;
        thread = new Thread(Run) { IsBackground = true, Name = "Picture uploads" };
        thread.Start();
    }

    /// <summary>
    /// An uploader for the context current on this thread, which stays current; null where the driver cannot share textures between
    /// contexts, and the frames then hand pictures over themselves.
    /// </summary>
    public static GlUploader? TryCreate(SDL_Window* window, SDL_GLContextState* windowContext, GRContext gpu)
    {
        const string FallBack = "Pictures are handed to the graphics card between frames";
        if (!Functions.TryLoad(out var gl))
        {
            Log.Warning($"{FallBack}: the driver lacks a texture call.");
            return null;
        }

        if (HiddenContext.TryCreate(window, windowContext, sharesTextures: true, out var failure) is not { } context)
        {
            Log.Warning($"{FallBack}: {failure}.");
            return null;
        }

        return new GlUploader(gpu, context, gl);
    }

    public void Upload(SKImage raster, Action<SKImage> done)
    {
        if (isStopping || isBroken)
        {
            Background.Post(() => done(raster));
            return;
        }

        work.Add(() =>
        {
            var texture = isStopping || isBroken ? 0 : Copy(raster);
            Background.Post(() => done(Wrap(raster, texture)));
        });
    }

    /// <summary>Stops the thread. Pictures still on their way are given back as they came, for the frames to hand over.</summary>
    public void Dispose()
    {
        isStopping = true;
        work.CompleteAdding();
        thread.Join();
        context.Dispose();
        work.Dispose();
    }

    private void Run()
    {
        if (!context.TryMakeCurrent(out var failure))
        {
            Log.Warning($"Pictures are handed to the graphics card between frames: the second context cannot be used ({failure}).");
            isBroken = true;
        }
        else
        {
            gl.PixelStorei(UnpackAlignment, 4);
        }

        foreach (var job in work.GetConsumingEnumerable())
        {
            Log.Guard(job);
        }

        if (!isBroken)
        {
            context.Release();
        }
    }

    /// <summary>The finished texture's name, or 0.</summary>
    private uint Copy(SKImage raster)
    {
        using var pixels = raster.PeekPixels();
        if (pixels is null || pixels.ColorType != SKColorType.Rgba8888)
        {
            return 0;
        }

        uint texture;
        gl.GenTextures(1, &texture);
        gl.BindTexture(Texture2D, texture);
        gl.TexParameteri(Texture2D, MinFilter, Linear);
        gl.TexParameteri(Texture2D, MagFilter, Linear);
        gl.TexParameteri(Texture2D, WrapS, ClampToEdge);
        gl.TexParameteri(Texture2D, WrapT, ClampToEdge);
        gl.TexParameteri(Texture2D, MaxLevel, 0);
        gl.PixelStorei(UnpackRowLength, pixels.RowBytes / pixels.BytesPerPixel);
        gl.TexImage2D(Texture2D, 0, (int)Rgba8, pixels.Width, pixels.Height, 0, Rgba, UnsignedByte, (void*)pixels.GetPixels());
        gl.BindTexture(Texture2D, 0);
        if (gl.GetError() != 0)
        {
            Delete(texture);
            return 0;
        }

        // The window's context may use the texture only once it is whole.
        gl.Finish();
        return texture;
    }

    /// <summary>On the main thread: the texture as a picture that the window's context owns, or the raster where that fails.</summary>
    private SKImage Wrap(SKImage raster, uint texture)
    {
        if (texture == 0 || isStopping)
        {
            return raster;
        }

        using var backend = new GRBackendTexture(raster.Width, raster.Height, false, new GRGlTextureInfo(Texture2D, texture, Rgba8));
        if (SKImage.FromAdoptedTexture(gpu, backend, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, raster.AlphaType) is not { } image)
        {
            work.Add(() => Delete(texture));
            return raster;
        }

        raster.Dispose();
        return image;
    }

    private void Delete(uint texture) => gl.DeleteTextures(1, &texture);

    /// <summary>The few OpenGL calls the uploads make.</summary>
    private readonly struct Functions
    {
        public readonly delegate* unmanaged<int, uint*, void> GenTextures;
        public readonly delegate* unmanaged<int, uint*, void> DeleteTextures;
        public readonly delegate* unmanaged<uint, uint, void> BindTexture;
        public readonly delegate* unmanaged<uint, uint, int, void> TexParameteri;
        public readonly delegate* unmanaged<uint, int, void> PixelStorei;
        public readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImage2D;
        public readonly delegate* unmanaged<uint> GetError;
        public readonly delegate* unmanaged<void> Finish;

        private Functions(nint[] addresses)
        {
            GenTextures = (delegate* unmanaged<int, uint*, void>)addresses[0];
            DeleteTextures = (delegate* unmanaged<int, uint*, void>)addresses[1];
            BindTexture = (delegate* unmanaged<uint, uint, void>)addresses[2];
            TexParameteri = (delegate* unmanaged<uint, uint, int, void>)addresses[3];
            PixelStorei = (delegate* unmanaged<uint, int, void>)addresses[4];
            TexImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)addresses[5];
            GetError = (delegate* unmanaged<uint>)addresses[6];
            Finish = (delegate* unmanaged<void>)addresses[7];
        }

        public static bool TryLoad(out Functions functions)
        {
            string[] names =
                ["glGenTextures", "glDeleteTextures", "glBindTexture", "glTexParameteri", "glPixelStorei", "glTexImage2D", "glGetError", "glFinish"];
            var addresses = Array.ConvertAll(names, name => (nint)SDL_GL_GetProcAddress(name));
            var isComplete = Array.TrueForAll(addresses, address => address != 0);
            functions = isComplete ? new Functions(addresses) : default;
            return isComplete;
        }
    }
}
