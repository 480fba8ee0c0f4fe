/*
 * Tours the settings tab by tab, opening from each tab the dialogs whose buttons can be tapped
 * there. Stops start from the hall and return to it, and the dialogs nest inside their tab's stop.
 * The tutorial comes last because the walk does not leave the lesson again.
 */
namespace Quorla.Game.Tests.Tours;

/// <summary>The settings with their tabs, pages and dialogs.</summary>
public sealed class SettingsTour : TourTests
{
    protected override void Walk(Player player, Tour tour)
    {
        Arrive(player);
        VisitTab("options", null, "HitEffect", "AudioBuffer", "Latency");
        VisitTab("player", "Player", "ChooseHead", "ChangeNickname", "DeleteAccount", "LogIn");
        VisitTab("other", "Other", "Credits");
        VisitTab("gallery", "Gallery");

        player.OpenSettings("Gallery");
        // The picture is closed by a tap on the middle of the screen.
        tour.Visit(
            "picture", () => player.Tap(SettingPage.Instance.StoryPictureObjs[0].Object),
            () => player.TapAt(Screen.Size / 2).WaitForSettings());
        player.Tap("PlayerTab").Tap("ChooseHead").Wait(1).Tap("Info");
        tour.Look("avatar-rewards");
        player.Tap("Back").WaitForSettings().Escape().WaitForHall();

        player.OpenSettings().Tap("Tutorial").WaitForLesson(0).Wait(2);
        tour.Look("tutorial");

        Player Leave() => player.CanTap("Close") ? player.Tap("Close") : player.Escape();

        // Which buttons a tab has depends on the edition and the kind of account.
        void VisitTab(string name, string? tab, params string[] buttons) =>
            tour.Visit($"settings-{name}", () => player.OpenSettings(tab), () => player.Escape().WaitForHall(), () =>
            {
                // ToList settles which buttons can be tapped before the first of them is, so
                // opening a dialog cannot alter the list midway. A button the tab lacks is
                // skipped, not failed.
                foreach (var button in buttons.Where(player.CanTap).ToList())
                {
                    tour.Visit($"settings-{button}", () => player.Tap(button), () => Leave().WaitForSettings());
                }
            });
    }
}
