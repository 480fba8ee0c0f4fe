using System.Globalization;
using System.Text;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Canvas;

// Pulling notes onto the beat grid, and the checks that make chords double, lone doubles single and find twin notes in a lane.
public sealed partial class CreationNotes_EditMidi
{
    /// <summary>Taps closer than this in seconds are a chord.</summary>
    public const float ChordSeconds = 0.01f;

    /// <summary>A double keeps its partner this many seconds away.</summary>
    public const float PartnerSeconds = 0.016f;

    /// <summary>The length of a grid step in seconds; null while the tempo or the division gives none.</summary>
    public static float? SnapStep(int division) => division > 0 && MGData.BPM > 0 ? 60 / MGData.BPM / division : null;

    /// <summary>Moves a note to the nearer point of the grid of 1/<paramref name="BPMCheckBeat"/> beat, never before 0.</summary>
    public void Note_BPMCheck(Note Target, float GridOffset, int BPMCheckBeat)
    {
        if (SnapStep(BPMCheckBeat) is not { } step)
        {
            return;
        }

        var time = Target.MusicTime;
        var rest = (time - GridOffset) % step;
        if (rest == 0)
        {
            return;
        }

        if (rest <= step / 2)
        {
            if (time - rest >= 0)
            {
                Target.MusicTime = time - rest;
            }
        }
        else
        {
            Target.MusicTime = time + (step - rest);
        }

        Replace(Target);
        NoteEdited(Target);
    }

    /// <summary>
    /// Snaps every note in the edit list's order: chords stay together, a run of drags keeps one step between its notes, and no note
    /// goes before 0 or beyond the music's end.
    /// </summary>
    public void EditNotePool_BPMCheck(float MusicLength, float GridOffset, int BPMCheckBeat)
    {
        if (SnapStep(BPMCheckBeat) is not { } step)
        {
            return;
        }

        using var batch = Chart.Change();
        for (var i = 0; i < EditNotePool.Count; i++)
        {
            var note = EditNotePool[i];
            var isChord = i + 1 < EditNotePool.Count && note.MusicTime == EditNotePool[i + 1].MusicTime
                && IsTapOrDouble(note.MyNoteType);
            var before = i > 0 ? EditNotePool[i - 1] : null;
            if (before is { MyNoteType: NoteType.DragNote } && note.MyNoteType == NoteType.DragNote)
            {
                note.MusicTime = before.MusicTime + step;
            }
            else if (before is null || note.MusicTime != before.MusicTime)
            {
                var time = note.MusicTime;
                var rest = (time - GridOffset) % step;
                if (rest != 0 && rest <= step / 2 && time - rest >= 0)
                {
                    note.MusicTime = time - rest;
                }
                else if (rest > step / 2 && time + (step - rest) <= MusicLength)
                {
                    note.MusicTime = time + (step - rest);
                }
            }

            if (isChord)
            {
                EditNotePool[i + 1].MusicTime = note.MusicTime;
                NoteEdited(EditNotePool[i + 1]);
            }

            Replace(note);
            NoteEdited(note);
        }
    }

    /// <summary>Makes the taps of every chord doubles, then lone doubles taps, and reports both.</summary>
    public string CheckDoubleNote(int TracksCount)
    {
        var notes = CheckedNotes(TracksCount);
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
                notes[i] = EditNotePool_TypeChange(notes[i], NoteType.Double) ?? notes[i];
            }

            pairedBefore = pairedAfter;
        }

        return report.Append("\n雙轉換:").Append(changed).Append('\n').Append(CheckSingleNote(TracksCount)).ToString();
    }

    /// <summary>Makes the doubles that have no partner close by taps, and reports them.</summary>
    public string CheckSingleNote(int TracksCount)
    {
        var notes = CheckedNotes(TracksCount);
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
            notes[i] = EditNotePool_TypeChange(notes[i], NoteType.Normal) ?? notes[i];

            bool IsPartner(int other) => other >= 0 && other < notes.Count
                && MathF.Abs(notes[other].MusicTime - notes[i].MusicTime) <= PartnerSeconds
                && notes[other].MyNoteType is not (NoteType.DragNote or NoteType.ArrowNote or NoteType.HoldNote);
        }

        return report.Append("\n單擊轉換:").Append(changed).ToString();
    }

    /// <summary>Lists the notes of one time within one container; empty when there are none.</summary>
    public string CheckTrackNote(int TracksCount)
    {
        var report = new StringBuilder();
        for (var track = 0; track < Math.Min(TracksCount, Tracks.Count); track++)
        {
            if (!Tracks[track].IsShown)
            {
                continue;
            }

            var notes = ShownNotesIn(track);
            var found = false;
            for (var a = 0; a < notes.Count; a++)
            {
                for (var b = a + 1; b < notes.Count; b++)
                {
                    if (notes[a].MusicTime != notes[b].MusicTime)
                    {
                        continue;
                    }

                    report.Append(found ? "_" : $"|{track}軌_").Append(Seconds(notes[a].MusicTime));
                    found = true;
                }
            }
        }

        return report.Length > 0 ? "有重複游標\n" + report : "";
    }

    private static string Tenths(float time) => time.ToString("0.0", CultureInfo.InvariantCulture);

    private static string Seconds(float time) => time.ToString("0", CultureInfo.InvariantCulture);

    /// <summary>The shown notes of the shown containers below <paramref name="tracksCount"/>, in time order.</summary>
    private List<Note> CheckedNotes(int tracksCount)
    {
        var notes = new List<Note>();
        for (var track = 0; track < Math.Min(tracksCount, Tracks.Count); track++)
        {
            if (Tracks[track].IsShown)
            {
                notes.AddRange(ShownNotesIn(track));
            }
        }

        Sequence(notes);
        return notes;
    }
}
