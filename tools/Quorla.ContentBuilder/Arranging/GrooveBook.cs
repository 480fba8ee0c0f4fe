/*
 * Reads drum patterns from a text file once and plays them back a bar at a time. The constructor
 * keeps, under each groove's name, a pattern for each drum on its line; Play looks the name up,
 * walks those patterns and turns each stroke into a note with the drum's key and a velocity made
 * from stroke and drum.
 */
using Quorla.ContentBuilder.Scores;
using Quorla.ContentBuilder.Sources;

namespace Quorla.ContentBuilder.Arranging;

/// <summary>The drum grooves and fills that all scores share: one a line, a name and then a pattern for each drum.</summary>
public sealed class GrooveBook
{
    /// <summary>
    /// Arranger strikes this key itself for a duty that starts with a plus.
    /// </summary>
    public const int CrashKey = 49;

    /// <summary>
    /// A letter's place here picks its entry in Velocities, so the two must keep the same order and
    /// length: X is 112, x 92 and o 60.
    /// </summary>
    private const string Strokes = "Xxo";
    /// <summary>
    /// Play multiplies these by the drum's force and cuts off the fraction: a kick's X gives 1.1 *
    /// 112 = 123, a tambourine's x 0.66 * 92 = 60.
    /// </summary>
    private static readonly int[] Velocities = [112, 92, 60];

    /// <summary>Each drum's General MIDI key and the force of its strokes: the small percussion is sampled as loud as the kick.</summary>
    private static readonly Dictionary<string, (int Key, double Force, Prominence Prominence)> Drums = new()
    {
        ["kick"] = (36, 1.1, Prominence.Beat),
        ["stick"] = (37, 1, Prominence.Beat),
        ["snare"] = (38, 1, Prominence.Beat),
        ["clap"] = (39, 1, Prominence.Beat),
        ["slap"] = (40, 1, Prominence.Beat),
        ["floor"] = (41, 1, Prominence.Beat),
        ["hat"] = (42, 1.1, Prominence.Texture),
        ["pedal"] = (44, 1, Prominence.Texture),
        ["tom"] = (45, 1, Prominence.Beat),
        ["open"] = (46, 1, Prominence.Texture),
        ["hightom"] = (48, 1, Prominence.Beat),
        ["crash"] = (CrashKey, 0.95, Prominence.Beat),
        ["ride"] = (51, 1, Prominence.Texture),
        ["china"] = (52, 1, Prominence.Beat),
        ["tambourine"] = (54, 0.66, Prominence.Texture),
        ["bongo"] = (60, 0.85, Prominence.Beat),
        ["conga"] = (63, 0.85, Prominence.Beat),
        ["tumba"] = (64, 0.9, Prominence.Beat),
        ["tick"] = (76, 0.7, Prominence.Beat),
        ["tock"] = (77, 0.7, Prominence.Beat),
        ["triangle"] = (81, 0.6, Prominence.Texture),
        ["shaker"] = (70, 0.55, Prominence.Texture),
        ["sleigh"] = (83, 0.62, Prominence.Texture),
    };

    private readonly Dictionary<string, List<(string Drum, Pattern Pattern)>> grooves = [];

    public GrooveBook(string path)
    {
        foreach (var (name, drums) in SourceLine.ReadAll(path).Select(line => line.SplitWord()))
        {
            // A name that comes again replaces the earlier groove.
            grooves[name] = [.. new Settings(drums, Drums.Keys).All.Select(drum => (drum.Key, new Pattern(drum.Value, Strokes)))];
        }
    }

    /// <summary>One bar of a groove.</summary>
    public IEnumerable<PlayedNote> Play(SourceLine name, Passage passage, int bar, Pulse pulse) =>
        from row in grooves.GetValueOrDefault(name.Text) ?? throw name.Error($"there is no groove \"{name.Text}\"")
        from stroke in row.Pattern.Strokes(passage, bar, pulse)
        let drum = Drums[row.Drum]
        let prominence = stroke.Letter == 'o' ? Prominence.Texture : drum.Prominence
        let velocity = (int)(drum.Force * Velocities[Strokes.IndexOf(stroke.Letter)])
        select new PlayedNote(stroke.Tick, stroke.End, drum.Key, velocity, prominence);
}
