using System.Diagnostics;
using Quorla.Game;

namespace Quorla.Testing.Processes;

/// <summary>
/// Plays the real executable in its window, in real time, with the mouse of a <see cref="VirtualDisplay"/>. It finds things as
/// <see cref="Player"/> does, through a <see cref="Glimpse"/> that only looks, so it depends on no layout and no machine's speed.
/// </summary>
public sealed class WindowPlayer : IDisposable
{
    private const int LooksBeforeClick = 3;

    /// <summary>A control still there after so many looks has ignored its click. A sooner one might hit the next screen.</summary>
    private const int LooksBeforeNextClick = 20;

    /// <summary>Window pixels from one look to the next. Slower than this a thing has arrived, though it may bob or pulse.</summary>
    private const float RestingSpeed = 3;

    private static readonly Vector2 WindowSize = new(640, 360);
    private static readonly TimeSpan LookInterval = TimeSpan.FromSeconds(0.2);

    /// <summary>Enough for a whole song on a loaded machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    /// <summary>
    /// Enough for a click's outcome, a scene loading or a file written, on a loaded machine. A click that brings nothing in this
    /// time has missed, and waiting on would only hide which step failed.
    /// </summary>
    private static readonly TimeSpan ClickPatience = TimeSpan.FromSeconds(30);

    private readonly VirtualDisplay display;
    private readonly ChildProcess game;

    /// <param name="arguments">What the program is started with besides its data folder, such as a tool to open.</param>
    public WindowPlayer(VirtualDisplay display, string dataFolder, params string[] arguments)
        : this(AppContext.BaseDirectory, display, dataFolder, arguments)
    {
    }

    /// <param name="programFolder">Where the program lies: a copy finds the content that lies beside it.</param>
    public WindowPlayer(string programFolder, VirtualDisplay display, string dataFolder, params string[] arguments)
    {
        this.display = display;
        game = ChildProcess.OfAssembly(
            programFolder,
            "Quorla.Desktop",
            ["--data", dataFolder, .. arguments],
            display.Variable,
            ("SDL_AUDIO_DRIVER", "dummy"),
            ("LANG", "en_US.UTF-8"),
            ("DOTNET_STARTUP_HOOKS", Path.Combine(programFolder, Path.GetFileName(typeof(StartupHook).Assembly.Location))));
    }

    /// <summary>Waits for the window, and puts it in the display's corner at a size that is cheap to draw.</summary>
    public WindowPlayer TakeWindow()
    {
        game.WaitUntil(() => display.PixelAt(VirtualDisplay.Width / 2, VirtualDisplay.Height / 2) != 0, "a picture");
        display.Do($"search --name {GameSetup.Title} windowmove 0 0 windowsize {WindowSize.X} {WindowSize.Y} windowfocus");
        return this;
    }

    /// <summary>Gives the window a size of the display's, to look at it whole.</summary>
    public WindowPlayer Resize(int width, int height)
    {
        display.Do($"search --name {GameSetup.Title} windowsize {width} {height}");
        return this;
    }

    /// <summary>Waits until the scene of this name is loaded or, for any other name or text, until that is in reach.</summary>
    public WindowPlayer WaitFor(string outcome) => Until(outcome, meanwhile: () => { }, Patience, () => "");

    /// <summary>Waits until a text on screen holds these words, such as a notice's, or something on screen has this name.</summary>
    public WindowPlayer WaitUntilShown(string what) => WaitWhileShown(what, shown: false, ClickPatience, "was not shown");

    /// <summary>Waits until no text on screen holds these words and nothing on screen has this name.</summary>
    public WindowPlayer WaitUntilGone(string what) => WaitWhileShown(what, shown: true, Patience, "did not go");

    /// <summary>
    /// Clicks a thing once it is in reach and at rest, and again if that is ignored, until a scene, text or name comes; fails after
    /// half a minute, saying whether the thing was ever in reach.
    /// </summary>
    public WindowPlayer ClickUntil(string what, string outcome)
    {
        var clicker = new Clicker(this, what);
        return Until(outcome, clicker.Look, ClickPatience, clicker.Account);
    }

    /// <summary>Clicks a thing as <see cref="ClickUntil(string, string)"/> does, until something that the window does not show holds.</summary>
    public WindowPlayer ClickUntil(string what, Func<bool> outcome, string description)
    {
        var clicker = new Clicker(this, what);
        var waited = Stopwatch.StartNew();
        while (!outcome())
        {
            if (waited.Elapsed > ClickPatience)
            {
                throw new JourneyException($"{description} did not come: {clicker.Account()}, in {Look(what).Surroundings}");
            }

            clicker.Look();
            Thread.Sleep(LookInterval);
        }

        return this;
    }

    /// <summary>Drags the mouse over a thing, from and to offsets from its middle in window pixels, in small steps as a hand does.</summary>
    public WindowPlayer DragOver(string what, Vector2 from, Vector2 to)
    {
        var middle = Look(what).Place * WindowSize ?? throw new JourneyException($"\"{what}\" is not in reach");
        return DragAt(middle + from, middle + to);
    }

    /// <summary>Drags the mouse between places of the window, in its pixels from the top left, in small steps as a hand does.</summary>
    public WindowPlayer DragAt(Vector2 start, Vector2 end)
    {
        const int Steps = 10;
        display.Do($"mousemove {(int)start.X} {(int)start.Y} mousedown 1");
        for (var step = 1; step <= Steps; step++)
        {
            var place = Vector2.Lerp(start, end, (float)step / Steps);
            Thread.Sleep(LookInterval / 4);
            display.Do($"mousemove {(int)place.X} {(int)place.Y}");
        }

        Thread.Sleep(LookInterval);
        display.Do("mouseup 1");
        return this;
    }

    /// <summary>Clicks a thing that is in reach and at rest once.</summary>
    public WindowPlayer Click(string what)
    {
        var place = Look(what).Place * WindowSize ?? throw new JourneyException($"\"{what}\" is not in reach");
        display.Do($"mousemove {(int)place.X} {(int)place.Y} click 1");
        Thread.Sleep(LookInterval);
        return this;
    }

    /// <summary>Clicks a place of the window, in its pixels from the top left, for what has no name, such as a note on a canvas.</summary>
    public WindowPlayer ClickAt(int x, int y)
    {
        display.Do($"mousemove {x} {y} click 1");
        Thread.Sleep(LookInterval);
        return this;
    }

    /// <summary>Presses a key of the keyboard by its X name, such as Right or Delete, and lets a look pass.</summary>
    public WindowPlayer Press(string key)
    {
        display.Do($"key {key}");
        Thread.Sleep(LookInterval);
        return this;
    }

    /// <summary>Presses a key while another is held, such as c with ctrl, holding it for a look before and after as a hand does.</summary>
    public WindowPlayer Press(string key, string heldOver)
    {
        display.Do($"keydown {heldOver}");
        Thread.Sleep(LookInterval);
        display.Do($"key {key}");
        Thread.Sleep(LookInterval);
        display.Do($"keyup {heldOver}");
        Thread.Sleep(LookInterval);
        return this;
    }

    /// <summary>Types a text without spaces on the keyboard, into whatever has it.</summary>
    public WindowPlayer Type(string text)
    {
        display.Do($"type --delay 30 {text}");
        Thread.Sleep(LookInterval);
        return this;
    }

    /// <summary>Saves the window as it shows now as artifacts/screens/NAME.png.</summary>
    public WindowPlayer Screenshot(string name)
    {
        display.SavePicture(Path.Combine(Repository.Screens, $"{name}.png"), (int)WindowSize.X, (int)WindowSize.Y);
        return this;
    }

    /// <summary>Waits for a span of real time, as a player who watches.</summary>
    public WindowPlayer Watch(TimeSpan span)
    {
        Thread.Sleep(span);
        return this;
    }

    /// <summary>Ends the game as the system does at shutdown, and answers its exit code.</summary>
    public int Terminate() => game.Terminate();

    /// <summary>Closes the window as its close button does, which may ask first; the program goes on until it ends itself.</summary>
    public WindowPlayer AskToClose()
    {
        display.AskToClose(GameSetup.Title);
        Thread.Sleep(LookInterval);
        return this;
    }

    /// <summary>Waits until the program ends by itself, and answers its exit code.</summary>
    public int WaitForExit() => game.WaitForExit();

    public void Dispose() => game.Dispose();

    private WindowPlayer WaitWhileShown(string what, bool shown, TimeSpan patience, string failure)
    {
        var waited = Stopwatch.StartNew();
        while (Look(what) is var glimpse && glimpse.IsShown == shown)
        {
            if (waited.Elapsed > patience)
            {
                throw new JourneyException($"\"{what}\" {failure}, in {glimpse.Surroundings}");
            }

            Thread.Sleep(LookInterval);
        }

        return this;
    }

    /// <param name="account">What was done meanwhile, for the report of a failure.</param>
    private WindowPlayer Until(string outcome, Action meanwhile, TimeSpan patience, Func<string> account)
    {
        var waited = Stopwatch.StartNew();
        while (Look(outcome) is { HasCome: false } glimpse)
        {
            if (waited.Elapsed > patience)
            {
                var done = account() is { Length: > 0 } said ? $" ({said})" : "";
                throw new JourneyException($"\"{outcome}\" did not come in {patience.TotalSeconds:0} s{done}, in {glimpse.Surroundings}");
            }

            meanwhile();
            Thread.Sleep(LookInterval);
        }

        return this;
    }

    private Glimpse Look(string what)
    {
        var earlier = game.Output.Count(Glimpse.IsAnswer);
        game.Tell(what);
        game.WaitUntil(() => game.Output.Count(Glimpse.IsAnswer) > earlier, $"a look for \"{what}\"");
        return Glimpse.Parse(game.Output.Last(Glimpse.IsAnswer));
    }

    /// <summary>A step to take at each look: clicks the thing once it has rested for a few looks, and counts what it did.</summary>
    private sealed class Clicker(WindowPlayer player, string what)
    {
        private Vector2? last;
        private int restingLooks, looksNeeded = LooksBeforeClick, clicks;
        private bool wasInReach;

        public void Look()
        {
            var place = player.Look(what).Place * WindowSize;
            wasInReach |= place is not null;
            restingLooks = (place - last)?.Length() <= RestingSpeed ? restingLooks + 1 : 0;
            last = place;
            if (restingLooks >= looksNeeded && place is { } target)
            {
                player.display.Do($"mousemove {(int)target.X} {(int)target.Y} click 1");
                (restingLooks, looksNeeded, clicks) = (0, LooksBeforeNextClick, clicks + 1);
            }
        }

        public string Account() => (wasInReach, clicks) switch
        {
            (false, _) => $"\"{what}\" was never in reach",
            (true, 0) => $"\"{what}\" never came to rest",
            _ => $"\"{what}\" was clicked {clicks} times",
        };
    }
}
