using Quorla.Game.Screens.Side;

namespace Quorla.Game.Tests;

/// <summary>Getting about the store.</summary>
public static class StoreMoves
{
    public static Player WaitForStore(this Player player) => player.WaitFor(() => Main_Store.Existing is { IsStandby: true });

    /// <summary>Opens the store over whatever is on the stage.</summary>
    public static Player OpenStore(this Player player, int page, Action? closed = null)
    {
        Main_Store.Instance.Show(page, closed);
        return player.WaitForStore();
    }

    public static Player Buy(this Player player, StoreTile tile) => player.Tap(tile.BtnBg.Object);

    /// <summary>Waits for a toast, taps it away, and waits until it has gone.</summary>
    public static Player Dismiss(this Player player, TextId message) =>
        player.WaitFor(message.Text).TapUntil(message.Text, () => !player.Sees(message.Text));
}
