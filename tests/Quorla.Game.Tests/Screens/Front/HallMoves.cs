using Quorla.Game.Screens.Front;

namespace Quorla.Game.Tests;

/// <summary>The way to the hall, for every journey that starts there.</summary>
public static class HallMoves
{
    private const string CloseAnnouncement = "CloseAnnouncement";

    /// <summary>From a fresh start to a hall that takes input, and that will show no announcement in this run.</summary>
    public static Player EnterQuietHall(this Player player)
    {
        AnnouncementData.enable = false;
        return player.Open(Main_Hall2.SceneName).WaitForHall();
    }

    /// <summary>Waits until the hall has come, or come back, and takes input. An announcement that it shows is closed.</summary>
    public static Player WaitForHall(this Player player) =>
        player.TapUntil(CloseAnnouncement, () => Main_Hall2.Instance?.MyProcess == Main_Hall2.Process.Standby);
}
