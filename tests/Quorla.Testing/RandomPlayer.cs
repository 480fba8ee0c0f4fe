using Quorla.Backend;
using Quorla.Desktop.Services;
using Quorla.Game.Content;
using Quorla.Game.Core;
using Quorla.Game.Online;
using Quorla.Game.Play;
using Quorla.Game.Screens.Front;
using Quorla.Game.Story;
using Quorla.Game.UI;

namespace Quorla.Testing;

/// <summary>
/// Taps, drags, types and leaves at random, while the phone's services fail and stall at random. It prefers what it has tried least,
/// and so works its way through the screens. A seed always gives the same session.
/// </summary>
public sealed class RandomPlayer(Player player, int seed)
{
    private const double SecondsToFindHall = 600;
    private const int AdvancedGems = 500;

    private static readonly string[] WaysOut = ["Back", "Close", "Skip", "Quit", "Next", "Done", "Dismiss", "Veil"];
    private static readonly int[] HoursAway = [1, 9, 24, 24 * 7];
    private static readonly string[] Words = ["Wren", "燈籠", "ABCDEFGHIJKL", "a@b.example", "$'|,<color=red>", " "];

    private static readonly StandIn[] Services =
    [
        SimulatedPhone.RemoteConfig, SimulatedPhone.PlayGames, SimulatedPhone.GameCenter, SimulatedPhone.Ads, SimulatedPhone.Publisher,
    ];

    private readonly Random random = new(seed);
    private readonly Dictionary<string, int> taps = [];

    /// <summary>Every text seen that ran out of its box or lacked a glyph.</summary>
    public SortedSet<string> FlawedTexts { get; } = [];

    /// <summary>The scenes and pages in which something was tapped.</summary>
    public SortedSet<string> Visited { get; } = [];

    /// <summary>Runs before each move, with the controls in reach.</summary>
    public Action<IEnumerable<DisplayObject>>? Looking { get; init; }

    private static bool IsInSong => Stage.SceneName == Main_WordGame.SceneName && !MGData.Pause && MGData.NowGameStatus == MGData.GameStatus.Run;

    private bool IsInHall => Main_Hall2.Instance.OrNull()?.MyProcess == Main_Hall2.Process.Standby && player.CanTap(Captions.Songs.Text);

    /// <summary>Makes the save that of a player who has come far: coins, gems, most songs, and the first stories played through.</summary>
    public static void Advance(Player player)
    {
        player.Open("Title").WaitFor("Invitation");
        if (Parse_Tool.CurrentUser?.ObjectId is { } userId)
        {
            player.App.Backend.Link.Settled().Wait();
            new OperatorDesk(player.App.Backend.Server!.ConnectAsOperator()).CreditGemsAsync(userId, AdvancedGems).Wait();
        }

        PlayerData.Coin = 5000;
        SongLibData.SongDataLib[..^2].ForEach(song => song.UnlockSong());
        foreach (var story in (int[])[0, 1])
        {
            PlayerData.StoryId = story;
            for (var chapter = 1; chapter <= StoryStageData._StoryMaxChapter(story); chapter++)
            {
                foreach (var level in StoryStageData.NowChapLevelDatas!)
                {
                    level.SaveClear(ClearState.Placed);
                }

                StoryStageData.CheckStoryChapterProgress();
            }
        }
    }

    /// <summary>Plays for at least so many frames, or until the game ends itself.</summary>
    public void Play(long frames)
    {
        for (var end = Clock.FrameCount + frames; Clock.FrameCount < end && !player.Host.IsQuitting;)
        {
            Move();
            player.WaitFrames(random.Next(4) == 0 ? random.Next(1, 8) : random.Next(20, 70));
        }
    }

    /// <summary>With all services working again, looks for the way to the hall.</summary>
    /// <exception cref="JourneyException">There is none.</exception>
    public void FindHall()
    {
        MendServices();
        for (var deadline = Clock.RealSeconds + SecondsToFindHall; !player.Host.IsQuitting && !IsInHall; player.Wait(0.6))
        {
            if (Clock.RealSeconds > deadline)
            {
                throw player.GiveUp($"Seed {seed} found no way to the hall");
            }

            var targets = Look();
            var waysOut = targets.FindAll(target => WaysOut.Any(target.Object.Name.Contains));
            if (IsInSong)
            {
                player.PlayEveryNote();
            }
            else if (Stage.SceneName == Main_Result.SceneName && new Sight(player.Host).PlaceToTap(Captions.Next.Text) is { } next)
            {
                // Left to chance, a run of retries would use up the time.
                player.TapAt(next);
            }
            else if (random.Next(5) == 0 && Main_Hall2.Instance.OrNull()?.MyProcess != Main_Hall2.Process.Standby)
            {
                player.Escape();
            }
            else
            {
                TapOneOf(waysOut.Count > 0 && random.Next(5) > 0 ? waysOut : targets);
            }
        }
    }

    private void Move()
    {
        var targets = Look();
        switch (random.Next(100))
        {
            case < 15 when IsInSong:
                player.PlayEveryNote();
                break;
            case < 50 when player.Host.IsTyping:
                player.Type(Any(Words));
                break;
            case < 58:
                TapOneOf(targets);
                break;
            case < 62 when targets.Count > 0:
                HoldAndMeddle(Any([.. targets]).Place);
                break;
            case < 72:
                Flurry(targets);
                break;
            case < 78:
                player.TapAt(AnyPlace());
                break;
            case < 85:
                player.Drag(AnyPlace(), AnyPlace(), random.NextDouble() / 2);
                break;
            case < 88:
                InputQueue.MouseMove(AnyPlace());
                InputQueue.Wheel(new Vector2(0, random.Next(-3, 4)));
                break;
            case < 92:
                player.Escape();
                break;
            case < 94:
                LeaveAndReturn();
                break;
            case < 95:
                BreakAService();
                break;
            default:
                MendServices();
                break;
        }
    }

    private List<(DisplayObject Object, Vector2 Place)> Look()
    {
        var sight = new Sight(player.Host);
        FlawedTexts.UnionWith(sight.FlawedTexts);

        // Asked whether to quit, it stays: a session should not end at every other Escape.
        var targets = sight.Shows(Texts.QuitQuestion.Text) && sight.PlaceToTap(Texts.Yes.Text) is { } yes
            ? sight.Targets.Where(target => !target.Object.ScreenBounds.Contains(yes)).ToList()
            : [.. sight.Targets];
        Looking?.Invoke(targets.Select(target => target.Object));
        return targets;
    }

    private void TapOneOf(List<(DisplayObject Object, Vector2 Place)> targets)
    {
        if (targets.Count == 0)
        {
            player.TapAt(AnyPlace());
            return;
        }

        // Ways out count more, or it would leave most pages before seeing them.
        var (target, place) = targets.MinBy(one => (taps.GetValueOrDefault(KeyOf(one.Object)) + (WaysOut.Contains(one.Object.Name) ? 2 : 1))
            * random.NextDouble());
        taps[KeyOf(target)] = taps.GetValueOrDefault(KeyOf(target)) + 1;
        Visited.Add($"{target}".Split('/')[0]);
        player.TapAt(place);

        static string KeyOf(DisplayObject target) => $"{target}#{target.SiblingIndex}";
    }

    /// <summary>Several presses before the first has had its effect, as from an impatient player or a stuttering phone.</summary>
    private void Flurry(List<(DisplayObject Object, Vector2 Place)> targets)
    {
        for (var left = random.Next(2, 6); left > 0; left--)
        {
            if (random.Next(4) == 0)
            {
                player.Escape();
            }
            else
            {
                // Sometimes on what was there before, and may be on its way out.
                TapOneOf(random.Next(2) == 0 ? targets : Look());
            }

            player.Host.Step(random.Next(5) == 0 ? random.NextDouble() : HeadlessHost.FrameSeconds);
        }
    }

    /// <summary>Keeps a control pressed while something else happens, and lets go whatever has become of it.</summary>
    private void HoldAndMeddle(Vector2 place)
    {
        player.Press(place);
        Any<Action>([() => player.Escape(), () => player.Press(Key.Z), LeaveAndReturn])();
        player.WaitFrames(Any([0, 5, 60])).Release();
    }

    private void LeaveAndReturn()
    {
        Frame.SetFocus(false);
        Frame.SetPaused(true);
        if (random.Next(4) == 0)
        {
            // Long enough for lives to come back, and for days, weeks and months to turn under an open page.
            player.App.Backend.Link.Settled().Wait();
            player.Host.Calendar.Advance(TimeSpan.FromHours(Any(HoursAway)));
        }

        player.Host.Step(random.NextDouble() * 3);
        Frame.SetPaused(false);
        Frame.SetFocus(true);
    }

    private void BreakAService()
    {
        switch (random.Next(4))
        {
            case 0:
                // Requests under way end first, or which of them still pass would depend on their threads.
                player.App.Backend.Link.Mend();
                player.App.Backend.Link.Settled().Wait();
                SimulatedPhone.Handset.IsOnline = false;
                break;
            case 1:
                Any(Services).Mood = Any([StandInMood.Failing, StandInMood.Stalled]);
                break;
            default:
                player.App.Backend.Link.Break(Any(Enum.GetValues<LinkFault>()), Any<int?>([null, 1, 2, 3]));
                break;
        }
    }

    private void MendServices()
    {
        player.App.Backend.Link.Settled().Wait();
        SimulatedPhone.Handset.IsOnline = true;
        player.App.Backend.Link.Mend();
        Array.ForEach(Services, service => service.Mood = StandInMood.Working);
    }

    private T Any<T>(T[] choices) => choices[random.Next(choices.Length)];

    private Vector2 AnyPlace() => Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());
}
