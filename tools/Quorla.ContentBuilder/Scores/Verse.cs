using System.Text.RegularExpressions;
using Quorla.ContentBuilder.Sources;

namespace Quorla.ContentBuilder.Scores;

/// <summary>A line of words under a staff.</summary>
/// <param name="Text">The line as it is printed.</param>
/// <param name="Syllables">One for each note of the staff.</param>
public sealed partial record Verse(string Text, IReadOnlyList<Syllable> Syllables)
{
    private const string Held = "_";

    /// <summary>
    /// Blanks and hyphens part syllables, and "_" carries the last one over a further note. Each Chinese character or kana
    /// is a syllable by itself, but for the small kana and the long mark, which join the one before.
    /// </summary>
    public static Verse Parse(SourceLine line, int noteCount)
    {
        var syllables = new List<Syllable>();
        foreach (Match token in Token().Matches(line.Text))
        {
            if (token.Groups["word"].Success)
            {
                var held = token.Value == Held;
                syllables.Add(new Syllable(held ? "" : token.Value) { Continues = held || line.Text[..token.Index].EndsWith('-') });
            }
            else if (token.Groups["pause"].Success && syllables.Count > 0)
            {
                syllables[^1] = syllables[^1] with { EndsPhrase = true };
            }
            else
            {
                throw line.Error($"\"{token.Value}\" cannot be sung");
            }
        }

        if (syllables.Count != noteCount)
        {
            throw line.Error($"{syllables.Count} syllables stand under {noteCount} notes");
        }

        return new Verse(Marks().Replace(line.Text, ""), syllables);
    }

    [GeneratedRegex("""
        (?<word> _ | [A-Za-z']+ | [\u3041-\u30FA\u4E00-\u9FFF] [ゃゅょっァィゥェォャュョッー]* )
        | (?<pause> [,.;:!?，。、！？] )
        | [^\s-]
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Token();

    [GeneratedRegex(@"\s*_|-")]
    private static partial Regex Marks();
}
