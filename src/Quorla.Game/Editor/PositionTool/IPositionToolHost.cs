using Quorla.Game.Editor.Model;

namespace Quorla.Game.Editor.PositionTool;

/// <summary>What the position tool needs of the word editor that shows it.</summary>
public interface IPositionToolHost
{
    /// <summary>The editor's clock: the time from which the tool shows the notes due, and whose moves it follows.</summary>
    IEditorClock ChartClock { get; }

    /// <summary>The editor's selection, which tells of every change to the held note and the group.</summary>
    EditorSelection<Note> Selection { get; }

    /// <summary>Selects a note, as a click on the canvas does.</summary>
    void SetLockNote(Note note);
}
