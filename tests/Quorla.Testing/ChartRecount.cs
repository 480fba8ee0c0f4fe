using Quorla.Game.Editor.Model;
using Quorla.Game.Editor.Scenes;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Testing;

/// <summary>The counts of an editor's chart counted afresh from its model, as its count label and container counts should show them.</summary>
public static class ChartRecount
{
    /// <summary>The count label of the shown notes of the counted containers: all, span, density, drags, taps, doubles, arrows, holds.</summary>
    public static string CountLabel(ChartEditorScene editor)
    {
        var canvas = editor.creationNotes_Edit;
        var notes = canvas.Chart.Notes.Where(note => note.Track < editor.CountedTracks && IsShown(editor, note)).ToList();
        float Of(NoteType kind) => notes.Count(note => note.Kind == kind);
        var span = Math.Max(0, notes.Select(note => note.Time).DefaultIfEmpty(0).Max())
            - Math.Min(999, notes.Select(note => note.Time).DefaultIfEmpty(999).Min());
        var (drags, taps, doubles) = (Of(NoteType.DragNote), Of(NoteType.Normal), Of(NoteType.Double));
        var (arrows, holds) = (Of(NoteType.ArrowNote), Of(NoteType.HoldNote));
        var density = span > 0 ? ((0.5f * drags) + taps + doubles + (2 * arrows) + (3 * holds)) / span : 0;
        return editor.CountText([notes.Count, span, density, drags, taps, doubles, arrows, holds]);
    }

    /// <summary>The container counts: each container that holds shown notes, with their number.</summary>
    public static string ContainerCounts(ChartEditorScene editor)
    {
        var perTrack = editor.creationNotes_Edit.Chart.Notes.Where(note => IsShown(editor, note)).GroupBy(note => note.Track)
            .OrderBy(track => track.Key).Select(track => $"{track.Key}:{track.Count()}");
        return "容器音符數  " + string.Join("  ", perTrack);
    }

    private static bool IsShown(ChartEditorScene editor, EditorNote note) =>
        editor.creationNotes_Edit.ViewOf(note) is { } view && editor.creationNotes_Edit.IsShownOnCanvas(view);
}
