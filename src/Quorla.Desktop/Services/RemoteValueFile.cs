using System.Globalization;
using System.Text.Json;
using Quorla.Engine.Hosting;

namespace Quorla.Desktop.Services;

/// <summary>
/// Reads a JSON object of remote values: truth values, numbers and texts. A text may be written as an array of fields, joined by
/// tabs, or of such arrays, joined by '|'. The value <c>{ "weekly": [texts] }</c> or <c>{ "monthly": [texts] }</c> takes its texts
/// in turn, one for each week or month, with {start}, {days} and {number} replaced by the period's first day, length and number.
/// </summary>
internal static class RemoteValueFile
{
    private const int DaysInWeek = 7;
    private const int MonthsInYear = 12;

    private static readonly JsonDocumentOptions HandWritten =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>What is malformed is logged and left out.</summary>
    public static Dictionary<string, object> Parse(string name, string? text, DateOnly today)
    {
        var values = new Dictionary<string, object>();
        try
        {
            using var document = JsonDocument.Parse(text ?? "{}", HandWritten);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (!TryAdd(values, entry.Name, entry.Value, today))
                {
                    Log.Warning($"The remote value '{entry.Name}' in '{name}' is malformed and is ignored.");
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Warning($"'{name}' is no JSON object and is ignored.", e);
        }

        return values;
    }

    private static bool TryAdd(Dictionary<string, object> values, string key, JsonElement value, DateOnly today)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.True or JsonValueKind.False:
                values[key] = value.GetBoolean();
                return true;
            case JsonValueKind.Number when value.TryGetSingle(out var number) && float.IsFinite(number):
                values[key] = number;
                return true;
            case JsonValueKind.String or JsonValueKind.Array:
                values[key] = Text(value);
                return true;
            case JsonValueKind.Object:
                return TryAddPeriods(values, key, value, "weekly", offset => Week(today, offset))
                    || TryAddPeriods(values, key, value, "monthly", offset => Month(today, offset));
            default:
                return false;
        }
    }

    // The keys 1 to 3 hold this period, the next and the last, since the server's day need not be this machine's.
    private static bool TryAddPeriods(Dictionary<string, object> values, string key, JsonElement value, string kind, Func<int, Period> at)
    {
        if (!value.TryGetProperty(kind, out var turns) || turns.ValueKind != JsonValueKind.Array || turns.GetArrayLength() == 0)
        {
            return false;
        }

        Period[] periods = [at(0), at(1), at(-1)];
        for (var index = 0; index < periods.Length; index++)
        {
            var period = periods[index];
            values[key + (index + 1)] = Text(turns[period.Number % turns.GetArrayLength()])
                .Replace("{start}", period.Start.ToString("yyyy/M/d", CultureInfo.InvariantCulture))
                .Replace("{days}", $"{period.Days}")
                .Replace("{number}", $"{period.Number}");
        }

        // For a setting that has only one key.
        values[key] = values[key + 1];
        return true;
    }

    private static string Text(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            return value.ToString();
        }

        // Plain loops: the first read lies on the way to the first picture, and queries over these elements would have the runtime
        // compile their generic code there.
        var fields = new string[value.GetArrayLength()];
        var (holdsRecords, count) = (false, 0);
        foreach (var item in value.EnumerateArray())
        {
            holdsRecords |= item.ValueKind == JsonValueKind.Array;
            fields[count++] = Text(item);
        }

        return string.Join(holdsRecords ? '|' : '\t', fields);
    }

    // Day number 0 is a Monday.
    private static Period Week(DateOnly today, int offset)
    {
        var number = (today.DayNumber / DaysInWeek) + offset;
        return new Period(number, DateOnly.FromDayNumber(number * DaysInWeek), DaysInWeek);
    }

    private static Period Month(DateOnly today, int offset)
    {
        var start = new DateOnly(today.Year, today.Month, 1).AddMonths(offset);
        return new Period((start.Year * MonthsInYear) + start.Month - 1, start, DateTime.DaysInMonth(start.Year, start.Month));
    }

    private readonly record struct Period(int Number, DateOnly Start, int Days);
}
