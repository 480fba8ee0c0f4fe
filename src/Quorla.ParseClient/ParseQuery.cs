namespace Quorla.ParseClient;

/// <summary>A search of one class. It is immutable: each refinement returns a new query.</summary>
public sealed class ParseQuery
{
    /// <summary>The rows of each request of <see cref="FindAllAsync"/>, unless it is told otherwise.</summary>
    public const int AllRowsPage = 1000;

    private readonly ParseConnection connection;
    private readonly ParseCriteria criteria;

    internal ParseQuery(ParseConnection connection, ParseCriteria criteria)
    {
        this.connection = connection;
        this.criteria = criteria;
    }

    /// <summary>An object as the value matches the pointers to it.</summary>
    public ParseQuery WhereEqualTo(string field, object value) => new(connection, criteria.Where(field, value));

    public ParseQuery WhereGreaterThan(string field, object value) =>
        new(connection, criteria.Where(field, ParseComparison.Greater, value));

    /// <summary>Sorts from low to high. Without an order, rows come oldest first.</summary>
    public ParseQuery OrderBy(string field) => new(connection, criteria.OrderBy(field));

    /// <summary>Replaces the page size of <see cref="ParseCriteria.DefaultLimit"/> rows.</summary>
    public ParseQuery Limit(int rows) => new(connection, criteria with { Limit = rows });

    public ParseQuery Skip(int rows) => new(connection, criteria with { Skip = rows });

    /// <summary>Fetches one page of the matching rows that the caller may read, each as a new copy.</summary>
    public Task<IReadOnlyList<ParseObject>> FindAsync() => connection.Enqueue<IReadOnlyList<ParseObject>>(async exchange =>
    {
        var rows = await exchange.Transport.FindAsync(criteria, exchange.SessionToken, exchange.Deadline);
        return [.. rows.Select(row => connection.Materialize(criteria.ClassName, row))];
    });

    /// <inheritdoc cref="ParseCriteria.WithoutTies"/>
    public ParseQuery WithoutTies() => new(connection, criteria.WithoutTies());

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

    public Task<int> CountAsync() =>
        connection.Enqueue(exchange => exchange.Transport.CountAsync(criteria, exchange.SessionToken, exchange.Deadline));
}
