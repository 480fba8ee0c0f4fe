using System.Globalization;
using System.Text;

namespace Quorla.Game.Content.Charts;

/// <summary>Writes the layout that <see cref="ChartReader"/> reads. It has no escapes, so texts lose what would break it.</summary>
internal static class ChartWriter
{
    /// <summary>Joins the fields of a header or a note. Floats keep seven significant digits.</summary>
    public static string Fields(params IEnumerable<object> fields) => string.Join('|', fields.Select(Format));

    public static string Format(object field) =>
        field is float number ? NumberText.Format(number) : Convert.ToString(field, CultureInfo.InvariantCulture) ?? "";

    /// <summary>A song's or a composer's name, fit for a header.</summary>
    public static string Name(string name) => string.Concat(name.Split('|', '\n', '\r'));

    /// <summary>A word, fit for a note.</summary>
    public static string Word(string word) => Name(word).Replace(",", "");

    /// <summary>The four fields with which a note of the lane formats begins.</summary>
    public static string LaneNote(IChartNote note) =>
        Fields(note.MusicTime, note.ScenePosition.X, NoteCode.Of(note.MyNoteType), NoteCode.ValueText(note));

    public static string Line<TNote>(IEnumerable<TNote> notes, Func<TNote, string> write) => string.Join(',', notes.Select(write));

    /// <summary>A whole chart from its header and the note line of each section.</summary>
    public static string Chart(string header, params ReadOnlySpan<string> sections)
    {
        var text = new StringBuilder(header).Append('\n');
        for (var index = 0; index < sections.Length; index++)
        {
            text.Append($"#{index + 1}\n{sections[index]}\n");
        }

        return text.ToString();
    }

    /// <summary>A chart of the older formats, which leave out a tempo section without markers.</summary>
    public static string ChartWithOptionalTempo(string header, string first, string second, string tempo) =>
        tempo.Length > 0 ? Chart(header, first, second, tempo) : Chart(header, first, second);
}
