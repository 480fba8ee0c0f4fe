using System.Globalization;

namespace Quorla.Game.Content.Charts;

/// <summary>
/// The fields of a header or a note, on a line of the text (from 1; 0 when unknown). Asking for one that is missing or malformed
/// throws a <see cref="ChartFormatException"/>.
/// </summary>
internal readonly struct ChartFields(string text, char separator = '|', int line = 0)
{
    private const int LongestQuote = 80;

    private readonly string[] fields = text.Split(separator);

    public int Count => fields.Length;

    /// <summary>The line of the text that the fields stand on, from 1; 0 when unknown.</summary>
    public int Line => line;

    public string this[int index] => index < Count ? fields[index] : throw Malformed(index, ChartFormatException.Faults.Missing);

    public static int WholeNumber(string text) => Whole(text).Int(0);

    public string Trimmed(int index) => this[index].Trim();

    public float Float(int index) =>
        NumberText.TryParse(this[index], out var value) && float.IsFinite(value) ? value : throw Malformed(index, ChartFormatException.Faults.NoNumber);

    /// <summary>A number that something is divided by.</summary>
    public float Positive(int index) => Float(index) is > 0 and var value ? value : throw Malformed(index, ChartFormatException.Faults.NotAboveZero);

    public int Int(int index) =>
        int.TryParse(this[index], CultureInfo.InvariantCulture, out var value) ? value : throw Malformed(index, ChartFormatException.Faults.NoWholeNumber);

    /// <summary>A whole number that something is divided by.</summary>
    public int PositiveInt(int index) => Int(index) is > 0 and var value ? value : throw Malformed(index, ChartFormatException.Faults.NotAboveZero);

    /// <summary>A whole number in a field that may be left off the end.</summary>
    public int Int(int index, int fallback) => index < Count ? Int(index) : fallback;

    /// <summary>A field that is itself a list.</summary>
    public ChartFields Split(int index, char innerSeparator) => new(this[index], innerSeparator, line);

    private static ChartFields Whole(string line) => new(line, '\n');

    private ChartFormatException Malformed(int index, ChartFormatException.Faults fault)
    {
        var said = fault switch
        {
            ChartFormatException.Faults.Missing => "is missing",
            ChartFormatException.Faults.NoNumber => "is no number",
            ChartFormatException.Faults.NotAboveZero => "is not above 0",
            _ => "is no whole number",
        };
        var value = index < Count ? fields[index].Trim() : null;
        return new($"Field {index + 1} of '{text[..Math.Min(text.Length, LongestQuote)].Trim()}' {said}.", fault, line, value);
    }
}
