namespace Quorla.Game.Content.Charts;

/// <summary>A live note that can show a word of the lyric.</summary>
public interface IWordNote : IChartNote
{
    bool isWord { get; }

    /// <summary>The text of the note's word label.</summary>
    string Word { get; }
}
