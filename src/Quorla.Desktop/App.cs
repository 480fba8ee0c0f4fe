using Quorla.Desktop.Services;
using Quorla.Engine.Hosting;
using Quorla.Engine.Scenes;
using Quorla.Engine.Storage;
using Quorla.Game;
using Quorla.Game.Core;
using Quorla.Game.Platform;

namespace Quorla.Desktop;

/// <summary>
/// The composition root: gives the game its data folder, its device and its services. The executable, the tests and the benchmarks
/// each make a host first and then one of these.
/// </summary>
public sealed class App : IDisposable
{
    private const string LogName = "game.log";

    private readonly LogFile log = new();

    /// <exception cref="StartupException">The options name a scene that does not exist.</exception>
    /// <exception cref="DataFolderException">The data folder cannot be written, or another game has it open.</exception>
    public App(LaunchOptions options, BackendOptions? backend = null)
    {
        Options = options;
        GameSetup.RegisterLayouts();
        if (options.Scene is { } scene && !Stage.SceneNames.Contains(scene))
        {
            throw new StartupException($"There is no scene '{scene}'. The scenes are: {string.Join(", ", Stage.SceneNames)}.");
        }

        DataFolder.Open(options.DataFolder);
        log.Open(DataFolder.PathOf(LogName));
        Device.Platform = options.Device;
        GameData.AreaVer = options.Edition == Edition.Cn ? GameData.areaVer.Cn : GameData.areaVer.Def;
        SimulatedPhone.Install();
        Backend = new(options.Backend, backend);
        Phone.Backend = Backend.Connection;
    }

    public LaunchOptions Options { get; }

    public BackendAccess Backend { get; }

    /// <summary>Asks for the scene that the options name, or the first. The host's next frame loads it.</summary>
    public void Start() => GameSetup.Start(Options.Scene);

    public void Dispose()
    {
        Backend.Dispose();
        DataFolder.Close();
        log.Dispose();
    }
}
