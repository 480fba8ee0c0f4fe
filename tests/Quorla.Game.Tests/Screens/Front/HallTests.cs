/*
 * Drives the hall through the simulated player: its news pages, role arrows, background, back key,
 * version check and the ways to other screens. Tests that are not about announcements enter by
 * EnterQuietHall, which switches them off and waits until the hall takes input, while tests of the
 * time before that open the hall themselves. Much of the state is static, such as
 * GameBasicProcess.NowScene and MGData, so a test sets it before it opens the hall that is to
 * react to it. Tests of what survives a restart use two runs of one Installation.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Screens.Front;
using Quorla.Game.Story;
using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.Screens.Front;

public sealed class HallTests
{
    /// <summary>
    /// Looked up at each use, so it follows the present hall when a test opens another. It must not
    /// be read before a hall has been opened.
    /// </summary>
    private static Main_Hall2 Hall => Main_Hall2.Instance!;

    [Theory]
    [InlineData("en-US", 4, 1600)]
    [InlineData("zh-TW", 3, 1600)]
    [InlineData("zh-CN", 4, 2000)]
    [InlineData("ja-JP", 4, 1200)]
    public void The_hall_comes_back_whole_from_the_news_on_the_page_read_last(string language, float version, int width) =>
        Fresh.Run(new Setup { Language = language, Screen = (width, 900) }, player =>
        {
            BaseSetting.Instance.ver = version;
            GameBasicProcess.Instance.InitialDataLoad();
            PlayerData.StoryToUnlock(1);
            // The texts are taken on the first news page, as the standard for the comparison at
            // the end.
            var before = player.Open("Hall").WaitForHall().Wait(1).Screenshot($"hall-{language}").Texts;
            // NextNews moves from page 0 to page 1 in the hall, and Right moves on to page 2 on
            // the news page. That is why PageId is 2 below and the third of the six dots is filled
            // after the return.
            player.Tap("NextNews").Tap("MiniNews").Tap("Right").Wait(0.3).Screenshot($"news-{language}");
            Assert.Equal((2, GameBasicProcess.Scene.NewInfo), (NewInfoData.PageId, GameBasicProcess.NowScene));
            Assert.False(Hall.Hall_Obj.Object.IsShown);

            player.Escape().WaitForHall().Wait(1);
            Assert.Equal("○   ○   ●   ○   ○   ○", Hall.NewInfoObj.PageInfo.Text);
            // Two steps back lead from page 2 to page 0, where the texts must equal those taken
            // before.
            Assert.Equal(before, player.Tap("PreviousNews").Tap("PreviousNews").Wait(0.3).Texts);
            player.CheckTexts();
        });

    [Fact]
    public void The_arrows_step_through_the_unlocked_roles_and_the_choice_is_kept()
    {
        using var game = new Installation();
        game.Run(player =>
        {
            Assert.False(player.EnterQuietHall().Sees("NextRole"));
            PlayerData.StoryToUnlock(2);
            // The hall is entered again after the unlock. Going on to Wren and back leaves Corvin
            // chosen, which differs from the last role reached, so the second run shows that the
            // choice itself was stored.
            player.EnterQuietHall().Tap("NextRole").WaitFor("Corvin").Tap("NextRole").WaitFor("Wren").Tap("PreviousRole").WaitFor("Corvin");
        });
        game.Run(player => player.EnterQuietHall().WaitFor("Corvin").Wait(1).Screenshot("hall-other-role"));
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.5)]
    public void The_background_is_blurred_and_bright_again_after_a_play_however_slow_the_frames(double frameSeconds) => Fresh.Run(player =>
    {
        player.EnterQuietHall().Finish(perfect: 0, miss: 10).WaitForNext().Open("Hall");
        // Stepped by hand, because the frame length is what is tested. With frames of half a
        // second a fade may jump past its end, so the final values are compared exactly.
        while (Hall.MyProcess != Main_Hall2.Process.Standby)
        {
            player.Host.Step(frameSeconds);
        }

        Assert.Equal((20, Color.White), (SceneBgObj.Instance.Strength, SceneBgObj.Instance.RoleImage.Color));
    });

    [Fact]
    public void The_back_key_asks_before_it_quits_and_waits_for_the_hall() => Fresh.Run(player =>
    {
        AnnouncementData.enable = false;
        // Opened without EnterQuietHall, which would wait for standby: this first Escape has to
        // fall before the hall takes input, and must bring up no question.
        Assert.False(player.Open("Hall").Wait(0.5).Escape().Wait(0.1).Sees(Texts.QuitQuestion.Text));
        player.WaitForHall().Escape().Tap("Decline").WaitForHall();
        Assert.False(player.Host.IsQuitting);
        player.Escape().Tap("Confirm").WaitFor(() => player.Host.IsQuitting);
    });

    [Fact]
    public void An_outdated_version_is_told_so_and_quits() => Fresh.Run(player =>
    {
        BaseSetting.Instance.ver = 0.5f;
        // Waits for the message and not for the hall, since an outdated version does not reach
        // standby.
        player.Open("Hall").WaitFor(Texts.UpdateRequired.Text);
        Assert.NotEqual(Main_Hall2.Process.Standby, Hall.MyProcess);
        player.Tap("OK").WaitFor(() => player.Host.IsQuitting);
    });

    [Fact]
    public void The_short_cut_to_the_chapters_leads_back_to_the_hall() => Fresh.Run(player =>
    {
        player.EnterQuietHall();
        Hall.Run(Hall.SceneOut_ToStory());
        player.WaitFor(Main_Story.Process.Standby).Tap("Back").WaitFor(() => player.CanTap("Songs"));
    });

    [Theory]
    [InlineData(GameBasicProcess.Scene.WeeklyMission, false)]
    [InlineData(GameBasicProcess.Scene.MonthMission, true)]
    [InlineData(GameBasicProcess.Scene.Result, true)]
    public void A_page_that_cannot_open_gives_way_to_the_plain_hall(GameBasicProcess.Scene page, bool isOnline) => Fresh.Run(player =>
    {
        // The link is broken only after a first hall has opened, because the first hall of a run
        // would ignore the page asked for below.
        player.EnterQuietHall().Link().Break(LinkFault.Fail);
        (SimulatedPhone.Handset.IsOnline, GameBasicProcess.NowScene, MGData.GameMode) = (isOnline, page, PlayMode.WeeklyMission);
        LoadPage.Instance.ShowLoadInfo();
        // This second hall finds NowScene set to the page, fails to open it and must put both the
        // scene and the play mode back.
        player.Open("Hall").WaitForHall().WaitFor(() => player.CanTap("Songs"));
        Assert.Equal((GameBasicProcess.Scene.Hall, PlayMode.SongSelection), (GameBasicProcess.NowScene, MGData.GameMode));
    });

    [Fact]
    public void The_first_hall_of_a_run_opens_no_page() => Fresh.Run(player =>
    {
        GameBasicProcess.NowScene = GameBasicProcess.Scene.Store;
        // No hall has opened in this run yet, so the Store left in NowScene is replaced by Hall
        // and not opened.
        player.Open("Hall").WaitFrames(2);
        Assert.Equal(GameBasicProcess.Scene.Hall, GameBasicProcess.NowScene);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_missions_say_why_they_cannot_open_and_leave_the_hall_usable(bool isOnline) => Fresh.Run(player =>
    {
        player.EnterQuietHall().Link().Break(LinkFault.Fail);
        SimulatedPhone.Handset.IsOnline = isOnline;
        // The link is broken in both cases, so the message depends on the handset alone: no
        // network when it is offline, a server error when it is online.
        player.Tap("Missions").WaitFor((isOnline ? Texts.ServerError : Texts.NoNetwork).Text).Wait(1).Escape().WaitForHall();
        Assert.True(player.CanTap("Songs"));
        // The tapped button must not keep its glow once the missions have failed to open.
        Assert.DoesNotContain(Hall.BtnOnObjs, glow => glow.IsShown);
    });
}
