/*
 * Takes all its figures from one window: first the idle floor, then a whole song played in the
 * same game. `Measure` is an iterator, so the floor figures are handed out before the song is even
 * chosen, and the window stays open until the caller has taken the last figure.
 * `StartDensestChart` picks the chart and steps frames until the static `MGData.NowGameStatus`
 * reads `Run`; the loop in `Measure` then steps them until it reads `End`. `ClockProbe` is run by
 * the engine within those frames, and its result is read only after the loop.
 */
using Quorla.Engine.Hosting;
using Quorla.Engine.Scenes;
using Quorla.Game.Content;
using Quorla.Game.Core;
using Quorla.Game.Play;
using Quorla.Testing;

namespace Quorla.Benchmarks;

/// <summary>The densest chart, played by touch from the first sample of its music to its last note, with one stall half way.</summary>
internal sealed class PlayBenchmark : IBenchmark
{
    private const double BytesPerMegabyte = 1024 * 1024;
    /// <summary>
    /// Reaching this limit ends the loop without an error, and the figures then cover the frames
    /// played so far.
    /// </summary>
    private const int MostFrames = 10 * 60 * Frame.PerSecond;

    private static readonly TimeSpan Stall = TimeSpan.FromMilliseconds(250);

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new WindowedGame();
        var floor = FloorBenchmark.SteadyFrames(game);
        yield return ("play_floor_frame_ms_p50", floor.Select(cost => cost.Total.TotalMilliseconds).Percentile(50));
        foreach (var part in floor.Parts("play_floor"))
        {
            yield return part;
        }

        // This log also holds the loading frames that `StartDensestChart` steps, while `costs` and
        // `allocated` below cover only frames of play.
        var walk = new FrameLog("play");
        var loop = StartDensestChart(game, walk);
        var performer = new Performer(loop);
        var probe = loop.Object.Add(new ClockProbe(loop));
        var costs = new List<FrameCost>(MostFrames);
        var hasStalled = false;
        var largestResident = 0L;
        var allocated = 0L;
        while (MGData.NowGameStatus != MGData.GameStatus.End && costs.Count < MostFrames)
        {
            // The flag keeps it to one stall, since the ratio stays above a half for the frames
            // that follow. The sleep blocks the thread that steps the game, between two frames.
            if (!hasStalled && loop.SongProgressRatio > 0.5f)
            {
                hasStalled = true;
                Thread.Sleep(Stall);
            }

            performer.Act();
            costs.Add(walk.Run(game.Host));
            allocated += walk.LastAllocated;
            // Memory is sampled once in `Frame.PerSecond` frames, so a shorter peak between
            // samples goes unseen.
            if (costs.Count % Frame.PerSecond == 0)
            {
                largestResident = Math.Max(largestResident, Environment.WorkingSet);
            }
        }

        yield return ("play_frame_ms_p50", costs.Select(cost => cost.Total.TotalMilliseconds).Percentile(50));
        yield return ("play_frame_ms_p99", costs.Select(cost => cost.Total.TotalMilliseconds).Percentile(99));
        yield return ("play_frame_draw_calls_p50", costs.Select(cost => (double)cost.DrawCallsMade).Percentile(50));
        yield return ("play_frame_draw_calls_p99", costs.Select(cost => (double)cost.DrawCallsMade).Percentile(99));
        yield return ("play_update_ms_p99", costs.Select(cost => cost.Logic.TotalMilliseconds).Percentile(99));
        yield return ("play_alloc_bytes_per_frame", (double)allocated / costs.Count);
        foreach (var part in costs.Parts("play").Concat(costs.Parts("play", percent: 99)))
        {
            yield return part;
        }

        yield return ("clock_error_ms_max", probe.LargestError * 1000);
        yield return ("play_rss_mb", largestResident / BytesPerMegabyte);
        foreach (var figure in walk.Figures())
        {
            yield return figure;
        }
    }

    /// <summary>Loads the play of the densest chart, its frames kept in <paramref name="walk"/>, until the song runs.</summary>
    private static WordModeMainGame StartDensestChart(WindowedGame game, FrameLog walk)
    {
        const int LongestStartFrames = 60 * Frame.PerSecond;
        GameBasicProcess.Instance.InitialDataLoad();
        // Sorting needs the density of every chart, so `First` makes `NotesPerSecond` load them
        // all in turn.
        var charts =
            from song in SongLibData.SongDataLib
            from difficulty in Enumerable.Range(Difficulties.Easy, Difficulties.SP)
            where song.HasChart(difficulty - 1)
            orderby NotesPerSecond(song, difficulty) descending
            select (song.SongID, difficulty);
        (MGData.SongID, MGData.Difficulty) = charts.First();
        Stage.Load(Main_WordGame.SceneName);
        for (var frame = 0; MGData.NowGameStatus != MGData.GameStatus.Run; frame++)
        {
            _ = frame < LongestStartFrames ? walk.Run(game.Host) : throw new TimeoutException("The song did not start.");
        }

        return Stage.Find<WordModeMainGame>()!;
    }

    /// <summary>
    /// Loads the chart into the shared `MGData.GameNoteDatas`, replacing the one before, and
    /// divides its note count by its last note's time: 600 notes ending at 120 give 5. The chart
    /// must have a note.
    /// </summary>
    private static float NotesPerSecond(SongData song, int difficulty)
    {
        song.LoadFreeWordTrackDate(MGData.chapter, difficulty);
        return MGData.GameNoteDatas.Count / MGData.GameNoteDatas[^1].time;
    }

    /// <summary>Holds the note clock against the samples played, within the frame that has just stepped it.</summary>
    private sealed class ClockProbe(WordModeMainGame loop) : Component
    {
        public double LargestError { get; private set; }

        protected override void Update()
        {
            if (loop.BGMPlayer.IsPlaying)
            {
                // Ahead and behind count alike: a clock at 12.000 against music at 12.015 gives
                // 0.015, reported as 15 ms.
                LargestError = Math.Max(LargestError, Math.Abs(loop.PhaseTimer - loop.BGMPlayer.Position));
            }
        }
    }
}
