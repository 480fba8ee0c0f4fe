using Quorla.Desktop;
using Quorla.Engine.Hosting;
using Quorla.Game;
using Quorla.Testing;

namespace Quorla.Benchmarks;

/// <summary>The game, newly installed, in a real window of 1280x720, with nothing on the stage yet. One a process.</summary>
internal sealed class WindowedGame : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    private readonly Installation installation = new();

    public WindowedGame()
    {
        Host = new WindowHost(GameSetup.Title, Width, Height) { SyncsWithDisplay = false };
        App = new App(new LaunchOptions { DataFolder = installation.DataFolder, Screen = (Width, Height) });
    }

    public WindowHost Host { get; }

    public App App { get; }

    /// <summary>Runs frames, at 60 a second, and answers what each cost.</summary>
    public List<FrameCost> RunFrames(int count) => [.. Enumerable.Range(0, count).Select(_ => Host.RunFrame())];

    public void Dispose()
    {
        App.Dispose();
        Host.Dispose();
        installation.Dispose();
    }
}
