/*
 * Shows an alert with one button, Okay, and hands the optional callback to that button.
 */
namespace Quorla.Game.Platform;

/// <summary>The phone's own message box.</summary>
public static class DialogsUtilityVux
{
    public static void ShowMessage(string title, string message, Action? callback = null) =>
        Phone.Dialogs.ShowAlert(title, message, new AlertButton("Okay", callback, IsPreferred: true));
}
