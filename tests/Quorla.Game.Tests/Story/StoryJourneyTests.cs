/*
 * Plays the stories from end to end as a player would, through wheel, stage, level, result and
 * dialogue. The first test goes through one chapter by touch, with a failed level on the way, and
 * then starts the game again to see that the progress was kept. The second hurries through all
 * enabled stories in each language with FinishChapter, which returns the lines it was shown for
 * comparison with the script. IsOnWheel and IsOnStage tell that loop where the game stands.
 */
using Quorla.Game.Screens.Side;
using Quorla.Game.Story;

namespace Quorla.Game.Tests.Story;

public sealed class StoryJourneyTests
{
    [Fact]
    public void The_first_chapter_is_played_by_touch_and_opens_the_second_for_good()
    {
        // Both runs share this installation, so the second one finds what the first has saved.
        using var game = new Installation();
        game.Run(player =>
        {
            player.EnterStories().Wait(1).Screenshot("story-carousel").OpenStory().Screenshot("story-wheel-new");
            player.Tap("Chapter1").WaitForStage().Wait(1).Screenshot("story-stage");
            player.Tap("Piece5");
            // Piece 5 is still locked, so tapping it must leave the first piece selected.
            Assert.Equal(1, StoryStageData.SectioId);

            Preferences.Delete(TeachingPage.SeenKey);
            player.Tap("Start").SkipTutorial().PlayNoNote().WaitFor("Not yet").Wait(2.5).Screenshot("story-level-failed");
            // Compares the plates behind the two texts, since these could overlap while the
            // letters themselves do not.
            Assert.False(Sight.Outline(Holder("Tap to continue")).Overlaps(Sight.Outline(Holder(Texts.Miss.Text))));
            player.WaitForNext().Tap("Next").WaitForStage();
            // A failed level stays open and selected instead of counting as cleared.
            Assert.Equal((1, ClearState.Open), (StoryStageData.SectioId, StoryStageData.NowLevelData!.Clear));

            var coins = PlayerData.Coin;
            // After piece 1 the selection goes on to 3. The boss lock is visible until piece 5 is
            // reached, and role 0 stays locked until that last level is won.
            foreach (var piece in (int[])[1, 3, 4, 5])
            {
                player.WaitForStage().Wait(1);
                Assert.Equal(piece, StoryStageData.SectioId);
                Assert.Equal(piece != 5, player.Sees("BossLock"));
                Assert.False(RoleLibData.GetRoleData(0)!.isUnlocked);
                player.Tap("Start").PlayEveryNote().WaitFor("Cleared").Wait(0.5).Screenshot("story-level-result");
                player.TapUntil("Dismiss", () => UI_StoryResult.MyStatus == UI_StoryResult.Status.Ready);
                // An offer may cover the result; it is declined until Next can be tapped.
                player.WaitForNext().Wait(1).TapUntil("Not now", () => player.CanTap("Next")).Tap("Next");
                player.WaitFor("NextLine").Wait(1).Screenshot("story-dialogue").ReadDialogue();
            }

            player.WaitFor(Main_Story.Process.Standby).Screenshot("story-wheel-second");
            Assert.True(player.Sees("Willow Landing"));
            Assert.True(PlayerData.Coin >= coins + (3 * 8));
            Assert.True(RoleLibData.GetRoleData(0)!.isUnlocked);
            player.Escape().WaitForHall();
        });
        game.Run(player =>
        {
            player.EnterStories().OpenStory().Tap("Chapter2").WaitForStage();
            // The first run stopped after opening chapter 2, so entering it here proves that the
            // unlocking was saved.
            Assert.Equal(2, Main_StoryStage.Instance.ChapterId);
            Assert.True(RoleLibData.GetRoleData(0)!.isUnlocked);
            player.Escape().WaitFor(Main_Story.Process.Standby).Escape().WaitForCarousel().Wait(1);
            player.Escape().WaitForHall();
        });
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("zh-TW")]
    [InlineData("zh-CN")]
    [InlineData("ja-JP")]
    public void Every_chapter_ends_and_every_line_fits(string language) => Fresh.Run(new Setup { Language = language }, player =>
    {
        player.EnterStories().CheckTexts().OpenStory();
        var chapters = 0;
        foreach (var story in StoryStageData.StoryId_Dic.Where(StoryStageData.StoryIsEnable))
        {
            PlayerData.StoryId = story;
            // Called after the change of StoryId, so that the wheel shows the new story.
            Main_Story.Instance.Show();
            for (var chapter = 1; chapter <= StoryStageData.StoryMaxChapter; chapter++, chapters++)
            {
                // The expected script: the lines with SkipMode from all parts of the chapter, in
                // order. These are the ones at which FinishChapter stops and reads.
                var script = Enumerable.Range(0, StoryDialogData.GetChapterDialogCount(story, chapter - 1))
                    .SelectMany(part => StoryDialogData.GetDialogDataList(story, chapter - 1, part)!)
                    .Where(line => line.SkipMode);
                Assert.Equal(script.Select(line => line.Dialog), FinishChapter(player, chapter));
            }

            Assert.Equal(StoryState.Completed, PlayerData.StoryUnlocked[story]);
        }

        // Without this count the loops would also pass if no story were enabled.
        Assert.Equal(35, chapters);
        Assert.True(SongLibData.Find(10)!.isUnlocked);
        Assert.All(RoleLibData.RoleDataList, role => Assert.True(role.isUnlocked));
    });

    private static bool IsOnWheel() => Main_Story.Instance.MyProcess == Main_Story.Process.Standby;

    private static bool IsOnStage() => Main_StoryStage.Instance.MyProcess == Main_StoryStage.Process.Show;

    /// <returns>The lines that were shown on the way.</returns>
    private static List<string> FinishChapter(Player player, int chapter)
    {
        var (dialog, read) = (RoleDialog.Instance, new List<string>());
        player.Hurry(IsOnWheel).CheckTexts();
        // The wheel has to stand on the next chapter by itself, without being turned.
        Assert.Equal(chapter, Main_Story.Instance.NowId);
        player.Tap($"Chapter{chapter}");
        while (true)
        {
            // Runs ahead until the game waits at the stage, the wheel or a line of dialogue, then
            // lets another 0.6 seconds pass before the texts are checked.
            player.Hurry(() => IsOnStage() || IsOnWheel() || dialog.isSkip).Host.Step(0.6);
            player.CheckTexts();
            // Dialogue is looked at first, as a line may be waiting while the stage or wheel
            // already counts as ready.
            if (dialog.isSkip)
            {
                read.Add(dialog.DialogText.Text);
                dialog.OnSkip();
            }
            else if (IsOnStage())
            {
                player.WinLevel();
            }
            else
            {
                // On the wheel with no line waiting, the chapter is over.
                return read;
            }
        }
    }

    // The row or plate that a text is written on.
    private static DisplayObject Holder(string text) =>
        Stage.VisibleObjects().Single(item => item.Find<Label>() is { } label && label.Text == text && item.IsShown).Parent!;
}
