using System.Runtime;
using Quorla.Engine.Hosting;
using Quorla.Engine.Scenes;
using Quorla.Game.UI;

namespace Quorla.Benchmarks;

/// <summary>
/// A walk's frames one by one, each with where the game was and where its time went, for the figures of the frames that a person sees
/// stutter. The walk's first frame is its first picture and is left out: what comes before it, no one sees.
/// </summary>
internal sealed class FrameLog(string walk)
{
    /// <summary>Two frame times: a frame that takes longer shows the same picture three times.</summary>
    public const double SlowMilliseconds = 33;

    /// <summary>Three frame times, which a person sees as a hitch: each such frame is reported with its place.</summary>
    public const double HitchMilliseconds = 50;

    /// <summary>Room for ten minutes, so that keeping a frame allocates nothing in the frames measured.</summary>
    private const int ExpectedFrames = 10 * 60 * Frame.PerSecond;

    private readonly List<Entry> frames = new(ExpectedFrames);

    /// <summary>The first collection of the young generations after the first picture, or the last of them in its frame.</summary>
    private GCMemoryInfo? firstYoungCollection;

    /// <summary>
    /// The number of the last young collection before the walk's first frame ended: a frame that counts a collection may have had only
    /// a background one of the old generation, which counts as one of each, and then the last young one is still that.
    /// </summary>
    private long youngCollectionsBefore = -1;

    /// <summary>The frames' costs in milliseconds, the first picture's too.</summary>
    public IEnumerable<double> Milliseconds => frames.Select(frame => frame.Cost.Total.TotalMilliseconds);

    public int Count => frames.Count;

    /// <summary>What the main thread allocated in the last frame, the log's own work aside.</summary>
    public long LastAllocated => frames[^1].Allocated;

    /// <summary>Runs one frame of the host and keeps what it cost.</summary>
    public FrameCost Run(WindowHost host)
    {
        var (compiling, collecting, collections) = (CompilingTime, GC.GetTotalPauseDuration(), Collections());
        var (allocated, allocatedHere) = (GC.GetTotalAllocatedBytes(), GC.GetAllocatedBytesForCurrentThread());
        var cost = host.RunFrame();
        var mainThread = GC.GetAllocatedBytesForCurrentThread() - allocatedHere;
        var entry = new Entry(
            cost,
            CompilingTime - compiling,
            GC.GetTotalPauseDuration() - collecting,
            Collections() - collections,
            mainThread,
            Math.Max(0, GC.GetTotalAllocatedBytes() - allocated - mainThread),
            Stage.SceneName,
            "");

        // Finding the page walks the stage, which only a frame that is reported pays for, after it is timed.
        frames.Add(entry.Milliseconds > HitchMilliseconds ? entry with { Page = TopPage() } : entry);
        if (frames.Count == 1)
        {
            youngCollectionsBefore = GC.GetGCMemoryInfo(GCKind.Ephemeral).Index;
        }
        else if (firstYoungCollection is null && entry.Collections.Gen0 > 0 && GC.GetGCMemoryInfo(GCKind.Ephemeral) is var young &&
            young.Index > youngCollectionsBefore)
        {
            firstYoungCollection = young;
        }

        return cost;
    }

    public void Run(WindowHost host, int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            Run(host);
        }
    }

    /// <summary>
    /// The walk's <c>_frames_over_33ms</c> and <c>_frame_ms_max</c>, of the frames after its first picture, the time that those frames
    /// spent compiling code on the main thread and paused for the collector, the longest pause of one frame for it, the pause of the first
    /// collection of the young generations and the megabytes it promoted, which tell how much the load before it left young, and a line for each of them
    /// that took over <see cref="HitchMilliseconds"/>: its number, scene and page, how much of it was logic, drawing, compiling code on
    /// the main thread and collecting garbage, the collections of each generation, what the main thread and the others allocated in it, and its whole cost last.
    /// </summary>
    public IEnumerable<(string Name, double Value)> Figures()
    {
        var seen = frames.Skip(1).ToList();
        yield return ($"{walk}_frames_over_33ms", seen.Count(frame => frame.Milliseconds > SlowMilliseconds));
        yield return ($"{walk}_frame_ms_max", seen.Count == 0 ? 0 : seen.Max(frame => frame.Milliseconds));
        yield return ($"{walk}_compiling_ms", seen.Sum(frame => frame.Compiling.TotalMilliseconds));
        yield return ($"{walk}_collecting_ms", seen.Sum(frame => frame.Collecting.TotalMilliseconds));
        yield return ($"{walk}_collecting_ms_max", seen.Count == 0 ? 0 : seen.Max(frame => frame.Collecting.TotalMilliseconds));
        yield return ($"{walk}_first_young_collection_ms", firstYoungCollection?.PauseDurations[0].TotalMilliseconds ?? 0);
        yield return ($"{walk}_first_young_promoted_mb", (firstYoungCollection?.PromotedBytes ?? 0) / (double)(1 << 20));
        for (var number = 1; number < frames.Count; number++)
        {
            if (frames[number] is { Milliseconds: > HitchMilliseconds } hitch)
            {
                yield return (FormattableString.Invariant(
                    $"hitch_report {walk} frame={number} scene={hitch.Scene} page={hitch.Page} logic_ms={hitch.Cost.Logic.TotalMilliseconds:0.#} drawing_ms={hitch.Cost.Drawing.TotalMilliseconds:0.#} flush_ms={hitch.Cost.Flushing.TotalMilliseconds:0.#} gl_draws_ms={hitch.Cost.DrawCalls.TotalMilliseconds:0.#} programs={hitch.Cost.ProgramsBuilt} programs_ms={hitch.Cost.BuildingPrograms.TotalMilliseconds:0.#} uploads_ms={hitch.Cost.Uploading.TotalMilliseconds:0.#} swap_ms={hitch.Cost.Presenting.TotalMilliseconds:0.#} compiling_ms={hitch.Compiling.TotalMilliseconds:0.#} collecting_ms={hitch.Collecting.TotalMilliseconds:0.#} collections={hitch.Collections.Gen0}/{hitch.Collections.Gen1}/{hitch.Collections.Gen2} allocated_kb={hitch.Allocated / 1024} others_allocated_kb={hitch.OthersAllocated / 1024}"),
                    hitch.Milliseconds);
            }
        }
    }

    private static TimeSpan CompilingTime => JitInfo.GetCompilationTime(currentThread: true);

    private static Generations Collections() => new(GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    /// <summary>
    /// The name of the topmost page that shows something over the scene, or "-" where the scene shows alone: the root of the drawn
    /// visual of the highest order among those of pages.
    /// </summary>
    private static string TopPage()
    {
        var (page, highest) = ("-", int.MinValue);
        foreach (var (visual, opacity) in WindowHost.ShownVisuals())
        {
            var (root, order) = (visual.Object, visual.Object.Order);
            while (root.Parent is { } parent)
            {
                (root, order) = (parent, order ?? parent.Order);
            }

            if (opacity > 0 && order is >= Layer.Page and < Layer.Loading && order >= highest)
            {
                (page, highest) = (root.Name, order.Value);
            }
        }

        return page;
    }

    private readonly record struct Entry(
        FrameCost Cost,
        TimeSpan Compiling,
        TimeSpan Collecting,
        Generations Collections,
        long Allocated,
        long OthersAllocated,
        string Scene,
        string Page)
    {
        public double Milliseconds => Cost.Total.TotalMilliseconds;
    }

    /// <summary>How many collections there were of each generation; a collection of one counts for those below it too.</summary>
    private readonly record struct Generations(int Gen0, int Gen1, int Gen2)
    {
        public static Generations operator -(Generations after, Generations before) =>
            new(after.Gen0 - before.Gen0, after.Gen1 - before.Gen1, after.Gen2 - before.Gen2);
    }
}
