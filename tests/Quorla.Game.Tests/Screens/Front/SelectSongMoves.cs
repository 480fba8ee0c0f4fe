using Quorla.Game.Screens.Front;

namespace Quorla.Game.Tests;

/// <summary>Getting about the song selection.</summary>
public static class SelectSongMoves
{
    private static Main_SelectSong.Process? State => Main_SelectSong.Instance?.MyProcess;

    /// <summary>From a fresh start to the wheel of a player who has seen the tips and the tutorial, with no special offers.</summary>
    public static Player EnterWheel(this Player player, int song = 0, int difficulty = Difficulties.Easy)
    {
        AnnouncementData.enable = false;
        foreach (var seen in (string[])["ScrollTip", "OuterDiffTip", "InnerDiffTip", "PlayTeaching"])
        {
            Preferences.SetInt(seen, 1);
        }

        Preferences.SetInt(MGData.LastSongKey, song);
        Preferences.SetInt("SongDifficulty", difficulty);
        return player.Open(Main_SelectSong.SceneName).WaitForWheel();
    }

    /// <summary>Waits until the wheel can be turned, dismissing the tip that a first visit shows.</summary>
    public static Player WaitForWheel(this Player player) => player.TapUntil("GotIt", () => State == Main_SelectSong.Process.SelectSong);

    public static Player WaitFor(this Player player, Main_SelectSong.Process state) => player.WaitFor(() => State == state, $"{state}");

    /// <summary>Opens the panel of the song at the wheel's centre.</summary>
    public static Player ChooseSong(this Player player) => player.Tap("Choose").WaitFor(Main_SelectSong.Process.SetSong);
}
