using System.Globalization;
using Quorla.Game.Editor.Editing;
using Quorla.Game.Editor.Panel;
using Quorla.Game.Editor.Scenes;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.MidiEditor;

/// <summary>
/// The MIDI editor's file commands: the song, chapter and chart slot that a chart is saved under, the loads of the song's MIDI export
/// and of a saved chart (as it was or rescaled to another tempo), and the saves, which refuse a chart where two notes share a time and
/// a lane.
/// </summary>
public sealed class MidiFiles(Main_MusicGame01_EditMidi editor, IChartStore steps)
{
    /// <summary>The chart slots run 0 to this.</summary>
    public const int LastPattern = 4;

    /// <summary>How long the notice of a save stays, and how long a load takes to go back to editing, in seconds.</summary>
    private const float SavedSeconds = 3, ToEditSeconds = 0.5f;

    /// <summary>The property panel's hold-type button and the chapter-2 border, which chapter 2 has no use for and needs.</summary>
    public DisplayObject? HoldTypeButton { get; private set; }

    public DisplayObject Chapter2Border => editor.MidiControls.Chapter2Border;

    /// <summary>The object of the circle chapter's test play, live only for chapter 2.</summary>
    public DisplayObject Chapter2TestPlay => editor.MidiControls.Chapter2TestPlay;

    /// <summary>The fields of the tempo pair that the rescaled load goes from and to.</summary>
    public InputField? AdjBPMFormField => editor.FileControls.AdjBPMFormField;

    public InputField? AdjBPMToField => editor.FileControls.AdjBPMToField;

    public void SetPatternId(bool add)
    {
        MGEditData.SongId = Math.Max(MGEditData.SongId + (add ? 1 : -1), 0);
        editor.ShowSlotLabels();
    }

    public void chapterSet()
    {
        MGData.chapter = MGData.chapter == 1 ? 2 : 1;
        editor.ShowSlotLabels();
        Chapter2TestPlay?.SetShown(MGData.chapter == 2);
        NoteTypeLimit();
    }

    public void patternIdSet() => editor.Files.NextPattern(LastPattern);

    /// <summary>Finds the hold-type button on the property panel, when the editor opens, and hides or shows it for the chapter.</summary>
    public void FindHoldTypeButton(Edit_SelectionBox? panel)
    {
        HoldTypeButton = panel?.NoteTypeBtn is [_, _, _, var hold, ..] ? hold.Object : null;
        NoteTypeLimit();
    }

    /// <summary>Chapter 2 has no holds: it hides their type button and shows its border.</summary>
    public void NoteTypeLimit()
    {
        if (MGData.chapter is 1 or 2)
        {
            HoldTypeButton?.SetShown(MGData.chapter == 1);
            Chapter2Border?.SetShown(MGData.chapter == 2);
        }
    }

    /// <summary>In chapter 2, turns every hold of the canvas into a tap.</summary>
    public void C2NoteLimitConvert()
    {
        if (MGData.chapter != 2)
        {
            Log.Warning("目前不是2章");
            return;
        }

        var holds = editor.creationNotes_Edit.EditNotePool.Where(note => note.MyNoteType == NoteType.HoldNote).ToList();
        foreach (var hold in holds)
        {
            editor.creationNotes_Edit.EditNotePool_TypeChange(hold, NoteType.Normal);
        }

        Log.Warning("轉換總數: " + holds.Count);
    }

    /// <summary>Puts the song's MIDI export on the canvas, timed by its bars and beats.</summary>
    public void GetMidiTrack()
    {
        if (steps.ReadForLoad(MidiTrack.ExportPath(MGEditData.SongId), () => MidiTrack.LoadMidiTracks(MGEditData.SongId, toRealTime: false), t => t.Count > 0)
            is not { } tracks)
        {
            return;
        }

        TakeSong(tracks, () => editor.creationNotes_Edit.InputMidiTrack(timeforBPM: true));
        editor.Sources.Reset(editor.creationNotes_Edit.MidiNotePools.Count);
        steps.ChartIsAsStored();
    }

    /// <summary>Puts the slot's saved chart on the canvas, and reports notes that share a time and a lane.</summary>
    public void InputTrack()
    {
        if (ReadSaved() is not { } tracks)
        {
            return;
        }

        TakeSong(tracks, () => editor.creationNotes_Edit.InputMidiTrack(timeforBPM: false));
        Log.Warning("Tracks:" + editor.creationNotes_Edit.MidiNotePools.Count);
        editor.Sources.Reset(editor.creationNotes_Edit.MidiNotePools.Count);
        editor.PlaySE(ChartEditorScene.EditorSound.OK);
        editor.ModeChange(Main_MusicGame01_EditMidi.Process.Edit, ToEditSeconds);
        var report = editor.creationNotes_Edit.CheckTrackNote(editor.CountedTracks);
        if (report.Length == 0)
        {
            editor.Toast("樂譜載入完成", 1.5f);
        }
        else
        {
            editor.ToastUntilClicked("載入完成\n" + report);
        }

        steps.ChartIsAsStored();
    }

    /// <summary>Puts the slot's saved chart on the canvas rescaled from one tempo to another.</summary>
    public void InputTrack2()
    {
        if (ReadSaved() is not { } tracks)
        {
            return;
        }

        TakeSong(tracks, () => editor.creationNotes_Edit.InputMidiTrack_ResetBPM(editor.AdjBPM_Form, editor.AdjBPM_To));
        Log.Warning("Tracks:" + editor.creationNotes_Edit.MidiNotePools.Count);
        editor.Sources.Reset(editor.creationNotes_Edit.MidiNotePools.Count);
    }

    /// <summary>Takes the tempo pair of the rescaled load from its fields; a pair with a tempo that is no number above 0 is refused whole.</summary>
    public void OnAdjBPMSet()
    {
        editor.PlaySE(ChartEditorScene.EditorSound.Click);
        if (ChartInputs.Tempo(AdjBPMFormField?.Text ?? "") is { } from && ChartInputs.Tempo(AdjBPMToField?.Text ?? "") is { } to)
        {
            (editor.AdjBPM_Form, editor.AdjBPM_To) = (from, to);
        }
        else
        {
            editor.PlaySE(ChartEditorScene.EditorSound.Error);
            editor.Toast(ChartInputs.TempoRefusal(0)!, 2);
        }

        ShowAdjBPM();
    }

    /// <summary>Shows the tempo pair of the rescaled load in its fields.</summary>
    public void ShowAdjBPM()
    {
        AdjBPMFormField?.Text = editor.AdjBPM_Form.ToString(CultureInfo.InvariantCulture);
        AdjBPMToField?.Text = editor.AdjBPM_To.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Saves the canvas as the slot's chart, unless two notes share a time and a lane.</summary>
    public void ExportTrack()
    {
        var name = editor.CurrentChart;
        SaveUnlessTwins(() => editor.creationNotes_Edit.ExportMidiTrack(name.GameName, name.Id, name.Chapter, name.Difficulty));
    }

    /// <summary>Saves the canvas as the slot's basic chart, which keeps no pitches, under the same rule.</summary>
    public void ExportBasisChart()
    {
        var name = editor.CurrentChart;
        SaveUnlessTwins(() => editor.creationNotes_Edit.ExportBasisTrack(name.GameName, name.Id, name.Chapter, name.Difficulty, editor.GridOffset));
    }

    private void SaveUnlessTwins(Func<bool> save)
    {
        var report = editor.creationNotes_Edit.CheckTrackNote(editor.CountedTracks);
        if (report.Length > 0)
        {
            editor.ToastUntilClicked("儲存失敗\n" + report);
            editor.PlaySE(ChartEditorScene.EditorSound.Error);
        }
        else
        {
            steps.SaveChart(save, SavedSeconds);
        }
    }

    private List<MidiTrack>? ReadSaved()
    {
        var name = editor.CurrentChart;
        return steps.ReadForLoad(name.StreamingPath, () => MidiTrack.LoadStreamingTracks(name.GameName, name.Id, name.Chapter, name.Difficulty), t => t.Count > 0);
    }

    // The song's tempo, name and length from the first track, the tracks put on the canvas, and the grid over that length in the
    // chart's meters. The chart that was on the canvas goes, and with it the selection and the deletions that could be undone in it.
    private void TakeSong(List<MidiTrack> tracks, Action put)
    {
        editor.SelectionGroupsClear();
        editor.ForgetUndo();
        var first = tracks[0];
        editor.creationNotes_Edit.MidiTracks = tracks;
        MGData.BPM = first.BPM;
        editor.UI_SongName.Text = first.SongName;
        editor.PlayStartTime = 0;
        editor.MaxTime = editor.PlayEndTime = first.Length;
        put();
        editor.GridlinesReset(steps.GridLength(first.Length));

        // The clock text and the time line show the new length.
        editor.TimeSet();
    }
}
