/*
 * Holds the key table in docs/adding.md to the two editors' key maps, without opening a scene. One
 * test renders both maps to markdown through Line, Label, Cell and Join and compares the text with
 * the table found in the file, so order and wording count. The other test checks the maps
 * themselves through Rows, which strips the editor type so that both can share a loop.
 */
using Quorla.Game.Editor.Keys;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Tests.Editor;

public class EditorKeyTableTests
{
    private const string Header = "| key | MIDI editor | word editor | repeat |";

    [Fact]
    public void The_key_table_of_the_docs_is_the_two_editors_key_maps_row_for_row()
    {
        var docs = File.ReadAllLines(Path.Combine(Repository.Root, "docs", "adding.md"));
        // Matches a whole line, so the header in the docs must equal Header exactly; the table
        // then runs to the first line that does not start with a bar.
        var start = Array.IndexOf(docs, Header);
        Assert.True(start >= 0, "docs/adding.md has no key table headed " + Header);
        var written = docs.Skip(start).TakeWhile(line => line.StartsWith('|')).ToArray();
        var expected = Render(Main_MusicGame01_EditMidi.KeyTable, Main_FreePosMusicGame_Edit.KeyTable);
        Assert.Equal(string.Join('\n', expected), string.Join('\n', written));
    }

    [Fact]
    public void Every_row_names_a_key_unless_it_is_the_pointer_s_and_chains_stand_together()
    {
        foreach (var rows in new[] { Rows(Main_MusicGame01_EditMidi.KeyTable), Rows(Main_FreePosMusicGame_Edit.KeyTable) })
        {
            // The comparison works both ways: a click or wheel row must have no key, and any other
            // row must have one.
            Assert.All(rows, row => Assert.Equal(row.On is KeyTrigger.Click or KeyTrigger.Wheel, row.Key == Key.None));
            var seen = new HashSet<int>();
            for (var index = 0; index < rows.Count; index++)
            {
                var chain = rows[index].Chain;
                var continues = index > 0 && rows[index - 1].Chain == chain;
                // Chain 0 stands for no chain and may recur. Add runs only where a chain begins,
                // and returns false if its number was seen before: 1, 1, 0, 2 passes, while 1, 0,
                // 1 fails at row 2.
                Assert.True(chain == 0 || continues || seen.Add(chain), "chain " + chain + " is split at row " + index);
            }
        }
    }

    private static List<(Key Key, KeyTrigger On, KeyWith With, int Chain)> Rows<T>(KeyMap<T> map)
        where T : ChartEditorScene => [.. map.Rows.Select(row => (row.Key, row.On, row.With, row.Chain))];

    /// <summary>The docs' table: a line for each key as it is pressed, with what it does in each editor and in which states.</summary>
    private static List<string> Render<TMidi, TWord>(KeyMap<TMidi> midi, KeyMap<TWord> word)
        where TMidi : ChartEditorScene
        where TWord : ChartEditorScene
    {
        var midiRows = midi.Rows.Select(row => Line(row.Key, row.On, row.With, row.Says, row.States, row.Repeat)).ToList();
        var wordRows = word.Rows.Select(row => Line(row.Key, row.On, row.With, row.Says, row.States, row.Repeat)).ToList();
        // Keeps the order of first appearance: the MIDI editor's labels as its map lists them,
        // then those only the word editor has.
        var labels = midiRows.Concat(wordRows).Select(row => row.Item1).Distinct();
        var lines = new List<(string Keys, string Midi, string Word, string Repeat)>();
        foreach (var label in labels)
        {
            var line = (label, Join(midiRows, label), Join(wordRows, label),
                string.Join(" / ", midiRows.Concat(wordRows).Where(row => row.Item1 == label).Select(row => row.Item3).Distinct()));
            // Joins a label to the line just above if the three other cells are equal, so 4 and 5
            // would become "4, 5". Equal lines with another between them stay apart.
            if (lines.Count > 0 && lines[^1] is var last && (last.Midi, last.Word, last.Repeat) == (line.Item2, line.Item3, line.Item4))
            {
                lines[^1] = last with { Keys = last.Keys + ", " + label };
            }
            else
            {
                lines.Add(line);
            }
        }

        return [Header, "|---|---|---|---|", .. lines.Select(line => $"| {line.Keys} | {line.Midi} | {line.Word} | {line.Repeat} |")];

        static (string, string, string) Line(Key key, KeyTrigger on, KeyWith with, string says, KeyStates states, KeyRepeat repeat) =>
            (Label(key, on, with), Cell(says, states), repeat.Describe(on));

        // Gives an empty cell when the editor has no row for the label.
        static string Join(List<(string, string, string)> rows, string label) =>
            string.Join("; ", rows.Where(row => row.Item1 == label).Select(row => row.Item2));
    }

    private static string Cell(string says, KeyStates states) => says + " (" + states switch
    {
        KeyStates.EditOrSet => "edit, Set",
        KeyStates.Edit => "edit",
        KeyStates.Set => "Set",
        KeyStates.AutoPlay => "playback",
        KeyStates.Recording => "recording",
        _ => states.ToString(),
    } + ")";

    /// <summary>
    /// The modifier goes on first and the trigger last, so C with Ctrl on Hold reads "Ctrl+C held".
    /// </summary>
    private static string Label(Key key, KeyTrigger on, KeyWith with)
    {
        var name = on switch
        {
            KeyTrigger.Click => "left mouse button",
            KeyTrigger.Wheel => "wheel",
            _ => Words(key),
        };
        name = with switch
        {
            KeyWith.Ctrl => "Ctrl+" + name,
            KeyWith.X => "X held + " + name,
            KeyWith.NoCtrl => name + " without Ctrl",
            _ => name,
        };
        return on switch
        {
            KeyTrigger.Hold => name + " held",
            KeyTrigger.Release => name + " released",
            _ => name,
        };
    }

    /// <summary>
    /// The ranges take a number from the distance to the zero key, so the digit keys must stay
    /// consecutive in the enum. The minus here is the sign −, not a hyphen, and the docs must use
    /// the same.
    /// </summary>
    private static string Words(Key key) => key switch
    {
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.KeypadPlus => "keypad +",
        Key.KeypadMinus => "keypad −",
        Key.KeypadEnter => "keypad Enter",
        >= Key.Keypad0 and <= Key.Keypad9 => "keypad " + (key - Key.Keypad0),
        >= Key.Digit0 and <= Key.Digit9 => (key - Key.Digit0).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };
}
