namespace Quorla.Game.Play;

// The counters, the combo and the score.
public static partial class MGData
{
    private const float ScorePerPoint = 100_000;

    private static int _AllNote;
    private static int _Perfect_P;
    private static int _Perfect;
    private static int _Good;
    private static int _Bad;
    private static int _Miss;
    private static int _Combo;

    /// <summary>The number of playable notes. A chart without any never raises <see cref="GameEndEvent"/>.</summary>
    public static int NoteTotal { get; set; }

    public static float NoteTotalValue { get; set; }

    /// <summary>The points of all judgements so far.</summary>
    public static int HitNoteValue { get; set; }

    /// <summary>A whole number from 0 to 1,000,000.</summary>
    public static float Score { get; private set; }

    public static int MaxCombo { get; set; }

    /// <summary>One of <see cref="RankCode"/>, written by the result screen.</summary>
    public static int Rank { get; set; } = RankCode.None;

    public static int Perfect_P
    {
        get => _Perfect_P;
        set => SetCounter(ref _Perfect_P, value);
    }

    public static int Perfect
    {
        get => _Perfect;
        set => SetCounter(ref _Perfect, value);
    }

    public static int Good
    {
        get => _Good;
        set => SetCounter(ref _Good, value);
    }

    public static int Bad
    {
        get => _Bad;
        set => SetCounter(ref _Bad, value);
    }

    public static int Miss
    {
        get => _Miss;
        set => SetCounter(ref _Miss, value);
    }

    /// <summary>The number of judged notes. Reaching <see cref="NoteTotal"/> ends the song.</summary>
    public static int AllNote
    {
        get => _AllNote;
        set
        {
            if (Change(ref _AllNote, value) && _AllNote >= NoteTotal)
            {
                OnGameEndEvent(NotesHit >= NoteTotal ? EndedWithFullCombo : EndedWithMisses);
            }
        }
    }

    public static int Combo
    {
        get => _Combo;
        set
        {
            if (value == 0 && _Combo != 0)
            {
                ComboClear?.Invoke();
            }

            MaxCombo = Math.Max(MaxCombo, value);
            _Combo = value;
        }
    }

    private static int NotesHit => _Perfect_P + _Perfect + _Good + _Bad;

    /// <summary>Starts the count for the playable notes of a chart. Raises no event.</summary>
    public static void BaseScoreReset(List<GameNoteData> NoteDatas)
    {
        NoteTotal = NoteDatas.Count;
        NoteTotalValue = NoteTotal;
        ClearTally();
    }

    /// <summary>Adds the points of one judgement to the score.</summary>
    public static void CalScore(Grade HitGrade)
    {
        HitNoteValue += HitGrade switch
        {
            Grade.PerfectPlus or Grade.Perfect => 10,
            Grade.Good => 6,
            Grade.Bad => 2,
            _ => 0,
        };
        ReCalScore();
    }

    public static void ReCalScore()
    {
        if (NoteTotal > 0)
        {
            // Single precision, division first: stored scores were rounded this way.
            Score = MathF.Truncate((float)HitNoteValue / NoteTotal * ScorePerPoint);
        }
    }

    private static void SetCounter(ref int counter, int value)
    {
        if (Change(ref counter, value))
        {
            AllNote = NotesHit + _Miss;
        }
    }

    private static bool Change(ref int counter, int value)
    {
        var before = counter;
        counter = Math.Max(value, 0);
        return counter != before;
    }

    private static void ClearTally()
    {
        _Perfect_P = _Perfect = _Good = _Bad = _Miss = _AllNote = 0;
        _Combo = MaxCombo = HitNoteValue = 0;
        Score = 0;
        Rank = RankCode.None;
    }
}
