using System.Collections.Immutable;
using System.Collections.Specialized;
using System.Globalization;

namespace Quorla.ParseClient;

/// <summary>Which rows of a class are wanted and in what order, with its form in a query string.</summary>
public sealed record ParseCriteria(string ClassName)
{
    /// <summary>The most rows an answer holds when no limit is named.</summary>
    public const int DefaultLimit = 100;

    /// <summary>Put before a field's name in <see cref="Order"/> to sort it from high to low.</summary>
    public const char Descending = '-';

    private static readonly Dictionary<ParseComparison, string> Operators = new()
    {
        [ParseComparison.Equal] = "$eq",
        [ParseComparison.Greater] = "$gt",
        [ParseComparison.Less] = "$lt",
        [ParseComparison.In] = "$in",
    };

    public ImmutableList<ParseCondition> Conditions { get; init; } = [];

    /// <summary>The fields to sort by. Rows that they leave tied come oldest first.</summary>
    public ImmutableList<string> Order { get; init; } = [];

    public int Limit { get; init; } = DefaultLimit;

    public int Skip { get; init; }

    public ParseCriteria Where(string field, object value) => Where(field, ParseComparison.Equal, value);

    public ParseCriteria Where(string field, ParseComparison comparison, object value) =>
        this with { Conditions = Conditions.Add(new ParseCondition(field, comparison, ParseJson.Copy(value))) };

    public ParseCriteria OrderBy(string field) => this with { Order = Order.Add(field) };

    public ParseCriteria OrderByDescending(string field) => OrderBy(Descending + field);

    /// <summary>
    /// The same rows in an order that ends with their age and then their ids, so that no two tie and pages of it, fetched one after
    /// another, neither miss nor repeat a row.
    /// </summary>
    public ParseCriteria WithoutTies()
    {
        var byAge = Order.Any(field => field.TrimStart(Descending) == ParseNames.CreatedAt);
        return (byAge ? this : OrderBy(ParseNames.CreatedAt)).OrderBy(ParseNames.ObjectId);
    }

    /// <summary>Reads the criteria from a request's decoded query string.</summary>
    /// <exception cref="ParseException">They are malformed, or ask for a comparison that there is none of.</exception>
    public static ParseCriteria FromQueryString(string className, NameValueCollection query)
    {
        int Count(string name, int fallback) =>
            query[name] is not { } text ? fallback
            : int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) ? count
            : throw new ParseException(ParseErrorCode.InvalidQuery, $"\"{name}\" must be a count.");

        return new ParseCriteria(className)
        {
            Conditions = [.. ParseJson.Read(query["where"] ?? "{}").SelectMany(test => ReadConditions(test.Key, test.Value))],
            Order = [.. (query["order"] ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)],
            Limit = Count("limit", DefaultLimit),
            Skip = Count("skip", 0),
        };
    }

    internal string ToQueryString()
    {
        var where = Conditions
            .GroupBy(condition => condition.Field)
            .ToDictionary(tests => tests.Key, tests => WriteConditions([.. tests]));
        var byAge = Order.Any(field => field.TrimStart(Descending) == ParseNames.CreatedAt);
        var order = string.Join(',', byAge ? Order : Order.Add(ParseNames.CreatedAt));
        return $"where={Uri.EscapeDataString(ParseJson.Write(where))}&order={Uri.EscapeDataString(order)}&limit={Limit}&skip={Skip}";
    }

    private static object? WriteConditions(ParseCondition[] tests) =>
        tests is [{ Comparison: ParseComparison.Equal } only]
            ? only.Value
            : tests.ToDictionary(test => Operators[test.Comparison], test => test.Value);

    private static IEnumerable<ParseCondition> ReadConditions(string field, object? test) =>
        test is ParseDocument comparisons
            ? comparisons.Select(comparison => new ParseCondition(field, ReadOperator(comparison.Key), comparison.Value))
            : [new ParseCondition(field, ParseComparison.Equal, test)];

    private static ParseComparison ReadOperator(string name) =>
        Operators.ContainsValue(name)
            ? Operators.First(known => known.Value == name).Key
            : throw new ParseException(ParseErrorCode.InvalidQuery, "The query uses an unknown comparison.");
}
