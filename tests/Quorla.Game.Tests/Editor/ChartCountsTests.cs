using System.Globalization;
using Quorla.Game.Editor;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Scenes;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Tests.Editor;

/// <summary>The counts panel follows the chart: every edit, by whatever road, is counted as it happens.</summary>
public class ChartCountsTests
{
    [Fact]
    public void After_the_generator_lays_a_pattern_the_midi_editor_counts_its_new_notes() => Fresh.Run(player =>
    {
        var midi = EditorKit.Midi(player);
        player.Tap("設定").Wait(0.6);
        MGEditData.SongId = 3;
        player.Tap("載入MIDI").Wait(0.1);
        var loaded = midi.CalNoteCount.Text;
        Assert.Equal(Recount(midi, CreationNotes_EditMidi.LastMainTrack + 1), loaded);

        Dice.Seed(3);
        player.Tap("全部軌道").Wait(0.1);

        Assert.NotEqual(loaded, midi.CalNoteCount.Text);
        Assert.Equal(Recount(midi, CreationNotes_EditMidi.LastMainTrack + 1), midi.CalNoteCount.Text);
        Assert.Equal(ChartEditorScene.TrackCountsText(midi.creationNotes_Edit), midi.TrackCountText!.Text);
    });

    /// <summary>The MIDI editor's count label of its chart, counted afresh from the notes on the canvas.</summary>
    internal static string Recount(ChartEditorScene editor, int tracks)
    {
        var canvas = editor.creationNotes_Edit;
        var counted = canvas.EditNotePool
            .Where(note => CreationNotes_EditMidi.TrackIndexOf(note.ScenePosition.X) < tracks && canvas.IsShownOnCanvas(note)).ToList();
        var of = (NoteType kind) => counted.Count(note => note.MyNoteType == kind);
        var span = Math.Max(0, counted.Select(note => note.MusicTime).DefaultIfEmpty(0).Max()) - Math.Min(999, counted.Select(note => note.MusicTime).DefaultIfEmpty(999).Min());
        var weighted = (0.5f * of(NoteType.DragNote)) + of(NoteType.Normal) + of(NoteType.Double) + (2 * of(NoteType.ArrowNote))
            + (3 * of(NoteType.HoldNote));
        var density = span > 0 ? weighted / span : 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"總數:{(float)counted.Count}_密度{density}\n滑鍵{(float)of(NoteType.DragNote)}_單鍵{(float)of(NoteType.Normal)}_雙鍵{(float)of(NoteType.Double)}_箭頭{(float)of(NoteType.ArrowNote)}_長壓{(float)of(NoteType.HoldNote)}");
    }
}
