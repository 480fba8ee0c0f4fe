using Quorla.ParseClient;

namespace Quorla.Backend.Storage;

/// <summary>
/// The objects of a real Parse Server, reached through transports that hold its master key. Given the processes of one server on one
/// database, it sends its requests to each in turn.
/// </summary>
public sealed class RestStore(params ParseTransport[] masters) : IRecordStore
{
    private uint turns;

    private static readonly Dictionary<string, object?> Removal = new() { [ParseJson.Operation] = ParseJson.DeleteOperation };

    public Task<List<ParseDocument>> FindAsync(ParseCriteria criteria) => Next.FindAsync(criteria);

    public Task<int> CountAsync(ParseCriteria criteria) => Next.CountAsync(criteria);

    public async Task<string> CreateAsync(string className, IReadOnlyDictionary<string, object?> fields) =>
        (await Next.SendAsync(HttpMethod.Post, ParseTransport.PathOf(className), fields.Where(field => field.Value != null))).Id();

    public Task UpdateAsync(string className, string objectId, IReadOnlyDictionary<string, object?> fields)
    {
        var body = fields.ToDictionary(field => field.Key, field => field.Value ?? Removal);
        return Next.SendAsync(HttpMethod.Put, ParseTransport.PathOf(className, objectId), body);
    }

    public Task IncrementAsync(string className, string objectId, string field, int amount)
    {
        var increment = new Dictionary<string, object?>
        {
            [ParseJson.Operation] = ParseJson.IncrementOperation,
            [ParseJson.IncrementAmount] = amount,
        };
        var body = new Dictionary<string, object?> { [field] = increment };
        return Next.SendAsync(HttpMethod.Put, ParseTransport.PathOf(className, objectId), body);
    }

    public Task DeleteAsync(string className, string objectId) =>
        Next.SendAsync(HttpMethod.Delete, ParseTransport.PathOf(className, objectId));

    private ParseTransport Next => masters[Interlocked.Increment(ref turns) % masters.Length];
}
