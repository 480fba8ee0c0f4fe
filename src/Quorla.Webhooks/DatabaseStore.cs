using Npgsql;
using Quorla.Backend.Schema;
using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Webhooks;

/// <summary>
/// The server's objects through its REST API, but for deletions of many at once, which go to its database in one statement a step:
/// one request a row would crowd out the players' own. Parse Server keeps no copy of the objects of its database, and the game gives
/// it nothing to do on a deletion, so both ways leave the same.
/// </summary>
public sealed class DatabaseStore(IRecordStore rest, NpgsqlDataSource database) : IRecordStore
{
    public Task<List<ParseDocument>> FindAsync(ParseCriteria criteria) => rest.FindAsync(criteria);

    public Task<int> CountAsync(ParseCriteria criteria) => rest.CountAsync(criteria);

    public Task<string> CreateAsync(string className, IReadOnlyDictionary<string, object?> fields) => rest.CreateAsync(className, fields);

    public Task UpdateAsync(string className, string objectId, IReadOnlyDictionary<string, object?> fields) =>
        rest.UpdateAsync(className, objectId, fields);

    public Task IncrementAsync(string className, string objectId, string field, int amount) =>
        rest.IncrementAsync(className, objectId, field, amount);

    public Task DeleteAsync(string className, string objectId) => rest.DeleteAsync(className, objectId);

    /// <summary>The server's own classes keep more than their rows, so only the game's go straight to the database.</summary>
    public async Task<int> DeleteEachAsync(string className, IReadOnlyCollection<string> objectIds)
    {
        var schema = GameSchema.Of(className);
        if (schema == GameSchema.User || schema == GameSchema.Session)
        {
            return await rest.DeleteEachAsync(className, objectIds);
        }

        // The name is one that the schema knows, and a table's name is its class's.
        await using var delete = database.CreateCommand($"DELETE FROM \"{schema.Name}\" WHERE \"{ParseNames.ObjectId}\" = ANY($1)");
        delete.Parameters.Add(new NpgsqlParameter { Value = objectIds.ToArray() });
        return await delete.ExecuteNonQueryAsync();
    }
}
