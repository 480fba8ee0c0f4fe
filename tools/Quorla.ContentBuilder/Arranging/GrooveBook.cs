using Quorla.ContentBuilder.Scores;
using Quorla.ContentBuilder.Sources;

namespace Quorla.ContentBuilder.Arranging;

/// <summary>The drum grooves and fills that all scores share: one a line, a name and then a pattern for each drum.</summary>
public sealed class GrooveBook
{
    public const int CrashKey = 49;

    private const string Strokes = "Xxo";
    private static readonly int[] Velocities = [112, 92, 60];

    private static readonly Dictionary<string, (int Key, Prominence Prominence)> Drums = new()
    {
        ["kick"] = (36, Prominence.Beat),
        ["stick"] = (37, Prominence.Beat),
        ["snare"] = (38, Prominence.Beat),
        ["clap"] = (39, Prominence.Beat),
        ["slap"] = (40, Prominence.Beat),
        ["floor"] = (41, Prominence.Beat),
        ["hat"] = (42, Prominence.Texture),
        ["pedal"] = (44, Prominence.Texture),
        ["tom"] = (45, Prominence.Beat),
        ["open"] = (46, Prominence.Texture),
        ["hightom"] = (48, Prominence.Beat),
        ["crash"] = (CrashKey, Prominence.Beat),
        ["ride"] = (51, Prominence.Texture),
        ["china"] = (52, Prominence.Beat),
        ["tambourine"] = (54, Prominence.Texture),
        ["bongo"] = (60, Prominence.Beat),
        ["conga"] = (63, Prominence.Beat),
        ["tumba"] = (64, Prominence.Beat),
        ["tick"] = (76, Prominence.Beat),
        ["tock"] = (77, Prominence.Beat),
        ["triangle"] = (81, Prominence.Texture),
        ["shaker"] = (82, Prominence.Texture),
        ["sleigh"] = (83, Prominence.Texture),
    };

    private readonly Dictionary<string, List<(string Drum, Pattern Pattern)>> grooves = [];

    public GrooveBook(string path)
    {
        foreach (var (name, drums) in SourceLine.ReadAll(path).Select(line => line.SplitWord()))
        {
            grooves[name] = [.. new Settings(drums, Drums.Keys).All.Select(drum => (drum.Key, new Pattern(drum.Value, Strokes)))];
        }
    }

    /// <summary>One bar of a groove.</summary>
    public IEnumerable<PlayedNote> Play(SourceLine name, Passage passage, int bar, Pulse pulse) =>
        from row in grooves.GetValueOrDefault(name.Text) ?? throw name.Error($"there is no groove \"{name.Text}\"")
        from stroke in row.Pattern.Strokes(passage, bar, pulse)
        let drum = Drums[row.Drum]
        let prominence = stroke.Letter == 'o' ? Prominence.Texture : drum.Prominence
        select new PlayedNote(stroke.Tick, stroke.End, drum.Key, Velocities[Strokes.IndexOf(stroke.Letter)], prominence);
}
