/*
 * Lays out the character checker and connects its controls to a Main_WordCheck component. Build
 * first reserves the rows of the side panel and makes the labels, panes and log, then hands these
 * to the component, and last attaches the handlers and buttons that need it. The component fills
 * the labels and panes itself, so the labels start without text.
 */
namespace Quorla.Game.Tools.Content;

/// <summary>The character checker: the settings and the sources on the left, the characters in large type on the right.</summary>
internal static class Main_WordCheckLayout
{
    private const float CharacterSize = 28;

    private const float Width = 380;

    /// <summary>The height of a line of small text.</summary>
    private const float Line = 22;

    /// <summary>Between the groups of a section, and between two rows that belong together.</summary>
    private const float Apart = 16, Close = 8;

    /// <summary>
    /// The order must match the captions of the language dropdown in Build, whose index picks from
    /// this array: index 2, "English", gives DisplayLanguage.English.
    /// </summary>
    private static readonly DisplayLanguage[] Languages =
        [DisplayLanguage.TraditionalChinese, DisplayLanguage.SimplifiedChinese, DisplayLanguage.English, DisplayLanguage.Japanese];

    [Scene("WordCheck", 91)]
    [Tool("characters", "Shows the characters of every song, the heads' stamps, the big words and the poems, and exports the big words")]
    private static void Build(DisplayObject root)
    {
        ContentPageLayout.Frame(root, "字元檢查");
        var sources = ToolKit.Panel(root, (420, 800), (-565, -8), "設定與來源");
        sources.FadesIn();
        var side = ToolStrip.Down(sources, (0, 337), Width);
        // The toggle's starting state and the dropdown's value of 1, simplified Chinese, repeat
        // what the component starts with: CheckCN is true, and OnStart then picks that language.
        // Change them together, or the controls will show settings that are not in force.
        var cn = ToolKit.Toggle(side.Cell(), "檢查簡體版（Cn）", default, Width, isOn: true);
        var language = ToolKit.Dropdown(side.Captioned(Width), "顯示語言", default, Width, ["繁體中文", "簡體中文", "English", "日本語"], value: 1);

        Section(side.Skip(24), "歌曲");
        // With no gap, the cells of 60 and 320 fill the panel's 380.
        var song = ToolStrip.Across(side.Cell(Line), (-Width / 2, 0), gap: 0);
        var songId = ToolKit.Label(song.Cell(60), null, (-30, 0), 60);
        var songName = ToolKit.Label(song.Cell(320), null, (-160, 0), 320);
        var songs = Pair(side.Skip(Apart));
        var mode = side.Skip(Apart).Cell();
        Section(side.Skip(Apart), "大字");
        var collect = side.Cell();
        var bigWords = Pair(side.Skip(Close));
        Section(side.Skip(36), "填詩任務", 120);
        var (missionArea, nextArea) = Mission(side.Skip(Close));
        var (missionId, nextPoem) = Mission(side.Skip(Close));
        var poem = side.Skip(18).Cell();

        var modeText = ToolKit.Heading(root, null, (-330, 392), 500);
        var content = Kit.Node(root, "TextContent", (230, 65), (1120, 600));
        content.FadesIn(0.05f);
        // The three panes lie on top of one another, and the component's ShowMode leaves one
        // visible by hiding the parent of each other pane's view. Each pane therefore needs a
        // parent of its own within the content.
        var traditional = Pane(content, Font.Default);
        // A different face from the traditional pane, since the component looks for missing
        // characters in the fonts of both text panes.
        var simplified = Pane(content, new Font("LXGW WenKai", "Noto Sans CJK SC"));
        var stamps = Pane(content, Font.Default);
        var log = ContentPageLayout.Log(root, (230, -335), (1120, 150));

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
        // Switching the edition leaves the chosen language as it is; after the start the two
        // settings are independent.
        cn.Changed += on => page.CheckCN = on;
        language.Changed += index => page.Language = Languages[index];

        // Stepping back from song 0 goes to the last song.
        songs.Button("上一首", () => page.AddSongId(-1), width: 180);
        songs.Button("下一首", () => page.AddSongId(1), width: 180);
        ToolKit.Button(mode, "切換顯示", default, page.ModeSet, width: 370);
        ToolKit.Button(collect, "收集大字", default, page.GetBigWord, width: 370);
        // Both exports write what the collecting button gathered last, so collecting comes first.
        bigWords.Button("匯出含漢字的大字…", page.BigWordOut, width: 180);
        bigWords.Button("匯出全部大字…", page.BigWordOutALL, width: 180);
        nextArea.Button("下一區域", page.MissionAreaAdd, width: 150);
        nextPoem.Button("下一首詩", page.MissionIdAdd, width: 150);
        // The two buttons above change just the chosen area and poem; the panes keep their text
        // until this one is pressed.
        ToolKit.Button(poem, "顯示詩文", default, page.MissionWordSet, width: 370);
    }

    /// <summary>The small title of a section of the side panel.</summary>
    private static void Section(ToolStrip side, string title, float width = 80) =>
        ToolKit.Label(side.Cell(Line), title, (-Width / 2, 0), width, style: ToolTheme.Small, color: ToolTheme.SoftText);

    /// <summary>A row for two buttons side by side, across the panel's width.</summary>
    private static ToolStrip Pair(ToolStrip side) => ToolStrip.Across(side.Cell(), (-185, 0), gap: 10);

    /// <summary>A row of what is shown now and the button that steps it.</summary>
    private static (Label Shown, ToolStrip Step) Mission(ToolStrip side)
    {
        // The label takes the first cell, so a button added to the returned row lands to its
        // right: 220 + 5 + 150 = 375, within the width of 380.
        var row = ToolStrip.Across(side.Cell(), (-Width / 2, 0), gap: 5);
        return (ToolKit.Label(row.Cell(220), null, (-110, 0), 220), row);
    }

    private static TextPane Pane(DisplayObject content, Font font)
    {
        var pane = ToolKit.TextPane(content, null, default, (content.Size.X, content.Size.Y), font);
        pane.Text.FontSize = CharacterSize;
        return pane;
    }
}
