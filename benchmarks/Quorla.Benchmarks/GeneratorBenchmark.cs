/*
 * Times the editor's AutoPatternInitial in a game that Installation runs, and yields the median
 * milliseconds with the count of notes loaded for it. Both figures are filled in by the callback
 * and yielded only after it has run.
 */
using System.Diagnostics;
using Quorla.Engine.Scenes;
using Quorla.Engine.Storage;
using Quorla.Game.Editor;
using Quorla.Game.Editor.Scenes;
using Quorla.Testing;

namespace Quorla.Benchmarks;

/// <summary>The pattern generator over the whole of the largest shipped MIDI export, loaded afresh before every run.</summary>
internal sealed class GeneratorBenchmark : IBenchmark
{
    private const int WarmUps = 2;
    private const int Runs = 10;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var times = new List<double>();
        var notes = 0;
        using var installation = new Installation();
        installation.Run(player =>
        {
            var largest = Directory.GetFiles(Path.Combine(ContentFolder.StreamingAssets, "MidiData")).MaxBy(path => new FileInfo(path).Length)!;
            // The song's number is what follows the prefix in the file name: "MidiData12" gives
            // 12, and a rest that is no integer throws.
            var id = int.Parse(Path.GetFileNameWithoutExtension(largest)["MidiData".Length..], System.Globalization.CultureInfo.InvariantCulture);
            player.Open(Main_MusicGame01_EditMidi.SceneName).Wait(0.5);
            var editor = Stage.Find<Main_MusicGame01_EditMidi>()!;
            MGEditData.SongId = id;
            for (var run = 0; run < WarmUps + Runs; run++)
            {
                // Clearing, loading and counting come before the clock starts, so the time covers
                // generation alone.
                editor.creationNotes_Edit.RemoveALLNote();
                editor.GetMidiTrack();
                notes = editor.creationNotes_Edit.EditNotePool.Count;
                var started = Stopwatch.GetTimestamp();
                editor.AutoPatternInitial();
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
        });

        // Of the 12 times, the first 2 are dropped and the median is over the other 10.
        yield return ("generator_ms", times.Skip(WarmUps).Percentile(50));
        yield return ("generator_notes", notes);
    }
}
