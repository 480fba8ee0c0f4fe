using System.Globalization;

namespace Quorla.Game.Core;

/// <summary>The text forms of dates and times in saves and on the wire, the same on every machine.</summary>
public static class DateText
{
    private const char NarrowNoBreakSpace = '\u202F';

    /// <summary>The general "en-US" form with plain spaces: "3/7/2024 5:04:09 PM".</summary>
    public static string Format(DateTime value) => value.ToString("M/d/yyyy h:mm:ss tt", CultureInfo.InvariantCulture);

    /// <summary>The general invariant form, used in JSON records: "03/07/2024 17:04:09".</summary>
    public static string FormatInvariant(DateTime value) => value.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Reads both forms, and year-first dates such as "2024/3/7" with or without a time.</summary>
    public static bool TryParse(string? text, out DateTime value) =>
        DateTime.TryParse(text?.Replace(NarrowNoBreakSpace, ' '), CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out value);
}
