namespace Quorla.Game.Content.Charts;

/// <summary>
/// Reads the layout that all chart texts share: a header line, then sections, each opened by a "#" line and followed by its notes.
/// Commas separate notes and bars separate fields. Whatever is malformed gives a <see cref="ChartFormatException"/>.
/// </summary>
internal sealed class ChartReader(string text)
{
    private const int DefaultBeatsPerBar = 4;
    private const int FewestBeatsPerBar = 2;

    public string[] Lines { get; } = text.Split('\n');

    public ChartFields Header => new(Lines[0], line: 1);

    /// <summary>A header field that may be missing, empty or too small to be a meter.</summary>
    public int BeatsPerBar(int field)
    {
        var beats = field < Header.Count && Header.Trimmed(field).Length > 0 ? Header.Int(field) : 0;
        return beats >= FewestBeatsPerBar ? beats : DefaultBeatsPerBar;
    }

    /// <summary>The notes of each section. One with fewer fields than it needs is dropped alone.</summary>
    public List<List<ChartFields>> Sections(int leastFields)
    {
        var sections = new List<List<ChartFields>>();
        for (var index = 1; index < Lines.Length; index++)
        {
            var line = Lines[index];
            if (line.Length <= 1)
            {
                continue;
            }

            if (line[0] == '#')
            {
                sections.Add([]);
                continue;
            }

            var section = sections.LastOrDefault() ?? throw new ChartFormatException(
                "The chart has notes before its first section.", ChartFormatException.Faults.NotesBeforeSection, index + 1);
            section.AddRange(line.Split(',').Select(note => new ChartFields(note, line: index + 1)).Where(note => note.Count >= leastFields));
        }

        return sections;
    }

    /// <summary>Reads a saved chart, whose first section must hold a note.</summary>
    public List<TSection> Read<TSection, TNote>(Func<TSection> newSection, int leastFields, Func<ChartFields, TNote> readNote)
        where TSection : ChartSection<TNote>
        where TNote : ChartNote
    {
        var sections = Sections(leastFields).ConvertAll(notes =>
        {
            var section = newSection();
            section.Notes.AddRange(notes.Select(readNote));
            return section;
        });
        if (sections is not [{ Notes: [.., var last] } first, ..])
        {
            // A header that is itself wrong says so first: nothing after it can be read.
            if (sections.Count == 0)
            {
                newSection();
            }

            throw new ChartFormatException("The chart's first section has no notes.", ChartFormatException.Faults.NoNotes, line: 0);
        }

        first.Length = last.time;
        return sections;
    }
}
