using Quorla.Game.Screens.Front;
using Quorla.Game.Story;

namespace Quorla.Game.Tests;

/// <summary>The way through the result screen, with or without a real play before it.</summary>
public static class FinishedPlay
{
    public static Main_Result Screen => Stage.Find<Main_Result>() ?? throw new InvalidOperationException("The result screen is not open.");

    /// <summary>Leaves the counts of a play in <see cref="MGData"/>, as the play screen would, with all hits in one combo.</summary>
    public static void Record(int perfect, int good = 0, int bad = 0, int miss = 0)
    {
        MGData.Retry();
        MGData.NoteTotal = perfect + good + bad + miss;
        (MGData.Perfect_P, MGData.Perfect) = (perfect / 2, perfect - (perfect / 2));
        (MGData.Good, MGData.Bad, MGData.Miss, MGData.MaxCombo) = (good, bad, miss, perfect + good + bad);
        MGData.HitNoteValue = (10 * perfect) + (6 * good) + (2 * bad);
        MGData.ReCalScore();
    }

    /// <summary>Opens the result of a play of the current chart, without playing it.</summary>
    public static Player Finish(this Player player, int perfect, int good = 0, int bad = 0, int miss = 0)
    {
        Record(perfect, good, bad, miss);
        MGData.SongName = SongLibData.NowSongData.SongName;
        return player.Open(Main_Result.SceneName).WaitFrames(1);
    }

    public static Player CloseLevelPanel(this Player player) =>
        player.WaitFor(() => UI_StoryResult.MyStatus == UI_StoryResult.Status.Show).Tap("Dismiss");

    /// <summary>Closes the result screen's level panel and reward notices until it offers "Next".</summary>
    public static Player WaitForNext(this Player player)
    {
        player.WaitFor(Main_Result.SceneName);
        while (!IsDone())
        {
            player.TapUntil("Dismiss", () => IsDone() || player.CanTap(Texts.Ok.Text));
            player.TapUntil(Texts.Ok.Text, () => !player.Sees("Reward"));
        }

        return player.WaitUntilGone("Dismiss");

        static bool IsDone() => Screen.MyProcess == Main_Result.Process.Standby;
    }
}
