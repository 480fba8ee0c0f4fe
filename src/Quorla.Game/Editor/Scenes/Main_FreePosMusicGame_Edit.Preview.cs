using System.Globalization;

namespace Quorla.Game.Editor.Scenes;

// Playback: the preview in the word-mode game for a word chart, the canvas preview for the other kinds; and recording.
public sealed partial class Main_FreePosMusicGame_Edit
{
    private const string PreviewRoutine = "WordPreview";
    private const float WordSpeedMost = 7;

    /// <summary>Whether the running playback is the preview in the word-mode game.</summary>
    private bool inWordGame;

    /// <summary>The chart-kind panel, hidden during playback.</summary>
    private DisplayObject? KindPanel => GameModeText.Object.Parent?.Parent;

    public void AutoPlayStartSet()
    {
        KindPanel?.Hide();
        FreeNoteEditTool?.ShowTool(false);
        inWordGame = MGEditData.gameMode == MGEditData.GameMode.FreeWord;
        if (inWordGame)
        {
            UI_Area.Hide();
            TempConvertRealMidiMode();
            BPMRateSet(1);
            creationNotes_Edit.PatternToMGData_FreeWord();
            PlayStartTime = MusicTime;
            GridlineContainer.Hide();
            MGData.Combo = 0;
            AutoPlayId = 0;
            MGData.NoteId = 0;
            while (MGData.NoteId < MGData.GameNoteDatas.Count && MGData.GameNoteDatas[MGData.NoteId].time < MusicTime)
            {
                MGData.NoteId++;
            }

            Run(WordModeGame.EditStart_RunGame(), PreviewRoutine);
            MainCamera.Hide();
            return;
        }

        BPMRateSet(1);
        if (MidiTimeMode)
        {
            RebuildTempoTables();
        }

        PlayStartTime = MusicTime;
        var from = ToChartTime(MusicTime);
        GridlineContainer.SetShown(ShowGridline_Play);
        CanvasPreviewStart(from);
        BGMPlayer.Pitch = PlaySpeed;
        BGMPlayer.Play();
    }

    public void AutoPlayPhase()
    {
        if (!inWordGame && MGEditData.gameMode != MGEditData.GameMode.FreeWord)
        {
            CanvasPreviewStep(Clock.Delta * PlaySpeed);
        }
    }

    public void AutoPlayEndSet()
    {
        KindPanel?.Show();
        FreeNoteEditTool?.ShowTool(true);
        UI_Area.Show();
        if (inWordGame)
        {
            // Stopping within the game's lead time must not leave its music to start by itself.
            StopRoutines(PreviewRoutine);
            WordModeGame.EditStopGame();
            if (BGMPlayer.IsPlaying)
            {
                BGMPlayer.Pause();
            }
            else
            {
                PlayStartTime = 0;
            }

            PlayEndTime = MusicTime;
            MusicTime = PlayStartTime;
            if (TempMidiTimeMode)
            {
                ConvertRealMidiMode();
            }

            TimeSet();
            ComboClose();
            GridlineContainer.Show();
            MainCamera.Show();
            inWordGame = false;
            return;
        }

        CanvasPreviewEnd();
        BGMPlayer.Pause();
        PlayEndTime = MusicTime;
        MusicTime = PlayStartTime;
        TimeSet();
        ComboClose();
        GridlineContainer.Show();
    }

    protected override void SoundNote(Note note)
    {
        if (MGData.MidiMode)
        {
            MGData.HitMidiSE?.Invoke(note);
        }
        else
        {
            MGData.HitNoteSE?.Invoke();
        }
    }

    public void RecordingStartSet()
    {
        BPMRateSet(1);
        PlayStartTime = MusicTime;
        GridlineContainer.SetShown(ShowGridline_Play);
        if (HasMusic)
        {
            BGMPlayer.Play();
        }
    }

    public void RecordingEndSet()
    {
        BGMPlayer.Pause();
        PlayEndTime = MusicTime;
        MusicTime = PlayStartTime;
        TimeSet();
        GridlineContainer.Show();
    }

    /// <summary>Steps the playback speed; the music's pitch and the game's preview speed follow.</summary>
    public override void SpeedSet(bool Add)
    {
        base.SpeedSet(Add);
        BGMPlayer.Pitch = PlaySpeed;
        MainGameSystem.EditPlaySpeed = PlaySpeed;
    }

    private static readonly int[] Divisions = [0, 1, 2, 3, 4, 6, 8, 12, 16, 24, 32];

    /// <summary>Steps the snapping division through off, 1, 2, 3, 4, 6, 8, 12, 16, 24 and 32 parts of a beat.</summary>
    public void BeatSet(bool Add)
    {
        SEPlayOneShot(SE_Click);
        var at = Array.IndexOf(Divisions, BPMCheckBeat);
        if (at >= 0)
        {
            BPMCheckBeat = Divisions[(at + (Add ? 1 : Divisions.Length - 1)) % Divisions.Length];
        }

        BPMCheck = BPMCheckBeat != 0;
    }

    /// <summary>Steps the word speed by a half, from 0.5 to 7: how long the word notes lead in the preview.</summary>
    public void NoteSpeedSet()
    {
        ComSEPlayer.Instance.Play_Click();
        Step(wordSpeed, MGData.WordSpeedLv, speed =>
            speed + MGData.WordSpeedScale > WordSpeedMost + 0.01f ? MGData.WordSpeedScale : speed + MGData.WordSpeedScale);
    }
}
