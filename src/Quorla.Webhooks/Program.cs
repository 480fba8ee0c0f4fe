using System.Globalization;
using Quorla.Backend.Functions;
using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Webhooks;

/// <summary>Serves the game's functions to the Parse Server that the environment names, after setting that server up for them.</summary>
internal static class Program
{
    /// <summary>The most of one host's calls that hold locks at once.</summary>
    private const int LockConnections = 100;

    /// <summary>For the functions' reads and writes of the game's own classes.</summary>
    private const int StoreConnections = 40;

    /// <summary>With this alone it prints the paths of the calls that change nothing, a line each, and stops.</summary>
    private const string UnchangingPathsOption = "--unchanging-paths";

    private static async Task<int> Main(string[] arguments)
    {
        if (arguments is [UnchangingPathsOption])
        {
            Console.Out.Write(string.Concat(WebhookHost.UnchangingPaths().Select(path => path + "\n")));
            return 0;
        }

        if (arguments.Length > 0)
        {
            await Console.Error.WriteLineAsync($"usage: Quorla.Webhooks [{UnchangingPathsOption}]");
            return 2;
        }

        // The server's processes, between spaces. The first is set up; the functions' requests go to each in turn.
        var urls = Setting("QUORLA_SERVER_URLS").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var masters = Array.ConvertAll(urls, url => new ParseTransport(
            new ParseSettings(new Uri(url), ParseSettings.QuorlaApplicationId) { MasterKey = Setting("QUORLA_MASTER_KEY") }));
        var operatorKey = new KeyFile(Setting("QUORLA_OPERATOR_KEY_FILE"));
        try
        {
            var functions = new ServerFunctions(TimeProvider.System, Random.Shared);
            var database = new Uri(Setting("QUORLA_DATABASE_URL"));
            await using var lockPool = HostDatabase.Pool(database, LockConnections);
            await using var storePool = HostDatabase.Pool(database, StoreConnections);
            var store = new DatabaseStore(new RestStore(masters), storePool);
            var port = int.Parse(Environment.GetEnvironmentVariable("QUORLA_WEBHOOK_PORT") ?? "0", CultureInfo.InvariantCulture);
            await using var host = new WebhookHost(Setting("QUORLA_WEBHOOK_KEY"), operatorKey.Read, functions, store, new DatabaseLocks(lockPool), port);
            var own = await host.StartAsync();

            // Where there are several hosts, the server calls them all at the one address of what shares its calls among them.
            var shared = Environment.GetEnvironmentVariable("QUORLA_WEBHOOKS_URL") is { Length: > 0 } url ? new Uri(url) : own;
            await new ServerSetup(masters[0], storePool, TimeProvider.System).ApplyAsync(shared);

            // The start script waits for this line.
            Console.WriteLine("ready");
            await host.WaitForShutdownAsync();
            return 0;
        }
        finally
        {
            Array.ForEach(masters, master => master.Dispose());
        }
    }

    private static string Setting(string name) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : throw new InvalidOperationException($"Set {name}.");
}
