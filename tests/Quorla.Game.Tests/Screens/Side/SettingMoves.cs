namespace Quorla.Game.Tests;

/// <summary>Getting into and out of the settings.</summary>
public static class SettingMoves
{
    /// <summary>Opens the settings from a screen that has their button, and turns to a tab other than the first.</summary>
    public static Player OpenSettings(this Player player, string? tab = null)
    {
        player.Tap("Settings").WaitForSettings();
        return tab is null ? player : player.Tap(tab + "Tab");
    }

    public static Player WaitForSettings(this Player player) =>
        player.WaitFor(() => SettingPage.Existing?.MyStatus == SettingPage.status.Show);

    /// <summary>Reads a toast, taps it away, and waits until the settings take input again.</summary>
    public static Player DismissToast(this Player player, string text) => player.TapAwayToast(text).WaitForSettings();

    public static Player TapAwayToast(this Player player, string text) =>
        player.WaitFor(text).Wait(1).TapAt(Screen.Size / 2).WaitUntilGone(text);
}
