namespace Quorla.Game.Content.Charts;

/// <summary>A snapshot of a live note together with its sounds.</summary>
public sealed class NoteData : BasisNoteData
{
    public NoteData(int id, Vector3 pos, float musicTime, NoteType type, float noteValue)
        : base(id, pos, musicTime, type, noteValue)
    {
    }

    public NoteData(ISoundingNote note)
        : base(note)
    {
        SEID = [.. note.SEID];
        SETime = [.. note.SETime];
    }

    public List<int> SEID { get; } = [];

    public List<float> SETime { get; } = [];
}
