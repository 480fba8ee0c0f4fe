using Quorla.Game.Story;

namespace Quorla.Game.Missions;

/// <summary>An entry of a poem: a word that is won by a play, or a character, mark, gap or line break that is always shown.</summary>
public sealed partial class MonthMissionData : StoryLevelData
{
    /// <summary>An empty cell.</summary>
    public const string Gap = "  ";

    private const string Marks = "。！：？，；";
    private const int RandomSong = -1;
    private const int NoChoice = -1;

    /// <exception cref="InvalidDataException">The key is unknown, or a column is missing or holds no number.</exception>
    public MonthMissionData(string[] DataRow, IReadOnlyDictionary<string, int> KeyPos, int missionArea)
    {
        var line = new PoemLine(DataRow, KeyPos);
        var key = DataRow[0].Trim();
        MissionArea = missionArea;
        LevelMode = LevelModes.MonthStep;
        Word = WordOf(key, line);
        isStage = key is "1" or "A";
        Diff = line.Number("DiffValue");
        (RewardType, RewardValue) = line.Reward;
        ChooseSong(line.Number("SongId"));
        ChooseTarget(line.Number("ConditionType"), line.Number("TargetValue"));
    }

    public int MissionArea { get; }

    /// <summary>Whether this is a word to be won.</summary>
    public bool isStage { get; }

    /// <summary>Whether the line ends here.</summary>
    public bool isNext => Word.EndsWith('\n');

    public string Word { get; }

    public bool isSongRandom { get; private set; }

    public bool isConditionTypeRandom { get; private set; }

    /// <summary>The level of the automatic targets that is asked for, below 0; 0 for a fixed target.</summary>
    public int isTargetAuto { get; private set; }

    /// <summary>Like the two below: where the draw for the area's current step is kept, so that a restart does not draw again.</summary>
    public string MissionSongKey => MonthMissionLib.AreaKey("MissionSong", MissionArea);

    public string MissionConditionKey => MonthMissionLib.AreaKey("MissionCondition", MissionArea);

    public string MissionTargetKey => MonthMissionLib.AreaKey("MissionTarget", MissionArea);

    /// <summary>The highest level that a random song may have at this difficulty.</summary>
    private float LevelLimit => Diff switch
    {
        Difficulties.Easy => 4.9f,
        Difficulties.Normal => 6.9f,
        Difficulties.Hard => 8.9f,
        _ => 11.9f,
    };

    /// <summary>Draws an event song that is gentle enough and not the last one played; failing that, any event song, or any song.</summary>
    public void SongIdRandom()
    {
        var events = SongLibData.EventSongList2;
        var fitting = events.FindAll(id => id != MonthMissionLib.TempSongId && IsGentleEnough(SongLibData.SongDataLib[id]));
        var pool = fitting.Count > 0 ? fitting : events;
        SongId = pool.Count > 0 ? pool[Dice.Range(0, pool.Count)] : RandomSong;
        SongIdAdjust();
    }

    /// <summary>Draws again whatever is random, and keeps the result as that of the area's current step.</summary>
    public void ResetMission()
    {
        if (isSongRandom)
        {
            SongIdRandom();
        }

        SetTarget(isConditionTypeRandom ? RandomKind() : Type[0], isTargetAuto < 0 ? isTargetAuto : Target[0]);
        Preferences.SetInt(MissionSongKey, SongId);
        Preferences.SetInt(MissionConditionKey, Type[0]);
        Preferences.SetInt(MissionTargetKey, Target[0]);
    }

    private static string WordOf(string key, PoemLine line) => key switch
    {
        "1" or "A" or "C" => line.Text("Word"),
        "space" => Gap,
        "N" or "next" => "\n",
        [var mark] when Marks.Contains(mark) => key,
        [var mark, 'N'] when Marks.Contains(mark) => $"{mark}\n",
        _ => throw new InvalidDataException($"'{key}' is not a kind of row."),
    };

    private static int RandomKind() => Dice.Range(TargetKind.Rank, TargetKind.Misses + 1);

    /// <summary>The choice that is kept under a key; when there is none, the one given, which is kept from now on.</summary>
    private static int KeptOr(string key, Func<int> choose)
    {
        if (Preferences.GetInt(key, NoChoice) < 0)
        {
            Preferences.SetInt(key, choose());
        }

        return Preferences.GetInt(key);
    }

    private bool IsGentleEnough(SongData song) =>
        Diff is < Difficulties.Easy or > Difficulties.SP || (song.HasChart(Diff - 1) && song.DifficultyValue[Diff - 1] <= LevelLimit);

    private void ChooseSong(int written)
    {
        isSongRandom = written == RandomSong;
        SongId = isSongRandom ? Preferences.GetInt(MissionSongKey, NoChoice) : written;
        if (isSongRandom && SongLibData.Find(SongId) is null or { UnlockType: UnlockTypes.Hidden or UnlockTypes.Withdrawn })
        {
            SongIdRandom();
            Preferences.SetInt(MissionSongKey, SongId);
        }
    }

    private void ChooseTarget(int kind, int target)
    {
        isConditionTypeRandom = kind < 0;
        isTargetAuto = Math.Min(target, 0);
        SetTarget(isConditionTypeRandom ? KeptOr(MissionConditionKey, RandomKind) : kind, target);
        var kept = KeptOr(MissionTargetKey, () => Target[0]);
        if (isTargetAuto < 0)
        {
            Array.Fill(Target, kept);
        }
    }

    private void SetTarget(int kind, int target)
    {
        Array.Fill(Type, kind);
        Array.Fill(Target, target);
        TargetAutoSetting();
    }
}
