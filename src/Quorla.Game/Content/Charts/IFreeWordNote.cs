namespace Quorla.Game.Content.Charts;

/// <summary>A live note of a word-mode chart, with its place on the play field and its guide settings.</summary>
public interface IFreeWordNote : IWordNote
{
    /// <summary>The place on the play field, as (x, 0, z).</summary>
    Vector3 NotePos { get; }

    bool isEndTip { get; }

    int TipStartMode { get; }
}
