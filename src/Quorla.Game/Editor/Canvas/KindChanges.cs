using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Canvas;

/// <summary>
/// Replacing a note of the canvas by one of another kind, in one edit of the chart: the new note keeps the old one's time, lane, id and
/// sounds, and on the word canvas, when asked, its word and its place on the field.
/// </summary>
public sealed class KindChanges(CreationNotes_EditMidi canvas)
{
    /// <summary>The angle of an arrow and the length of a hold or show note that are made from a note of another kind.</summary>
    public const float DefaultArrowAngle = 90, DefaultHoldLength = 0.3f;

    /// <returns>The new note; null when the kind is the same or no note could be had, and the canvas is then unchanged.</returns>
    public Note? Replace(Note old, NoteType kind, bool keepWordNote)
    {
        if (old.MyNoteType == kind)
        {
            return null;
        }

        canvas.GrowIfEmpty(kind);
        var replacement = keepWordNote && MGEditData.editNoteType != MGEditData.EditNoteType.Basis && old is Note_FreeWordMainEdit wordNote
            ? canvas.Create(kind, new FreeWordData_Edit(wordNote))
            : canvas.Create(kind, old.ScenePosition.X, old.MusicTime, kind == NoteType.ArrowNote ? DefaultArrowAngle : DefaultHoldLength);
        if (replacement is null)
        {
            Log.Warning("NOTE不足");
            return null;
        }

        replacement.ID = old.ID;
        replacement.CopySEID(old);
        replacement.Object.Show();
        if (MGEditData.editNoteType == MGEditData.EditNoteType.FreeWord)
        {
            canvas.Watcher?.OnMainNoteTypeSet(old, replacement);
        }

        using var batch = canvas.Chart.Change();
        canvas.PutOnChart(replacement);
        canvas.SubNote(old);
        return replacement;
    }
}
