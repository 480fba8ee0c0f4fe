using Quorla.Game.Content.Sheets;

namespace Quorla.Game.Story;

// The speakers' names.
public static partial class StoryDialogData
{
    private const int FirstMinorNameId = 100;
    private const string MinorNamesMarker = "#B";
    private const string NamesTextFile = "Data/RoleName";

    /// <summary>Whether the names come from the role table rather than from a text file.</summary>
    public static bool UseSheet => true;

    /// <summary>The roles' names by role id.</summary>
    public static Dictionary<int, string> RoleName { get; } = [];

    /// <summary>The names of the minor speakers, whose name ids count from 100.</summary>
    public static List<string> RoleNameB { get; } = [];

    /// <summary>A speaker's name; the empty text for an id without one.</summary>
    public static string GetRoleName(int Id) => RoleName.GetValueOrDefault(Id) ?? RoleNameB.ElementAtOrDefault(Id - FirstMinorNameId) ?? "";

    public static void LoadRoleNameSheet()
    {
        var sheet = RoleNameSheet.Load();
        var rows = sheet.dataArray.Select((row, index) => (Cells.SheetRow(index), new[] { row.Index, row.TW, row.CN, row.Eng, row.Jp }));
        ReadNames(sheet.SheetName, rows, index => sheet.dataArray[index].Rid);
    }

    /// <summary>Reads the names from lines of text: an index, then the four languages. Role ids count from 0 in line order.</summary>
    public static void LoadRoleName() =>
        ReadNames(NamesTextFile, Cells.Rows((Resources.Text(NamesTextFile) ?? "").Split('\n')), _ => RoleName.Count);

    /// <summary>The first line of a row's name in the display language.</summary>
    public static string RoleNameLanguage(string[] cells) => Cells.Translated(cells, 1).Split('\n')[0];

    private static void ReadNames(string file, IEnumerable<(int Number, string[] Cells)> rows, Func<int, int> roleIdAt)
    {
        RoleName.Clear();
        RoleNameB.Clear();
        var isMinor = false;
        foreach (var (index, (number, cells)) in rows.Index())
        {
            if (cells[0].StartsWith('#'))
            {
                isMinor |= cells[0].StartsWith(MinorNamesMarker, StringComparison.Ordinal);
            }
            else if (isMinor)
            {
                RoleNameB.Add(RoleNameLanguage(cells));
            }
            else if (!RoleName.TryAdd(roleIdAt(index), RoleNameLanguage(cells)))
            {
                Log.Error(Cells.Damage(file, number, $"Role {roleIdAt(index)} is named a second time."));
            }
        }
    }
}
