namespace Quorla.Game.Play;

/// <summary>
/// The one record of the song being played. Whoever starts a play fills in the song, the play keeps the counters and raises the
/// events, and the result screen reads what is left.
/// </summary>
public static partial class MGData
{
    public const string LastSongKey = "LastSongID";
    public const string DifficultyKey = "SongDifficulty";
    public const int DefaultSongID = 225;

    /// <summary>The states of a play.</summary>
    public enum GameStatus
    {
        Ready = 0,
        Wait = 1,
        Run = 2,
        End = 3,
    }

    /// <summary>True before the start, while paused and after the end: nothing moves or is judged.</summary>
    public static bool Pause { get; set; } = true;

    public static GameStatus NowGameStatus { get; set; }

    /// <summary>The chart being played, in time order. The loaders clear and refill it.</summary>
    public static List<GameNoteData> GameNoteDatas { get; } = [];

    /// <summary>The next note of the editor's test play.</summary>
    public static int NoteId { get; set; }

    /// <summary>The sound ids of each note.</summary>
    public static List<List<int>> NoteSEId { get; } = [];

    public static int chapter { get; set; } = 1;

    public static PlayMode GameMode { get; set; }

    /// <summary>An advertisement unlocked the chart or the song for this play.</summary>
    public static bool isAdsPlayMode { get; set; }

    /// <summary>An advertisement unlocked the song itself for this play, which then earns no coins.</summary>
    public static bool isAdsSongPlay { get; set; }

    public static bool isNetMode { get; set; }

    /// <summary>One of <see cref="Difficulties"/>.</summary>
    public static int Difficulty { get; set; } = Difficulties.Easy;

    public static string SongName { get; set; } = "";

    /// <summary>The song's name in the default language, for statistics.</summary>
    public static string SongName_CN { get; set; } = "";

    public static int SongID { get; set; } = DefaultSongID;

    /// <summary>The position of the song in <see cref="SongLibData.SortingDataLib"/>.</summary>
    public static int SortingID { get; set; }

    /// <summary>The year filter's position in <see cref="SongLibData.AllYear"/>.</summary>
    public static int SortingYear { get; set; }

    /// <summary>The length of the music in seconds.</summary>
    public static float SongLength { get; set; }

    public static float BPM { get; set; } = 90;

    /// <summary>The local tempo as a multiple of <see cref="BPM"/>.</summary>
    public static float BPMRate
    {
        get;
        set
        {
            field = value;
            BPMRateSetEvent?.Invoke(value);
        }
    } = 1;

    /// <summary>The speed of the editor's test play.</summary>
    public static float PlaySpeed { get; set; } = 1;

    public static int RecentPlayTime { get; set; }

    /// <summary>True while a play or its result depends on <see cref="SongID"/>. A level counts from when it is picked.</summary>
    public static bool IsSongInUse => GameMode != PlayMode.SongSelection || NoteTotal > 0;

    /// <summary>Chooses the song and remembers it for the next start.</summary>
    public static void SetSongID(int id)
    {
        SongID = id;
        Preferences.SetInt(LastSongKey, id);
    }

    /// <summary>For the last step of a sequence during which the song may have ended.</summary>
    public static void SetStatusUnlessEnded(GameStatus status)
    {
        if (NowGameStatus != GameStatus.End)
        {
            NowGameStatus = status;
        }
    }

    /// <summary>Makes ready to play the same chart again.</summary>
    public static void Retry()
    {
        NowGameStatus = GameStatus.Ready;
        NoteId = 0;
        ClearTally();
        BPMRate = 1;
        PlaySpeed = 1;
    }

    /// <summary>Leaves the play for good.</summary>
    public static void Reset()
    {
        Retry();
        Pause = true;
        NoteTotal = 0;
        NoteTotalValue = 0;
        isNetMode = false;
        isAdsPlayMode = false;
        isAdsSongPlay = false;
        MainGameSystem.Instance.GameEndClear();
    }
}
