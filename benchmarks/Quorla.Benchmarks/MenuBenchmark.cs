using System.Numerics;
using Quorla.Engine.Graphics;
using Quorla.Engine.Hosting;
using Quorla.Engine.Input;
using Quorla.Engine.Scenes;
using Quorla.Engine.Storage;
using Quorla.Game.Core;
using Quorla.Game.Screens.Front;
using Quorla.Game.Screens.Side;
using Quorla.Game.Story;
using Quorla.Game.UI;
using Quorla.Testing;

namespace Quorla.Benchmarks;

/// <summary>
/// The menus in the real window, each opened for the first time as a player comes to it: the title, the hall with its news, the store,
/// a story's chapters and the song wheel turned. A frame waits for a picture when the main thread spends more than a quarter of a frame
/// on pictures' pixels in it: rasterising them, which the window leaves to other threads, or handing them to the graphics card.
/// </summary>
internal sealed class MenuBenchmark : IBenchmark
{
    private const double WaitingMilliseconds = 1000.0 / Frame.PerSecond / 4;
    private const int LongestWaitFrames = 20 * Frame.PerSecond;
    private const int PressFrames = 3;

    private readonly List<double> pictureCosts = [];
    private readonly FrameLog frames = new("menu");
    private WindowedGame game = null!;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using (game = new WindowedGame())
        {
            Walk();
        }

        yield return ("menu_frames_waiting_for_pictures", pictureCosts.Count(cost => cost > WaitingMilliseconds));
        yield return ("menu_picture_ms_max", pictureCosts.Max());
        yield return ("menu_frames", frames.Count);
        foreach (var figure in frames.Figures())
        {
            yield return figure;
        }
    }

    private void Walk()
    {
        // Tips that only hold the walk up, each a page of its own that the walk does not time.
        foreach (var seen in (string[])[TeachingPage.SeenKey, "ScrollTip", "OuterDiffTip", "InnerDiffTip"])
        {
            Preferences.SetInt(seen, 1);
        }

        // The hall comes only once the title asks for a tap, as a player can leave it only then: the hall's first frame would
        // otherwise run what is left of the boot load, which no player sees there.
        Stage.Load("Title");
        Run(seconds: 3);
        WaitFor(static () => Stage.Find<Main_Title>() is { MyProcess: Main_Title.Process.Standby });

        Stage.Load(Main_Hall2.SceneName);
        WaitForHall();
        Run(seconds: 1);

        Tap(Captions.Store.Text);
        WaitFor(() => Main_Store.Existing is { IsStandby: true });
        Run(seconds: 2);
        Escape();
        WaitForHall();

        Tap(Captions.Story.Text);
        WaitFor(() => StorySelectPage.Existing?.MyProcess == StorySelectPage.Process.Show);
        Run(seconds: 1);
        Tap("Story0");
        WaitFor(() => Main_Story.Existing?.MyProcess == Main_Story.Process.Standby);
        Run(seconds: 2);
        Escape();
        WaitFor(() => StorySelectPage.Existing?.MyProcess == StorySelectPage.Process.Show);
        Escape();
        WaitForHall();

        Tap(Captions.Songs.Text);
        TapUntil("GotIt", () => Main_SelectSong.Instance?.MyProcess == Main_SelectSong.Process.SelectSong);
        Run(seconds: 1);
        for (var turn = 0; turn < 3; turn++)
        {
            Drag(new(1000, 200), new(1000, 700));
            Run(seconds: 1.5);
        }
    }

    /// <summary>Waits until the hall takes input, closing the news that it shows on the way.</summary>
    private void WaitForHall() => TapUntil("CloseAnnouncement", () => Main_Hall2.Instance?.MyProcess == Main_Hall2.Process.Standby);

    private void Step()
    {
        var before = Picture.MainThreadTime;
        frames.Run(game.Host);
        pictureCosts.Add((Picture.MainThreadTime - before).TotalMilliseconds);
    }

    private void Run(double seconds)
    {
        for (var frame = 0; frame < seconds * Frame.PerSecond; frame++)
        {
            Step();
        }
    }

    private void WaitFor(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame == LongestWaitFrames)
            {
                throw new TimeoutException($"A menu did not come. On screen: {string.Join(" | ", new Sight(WindowHost.ShownVisuals()).Texts)}");
            }

            Step();
        }
    }

    private void Tap(string what) => TapUntil(what, () => false, once: true);

    /// <summary>Taps a thing whenever it is in reach, until an outcome holds, or once.</summary>
    private void TapUntil(string what, Func<bool> outcome, bool once = false)
    {
        var tapped = false;
        WaitFor(() =>
        {
            if (outcome() || (once && tapped))
            {
                return true;
            }

            if (new Sight(WindowHost.ShownVisuals()).PlaceToTap(what) is { } place)
            {
                Drag(place, place);
                tapped = true;
            }

            return false;
        });
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        InputQueue.MouseMove(from);
        InputQueue.MouseButton(down: true);
        for (var frame = 1; frame <= PressFrames; frame++)
        {
            Step();
            InputQueue.MouseMove(Vector2.Lerp(from, to, (float)frame / PressFrames));
        }

        InputQueue.MouseButton(down: false);
        Step();
    }

    private void Escape()
    {
        InputQueue.Key(Key.Escape, down: true);
        Step();
        InputQueue.Key(Key.Escape, down: false);
        Step();
    }
}
