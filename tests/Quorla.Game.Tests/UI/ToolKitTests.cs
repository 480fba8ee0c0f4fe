/*
 * Checks the widgets of the tools' kit for legibility, clicks, sounds, scrolling and logging. Most
 * tests start from Gallery.Lay, which puts the widgets on one page and keeps those that the tests
 * need to reach, along with what their callbacks recorded. The player finds widgets by the words
 * they show, so a changed caption must be changed in the tests as well. Check judges the texts of
 * the whole screen in whatever state the page has just been brought to.
 */
namespace Quorla.Game.Tests.UI;

public class ToolKitTests
{
    private const float LeastSize = 16;
    private const float LeastContrast = 4.5f;

    private static readonly string[] Levels = ["简单", "普通", "困难", "大师"];

    [Fact]
    public void Every_tool_widget_reads_whole_large_enough_and_clear_in_each_of_its_states() => Fresh.Run(player =>
    {
        var gallery = Gallery.Lay();
        Check(player.Wait(0.5), "rest");

        // The field keeps its focus while the pointer rests on another button, so a single picture
        // covers the focused, hovered and disabled looks.
        player.Tap("歌曲名");
        gallery.Disabled.MyStatus = ButtonBase.Status.Close;
        player.MoveTo(player.PlaceOf("导出"));
        Check(player, "focused-hovered");

        // The button is held down while the picture is checked, since its pressed look would be
        // gone after the release.
        player.Press(player.PlaceOf("保存"));
        Assert.Equal(ButtonLook.Pressed, gallery.Save.Look);
        Check(player, "pressed");
        player.Release();

        player.Tap("难度");
        Assert.True(gallery.Level.IsOpen);
        player.MoveTo(player.PlaceOf("困难"));
        Check(player, "dropdown-open");

        // Escape closes the open list first, so each picture shows a single list.
        player.Escape().Tap("曲目");
        Check(player, "long-dropdown-open");

        // Control with A selects the text of the area that the tap has just focused, so its
        // contrast is checked on the selection colour.
        player.Escape().Tap("备注").Press(Key.Control, Key.A);
        Check(player, "text-selected");
    });

    [Fact]
    public void A_button_clicks_with_its_sound_a_disabled_one_does_neither_and_a_toggle_shows_its_state() => Fresh.Run(player =>
    {
        var gallery = Gallery.Lay();
        player.Wait(0.5);
        var sounds = ComSEPlayer.Instance;

        var before = sounds.LastPlayedInFrame;
        // A kit button may play its sound one frame after the click, so two frames pass before the
        // sound is looked up.
        player.Tap("保存").WaitFrames(2);
        Assert.Equal(1, gallery.Saves);
        Assert.True(sounds.LastPlayedInFrame > before);

        gallery.Save.MyStatus = ButtonBase.Status.Close;
        player.Tap("保存").WaitFrames(2);
        Assert.Equal((1, ButtonLook.Disabled), (gallery.Saves, gallery.Save.Look));

        player.Tap("吸附节拍");
        Assert.True(gallery.Snap.IsOn && gallery.Snap.Mark!.IsShown);
        gallery.Grid.SetQuietly(false);
        // The mark is read a frame later, after the toggle has had an update to show its new
        // state.
        player.WaitFrames(1);
        Assert.False(gallery.Grid.Mark!.IsShown);
        // One tap on the snap toggle reports one change, with the new value.
        Assert.Equal([true], gallery.SnapChanges);
    });

    [Fact]
    public void A_table_of_thousands_of_rows_keeps_a_few_row_objects_scrolls_and_picks_the_row_under_the_pointer() => Fresh.Run(player =>
    {
        var gallery = Gallery.Lay();
        player.Wait(0.5);
        var table = gallery.Table;
        Assert.InRange(table.RowObjects, 2, 30);

        player.Scroll("3", -10);
        // Ten notches move the table by 30 rows, three for each.
        Assert.Equal(30, table.FirstShown);
        // The top row now has index 30, and 30 * 733 = 21990 thousandths of a second, written
        // 0:21.990. Row 0, at 0:00.000, must be gone.
        Assert.True(player.Sees("0:21.990"));
        Assert.False(player.Sees("0:00.000"));

        player.Tap("35");
        // The first column counts from 1 and the callback from 0, so the row that reads 35 is
        // index 34.
        Assert.Equal(34, gallery.Picked);

        // With only five rows left the old scroll position lies beyond the end, and the table must
        // go back to the top by itself.
        table.Count = 5;
        player.WaitFrames(1);
        Assert.Equal(0, table.FirstShown);
        Assert.InRange(table.RowObjects, 2, 30);
    });

    [Fact]
    public void A_log_shows_its_newest_lines_in_its_label_its_last_in_the_status_line_every_kept_one_in_its_pane_and_drops_the_oldest()
        => Fresh.Run(player =>
        {
            var root = new DisplayObject("Logs") { Order = Layer.Page, Size = Screen.Area };
            var pane = ToolKit.TextPane(root, "記錄", (300, 0), (600, 400));
            var tail = ToolKit.Paragraph(root, null, (600, 300), (-400, 0));
            var log = root.Add(new ToolLog { Pane = pane, Tail = tail, TailLines = 3, Status = ToolKit.Status(root, 1500, (0, -420)) });

            foreach (var index in Enumerable.Range(1, ToolLog.KeptLines + 5))
            {
                // Every even entry has a line break inside it, to show that the log counts entries
                // and not lines of text.
                log.Write("line " + index + (index % 2 == 0 ? "\nwrapped" : ""));
            }

            player.WaitFrames(1);
            // Five entries more than the log keeps push out 1 to 5, so 6 becomes the oldest. The
            // expected tail has its wrapped entry second to last, which holds only while KeptLines
            // is even; changing it to an odd number means changing these texts too.
            var last = ToolLog.KeptLines + 5;
            Assert.Equal(ToolLog.KeptLines, log.Lines.Count);
            Assert.Equal("line 6\nwrapped", log.Lines[0]);
            Assert.Equal($"line {last - 2}\nline {last - 1}\nwrapped\nline {last}", tail.Text);
            Assert.Equal($"line {last}", log.Status!.Text);
            Assert.Equal(string.Join('\n', log.Lines), pane.Text.Text);

            log.Clear();
            player.WaitFrames(1);
            Assert.Equal(("", "", ""), (tail.Text, log.Status.Text, pane.Text.Text));
        });

    /// <summary>
    /// Takes a picture under the name of the state and checks its texts, then looks for words that
    /// are too small or too faint. Half a pixel is allowed for rounding, so a size of 15.5 still
    /// passes as 16.
    /// </summary>
    private static void Check(Player player, string state)
    {
        player.Screenshot($"tools/{state}").CheckTexts();
        var sight = new Sight(player.Host);
        Assert.Empty(sight.WordsBelow(LeastSize - 0.5f));
        Assert.Empty(sight.FaintTexts(LeastSize - 0.5f, LeastContrast));
    }

    /// <summary>Every widget of the tools' kit on one page, in the words of the editor.</summary>
    private sealed class Gallery
    {
        public required UIButton Save { get; init; }

        public required UIButton Disabled { get; init; }

        public required Toggle Grid { get; init; }

        public required Toggle Snap { get; init; }

        public required Dropdown Level { get; init; }

        public required RecyclingList Table { get; init; }

        public int Saves { get; set; }

        /// <summary>
        /// Starts at -1 because 0 is the index of a real row.
        /// </summary>
        public int Picked { get; set; } = -1;

        /// <summary>
        /// Holds the same list that the snap toggle's callback adds to, so changes appear here
        /// without being copied.
        /// </summary>
        public List<bool> SnapChanges { get; init; } = [];

        public static Gallery Lay()
        {
            var root = new DisplayObject("Gallery") { Order = Layer.Page, Size = Screen.Area };
            ToolKit.Ground(root);
            ToolKit.Heading(root, "编辑器设置 · 工具件一览", (-760, 420), 700);

            var controls = ToolKit.Panel(root, (720, 780), (-400, -20), "按钮与开关");
            var saves = 0;
            // The callbacks capture this variable before the gallery exists. It is filled only by
            // the return statement at the end, so the save and pick callbacks must not run while
            // the page is being built.
            Gallery? gallery = null;
            var save = ToolKit.Button(controls, "保存", (-250, 300), () => gallery!.Saves = ++saves);
            ToolKit.Button(controls, "导出", (-120, 300), null, accent: true);
            var disabled = ToolKit.Button(controls, "删除", (10, 300), null);
            ToolKit.Button(controls, "读取 MIDI 文件…", (200, 300), null, width: 200);
            var grid = ToolKit.Toggle(controls, "显示网格", (-200, 240), 300, isOn: true);
            var snapChanges = new List<bool>();
            var snap = ToolKit.Toggle(controls, "吸附节拍", (120, 240), 300, snapChanges.Add);
            ToolKit.Slider(controls, "滚动速度", (-170, 160), 320, 1, 40, 1, 20);
            ToolKit.Slider(controls, "音量", (170, 160), 320, 0, 1, 0, 0.8f);
            var level = ToolKit.Dropdown(controls, "难度", (-170, 80), 320, Levels, value: 1);
            // Forty entries make a list far longer than the four levels, for the picture of a long
            // open dropdown.
            ToolKit.Dropdown(controls, "曲目", (170, 80), 320, [.. Enumerable.Range(1, 40).Select(i => $"{i:00} 月下的灯笼")]);
            ToolKit.Field(controls, "歌曲名", (-170, 0), 320, "输入歌曲名");
            ToolKit.Number(controls, "BPM", (170, 0), 320, 128, wholeNumbers: true);
            // The text mixes Chinese, Japanese, arrows and a degree sign, so the text check also
            // meets characters from outside a single script.
            ToolKit.TextArea(controls, "备注", (0, -130), (660, 150)).Text = "第一行：长按 0.250 s\n第二行：箭头 ↑↗→↘↓↙←↖ 45°\n第三行：ノーツの位置";
            ToolKit.Label(controls, "<color=#4FB7A0>已写入 3 个文件</color>，<color=#F2B45A>1 个警告</color>", (-340, -250), 660);
            ToolKit.Label(controls, "繁體：編輯器設定 <b> 不是标签", (-340, -290), 660, color: ToolTheme.SoftText);
            ToolKit.Status(controls, 716, (0, -366)).Text = "就绪：共 2,124 个音符";

            var rows = ToolKit.Panel(root, (720, 780), (400, -20), "音符");
            string[] kinds = ["点击", "长按", "滑动", "箭头"];
            var table = ToolKit.Table(
                rows, (680, 700), (0, -20), [("#", 80), ("时间", 180), ("类型", 160), ("位置", 240)], 10_000,
                (row, column) => column switch
                {
                    0 => $"{row + 1}",
                    1 => $"{row * 733 / 60_000}:{row * 733 % 60_000 / 1000.0:00.000}",
                    2 => kinds[row % 4],
                    _ => $"{(row * 37 % 300) - 100}, {row % 8 * 45}°",
                },
                index => gallery!.Picked = index);
            return gallery = new Gallery
            {
                Save = save,
                Disabled = disabled,
                Grid = grid,
                Snap = snap,
                Level = level,
                Table = table,
                SnapChanges = snapChanges,
            };
        }
    }
}
