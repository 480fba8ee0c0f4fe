/*
 * Shows the saved games as rows, and turns each way out of the window into one callback. The
 * callbacks go through window.Close, which heeds only its first call and runs the callback once
 * the window has faded, so a second tap during the fade does nothing.
 */
using Quorla.Engine.Text;
using Quorla.Game.Platform.GameServices;
using Quorla.Game.UI;

namespace Quorla.Desktop.Services.GameServices;

/// <summary>The window in which the player chooses one of their saved games.</summary>
internal static class SavedGamesView
{
    /// <summary>Ends in one call, of <paramref name="chosen"/> or of <paramref name="delete"/>.</summary>
    public static void Open(SavedGamePicker picker, IReadOnlyList<SavedGame> games, Action<SavedGame?> chosen, Action<SavedGame> delete) =>
        PhoneWindow.Open("SavedGames", (1000, 680), window =>
        {
            // Null tells the caller that the player chose nothing.
            window.CanBeDismissed(() => chosen(null));
            Kit.Label(window.Card, Theme.Heading, (-440, 285), picker.Title, TextAlign.Left, width: 800);
            // Games beyond MaxCount are left out from the end of the list as the caller ordered
            // it.
            var offered = games.Where((_, index) => index < picker.MaxCount).ToList();
            new PhoneList(window.Card, (880, 420), (0, 20)).Fill(offered, (row, game) =>
            {
                Kit.Label(row, Theme.Body, (-410, 16), game.Name, TextAlign.Left, width: 720);
                Kit.Label(row, Theme.Small, (-410, -20), game.Description, TextAlign.Left, width: 720, color: Theme.SoftInk);
                Kit.Pressable(row, () => window.Close(() => chosen(game)));
                if (picker.CanDelete)
                {
                    Kit.IconButton(row, "Trash", (395, 0), () => window.Close(() => delete(game)), Theme.Target, Theme.Paper);
                }
            });
            // This compares all the games, not only those offered: with a MaxCount of 3, the
            // button appears for two games but not for three.
            if (picker.CanCreate && games.Count < picker.MaxCount)
            {
                Kit.PrimaryButton(
                    window.Card, PhoneCaptions.NewSave, (0, -260), () => window.Close(() => chosen(new SavedGame(""))), 380, "Plus");
            }
        });
}
