using Quorla.Game.Editor;

namespace Quorla.Game;

/// <summary>How a host's program makes the game known to the engine and starts it.</summary>
public static class GameSetup
{
    public const string Title = "Quorla";

    private static Task? registering;

    private static readonly Lazy<IReadOnlyList<ToolScene>> tools = new(() => Layouts.ToolsIn(typeof(GameSetup).Assembly));

    /// <summary>
    /// The makers' tools, which run in the desktop profile; a tool registers itself with a <see cref="ToolAttribute"/>. They are found
    /// when first asked for: looking through the whole assembly would hold back the first picture of a game that opens none.
    /// </summary>
    public static IReadOnlyList<ToolScene> Tools => tools.Value;

    /// <summary>
    /// Starts <see cref="RegisterLayouts"/> on another thread, for a program that has other work before it: looking through the
    /// assembly takes long enough to hold back the first picture. The call to <see cref="RegisterLayouts"/> then waits for it.
    /// </summary>
    public static void BeginRegisteringLayouts() => registering ??= Task.Run(Register);

    /// <summary>
    /// Starts reading on other threads what the first scene reads before anything shows, the settings assets and the text table, for
    /// a program that has other work before it; the first scene takes them, in its own order, when they are read.
    /// </summary>
    public static void BeginReadingFirstData()
    {
        BaseSetting.BeginLoading();
        DefineSetting.BeginLoading();
        ProcessInfo.BeginLoading();
    }

    /// <summary>Registers every scene and template. Call once, before anything is loaded.</summary>
    public static void RegisterLayouts()
    {
        if (Interlocked.Exchange(ref registering, null) is { } begun)
        {
            begun.GetAwaiter().GetResult();
        }
        else
        {
            Register();
        }
    }

    /// <summary>Asks for a scene, by default the first.</summary>
    public static void Start(string? scene) => Stage.Load(scene ?? Stage.SceneNames.First());

    private static void Register()
    {
        Layouts.RegisterAll(typeof(GameSetup).Assembly);
        NoteTemplates.Register();
        HitEffectLayout.Register();
        DemoTemplates.Register();
        ChartNoteTemplates.Register();
        FreeWordNoteTemplates.Register();
        Editor.TestPlay.CircleNoteTemplates.Register();
    }
}
