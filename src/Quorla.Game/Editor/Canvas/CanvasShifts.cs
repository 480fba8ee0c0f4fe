namespace Quorla.Game.Editor.Canvas;

/// <summary>Moving many notes of the canvas at once: two containers exchanged, the whole chart shifted in time, every note placed again.</summary>
public sealed class CanvasShifts(CreationNotes_EditMidi canvas)
{
    /// <summary>Every note was placed again: what shows beside a note follows it.</summary>
    public event Action? Placed;

    /// <summary>Exchanges the notes of two containers. Times stay, and the edit list is not sorted again.</summary>
    public void ExchangeTracks(int from, int to)
    {
        if (from == to)
        {
            return;
        }

        using var batch = canvas.Chart.Change();
        var shift = Lanes.Spacing * (to - from);
        var moving = canvas.ShownNotesIn(from);
        foreach (var note in canvas.ShownNotesIn(to))
        {
            Shift(note, -shift);
        }

        foreach (var note in moving)
        {
            Shift(note, shift);
        }

        void Shift(Note note, float by)
        {
            note.Object.WorldPosition += new Vector3(by, 0, 0);
            canvas.NoteEdited(note);
        }
    }

    /// <summary>Places every note again, as after a change of the scroll speed.</summary>
    public void PlaceAll()
    {
        foreach (var note in canvas.EditNotePool)
        {
            canvas.Replace(note);
        }

        Placed?.Invoke();
    }

    /// <summary>Moves every note by some seconds. Nothing is held above 0.</summary>
    public void Offset(float seconds)
    {
        using var batch = canvas.Chart.Change();
        foreach (var note in canvas.EditNotePool.ToList())
        {
            note.MusicTime += seconds;
            canvas.Replace(note);
            canvas.NoteEdited(note);
        }
    }
}
