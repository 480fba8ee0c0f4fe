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

    /// <summary>
    /// Types a code into the "Personal" or "Shared" field of the other tab and redeems it, tapping through the notices of its rewards.
    /// Answers the refusal that the settings toast, or none once the code is taken.
    /// </summary>
    public static string? RedeemInSettings(this Player player, string kind, string code)
    {
        player.Tap(kind + "Code").WaitFor(() => Keyboard.Focus is InputField);
        ((InputField)Keyboard.Focus!).Text = "";
        player.Type(code).Tap("Redeem" + kind);
        string? refusal = null;
        while (true)
        {
            player.WaitFor(() => Settled() || NoticeWaits() || ToastWaits());
            if (NoticeWaits())
            {
                player.Tap("OK");
            }
            else if (ToastWaits())
            {
                refusal = UIMessage.Instance.MessageText.Text;
                player.Wait(0.5).TapAt(Screen.Size / 2).WaitFor(() => !ToastWaits());
            }
            else
            {
                // A notice may still follow the answer.
                player.Wait(1);
                if (Settled())
                {
                    return refusal;
                }
            }
        }

        static bool Settled() => SettingPage.Existing?.MyStatus == SettingPage.status.Show && !NoticeWaits() && !ToastWaits();

        static bool NoticeWaits() => UI_MessageReward.Existing is { Status: UI_MessageReward.status.Show };

        static bool ToastWaits() => UIMessage.Existing is { Status: UIMessage.status.Show, Skip: true };
    }
}
