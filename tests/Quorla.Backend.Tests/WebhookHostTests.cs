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
        using var server = MemoryServer.Create(masterKey: "server only");
        var player = server.Connect();
        await player.SignUpAsync("wren", "secret");
        using var master = new ParseTransport(EmbeddedServer.ClientSettings with { MasterKey = "server only" }, server);
        var functions = new ServerFunctions(TimeProvider.System, Random.Shared);
        await using var host = new WebhookHost("the key", () => "staff only", functions, new RestStore(master));
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = await host.StartAsync() };
        http.DefaultRequestHeaders.Add(ParseHeaders.WebhookKey, webhookKey);

        // The server's master key makes no operator of a call: the hook says so of every request that carries it.
        var hook = $$$"""{"master":true,"headers":{{{{headers}}}},"params":{"userId":"{{{player.UserId()}}}"}}""";
        using var response = await http.PostAsync("functions/DelUser", new StringContent(hook));

        Assert.Equal(expected, response.StatusCode);
        Assert.Equal(!deleted, await server.Connect().UsernameExistsAsync("wren"));
    }

    [Fact]
    public async Task The_address_whose_calls_a_balancer_may_send_twice_answers_what_changes_nothing_and_refuses_the_rest()
    {
        using var server = MemoryServer.Create(masterKey: "server only");
        var player = server.Connect();
        await player.SignUpAsync("wren", "secret");
        using var master = new ParseTransport(EmbeddedServer.ClientSettings with { MasterKey = "server only" }, server);
        var functions = new ServerFunctions(TimeProvider.System, Random.Shared);
        await using var host = new WebhookHost("the key", () => "staff only", functions, new RestStore(master));
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = await host.StartAsync() };
        http.DefaultRequestHeaders.Add(ParseHeaders.WebhookKey, "the key");
        var hook = $$$"""{"master":true,"params":{"userId":"{{{player.UserId()}}}"}}""";

        async Task<ParseDocument> CallAsync(string path)
        {
            using var response = await http.PostAsync(path, new StringContent(hook));
            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
            return ParseJson.Read(await response.Content.ReadAsStringAsync());
        }

        Assert.Equal(6, (await CallAsync($"{WebhookHost.ReadsPath}/getServerTime")).Get<string>("success").Split(',').Length);
        Assert.Contains("DelUser", (await CallAsync($"{WebhookHost.ReadsPath}/DelUser")).Get<string>("error"));
        Assert.True(await server.Connect().UsernameExistsAsync("wren"));
    }
}
