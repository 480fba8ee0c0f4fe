using Quorla.Backend.Schema;
using Quorla.ParseClient;

namespace Quorla.Webhooks;

/// <summary>
/// How many rows of each board hold a score within each band of scores, in a table of the database beside the board's, which its
/// triggers keep in the same step as every write of the board's rows. A player's place on a board of 100,000 rows counts the rows
/// above it: the index walks through each of them, tens of thousands, where the bands above its score are a few hundred rows and its
/// own band holds few of the board's.
/// </summary>
internal static class ScoreBands
{
    /// <summary>A power of two, so that a score's band and the band's bounds are exact in the column's doubles.</summary>
    public const int Width = 4096;

    /// <summary>The column of the band table that holds its count of rows.</summary>
    public const string Rows = "rows";

    public const string Band = "band";

    /// <summary>The boards, by class, and the fields that set one board of a class apart from the others.</summary>
    public static IReadOnlyDictionary<string, string[]> Boards { get; } = new Dictionary<string, string[]>
    {
        [Classes.Board] = [Fields.Song, Fields.Difficulty],
        [Classes.MonthBoard] = [Fields.Month, Fields.Song, Fields.Difficulty],
    };

    public static string Table(string board) => $"{board}_score_bands";

    /// <summary>The band of a score, in SQL.</summary>
    public static string BandOf(string score) => $"floor({score} / {Width})";

    /// <summary>
    /// The fields that set the criteria's board apart, with the values that they want of them and last the score above which they
    /// count its rows, when they ask for nothing else; none otherwise.
    /// </summary>
    public static (string[] Keys, double[] Values)? Above(ParseCriteria criteria)
    {
        if (!Boards.TryGetValue(criteria.ClassName, out var keys) || criteria.Conditions.Count != keys.Length + 1)
        {
            return null;
        }

        var tests = keys.Select(key => (key, ParseComparison.Equal)).Append((Fields.Score, ParseComparison.Greater))
            .Select(wanted => criteria.Conditions.FirstOrDefault(test => (test.Field, test.Comparison) == wanted)).ToList();
        return tests.All(test => test is { Value: int })
            ? (keys, [.. tests.Select(test => (double)(int)test!.Value!)]) : null;
    }
}
