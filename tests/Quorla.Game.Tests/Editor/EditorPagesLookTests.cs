using Quorla.Game.Editor;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Tests.Editor;

public class EditorPagesLookTests
{
    /// <summary>How far a pixel of a panel's empty face may be from the panel's colour, in each channel.</summary>
    private const float FaceTolerance = 0.04f;

    /// <summary>
    /// Both editors' Set and edit pages with song 3, at the design's size and at full HD: every text in its box (the container counts
    /// of a generated pattern included), and nothing of the canvas, such as the circle chapter's ring border, drawn over a panel.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1920, 1080)]
    public void Every_page_of_both_editors_shows_its_panels_whole_and_over_the_canvas(int width, int height) =>
        Fresh.Run(new Setup { Screen = (width, height) }, player =>
        {
            var size = $"{width}x{height}";
            player.Open(Main_MusicGame01_EditMidi.SceneName).Wait(0.5).Tap("設定").Wait(0.6);
            var midi = Stage.Find<Main_MusicGame01_EditMidi>()!;
            player.Tap("SongUp").Tap("SongUp").Tap("SongUp").Tap("載入MIDI").Wait(0.3);
            player.Tap("全部軌道").Wait(0.3).Screenshot("editor-look-midi-set-" + size).CheckTexts();
            player.Tap("chapter").Wait(0.3).Screenshot("editor-look-midi-set-chapter2-" + size).CheckTexts();
            Assert.True(midi.Chapter2Border!.IsShown);
            Assert.Equal(0, MarksOverTheFilePanel(player, midi));
            player.Tap("chapter").Wait(0.3);
            player.Tap("編輯").Wait(0.6).Screenshot("editor-look-midi-edit-" + size).CheckTexts();

            player.Open(Main_FreePosMusicGame_Edit.SceneName).Wait(0.5).Tap("設定").Wait(0.6);
            var word = Stage.Find<Main_FreePosMusicGame_Edit>()!;
            MGEditData.SongId = 3;
            player.Tap("載入樂譜").WaitFor(() => word.MyProcess == Main_FreePosMusicGame_Edit.Process.Edit && word.HasMusic).Wait(0.3);
            player.Tap("設定").Wait(0.6).Screenshot("editor-look-word-set-" + size).CheckTexts();
            player.Tap("編輯").Wait(0.6).Screenshot("editor-look-word-edit-" + size).CheckTexts();
        });

    /// <summary>The right edge of the last lane that a word chart plays, lane 6, in canvas units.</summary>
    private const float WordLanesRight = 30;

    /// <summary>At every display range the word editor's edit-commands panel stands clear of the lanes that a word chart plays.</summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1920, 1080)]
    public void The_word_editor_s_commands_panel_leaves_the_played_lanes_clear_at_every_display_range(int width, int height) =>
        Fresh.Run(new Setup { Screen = (width, height) }, player =>
        {
            player.Open(Main_FreePosMusicGame_Edit.SceneName).Wait(0.5).Tap("設定").Wait(0.6);
            var word = Stage.Find<Main_FreePosMusicGame_Edit>()!;
            MGEditData.SongId = 3;
            player.Tap("載入樂譜").WaitFor(() => word.MyProcess == Main_FreePosMusicGame_Edit.Process.Edit && word.HasMusic).Wait(0.3);
            var panel = word.EditTool.SelfAndDescendants().First(child => child.Name == "EditCommands");
            var edges = new List<(int Range, float Lanes, float Panel)>();
            for (var range = 1; range <= 6; range++)
            {
                word.WordSettings.CameraRange.Current = range;
                word.CameraStartPosSet();
                word.TimeSet();
                player.WaitFrames(1);
                var lanes = EditorKit.OnScreen(word, WordLanesRight, word.NowTime).X;
                edges.Add((range, lanes, panel.ToScreen(new(-panel.Size.X / 2, 0)).X));
            }

            player.Screenshot($"editor-look-word-edit-range6-{width}x{height}");
            Assert.All(edges, edge => Assert.True(edge.Lanes < edge.Panel, $"range {edge.Range}: lanes to {edge.Lanes}, panel from {edge.Panel}"));
        });

    /// <summary>The pixels across the file panel's empty row under the source tracks that are not the panel's face.</summary>
    private static int MarksOverTheFilePanel(Player player, Main_MusicGame01_EditMidi midi)
    {
        var scale = Screen.Size.Y / Screen.Area.Y;
        var first = player.PlaceOf(midi.OrgTrackBtns[0].Object);
        var right = player.PlaceOf("重算數量");
        var y = first.Y - ((ToolTheme.ControlHeight + ToolTheme.Gap) * scale);
        var face = ToolTheme.Panel;
        using var shot = player.Host.TakeScreenshot();
        var marked = 0;
        for (var x = first.X - (30 * scale); x < right.X + (90 * scale); x++)
        {
            var seen = shot.At(new(x, y));
            if (MathF.Max(MathF.Abs(seen.R - face.R), MathF.Max(MathF.Abs(seen.G - face.G), MathF.Abs(seen.B - face.B))) > FaceTolerance)
            {
                marked++;
            }
        }

        return marked;
    }
}
