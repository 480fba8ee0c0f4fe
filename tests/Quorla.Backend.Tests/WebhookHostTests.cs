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
    [Theory]
    [InlineData(null, HttpStatusCode.Forbidden)]
    [InlineData("a guess", HttpStatusCode.Forbidden)]
    [InlineData("the key", HttpStatusCode.OK)]
    public async Task A_call_is_believed_only_with_the_webhook_key(string? key, HttpStatusCode expected)
    {
        using var server = MemoryServer.Create("staff only");
        var player = server.Connect();
        await player.SignUpAsync("wren", "secret");
        using var master = new ParseTransport(EmbeddedServer.ClientSettings with { OperatorKey = "staff only" }, server);
        await using var host = new WebhookHost("the key", new ServerFunctions(TimeProvider.System, Random.Shared), new RestStore(master));
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = await host.StartAsync() };
        http.DefaultRequestHeaders.Add(ParseHeaders.WebhookKey, key);

        var hook = $$$"""{"master":true,"params":{"userId":"{{{player.UserId()}}}"}}""";
        using var response = await http.PostAsync("functions/DelUser", new StringContent(hook));

        Assert.Equal(expected, response.StatusCode);
        Assert.Equal(expected != HttpStatusCode.OK, await server.Connect().UsernameExistsAsync("wren"));
    }
}
