using System.Text.RegularExpressions;
using Quorla.ContentBuilder.Sources;

namespace Quorla.ContentBuilder.Scores;

/// <summary>A chord symbol's meaning.</summary>
/// <param name="Bass">The pitch class (C is 0) of the lowest note: the root, or what follows a slash.</param>
/// <param name="Tones">Pitch classes in the order root, third (or what stands for it), fifth, further tones.</param>
public sealed partial record Chord(int Bass, IReadOnlyList<int> Tones)
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7b5"] = [0, 3, 6, 10],
        ["dim"] = [0, 3, 6],
        ["dim7"] = [0, 3, 6, 9],
        ["aug"] = [0, 4, 8],
        ["add9"] = [0, 4, 7, 2],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["7sus4"] = [0, 5, 7, 10],
    };

    public int Root => Tones[0];

    public int Third => Tones[1];

    public int Fifth => Tones[2];

    public static Chord Parse(SourceLine symbol)
    {
        var match = Symbol().Match(symbol.Text);
        if (!match.Success || !Qualities.TryGetValue(match.Groups["quality"].Value, out var intervals))
        {
            throw symbol.Error($"\"{symbol.Text}\" is not a known chord");
        }

        var root = Pitches.ClassOf(match.Groups["root"].Value);
        var bass = match.Groups["bass"].Success ? Pitches.ClassOf(match.Groups["bass"].Value) : root;
        return new Chord(bass, [.. intervals.Select(interval => (root + interval) % Pitches.Octave)]);
    }

    public bool Holds(int pitch) => Tones.Contains(pitch % Pitches.Octave);

    /// <summary>
    /// The chord's pitches from a floor upwards. Taking every chord from the same floor keeps common tones in place
    /// and moves the others by a step, which is all the voice leading an accompaniment needs.
    /// </summary>
    public IEnumerable<int> From(int floor) => Enumerable.Range(floor, Pitches.Highest - floor).Where(Holds);

    [GeneratedRegex("^(?<root>[A-G][#b]?)(?<quality>[^/]*)(/(?<bass>[A-G][#b]?))?$")]
    private static partial Regex Symbol();
}
