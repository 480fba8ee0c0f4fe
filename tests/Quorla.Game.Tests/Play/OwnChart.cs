namespace Quorla.Game.Tests.Play;

/// <summary>Plays a test's own few notes to the music of the first song.</summary>
internal static class OwnChart
{
    public const int MainLane = -60;
    public const int SideLane = -40;

    public static WordModeMainGame PlayLoop => Stage.Find<WordModeMainGame>()!;

    public static SoundPlayer Music => ComBGMPlayer.Instance.BGMPlayer;

    public static List<BasisNote> OnField => MainGameSystem.Instance.ActiveNoteList.FindAll(note => note.IsLive);

    /// <summary>The grades given so far, best first.</summary>
    public static Grade[] Grades =>
    [
        .. Enumerable.Repeat(Grade.PerfectPlus, MGData.Perfect_P), .. Enumerable.Repeat(Grade.Perfect, MGData.Perfect),
        .. Enumerable.Repeat(Grade.Good, MGData.Good), .. Enumerable.Repeat(Grade.Bad, MGData.Bad),
        .. Enumerable.Repeat(Grade.Miss, MGData.Miss),
    ];

    public static GameNoteData Note(
        float time, int type = NoteCode.Tap, float value = 0, float x = 0, float z = 0, int lane = MainLane, string word = "la") =>
        new() { time = time, Type = type, NoteValue = value, Pos = new(x, 0, z), trackPos = lane, word = word };

    /// <summary>Opens the play screen, swaps its chart while it loads, and waits until the clock runs.</summary>
    public static Player OpenChart(this Player player, params GameNoteData[] notes)
    {
        player.OpenSong(0);
        MGData.GameNoteDatas.Clear();
        MGData.GameNoteDatas.AddRange(notes);
        PlayLoop.PatternLoad();
        return player.WaitForNotes();
    }

    /// <summary>Waits until the next frame is the one nearest to a song time.</summary>
    public static Player Until(this Player player, float time)
    {
        var game = PlayLoop;
        return player.WaitFor(() => game.PhaseTimer + (1.5f / Frame.PerSecond) >= time);
    }

    public static Vector2 At(float x = 0, float z = 0) => PlayLoop.FieldCamera.ToScreen(PlayLoop.OriginPosition + new Vector3(x, 0, z));
}
