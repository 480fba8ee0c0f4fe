namespace Quorla.Game.Editor.Canvas;

/// <summary>The canvas's lists of note objects in time order.</summary>
public static class TimeOrder
{
    /// <summary>
    /// Sorts by time, keeping notes of one time in their order. The lists are nearly sorted as a rule, so an insertion sort is about as
    /// quick as a walk.
    /// </summary>
    public static void Sort(List<Note> notes)
    {
        for (var next = 1; next < notes.Count; next++)
        {
            var note = notes[next];
            var place = next;
            while (place > 0 && notes[place - 1].MusicTime > note.MusicTime)
            {
                notes[place] = notes[place - 1];
                place--;
            }

            notes[place] = note;
        }
    }
}
