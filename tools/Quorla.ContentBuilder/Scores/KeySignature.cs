/*
 * Places a key by the position of its tonic in Fifths, the order in which sharps are added, and
 * reads a letter's sharp or flat from the same order.
 */
using System.Text.RegularExpressions;
using Quorla.ContentBuilder.Sources;

namespace Quorla.ContentBuilder.Scores;

/// <summary>A key signature: so many sharps, or flats when negative.</summary>
public readonly partial record struct KeySignature(int Sharps)
{
    private const string Fifths = "FCGDAEB";

    public static KeySignature Parse(SourceLine field)
    {
        var match = Name().Match(field.Text);
        if (!match.Success)
        {
            throw field.Error($"\"{field.Text}\" is not a key");
        }

        var tonic = match.Groups["tonic"].Value;
        // C at place 1 gives 0 and G at place 2 gives 1. A sharp or flat on the tonic shifts the
        // count by seven, so Bb gives 6 - 1 - 7 = -2.
        var major = Fifths.IndexOf(tonic[0]) - 1 + Fifths.Length * Pitches.Alteration(tonic);
        return new KeySignature(major + match.Groups["mode"].Value switch
        {
            "Lyd" => 1,
            "Mix" => -1,
            "Dor" => -2,
            "m" => -3,
            _ => 0,
        });
    }

    /// <summary>The semitones that the signature adds to a letter.</summary>
    public int AlterationOf(char letter)
    {
        var place = Fifths.IndexOf(char.ToUpperInvariant(letter));
        if (place < Sharps)
        {
            return 1;
        }

        // Flats fill the order from its end: at -2, places 5 and 6 (E and B) are lowered.
        return place >= Fifths.Length + Sharps ? -1 : 0;
    }

    [GeneratedRegex("^(?<tonic>[A-G][#b]?)(?<mode>m|Dor|Mix|Lyd)?$")]
    private static partial Regex Name();
}
