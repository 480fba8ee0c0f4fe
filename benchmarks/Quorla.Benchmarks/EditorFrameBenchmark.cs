using System.Globalization;
using Quorla.Engine.Hosting;
using Quorla.Engine.Scenes;
using Quorla.Engine.Storage;
using Quorla.Game.Content.Charts;
using Quorla.Game.Editor;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Benchmarks;

/// <summary>
/// The MIDI editor's frame in the real window: the largest shipped export on its canvas, the snapping at 1/32 and the clock run through
/// the whole song as a maker scrolls, with the floor of the same window beside it, and the frame's logic alone, so that a slow frame
/// says whether updating or drawing it is slow.
/// </summary>
internal sealed class EditorFrameBenchmark : IBenchmark
{
    private const int SettleFrames = 60;
    private const int ScrollFrames = 20 * Frame.PerSecond;
    private const int FinestDivision = 32;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new WindowedGame();
        yield return ("editor_floor_frame_ms_p50", FloorBenchmark.MedianFrameMilliseconds(game));

        Stage.Load(Main_MusicGame01_EditMidi.SceneName);
        game.RunFrames(SettleFrames);
        var editor = Stage.Find<Main_MusicGame01_EditMidi>() ?? throw new InvalidOperationException("The MIDI editor did not open.");
        var largest = Directory.GetFiles(Path.Combine(ContentFolder.StreamingAssets, "MidiData")).MaxBy(path => new FileInfo(path).Length)!;
        MGEditData.SongId = int.Parse(Path.GetFileNameWithoutExtension(largest)["MidiData".Length..], CultureInfo.InvariantCulture);
        editor.GetMidiTrack();
        editor.BPMCheckBeat = FinestDivision;
        game.RunFrames(SettleFrames);
        if (editor.MyProcess != Main_MusicGame01_EditMidi.Process.Edit || editor.creationNotes_Edit.EditNotePool.Count == 0)
        {
            throw new InvalidOperationException($"The editor is {editor.MyProcess} with {editor.creationNotes_Edit.EditNotePool.Count} notes.");
        }

        List<double> frames = new(ScrollFrames), logic = new(ScrollFrames);
        for (var frame = 0; frame < ScrollFrames; frame++)
        {
            editor.NowTime = editor.MaxTime * frame / ScrollFrames;
            var cost = game.Host.RunFrame();
            frames.Add(cost.Total.TotalMilliseconds);
            logic.Add(cost.Logic.TotalMilliseconds);
        }

        yield return ("editor_frame_notes", editor.creationNotes_Edit.EditNotePool.Count);
        yield return ("editor_frame_ms_p50", frames.Percentile(50));
        yield return ("editor_frame_ms_p99", frames.Percentile(99));
        yield return ("editor_frame_logic_ms_p50", logic.Percentile(50));
    }
}
