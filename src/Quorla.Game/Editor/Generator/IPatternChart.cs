using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Generator;

/// <summary>
/// What the pattern generator lays its pattern on: the notes it may take, and the few edits it makes to them. The editor's canvas is
/// one (<see cref="CanvasPatternChart"/>); a chart model alone is another (<see cref="ModelPatternChart"/>).
/// </summary>
public interface IPatternChart
{
    /// <summary>The song's tempo, in beats a minute.</summary>
    float Tempo { get; }

    /// <summary>Whether a group is selected, whose notes a group run takes.</summary>
    bool HasGroup { get; }

    /// <summary>The shown notes of the lane containers from <paramref name="first"/> to <paramref name="last"/>, container by container.</summary>
    IEnumerable<ISoundingNote> NotesIn(int first, int last);

    /// <summary>The shown notes of the selected group, in its order.</summary>
    IEnumerable<ISoundingNote> GroupNotes();

    /// <summary>A batch that everything of one run goes in, told once when it is disposed.</summary>
    IDisposable Change();

    /// <summary>
    /// The note, or the note that takes its place, of another kind; null when none can be had. A note of the group that a group run
    /// replaces stays in the group as its replacement.
    /// </summary>
    ISoundingNote? Retype(ISoundingNote note, NoteType kind, bool inGroupRun);

    /// <summary>Gives a merged chord note the sounds of all that it merged, the first of them as its id.</summary>
    void Merge(ISoundingNote note, IReadOnlyList<int> sounds);

    /// <summary>Puts a note at a lane position, keeping its time.</summary>
    void MoveToLane(ISoundingNote note, float lane);

    /// <summary>Gives an arrow its angle or a hold its length.</summary>
    void SetValue(ISoundingNote note, float value);

    /// <summary>Files a note that the generator has finished with under the container of its lane.</summary>
    void Refile(ISoundingNote note);

    /// <summary>Takes a doubled note off the chart, with nothing for undo to bring back.</summary>
    void Drop(ISoundingNote note);

    /// <summary>Deletes a note merged into another, as a deletion that undo can bring back.</summary>
    void Delete(ISoundingNote note);
}
