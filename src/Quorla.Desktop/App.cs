using Quorla.Desktop.Services;
using Quorla.Engine.Hosting;
using Quorla.Engine.Input;
using Quorla.Engine.Scenes;
using Quorla.Engine.Storage;
using Quorla.Game;
using Quorla.Game.Core;
using Quorla.Game.Platform;
using Quorla.Game.Tools.Debug;

namespace Quorla.Desktop;

/// <summary>
/// The composition root: gives the game its data folder, its device and its services. The executable, the tests and the benchmarks
/// each make a host first and then one of these.
/// </summary>
public sealed class App : IDisposable
{
    private const string LogName = "game.log";

    private readonly LogFile log = new();
    private readonly Task<BackendAccess> settingUpBackend;

    /// <exception cref="StartupException">The options name a scene or a tool that does not exist.</exception>
    /// <exception cref="DataFolderException">The data folder cannot be written, or another game or tool has it open.</exception>
    public App(LaunchOptions options, BackendOptions? backend = null)
    {
        Options = options;

        // A scene that is named must be one before the data folder is touched; otherwise the folder is opened while the scenes and
        // templates are still being registered on another thread, which the first frame needs and the folder does not.
        if (options.Scene is { } scene)
        {
            GameSetup.RegisterLayouts();
            if (!Stage.SceneNames.Contains(scene))
            {
                throw new StartupException($"There is no scene '{scene}'. The scenes are: {string.Join(", ", Stage.SceneNames)}.");
            }
        }

        // Without a tool or a scene named it is the game, and the tools need not be looked for.
        (Tool, var device) = Choose(options, options.Tool is null && options.Scene is null ? [] : GameSetup.Tools);
        DataFolder.Open(options.DataFolder);
        log.Open(DataFolder.PathOf(LogName));
        if (options.Scene is null)
        {
            GameSetup.RegisterLayouts();
        }

        Device.Platform = device;
        InputQueue.Profile = Tool is null ? new GameInput() : InputProfile.Plain;
        GameData.AreaVer = options.Edition == Edition.Cn ? GameData.areaVer.Cn : GameData.areaVer.Def;
        SimulatedPhone.Install();
        ParseTest.ReadTestPassword = static () => OwnerOnlyFile.Read(ParseTest.TestPasswordFile);

        // Reading the installation's identity is the first use of the JSON reader, which alone would hold back the first picture by
        // tens of milliseconds; the game's first frames need no answer from the server, and its first call waits here.
        settingUpBackend = Task.Run(() => new BackendAccess(options.Backend, backend));
        Background.Watch(() => settingUpBackend.IsCompletedSuccessfully ? Backend.Link.Settled() : settingUpBackend);
        Phone.InstallBackend(() => Backend.Connection);
    }

    public LaunchOptions Options { get; }

    /// <summary>The tool that runs, named by the options or by its scene; null for the game.</summary>
    public ToolScene? Tool { get; }

    /// <summary>Set up on another thread while the first frames are made; asking for it waits until it is ready.</summary>
    public BackendAccess Backend => settingUpBackend.GetAwaiter().GetResult();

    /// <summary>Asks for the tool's scene, or the one that the options name, or the first. The host's next frame loads it.</summary>
    public void Start() => GameSetup.Start(Tool?.Scene ?? Options.Scene);

    /// <summary>
    /// The tool that the options open, by its name or by its scene, and the device that the game is told of: a tool is worked with a
    /// mouse and a keyboard, so it runs as on a desktop whatever the options say.
    /// </summary>
    /// <exception cref="StartupException">The options name a tool that is not among <paramref name="tools"/>.</exception>
    public static (ToolScene? Tool, DevicePlatform Device) Choose(LaunchOptions options, IReadOnlyList<ToolScene> tools)
    {
        var tool = options.Tool is { } name
            ? tools.FirstOrDefault(tool => tool.Name == name) ?? throw new StartupException($"There is no tool '{name}'. {Describe(tools)}")
            : tools.FirstOrDefault(tool => tool.Scene == options.Scene);
        return (tool, tool is null ? options.Device : DevicePlatform.Desktop);
    }

    public void Dispose()
    {
        // A backend that could not be set up has its failure in the log, from the first call that waited for it.
        if (settingUpBackend.Exception is null)
        {
            Backend.Dispose();
        }

        DataFolder.Close();
        log.Dispose();
    }

    private static string Describe(IReadOnlyList<ToolScene> tools) =>
        tools.Count == 0 ? "There are none yet." : $"The tools are: {string.Join(", ", tools.Select(tool => tool.Name))}.";
}
