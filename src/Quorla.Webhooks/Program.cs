using Quorla.Backend.Functions;
using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Webhooks;

/// <summary>Serves the game's functions to the Parse Server that the environment names, after setting that server up for them.</summary>
internal static class Program
{
    private static async Task Main()
    {
        // The server's processes, between spaces. The first sets the server up; the functions' requests go to each in turn.
        var urls = Setting("QUORLA_SERVER_URLS").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var masters = Array.ConvertAll(urls, url => new ParseTransport(
            new ParseSettings(new Uri(url), ParseSettings.QuorlaApplicationId) { MasterKey = Setting("QUORLA_MASTER_KEY") }));
        var operatorKey = new KeyFile(Setting("QUORLA_OPERATOR_KEY_FILE"));
        try
        {
            var functions = new ServerFunctions(TimeProvider.System, Random.Shared);
            await using var host = new WebhookHost(Setting("QUORLA_WEBHOOK_KEY"), operatorKey.Read, functions, new RestStore(masters));
            await new ServerSetup(masters[0]).ApplyAsync(await host.StartAsync());

            // The start script waits for this line.
            Console.WriteLine("ready");
            await host.WaitForShutdownAsync();
        }
        finally
        {
            Array.ForEach(masters, master => master.Dispose());
        }
    }

    private static string Setting(string name) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : throw new InvalidOperationException($"Set {name}.");
}
