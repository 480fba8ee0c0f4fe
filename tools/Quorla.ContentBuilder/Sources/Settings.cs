/*
 * Splits a line into named values once, in the constructor, and keeps each as a SourceLine, so
 * that a later fault in a value is still reported with its file and line.
 */
namespace Quorla.ContentBuilder.Sources;

/// <summary>The "name=value" pairs and bare flags of a source line.</summary>
public sealed class Settings
{
    private readonly Dictionary<string, SourceLine> values = [];
    private readonly SourceLine line;

    /// <summary>Reads the line, refusing any name that is not among those known.</summary>
    public Settings(SourceLine line, params IReadOnlyCollection<string> known)
    {
        this.line = line;
        // Only the first "=" parts name from value, so a value may contain more of them.
        foreach (var pair in line.Words().Select(word => word.Split('=', 2)))
        {
            if (!known.Contains(pair[0]))
            {
                throw line.Error($"\"{pair[0]}\" is none of {string.Join(", ", known)}");
            }

            // A bare flag is stored with empty text, and a repeated name keeps its last value.
            values[pair[0]] = line with { Text = pair.Length > 1 ? pair[1] : "" };
        }
    }

    public IReadOnlyDictionary<string, SourceLine> All => values;

    public bool Has(string name) => values.ContainsKey(name);

    public string Text(string name) => Required(name).Text;

    public double Number(string name) => Required(name).ToNumber();

    /// <summary>
    /// The fallback serves only an absent name; one present without a number is an error.
    /// </summary>
    public double Number(string name, double otherwise) => Has(name) ? Number(name) : otherwise;

    private SourceLine Required(string name) => values.GetValueOrDefault(name) ?? throw line.Error($"\"{name}\" is missing");
}
