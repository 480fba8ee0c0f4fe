using System.Globalization;

namespace Quorla.Game.Core;

/// <summary>The text form of decimal numbers in charts, saves and on screen, the same on every machine.</summary>
public static class NumberText
{
    /// <summary>At most seven significant digits, no trailing zeros and never "-0"; "1E-05" and "1.234568E+07" at the extremes.</summary>
    public static string Format(float value) => value == 0 ? "0" : value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>In a pattern such as "0.00". A negative number that rounds to zero loses its sign.</summary>
    public static string Format(float value, string pattern)
    {
        var text = value.ToString(pattern, CultureInfo.InvariantCulture);
        return text.StartsWith('-') && !text.AsSpan().ContainsAnyInRange('1', '9') && float.IsFinite(value) ? text[1..] : text;
    }

    public static bool TryParse(ReadOnlySpan<char> text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
