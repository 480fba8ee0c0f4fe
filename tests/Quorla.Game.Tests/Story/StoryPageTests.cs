/*
 * Drives the story pages as a player would, by taps, drags, the mouse wheel and Escape, and checks
 * both what is on screen and the state behind it. Most tests go from the carousel to a story's
 * chapter wheel and on to the stage page, using the steps in StoryMoves; the gallery tile and the
 * result panel are built on their own. Progress a test needs is put in place before the page that
 * shows it is opened. Since pages move and load over time, each step waits for a process state, an
 * object or a number of seconds before the next one.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Story;

namespace Quorla.Game.Tests.Story;

public sealed class StoryPageTests
{
    private static Main_Story Chapters => Main_Story.Instance;

    /// <summary>
    /// The screenshot is named by the width alone, so two cases of the same width would overwrite
    /// each other's picture.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, 1600, 900)]
    [InlineData(DevicePlatform.Desktop, 1200, 900)]
    [InlineData(DevicePlatform.Android, 1980, 900)]
    public void The_carousel_scrolls_to_its_last_story_and_comes_back_at_the_start(DevicePlatform device, int width, int height) =>
        Fresh.Run(new Setup { Device = device, Screen = (width, height) }, player =>
        {
            player.EnterStories().Wait(1);
            var carousel = StorySelectPage.Instance.mStorySelectObj;
            Assert.Equal((5, false), (carousel.StoryNumber, player.Sees("Story4")));
            // 700 pixels in 0.15 seconds is a flick, and the wait lets the carousel come to rest.
            // It may stop about 0.3 either side of the end position, near enough for the tile of
            // story 10 to be tapped next.
            player.Drag("Story2", new(-700, 0), seconds: 0.15).Wait(2);
            Assert.InRange(carousel.NowPos, carousel.ListEndPos - 0.3f, carousel.ListEndPos + 0.31f);

            player.OpenStory(10).Tap("Chapter1").WaitForStage().Wait(1).CheckTexts().Screenshot($"story-stage-{width}");
            Assert.Equal(10, PlayerData.StoryId);
            player.Tap("Back").WaitFor(Main_Story.Process.Standby).Tap("Back").WaitForCarousel();
            // This is the object taken before the story was opened. It stood near its end then, so
            // coming back must have moved it to the start.
            Assert.Equal(0, carousel.NowPos);
            player.Scroll("Story0", -1).Wait(2);
            Assert.Equal(1, carousel.NowPos, 0.001f);
        });

    [Theory]
    [InlineData(DevicePlatform.Android)]
    [InlineData(DevicePlatform.Desktop)]
    public void The_wheel_turns_by_drag_tap_and_mouse_wheel_and_rests_within_the_open_chapters(DevicePlatform device) =>
        Fresh.Run(new Setup { Device = device }, player =>
        {
            // The wheel stops at the open chapters, so nine chapters are finished first to give it
            // ten to turn through.
            StoryMoves.ReachChapter(10);
            player.EnterStories().OpenStory();

            // One step of almost four chapters, from the last one.
            player.Press(new Vector2(1590, 450)).MoveTo(new(10, 450)).Release().Wait(2);
            // The drag to the left asks for chapters beyond the last, and the wheel has to come
            // back to 10.
            RestsOn(10);
            // A chapter is about 400 pixels wide, as 1580 pixels are almost four. These 800
            // pixels, drawn slowly so that no swing is added, go back two chapters, from 10 to 8.
            player.Drag(new Vector2(400, 550), new(1200, 550), seconds: 3).Wait(2).Screenshot("story-wheel");
            RestsOn(8);
            player.Tap("Chapter7").Wait(1);
            RestsOn(7);
            player.Scroll("Chapter7", 1).Wait(1);
            RestsOn(6);
            // 1400 pixels are only some three and a half chapters, so from 6 the wheel reaches 1
            // by its swing. The mouse wheel then asks for one chapter less and must change
            // nothing.
            player.Drag(new Vector2(100, 550), new(1500, 550), seconds: 0.1).Wait(3).Scroll("Chapter1", 1).Wait(1);
            RestsOn(1);

            // Compares the chosen id, the wheel's position, the item at the centre of the path and
            // the visible title, which could drift apart if only some of them were updated.
            // Chapters count from 1 but the title list from 0, hence chapter - 1.
            void RestsOn(int chapter)
            {
                Assert.Equal(chapter, Chapters.NowId);
                Assert.Equal(chapter, Chapters.NowIdPos, 0.001f);
                Assert.Equal(0, Assert.Single(Chapters.StoryItems, item => item.Id == chapter).PathPos, 0.001f);
                Assert.True(player.Sees(StoryInfoData.StoryTitle[0][chapter - 1]));
            }
        });

    /// <summary>
    /// With version 3 the section's number stands before its title, so section index 1 is looked up
    /// as "2 " and the title; with version 4 the title stands alone.
    /// </summary>
    [Theory]
    [InlineData(4, "en-US", "")]
    [InlineData(4, "ja-JP", "")]
    [InlineData(3, "zh-TW", "2 ")]
    public void A_finished_chapter_replays_its_sections_and_offers_hard_and_then_master(int version, string language, string prefix) =>
        Fresh.Run(new Setup { Language = language }, player =>
        {
            BaseSetting.Instance.ver = version;
            StoryMoves.ReachChapter(2);
            // The wheel opens on chapter 2, so the first tap only turns it to chapter 1 and the
            // second opens the panel.
            player.EnterStories().OpenStory().Tap("Chapter1").Wait(1).Tap("Chapter1").WaitFor(Main_Story.Process.PreviewStory);
            player.Tap(prefix + StoryInfoData.GetStorySectionTitle(0, 0, 1)).WaitFor(Main_Story.Process.PreviewStory_ShowStory);
            // Both ids count from 0: chapter 1 is 0, and its second section is 1.
            Assert.Equal((0, 1), (RoleDialog.Instance.ChapterId, RoleDialog.Instance.PizId));
            player.Escape().WaitFor(Main_Story.Process.PreviewStory).Wait(1).CheckTexts().Screenshot($"story-panel-{version}-{language}");
            Assert.False(Chapters.StoryChallengeM.Ground.Object.IsShown);

            // The order matters: the master button is hidden until the hard challenge is finished.
            foreach (var (button, difficulty) in new[] { (Chapters.StoryChallengeH, 3), (Chapters.StoryChallengeM, 4) })
            {
                player.Tap(button.Ground.Object);
                // A challenge has four levels. WinLevel goes back to the hall's scene, from where
                // the next level's stage page opens without a tap, and after the fourth the panel
                // returns.
                for (var level = 0; level < 4; level++)
                {
                    player.WaitForStage().Wait(1).CheckTexts();
                    Assert.Equal(difficulty, MGData.Difficulty);
                    Assert.False(player.Sees("Difficulty"));
                    player.WinLevel();
                }

                // A finished challenge must not start again. The second of waiting gives a wrong
                // change of page time to show.
                player.WaitFor(Main_Story.Process.PreviewStory).Tap(button.Ground.Object).Wait(1);
                Assert.Equal(Main_Story.Process.PreviewStory, Chapters.MyProcess);
            }

            Assert.Equal((ChallengeStatus.Completed, ChallengeStatus.Completed), (Chapters.ChallengeHStatus, Chapters.ChallengeMStatus));
            player.Tap("Back").WaitFor(Main_Story.Process.Standby).Tap("Chapter2").Wait(1).Tap("Chapter2").WaitForStage();
            // After the master challenge, opening a story chapter has to bring back story mode and
            // its difficulty.
            Assert.Equal((LevelModes.Story, Difficulties.Hard), (StoryStageData.LevelMode, StoryStageData.Diff));
        });

    [Fact]
    public void The_story_difficulty_is_hinted_at_once_and_sets_the_chart_and_the_coins() => Fresh.Run(player =>
    {
        player.EnterStories().OpenStory().Tap("Chapter1").WaitForStage().WaitFor("DifficultyHint");
        // The switch runs through 1, 2, 3 and starts again, beginning at 2. Four taps therefore
        // give 3, 1, 2, 3, with two coins more for each step.
        foreach (var (difficulty, coins) in new[] { (3, "+10"), (1, "+6"), (2, "+8"), (3, "+10") })
        {
            player.Tap("Difficulty");
            Assert.Equal((difficulty, true), (MGData.Difficulty, player.Sees(coins)));
        }

        // Leaving and entering again shows that the hint does not come a second time, while the
        // difficulty chosen last is stored.
        player.Escape().WaitFor(Main_Story.Process.Standby).Tap("Chapter1").WaitForStage().Tap("Piece3").Wait(1);
        Assert.False(player.Sees("DifficultyHint"));
        Assert.Equal(3, Preferences.GetInt(StoryStageData.DiffKey));

        player.Tap("Start").WaitFor("WordMainGame");
        Assert.Equal((PlayMode.Story, 1, 3), (MGData.GameMode, MGData.SongID, MGData.Difficulty));
        Assert.Contains("Sectio_3", File.ReadAllText(DataFolder.PathOf(SimulatedAnalytics.FileName)), StringComparison.Ordinal);
        player.WaitForNotes().Wait(1).Escape().Tap("Quit").WaitForStage();
        // Giving up a play must return to the piece that was chosen, not to a default one.
        Assert.Equal(3, StoryStageData.SectioId);
    });

    [Fact]
    public void Pieces_cleared_earlier_are_placed_in_turn_and_parts_without_lines_still_finish_the_chapter() => Fresh.Run(player =>
    {
        player.EnterStories().OpenStory();
        // Only the lines are removed. The emptied parts stay in the list, so the part numbers
        // still fit the pieces.
        StoryDialogData.StoryDialogC1[0].ForEach(part => part.Clear());
        // Cleared is one step short of Placed, so the page has to place these pieces itself,
        // without a tap, and then finish the chapter.
        StoryStageData.NowChapLevelDatas!.ForEach(level => level.SaveClear(ClearState.Cleared));
        player.Tap("Chapter1").WaitFor("StagePage").WaitFor(Main_Story.Process.Standby);

        Assert.Equal((2, Main_StoryStage.Process.Ready), (Chapters.NowId, Main_StoryStage.Instance.MyProcess));
        Assert.False(player.Sees("StagePage"));
    });

    [Fact]
    public void A_gallery_tile_shows_only_what_is_earned() => Fresh.Run(player =>
    {
        // Finishes chapter 1 only, so the tile has one chapter to show and one to keep locked.
        StoryMoves.ReachChapter(2);
        var tile = StoryPictureObjLayout.Build(new DisplayObject("Gallery"), (400, 280), default, _ => { });
        tile.PictureReset(0, 1, 1);
        player.WaitFor("Frame");
        Assert.Equal((StoryPictureObj.status.Show, "The Dark Lantern"), (tile.MyStatus, tile.PictureName.Text));

        // The role's picture is still on its way when the tile is given a chapter that is not finished.
        tile.PictureReset(0, 1, 0);
        Assert.Equal("Wren", tile.PictureName.Text);
        tile.PictureReset(0, 2, 1);
        // The wait gives the picture asked for earlier time to arrive. If the tile took it up, the
        // frame would appear on a locked chapter.
        Assert.False(player.Wait(1).Sees("Frame"));
        Assert.Equal((StoryPictureObj.status.Lock, "", true), (tile.MyStatus, tile.PictureName.Text, tile.LockObj.IsShown));
    });

    /// <summary>
    /// 40 of 41 notes are 97.56%, shown as 97, and the score of 975,609.76 is shown without its
    /// fraction. Both are cut and not rounded, so a combo target of 98 is not reached.
    /// </summary>
    [Theory]
    [InlineData(TargetKind.Perfect, 97, "Perfect 97%", "Cleared")]
    [InlineData(TargetKind.Combo, 98, "Combo 97%", "Not yet")]
    [InlineData(TargetKind.Score, 900000, "Score 975609", "Cleared")]
    [InlineData(TargetKind.Misses, 0, "Miss 1", "Not yet")]
    public void The_level_result_gives_its_verdict_before_a_tap_can_close_it(int kind, int target, string result, string verdict) =>
        Fresh.Run(player =>
        {
            GameBasicProcess.Instance.InitialDataLoad();
            FinishedPlay.Record(perfect: 40, miss: 1);
            var closes = 0;
            var panel = UI_StoryResultLayout.Build(new DisplayObject("Scene"));
            panel.Show(new StoryLevelData { LevelMode = LevelModes.Weekly, Type = [kind], Target = [target] }, () => closes++);
            // After 1.5 seconds the verdict can be read, but neither the tap nor Escape may close
            // the panel yet.
            player.Wait(1.5).Tap("Dismiss").Escape();
            Assert.Equal((0, result, true), (closes, panel.Stage_Result.Text, player.Sees(verdict)));

            // Half a second later both are accepted. They come one after the other, yet the
            // callback may run only once.
            player.Wait(0.5).Tap("Dismiss").Escape().WaitUntilGone("LevelResult");
            Assert.Equal(1, closes);
        });
}
