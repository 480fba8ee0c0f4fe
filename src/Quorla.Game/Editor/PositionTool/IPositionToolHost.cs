using Quorla.Game.Editor.Model;

namespace Quorla.Game.Editor.PositionTool;

/// <summary>What the position tool needs of the word editor that shows it.</summary>
public interface IPositionToolHost
{
    /// <summary>The editor's current time in the song, in seconds.</summary>
    float NowTime { get; }

    /// <summary>The editor's clock, whose moves the tool follows.</summary>
    IEditorClock ChartClock { get; }

    /// <summary>The editor's selection, which tells of every change to the held note and the group.</summary>
    EditorSelection<Note> Selection { get; }

    /// <summary>Selects a note, as a click on the canvas does.</summary>
    void SetLockNote(Note note);
}
