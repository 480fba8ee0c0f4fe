using Quorla.Game.Screens.Side;

namespace Quorla.Game.Tests;

/// <summary>Getting through the tutorial.</summary>
public static class TutorialMoves
{
    /// <summary>Waits for the tutorial, skips it, and waits until it has closed.</summary>
    public static Player SkipTutorial(this Player player) =>
        player.Tap("SkipTutorial").WaitFor(() => TeachingPage.Instance.MyProcess == TeachingPage.Process.Ready, "the tutorial's end");

    /// <summary>Waits until a step of the tutorial begins.</summary>
    public static Player WaitForLesson(this Player player, int phase) =>
        player.WaitFor(() => TeachingPage.Existing?.Phase == phase, $"step {phase} of the tutorial");
}
