using System.Globalization;
using Quorla.Game.Editor.MidiEditor;

using Quorla.Game.Editor.Canvas;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Scenes;

// The MIDI editor's song, chapter and chart slot, its source tracks, and the loads and saves of its charts.
public sealed partial class Main_MusicGame01_EditMidi
{
    /// <summary>The MIDI editor's chart slots run 0 to this.</summary>
    public const int LastPattern = 4;

    /// <summary>The buttons of source tracks there are; further tracks are reached through the containers.</summary>
    public const int SourceTrackButtons = 20;

    private const float ToSetSeconds = 0.5f, SetPulseSeconds = 0.1f;

    /// <summary>How long the notice of a save stays, in seconds.</summary>
    private const float SavedSeconds = 3;

    /// <summary>The source tracks of the export, each shown or hidden by its button.</summary>
    public SourceTracks Sources { get; }

    public UIButton[] OrgTrackBtns { get => Sources.Buttons; set => Sources.Buttons = value; }

    public DisplayObject? OrgTrackPanel { get => Sources.Panel; set => Sources.Panel = value; }

    /// <summary>Which of the thirty source tracks of the export are shown.</summary>
    public bool[] OrgTrackOn => Sources.On;

    public void OrgTrackSet(int count) => Sources.Reset(count);

    public void OnOrgTrackBtn(int id) => Sources.Switch(id);

    public void OnOrgTrackSwitch() => Sources.SwitchPanel();

    /// <summary>Hides again the notes of each source track that is switched off.</summary>
    public void TrackReset() => Sources.HideSwitchedOff();

    /// <summary>The property panel's hold-type button and the chapter-2 border, which chapter 2 has no use for and needs.</summary>
    public DisplayObject? HoldTypeButton { get; set; }

    public DisplayObject? Chapter2Border { get; set; }

    /// <summary>The object of the circle chapter's test play, live only for chapter 2.</summary>
    public DisplayObject? Chapter2TestPlay { get; set; }

    /// <summary>The fields of the tempo pair that the rescaled load goes from and to.</summary>
    public InputField? AdjBPMFormField { get; set; }

    public InputField? AdjBPMToField { get; set; }

    public override ChartName CurrentChart => MidiTrack.NameOf(ExportGameName, MGEditData.SongId, MGData.chapter, patternId);

    /// <summary>How many containers, from 0, hold the playable notes that are counted and checked for twins.</summary>
    public override int CountedTracks => CreationNotes_EditMidi.LastMainTrack + 1;

    public override void Toast(string message, float seconds) => UIMessage.Instance.ShowMessage(message, seconds);

    public override void ToastUntilClicked(string message) => UIMessage.Instance.ShowMessage(message, skip: true);

    public void SetPatternId(bool add)
    {
        MGEditData.SongId = Math.Max(MGEditData.SongId + (add ? 1 : -1), 0);
        ShowSlot();
    }

    public void chapterSet()
    {
        MGData.chapter = MGData.chapter == 1 ? 2 : 1;
        ShowSlot();
        Chapter2TestPlay?.SetShown(MGData.chapter == 2);
        NoteTypeLimit();
    }

    public void patternIdSet()
    {
        patternId = patternId is >= 0 and < LastPattern ? patternId + 1 : 0;
        ShowSlot();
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

        var holds = creationNotes_Edit.EditNotePool.Where(note => note.MyNoteType == NoteType.HoldNote).ToList();
        foreach (var hold in holds)
        {
            creationNotes_Edit.EditNotePool_TypeChange(hold, NoteType.Normal);
        }

        Log.Warning("轉換總數: " + holds.Count);
        OnCalNoteCount();
    }

    /// <summary>The Set page's button: from editing or playback to the Set page.</summary>
    public void OnBntMouseDown_LoadMidi()
    {
        switch (MyProcess)
        {
            case Process.Edit:
                ModeChange(Process.Set, ToSetSeconds);
                SelectionGroupsClear();
                break;
            case Process.AutoPlay:
                AutoPlayEndSet();
                ModeChange(Process.Set, ToSetSeconds);
                SelectionGroupsClear();
                GridlineContainer.SetShown(ShowGridline_Edit);
                break;
            case Process.Set:
                SetBtn.UIClick(SetPulseSeconds);
                break;
        }
    }

    /// <summary>Puts the song's MIDI export on the canvas, timed by its bars and beats.</summary>
    public void GetMidiTrack()
    {
        if (ReadForLoad(MidiTrack.ExportPath(MGEditData.SongId), () => MidiTrack.LoadMidiTracks(MGEditData.SongId, toRealTime: false), t => t.Count > 0)
            is not { } tracks)
        {
            return;
        }

        TakeSong(tracks, () => creationNotes_Edit.InputMidiTrack(timeforBPM: true));
        OrgTrackSet(creationNotes_Edit.MidiNotePools.Count);
        ChartIsAsStored();
    }

    /// <summary>Puts the slot's saved chart on the canvas, and reports notes that share a time and a lane.</summary>
    public void InputTrack()
    {
        if (ReadSaved() is not { } tracks)
        {
            return;
        }

        TakeSong(tracks, () => creationNotes_Edit.InputMidiTrack(timeforBPM: false));
        Log.Warning("Tracks:" + creationNotes_Edit.MidiNotePools.Count);
        OrgTrackSet(creationNotes_Edit.MidiNotePools.Count);
        PlaySE(EditorSound.OK);
        ModeChange(Process.Edit, ToSetSeconds);
        var report = creationNotes_Edit.CheckTrackNote(CountedTracks);
        if (report.Length == 0)
        {
            Toast("樂譜載入完成", 1.5f);
        }
        else
        {
            ToastUntilClicked("載入完成\n" + report);
        }

        OnCalNoteCount();
        ChartIsAsStored();
    }

    /// <summary>Puts the slot's saved chart on the canvas rescaled from one tempo to another.</summary>
    public void InputTrack2()
    {
        if (ReadSaved() is not { } tracks)
        {
            return;
        }

        TakeSong(tracks, () => creationNotes_Edit.InputMidiTrack_ResetBPM(AdjBPM_Form, AdjBPM_To));
        Log.Warning("Tracks:" + creationNotes_Edit.MidiNotePools.Count);
        OrgTrackSet(creationNotes_Edit.MidiNotePools.Count);
    }

    /// <summary>Takes the tempo pair of the rescaled load from its fields; a pair with a tempo that is no number above 0 is refused whole.</summary>
    public void OnAdjBPMSet()
    {
        PlaySE(EditorSound.Click);
        if (ChartInputs.Tempo(AdjBPMFormField?.Text ?? "") is { } from && ChartInputs.Tempo(AdjBPMToField?.Text ?? "") is { } to)
        {
            (AdjBPM_Form, AdjBPM_To) = (from, to);
        }
        else
        {
            PlaySE(EditorSound.Error);
            Toast(ChartInputs.TempoRefusal(0)!, 2);
        }

        ShowAdjBPM();
    }

    /// <summary>Shows the tempo pair of the rescaled load in its fields.</summary>
    public void ShowAdjBPM()
    {
        AdjBPMFormField?.Text = AdjBPM_Form.ToString(CultureInfo.InvariantCulture);
        AdjBPMToField?.Text = AdjBPM_To.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Saves the canvas as the slot's chart, unless two notes share a time and a lane.</summary>
    public override void ExportTrack()
    {
        var name = CurrentChart;
        SaveUnlessTwins(() => creationNotes_Edit.ExportMidiTrack(name.GameName, name.Id, name.Chapter, name.Difficulty));
    }

    /// <summary>Saves the canvas as the slot's basic chart, which keeps no pitches, under the same rule.</summary>
    public void ExportBasisChart()
    {
        var name = CurrentChart;
        SaveUnlessTwins(() => creationNotes_Edit.ExportBasisTrack(name.GameName, name.Id, name.Chapter, name.Difficulty, GridOffset));
    }

    protected override string ChartText() => creationNotes_Edit.MidiTrackText();

    public override string CountText(float[] c) => string.Create(
        CultureInfo.InvariantCulture, $"總數:{c[0]}_密度{c[2]}\n滑鍵{c[3]}_單鍵{c[4]}_雙鍵{c[5]}_箭頭{c[6]}_長壓{c[7]}");

    private void SaveUnlessTwins(Func<bool> save)
    {
        var report = creationNotes_Edit.CheckTrackNote(CountedTracks);
        if (report.Length > 0)
        {
            ToastUntilClicked("儲存失敗\n" + report);
            PlaySE(EditorSound.Error);
        }
        else
        {
            SaveChart(save, SavedSeconds);
        }
    }

    private List<MidiTrack>? ReadSaved()
    {
        var name = CurrentChart;
        return ReadForLoad(name.StreamingPath, () => MidiTrack.LoadStreamingTracks(name.GameName, name.Id, name.Chapter, name.Difficulty), t => t.Count > 0);
    }

    // The song's tempo, name and length from the first track, the tracks put on the canvas, and the grid over that length in the
    // chart's meters. The chart that was on the canvas goes, and with it the selection and the deletions that could be undone in it.
    private void TakeSong(List<MidiTrack> tracks, Action put)
    {
        SelectionGroupsClear();
        ForgetUndo();
        var first = tracks[0];
        creationNotes_Edit.MidiTracks = tracks;
        MGData.BPM = first.BPM;
        UI_SongName.Text = first.SongName;
        PlayStartTime = 0;
        MaxTime = PlayEndTime = first.Length;
        put();
        GridlinesReset(GridLength(first.Length));
    }
}
