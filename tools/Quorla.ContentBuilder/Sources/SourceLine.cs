using System.Globalization;

namespace Quorla.ContentBuilder.Sources;

/// <summary>A line of a source file, or a piece of one, that knows where it came from.</summary>
public sealed record SourceLine(string File, int Number, string Text)
{
    /// <summary>The lines of a file that hold something: neither blank nor a comment (a single leading "%").</summary>
    public static List<SourceLine> ReadAll(string path)
    {
        if (!System.IO.File.Exists(path))
        {
            throw new BuildException($"{path}: the file is missing");
        }

        return System.IO.File.ReadLines(path)
            .Select((text, index) => new SourceLine(path, index + 1, text.Trim()))
            .Where(line => line.Text.Length > 0 && (line.Text[0] != '%' || line.Text.StartsWith("%%")))
            .ToList();
    }

    public BuildException Error(string message) => new($"{File}:{Number}: {message}");

    /// <summary>What follows the first characters.</summary>
    public SourceLine Skip(int count) => this with { Text = Text[count..].Trim() };

    /// <summary>The first word, and what follows it.</summary>
    public (string Word, SourceLine Remainder) SplitWord()
    {
        var end = Text.IndexOf(' ');
        return end < 0 ? (Text, Skip(Text.Length)) : (Text[..end], Skip(end));
    }

    public string[] Words() => Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public double ToNumber() =>
        double.TryParse(Text, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? value
            : throw Error($"\"{Text}\" is not a number");
}
