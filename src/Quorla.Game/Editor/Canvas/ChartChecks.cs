using System.Globalization;
using System.Text;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Canvas;

/// <summary>
/// Pulling the canvas's notes onto the beat grid, and the checks that make chords double, lone doubles single and find twin notes in
/// a lane. They look at the notes shown in the shown containers below a count: the MIDI editor passes 11, the word editor 7.
/// </summary>
public sealed class ChartChecks(CreationNotes_EditMidi canvas)
{
    /// <summary>Taps closer than this in seconds are a chord.</summary>
    public const float ChordSeconds = 0.01f;

    /// <summary>A double keeps its partner this many seconds away.</summary>
    public const float PartnerSeconds = 0.016f;

    /// <summary>Moves a note to the nearer point of the grid of 1/<paramref name="division"/> beat, never before 0.</summary>
    public void Snap(Note note, float gridOffset, int division)
    {
        if (GridSnap.Step(division, MGData.BPM) is not { } step)
        {
            return;
        }

        var time = GridSnap.Snapped(note.MusicTime, gridOffset, step);
        if ((note.MusicTime - gridOffset) % step != 0)
        {
            note.MusicTime = time;
            canvas.Replace(note);
            canvas.NoteEdited(note);
        }
    }

    /// <summary>
    /// Snaps every note in the edit list's order: chords stay together, a run of drags keeps one step between its notes, and no note
    /// goes before 0 or beyond the music's end.
    /// </summary>
    public void SnapAll(float musicLength, float gridOffset, int division)
    {
        if (GridSnap.Step(division, MGData.BPM) is not { } step)
        {
            return;
        }

        var notes = canvas.EditNotePool;
        using var batch = canvas.Chart.Change();
        for (var i = 0; i < notes.Count; i++)
        {
            var note = notes[i];
            var isChord = i + 1 < notes.Count && note.MusicTime == notes[i + 1].MusicTime && IsTapOrDouble(note.MyNoteType);
            var before = i > 0 ? notes[i - 1] : null;
            if (before is { MyNoteType: NoteType.DragNote } && note.MyNoteType == NoteType.DragNote)
            {
                note.MusicTime = before.MusicTime + step;
            }
            else if (before is null || note.MusicTime != before.MusicTime)
            {
                note.MusicTime = GridSnap.Snapped(note.MusicTime, gridOffset, step, musicLength);
            }

            if (isChord)
            {
                notes[i + 1].MusicTime = note.MusicTime;
                canvas.NoteEdited(notes[i + 1]);
            }

            canvas.Replace(note);
            canvas.NoteEdited(note);
        }
    }

    /// <summary>Makes the taps of every chord doubles, then lone doubles taps, and reports both.</summary>
    public string MakeChordsDouble(int tracks)
    {
        var notes = Checked(tracks);
        var report = new StringBuilder();
        var changed = 0;
        var pairedBefore = false;
        for (var i = 0; i < notes.Count; i++)
        {
            var pairedAfter = i + 1 < notes.Count && IsTapOrDouble(notes[i].MyNoteType) && IsTapOrDouble(notes[i + 1].MyNoteType)
                && MathF.Abs(notes[i].MusicTime - notes[i + 1].MusicTime) < ChordSeconds;
            if ((pairedAfter || pairedBefore) && notes[i].MyNoteType == NoteType.Normal)
            {
                report.Append('_').Append(Tenths(notes[i].MusicTime));
                changed++;
                notes[i] = canvas.EditNotePool_TypeChange(notes[i], NoteType.Double) ?? notes[i];
            }

            pairedBefore = pairedAfter;
        }

        return report.Append("\n雙轉換:").Append(changed).Append('\n').Append(MakeLoneDoublesSingle(tracks)).ToString();
    }

    /// <summary>Makes the doubles that have no partner close by taps, and reports them.</summary>
    public string MakeLoneDoublesSingle(int tracks)
    {
        var notes = Checked(tracks);
        var report = new StringBuilder();
        var changed = 0;
        for (var i = 0; i < notes.Count; i++)
        {
            if (notes[i].MyNoteType != NoteType.Double || IsPartner(i - 1) || IsPartner(i + 1))
            {
                continue;
            }

            report.Append('_').Append(Tenths(notes[i].MusicTime));
            changed++;
            notes[i] = canvas.EditNotePool_TypeChange(notes[i], NoteType.Normal) ?? notes[i];

            bool IsPartner(int other) => other >= 0 && other < notes.Count
                && MathF.Abs(notes[other].MusicTime - notes[i].MusicTime) <= PartnerSeconds
                && notes[other].MyNoteType is not (NoteType.DragNote or NoteType.ArrowNote or NoteType.HoldNote);
        }

        return report.Append("\n單擊轉換:").Append(changed).ToString();
    }

    /// <summary>Lists the notes of one time within one container; empty when there are none.</summary>
    public string TwinsInLanes(int tracks)
    {
        var report = new StringBuilder();
        for (var track = 0; track < Math.Min(tracks, canvas.Tracks.Count); track++)
        {
            if (!canvas.Tracks[track].IsShown)
            {
                continue;
            }

            var notes = canvas.ShownNotesIn(track);
            var found = false;
            for (var a = 0; a < notes.Count; a++)
            {
                for (var b = a + 1; b < notes.Count; b++)
                {
                    if (notes[a].MusicTime == notes[b].MusicTime)
                    {
                        report.Append(found ? "_" : $"|{track}軌_").Append(notes[a].MusicTime.ToString("0", CultureInfo.InvariantCulture));
                        found = true;
                    }
                }
            }
        }

        return report.Length > 0 ? "有重複游標\n" + report : "";
    }

    internal static bool IsTapOrDouble(NoteType kind) => kind is NoteType.Normal or NoteType.Double;

    private static string Tenths(float time) => time.ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>The shown notes of the shown containers below <paramref name="tracks"/>, in time order.</summary>
    private List<Note> Checked(int tracks)
    {
        var notes = new List<Note>();
        for (var track = 0; track < Math.Min(tracks, canvas.Tracks.Count); track++)
        {
            if (canvas.Tracks[track].IsShown)
            {
                notes.AddRange(canvas.ShownNotesIn(track));
            }
        }

        TimeOrder.Sort(notes);
        return notes;
    }
}
