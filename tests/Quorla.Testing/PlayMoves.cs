using Quorla.Game.Content;
using Quorla.Game.Core;
using Quorla.Game.Play;

namespace Quorla.Testing;

/// <summary>What a player does on the play screen. The moves that play wait for the song to start, and return at its last note.</summary>
public static class PlayMoves
{
    private const double LongestSongSeconds = 900;

    /// <summary>Opens the play screen on a chart, as the song list would.</summary>
    public static Player OpenSong(this Player player, int songId, int difficulty = Difficulties.Easy)
    {
        GameBasicProcess.Instance.InitialDataLoad();
        MGData.SongID = songId;
        MGData.Difficulty = difficulty;
        return player.Open(Main_WordGame.SceneName);
    }

    /// <summary>Waits until the notes move: after the ready texts of a start, a retry or a resume.</summary>
    public static Player WaitForNotes(this Player player) =>
        player.WaitFor(() => Stage.SceneName == Main_WordGame.SceneName && !MGData.Pause);

    /// <summary>Touches every note, each <paramref name="lateSeconds"/> after its moment: 0.2 makes every tap Good.</summary>
    public static Player PlayEveryNote(this Player player, float lateSeconds = 0) => player.PlayUntil(() => false, lateSeconds);

    /// <summary>Touches every note until a condition holds, which is asked before every frame, and then lets go.</summary>
    public static Player PlayUntil(this Player player, Func<bool> stop, float lateSeconds = 0)
    {
        player.WaitForNotes();
        var performer = new Performer(Stage.Find<WordModeMainGame>()!, lateSeconds);
        player.RunSong(stop, performer.Act);
        performer.LetGo();
        return player.WaitFrames(1);
    }

    /// <summary>Lets the whole song go by untouched.</summary>
    public static Player PlayNoNote(this Player player) => player.WaitForNotes().RunSong(() => false, null);

    private static Player RunSong(this Player player, Func<bool> stop, Action? act)
    {
        var deadline = Clock.Seconds + LongestSongSeconds;
        while (MGData.NowGameStatus != MGData.GameStatus.End && !stop())
        {
            if (Clock.Seconds > deadline)
            {
                throw new JourneyException($"The song did not end: {MGData.AllNote} of {MGData.NoteTotal} notes were judged.");
            }

            act?.Invoke();
            player.Host.Step();
        }

        return player;
    }
}
