using Quorla.ParseClient;

namespace Quorla.Backend.Storage;

/// <summary>Common steps on any <see cref="IRecordStore"/>.</summary>
internal static class RecordStoreExtensions
{
    private const int EveryRowsPage = 1000;

    public static string Id(this ParseDocument row) => row.Get<string>(ParseNames.ObjectId);

    public static async Task<ParseDocument?> FirstAsync(this IRecordStore store, ParseCriteria criteria) =>
        (await store.FindAsync(criteria with { Limit = 1 })).FirstOrDefault();

    public static Task<ParseDocument?> GetAsync(this IRecordStore store, string className, string objectId) =>
        store.FirstAsync(new ParseCriteria(className).Where(ParseNames.ObjectId, objectId));

    public static Task SetAsync(this IRecordStore store, string className, string objectId, string field, object? value) =>
        store.UpdateAsync(className, objectId, new Dictionary<string, object?> { [field] = value });

    /// <summary>Updates the row, or creates one when there is none.</summary>
    public static Task SaveAsync(this IRecordStore store, string className, ParseDocument? row, Dictionary<string, object?> fields) =>
        row == null ? store.CreateAsync(className, fields) : store.UpdateAsync(className, row.Id(), fields);

    /// <summary>Every matching row, however many pages they fill, or the first <paramref name="most"/>, in an order without ties.</summary>
    public static async Task<List<ParseDocument>> FindEveryAsync(this IRecordStore store, ParseCriteria criteria, int most = int.MaxValue)
    {
        var ordered = criteria.WithoutTies();
        var rows = new List<ParseDocument>();
        while (rows.Count < most)
        {
            var wanted = Math.Min(EveryRowsPage, most - rows.Count);
            var page = await store.FindAsync(ordered with { Limit = wanted, Skip = rows.Count });
            rows.AddRange(page);
            if (page.Count < wanted)
            {
                break;
            }
        }

        return rows;
    }

    /// <summary>Deletes every matching row, however many pages they fill, and returns their number.</summary>
    public static async Task<int> DeleteAllAsync(this IRecordStore store, ParseCriteria criteria)
    {
        var deleted = 0;
        while (await store.FindAsync(criteria) is { Count: > 0 } page)
        {
            foreach (var row in page)
            {
                await store.DeleteAsync(criteria.ClassName, row.Id());
            }

            deleted += page.Count;
        }

        return deleted;
    }
}
