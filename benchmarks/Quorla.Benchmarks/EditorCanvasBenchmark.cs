/*
 * Times three jobs of the chart editor's canvas without a window: importing a chart, writing it
 * out as text, and finding the note at a point. The stages share one canvas and depend on their
 * order: the imports put the chart on it, the text is written from that chart, and only then are
 * the remaining pooled notes added for the picks. Imports and texts are reported as medians after
 * the warm-up runs, picks as the 99th percentile of all of them.
 */
using System.Diagnostics;
using System.Numerics;
using Quorla.Desktop;
using Quorla.Engine.Hosting;
using Quorla.Engine.Scenes;
using Quorla.Engine.Storage;
using Quorla.Game.Content.Charts;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Play;
using Quorla.Testing;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Benchmarks;

/// <summary>
/// The chart editor's canvas: reading the largest shipped sequencer export and putting it on a canvas that holds a chart already,
/// writing that chart's text as the editors do to know whether work is unsaved, and finding the note under the pointer once the
/// canvas has every pooled note out.
/// </summary>
internal sealed class EditorCanvasBenchmark : IBenchmark
{
    private const int WarmUps = 3;
    private const int Imports = 15;
    private const int Picks = 5000;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        // The app keeps its data in the installation's folder, so the installation is made first
        // and, as usings end in reverse order, disposed last.
        using var installation = new Installation();
        using var host = new HeadlessHost(1600, 900, DateTime.UtcNow, seed: 1);
        using var app = new App(new LaunchOptions { DataFolder = installation.DataFolder });
        host.Step();

        // Largest means bytes on disk, not notes. The name must be "MidiData" followed by a whole
        // number, as in MidiData12, which gives 12; anything else makes the parse throw.
        var largest = Directory.GetFiles(Path.Combine(ContentFolder.StreamingAssets, "MidiData")).MaxBy(path => new FileInfo(path).Length)!;
        var id = int.Parse(Path.GetFileNameWithoutExtension(largest)["MidiData".Length..], System.Globalization.CultureInfo.InvariantCulture);
        var canvas = Templates.Create<CreationNotes_EditMidi>(CreationNotes_EditMidi.TemplatePath);
        canvas.NotePoolInitial();
        // The result is dropped: this first read happens before the clock starts, so its cost
        // stays out of the samples.
        MidiTrack.LoadMidiTracks(id, toRealTime: true);

        var imports = new List<double>();
        for (var run = 0; run < WarmUps + Imports; run++)
        {
            var started = Stopwatch.GetTimestamp();
            // Each run reads the tracks anew, so the time covers both reading and placing. From
            // the second run on, the canvas already holds the chart of the run before.
            canvas.MidiTracks = MidiTrack.LoadMidiTracks(id, toRealTime: true);
            canvas.InputMidiTrack(timeforBPM: false);
            imports.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }

        yield return ("editor_import_ms", imports.Skip(WarmUps).Percentile(50));
        yield return ("editor_import_notes", canvas.EditNotePool.Count);

        var texts = new List<double>();
        for (var run = 0; run < WarmUps + Imports; run++)
        {
            var started = Stopwatch.GetTimestamp();
            _ = canvas.MidiTrackText();
            texts.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }

        yield return ("editor_unsaved_check_ms", texts.Skip(WarmUps).Percentile(50));

        // Has to follow the text timings, which would otherwise include these extra notes.
        FillEveryPool(canvas);
        var camera = PlayField.AddCamera(canvas.Object);
        var picks = new List<double>();
        var hits = 0;
        for (var pick = 0; pick < Picks; pick++)
        {
            var point = new Vector2(Dice.Range(0, Screen.Width), Dice.Range(0, Screen.Height));
            var started = Stopwatch.GetTimestamp();
            // A miss is a valid answer here and is timed like a hit; the share of hits, from 0 to
            // 1, tells how to read the pick times.
            hits += canvas.PickNote(camera, point) is null ? 0 : 1;
            picks.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }

        yield return ("editor_pick_ms_p99", picks.Percentile(99));
        yield return ("editor_pick_canvas_notes", canvas.EditNotePool.Count);
        yield return ("editor_pick_hit_share", (double)hits / Picks);
    }

    /// <summary>Takes out every pooled note, spread over the lanes and over the seconds that the camera shows.</summary>
    private static void FillEveryPool(CreationNotes_EditMidi canvas)
    {
        foreach (var kind in Enum.GetValues<NoteType>())
        {
            // Ends only because Create takes a note out of this kind's pool each time. The pool is
            // known not to be empty at the call, which is what the null-forgiving mark relies on.
            while (canvas.PoolOf(kind).Count > 0)
            {
                var lane = CreationNotes_EditMidi.LeftmostLane + (Dice.Range(0, 16) * Lanes.Spacing);
                canvas.EditNotePool.Add(canvas.Create(kind, lane, Dice.Range(-1.2f, 1.2f), 0.5f)!);
            }
        }
    }
}
