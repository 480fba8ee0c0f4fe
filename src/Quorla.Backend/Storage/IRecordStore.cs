using Quorla.ParseClient;

namespace Quorla.Backend.Storage;

/// <summary>The stored objects as the server's own code sees them: no access list stands in its way.</summary>
public interface IRecordStore
{
    Task<List<ParseDocument>> FindAsync(ParseCriteria criteria);

    Task<int> CountAsync(ParseCriteria criteria);

    /// <summary>Returns the new object's id.</summary>
    Task<string> CreateAsync(string className, IReadOnlyDictionary<string, object?> fields);

    /// <summary>Sets the given fields and leaves the others; null removes one. A user's password is stored as its hash.</summary>
    Task UpdateAsync(string className, string objectId, IReadOnlyDictionary<string, object?> fields);

    /// <summary>Adds to an int field in one step, however many add to it at once. Absent, it counts as 0.</summary>
    Task IncrementAsync(string className, string objectId, string field, int amount);

    Task DeleteAsync(string className, string objectId);

    /// <summary>Deletes the objects that are still there, as many in one step as the store can, and returns their number.</summary>
    Task<int> DeleteEachAsync(string className, IReadOnlyCollection<string> objectIds);
}
