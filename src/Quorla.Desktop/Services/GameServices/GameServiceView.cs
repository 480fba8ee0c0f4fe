/*
 * Draws one player's standing from the account it is given, without changing that account. Open
 * lays out the card and its tabs, and the local function Show refills one shared list whenever a
 * page is picked, with LayOutScore or LayOutAchievement drawing each row. Both row methods leave
 * the icon and title to LayOutTitle. The init properties have to be set before Open, which decides
 * by them how the window closes and whether it offers to sign out.
 */
using System.Globalization;
using Quorla.Engine.Scenes;
using Quorla.Engine.Text;
using Quorla.Game.Platform.GameServices;
using Quorla.Game.UI;

namespace Quorla.Desktop.Services.GameServices;

/// <summary>A game service's own window: the player's best scores and achievements.</summary>
internal sealed class GameServiceView(LocalPlayer player, GameServiceAccount account)
{
    private const float Width = 1200;
    /// <summary>
    /// Positions count from the card's centre, so the content runs from -540 to 540, the list's
    /// 1080. Code below writes -Left for the right edge.
    /// </summary>
    private const float Left = -540;

    /// <summary>The leaderboard to point out.</summary>
    public string? Leaderboard { get; init; }

    /// <summary>Older scores are left out.</summary>
    public DateTime Since { get; init; }

    /// <summary>
    /// Runs after a dismissal only. Signing out closes the window with SignedOut instead, so a
    /// caller hears from one of the two.
    /// </summary>
    public Action? Closed { get; init; }

    /// <summary>When set, the window has a button to sign out.</summary>
    public Action? SignedOut { get; init; }

    /// <summary>
    /// The page number doubles as the tab index, so the values of GameCenterView must match the
    /// order of the titles.
    /// </summary>
    public void Open(GameCenterView firstPage) => PhoneWindow.Open("GameService", (Width, 800), window =>
    {
        var card = window.Card;
        window.CanBeDismissed(Closed);
        Kit.Icon(Kit.Plate(card, Theme.Plum, (64, 64), (Left + 32, 346), radius: 32).Object, "Person", 38);
        Kit.Label(card, Theme.Heading, (Left + 84, 346), player.DisplayName, TextAlign.Left, width: 560);
        if (SignedOut is not null)
        {
            Kit.Button(card, PhoneCaptions.SignOut, (385, 350), () => window.Close(SignedOut), width: 220, height: Theme.Target);
        }

        var list = new PhoneList(card, (1080, 560), (0, -80));
        var tally = Kit.Label(card, Theme.Body, (-Left, 250), align: TextAlign.Right, color: Theme.SoftInk);
        List<Caption> titles = [PhoneCaptions.Leaderboards, PhoneCaptions.Achievements];
        // The third tab exists only when the window is opened on it; otherwise its index would
        // have no tab.
        if (firstPage == GameCenterView.Challenges)
        {
            titles.Add(PhoneCaptions.Challenges);
        }

        // Show uses this variable and is itself an argument of Kit.Tabs, so it must be declared
        // before the call that fills it.
        TabRow tabs = null!;
        // The row's centre moves 141 to the right for each tab: two tabs give -264 and three give
        // -123. With tabs 270 wide and 12 apart, both rows start at Left.
        tabs = Kit.Tabs(card, titles, 270, (Left + (titles.Count * 141) - 6, 250), Show);
        Show((int)firstPage);

        void Show(int page)
        {
            tabs.Chosen = page;
            tally.Text = "";
            switch ((GameCenterView)page)
            {
                case GameCenterView.Leaderboards:
                    list.Fill(GameCatalogue.Leaderboards(), LayOutScore);
                    break;
                case GameCenterView.Achievements:
                    var all = GameCatalogue.Achievements();
                    tally.Text = $"{all.Count(IsEarned)} / {all.Count}";
                    // The furthest come first, and an achievement not begun counts as 0. The sort
                    // is stable, so equal ones keep the catalogue's order.
                    list.Fill([.. all.OrderByDescending(entry => account.Achievements.GetValueOrDefault(entry.Id))], LayOutAchievement);
                    break;
                default:
                    // An empty list makes PhoneList show its notice that nothing is here.
                    list.Fill<CatalogueEntry>([], (_, _) => { });
                    break;
            }
        }
    });

    private static void LayOutTitle(DisplayObject row, CatalogueEntry entry, bool isLit)
    {
        var disc = Kit.Plate(row, isLit ? Theme.Seal : Theme.Paper, (60, 60), (Left + 50, 0), radius: 30);
        Kit.Icon(disc.Object, entry.Icon, 34, color: isLit ? Theme.Paper : Theme.SoftInk);
        Kit.Label(row, Theme.Body, (Left + 100, 0), entry.Title, TextAlign.Left, width: 620);
    }

    private bool IsEarned(CatalogueEntry entry) => account.Achievements.GetValueOrDefault(entry.Id) >= GameServiceAccount.Complete;

    private void LayOutScore(DisplayObject row, CatalogueEntry entry)
    {
        // With Since left at its default, the earliest date, no score is too old.
        var best = account.Scores.GetValueOrDefault(entry.Id) is { } score && score.Time >= Since ? score : null;
        // When a leaderboard is pointed out, it alone is lit, with or without a score. Otherwise
        // each row with a score is.
        LayOutTitle(row, entry, isLit: Leaderboard is null ? best is not null : Leaderboard == entry.Id);
        if (best is null)
        {
            Kit.Label(row, Theme.Small, (-Left - 30, 0), PhoneCaptions.NoScore, TextAlign.Right, color: Theme.SoftInk);
        }
        else
        {
            Kit.Label(row, Theme.Heading, (-Left - 30, 0), best.Value.ToString("N0", CultureInfo.InvariantCulture), TextAlign.Right);
        }
    }

    private void LayOutAchievement(DisplayObject row, CatalogueEntry entry)
    {
        LayOutTitle(row, entry, IsEarned(entry));
        // A one-step entry has no progress to draw, so even a percentage above 0 shows as locked
        // until it is complete.
        if (IsEarned(entry) || entry.Steps == 1)
        {
            Kit.Icon(row, IsEarned(entry) ? "Check" : "Lock", 36, (-Left - 48, 0), IsEarned(entry) ? Theme.JadeInk : Theme.SoftInk);
            return;
        }

        // At 30 percent of 10 steps this gives 3, a bar filled to 0.3 and the text "3 / 10". The
        // cast keeps the division from dropping the fraction.
        var steps = account.StepsOf(entry.Id, entry.Steps);
        Kit.Bar(row, Theme.Jade, (200, 16), (290, 0)).FillAmount = (float)steps / entry.Steps;
        Kit.Label(row, Theme.Small, (-Left - 30, 0), $"{steps} / {entry.Steps}", TextAlign.Right);
    }
}
