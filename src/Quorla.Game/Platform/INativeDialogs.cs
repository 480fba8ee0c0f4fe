namespace Quorla.Game.Platform;

/// <summary>The phone's own alerts and its busy indicator, which stand in front of the game and take all input.</summary>
public interface INativeDialogs
{
    /// <summary>Any button closes the alert. The buttons stand in the given order.</summary>
    void ShowAlert(string title, string message, params AlertButton[] buttons) => ShowAlert(AlertTheme.Default, title, message, buttons);

    /// <summary>As the plain alert, in the given look.</summary>
    void ShowAlert(AlertTheme theme, string title, string message, params AlertButton[] buttons);

    /// <summary>Locks the screen until <see cref="HideBusy"/>. Calls do not nest: a second one only changes the text.</summary>
    void ShowBusy(string message);

    void HideBusy();
}
