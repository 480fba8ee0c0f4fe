using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.TestPlay;

/// <summary>
/// What both chapters' test plays share: the canvas's three record lists with their cursors, the spawn clock that the tempo markers
/// scale, the background pitches that sound one lead time late, and the note step that the play scene would otherwise run.
/// </summary>
public abstract class ChartTestPlay : Component, ITestPlay
{
    /// <summary>The speed level of a test play, whatever the author's.</summary>
    private const int PlaySpeedLevel = 7;

    /// <summary>The bounds of a tempo rate.</summary>
    private const float SlowestRate = 0.1f, FastestRate = 5;

    private readonly List<PendingSound> pending = [];

    /// <summary>The editor's own input, given back when the play stops.</summary>
    private InputProfile? profile;

    /// <summary>Whether the test play runs.</summary>
    public bool RunGame { get; private set; }

    /// <summary>The test play's field, shown only while it runs.</summary>
    public required DisplayObject MainScene { get; init; }

    public UICombo? UI_Combo { get; init; }

    /// <summary>The music, for a scene that plays a song's in-song notes instead of MIDI records.</summary>
    public SoundPlayer? AudioBG { get; init; }

    /// <summary>The spawn clock, in seconds of the chart: a record is due when its time is at or before it.</summary>
    public float Playtime { get; protected set; }

    /// <summary>Seconds from a note's appearance to its moment.</summary>
    public float NoteDelayTime { get; protected set; }

    /// <summary>The clock before the music plays.</summary>
    public float PhaseTimer { get; protected set; }

    public List<MidiNoteData_Edit> GameMidiDatas { get; private set; } = [];

    public List<MidiNoteData_Edit> BGMidiDatas { get; private set; } = [];

    public List<MidiNoteData_Edit> BPMRateDatas { get; private set; } = [];

    public int GameMidiId { get; protected set; }

    public int BGMidiId { get; private set; }

    public int BPMRateId { get; private set; }

    /// <summary>The speed level to give back when the play stops.</summary>
    public int OrgSpeed { get; private set; } = 1;

    /// <summary>Where notes set out.</summary>
    public Vector3 OriginPosition { get; protected set; }

    protected bool isPoolInitial { get; private set; }

    /// <summary>The lead time of this chapter's notes.</summary>
    protected abstract BasisNote.MoveType LeadKind { get; }

    public void ImportMidiDatas(List<List<MidiNoteData_Edit>> MidiDatasLists)
    {
        if (MidiDatasLists.Count < 3)
        {
            if (LogsShortLists)
            {
                Log.Warning("MidiDatasLists資料不足");
            }

            return;
        }

        (GameMidiDatas, BGMidiDatas, BPMRateDatas) = (MidiDatasLists[0], MidiDatasLists[1], MidiDatasLists[2]);
    }

    public IEnumerator<Wait> Start_RunGame(float NowTime)
    {
        profile = InputQueue.Profile;
        InputQueue.Profile = TestPlayInput.Instance;
        OrgSpeed = MGData.SpeedLv;
        MGData.SpeedLv = PlaySpeedLevel;
        MGData.NoteDelayTimeReset();
        NoteDelayTime = MGData.NoteDelayTime(LeadKind);
        BeforeStart();
        MainScene.Show();
        RunGame = true;
        MGData.Pause = false;
        pending.Clear();
        if (MGData.MidiMode)
        {
            CursorsFor(NowTime);
            Playtime = NowTime;
            SetRing(NowTime);
            yield break;
        }

        var music = AudioBG?.Position ?? 0;
        SetRing(music);
        PhaseTimer = music - PreRoll;
        yield return Wait.Seconds(PreRoll);
        AudioBG?.Play();
    }

    public virtual void StopGame()
    {
        MGData.SpeedLv = OrgSpeed;
        InputQueue.Profile = profile ?? InputQueue.Profile;
        profile = null;
        pending.Clear();
        MGData.Pause = true;

        // The combo count that the play showed goes with it: the canvas does not forward its ending in the game mode.
        UI_Combo?.ComboColse();
        RunGame = false;
        MainScene.Hide();
        MainGameSystem.Instance.ClearActiveNote();
    }

    public void ComboSet(Grade HitGrade, HitTiming TimingTip)
    {
        if (RunGame)
        {
            UI_Combo?.ComboSet(HitGrade, TimingTip);
        }
    }

    public void ComboClose()
    {
        if (RunGame)
        {
            UI_Combo?.ComboColse();
        }
    }

    /// <summary>Makes the pools of note objects, once.</summary>
    protected abstract void BuildPools();

    /// <summary>Spawns the notes that are due, as this chapter does it.</summary>
    protected abstract void SpawnPass();

    /// <summary>Spawns a note of the song's own list, in music mode.</summary>
    protected abstract void AddNote(GameNoteData N);

    /// <summary>Whether too few record lists are worth a line in the log.</summary>
    protected virtual bool LogsShortLists => false;

    /// <summary>How long music mode waits before the music starts.</summary>
    protected virtual float PreRoll => NoteDelayTime;

    protected virtual void BeforeStart()
    {
    }

    protected virtual void SetRing(float time)
    {
    }

    protected override void OnEnable()
    {
        MGData._ComboSet += ComboSet;
        MGData.ComboClear += ComboClose;
    }

    protected override void OnDisable()
    {
        MGData._ComboSet -= ComboSet;
        MGData.ComboClear -= ComboClose;
    }

    protected override void OnStart()
    {
        if (!isPoolInitial)
        {
            isPoolInitial = true;
            MainScene.AddChild("Pool");
            BuildPools();
        }

        NoteDelayTime = MGData.NoteDelayTime(LeadKind);
    }

    protected override void Update()
    {
        if (!RunGame)
        {
            return;
        }

        var frame = Clock.Delta;
        if (MGData.MidiMode)
        {
            Playtime += frame * MGData.BPMRate * MGData.PlaySpeed;
            SpawnPass();
            SoundPending(frame * MGData.PlaySpeed);
            BackgroundPass();
        }
        else
        {
            float clock;
            if (AudioBG is { IsPlaying: true } music)
            {
                clock = music.Position;
            }
            else
            {
                PhaseTimer += frame;
                clock = PhaseTimer;
            }

            Playtime = clock + NoteDelayTime;
            var notes = MGData.GameNoteDatas;
            while (MGData.NoteId < notes.Count && notes[MGData.NoteId].time <= Playtime)
            {
                AddNote(notes[MGData.NoteId]);
                MGData.NoteId++;
            }
        }

    }

    // Nothing else in the editor moves the notes, since the play scene's own update runs only there. They move after the judge has
    // read this frame's touches, as in a song.
    protected override void LateUpdate()
    {
        if (RunGame)
        {
            MainGameSystem.Instance.EditNoteUpdate(Clock.Delta * MGData.PlaySpeed);
        }
    }

    /// <summary>The holder of the pools' objects.</summary>
    protected DisplayObject PoolHolder => MainScene.Children.First(child => child.Name == "Pool");

    /// <summary>The object of a pool at its turn, if it is free, else that of a fallback pool once.</summary>
    protected static T? Take<T>(Pool<T>? pool, Pool<T>? fallback)
        where T : Component => pool?.TakeIfFree() ?? fallback?.TakeIfFree();

    /// <summary>Puts the cursors at the first records at or after a time, with the tempo rate in force there.</summary>
    private void CursorsFor(float NowTime)
    {
        GameMidiId = BGMidiId = BPMRateId = 0;
        MGData.BPMRate = 1;
        while (GameMidiId < GameMidiDatas.Count && GameMidiDatas[GameMidiId].time < NowTime)
        {
            GameMidiId++;
        }

        while (BGMidiId < BGMidiDatas.Count && BGMidiDatas[BGMidiId].time < NowTime)
        {
            BGMidiId++;
        }

        for (; BPMRateId < BPMRateDatas.Count && BPMRateDatas[BPMRateId].time <= NowTime; BPMRateId++)
        {
            if (BPMRateDatas[BPMRateId].Type == NoteCode.Hold)
            {
                MGData.BPMRate = Math.Clamp(BPMRateDatas[BPMRateId].NoteValue, SlowestRate, FastestRate);
            }
        }
    }

    /// <summary>Applies the tempo markers that are due and starts the background pitches that are.</summary>
    private void BackgroundPass()
    {
        while (true)
        {
            // A record of the tempo lane that is no tempo marker is passed over, so that it holds up no later marker.
            while (BPMRateId < BPMRateDatas.Count && BPMRateDatas[BPMRateId].time <= Playtime)
            {
                var record = BPMRateDatas[BPMRateId++];
                if (record.Type == NoteCode.Hold)
                {
                    MGData.BPMRate = Math.Clamp(record.NoteValue, SlowestRate, FastestRate);
                    break;
                }
            }

            if (BGMidiId >= BGMidiDatas.Count || BGMidiDatas[BGMidiId].time > Playtime)
            {
                return;
            }

            pending.Add(new(BGMidiDatas[BGMidiId++], 0));
        }
    }

    /// <summary>Sounds each background record one lead time after it came due, counted from the frame after.</summary>
    private void SoundPending(float step)
    {
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var sound = pending[i] with { Elapsed = pending[i].Elapsed + step };
            if (sound.Elapsed >= NoteDelayTime)
            {
                MidiMGSESystem.Instance.PlayMidiBG(sound.Record);
                pending.RemoveAt(i);
            }
            else
            {
                pending[i] = sound;
            }
        }
    }

    private readonly record struct PendingSound(MidiNoteData_Edit Record, float Elapsed);
}
