using Quorla.ParseClient;

namespace Quorla.Backend.Storage;

/// <summary>The objects of a real Parse Server, reached through a transport that holds its master key.</summary>
public sealed class RestStore(ParseTransport master) : IRecordStore
{
    private static readonly Dictionary<string, object?> Removal = new() { [ParseJson.Operation] = ParseJson.DeleteOperation };

    public Task<List<ParseDocument>> FindAsync(ParseCriteria criteria) => master.FindAsync(criteria);

    public Task<int> CountAsync(ParseCriteria criteria) => master.CountAsync(criteria);

    public async Task<string> CreateAsync(string className, IReadOnlyDictionary<string, object?> fields) =>
        (await master.SendAsync(HttpMethod.Post, ParseTransport.PathOf(className), fields.Where(field => field.Value != null))).Id();

    public Task UpdateAsync(string className, string objectId, IReadOnlyDictionary<string, object?> fields)
    {
        var body = fields.ToDictionary(field => field.Key, field => field.Value ?? Removal);
        return master.SendAsync(HttpMethod.Put, ParseTransport.PathOf(className, objectId), body);
    }

    public Task DeleteAsync(string className, string objectId) =>
        master.SendAsync(HttpMethod.Delete, ParseTransport.PathOf(className, objectId));
}
