namespace Quorla.Game.Tools.Content;

/// <summary>The character checker: the settings and the sources on the left, the characters in large type on the right.</summary>
internal static class Main_WordCheckLayout
{
    private const float CharacterSize = 28;

    private static readonly DisplayLanguage[] Languages =
        [DisplayLanguage.TraditionalChinese, DisplayLanguage.SimplifiedChinese, DisplayLanguage.English, DisplayLanguage.Japanese];

    [Scene("WordCheck", 91)]
    [Tool("characters", "Shows the characters of every song, the heads' stamps, the big words and the poems, and exports the big words")]
    private static void Build(DisplayObject root)
    {
        ContentPageLayout.Frame(root, "字元檢查");
        var sources = ToolKit.Panel(root, (420, 800), (-565, -8), "設定與來源");
        sources.FadesIn();
        var cn = ToolKit.Toggle(sources, "檢查簡體版（Cn）", (0, 320), 380, isOn: true);
        var language = ToolKit.Dropdown(sources, "顯示語言", (0, 250), 380, ["繁體中文", "簡體中文", "English", "日本語"], value: 1);

        ToolKit.Label(sources, "歌曲", (-190, 190), 80, style: ToolTheme.Small, color: ToolTheme.SoftText);
        var songId = ToolKit.Label(sources, null, (-190, 160), 60);
        var songName = ToolKit.Label(sources, null, (-130, 160), 320);

        var modeText = ToolKit.Heading(root, null, (-330, 392), 500);
        var content = Kit.Node(root, "TextContent", (230, 65), (1120, 600));
        content.FadesIn(0.05f);
        var traditional = Pane(content, Font.Default);
        var simplified = Pane(content, new Font("LXGW WenKai", "Noto Sans CJK SC"));
        var stamps = Pane(content, Font.Default);
        var log = ContentPageLayout.Log(root, (230, -335), (1120, 150));

        var missionArea = ToolKit.Label(sources, null, (-190, -205), 220);
        var missionId = ToolKit.Label(sources, null, (-190, -255), 220);
        var page = root.Add(new Main_WordCheck
        {
            SongName = songName,
            SongID = songId,
            LyricsInfo = traditional,
            LyricsInfoCN = simplified,
            StampInfo = stamps,
            TextContent = content,
            ModeText = modeText,
            MissionIdText = missionId,
            MissionAreaText = missionArea,
            Log = log,
        });
        cn.Changed += on => page.CheckCN = on;
        language.Changed += index => page.Language = Languages[index];

        ToolKit.Button(sources, "上一首", (-95, 110), () => page.AddSongId(-1), width: 180);
        ToolKit.Button(sources, "下一首", (95, 110), () => page.AddSongId(1), width: 180);
        ToolKit.Button(sources, "切換顯示", (0, 50), page.ModeSet, width: 370);
        ToolKit.Label(sources, "大字", (-190, -5), 80, style: ToolTheme.Small, color: ToolTheme.SoftText);
        ToolKit.Button(sources, "收集大字", (0, -35), page.GetBigWord, width: 370);
        ToolKit.Button(sources, "匯出含漢字的大字…", (-95, -85), page.BigWordOut, width: 180);
        ToolKit.Button(sources, "匯出全部大字…", (95, -85), page.BigWordOutALL, width: 180);
        ToolKit.Label(sources, "填詩任務", (-190, -160), 120, style: ToolTheme.Small, color: ToolTheme.SoftText);
        ToolKit.Button(sources, "下一區域", (110, -205), page.MissionAreaAdd, width: 150);
        ToolKit.Button(sources, "下一首詩", (110, -255), page.MissionIdAdd, width: 150);
        ToolKit.Button(sources, "顯示詩文", (0, -315), page.MissionWordSet, width: 370);
    }

    private static TextPane Pane(DisplayObject content, Font font)
    {
        var pane = ToolKit.TextPane(content, null, default, (content.Size.X, content.Size.Y), font);
        pane.Text.FontSize = CharacterSize;
        return pane;
    }
}
