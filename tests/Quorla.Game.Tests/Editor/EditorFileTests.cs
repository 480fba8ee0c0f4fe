using Quorla.Game.Editor;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Tests.Editor;

public class EditorFileTests
{
    [Fact]
    public void The_set_pages_carry_the_song_slot_file_and_track_controls() => Fresh.Run(player =>
    {
        player.Open(Main_FreePosMusicGame_Edit.SceneName).Wait(0.5).Tap("設定").Wait(0.6);
        player.Screenshot("editor-word-set").CheckTexts();
        player.Open(Main_MusicGame01_EditMidi.SceneName).Wait(0.5).Tap("設定").Wait(0.6);
        player.Screenshot("editor-midi-set").CheckTexts();
    });
}
