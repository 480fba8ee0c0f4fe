/*
 * Adds Android's own calls to the shared service: features that must be configured, step-wise
 * achievements, event counts, and saved games that are opened before they are committed. Configure
 * affects what Player reveals and whether OpenSavedGame answers, so it belongs before those calls.
 * The two Show methods for scores and achievements meet in ShowView, which reports how the window
 * ended.
 */
using Quorla.Game.Platform.GameServices;

namespace Quorla.Desktop.Services.GameServices;

/// <summary>Android's game service.</summary>
public sealed class SimulatedPlayGames() : SimulatedGameService("android-games"), IPlayGamesService
{
    private PlayGamesFeatures features;

    /// <summary>
    /// Without the Identity feature the caller gets a copy of the player with the identity removed;
    /// SignedIn itself keeps it.
    /// </summary>
    public override LocalPlayer? Player =>
        SignedIn is null || features.HasFlag(PlayGamesFeatures.Identity) ? SignedIn : SignedIn with { Identity = null };

    public string? DefaultLeaderboard { get; set; }

    /// <summary>
    /// Calls add up: a feature once asked for stays on.
    /// </summary>
    public void Configure(PlayGamesFeatures features) => this.features |= features;

    public void SignOut() => SignedIn = null;

    public void ShowLeaderboards(string? leaderboardId, Action<ViewStatus> closed) =>
        ShowView(GameCenterView.Leaderboards, leaderboardId ?? DefaultLeaderboard, closed);

    public void ShowAchievements(Action<ViewStatus> closed) => ShowView(GameCenterView.Achievements, null, closed);

    /// <summary>
    /// Steps are turned into the percentage that the account stores. With 10 steps and 30 percent,
    /// adding 2 makes (3 + 2) * 100 / 10 = 50. Raise caps the result at 100 and never lowers what
    /// is stored.
    /// </summary>
    public void IncrementAchievement(string id, int steps, Action<bool> done) => Request(
        account =>
        {
            // An id that the catalogue lacks, or one with a single step, is refused with false and
            // leaves the account as it was.
            if (GameCatalogue.Achievements().Find(entry => entry.Id == id) is not { Steps: > 1 and var total })
            {
                return false;
            }

            account.Raise(id, (account.StepsOf(id, total) + steps) * GameServiceAccount.Complete / total);
            return true;
        },
        done);

    public void IncrementEvent(string id, uint count) =>
        Change(account => account.Events[id] = account.Events.GetValueOrDefault(id) + count, _ => { });

    /// <summary>
    /// A name not stored yet still opens, as a game with nothing but its name. Without the
    /// SavedGames feature the answer is null.
    /// </summary>
    public void OpenSavedGame(string name, DataSource source, Action<SavedGame?> done) =>
        Request(account => features.HasFlag(PlayGamesFeatures.SavedGames) && name != "" ? account.Describe(name) : null, done);

    public void CommitSavedGame(SavedGame opened, SavedGameUpdate update, Action<bool> done) => Change(
        account =>
        {
            // It differs from what was opened when another phone has written in the meantime.
            var current = account.Describe(opened.Name);
            // If the stored game has changed since it was opened, the longer play time wins, and a
            // tie goes to the update. With 50 minutes stored by another phone, an update of 45 is
            // dropped.
            if (current == opened || update.PlayedTime >= current.PlayedTime)
            {
                account.SavedGames[opened.Name] = update;
            }
        },
        done);

    /// <summary>
    /// A game with no stored data reads as an empty array, not as null.
    /// </summary>
    public void ReadSavedGame(SavedGame opened, Action<byte[]?> done) =>
        Request(account => account.SavedGames.GetValueOrDefault(opened.Name)?.Data ?? [], done);

    public void ShowSavedGames(SavedGamePicker picker, Action<SavedGame?> chosen) => ListSavedGames(games =>
    {
        if (games is null)
        {
            chosen(null);
            return;
        }

        // After a deletion the list is fetched and shown again, whether or not the deletion went
        // through. The caller's callback waits until the player chooses or dismisses.
        SavedGamesView.Open(picker, games, chosen, delete: game =>
            Change(account => account.SavedGames.Remove(game.Name), _ => ShowSavedGames(picker, chosen)));
    });

    private void ShowView(GameCenterView page, string? leaderboardId, Action<ViewStatus> closed) => Request(
        account => account,
        account =>
        {
            // Failure has to be reported here, as no window will open to do it.
            if (account is null || SignedIn is null)
            {
                closed(ViewStatus.Failed);
                return;
            }

            var view = new GameServiceView(SignedIn, account)
            {
                Leaderboard = leaderboardId,
                Closed = () => closed(ViewStatus.Closed),
                SignedOut = () =>
                {
                    // Signing out comes first, so that Player is already null when the caller
                    // hears of it.
                    SignOut();
                    closed(ViewStatus.NotAuthorized);
                },
            };
            view.Open(page);
        });
}
