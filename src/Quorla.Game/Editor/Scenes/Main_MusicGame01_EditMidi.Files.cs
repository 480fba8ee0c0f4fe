using System.Globalization;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.MidiEditor;

namespace Quorla.Game.Editor.Scenes;

// The MIDI editor's song, chapter and chart slot, its source tracks, and the loads and saves of its charts, which its file commands
// hold.
public sealed partial class Main_MusicGame01_EditMidi
{
    /// <summary>The MIDI editor's chart slots run 0 to this.</summary>
    public const int LastPattern = MidiFiles.LastPattern;

    /// <summary>The buttons of source tracks there are; further tracks are reached through the containers.</summary>
    public const int SourceTrackButtons = 20;

    private const float ToSetSeconds = 0.5f, SetPulseSeconds = 0.1f;

    /// <summary>The source tracks of the export, each shown or hidden by its button.</summary>
    public SourceTracks Sources { get; }

    public UIButton[] OrgTrackBtns => Sources.Buttons;

    public DisplayObject? OrgTrackPanel => Sources.Panel;

    /// <summary>Which of the thirty source tracks of the export are shown.</summary>
    public bool[] OrgTrackOn => Sources.On;

    public void OrgTrackSet(int count) => Sources.Reset(count);

    public void OnOrgTrackBtn(int id) => Sources.Switch(id);

    public void OnOrgTrackSwitch() => Sources.SwitchPanel();

    /// <summary>Hides again the notes of each source track that is switched off.</summary>
    public void TrackReset() => Sources.HideSwitchedOff();

    /// <summary>The song, chapter and slot, the loads and the saves.</summary>
    public MidiFiles ChapterFiles { get; }

    public DisplayObject? HoldTypeButton => ChapterFiles.HoldTypeButton;

    public DisplayObject? Chapter2Border => ChapterFiles.Chapter2Border;

    public DisplayObject? Chapter2TestPlay => ChapterFiles.Chapter2TestPlay;

    public InputField? AdjBPMFormField => ChapterFiles.AdjBPMFormField;

    public InputField? AdjBPMToField => ChapterFiles.AdjBPMToField;

    public override ChartName CurrentChart => MidiTrack.NameOf(ExportGameName, MGEditData.SongId, MGData.chapter, patternId);

    /// <summary>How many containers, from 0, hold the playable notes that are counted and checked for twins.</summary>
    public override int CountedTracks => CreationNotes_EditMidi.LastMainTrack + 1;

    public override void Toast(string message, float seconds) => UIMessage.Instance.ShowMessage(message, seconds);

    public override void ToastUntilClicked(string message) => UIMessage.Instance.ShowMessage(message, skip: true);

    public void SetPatternId(bool add) => ChapterFiles.SetPatternId(add);

    public void chapterSet() => ChapterFiles.chapterSet();

    public void patternIdSet() => ChapterFiles.patternIdSet();

    public void NoteTypeLimit() => ChapterFiles.NoteTypeLimit();

    public void C2NoteLimitConvert() => ChapterFiles.C2NoteLimitConvert();

    public void GetMidiTrack() => ChapterFiles.GetMidiTrack();

    public void InputTrack() => ChapterFiles.InputTrack();

    public void InputTrack2() => ChapterFiles.InputTrack2();

    public void OnAdjBPMSet() => ChapterFiles.OnAdjBPMSet();

    public void ShowAdjBPM() => ChapterFiles.ShowAdjBPM();

    public override void ExportTrack() => ChapterFiles.ExportTrack();

    public void ExportBasisChart() => ChapterFiles.ExportBasisChart();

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
                EndPlaybackFor(ChartEditorScene.Process.Set, ToSetSeconds);
                break;
            case Process.Set:
                SetBtn.UIClick(SetPulseSeconds);
                break;
        }
    }

    protected override string ChartText() => creationNotes_Edit.MidiTrackText();

    public override string CountText(float[] c) => string.Create(
        CultureInfo.InvariantCulture, $"總數:{c[0]}_密度{c[2]}\n滑鍵{c[3]}_單鍵{c[4]}_雙鍵{c[5]}_箭頭{c[6]}_長壓{c[7]}");
}
