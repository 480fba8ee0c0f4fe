using System.Globalization;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Dialogs;
using Quorla.Game.Editor.MidiEditor;
using Quorla.Game.Editor.Panel;

namespace Quorla.Game.Editor.Scenes;

// Opening the scene, the frame step, the pages of the states and the state buttons.
public sealed partial class Main_MusicGame01_EditMidi
{
    public const string RevertStartPosKey = PlaybackChoices.RevertStartPosKey;

    private const float ToEditSeconds = 0.5f, ToTestPlaySeconds = 1.5f;

    /// <summary>The test plays of the two chapters.</summary>
    public ChapterTestPlays TestPlays { get; }

    public ITestPlay? EditModeGame01 => TestPlays.Falling;

    public ITestPlay? EditModeGame02 => TestPlays.Circle;

    protected override bool ForwardsGrades => EditPreviewMode;

    protected override bool ForwardsComboEnds => EditPreviewMode;

    protected override float GridSeconds => GridLength(MaxTime);

    /// <summary>Converts this editor's state to the shared one.</summary>
    public static ChartEditorScene.Process ToState(Process process) => process == Process.wait ? ChartEditorScene.Process.wait : (ChartEditorScene.Process)(int)process;

    public void ModeChange(Process ToProcess) => ModeChange(ToState(ToProcess));

    public void ModeChange(Process ToProcess, float wait) => ModeChange(ToState(ToProcess), wait);

    protected override void OnCreate()
    {
        MGData.MidiMode = true;
        MGEditData.gameMode = MGEditData.GameMode.Midi;
        MGEditData.editNoteType = MGEditData.EditNoteType.Basis;
        MGData.AutoPlay = true;
        MidiMGSESystem.Instance.AudioClipSet();
        Main_SEPlayer = Object.Add<SoundPlayer>();

        // The vertical range starts from the game's note speed as it is, and is kept from the first step on.
        FollowSpeedLevel(new Value<int>(MGData.SpeedLv).SavedAs(SpeedLvKey));
    }

    protected override void OnStart()
    {
        FindObject();
        ChartClock.Moved += ClockMoved;
        CameraStartPos = MainCamera.Position;
        MGData.NoteDelayTimeReset();
        UIInitial();
        OpenForEditing(MaxTime);
        Painter.RehearseTogether(PicturesShown());
    }

    private void FindObject()
    {
        Parts.Find("MIDI editor");
        ChapterFiles.FindHoldTypeButton(SelectionBox);
        MGData.BPMRateSetEvent += BPMRateShown;
    }

    protected override void OnDestroy()
    {
        Parts.Release();
        ChartClock.Moved -= ClockMoved;
        MGData.BPMRateSetEvent -= BPMRateShown;
    }

    private void UIInitial()
    {
        Line.Open();
        if (MGData.SongName.Length > 0)
        {
            UI_SongName.Text = MGData.SongName;
        }

        ShowSettings();
        Choices.TempoRate.Current = MGData.BPMRate;
        Choices.ShowIn(RevertStartPosText, EditPreviewModeText, BPMRate);
        ShowGridOffset();
    }

    /// <summary>The frame step: the keys, then the clock run by the time line, a held time button or playback, whose views follow it.</summary>
    protected override void Update()
    {
        KeyInputUpdate();
        var frame = Clock.Delta;
        switch (MyProcess)
        {
            case Process.Edit or Process.Set:
                if (!Line.Follow() && isTimeAdd != 0)
                {
                    HeldTimeStep(frame);
                }

                break;
            case Process.AutoPlay:
                NowTime += frame * PlaySpeed * MGData.BPMRate;
                AutoPlayPhase();
                break;
        }
    }

    // The clock moved: the time line's marker, the clock text and the view follow it, at once and only then.
    private void ClockMoved(float now) => TimeSet();

    /// <summary>Shows the clock on the time line and in its text, and puts the camera over the chart at it.</summary>
    public override void TimeSet()
    {
        if (MaxTime > 0)
        {
            Line.Show(NowTime, MaxTime);
            ShowTime(UI_time, NowTime, MaxTime);
        }

        CameraFollow();
    }

    protected internal override void MoveClock(float seconds) => NowTime = Math.Max(NowTime + seconds, 0);

    protected internal override void ClockTo(float seconds) => NowTime = Math.Max(seconds, 0);

    public void TimeMoveStart() => Line.ScrubStart();

    public void TimeMove() => Line.Scrub();

    public void OnBntMouseDown_TimeSet() => Line.Press();

    public void OnBntMouseUp_TimeSet() => Line.Release();

    public override void ModeChangeSet(ChartEditorScene.Process ToProcess)
    {
        State = ChartEditorScene.Process.wait;
        if (ToProcess is not (ChartEditorScene.Process.Set or ChartEditorScene.Process.AutoPlay or ChartEditorScene.Process.Edit))
        {
            return;
        }

        ShowPage(ToProcess);
        if (ToProcess == ChartEditorScene.Process.Set)
        {
            LoadMidiText.Text = "原曲:" + MGEditData.SongId.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void EditModeSet(EditMode ToEditMode)
    {
        switch (ToEditMode)
        {
            case EditMode.SubNote:
                Light(UI_SubNote, UI_Move);
                break;
            case EditMode.Move:
                Light(UI_Move, UI_SubNote);
                break;
        }

        MyEditMode = ToEditMode;
    }

    public void OnBntMouseDown_Edit()
    {
        switch (MyProcess)
        {
            case Process.Edit:
                EditBtn.UIClick(0.1f);
                break;
            case Process.AutoPlay:
                EndPlaybackFor(ChartEditorScene.Process.Edit, ToEditSeconds);
                break;
            case Process.Set:
                ModeChange(Process.Edit, ToEditSeconds);
                SelectionGroupsClear();
                break;
        }
    }

    public void OnBntMouseDown_AutoPlay()
    {
        switch (MyProcess)
        {
            case Process.Edit or Process.Set:
                AutoPlayStartSet();
                SelectionGroupsClear();
                if (EditPreviewMode)
                {
                    ModeChange(Process.AutoPlay);
                }
                else
                {
                    ModeChange(Process.AutoPlay, ToTestPlaySeconds);
                }

                break;
            case Process.AutoPlay:
                EndPlaybackFor(ChartEditorScene.Process.Edit, ToEditSeconds);
                break;
        }
    }

    /// <summary>Chooses what the pointer does in the edit area, in the edit state.</summary>
    public void PointerModeSet(EditMode mode)
    {
        if (MyProcess == Process.Edit)
        {
            EditModeSet(mode);
        }
    }

    protected override bool InMoveMode => MyEditMode == EditMode.Move;

    protected override void ToMoveMode() => EditModeSet(EditMode.Move);

    /// <summary>Shows the tempo rate that the game's clock runs at.</summary>
    private void BPMRateShown(float rate) => Choices.TempoRate.Current = rate;

    public override void BPMRateSet(float rate) => MGData.BPMRate = rate;
}
