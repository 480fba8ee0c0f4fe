using Quorla.ParseClient;

namespace Quorla.Backend.Storage;

/// <summary>
/// The objects of a real Parse Server, reached through transports that hold its master key. Given the processes of one server on one
/// database, it sends its requests to each in turn.
/// </summary>
public sealed class RestStore(params ParseTransport[] masters) : IRecordStore
{
    /// <summary>How many requests of one call it sends at once, so as not to crowd out the other callers.</summary>
    private const int RequestsAtOnce = 4;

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

    /// <summary>One request for each, a few at once.</summary>
    public async Task<int> DeleteEachAsync(string className, IReadOnlyCollection<string> objectIds)
    {
        var deleted = 0;
        foreach (var some in objectIds.Chunk(RequestsAtOnce))
        {
            var gone = await Task.WhenAll(some.Select(async id =>
            {
                try
                {
                    await DeleteAsync(className, id);
                    return true;
                }
                catch (ParseException missing) when (missing.Code == ParseErrorCode.ObjectNotFound)
                {
                    return false;
                }
            }));
            deleted += gone.Count(wasThere => wasThere);
        }

        return deleted;
    }

    private ParseTransport Next => masters[Interlocked.Increment(ref turns) % masters.Length];
}
