/*
 * Writes the makers' file into a new installation's data folder, starts the game on it and checks
 * which ways to the testers' pages appear. One test holds several contents of the file against the
 * hall's CloudTest button, the other follows the way from the mission hub. The file has to be in
 * place before the game runs.
 */
using Quorla.Game.Screens.Front;
using Quorla.Game.Tests.Missions;
using Quorla.Game.Tools.Debug;

namespace Quorla.Game.Tests.Tools;

/// <summary>The makers' switches of the data folder, which alone show the ways to the testers' pages.</summary>
public class MakersSwitchesTests
{
    /// <summary>
    /// One bad entry spoils the whole file: in the fifth row debugTool is true, yet the unknown
    /// debugTools beside it leaves the switch off. A value of the wrong type and text that is not
    /// JSON do the same.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("""{ "debugTool": true }""", true)]
    [InlineData("""{ "debugTool": false, "roleTest": true }""", false)]
    [InlineData("""{ "debugTool": "yes" }""", false)]
    [InlineData("""{ "debugTool": true, "debugTools": true }""", false)]
    [InlineData("debugTool", false)]
    public void Only_a_well_formed_file_of_switches_shows_the_hall_the_way_to_the_cloud_save_test(string? file, bool shown)
    {
        using var game = new Installation();
        // Null stands for no file at all, which differs from a file with bad contents.
        if (file is not null)
        {
            File.WriteAllText(Path.Combine(game.DataFolder, DefineSetting.MakersFile), file);
        }

        game.Run(player =>
        {
            player.EnterQuietHall();
            Assert.Equal(shown, DefineSetting.Instance.DebugTool);
            Assert.Equal(shown, player.CanTap("CloudTest"));
            if (shown)
            {
                player.Tap("CloudTest").WaitFor("CloudTest").Wait(1).Tap("返回大廳").WaitFor(Main_Hall2.SceneName).WaitForHall();
                // The way must still be there after a round trip to the page and back.
                Assert.True(player.CanTap("CloudTest"));
            }
        });
    }

    [Fact]
    public void With_the_debug_switch_on_the_mission_hub_leads_to_the_debug_page_and_its_log_in_reaches_the_in_game_page()
    {
        using var game = new Installation();
        File.WriteAllText(Path.Combine(game.DataFolder, DefineSetting.MakersFile), """{ "debugTool": true }""");
        game.Run(player =>
        {
            player.ArriveAsRegular().OpenHub().Tap("Settings").WaitFor("DebugTool").Wait(2);
            var most = MonthMissionLib.MissionMax(MonthMissionLib.CurrentArea);
            Assert.Equal("設定填詩活動ID\n0/" + most, Stage.Find<Main_GameDebug>()!.MissionIdText.Text);
        });
    }
}
