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
    private static int Main(string[] arguments) => CommandLine.Run(arguments, Console.Error, Play);

    private static int Play(LaunchOptions options)
    {
        try
        {
            // The window first: without a display the data folder is left as it is.
            using var host = new WindowHost(GameSetup.Title, options.Screen.Width, options.Screen.Height);
            using var app = new App(options);
            if (Resources.Picture(IconName) is { } icon)
            {
                host.SetIcon(icon);
            }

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
}
