namespace Quorla.Game.Play;

/// <summary>The play loop: splits the chart, keeps the song clock, puts the notes on the field in time and shows combo and score.</summary>
public sealed partial class WordModeMainGame : Component
{
    /// <summary>The width of a 16:9 screen in the units of the time bar and the show notes.</summary>
    public const float ScreenWidth = 269;

    private const float WidestScreenWidth = 302.5f;
    private const float ShortestTimedSong = 10;
    private const float ScoreSteps = 5;
    private const float ScoreStepSeconds = 0.029f;

    private readonly List<GameNoteData> BigWordDatas = [];
    private readonly List<GameNoteData> BgNoteDatas = [];
    private readonly Queue<double> scoreStepsDue = new();
    private int GameNoteId;
    private int BigWordId;
    private int BgNoteId;
    private float score;
    private float Addscore;

    /// <summary>The length of the time bar in its own units.</summary>
    public static float BarL => GameData.ScreenRatioType == GameData.screenRatioType.W16H8 ? WidestScreenWidth : ScreenWidth;

    /// <summary>The song clock in seconds: negative before the music starts, and then its position.</summary>
    public float PhaseTimer { get; private set; }

    /// <summary>The chart time up to which notes have appeared.</summary>
    public float Playtime => PhaseTimer + NoteDelayTime;

    /// <summary>The lead time plus the player's timing offset.</summary>
    public float NoteDelayTime { get; private set; }

    /// <summary>The field's origin in the world.</summary>
    public Vector3 OriginPosition { get; private set; } = PlayField.Origin;

    /// <summary>The playable notes, in the chart's order.</summary>
    public List<GameNoteData> GameNoteDatas { get; } = [];

    /// <summary>The time of the last playable note.</summary>
    public float MaxTime { get; private set; } = 90;

    public float SongProgressRatio => MaxTime > 0 ? Math.Clamp(PhaseTimer / MaxTime, 0, 1) : 0;

    public bool UseTimeBar { get; set; } = true;

    private static MainGameSystem NoteClock => MainGameSystem.Instance;

    /// <summary>Takes the chart from <see cref="MGData.GameNoteDatas"/> and starts the count anew.</summary>
    public void PatternLoad()
    {
        GameNoteDatas.Clear();
        BigWordDatas.Clear();
        BgNoteDatas.Clear();
        foreach (var note in MGData.GameNoteDatas)
        {
            var list = note.trackPos switch
            {
                Lanes.BigWords => BigWordDatas,
                > Lanes.SecondLyric => null,
                > Lanes.FreeGuide => BgNoteDatas,

                // A note of no playable kind could never be judged, and the song would wait for it for ever.
                _ => note.Type is >= NoteCode.Drag and <= NoteCode.Hold ? GameNoteDatas : null,
            };
            list?.Add(note);
        }

        SplitGuideTargets();
        MGData.BaseScoreReset(GameNoteDatas);
        ShowScore(0);
        ShowDifficulty();
        SongText.Text = MGData.SongName;
        Optimization.Prepare(GameNoteDatas, BgNoteDatas, BigWordDatas, ReadyText);
        MaxTime = GameNoteDatas.Count > 0 ? GameNoteDatas[^1].time : MaxTime;
    }

    public void NoteDelayTimeSet()
    {
        MGData.NoteDelayTimeReset();
        NoteDelayTime = MGData.WordNoteTime + MGData.BgDelay;
    }

    public void ComboSet(Grade HitGrade, HitTiming Timing)
    {
        if (!MainScene.IsShown)
        {
            return;
        }

        UI_Combo.ComboSet(HitGrade, Timing);
        MGData.CalScore(HitGrade);
        Addscore = Math.Max(MGData.Score - score, 0) / ScoreSteps;
        ScoreSet();
    }

    public void ComboClose()
    {
        if (MainScene.IsShown)
        {
            UI_Combo.ComboColse();
        }
    }

    protected override void OnCreate()
    {
        ProcessInfo.LoadAllDatas();
        OriginPosition = Object.WorldPosition;
    }

    protected override void OnEnable()
    {
        MGData.ComboClear += ComboClose;
        MGData._ComboSet += ComboSet;
    }

    protected override void OnDisable()
    {
        MGData.ComboClear -= ComboClose;
        MGData._ComboSet -= ComboSet;
    }

    protected override void OnStart()
    {
        UI_Top.Object.Hide();
        UI_Bottom.Object.Hide();
        SceneBgObj.Instance.Creation();
        NoteFXSystem.Instance.FXReload();
        MakeNotePools();
        MakeGuidePoints();
        NoteDelayTimeSet();
        TimeUIInit();
    }

    // The note clock outlives the scene, and must not keep its notes.
    protected override void OnDestroy() => NoteClock.GameEndClear();

    protected override void Update()
    {
        while (scoreStepsDue.TryPeek(out var due) && due <= Clock.Seconds)
        {
            scoreStepsDue.Dequeue();
            ScoreSet();
        }

        if (MGData.Pause)
        {
            return;
        }

        PhaseTimer += NoteClock.NoteDeltaTimeUpdate(PhaseTimer, BGMPlayer.IsPlaying ? BGMPlayer.Position : -1);
        NoteClock.NoteUpdate();
        SpawnChord();
        SpawnDecorations();
        if (MGData.UseTipBall)
        {
            TipPointMove(PhaseTimer + MGData.BgDelay);
        }

        TimeBarSet();
    }

    private void ShowDifficulty()
    {
        var isValid = Difficulties.IsValid(MGData.Difficulty);
        LvText.Text = isValid ? Texts.DifficultyName(MGData.Difficulty).Text : "";
        LvText.Color = isValid ? LvColor[MGData.Difficulty - 1] : LvText.Color;
    }

    /// <summary>One step of the count-up, which books another until the true score is reached.</summary>
    private void ScoreSet()
    {
        ShowScore(score + Addscore);
        if (score < MGData.Score)
        {
            scoreStepsDue.Enqueue(Clock.Seconds + ScoreStepSeconds);
        }
    }

    private void ShowScore(float value)
    {
        score = Math.Clamp(value, 0, MGData.Score);
        ScoreText.SetNumber((int)score, "N0");
    }

    private void TimeUIInit()
    {
        TimeBarBg.Size = new(BarL, 1);
        TimeBar.Object.Size = new(BarL, 1.4f);
        ShowProgress(0);
    }

    private void TimeBarSet()
    {
        if (UseTimeBar && MaxTime > ShortestTimedSong)
        {
            ShowProgress(SongProgressRatio);
        }
    }

    // The bar grows from the left rather than being cut, as a cut rectangle is drawn with code of its own, which a software driver
    // would compile in the frame in which the song starts; the time point is drawn with the same code as the grown bar.
    private void ShowProgress(float ratio)
    {
        TimeBar.Object.Size = TimeBar.Object.Size with { X = ratio * BarL };
        TimeBar.Object.X = (ratio - 1) * BarL / 2;
        TimePoint.X = (ratio - 0.5f) * BarL;
    }
}
