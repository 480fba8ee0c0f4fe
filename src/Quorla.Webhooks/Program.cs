using Quorla.Backend.Functions;
using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Webhooks;

/// <summary>Serves the game's functions to the Parse Server that the environment names, after setting that server up for them.</summary>
internal static class Program
{
    private static async Task Main()
    {
        var server = new ParseSettings(new Uri(Setting("QUORLA_SERVER_URL")), ParseSettings.QuorlaApplicationId)
        {
            OperatorKey = Setting("QUORLA_OPERATOR_KEY"),
        };
        using var master = new ParseTransport(server);

        var functions = new ServerFunctions(TimeProvider.System, Random.Shared);
        await using var host = new WebhookHost(Setting("QUORLA_WEBHOOK_KEY"), functions, new RestStore(master));
        await new ServerSetup(master).ApplyAsync(await host.StartAsync());

        // The start script waits for this line.
        Console.WriteLine("ready");
        await host.WaitForShutdownAsync();
    }

    private static string Setting(string name) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : throw new InvalidOperationException($"Set {name}.");
}
