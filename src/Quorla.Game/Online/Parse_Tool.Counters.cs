using System.Globalization;
using CsvHelper;
using Quorla.Game.Tools.Ops;

namespace Quorla.Game.Online;

// The usage counters that the makers read back. A count that fails is dropped.
public sealed partial class Parse_Tool
{
    private const string AdDateField = "Date";
    private const int LastYearWithoutSongStat = 2016;
    private const int LastMonthOfFirstHalf = 6;

    /// <summary>The advertisement counters of the current day, once a query has found them.</summary>
    public ParseObject? NowAdsAnalytics { get; private set; }

    /// <summary>Counts one rewarded advertisement on the current server day.</summary>
    public void AdsAnalytics(int Type) => GetLastServerTime(now =>
    {
        if (!IsServerTime(now))
        {
            return;
        }

        var (day, column) = ($"{now.Year}/{now.Month}/{now.Day}", $"T{Type}");
        if (NowAdsAnalytics is { } held && held.GetOrDefault(AdDateField, "") == day)
        {
            CountIn(held, column);
        }
        else
        {
            Count("AdsAnalytics", AdDateField, day, column, onFound: row => NowAdsAnalytics = row);
        }
    });

    public void MonthMissionCompleteAnalytics(int MissionId) => Count("MissionAnalytics", "MissionId", MissionId, "Complete");

    /// <summary>Counts one play of a song in the current half-year.</summary>
    public void SongStat(int SId, string SName)
    {
        var now = ParseLocalTime;
        if (now.Year > LastYearWithoutSongStat)
        {
            var column = $"Y{now.Year}_{(now.Month <= LastMonthOfFirstHalf ? 1 : 2)}";
            Count("SongStat", "SongId", SId, column, onNew: row => row["SongName"] = SName);
        }
    }

    /// <summary>Delivers some fields of every row of a class as comma-separated text, or the empty text on failure.</summary>
    public void StatExport(string MainKey, IReadOnlyList<string> Keys, Action<string> callback, string OrderKey = "")
    {
        var query = Connection.Query(MainKey);
        FindAll(OrderKey.Length > 0 ? query.OrderBy(OrderKey) : query, rows => callback(rows is null ? "" : Tabulate(Keys, rows)));
    }

    private static string Tabulate(IReadOnlyList<string> keys, IReadOnlyList<ParseObject> rows)
    {
        var text = new StringWriter();
        using (var table = CsvWriter.Create(text, new CsvWriterOptions { NewLine = "\n" }))
        {
            table.WriteHeader([.. keys]);
            foreach (var row in rows)
            {
                table.WriteRecord(keys.Select(key => OpsCsv.Neutralise(Convert.ToString(row.Find(key), CultureInfo.InvariantCulture) ?? "")).ToArray());
            }
        }

        return text.ToString();
    }

    private static void CountIn(ParseObject row, string column)
    {
        row.Increment(column);
        _ = row.SaveAsync();
    }

    private void Count(
        string className, string keyField, object key, string column,
        Action<ParseObject>? onFound = null, Action<ParseObject>? onNew = null) =>
        Fetch(Connection.Query(className).WhereEqualTo(keyField, key).FindAsync(), rows =>
        {
            if (rows is [var row, ..])
            {
                onFound?.Invoke(row);
                CountIn(row, column);
            }
            else if (rows is not null)
            {
                var created = Connection.NewObject(className);
                (created[keyField], created[column]) = (key, 1);
                onNew?.Invoke(created);
                _ = created.SaveAsync();
            }
        });
}
