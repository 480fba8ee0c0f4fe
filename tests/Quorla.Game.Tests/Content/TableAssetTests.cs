/*
 * Checks how sheet text becomes typed rows. Two tests feed CSV strings to SheetReader with the
 * private Row type, and a third loads tables through their sheet classes. That one runs inside
 * Fresh.Run and depends on its order: filled tables first, then content that has none.
 */
using Quorla.Game.Content.Sheets;

namespace Quorla.Game.Tests.Content;

public class TableAssetTests
{
    [Fact]
    public void Columns_are_matched_by_name_and_cells_keep_commas_quotes_and_line_breaks()
    {
        var rows = SheetReader.Read<Row>("index,unknown,level,name,count\n# a remark,,about levels\n0,x,-1.5,\"a, \"\"b\"\"\nc;d\",7\n1\n");

        // The line starting with # becomes a marker row with default values, and the short line
        // "1" keeps the defaults for its missing cells. Columns stand in another order than the
        // properties, so 7 must reach Count and -1.5 Level by name.
        Assert.Equal(
            [(true, "", 0, 0f), (false, "a, \"b\"\nc;d", 7, -1.5f), (false, "", 0, 0f)],
            rows.Select(row => (row.IsMarker, row.Name, row.Count, row.Level)));
    }

    /// <summary>
    /// Rows are counted from 1 below the header: 'many' stands in the second data line, whose index
    /// is 1, and is reported as row 2.
    /// </summary>
    [Theory]
    [InlineData("index,name,count,level\n0,a,1,1\n1,b,many,1", "Row 2 has 'many' in the number column 'count'.")]
    [InlineData("index,name,count\n0,a,1", "The column 'level' is missing.")]
    [InlineData("index,name,count,level\n0,\"a,1,1", "")]
    public void Damage_is_reported_with_its_place(string csv, string message) =>
        Assert.Contains(message, Assert.Throws<InvalidDataException>(() => SheetReader.Read<Row>(csv)).Message);

    [Fact]
    public void Every_shipped_table_fits_its_row_type_and_a_missing_one_is_empty() => Fresh.Run(() =>
    {
        Assert.All(
            new Array[]
            {
                SongLibSheet.Load().dataArray, LyricsSheet.Load().dataArray, LyricsInfoSheet.Load().dataArray, SingerSheet.Load().dataArray,
                PoetDataSheet.Load().dataArray, HeadDataSheet.Load().dataArray, RoleNameSheet.Load().dataArray,
                LanguageSheet.Load().dataArray, LoadTipSheet.Load().dataArray, StoryInfoSheet.Load().dataArray,
                StoreItemSheetGroup.Load().dataArray, StoreItemSheetGroupCN.Load().dataArray,
            },
            Assert.NotEmpty);

        // Creating the content replaces what was loaded from before, so the same Load finds no
        // table and must answer with an empty array instead of throwing.
        _ = new OwnContent();
        Assert.Empty(SongLibSheet.Load().dataArray);
    });

    private sealed class Row : SheetRow
    {
        public string Name { get; set; } = "";

        public int Count { get; set; }

        public float Level { get; set; }
    }
}
