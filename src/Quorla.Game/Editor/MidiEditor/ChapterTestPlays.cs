using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.MidiEditor;

/// <summary>
/// The test plays of the MIDI editor's two chapters, the falling notes and the circle: the chart goes from the canvas into the game's
/// notes, and the chapter's test play runs from the clock on while the editor's canvas camera stands aside.
/// </summary>
public sealed class ChapterTestPlays(Main_MusicGame01_EditMidi editor)
{
    /// <summary>The test plays of chapters 1 and 2, built into the scene.</summary>
    public ITestPlay Falling => editor.MidiControls.Falling;

    public ITestPlay Circle => editor.MidiControls.Circle;

    /// <summary>The test play of the chapter being edited, or none for a chapter without one.</summary>
    public ITestPlay? OfChapter => MGData.chapter switch { 1 => Falling, 2 => Circle, _ => null };

    /// <summary>Whether the chapter being edited has a test play to start and stop.</summary>
    public static bool ChapterHasOne => MGData.chapter is 1 or 2;

    /// <summary>Starts the chapter's test play from the clock, with the chart as the canvas holds it.</summary>
    public void Start()
    {
        var now = editor.NowTime;
        MGData.BPMRate = 1;
        var testPlay = OfChapter;
        testPlay?.ImportMidiDatas(editor.creationNotes_Edit.ExportTrackData());
        editor.PlayStartTime = now;
        editor.GridlineContainer.Hide();
        MGData.Combo = 0;
        editor.AutoPlayId = 0;
        MGData.NoteId = 0;
        while (MGData.NoteId < MGData.GameNoteDatas.Count && MGData.GameNoteDatas[MGData.NoteId].time < now)
        {
            MGData.NoteId++;
        }

        if (testPlay is not null)
        {
            editor.Run(testPlay.Start_RunGame(now));
        }

        editor.MainCamera.Hide();
    }

    public void Stop()
    {
        OfChapter?.StopGame();
        editor.MainCamera.Show();
    }
}
