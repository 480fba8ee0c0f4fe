using Quorla.Desktop.Services;
using Quorla.Testing.Processes;

namespace Quorla.Game.Tests.Desktop;

public class WindowJourneyTests
{
    private const int ShortestSong = 9;

    /// <summary>In real time, so it lasts a whole song. No note is played: on a loaded machine none could be hit for certain.</summary>
    [LinuxFact]
    public void The_main_road_can_be_walked_with_a_mouse_in_the_real_window()
    {
        using var installation = new Installation();
        installation.Run(() =>
        {
            Preferences.SetInt(MGData.LastSongKey, ShortestSong);

            // The real calendar applies, on which the event's question comes only on some days.
            File.WriteAllText(DataFolder.PathOf(SimulatedRemoteConfig.OverrideFileName), """{"RemoteEvent": ""}""");
        });

        using var display = new VirtualDisplay();
        using var player = new WindowPlayer(display, installation.DataFolder);
        player.TakeWindow()
            .StartFirstSong()
            .WaitFor("Result")
            .ClickUntil("Next", "SelectSong")
            .ClickUntil("Choose", "RankButton")
            .ClickUntil("RankButton", "Close")
            .ClickUntil("Close", "Back")
            .ClickUntil("Back", "Choose")
            .ClickUntil("Back", "Hall");

        Assert.Equal(0, player.Terminate());
        Assert.DoesNotContain("error:", File.ReadAllText(Path.Combine(installation.DataFolder, "game.log")));
        installation.Run(() =>
        {
            GameBasicProcess.Instance.InitialDataLoad();
            Assert.Equal((1, ShortestSong), (PlayerData.GamePlayTimes, MGData.SongID));
        });
    }
}
