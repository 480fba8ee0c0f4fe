/*
 * Plays the opening of the game through a simulated player and checks what is shown, which scene
 * follows and what state is left behind. Fresh.Run gives a test one run of the game, while tests
 * about a second or third start keep one Installation and call its Run again, so that later runs
 * find what earlier ones stored. Settings and faults are put in place before the step that reads
 * them, and the asserts follow a wait for the screen or condition they depend on.
 */
using Quorla.Desktop;
using Quorla.Desktop.Services;
using Quorla.Game.Play;
using Quorla.Game.Story;
using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.Core;

public class OpeningTests
{
    /// <summary>
    /// The logo follows edition and version: version 3 expects PlaqueLogo in both editions, while
    /// version 4 expects WindowLogo, or WindowLogoCn in the Cn edition. At a height of 900 the
    /// widths run from 4:3 (1200) to 2.2:1 (1980), and the second row starts offline.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, Edition.Default, 4, true, 1600, "WindowLogo")]
    [InlineData(DevicePlatform.Android, Edition.Default, 3, false, 1980, "PlaqueLogo")]
    [InlineData(DevicePlatform.Android, Edition.Cn, 4, true, 1440, "WindowLogoCn")]
    [InlineData(DevicePlatform.Android, Edition.Cn, 3, true, 1350, "PlaqueLogo")]
    [InlineData(DevicePlatform.IPhone, Edition.Cn, 3, true, 1286, "PlaqueLogo")]
    [InlineData(DevicePlatform.Desktop, Edition.Default, 4, true, 1200, "WindowLogo")]
    public void Every_build_passes_the_logos_and_leaves_the_title_on_a_tap(
        DevicePlatform device, Edition edition, float version, bool isOnline, int width, string logo) =>
        Fresh.Run(new Setup { Scene = "Start", Device = device, Edition = edition, Screen = (width, 900) }, player =>
        {
            (BaseSetting.Instance.ver, SimulatedPhone.Handset.IsOnline) = (version, isOnline);
            // Chained waits fix the order as well as the presence: the publisher's screen or name
            // has to come after the first logo and before the title.
            player.WaitFor("Logo").WaitFor(edition == Edition.Cn ? "PublisherLogo" : "OmbexName").WaitFor("Title").WaitFor(logo);
            // This tap lands while the percentage is still counting. It must not leave the title,
            // which is why Main_Title is still looked up and found Ready once 100 % is shown.
            player.WaitFor("%").TapAt(Screen.Size / 2).WaitFor("100 %");
            Assert.True(ComBGMPlayer.Instance.BGMPlayer.IsPlaying);
            Assert.Equal(Main_Title.Process.Ready, Stage.Find<Main_Title>()!.MyProcess);

            // Two taps with no wait between them: the second must not upset the change to the hall
            // that the first one begins.
            player.WaitFor("Invitation").Wait(1).Screenshot($"title-{width}").TapAt(Screen.Size / 2).TapAt(Screen.Size / 2);
            player.WaitFor(() => GameBasicProcess.NowScene == GameBasicProcess.Scene.Hall);
            Assert.Equal((true, false), (GameBasicProcess.Instance.InitialLoaded, player.Sees(logo)));
            Assert.NotNull(SceneBgObj.Instance.RoleImage.Picture);
        });

    [Theory]
    [InlineData("Start")]
    [InlineData("Title")]
    public void An_outdated_build_says_so_and_quits_once_that_is_closed(string scene) => Fresh.Run(new Setup { Scene = scene }, player =>
    {
        // Set before the first wait, so that the version check of either scene meets a version too
        // low to go on.
        BaseSetting.Instance.ver = 0.5f;
        // Escape and five more seconds must neither quit nor change the scene; only closing the
        // message with OK ends the program, and the initial load has not completed by then.
        player.WaitFor(Texts.UpdateRequired.Text).Wait(1).Escape().Wait(5);
        Assert.Equal((scene, false), (Stage.SceneName, player.Host.IsQuitting));
        player.Tap("OK").Wait(1.5);
        Assert.Equal((true, false), (player.Host.IsQuitting, GameBasicProcess.Instance.InitialLoaded));
    });

    [Fact]
    public void The_title_is_released_whichever_request_of_the_first_login_fails() => EachRequest.Run((player, nth) =>
    {
        // The fault is armed before the title opens, so that even the first request of the login
        // can be the one that fails. Reaching the invitation shows that the title did not stay
        // stuck.
        player.Link().Break(LinkFault.Fail, nth);
        player.Open("Title").WaitFor("Invitation");
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_start_resumes_the_session_or_goes_on_without_it(bool isServerDown)
    {
        // Both runs share this installation, so the second one starts with the session that the
        // first one left.
        using var game = new Installation(new Setup { Scene = "Title" });
        game.Run(player => player.WaitFor("Invitation"));
        game.Run(player =>
        {
            if (isServerDown)
            {
                player.Link().Break(LinkFault.Fail);
            }

            player.WaitFor("Invitation");
            // The invitation comes either way, so the load text is what tells the cases apart: it
            // reads as logged in only when the server answers.
            Assert.Equal(!isServerDown, Stage.Find<Main_Title>()!.LoadText.Text == Texts.LoggedIn.Text);
        });
    }

    [Fact]
    public void A_refused_sign_in_on_an_iPhone_gets_its_tip_at_two_starts_only()
    {
        using var game = new Installation(new Setup { Scene = "Logo", Device = DevicePlatform.IPhone });
        // Three starts on the same data: the refused sign-in shows its tip at the first two and
        // stays silent at the third. Where the tip shows, it has to be closed before the title can
        // come.
        foreach (var tips in (bool[])[true, true, false])
        {
            game.Run(player =>
            {
                SimulatedPhone.GameCenter.Mood = StandInMood.Failing;
                player.Wait(5);
                Assert.Equal(tips, player.Sees(Texts.GameServiceSignInTip.Text));
                (tips ? player.Tap("Okay") : player).WaitFor("Title");
            });
        }
    }

    [Fact]
    public void The_stepwise_load_counts_up_to_a_hundred_and_runs_only_once() => Fresh.Run(player =>
    {
        var (reports, completions) = (new List<string>(), 0);
        GameBasicProcess.Instance.InitialDataLoad(reports.Add, () => completions++, GameBasicProcess.ProgressFormat.Percentage);
        player.WaitFor(() => completions == 1);
        // The second call has to complete at once, as nothing is waited for before completions is
        // compared with 2. It must also report nothing: another percentage after 100 would break
        // the strictly rising list.
        GameBasicProcess.Instance.InitialDataLoad(reports.Add, () => completions++, GameBasicProcess.ProgressFormat.Percentage);

        // Cuts the space and the percent sign off the end, so "100 %" is parsed as 100.
        var percentages = reports.ConvertAll(report => int.Parse(report[..^2], null));
        Assert.Equal(percentages.Distinct().Order(), percentages);
        Assert.Equal((100, 2), (percentages[^1], completions));
    });

    [Theory]
    [InlineData(PlayMode.SongSelection, 0, "Game")]
    [InlineData(PlayMode.StorePreview, 0, "Game")]
    [InlineData(PlayMode.Story, LevelModes.Hard, "Game_StoryH")]
    [InlineData(PlayMode.MonthMission, 0, "Game_MonthMission")]
    public void Entering_a_main_screen_is_reported_once(PlayMode mode, int levelMode, string name) => Fresh.Run(player =>
    {
        (MGData.GameMode, StoryStageData.LevelMode) = (mode, levelMode);
        GameBasicProcess.NowScene = GameBasicProcess.Scene.Song;
        GameBasicProcess.NowScene = GameBasicProcess.Scene.Game;
        // Setting the same scene again must change nothing: PreviousScene stays Song instead of
        // becoming Game, and the analytics file still holds a single line. That line also shows
        // that entering Song was not reported here.
        GameBasicProcess.NowScene = GameBasicProcess.Scene.Game;
        player.Wait(1);
        Assert.Equal(GameBasicProcess.Scene.Song, GameBasicProcess.PreviousScene);
        Assert.Contains($"\"{name}\"", Assert.Single(File.ReadAllLines(DataFolder.PathOf(SimulatedAnalytics.FileName))));
    });
}
