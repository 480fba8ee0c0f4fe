namespace Quorla.ParseClient;

/// <summary>A search of one class. It is immutable: each refinement returns a new query.</summary>
public sealed class ParseQuery
{
    /// <summary>The rows of each request of <see cref="FindAllAsync"/>, unless it is told otherwise.</summary>
    public const int AllRowsPage = 1000;

    /// <summary>
    /// The server function that answers a staff search: a class of those that the operator pages read, and the criteria in their
    /// query string, give "results" (and "count" when asked) as JSON text.
    /// </summary>
    public const string StaffFindFunction = "StaffFind";

    private readonly ParseConnection connection;
    private readonly ParseCriteria criteria;
    private readonly bool byStaff;

    internal ParseQuery(ParseConnection connection, ParseCriteria criteria, bool byStaff = false)
    {
        this.connection = connection;
        this.criteria = criteria;
        this.byStaff = byStaff;
    }

    /// <summary>An object as the value matches the pointers to it.</summary>
    public ParseQuery WhereEqualTo(string field, object value) => With(criteria.Where(field, value));

    public ParseQuery WhereGreaterThan(string field, object value) => With(criteria.Where(field, ParseComparison.Greater, value));

    /// <summary>Sorts from low to high. Without an order, rows come oldest first.</summary>
    public ParseQuery OrderBy(string field) => With(criteria.OrderBy(field));

    /// <summary>Replaces the page size of <see cref="ParseCriteria.DefaultLimit"/> rows.</summary>
    public ParseQuery Limit(int rows) => With(criteria with { Limit = rows });

    public ParseQuery Skip(int rows) => With(criteria with { Skip = rows });

    /// <summary>Fetches one page of the matching rows that the caller may read, each as a new copy.</summary>
    public Task<IReadOnlyList<ParseObject>> FindAsync() => connection.Enqueue<IReadOnlyList<ParseObject>>(async exchange =>
    {
        var rows = byStaff
            ? (await StaffFindAsync(exchange, count: false)).GetList<ParseDocument>("results")
            : await exchange.Transport.FindAsync(criteria, exchange.SessionToken, exchange.Deadline);
        return [.. rows.Select(row => connection.Materialize(criteria.ClassName, row))];
    });

    /// <inheritdoc cref="ParseCriteria.WithoutTies"/>
    public ParseQuery WithoutTies() => With(criteria.WithoutTies());

    /// <summary>Fetches every matching row, however many, a page a request; a limit of the query's own is replaced by the page size.</summary>
    public async Task<IReadOnlyList<ParseObject>> FindAllAsync(int pageRows = AllRowsPage)
    {
        var pages = WithoutTies().Limit(pageRows);
        var rows = new List<ParseObject>();
        while (true)
        {
            var page = await pages.Skip(rows.Count).FindAsync().ConfigureAwait(false);
            rows.AddRange(page);
            if (page.Count < pageRows)
            {
                return rows;
            }
        }
    }

    public Task<int> CountAsync() => connection.Enqueue(async exchange => byStaff
        ? (await StaffFindAsync(exchange, count: true)).GetOrDefault("count", 0)
        : await exchange.Transport.CountAsync(criteria, exchange.SessionToken, exchange.Deadline));

    private ParseQuery With(ParseCriteria refined) => new(connection, refined, byStaff);

    private async Task<ParseDocument> StaffFindAsync(Exchange exchange, bool count)
    {
        var parameters = new Dictionary<string, object?>
        {
            ["className"] = criteria.ClassName,
            ["query"] = (count ? criteria with { Limit = 0 } : criteria).ToQueryString(),
            ["count"] = count,
        };
        return ParseJson.Read(await exchange.CallAsync(StaffFindFunction, parameters));
    }
}
