/*
 * Builds the song statistics scene: eight year toggles in two rows of four, an outcome label and
 * the export button. The toggles and labels come first because the page component takes them when
 * it is created, the button last because it calls that component's SongStat.
 */
using System.Globalization;

namespace Quorla.Game.Tools.Ops;

/// <summary>The song statistics page: a toggle per year, the export button and its outcome.</summary>
internal static class Main_SongStatParseLayout
{
    /// <summary>The years offered, from the first toggle's on.</summary>
    private const int Years = 8;

    private const int YearsARow = 4;

    [Scene("SongStatTool", 105)]
    [Tool("song-stats", "Exports the songs' play counts per half year to the export folder")]
    private static void Build(DisplayObject root)
    {
        // Null until the component exists; the closing action reads it when run, not when handed
        // over.
        Main_SongStatParse? page = null;
        var savePath = OpsPageLayout.Frame(root, "歌曲統計匯出", () => page?.Close());
        var panel = ToolKit.Panel(root, (900, 560), (0, -20), "匯出的年份（每年上、下半年兩欄）");
        var rows = ToolStrip.Down(panel, (0, 187), 770, gap: 26);
        ToolStrip? row = null;
        var years = new Toggle[Years];
        for (var i = 0; i < Years; i++)
        {
            // Indexes 0 and 4 start a row, so row is set before index 1 reads it.
            row = i % YearsARow == 0 ? ToolStrip.Across(rows.Cell(), (-385, 0), gap: 30) : row!;
            var year = (Main_SongStatParse.FirstYear + i).ToString(CultureInfo.InvariantCulture);
            years[i] = ToolKit.Toggle(row.Cell(170), year, default, 170);
        }

        var info = ToolKit.Label(panel, null, (-420, -120), 840);
        page = root.Add(new Main_SongStatParse { YearSet = years, TextSavePath = savePath, TextInfo = info });
        ToolKit.Button(panel, "匯出歌曲統計", (0, -30), page.SongStat, 300, accent: true).Object.Named("ButtonSongStat");
    }
}
