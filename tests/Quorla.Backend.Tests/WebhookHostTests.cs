/*
 * Posts a DelUser hook to a webhook host and looks at two things: the HTTP status, which depends
 * on the webhook key, and whether the player is gone, which depends on the operator key as well.
 * Each case starts a HostOfWren of its own, with an embedded server, one signed-up player and a
 * client that presents the case's webhook key, so a deletion in one case cannot touch the next.
 */
using System.Net;
using Quorla.Backend.Embedded;
using Quorla.Backend.Functions;
using Quorla.Backend.Storage;
using Quorla.Backend.Tests.Support;
using Quorla.ParseClient;
using Quorla.Webhooks;

namespace Quorla.Backend.Tests;

public sealed class WebhookHostTests
{
    /// <summary>
    /// Holds the JSON name with its quotes, so that a case can append a value and still be the
    /// constant that an attribute needs.
    /// </summary>
    private const string OperatorKeyHeader = "\"x-quorla-operator-key\"";

    [Theory]
    [InlineData(null, OperatorKeyHeader + ":\"staff only\"", HttpStatusCode.Forbidden, false)]
    [InlineData("a guess", OperatorKeyHeader + ":\"staff only\"", HttpStatusCode.Forbidden, false)]
    [InlineData("the key", OperatorKeyHeader + ":\"staff only\"", HttpStatusCode.OK, true)]
    [InlineData("the key", OperatorKeyHeader + ":\"the old key\"", HttpStatusCode.OK, false)]
    [InlineData("the key", OperatorKeyHeader + ":\"STAFF ONLY\"", HttpStatusCode.OK, false)]
    [InlineData("the key", "\"x-parse-master-key\":\"staff only\"", HttpStatusCode.OK, false)]
    [InlineData("the key", "", HttpStatusCode.OK, false)]
    public async Task A_call_is_believed_only_with_the_webhook_key_and_is_an_operators_only_with_the_operator_key(
        string? webhookKey, string headers, HttpStatusCode expected, bool deleted)
    {
        await using var host = await HostOfWren.StartAsync(webhookKey);

        // The server's master key makes no operator of a call: the hook says so of every request that carries it.
        var hook = $$$"""{"master":true,"headers":{{{{headers}}}},"params":{"userId":"{{{host.Wren}}}"}}""";
        // With three dollar signs a value stands in three braces, so the fourth pair around the
        // headers is the JSON object's own; the case without headers sends an empty object.
        using var response = await host.Http.PostAsync("functions/DelUser", new StringContent(hook));

        // A call with the right webhook key gets 200 even when it deletes nothing, as with "STAFF
        // ONLY" in capitals, so the status alone does not tell whether it passed for an
        // operator's.
        Assert.Equal(expected, response.StatusCode);
        Assert.Equal(!deleted, await host.WrenExistsAsync());
    }

    /// <summary>A webhook host with the key "the key" and the operator key "staff only", on an embedded server with one player.</summary>
    private sealed class HostOfWren : IAsyncDisposable
    {
        private readonly EmbeddedServer server = MemoryServer.Create(masterKey: "server only");
        private ParseTransport master = null!;
        private WebhookHost host = null!;

        /// <summary>The player's id.</summary>
        public string Wren { get; private set; } = "";

        /// <summary>Presents the webhook key given, if any.</summary>
        public HttpClient Http { get; private set; } = null!;

        /// <summary>
        /// A factory, because a constructor cannot await. The player signs up first, since the hook
        /// needs an id to name.
        /// </summary>
        public static async Task<HostOfWren> StartAsync(string? webhookKey)
        {
            var started = new HostOfWren();
            var player = started.server.Connect();
            await player.SignUpAsync("wren", "secret");
            started.Wren = player.UserId();
            started.master = new ParseTransport(EmbeddedServer.ClientSettings with { MasterKey = "server only" }, started.server);
            var functions = new ServerFunctions(TimeProvider.System, Random.Shared);
            started.host = new WebhookHost("the key", () => "staff only", functions, new RestStore(started.master));
            started.Http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = await started.host.StartAsync() };
            started.Http.DefaultRequestHeaders.Add(ParseHeaders.WebhookKey, webhookKey);
            return started;
        }

        /// <summary>
        /// Asks on a new connection whether the name is still taken, so the answer comes from the
        /// server and not from anything the signed-up connection remembers.
        /// </summary>
        public Task<bool> WrenExistsAsync() => server.Connect().UsernameExistsAsync("wren");

        public async ValueTask DisposeAsync()
        {
            // The host is stopped before the transport that its functions store through, and the
            // server goes last because both this transport and WrenExistsAsync talk to it.
            Http?.Dispose();
            if (host != null)
            {
                await host.DisposeAsync();
            }

            master?.Dispose();
            server.Dispose();
        }
    }
}
