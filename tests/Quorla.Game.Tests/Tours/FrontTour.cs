using Quorla.Game.Screens.Front;
using State = Quorla.Game.Screens.Front.Main_SelectSong.Process;

namespace Quorla.Game.Tests.Tours;

/// <summary>From the title through the hall and the song selection to a result.</summary>
public sealed class FrontTour : TourTests
{
    protected override void Walk(Player player, Tour tour)
    {
        Preferences.SetInt(TeachingPage.SeenKey, 1);
        player.Open("Start").WaitFor("Invitation");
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

        player.Tap(Captions.Songs.Text).WaitFor("GotIt");
        tour.Look("wheel-tip");
        player.WaitForWheel().ChooseSong();
        tour.Look("song-tip");
        ToWheel();
        tour.Visit("song", () => player.ChooseSong(), ToWheel, () =>
        {
            tour.Visit("singer", () => player.Tap("Singer").WaitFor(State.SingerPage), ToSong);
            tour.Visit("lyrics", () => player.Tap("Details").WaitFor(State.SongDetailsPage), ToSong);
            tour.Visit("board", () => player.Tap("RankButton").Wait(3), ToSong);
        });

        player.ChooseSong().Tap("StartButton").WaitForNotes().Finish(perfect: 90, good: 6, bad: 1, miss: 3).WaitForNext();
        tour.Look("result");
        player.Tap(Captions.Next.Text).WaitForWheel().Tap("Back").WaitForHall();
        tour.Visit("wheel", () => player.Tap(Captions.Songs.Text).WaitForWheel(), () => player.Tap("Back").WaitForHall());

        void ToWheel() => player.Tap("Back").WaitForWheel();
        void ToSong() => player.Tap("Close").WaitFor(State.SetSong);
    }
}
