namespace Quorla.Game.Tools.Content;

/// <summary>The free-song text maker: the period, the songs and the template on the left, the text that comes out on the right.</summary>
internal static class Tool_FreeSongTextMakerLayout
{
    private const int MostSongs = 8;
    private const int FirstSongs = 3;

    private const int SongsARow = 4;

    /// <summary>The left margin of the input panel's lines.</summary>
    private const float InputLeft = -350;

    /// <summary>A template for three songs, which shows where each value goes.</summary>
    private const string SampleTemplate =
        "（此行是說明：第一個星號之前的文字不會用到）*起一連*天，*月免費歌曲登場！\n*月的免費歌曲：\n・*\n・*\n・*\n\n"
        + "*月免费歌曲登场！\n*月的免费歌曲：\n・*\n・*\n・*\n\n"
        + "* free songs are here!\nThe free songs of *:\n・*\n・*\n・*\n\n"
        + "*月の無料曲が登場！\n*月の無料曲：\n・*\n・*\n・*";

    [Scene("FreeSongTextMaker", 92)]
    [Tool("free-song-text", "Makes the four-language announcement of the songs that are free for a period")]
    private static void Build(DisplayObject root)
    {
        ContentPageLayout.Frame(root, "免費歌曲公告文字");
        var input = ToolKit.Panel(root, (740, 800), (-420, -8), "期間、曲目與範本");
        input.FadesIn();
        var period = ToolStrip.Across(input, (InputLeft, 300), gap: 20);
        var date = period.Field("開始日期", 200, "例：3/1");
        var days = period.Field("天數", 140, "例：7");
        var month = period.Field("月份（1–12）", 180, "例：3");
        var making = ToolStrip.Across(input, (InputLeft, 225), gap: 260);

        // A song's field stands in a cell of its own, which hides with it; the songs' rows are a field and a caption apart.
        var songLines = ToolStrip.Down(input, (0, 167), 700, gap: 36);
        ToolStrip? line = null;
        List<InputField> songs = [];
        List<DisplayObject> songRows = [];
        for (var i = 0; i < MostSongs; i++)
        {
            line = i % SongsARow == 0 ? ToolStrip.Across(songLines.Cell(), (InputLeft, 0), gap: 20) : line!;
            var row = line.Cell(160).Named($"Song{i + 1}");
            songs.Add(ToolKit.Field(row, $"曲目 {i + 1}", default, 160, "曲目編號"));
            songRows.Add(row);
        }

        var pattern = ToolKit.TextArea(input, "範本（每個「*」依序填入日期、天數、月份與曲名）", (0, -170), (700, 420));
        pattern.Text = SampleTemplate;
        var result = ToolKit.TextArea(root, "公告文字", (390, 70), (760, 620));
        var log = ContentPageLayout.Log(root, (390, -330), (760, 150));
        var page = root.Add(new Tool_FreeSongTextMaker
        {
            Date = date,
            Days = days,
            Month = month,
            Sets = songs[..FirstSongs],
            Pattern = pattern,
            Result = result,
            Log = log,
        });
        ToolKit.Number(making.Captioned(200), "曲目數", default, 200, FirstSongs, ShowSongs, min: 1, max: MostSongs, wholeNumbers: true);
        making.Button("產生文字", page.Generate, width: 220, accent: true);
        ShowSongs(FirstSongs);

        void ShowSongs(double count)
        {
            page.Sets = songs[..(int)count];
            for (var i = 0; i < MostSongs; i++)
            {
                songRows[i].SetShown(i < count);
            }
        }
    }
}
