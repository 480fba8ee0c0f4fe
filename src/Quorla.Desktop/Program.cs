using Quorla.Engine.Hosting;
using Quorla.Engine.Storage;
using Quorla.Game;

namespace Quorla.Desktop;

/// <summary>The executable: the game in a window.</summary>
internal static class Program
{
    private const int CannotStart = 1;
    private const string IconName = "Art/AppIcon";

    [STAThread]
    private static int Main(string[] arguments)
    {
        // The arguments are read on a thread of their own while this one looks for the display, which takes longer: behind the work
        // that the pool's few threads start with, they would be read only after it.
        LaunchOptions? launching = null;
        var reading = Task.Factory.StartNew(
            () => CommandLine.Run(arguments, Console.Error, options =>
            {
                launching = options;
                return 0;
            }),
            TaskCreationOptions.LongRunning);
        GameSetup.BeginRegisteringLayouts();
        GameSetup.BeginReadingFirstData();
        WindowHost.StartVideoAhead(GameSetup.Title);
        var exitCode = reading.GetAwaiter().GetResult();
        return launching is { } options ? Play(options) : exitCode;
    }

    private static int Play(LaunchOptions options)
    {
        try
        {
            var (host, app) = Open(options);
            using var closing = host;
            using var ending = app;
            // Reading the picture on the main thread would hold back the first frame.
            Background.Run(() => Resources.Picture(IconName), icon =>
            {
                if (icon is not null)
                {
                    host.SetIcon(icon);
                }
            });

            app.Start();
            host.Run();
            return 0;
        }
        catch (Exception refusal) when (refusal is StartupException or DataFolderException)
        {
            Console.Error.WriteLine(refusal.Message);
            return CannotStart;
        }
    }

    /// <summary>
    /// The display first: without one the data folder is left as it is. The game is then set up while the window opens, which would
    /// otherwise hold back the first picture by the time the data folder and the embedded server take.
    /// </summary>
    private static (WindowHost Host, App App) Open(LaunchOptions options)
    {
        App? app = null;
        try
        {
            var host = new WindowHost(GameSetup.Title, options.Screen.Width, options.Screen.Height, () => app = new App(options));
            return (host, app!);
        }
        catch
        {
            app?.Dispose();
            throw;
        }
    }
}
