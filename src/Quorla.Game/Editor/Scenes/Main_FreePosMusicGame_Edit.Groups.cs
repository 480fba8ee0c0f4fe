using System.Globalization;
using Quorla.Game.Editor.Dialogs;
using Quorla.Game.Editor.PositionTool;

namespace Quorla.Game.Editor.Scenes;

// The word editor's own group edits: moves in beats that take the music along, merging the notes of one time with a report, and
// copies one lane to the right that keep every word-chart field.
public sealed partial class Main_FreePosMusicGame_Edit
{
    /// <summary>What the merge reports before its count.</summary>
    public const string MergedMessage = "合併游標數:";

    protected override float AlignLength => ChartLength;

    /// <summary>Moves the group by beats, never before time 0, and the music with it so that the view follows.</summary>
    public void GroupsMove_Beat(float _Beat)
    {
        if (MGData.BPM <= 0)
        {
            return;
        }

        var d = _Beat * 60 / MGData.BPM;
        if (d < 0)
        {
            foreach (var note in NoteGroups)
            {
                if (note.MusicTime <= 0)
                {
                    return;
                }

                if (note.MusicTime + d < 0)
                {
                    d = -note.MusicTime;
                }
            }
        }

        foreach (var note in NoteGroups)
        {
            NoteMove_t(note, d);
        }

        if (UI_SelectionGroups is { } frame)
        {
            frame.WorldPosition += new Vector3(0, 0, TimeToDistance(d));
        }


        // Without music there is no clip to follow.
        if (HasMusic)
        {
            MusicTime += d;
        }
    }

    /// <summary>Merges the notes of equal time inside the group, reports how many went, and deals the words again.</summary>
    public void GroupsMergeNote()
    {
        var count = MergeEqualTimes();
        ComSEPlayer.Instance.Play_Click();
        UIMessage_MusicEditor.Instance.ShowMessage(MergedMessage + count.ToString(CultureInfo.InvariantCulture), true);
        if (count > 0)
        {
            NoteWordReset();
        }
    }

    public override void GroupsPitchArray()
    {
        ComSEPlayer.Instance.Play_Click();
        base.GroupsPitchArray();
    }

    /// <summary>A copy of a note one lane to its right, with every word-chart field; null when the canvas cannot make one.</summary>
    public Note? CopyNote(Note? LNote)
    {
        if (LNote is null || creationNotes_Edit.AddFreeWordNote(Record(LNote)) is not { } copy)
        {
            return null;
        }

        NoteMove_x(copy, Lanes.Spacing);
        creationNotes_Edit.TracksSet2(copy);
        return copy;
    }
}
