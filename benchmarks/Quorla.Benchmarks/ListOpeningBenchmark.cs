using System.Diagnostics;
using Quorla.Desktop;
using Quorla.Engine.Graphics;
using Quorla.Engine.Hosting;
using Quorla.Engine.Input;
using Quorla.Engine.Scenes;
using Quorla.Engine.Storage;
using Quorla.Game.Screens.Front;
using Quorla.Game.Screens.Side;
using Quorla.Game.Story;
using Quorla.Game.UI;
using Quorla.Testing;

namespace Quorla.Benchmarks;

/// <summary>
/// From the press of the hall's song or story button to a list that takes input, with the whole content and no window. Frames are paced
/// at 60 a second, as on a display, so that what loads beside them has the time that it would have there. The game's time in those
/// frames is what its own waits and fades take (the hall's way out and the song screen's entrance come to 3.5 s, the story list's
/// opening to 0.95 s), and the real time beyond it is what the frames' own work adds.
/// </summary>
internal sealed class ListOpeningBenchmark : IBenchmark
{
    private const int Openings = 3;
    private const int LongestWaitFrames = 20 * Frame.PerSecond;

    private HeadlessHost host = null!;
    private Player player = null!;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        List<Opening> songs = [], stories = [];
        using (var installation = new Installation())
        using (host = new HeadlessHost(1600, 900, DateTime.UtcNow, seed: 1))
        using (var app = new App(new LaunchOptions { DataFolder = installation.DataFolder }))
        {
            player = new Player(host, app);
            foreach (var seen in (string[])[TeachingPage.SeenKey, "ScrollTip", "OuterDiffTip", "InnerDiffTip"])
            {
                Preferences.SetInt(seen, 1);
            }

            AnnouncementData.enable = false;
            player.Open("Start").Tap("Invitation");
            WaitForHall();
            host.WaitsForWork = false;
            for (var opening = 0; opening < Openings; opening++)
            {
                songs.Add(Open(Captions.Songs.Text, () => Main_SelectSong.Instance?.MyProcess == Main_SelectSong.Process.SelectSong));
                player.Tap("Back");
                WaitForHall();
                stories.Add(Open(Captions.Story.Text, () => StorySelectPage.Existing?.MyProcess == StorySelectPage.Process.Show));
                player.Escape();
                WaitForHall();
            }
        }

        return [.. Figures("songs", songs), .. Figures("story", stories)];
    }

    private static IEnumerable<(string Name, double Value)> Figures(string list, List<Opening> runs)
    {
        yield return ($"{list}_list_first_frames", runs[0].Frames);
        yield return ($"{list}_list_first_s", runs[0].Seconds);
        yield return ($"{list}_list_again_frames", runs.Skip(1).Average(run => run.Frames));
        yield return ($"{list}_list_again_s", runs.Skip(1).Average(run => run.Seconds));
        yield return ($"{list}_list_picture_frames_max", runs.Max(run => run.PictureFrames));
        yield return ($"{list}_list_frame_ms_max", runs.Max(run => run.SlowestMilliseconds));
    }

    private void WaitForHall() => player.TapUntil("CloseAnnouncement", () => Main_Hall2.Instance?.MyProcess == Main_Hall2.Process.Standby);

    /// <summary>
    /// Clicks a button and runs paced frames, from the release, until the list takes input; then until every picture on screen has its
    /// pixels.
    /// </summary>
    private Opening Open(string button, Func<bool> isUsable)
    {
        InputQueue.MouseMove(player.PlaceOf(button));
        InputQueue.MouseButton(down: true);
        player.WaitFrames(2);
        InputQueue.MouseButton(down: false);
        var started = Stopwatch.GetTimestamp();
        var (frames, slowest, due) = (0, 0.0, started);
        void Step()
        {
            if (++frames == LongestWaitFrames)
            {
                throw new TimeoutException($"The list behind {button} did not come.");
            }

            var before = Stopwatch.GetTimestamp();
            host.Step();
            slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(before).TotalMilliseconds);
            due += Stopwatch.Frequency / Frame.PerSecond;
            while (Stopwatch.GetTimestamp() < due)
            {
                Thread.Sleep(1);
            }
        }

        do
        {
            Step();
        }
        while (!isUsable());

        var usable = (frames, Stopwatch.GetElapsedTime(started).TotalSeconds);
        var pictures = host.ShownVisuals().Select(shown => (shown.Visual as Image)?.Picture).OfType<Picture>().Distinct().ToList();
        var waiting = pictures.Count;
        pictures.ForEach(picture => picture.Prepare(() => waiting--));
        while (waiting > 0)
        {
            Step();
        }

        return new(usable.frames, usable.TotalSeconds, frames - usable.frames, slowest);
    }

    /// <param name="PictureFrames">The frames after it took input until its pictures were all there.</param>
    private readonly record struct Opening(int Frames, double Seconds, int PictureFrames, double SlowestMilliseconds);
}
