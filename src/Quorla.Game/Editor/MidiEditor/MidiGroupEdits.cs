using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Scenes;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.MidiEditor;

/// <summary>
/// The MIDI editor's own edits of the held note and the group: a tempo marker at a canvas point, moves along the time axis in canvas
/// units, merging a group into one note that keeps each sound at its own time and separating it again, copies that stand on or beside
/// the copied note, and the keys that start them.
/// </summary>
public sealed class MidiGroupEdits(ChartEditorScene editor)
{
    /// <summary>Adds a hold of value 1 at a canvas point: on the tempo lane, a marker of rate 1.</summary>
    public void AddSpeedSetNote(Vector2 HitPos)
    {
        var x = Math.Clamp(HitPos.X, CreationNotes_EditMidi.LeftmostLane, CreationNotes_EditMidi.RightmostLane);
        var note = editor.creationNotes_Edit.AddNote(NoteType.HoldNote, x, 1, editor.NotePosToTime(HitPos.Y), true);
        editor.ClosePanel();
        if (note is null)
        {
            return;
        }

        if (editor.BPMCheck)
        {
            editor.creationNotes_Edit.Note_BPMCheck(note, editor.GridOffset, editor.BPMCheckBeat);
        }

        editor.creationNotes_Edit.TracksSet(note);
    }

    /// <summary>Adds a tempo marker of rate 1 at the clock's time on the tempo lane.</summary>
    public void AddSpeedSetNoteNow() => AddSpeedSetNote(new(Lanes.Tempo, editor.TimeToPos(editor.NowTime)));

    /// <summary>Moves a note along the time axis by canvas units; it takes the time of its new place, never below 0.</summary>
    public void NoteMove_y(Note N, float distance)
    {
        var place = N.Object.WorldPosition;
        N.Object.WorldPosition = place with { Z = place.Z + distance };
        N.MusicTime = editor.NotePosToTime(place.Z + distance);
        editor.creationNotes_Edit.NoteEdited(N);
    }

    /// <summary>Moves the group along the time axis by canvas units; the frame moves with it.</summary>
    public void GroupsMove_y(float distance)
    {
        foreach (var note in editor.NoteGroups)
        {
            NoteMove_y(note, distance);
        }

        if (editor.UI_SelectionGroups is { } frame)
        {
            frame.WorldPosition += new Vector3(0, 0, distance);
        }
    }

    /// <summary>Merges the whole group into its earliest note, each sound keeping its offset from that note's time.</summary>
    public void GroupsMergeNote()
    {
        var group = editor.NoteGroups;
        if (group.Count < 2)
        {
            return;
        }

        editor.NoteGroupsSequence();
        var first = group[0];
        NoteSETimeReset(first);
        while (group.Count >= 2)
        {
            var second = group[1];
            first.SEID.AddRange(second.SEID);
            var offset = second.MusicTime - first.MusicTime;
            NoteSETimeReset(second);
            first.SETime.AddRange(second.SETime.Select(time => time + offset));
            editor.creationNotes_Edit.NoteEdited(first);
            editor.creationNotes_Edit.SubNote(second);
            second.NoteSprite.Color = ChartEditorScene.UnselectedColor;
            group.Remove(second);
        }
    }

    /// <summary>Makes a note's list of sound times as long as its list of sounds.</summary>
    public static void NoteSETimeReset(Note N)
    {
        while (N.SETime.Count < N.SEID.Count)
        {
            N.SETime.Add(N.SETime.Count == 0 ? 0 : N.SETime[^1]);
        }

        if (N.SEID.Count > 0 && N.SETime.Count > N.SEID.Count)
        {
            N.SETime.RemoveRange(N.SEID.Count, N.SETime.Count - N.SEID.Count);
            Debug.Log("SETime數量異常，SETime>SEID");
        }
    }

    /// <summary>Splits a note of several sounds into one note per sound, each at its sound's time.</summary>
    public void SeparateNote(Note N)
    {
        if (N.SEID.Count <= 1)
        {
            return;
        }

        var canvas = editor.creationNotes_Edit;
        using var batch = canvas.Chart.Change();
        List<int> ids = [.. N.SEID];
        for (var k = 1; k < ids.Count; k++)
        {
            if (CopyNote(N) is not { } copy)
            {
                continue;
            }

            copy.SEID.Clear();
            copy.SEID.Add(ids[k]);
            copy.ID = ids[k];
            if (k < N.SETime.Count)
            {
                var later = N.SETime[k];
                copy.MusicTime += later;
                copy.Object.WorldPosition += new Vector3(0, 0, later * MGData.DownSpeed);
            }

            canvas.NoteEdited(copy);
        }

        N.SEID.Clear();
        N.SEID.Add(N.ID);
        canvas.NoteEdited(N);
    }

    /// <summary>A copy of a note standing on it, with its sounds; null when the canvas cannot make one.</summary>
    public Note? CopyNote(Note? LNote) => Copy(LNote, besides: false);

    /// <summary>A copy of a note one lane to its right.</summary>
    public Note? CopyNote2(Note? LNote) => Copy(LNote, besides: true);

    // The keys: each acts on the held note or on the group, and clicks when it does.

    /// <summary>Separates the held note, else every note of the group.</summary>
    public void SeparateKey()
    {
        if (editor.LockNote is { } note)
        {
            ComSEPlayer.Instance.Play_Click();
            SeparateNote(note);
        }
        else if (editor.OnGroups)
        {
            ComSEPlayer.Instance.Play_Click();
            foreach (var member in editor.NoteGroups.ToList())
            {
                SeparateNote(member);
            }
        }
    }

    public void MergeKey()
    {
        if (editor.OnGroups)
        {
            ComSEPlayer.Instance.Play_Click();
            GroupsMergeNote();
        }
    }

    /// <summary>Snaps the group, else the held note, to the grid.</summary>
    public void AlignKey()
    {
        if (editor.OnGroups)
        {
            ComSEPlayer.Instance.Play_Click();
            editor.GroupsFastAlignBeat();
        }
        else if (editor.LockNote is { } note)
        {
            ComSEPlayer.Instance.Play_Click();
            editor.creationNotes_Edit.Note_BPMCheck(note, editor.GridOffset, editor.BPMCheckBeat);
        }
    }

    public void CopyRightKey()
    {
        if (editor.LockNote is { } note)
        {
            ComSEPlayer.Instance.Play_Click();
            CopyNote2(note);
        }
    }

    /// <summary>Selects every note from the held note's time on.</summary>
    public void SelectLaterKey()
    {
        if (editor.LockNote is not null)
        {
            ComSEPlayer.Instance.Play_Click();
            editor.GetGroups();
        }
    }

    public void PitchArrayKey()
    {
        if (editor.OnGroups)
        {
            ComSEPlayer.Instance.Play_Click();
            editor.GroupsPitchArray();
        }
    }

    private Note? Copy(Note? LNote, bool besides)
    {
        var canvas = editor.creationNotes_Edit;
        if (LNote is null || canvas.AddNote(new NoteData(LNote)) is not { } copy)
        {
            return null;
        }

        if (besides)
        {
            editor.NoteMove_x(copy, Lanes.Spacing);
        }

        canvas.TracksSet(copy);
        return copy;
    }
}
