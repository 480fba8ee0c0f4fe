using System.Globalization;
using Quorla.Engine.Hosting;
using Quorla.Engine.Input;
using Quorla.Engine.Scenes;
using Quorla.Engine.Storage;
using Quorla.Game.Content.Charts;
using Quorla.Game.Editor;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Benchmarks;

/// <summary>
/// The editors' frames in the real window. The MIDI editor gets the largest shipped export on its canvas, the snapping at 1/32 and the
/// clock run through the whole song as a maker scrolls, with the floor of the same window beside it, and the frame's logic alone, so
/// that a slow frame says whether updating or drawing it is slow; then it is played from its start. The word editor gets song 0's
/// first chart over its music, scrolled and played the same way. Both give the draw calls that a scrolled frame takes, which the
/// machine's load leaves as they are, unlike the times. Each editor's walk, from the frame that opens it, is timed frame by frame for
/// its hitches.
/// </summary>
internal sealed class EditorFrameBenchmark : IBenchmark
{
    private const int SettleFrames = 60;
    private const int ScrollFrames = 20 * Frame.PerSecond;
    private const int PlayFrames = 10 * Frame.PerSecond;
    private const int LongestWaitFrames = 20 * Frame.PerSecond;
    private const int FinestDivision = 32;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new WindowedGame();
        yield return ("editor_floor_frame_ms_p50", FloorBenchmark.MedianFrameMilliseconds(game));

        foreach (var figure in MidiEditor(game))
        {
            yield return figure;
        }

        var words = new FrameLog("word_editor");
        foreach (var figure in WordEditor(game, words))
        {
            yield return figure;
        }

        foreach (var figure in words.Figures())
        {
            yield return figure;
        }
    }

    /// <summary>
    /// The MIDI editor's walk, in a method of its own that is not an iterator, so that nothing of it holds the editor once the word
    /// editor has taken its place: the editor's thousands of objects would otherwise stay alive, and be copied by the word editor's
    /// first collections, as they would not be in a maker's program.
    /// </summary>
    private static List<(string Name, double Value)> MidiEditor(WindowedGame game)
    {
        var (midi, figures) = (new FrameLog("editor"), new List<(string Name, double Value)>());
        Stage.Load(Main_MusicGame01_EditMidi.SceneName);
        midi.Run(game.Host, SettleFrames);
        var editor = Stage.Find<Main_MusicGame01_EditMidi>() ?? throw new InvalidOperationException("The MIDI editor did not open.");
        var largest = Directory.GetFiles(Path.Combine(ContentFolder.StreamingAssets, "MidiData")).MaxBy(path => new FileInfo(path).Length)!;
        MGEditData.SongId = int.Parse(Path.GetFileNameWithoutExtension(largest)["MidiData".Length..], CultureInfo.InvariantCulture);
        editor.GetMidiTrack();
        editor.Settings.Snapping.Current = editor.Settings.Snapping.Current with { Beat = FinestDivision };
        midi.Run(game.Host, SettleFrames);
        if (editor.MyProcess != Main_MusicGame01_EditMidi.Process.Edit || editor.creationNotes_Edit.EditNotePool.Count == 0)
        {
            throw new InvalidOperationException($"The editor is {editor.MyProcess} with {editor.creationNotes_Edit.EditNotePool.Count} notes.");
        }

        List<double> frames = new(ScrollFrames), logic = new(ScrollFrames), drawCalls = new(ScrollFrames);
        for (var frame = 0; frame < ScrollFrames; frame++)
        {
            editor.NowTime = editor.MaxTime * frame / ScrollFrames;
            var cost = midi.Run(game.Host);
            frames.Add(cost.Total.TotalMilliseconds);
            logic.Add(cost.Logic.TotalMilliseconds);
            drawCalls.Add(cost.DrawCallsMade);
        }

        figures.Add(("editor_frame_notes", editor.creationNotes_Edit.EditNotePool.Count));
        figures.Add(("editor_frame_ms_p50", frames.Percentile(50)));
        figures.Add(("editor_frame_ms_p99", frames.Percentile(99)));
        figures.Add(("editor_frame_logic_ms_p50", logic.Percentile(50)));
        figures.Add(("editor_frame_draw_calls_p50", drawCalls.Percentile(50)));

        editor.NowTime = 0;
        Play(midi, game, () => editor.MyProcess == Main_MusicGame01_EditMidi.Process.AutoPlay);
        WaitFor(midi, game, () => editor.MyProcess == Main_MusicGame01_EditMidi.Process.Edit);
        figures.AddRange(midi.Figures());
        return figures;
    }

    private static IEnumerable<(string Name, double Value)> WordEditor(WindowedGame game, FrameLog words)
    {
        Stage.Load(Main_FreePosMusicGame_Edit.SceneName);
        words.Run(game.Host, SettleFrames);
        var editor = Stage.Find<Main_FreePosMusicGame_Edit>() ?? throw new InvalidOperationException("The word editor did not open.");
        editor.InputTrack();
        WaitFor(words, game, () => editor.creationNotes_Edit.EditNotePool.Count > 0 && editor.MusicLength > 0);
        words.Run(game.Host, SettleFrames);

        List<double> frames = new(ScrollFrames), drawCalls = new(ScrollFrames);
        for (var frame = 0; frame < ScrollFrames; frame++)
        {
            editor.MusicTime = editor.MusicLength * frame / ScrollFrames;
            var cost = words.Run(game.Host);
            frames.Add(cost.Total.TotalMilliseconds);
            drawCalls.Add(cost.DrawCallsMade);
        }

        yield return ("word_editor_frame_notes", editor.creationNotes_Edit.EditNotePool.Count);
        yield return ("word_editor_frame_ms_p50", frames.Percentile(50));
        yield return ("word_editor_frame_ms_p99", frames.Percentile(99));
        yield return ("word_editor_frame_draw_calls_p50", drawCalls.Percentile(50));

        editor.MusicTime = 0;
        Play(words, game, () => editor.MyProcess == Main_FreePosMusicGame_Edit.Process.AutoPlay);
        WaitFor(words, game, () => editor.MyProcess == Main_FreePosMusicGame_Edit.Process.Edit);
    }

    /// <summary>Starts the editor's playback as a maker does, by the space bar, lets it run, and stops it the same way.</summary>
    private static void Play(FrameLog log, WindowedGame game, Func<bool> isPlaying)
    {
        PressSpace(log, game);
        WaitFor(log, game, isPlaying);
        log.Run(game.Host, PlayFrames);
        if (!isPlaying())
        {
            throw new InvalidOperationException("The playback stopped by itself.");
        }

        PressSpace(log, game);
    }

    private static void PressSpace(FrameLog log, WindowedGame game)
    {
        InputQueue.Key(Key.Space, down: true);
        log.Run(game.Host);
        InputQueue.Key(Key.Space, down: false);
        log.Run(game.Host);
    }

    private static void WaitFor(FrameLog log, WindowedGame game, Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            _ = frame < LongestWaitFrames ? log.Run(game.Host) : throw new TimeoutException("The editor did not come to the state awaited.");
        }
    }
}
