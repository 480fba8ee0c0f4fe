using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.Words;

/// <summary>
/// The word editor's playback: a word chart previews in the word-mode game itself, any other kind on the canvas; and recording, in
/// which the music plays for a key to add notes at its time. Each ends with the clock back where it started.
/// </summary>
public sealed class WordPlayback(Main_FreePosMusicGame_Edit editor, ICanvasPreview canvas)
{
    private const string PreviewRoutine = "WordPreview";

    /// <summary>Whether the running playback is the preview in the word-mode game.</summary>
    public bool InWordGame { get; private set; }

    private MusicClock Music => editor.Music;

    /// <summary>The chart-kind panel, hidden during playback.</summary>
    private DisplayObject? KindPanel => editor.GameModeText.Object.Parent?.Parent;

    public void Start()
    {
        KindPanel?.Hide();
        editor.FreeNoteEditTool?.ShowTool(false);
        InWordGame = MGEditData.gameMode == MGEditData.GameMode.FreeWord;
        if (InWordGame)
        {
            StartInWordGame();
            return;
        }

        editor.BPMRateSet(1);
        if (editor.MidiTimeMode)
        {
            editor.RebuildTempoTables();
        }

        editor.PlayStartTime = Music.MusicTime;
        var from = editor.ToChartTime(Music.MusicTime);
        editor.GridlineContainer.SetShown(editor.ShowGridline_Play);
        canvas.Start(from);
        Music.Player.Pitch = editor.PlaySpeed;
        Music.Player.Play();
    }

    /// <summary>A frame of playback: the canvas plays its notes; the word-mode game plays by itself.</summary>
    public void Step()
    {
        if (!InWordGame && MGEditData.gameMode != MGEditData.GameMode.FreeWord)
        {
            canvas.Step(Clock.Delta * editor.PlaySpeed);
        }
    }

    public void End()
    {
        KindPanel?.Show();
        editor.FreeNoteEditTool?.ShowTool(true);
        editor.UI_Area.Show();
        if (InWordGame)
        {
            EndInWordGame();
            return;
        }

        canvas.End();
        Music.Player.Pause();
        BackToStart();
        editor.ComboClose();
        editor.GridlineContainer.Show();
    }

    public void StartRecording()
    {
        editor.BPMRateSet(1);
        editor.PlayStartTime = Music.MusicTime;
        editor.GridlineContainer.SetShown(editor.ShowGridline_Play);
        if (Music.HasMusic)
        {
            Music.Player.Play();
        }
    }

    public void EndRecording()
    {
        Music.Player.Pause();
        BackToStart();
        editor.GridlineContainer.Show();
    }

    private void StartInWordGame()
    {
        editor.UI_Area.Hide();
        editor.TempConvertRealMidiMode();
        editor.BPMRateSet(1);
        editor.creationNotes_Edit.PatternToMGData_FreeWord();
        editor.PlayStartTime = Music.MusicTime;
        editor.GridlineContainer.Hide();
        MGData.Combo = 0;
        editor.AutoPlayId = 0;
        MGData.NoteId = 0;
        while (MGData.NoteId < MGData.GameNoteDatas.Count && MGData.GameNoteDatas[MGData.NoteId].time < Music.MusicTime)
        {
            MGData.NoteId++;
        }

        editor.Run(editor.WordModeGame.EditStart_RunGame(), PreviewRoutine);
        editor.MainCamera.Hide();
    }

    private void EndInWordGame()
    {
        // Stopping within the game's lead time must not leave its music to start by itself.
        editor.StopRoutines(PreviewRoutine);
        editor.WordModeGame.EditStopGame();
        if (Music.Player.IsPlaying)
        {
            Music.Player.Pause();
        }
        else
        {
            editor.PlayStartTime = 0;
        }

        editor.PlayEndTime = Music.MusicTime;
        Music.MusicTime = editor.PlayStartTime;
        if (editor.TempMidiTimeMode)
        {
            editor.ConvertRealMidiMode();
        }

        editor.TimeSet();
        editor.ComboClose();
        editor.GridlineContainer.Show();
        editor.MainCamera.Show();
        InWordGame = false;
    }

    // Where a playback or a recording stopped is its end mark; the clock goes back to where it started.
    private void BackToStart()
    {
        editor.PlayEndTime = Music.MusicTime;
        Music.MusicTime = editor.PlayStartTime;
        editor.TimeSet();
    }
}
