using System.Text;
using Quorla.Backend.Embedded;
using Quorla.ParseClient;

namespace Quorla.Backend.Tests.Support;

/// <summary>
/// The base of the tests that both servers must pass. They run against a new embedded server each, or, when QUORLA_TEST_SERVER_URL
/// names one, all against the same real server: so each test makes its own users, songs and codes.
/// </summary>
public abstract class ContractTest : IDisposable
{
    protected const string Password = "correct horse";

    protected static readonly string OperatorKey = Environment.GetEnvironmentVariable("QUORLA_OPERATOR_KEY") ?? "staff only";

    // A real server's tests run on its machine, where its master key lies.
    protected static readonly string MasterKey = Environment.GetEnvironmentVariable("QUORLA_MASTER_KEY") ?? "server only";

    private static readonly string? RealUrl = Environment.GetEnvironmentVariable("QUORLA_TEST_SERVER_URL");
    private static int lastNumber = Random.Shared.Next(int.MaxValue / 2);
    private static int songsTaken;

    private readonly HttpMessageHandler server;
    private readonly ParseSettings settings;

    protected ContractTest()
    {
        server = RealUrl != null ? new SocketsHttpHandler() : MemoryServer.Create(OperatorKey, MasterKey);
        settings = EmbeddedServer.ClientSettings with { Timeout = TimeSpan.FromMinutes(2) };
        settings = RealUrl != null ? settings with { ServerUrl = new Uri(RealUrl) } : settings;
        Operator = Connect(operatorKey: OperatorKey);
        Master = new(settings with { MasterKey = MasterKey }, server);
        Desk = new OperatorDesk(Operator);
    }

    /// <summary>Holds the operator key, which opens the operator functions alone.</summary>
    protected ParseConnection Operator { get; }

    /// <summary>Holds the server's own master key, which passes every check: for planting rows and looking at them.</summary>
    protected ParseConnection Master { get; }

    protected OperatorDesk Desk { get; }

    public void Dispose()
    {
        server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A song or mission number that no other test uses.</summary>
    protected static int NewNumber() => Interlocked.Increment(ref lastNumber);

    /// <summary>
    /// A song whose boards of the <see cref="PlayerExtensions.Upload"/> difficulty no other test of this run uses. The boards exist
    /// only for the catalogue's songs, so there are few: they go from the last song down, since the game's journeys play the first.
    /// </summary>
    protected static int NewSong()
    {
        var songs = Catalogue.Shipped.Charts.Where(chart => chart.Difficulty == PlayerExtensions.UploadDifficulty)
            .Select(chart => chart.Song).OrderDescending().ToList();
        var taken = Interlocked.Increment(ref songsTaken);
        return taken < songs.Count ? songs[taken - 1] : throw new InvalidOperationException("The tests have used up the songs' boards.");
    }

    protected static string NewName() => $"player{NewNumber()}@example.com";

    protected ParseConnection Connect(string? installation = null, string? operatorKey = null) =>
        new(settings with { InstallationId = installation ?? $"device{NewNumber()}", OperatorKey = operatorKey }, server);

    protected async Task<ParseConnection> NewPlayerAsync(int? gems = null)
    {
        var player = Connect();
        await player.SignUpAsync(NewName(), Password);
        if (gems != null)
        {
            await Desk.CreditGemsAsync(player.UserId(), gems.Value);
        }

        return player;
    }

    /// <summary>Whether the tests run against a real Parse Server, which answers routes that the embedded one has not.</summary>
    protected static bool IsReal => RealUrl != null;

    /// <summary>Sends what the client library never would.</summary>
    protected Task<HttpResponseMessage> SendRawAsync(ParseConnection sender, string method, string path, string? body = null) =>
        SendRawAsync(method, path, [(ParseHeaders.SessionToken, sender.SessionToken)], body);

    /// <summary>Sends what the client library never would, with these headers beside the application's id.</summary>
    protected async Task<HttpResponseMessage> SendRawAsync(
        string method, string path, IEnumerable<(string Name, string? Value)> headers, string? body = null)
    {
        using var http = new HttpClient(server, disposeHandler: false);
        using var request = new HttpRequestMessage(new HttpMethod(method), $"{settings.ServerUrl.AbsoluteUri.TrimEnd('/')}/{path}");
        request.Headers.Add(ParseHeaders.ApplicationId, settings.ApplicationId);
        foreach (var (name, value) in headers)
        {
            request.Headers.Add(name, value);
        }

        // A real server drops the connection after some refusals, and the next request must not find it in the pool.
        request.Headers.ConnectionClose = true;
        request.Content = body == null ? null : new StringContent(body, Encoding.UTF8, "application/json");
        return await http.SendAsync(request);
    }
}
