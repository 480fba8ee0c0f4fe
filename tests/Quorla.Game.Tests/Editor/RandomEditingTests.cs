/*
 * Plays long runs of random edits in the MIDI editor and then in the word editor, and expects the
 * session to report no failures. The first test plays by frames; the second plays by moves and
 * afterwards saves the chart, comparing the file with the text the canvas gives for itself. Both
 * fill the editors beforehand, the MIDI editor by loading song 3 and the word editor with a grid
 * of notes. Seeds are fixed, so a failing run can be repeated.
 */
using Quorla.Game.Editor;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Scenes;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Tests.Editor;

public class RandomEditingTests
{
    private const int Frames = 3000;

    /// <summary>The moves of the long sessions that hold the screen to the chart model.</summary>
    private const int Moves = 10_000;

    [Fact]
    public void Random_editing_in_both_editors_keeps_every_note_on_the_field_at_a_time_of_0_or_more_in_its_container() => Fresh.Run(player =>
    {
        var midi = EditorKit.Midi(player);
        player.Tap("設定").Wait(0.6);
        // The song has to be chosen before the load button is tapped.
        MGEditData.SongId = 3;
        player.Tap("載入MIDI").Tap("編輯").Wait(0.6);
        var session = new RandomEditing(player, midi, seed: 1);
        session.Play(Frames);
        Assert.Empty(session.Failures);

        var word = EditorKit.Word(player);
        // Sixty notes sweep the lanes from -100 to 100 in steps of 20, a quarter of a second
        // apart. Note 10 is at lane 100 and 2.5 s; note 11 starts again at -100 and 2.75 s.
        foreach (var (x, time) in Enumerable.Range(0, 60).Select(i => ((i % 11 * 20f) - 100, i * 0.25f)))
        {
            EditorKit.Note(word, x, time);
        }

        session = new RandomEditing(player, word, seed: 2);
        session.Play(Frames);
        Assert.Empty(session.Failures);
    });

    [Fact]
    public void After_each_of_ten_thousand_random_moves_in_each_editor_the_screen_says_what_the_chart_model_says_and_a_save_writes_the_model() => Fresh.Run(player =>
    {
        var midi = EditorKit.Midi(player);
        player.Tap("設定").Wait(0.6);
        MGEditData.SongId = 3;
        player.Tap("載入MIDI").Tap("編輯").Wait(0.6);
        Dice.Seed(3);
        var session = new RandomEditing(player, midi, seed: 3);
        session.PlayMoves(Moves);
        // One failure is enough to fail the test; only the first ten are listed, to keep the
        // message readable.
        Assert.Empty(session.Failures.Take(10));
        AssertSavesTheModel(midi.creationNotes_Edit, canvas => canvas.ExportMidiTrack("", 90, 0, 0), canvas => canvas.MidiChartText(), MidiTrack.NameOf("", 90, 0, 0));

        var word = EditorKit.Word(player);
        foreach (var (x, time) in Enumerable.Range(0, 60).Select(i => ((i % 11 * 20f) - 100, i * 0.25f)))
        {
            EditorKit.Note(word, x, time);
        }

        // With the song's music the clock moves, and the position tool's handles follow it.
        word.LoadBGM_WWW(3, _ => { });
        player.WaitFor(() => word.HasMusic);
        session = new RandomEditing(player, word, seed: 4);
        session.PlayMoves(Moves);
        Assert.Empty(session.Failures.Take(10));
        AssertSavesTheModel(
            word.creationNotes_Edit, canvas => canvas.ExportFreeWordTrack("", 90, 0, 0, 0, 0), canvas => canvas.FreeWordChartText(0, 0),
            FreeWordTrack.NameOf("", 90, 0, 0));
    });

    // A chart too small to save is given two more playable notes first.
    private static void AssertSavesTheModel(
        CreationNotes_EditMidi canvas, Func<CreationNotes_EditMidi, bool> save, Func<CreationNotes_EditMidi, string> text, ChartName name)
    {
        canvas.AddNote(NoteType.Normal, 0, 0, 1, true);
        canvas.AddNote(NoteType.Normal, 20, 0, 2, true);
        Assert.True(save(canvas));
        // The expected text is built after the save from the same canvas, extra notes included.
        // The name must come from the same arguments as the save, or another file would be read.
        Assert.Equal(text(canvas), File.ReadAllText(name.StreamingPath));
    }
}
