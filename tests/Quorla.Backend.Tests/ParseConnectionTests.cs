/*
 * Checks how a client connection copes with a silent server, a broken network and a log-out that
 * overtakes a sign-up. Each test talks to an in-memory server through Network, which awaits its
 * Before function ahead of each request, so a test holds, fails or releases traffic by setting
 * Before.
 */
using Quorla.Backend.Embedded;
using Quorla.Backend.Tests.Support;
using Quorla.ParseClient;

namespace Quorla.Backend.Tests;

public sealed class ParseConnectionTests : IDisposable
{
    private readonly Network network = new() { InnerHandler = MemoryServer.Create() };

    /// <summary>
    /// Disposing a delegating handler also disposes the server behind it.
    /// </summary>
    public void Dispose() => network.Dispose();

    [Fact]
    public async Task Requests_to_a_silent_server_all_time_out()
    {
        // The wait ends only when the request's token is cancelled, here by the client's timeout
        // of 50 ms.
        network.Before = deadline => Task.Delay(Timeout.Infinite, deadline);
        using var client = new ParseConnection(EmbeddedServer.ClientSettings with { Timeout = TimeSpan.FromMilliseconds(50) }, network);

        var calls = Enumerable.Range(0, 3).Select(_ => client.Call("getServerTime")).ToList();
        // Awaiting the calls themselves would throw at the first failure; this waits for all
        // three, and their exceptions are read afterwards.
        await client.Idle;

        Assert.All(calls, call => Assert.Equal(ParseErrorCode.Timeout, Assert.IsType<ParseException>(call.Exception?.InnerException).Code));
    }

    [Fact]
    public async Task A_failed_save_keeps_its_changes_for_the_next()
    {
        using var client = new ParseConnection(EmbeddedServer.ClientSettings, network);
        var user = await client.SignUpAsync("wren", "secret");
        user["coin"] = 5;

        network.Before = _ => throw new HttpRequestException("Unplugged.");
        Assert.Equal(ParseErrorCode.ConnectionFailed, (await Assert.ThrowsAsync<ParseException>(user.SaveAsync)).Code);

        network.Before = _ => Task.CompletedTask;
        // Adds to the 5 that was never saved: 5 + 2 = 7. Had the failed save dropped its change,
        // the fetched value would not be 7.
        user.Increment("coin", 2);
        await user.SaveAsync();
        await user.FetchAsync();
        Assert.Equal(7, user.Get<int>("coin"));
    }

    [Fact]
    public async Task A_log_out_overrules_a_log_in_that_is_still_under_way()
    {
        var released = new TaskCompletionSource();
        network.Before = _ => released.Task;
        using var client = new ParseConnection(EmbeddedServer.ClientSettings, network);

        _ = client.SignUpAsync("wren", "secret");
        // Called while the sign-up is still held by the network, so the sign-up's answer can come
        // only after the log-out was asked for.
        var logOut = client.LogOutAsync();
        released.SetResult();
        await logOut;

        Assert.Null(client.CurrentUser);
        Assert.Null(await client.GetCurrentSessionAsync());
    }

    private sealed class Network : DelegatingHandler
    {
        public Func<CancellationToken, Task> Before { get; set; } = _ => Task.CompletedTask;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            await Before(cancellationToken);
            return await base.SendAsync(request, cancellationToken);
        }
    }
}
