namespace Quorla.Game.Editor.Canvas;

/// <summary>
/// What the word editor's position tool hears of the canvas's main notes, those of the lanes that are played. The tool registers
/// itself as the canvas's <see cref="CreationNotes_EditMidi.Watcher"/>; without it the canvas tells nobody.
/// </summary>
public interface IMainNoteWatcher
{
    /// <summary>A note has left the main notes: it was removed, or moved to a lane above the played ones.</summary>
    void OnMainNoteRemove(Note note);

    /// <summary>The main notes have changed in order or in content.</summary>
    void OnNoteUpdate();

    /// <summary>A word note was replaced by one of another kind, which takes over its place on the field and its word.</summary>
    void OnMainNoteTypeSet(Note old, Note replacement);
}
