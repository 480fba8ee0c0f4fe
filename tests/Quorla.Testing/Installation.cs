using System.Runtime.CompilerServices;
using System.Runtime.Versioning;
using Quorla.Desktop.Services;
using Quorla.Desktop;
using Quorla.Testing.Isolation;

namespace Quorla.Testing;

/// <summary>
/// A temporary data folder on which the game can be started any number of times, each run as <see cref="Fresh"/> describes.
/// The calendar goes on from one run to the next, and so do captured locals of plain types (numbers, texts, lists of those).
/// </summary>
public sealed class Installation(Setup? setup = null) : IDisposable
{
    public string DataFolder { get; } = Directory.CreateTempSubdirectory("quorla-test-").FullName;

    /// <summary>For the next run.</summary>
    public Setup Setup { get; set; } = setup ?? new Setup();

    public void Run(Action body)
    {
        RefuseAsync(body);
        Run(_ => body());
    }

    /// <summary>Starts the game, runs the body and quits.</summary>
    public void Run(Action<Player> body)
    {
        RefuseAsync(body);
        var next = Setup with { DataFolder = DataFolder };
        var endDate = next.Date;
        FreshStart.Run(() => endDate = Play(next, body));
        Setup = Setup with { Date = endDate };
    }

    public void Dispose() => Directory.Delete(DataFolder, recursive: true);

    /// <summary>Keeps the test server's operator key in the data folder, readable by its owner alone, as a makers' machine does.</summary>
    [UnsupportedOSPlatform("windows")]
    public Installation WithOperatorKey(string key = "operator")
    {
        var path = Path.Combine(DataFolder, OperatorKeyFile.Name);
        File.WriteAllText(path, key + "\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return this;
    }

    private static DateTime Play(Setup setup, Action<Player> body)
    {
        using var host = new HeadlessHost(setup.Screen.Width, setup.Screen.Height, setup.Date, setup.Seed);
        host.SystemLanguage = setup.Language;
        using var app = new App(setup, BackendOf(setup, host));
        if (setup.Scene is not null || setup.Tool is not null)
        {
            app.Start();
            host.Step();
        }

        body(new Player(host, app));
        host.Close();
        return host.Calendar.UtcNow;
    }

    /// <summary>Quick to log in, the same at every run, and with no time-out that a loaded machine could reach.</summary>
    private static BackendOptions BackendOf(Setup setup, HeadlessHost host) => new(
        new()
        {
            DatabasePath = setup.Database ?? Path.Combine(setup.DataFolder, BackendOptions.DatabaseName),
            Clock = host.Calendar,
            Random = new(setup.Seed),
            PasswordIterations = 1,
            OperatorKey = "operator",

            // The game never holds it: the tests look at and plant rows with it.
            MasterKey = "master",
            OnError = failure => Log.Error("The embedded server failed.", failure),
        },
        Timeout: TimeSpan.FromHours(1));

    private static void RefuseAsync(Delegate body)
    {
        if (body.Method.IsDefined(typeof(AsyncStateMachineAttribute), inherit: false))
        {
            throw new ArgumentException("Nothing would wait for an async body: let frames pass until the task is done.", nameof(body));
        }
    }
}
