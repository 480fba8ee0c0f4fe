using Quorla.Backend.Embedded;
using Quorla.Engine.Hosting;
using Quorla.Engine.Scenes;
using Quorla.Engine.Storage;
using Quorla.Game.Platform;
using Quorla.Game.UI;
using Quorla.ParseClient;

namespace Quorla.Desktop.Services;

/// <summary>The game's way to its backend: over the simulated phone's network, to the embedded server or a named one.</summary>
public sealed class BackendAccess : IDisposable
{
    private const string InstallationKey = "installation";

    /// <summary>How long the end of the program waits for the last saves and the log-out.</summary>
    private static readonly TimeSpan Farewell = TimeSpan.FromSeconds(3);

    public BackendAccess(Uri? address, BackendOptions? options)
    {
        var operatorKey = OperatorKeyFile.Read();
        options ??= new(new()
        {
            DatabasePath = DataFolder.PathOf(BackendOptions.DatabaseName),
            Clock = Clock.Wall,
            OnError = failure => Log.Error("The embedded server failed.", failure),
            OperatorKey = operatorKey,
        });
        Server = address is null ? new EmbeddedServer(options.Embedded with { OnDamage = TellOfDamage }) : null;
        if (address is not null && operatorKey is not null && !OperatorKeyFile.MayTravelTo(address))
        {
            Log.Warning("The operator key is not sent to a server on another machine without https: the operator functions stay closed.");
            operatorKey = null;
        }

        // A redirect would carry the session token to whichever host it names.
        Link = new(Server ?? (HttpMessageHandler)new SocketsHttpHandler { AllowAutoRedirect = false }, () => Connection!.Idle);
        var settings = address is null ? EmbeddedServer.ClientSettings : new(address, ParseSettings.QuorlaApplicationId);
        Connection = new(settings with
        {
            InstallationId = InstallationId(),
            Timeout = options.Timeout ?? settings.Timeout,
            OperatorKey = operatorKey,
        }, Link);
    }

    /// <summary>None when the game speaks to another server.</summary>
    public EmbeddedServer? Server { get; }

    public BackendLink Link { get; }

    public ParseConnection Connection { get; }

    public void Dispose()
    {
        Link.Settled().Wait(Farewell);
        Connection.Dispose();
        Link.Dispose();
    }

    // The player hears of it once, since the gems and the cloud save of this machine live in that file alone.
    private static void TellOfDamage(Exception damage, bool restored)
    {
        Log.Warning(restored ? "The backend's database was damaged and its backup restored." : "The backend's database was damaged; it starts empty.", damage);
        Background.Post(() => UIMessage.Instance.ShowMessage((restored ? BackendCaptions.Restored : BackendCaptions.Lost).Text, skip: true));
    }

    private static string InstallationId()
    {
        if (Phone.SecureStorage.Get(InstallationKey).Length == 0)
        {
            Phone.SecureStorage.Set(InstallationKey, Guid.NewGuid().ToString());
        }

        return Phone.SecureStorage.Get(InstallationKey);
    }
}
