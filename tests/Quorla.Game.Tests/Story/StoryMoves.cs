using Quorla.Game.Screens.Side;
using Quorla.Game.Story;

namespace Quorla.Game.Tests;

/// <summary>Getting about the story pages.</summary>
public static class StoryMoves
{
    /// <summary>From a fresh start to the carousel, for a player who has seen the tutorial.</summary>
    public static Player EnterStories(this Player player)
    {
        Preferences.SetInt(TeachingPage.SeenKey, 1);
        return player.EnterQuietHall().Tap(Captions.Story.Text).WaitForCarousel();
    }

    public static Player WaitForCarousel(this Player player) =>
        player.WaitFor(() => StorySelectPage.Existing?.MyProcess == StorySelectPage.Process.Show);

    /// <summary>From the carousel to the chapter wheel of a story that is in view.</summary>
    public static Player OpenStory(this Player player, int story = 0) => player.Tap($"Story{story}").WaitFor(Main_Story.Process.Standby);

    public static Player WaitFor(this Player player, Main_Story.Process state) =>
        player.WaitFor(() => Main_Story.Existing?.MyProcess == state, $"The chapter page's {state}");

    /// <summary>Waits until the stage page takes input.</summary>
    public static Player WaitForStage(this Player player) =>
        player.WaitFor(() => Main_StoryStage.Existing?.MyProcess == Main_StoryStage.Process.Show);

    /// <summary>Waits for a dialogue part, and taps through to its end.</summary>
    public static Player ReadDialogue(this Player player) =>
        player.WaitFor("NextLine").TapUntil("NextLine", () => !RoleDialog.Instance.isComboDialog);

    /// <summary>Gets the stage page's chosen level a full score without playing it, and returns to the hall's scene.</summary>
    public static Player WinLevel(this Player player)
    {
        Main_StoryStage.Instance.Close(StageResult.Play);
        player.Hurry(() => Main_StoryStage.Instance.MyProcess == Main_StoryStage.Process.Ready).Finish(perfect: 100);
        GameBasicProcess.NowScene = GameBasicProcess.Scene.Story;
        return player.Open("Hall");
    }

    /// <summary>Waits for something in few, long frames.</summary>
    public static Player Hurry(this Player player, Func<bool> isDone) => player.WaitFor(() =>
    {
        if (!isDone())
        {
            player.Host.Step(0.25);
        }

        return isDone();
    }, "What was hurried to");

    /// <summary>Puts the current story at a chapter, with all before it finished.</summary>
    public static void ReachChapter(int chapter)
    {
        GameBasicProcess.Instance.InitialDataLoad();
        for (var passed = 1; passed < chapter; passed++)
        {
            StoryStageData.NowChapLevelDatas!.ForEach(level => level.SaveClear(ClearState.Placed));
            StoryStageData.CheckStoryChapterProgress();
        }
    }
}
