using Quorla.Game.Editor;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Tests.Editor;

public class RandomEditingTests
{
    private const int Frames = 3000;

    [Fact]
    public void Random_editing_in_both_editors_keeps_every_note_on_the_field_at_a_time_of_0_or_more_in_its_container() => Fresh.Run(player =>
    {
        var midi = EditorKit.Midi(player);
        player.Tap("設定").Wait(0.6);
        MGEditData.SongId = 3;
        player.Tap("載入MIDI").Tap("編輯").Wait(0.6);
        var session = new RandomEditing(player, midi, seed: 1);
        session.Play(Frames);
        Assert.Empty(session.Failures);

        var word = EditorKit.Word(player);
        foreach (var (x, time) in Enumerable.Range(0, 60).Select(i => ((i % 11 * 20f) - 100, i * 0.25f)))
        {
            EditorKit.Note(word, x, time);
        }

        session = new RandomEditing(player, word, seed: 2);
        session.Play(Frames);
        Assert.Empty(session.Failures);
    });
}
