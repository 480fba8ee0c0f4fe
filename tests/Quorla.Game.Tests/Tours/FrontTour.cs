using Quorla.Game.Play;
using Quorla.Game.Screens.Front;
using Quorla.Game.Tests.Online;
using State = Quorla.Game.Screens.Front.Main_SelectSong.Process;

namespace Quorla.Game.Tests.Tours;

/// <summary>From the logos through the hall, the song selection and a song in play to a result.</summary>
public sealed class FrontTour : TourTests
{
    /// <summary>Enough notes for the field to be busy and the score to have moved.</summary>
    private const int JudgedNotes = 12;

    /// <summary>Names as long as the rules allow, in each script.</summary>
    private static readonly (string Name, int Score)[] Rivals =
    [
        ("WWWWWWWWWWWW", 990_000), ("灯籠河畔的夜歸旅人們", 950_000), ("ゆうぐれ渡しの小鳥", 910_000), ("Wren", 870_000),
        ("Tolly Lamp", 820_000), ("夜风", 760_000), ("MMMMMMMMMMMM", 700_000),
    ];

    protected override void Walk(Player player, Tour tour)
    {
        Preferences.SetInt(TeachingPage.SeenKey, 1);

        // The logos and the title come once in a run of the game; the next run is a fresh start, as every tour's is.
        player.Open("Start").WaitFor("Logo");
        tour.Look("logo");
        if (GameData.AreaVer == GameData.areaVer.Cn)
        {
            player.Wait(3.5);
            tour.Look("logo-studio");
        }

        player.WaitFor("Invitation");
        tour.Look("title");
        player.Tap("Invitation").WaitFor("CloseAnnouncement");
        tour.Look("announcement");
        PlayerData.GamePlayTimes = 10;
        player.WaitForHall();
        tour.Look("hall");
        tour.Visit("quit", () => player.Escape(), () => player.Tap("Decline").WaitForHall());
        tour.Visit("news", () => player.Tap("MiniNews"), () => player.Escape().WaitForHall(), () =>
        {
            for (var page = 1; page < NewInfoData.MaxPage; page++)
            {
                player.Tap("Right");
                tour.Look($"news-{page}");
            }
        });

        // The tips show only the first time.
        player.Tap(Captions.Songs.Text).WaitFor("GotIt");
        tour.Look("wheel-tip");
        player.WaitForWheel().ChooseSong();
        tour.Look("song-tip");
        player.AddRivals(MGData.SongID, MGData.Difficulty, Rivals);
        ToWheel();
        tour.Visit("song", () => player.ChooseSong(), ToWheel, () =>
        {
            tour.Visit("singer", () => player.Tap("Singer").WaitFor(State.SingerPage), ToSong);
            tour.Visit("lyrics", () => player.Tap("Details").WaitFor(State.SongDetailsPage), ToSong);
            tour.Visit("board", () => player.Tap("RankButton").Wait(3), ToSong);
        });

        // A retry starts the song afresh, so the same notes are on the field the second time.
        player.ChooseSong().Tap("StartButton");
        tour.Visit("play", () => player.PlayUntil(() => MGData.AllNote >= JudgedNotes), () => Retry(player.Escape()));
        tour.Visit("pause", () => player.PlayUntil(() => MGData.AllNote >= JudgedNotes).Escape().WaitFor(PlayCaptions.Resume.Text), () => Retry(player));
        player.PlayUntil(() => MGData.AllNote > 0).Escape().Tap(PlayCaptions.Quit.Text).WaitForWheel();

        // A first result brings a new record; the same play again brings the same result.
        FinishSong();
        tour.Look("result");
        player.Tap(Captions.Next.Text).WaitForWheel();
        tour.Visit("result-again", FinishSong, () => player.Tap(Captions.Next.Text).WaitForWheel());
        player.Tap("Back").WaitForHall();
        tour.Visit("wheel", () => player.Tap(Captions.Songs.Text).WaitForWheel(), () => player.Tap("Back").WaitForHall());

        void FinishSong() =>
            player.ChooseSong().Tap("StartButton").WaitForNotes().Finish(perfect: 90, good: 6, bad: 1, miss: 3).WaitForNext();
        void Retry(Player paused) => paused.Tap(Captions.Retry.Text).WaitFor(() => MGData.AllNote == 0);
        void ToWheel() => player.Tap("Back").WaitForWheel();
        void ToSong() => player.Tap("Close").WaitFor(State.SetSong);
    }
}
