using System.Runtime.InteropServices;
using System.Text.Json;
using Quorla.Engine.Scenes;
using Quorla.Engine.Storage;
using SDL;
using static SDL.SDL3;

namespace Quorla.Engine.Hosting.Windowing;

/// <summary>
/// Draws each kind of drawing in the shipped list once, on threads and contexts of their own (<see cref="DrawingKindDrawer"/>), so
/// that a software driver compiles its code there and keeps it in its cache on disk, where the window's context finds it at a fraction of
/// the cost when its frames first draw that kind. The kinds of the scene that is coming go first. Nothing is drawn where the list was
/// recorded on another driver or with another version of the drawing library, whose programs and keys it would not meet. The programs
/// of the scene that is drawing when it starts have had code compiled for them by the window itself, which then asks for the code of
/// their other kinds otherwise: their kinds are drawn both ways (<see cref="DrawingKindDrawer"/>).
/// </summary>
public sealed unsafe partial class DrawingKindPrimer : IDisposable
{
    internal const uint RendererName = 0x1F01;
    internal const uint VersionName = 0x1F02;

    /// <summary>
    /// Two threads while the coming scene's kinds are handed out, as a screen's first frames meet their kinds faster than one
    /// compiles them; then one, as the rest of the list is not needed yet and each thread takes a core that the driver draws the
    /// frames with.
    /// </summary>
    private const int Threads = 2;

    private const int KindsBetweenFlushes = 8;
    private const uint ContextProfileMask = 0x9126;

    private readonly DrawingKinds list;
    private readonly List<(HiddenContext Context, Thread Thread)> workers = [];
    private readonly DrawingKindQueue queue;
    private volatile bool isStopping;

    // The threads still drawing: a scene whose kinds were left undrawn by a thread that failed is not drawn ahead any longer.
    private int running;

    private DrawingKindPrimer(DrawingKinds list, IEnumerable<HiddenContext> contexts, string drawingScene)
    {
        this.list = list;
        var compiledByWindow = ProgramsCompiledByWindow(list, drawingScene);

        // Those as the window compiled them come after all the others, which are more often asked for and have the threads' first time.
        queue = new DrawingKindQueue(list.Kinds, list.Kinds.Where(kind => compiledByWindow.Contains(kind.Program)));
        foreach (var (context, number) in contexts.Select((context, number) => (context, number)))
        {
            // A colour mask of one channel, another for each thread, which no frame draws with.
            var (wearMask, isHelper) = (1 << number, number > 0);
            var thread = new Thread(() => Run(context, wearMask, isHelper)) { IsBackground = true, Name = "Drawing kinds", Priority = ThreadPriority.Lowest };
            workers.Add((context, thread));
            Interlocked.Increment(ref running);
            thread.Start();
        }
    }

    /// <summary>Where the game ships its list.</summary>
    public static string ShippedPath => Path.Combine(ContentFolder.Drawing, "kinds.json.gz");

    /// <summary>Whether every thread has ended, all kinds drawn, and the contexts can go.</summary>
    public bool IsDone => workers.TrueForAll(worker => !worker.Thread.IsAlive);

    /// <summary>Reads the shipped list on another thread; null where there is none or it does not read.</summary>
    internal static Task<DrawingKinds?> ReadShippedAhead() => Task.Run(() =>
    {
        try
        {
            return DrawingKinds.TryRead(ShippedPath);
        }
        catch (Exception exception) when (exception is IOException or JsonException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"The drawing kinds are not drawn ahead: their list does not read ({exception.Message}).");
            return null;
        }
    });

    /// <summary>Starts drawing the list's kinds ahead beside the window's context, which is current on this thread and stays so.</summary>
    internal static DrawingKindPrimer? TryStart(SDL_Window* window, SDL_GLContextState* windowContext, DrawingKinds? list)
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        if (getString == null)
        {
            return null;
        }

        string Text(uint name) => getString(name) is var text && text != null ? new string((sbyte*)text) : "";
        return TryStart(list, Text(RendererName), Text(VersionName), () =>
        {
            var context = HiddenContext.TryCreate(window, windowContext, sharesTextures: false, out var failure);
            if (context is null)
            {
                Log.Warning($"The drawing kinds are not drawn ahead: {failure}.");
            }

            return context;
        });
    }

    /// <summary>
    /// Starts drawing the list's kinds ahead where it was recorded on this driver, named by its renderer and version strings, and
    /// this version of the drawing library, on contexts that <paramref name="makeContext"/> makes; null, making none, where the list
    /// does not suit or where no context can be made.
    /// </summary>
    public static DrawingKindPrimer? TryStart(DrawingKinds? list, string renderer, string version, Func<HiddenContext?> makeContext)
    {
        if (list is null || list.Kinds.Count == 0 || !list.Suits(renderer, version))
        {
            return null;
        }

        var contexts = new List<HiddenContext>();
        while (contexts.Count < Threads && makeContext() is { } context)
        {
            contexts.Add(context);
        }

        return contexts.Count == 0 ? null : new DrawingKindPrimer(list, contexts, Stage.SceneName);
    }

    /// <summary>
    /// The programs, by their place in the list, of the kinds met in the scene that has drawn its frames before the kinds could be
    /// drawn ahead, and so has had the driver compile code for them itself. Where the walks never drew that scene, those of the
    /// scene they began in, whose programs are those that a game's first frames draw with.
    /// </summary>
    public static HashSet<int> ProgramsCompiledByWindow(DrawingKinds list, string drawingScene)
    {
        var scene = list.Kinds.Exists(kind => kind.Scenes.Contains(drawingScene)) ? drawingScene : list.Kinds.FirstOrDefault()?.Scenes.FirstOrDefault();
        return [.. list.Kinds.Where(kind => scene is not null && kind.Scenes.Contains(scene)).Select(kind => kind.Program)];
    }

    /// <inheritdoc cref="DrawingKindQueue.IsDrawing"/>
    public bool IsDrawing(string scene) => Volatile.Read(ref running) > 0 && queue.IsDrawing(scene);

    /// <summary>Stops drawing, waits for the kinds being drawn and lets go of the contexts. On the main thread.</summary>
    public void Dispose()
    {
        isStopping = true;
        foreach (var (context, thread) in workers)
        {
            thread.Join();
            context.Dispose();
        }
    }

    [LibraryImport("libc", EntryPoint = "setpriority", SetLastError = true)]
    private static partial int SetPriority(int which, int who, int priority);

    /// <summary>Lets the frames' threads go before this one: the runtime leaves a thread's priority alone on Linux.</summary>
    private static void YieldToFrames()
    {
        const int OwnThread = 0;
        const int Nicer = 10;
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            SetPriority(OwnThread, Gettid(), Nicer);
        }
        catch (EntryPointNotFoundException)
        {
            // An older C library: the thread keeps the process's priority, which only slows the frames while it compiles.
        }
    }

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int Gettid();

    private void Run(HiddenContext context, int wearMask, bool isHelper)
    {
        try
        {
            RunOn(context, wearMask, isHelper);
        }
        finally
        {
            Interlocked.Decrement(ref running);
        }
    }

    private void RunOn(HiddenContext context, int wearMask, bool isHelper)
    {
        YieldToFrames();
        if (!context.TryMakeCurrent(out var failure))
        {
            Log.Warning($"The drawing kinds are not drawn ahead: a second context cannot be used ({failure}).");
            return;
        }

        if (GlCalls.TryLoad() is { } gl)
        {
            var drawer = new DrawingKindDrawer(list, gl, wearMask);
            Log.Guard(() => DrawAll(gl, drawer, isHelper));
            Log.Guard(drawer.Clean);
        }

        context.Release();
    }

    private void DrawAll(GlCalls gl, DrawingKindDrawer drawer, bool isHelper)
    {
        uint vertexArray = 0;
        if ((gl.Integer(ContextProfileMask) & 1) != 0)
        {
            gl.GenVertexArrays(1, &vertexArray);
            gl.BindVertexArray(vertexArray);
        }
        else
        {
            // The window's array is settled before its first draw, and the driver lays vertices out as in a settled one.
            VertexArraySettling.Settle();
        }

        // The helper leaves once the coming scene's kinds are all handed out.
        (DrawingKind Kind, bool AsCompiled)? Next() =>
            Stage.ComingSceneName is var coming && (!isHelper || queue.HasPending(coming)) ? queue.Take(coming) : null;
        var drawn = 0;
        while (!isStopping && Next() is var (kind, isCompiled))
        {
            if (isCompiled)
            {
                drawer.DrawFromCompiled(kind);
            }
            else
            {
                drawer.Draw(kind);
            }

            gl.ClearErrors();
            queue.Drawn(kind, isCompiled);
            if (++drawn % KindsBetweenFlushes == 0)
            {
                gl.Flush();
            }
        }

        gl.Flush();
        if (vertexArray != 0)
        {
            gl.DeleteVertexArrays(1, &vertexArray);
        }
    }
}
