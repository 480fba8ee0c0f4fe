using System.Globalization;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Dialogs;
using Quorla.Game.Editor.Panel;
using Quorla.Game.Editor.PositionTool;

namespace Quorla.Game.Editor.Scenes;

// Opening the scene, the clock that follows the music, the pages of the states and the state buttons.
public sealed partial class Main_FreePosMusicGame_Edit
{
    public const string WordSpeedLvKey = "WordSpeedLv", EditRoleIndexKey = "EditRoleIndex", SEClipKey = "SEClip_ID";

    private const float OpeningSeconds = 0.2f, ToEditSeconds = 0.5f, ToGameSeconds = 2;
    private const float FirstGridSeconds = 300, EndMarkWithoutMusic = 90;
    private const int DefaultSpeedLv = 4;
    private const float DefaultWordSpeedLv = 4;

    private readonly Value<float> wordSpeed = new(DefaultWordSpeedLv);
    private readonly Value<int> roleIndex = new(1), hitSound = new(0);

    /// <summary>Whether a song's music is loaded: without it the clock and the time controls stand still.</summary>
    public bool HasMusic => BGMPlayer.Sound is { Length: > 0 };

    /// <summary>The music's length in seconds, or 0 without music.</summary>
    public float MusicLength => BGMPlayer.Sound?.Length ?? 0;

    /// <summary>The music's playback time in seconds.</summary>
    public float MusicTime
    {
        get => BGMPlayer.Position;
        set => BGMPlayer.Position = Math.Clamp(value, 0, MusicLength);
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
        MGData.WordSpeedLv = wordSpeed.KeptAs(WordSpeedLvKey);
        wordSpeed.Changed += speed => MGData.WordSpeedLv = speed;
        RoleLibData.Init();
        RoleLibData.ShowInEditor(roleIndex.KeptAs(EditRoleIndexKey));
        roleIndex.Changed += RoleLibData.ShowInEditor;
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
    }

    protected override void OnStart()
    {
        FindObject();
        CameraStartPos = MainCamera.Position;
        UIInitial();

        // Without music no clock step would ever place the view.
        CameraFollow();
        ModeChange(Process.Edit);
        EditModeSet(EditMode.Move);
        MyProcess = Process.wait;
        PlayEndTime = HasMusic ? MusicLength : EndMarkWithoutMusic;
        GridlinesInit(FirstGridSeconds);
        MGData.Pause = true;
        After(OpeningSeconds, () => MyProcess = Process.Edit);
        WatchUnsavedWork();
    }

    private void FindObject()
    {
        creationNotes_Edit = CreationNotes_EditMidi.Instance ?? throw new InvalidOperationException("The word editor has no canvas.");
        creationNotes_Edit.NotePoolInitial();
        FollowChart();
        MessageBox = MessageBox_MusicEditor.Instance;
        MessageBox.MessageResultOK += MessageBoxOK;
        MessageBox.MessageResultNo += MessageBoxNo;
        MessageBox.MessageResultCancel += MessageBoxCancel;
        ValueInputBox = UIValueInput_MusicEditor.Instance;
        FreeNoteEditTool = EditMode_FreeNoteEditTool.Instance;

        // The tool lies over the canvas's right half; it opens from its button.
        FreeNoteEditTool?.ShowTool(false);
        SelectionBox = Edit_SelectionBox.Instance;
        SelectionBox?.Object.Hide();
        ListenToDialogs();
        NoteTypeSwitch_UISet(0);
        var sounds = ComSEPlayer.Instance;
        (SE_OK, SE_Click, SE_Back, SE_Error) = (sounds.SE_OK, sounds.SE_Click, sounds.SE_Cancel, sounds.SE_Error);
        WordModeGame.MainScene.Hide();
    }

    protected override void OnDestroy()
    {
        StopListeningToDialogs();
        StopFollowingChart();
        MessageBox.MessageResultOK -= MessageBoxOK;
        MessageBox.MessageResultNo -= MessageBoxNo;
        MessageBox.MessageResultCancel -= MessageBoxCancel;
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
        wordSpeed.ShowIn(WordSpeedLvText, speed => "游標速度" + speed.ToString(CultureInfo.InvariantCulture));
        GameModeText.Text = MGEditData.GetgameModeName(MGEditData.gameMode);
        MGSESystem.SEClip1_ID = hitSound.KeptAs(SEClipKey);
        hitSound.Changed += id => MGSESystem.SEClip1_ID = id;
        hitSound.ShowIn(SETypeText, id => "音效" + id.ToString(CultureInfo.InvariantCulture));
        MGSESystem.Instance.AudioClipSet(true);
        cameraRange.ShowIn(CameraRangeText, range => "顯示範圍" + range.ToString(CultureInfo.InvariantCulture));
        BPMRateSet(BPMSpeed);
        CameraStartPosSet();
    }

    protected override void Update()
    {
        KeyInputUpdate();
        switch (MyProcess)
        {
            case Process.Edit or Process.Set:
                if (isTimeAdd != 0)
                {
                    HeldTimeStep(Clock.Delta);
                }

                TimeSet();
                break;
            case Process.Recording:
                TimeSet();
                break;
            case Process.AutoPlay:
                TimeSet();
                AutoPlayPhase();
                break;
        }
    }

    /// <summary>Takes the clock from the music; without music nothing moves.</summary>
    public override void TimeSet()
    {
        if (!HasMusic)
        {
            return;
        }

        NowTime = ToChartTime(MusicTime);
        TimeSlider.SetQuietly(MusicTime / MusicLength);
        ShowTime(UI_time, MusicTime, MusicLength);
        CameraFollow();
    }

    /// <summary>The chart time of a music time: the same, unless the tempo correction maps it.</summary>
    public float ToChartTime(float seconds) => MidiTimeMode ? ConvertToMidiTime(seconds) : seconds;

    protected override void MoveClock(float seconds)
    {
        if (HasMusic)
        {
            MusicTime += seconds;
        }
    }

    protected override void ClockTo(float seconds)
    {
        if (HasMusic)
        {
            MusicTime = seconds;
        }
    }

    /// <summary>The time slider moved: the music goes to that share of its length.</summary>
    public void TimeSliderSet(float Tvalue)
    {
        if (IsEditOrSet && HasMusic)
        {
            MusicTime = MusicLength * Tvalue;
            TimeSet();
        }
    }

    public override void ModeChangeSet(Process ToProcess)
    {
        var speedPanel = UI_Speed.Object.Parent;
        switch (ToProcess)
        {
            case Process.Edit:
                Light(EditBtn, SetBtn, AutoPlayBtn, RecordBtn);
                PlayPicture(2);
                Pages(editTool: true, setTool: false, speed: true);
                break;
            case Process.AutoPlay:
                Light(AutoPlayBtn, EditBtn, SetBtn, RecordBtn);
                PlayPicture(0);
                Pages(editTool: false, setTool: false, speed: true);
                break;
            case Process.Set:
                Light(SetBtn, EditBtn, AutoPlayBtn, RecordBtn);
                PlayPicture(2);
                Pages(editTool: false, setTool: true, speed: false);
                LoadMidiText.Text = "原曲:" + MGEditData.SongId.ToString(CultureInfo.InvariantCulture);
                SongIdField?.Text = MGEditData.SongId.ToString(CultureInfo.InvariantCulture);
                ShowTrackCounts();
                SongInputFieldSet();
                FreeNoteEditTool?.ShowTool(false);
                OnCalNoteCount();
                break;
            case Process.Recording:
                Light(RecordBtn, EditBtn, SetBtn, AutoPlayBtn);
                PlayPicture(2);
                Pages(editTool: false, setTool: false, speed: false);
                break;
        }

        void Pages(bool editTool, bool setTool, bool speed)
        {
            EditTool.SetShown(editTool);
            UI_SetTool.SetShown(setTool);
            speedPanel?.SetShown(speed);
            Tracks.SetShown(setTool);
        }
    }

    public void EditModeSet(EditMode ToEditMode)
    {
        switch (ToEditMode)
        {
            case EditMode.AddNote:
                Light(UI_AddNote, UI_SubNote, UI_Move);
                break;
            case EditMode.SubNote:
                Light(UI_SubNote, UI_AddNote, UI_Move);
                break;
            case EditMode.Move:
                Light(UI_Move, UI_AddNote, UI_SubNote);
                break;
        }

        MyEditMode = ToEditMode;
    }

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

    public void OnBntMouseDown_Edit() => StateButton(Process.Edit);

    public void OnBntMouseDown_Set() => StateButton(Process.Set);

    public void OnBntMouseDown_AutoPlay() => StateButton(Process.AutoPlay);

    public void OnBntMouseDown_Record() => StateButton(Process.Recording);

    private void StateButton(Process button)
    {
        switch (MyProcess)
        {
            case Process.Edit or Process.Set when button == MyProcess:
                (button == Process.Edit ? EditBtn : SetBtn).UIClick(0.1f);
                break;
            case Process.Edit or Process.Set when button is Process.Edit or Process.Set:
                ModeChange(button, ToEditSeconds);
                SelectionGroupsClear();
                break;
            case Process.Edit or Process.Set when button == Process.AutoPlay:
                AutoPlayStartSet();
                SelectionGroupsClear();
                if (MGEditData.gameMode is MGEditData.GameMode.Circle or MGEditData.GameMode.CircleMidi or MGEditData.GameMode.FreeWord)
                {
                    ModeChange(Process.AutoPlay, ToGameSeconds);
                }
                else
                {
                    ModeChange(Process.AutoPlay);
                }

                break;
            case Process.Edit or Process.Set:
                ModeChange(Process.Recording);
                RecordingStartSet();
                break;
            case Process.AutoPlay:
                AutoPlayEndSet();
                ModeChange(button == Process.Set ? Process.Set : Process.Edit, ToEditSeconds);
                EditMoveStartSet();
                break;
            case Process.Recording when button == Process.Recording:
                ModeChange(Process.Edit, ToEditSeconds);
                RecordingEndSet();
                break;
            case Process.Recording:
                RecordingEndSet();
                ModeChange(Process.Edit);
                break;
        }
    }

    public override void MessageBoxOK(int eventID)
    {
        SEPlayOneShot(SE_Click);
        if (eventID == DeleteAllEvent)
        {
            creationNotes_Edit.RemoveALLNote();
            MyProcess = Process.Set;
        }
        else
        {
            MyProcess = Process.Edit;
        }
    }

    /// <summary>A refusal: the delete-all question came from the Set page, which stays on screen, so the editor goes back to it.</summary>
    public override void MessageBoxNo(int eventID)
    {
        SEPlayOneShot(SE_Back);
        MyProcess = eventID == DeleteAllEvent ? Process.Set : Process.Edit;
    }

    /// <summary>The message box's question whether to delete every note.</summary>
    public const int DeleteAllEvent = 1;

    public override void BPMRateSet(float rate)
    {
        BPMSpeed = rate;
        MGData.BPMRate = rate;
        BPMRate.Text = "BPM Rate " + rate.ToString("0.000", CultureInfo.InvariantCulture);
    }
}
