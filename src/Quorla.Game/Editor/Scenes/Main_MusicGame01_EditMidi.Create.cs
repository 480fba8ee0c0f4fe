using Quorla.Game.Editor.Canvas;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Scenes;

// The MIDI editor's own note commands: a tempo marker or hold at a canvas point, which its edits object adds, and the kind buttons on
// the group.
public sealed partial class Main_MusicGame01_EditMidi
{
    protected override int ChordCheckedTracks => CountedTracks;

    protected internal override bool ClicksForGroupKind => true;

    public override void OpenPanel(Note note) => SelectionBox?.ShowSelectionBox(note, true);

    protected internal override void OpenPanelAfterKindChange(Note note) => SelectionBox?.ShowSelectionBox(note, true);

    public void AddSpeedSetNote(Vector2 HitPos) => MidiEdits.AddSpeedSetNote(HitPos);

    public void AddSpeedSetNoteNow() => MidiEdits.AddSpeedSetNoteNow();

    /// <summary>The kind buttons: the group takes the kind, code 0 normal and double by turns; else the panel's note changes.</summary>
    public void GroupsSetType(int type)
    {
        if (OnGroups)
        {
            SEPlayOneShot(SE_Click);
            NoteType? kind = type switch
            {
                0 => GroupsDouble ? NoteType.Double : NoteType.Normal,
                1 => NoteType.DragNote,
                2 => NoteType.ArrowNote,
                3 => NoteType.HoldNote,
                _ => null,
            };
            Edits.TurnGroupsKind();
            ReplaceGroup(kind);
        }
        else if (State == ChartEditorScene.Process.Edit && SelectionBox?.LockNote is not null)
        {
            SEPlayOneShot(SE_Click);
            if (ReplacePanelNote(type) is { } replaced)
            {
                SelectionBox.ShowSelectionBox_ShowTextToggle(replaced);
            }
        }
    }
}
