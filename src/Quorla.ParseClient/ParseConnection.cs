namespace Quorla.ParseClient;

/// <summary>
/// One installation's client of a Parse Server. Every call returns at once; its requests take effect in the order they were issued,
/// and a request that fails faults its task with a <see cref="ParseException"/>. Nothing is retried and nothing is kept on disk.
/// </summary>
/// <param name="settings">The server and this installation's identity.</param>
/// <param name="handler">Answers in place of the network; the caller keeps ownership of it.</param>
public sealed partial class ParseConnection(ParseSettings settings, HttpMessageHandler? handler = null) : IDisposable
{
    private readonly RequestQueue queue = new(settings.Timeout);
    private readonly ParseTransport transport = new(settings, handler);

    /// <summary>Completes, never faulted, once every request issued so far has ended.</summary>
    public Task Idle => queue.Idle;

    /// <summary>Whether its requests carry an operator key, which the server's operator functions still have to accept.</summary>
    public bool HoldsOperatorKey => settings.OperatorKey is { Length: > 0 };

    /// <summary>An object that the server learns of at its first save.</summary>
    public ParseObject NewObject(string className) =>
        className == ParseNames.UserClass ? new ParseUser(this) : new ParseObject(this, className);

    public ParseQuery Query(string className) => new(this, new ParseCriteria(className));

    /// <summary>
    /// A search that the server's operator functions answer, past the rows' owners, for the classes that the staff's pages read.
    /// It needs the operator key: the key opens no class itself.
    /// </summary>
    public ParseQuery StaffQuery(string className) => new(this, new ParseCriteria(className), byStaff: true);

    /// <summary>Faults with <see cref="ParseErrorCode.ObjectNotFound"/> when there is no such object that the caller may read.</summary>
    public Task<ParseObject> GetObjectAsync(string className, string objectId) => Enqueue(async exchange =>
        Materialize(className, await exchange.SendAsync(HttpMethod.Get, ParseTransport.PathOf(className, objectId))));

    /// <summary>Calls a server function and delivers its text, which may be empty.</summary>
    /// <param name="name">The function.</param>
    /// <param name="parameters">Texts, numbers, booleans, dates and arrays of them, copied before this call returns.</param>
    public Task<string> CallFunctionAsync(string name, IEnumerable<KeyValuePair<string, object>>? parameters = null)
    {
        var body = ParseJson.Copy(parameters ?? new Dictionary<string, object>());
        return Enqueue(exchange => exchange.CallAsync(name, body));
    }

    /// <summary>Fetches the server's configuration values.</summary>
    public Task<ParseDocument> GetConfigAsync() => Enqueue(async exchange =>
        (await exchange.SendAsync(HttpMethod.Get, "config")).GetOrDefault("params", ParseDocument.Empty));

    public void Dispose() => transport.Dispose();

    internal Task<T> Enqueue<T>(Func<Exchange, Task<T>> request) =>
        queue.Enqueue(deadline => request(new Exchange(transport, tokenInTurn, deadline)));

    internal ParseObject Materialize(string className, ParseDocument row)
    {
        var found = NewObject(className);
        found.Load(row);
        return found;
    }
}
