using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Dialogs;
using Quorla.Game.Editor.Panel;
using Quorla.Game.Editor.PositionTool;
using Quorla.Game.Editor.Words;

namespace Quorla.Game.Editor.Scenes;

// Opening the scene, the views that follow the music clock, and the states, whose pages and buttons the states object holds.
public sealed partial class Main_FreePosMusicGame_Edit
{
    private const float EndMarkWithoutMusic = 90;
    private const int DefaultSpeedLv = 4;

    /// <summary>Whether a song's music is loaded: without it the clock and the time controls stand still.</summary>
    public bool HasMusic => Music.HasMusic;

    /// <summary>The music's length in seconds, or 0 without music.</summary>
    public float MusicLength => Music.Length;

    /// <summary>The music's playback time in seconds.</summary>
    public float MusicTime
    {
        get => Music.MusicTime;
        set => Music.MusicTime = value;
    }

    /// <summary>The length that the grid and the snapping of the whole chart cover: the music, else the MIDI export, else 600 s.</summary>
    public float ChartLength => HasMusic ? MusicLength : MaxTime;

    protected override bool ForwardsGrades => MGEditData.gameMode != MGEditData.GameMode.FreeWord;

    protected override bool ForwardsComboEnds => MGEditData.gameMode is not (MGEditData.GameMode.Circle or MGEditData.GameMode.CircleMidi);

    protected override float GridSeconds => GridLength(ChartLength);

    protected override void OnCreate()
    {
        // The bundle loader's route is fixed before any music is asked of it, and the words are there for the lyric commands.
        Tool_AssetBundle.Instance.assetBundle_InitializeSet();
        SongLibData.DataInitialize();
        SongLyricsLib.LoadDatas();
        FollowSpeedLevel(new Value<int>(DefaultSpeedLv).KeptAs(SpeedLvKey));
        WordSettings.TakeShared();
        MGData.AutoPlay = true;
        MGEditData.gameMode = MGEditData.GameMode.FreeWord;
        MGEditData.editNoteType = MGEditData.EditNoteType.FreeWord;
        SEPlayerInitial();
    }

    /// <summary>Readies the sounds: the controller's own source, the chosen hit sound at 0.4 and the piano samples.</summary>
    public void SEPlayerInitial()
    {
        Main_SEPlayer = Object.Add<SoundPlayer>();
        MGData.MidiMode = false;
        MGData.HitSEVolume = 0.4f;
        MGData.HitSEShow = true;
        MidiMGSESystem.Instance.AudioClipSet();
        _ = MGSESystem.Instance;

        // The word preview plays over the game's blurred background: made, and its blur and the role's picture under it drawn once out
        // of sight as the editor opens, they cost the first preview nothing, where a software driver would otherwise stall it while it
        // compiles their code.
        SceneBgObj.Instance.RehearseBlurs(SceneBgObj.RoleTypeBgOf(RoleLibData.NowRoleIndex, isLow: false));
    }

    protected override void OnStart()
    {
        FindObject();
        Music.Moved += ClockMoved;
        CameraStartPos = MainCamera.Position;
        UIInitial();

        // Without music no clock step would ever place the view.
        CameraFollow();
        OpenForEditing(HasMusic ? MusicLength : EndMarkWithoutMusic);
        RehearseOpening();
    }

    private void FindObject()
    {
        Parts.Find("word editor");
        ValueInputBox = UIValueInput_MusicEditor.Instance;
        FreeNoteEditTool = EditMode_FreeNoteEditTool.Instance;

        // The tool lies over the canvas's right half; it opens from its button.
        FreeNoteEditTool?.ShowTool(false);
        ListenToDialogs(true);
        NoteTypeSwitch_UISet(0);
        WordModeGame.MainScene.Hide();
    }

    protected override void OnDestroy()
    {
        Parts.Release();
        ListenToDialogs(false);
    }

    private void UIInitial()
    {
        if (MGData.SongName.Length > 0)
        {
            UI_SongName.Text = MGData.SongName;
        }

        MoveTypePicSet();
        SavePath.Text = "譜面儲存位置:\n" + DataFolder.StreamingAssets + "/FreeWordTrack遊戲名稱/";
        ShowSettings();
        GameModeText.Text = MGEditData.GetgameModeName(MGEditData.gameMode);
        WordSettings.Show();
    }

    protected override void Update()
    {
        KeyInputUpdate();
        if (IsEditOrSet && isTimeAdd != 0)
        {
            HeldTimeStep(Clock.Delta);
        }

        // The clock stands still while the editor opens or changes state.
        if (MyProcess is not (Process.Ready or Process.wait))
        {
            Music.Tick();
        }

        if (MyProcess == Process.AutoPlay)
        {
            AutoPlayPhase();
        }
    }

    /// <summary>Reads the clock from the music and shows it, moved or not; without music nothing moves.</summary>
    public override void TimeSet()
    {
        if (!Music.Tick() && HasMusic)
        {
            ClockMoved(Music.Now);
        }
    }

    // The clock moved: the chart's time, the slider, the clock's text (of the music's own time) and the view follow it.
    private void ClockMoved(float now)
    {
        NowTime = now;
        TimeSlider.SetQuietly(Music.Heard / MusicLength);
        ShowTime(UI_time, Music.Heard, MusicLength);
        CameraFollow();
    }

    /// <summary>The chart time of a music time: the same, unless the tempo correction maps it.</summary>
    public float ToChartTime(float seconds) => Tempo.ChartTime(seconds);

    protected internal override void MoveClock(float seconds) => Music.SeekBy(seconds);

    protected internal override void ClockTo(float seconds) => Music.Seek(seconds);

    /// <summary>The time slider moved: the music goes to that share of its length.</summary>
    public void TimeSliderSet(float Tvalue)
    {
        if (IsEditOrSet && HasMusic)
        {
            MusicTime = MusicLength * Tvalue;
            TimeSet();
        }
    }

    /// <summary>The states as the buttons move between them, and their pages.</summary>
    public WordEditorStates States { get; }

    public override void ModeChangeSet(Process ToProcess) => States.ShowPage(ToProcess);

    protected override IEnumerable<UIButton?> StateButtons => [EditBtn, SetBtn, AutoPlayBtn, RecordBtn];

    protected override UIButton? ButtonOf(Process state) => state == Process.Recording ? RecordBtn : base.ButtonOf(state);

    public void EditModeSet(EditMode ToEditMode) => States.ChoosePointer(ToEditMode);

    /// <summary>Chooses what the pointer does in the edit area, in the edit state.</summary>
    public void PointerModeSet(EditMode mode)
    {
        if (MyProcess == Process.Edit)
        {
            EditModeSet(mode);
        }
    }

    public void MoveTypePicSet() => UI_Move.Title().Text = UI_MoveModeTexture[(int)MyMoveLock];

    protected override bool InMoveMode => MyEditMode == EditMode.Move;

    protected override void ToMoveMode() => EditModeSet(EditMode.Move);

    public void OnBntMouseDown_Edit() => States.Press(Process.Edit);
    public void OnBntMouseDown_Set() => States.Press(Process.Set);
    public void OnBntMouseDown_AutoPlay() => States.Press(Process.AutoPlay);
    public void OnBntMouseDown_Record() => States.Press(Process.Recording);

    public override void MessageBoxOK(int eventID) => States.Answered(eventID, confirmed: true);

    public override void MessageBoxNo(int eventID) => States.Answered(eventID, confirmed: false);

    /// <summary>The message box's question whether to delete every note.</summary>
    public const int DeleteAllEvent = WordEditorStates.DeleteAllEvent;

    public override void BPMRateSet(float rate) => WordSettings.SetTempoRate(rate);
}
