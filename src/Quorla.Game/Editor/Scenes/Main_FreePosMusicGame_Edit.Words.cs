using Quorla.Game.Editor.Words;

namespace Quorla.Game.Editor.Scenes;

// What only a word chart has, which the word edits object holds: the lyric words, the guides' tips and the places on the field.
public sealed partial class Main_FreePosMusicGame_Edit
{
    /// <summary>The edits of words, tips and places, on the group or the panel's note.</summary>
    public WordNoteEdits Words { get; }

    /// <summary>The label of the tip start mode chosen with the mode buttons.</summary>
    public Label? TipStartText => WordControls.TipStartText;

    public int TipStartMode => Words.TipStartMode;

    public void NoteWordReset() => Words.DealWords();
    public void GroupsTextOn() => Words.FlipGroupWords();
    public void GroupsTextOn(Toggle toggle) => Words.WordToggle(toggle);
    public void OnBtnMouseDown_SelectionBox_TextToggle(bool On) => Words.PanelWordChanged(On);
    public void GroupsTipStartModeSet(bool Add) => Words.StepTipStartMode(Add);
    public void GroupsTipEndToggle(Toggle toggle) => Words.EndTipToggle(toggle);
    public void OnBtnMouseDown_SelectionBox_TipEndToggle(bool On) => Words.PanelEndTipChanged(On);
    public void OnBtnMouseDown_SelectionBox_TipStartModeSet(int TipMode) => Words.PanelTipStartModeChanged(TipMode);
    public void MirrorGroupsNotePos_x() => Words.MirrorGroupLeftRight();
    public void MirrorGroupsNotePos_y() => Words.MirrorGroupUpDown();
    public void MoveGroupsNotePos_x(float Add) => Words.MoveGroupAcross(Add);
    public void MoveGroupsNotePos_y(float Add) => Words.MoveGroupUp(Add);
    public void AutoResetNotePos(IEnumerable<Note> Ns) => Words.PlaceOnBars(Ns);
    public void Groups_SetNotePos_ForBeat() => Words.PlaceOnBars(NoteGroups);
}
