using Quorla.Engine.Hosting;
using Quorla.Engine.Scenes;
using Quorla.Engine.Storage;
using Quorla.Game.Core;
using Quorla.Game.Editor;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Scenes;
using Quorla.Game.Play;

namespace Quorla.Benchmarks;

/// <summary>
/// The MIDI editor's test plays in the real window: the densest chart that the pattern generator lays, with its defaults, over a
/// shipped sequencer export, played in auto play from its start to its last note, in the falling chapter and in the circle chapter.
/// </summary>
internal sealed class TestPlayBenchmark : IBenchmark
{
    private const int LongestOpeningFrames = 10 * Frame.PerSecond;
    private const int MostFrames = 4 * 60 * Frame.PerSecond;
    private const float Tail = 1;
    private const int Seed = 1;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new WindowedGame();
        yield return ("testplay_floor_frame_ms_p50", FloorBenchmark.MedianFrameMilliseconds(game));

        var editor = OpenEditor(game);
        var (song, notes, last) = Exports().Select(id => Generate(editor, id)).MaxBy(chart => chart.Notes / chart.Last);
        Generate(editor, song);
        yield return ("testplay_song", song);
        yield return ("testplay_notes", notes);

        foreach (var chapter in new[] { 1, 2 })
        {
            if (MGData.chapter != chapter)
            {
                editor.chapterSet();
            }

            var costs = PlayThrough(game, editor, last).Select(cost => cost.Total.TotalMilliseconds).ToList();
            var prefix = chapter == 1 ? "testplay" : "testplay2";
            yield return ($"{prefix}_frame_ms_p50", costs.Percentile(50));
            yield return ($"{prefix}_frame_ms_p99", costs.Percentile(99));
        }
    }

    private static Main_MusicGame01_EditMidi OpenEditor(WindowedGame game)
    {
        Stage.Load(Main_MusicGame01_EditMidi.SceneName);
        for (var frame = 0; Stage.Find<Main_MusicGame01_EditMidi>() is not { MyProcess: Main_MusicGame01_EditMidi.Process.Edit }; frame++)
        {
            _ = frame < LongestOpeningFrames ? game.Host.RunFrame() : throw new TimeoutException("The MIDI editor did not open.");
        }

        return Stage.Find<Main_MusicGame01_EditMidi>()!;
    }

    private static IEnumerable<int> Exports() =>
        from path in Directory.GetFiles(Path.Combine(ContentFolder.StreamingAssets, "MidiData"), "MidiData*.txt")
        select int.Parse(Path.GetFileNameWithoutExtension(path)["MidiData".Length..], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Loads a song's export onto a cleared canvas and lays the generator's pattern over it: how many notes, up to when.</summary>
    private static (int Song, int Notes, float Last) Generate(Main_MusicGame01_EditMidi editor, int song)
    {
        editor.creationNotes_Edit.RemoveALLNote();
        MGEditData.SongId = song;
        editor.GetMidiTrack();
        Dice.Seed(Seed);
        editor.AutoPatternInitial();
        var playable = Enumerable.Range(0, CreationNotes_EditMidi.LastMainTrack + 1).SelectMany(editor.creationNotes_Edit.ShownNotesIn).ToList();
        return (song, playable.Count, playable.Count == 0 ? float.MaxValue : playable.Max(note => note.MusicTime));
    }

    /// <summary>Starts the chapter's test play from the chart's start, runs it past the last note, and stops it.</summary>
    private static List<FrameCost> PlayThrough(WindowedGame game, Main_MusicGame01_EditMidi editor, float last)
    {
        MGData.AutoPlay = true;
        editor.Choices.Preview.Current = false;
        editor.NowTime = 0;
        editor.OnBntMouseDown_AutoPlay();
        for (var frame = 0; editor.MyProcess != Main_MusicGame01_EditMidi.Process.AutoPlay; frame++)
        {
            _ = frame < LongestOpeningFrames ? game.Host.RunFrame() : throw new TimeoutException($"The test play of chapter {MGData.chapter} did not start.");
        }

        var costs = new List<FrameCost>(MostFrames);
        var end = Clock.RealSeconds + last + Tail;
        while (Clock.RealSeconds < end && costs.Count < MostFrames)
        {
            costs.Add(game.Host.RunFrame());
        }

        editor.OnBntMouseDown_AutoPlay();
        for (var frame = 0; editor.MyProcess != Main_MusicGame01_EditMidi.Process.Edit; frame++)
        {
            _ = frame < LongestOpeningFrames ? game.Host.RunFrame() : throw new TimeoutException($"The test play of chapter {MGData.chapter} did not stop.");
        }

        return costs;
    }
}
