namespace Quorla.Game.Screens.Front;

/// <summary>The player's own place on a chart's leaderboard.</summary>
/// <param name="IsFresh">Whether asking for it has just put the device's best score on the board.</param>
/// <param name="Position">Counted from 1.</param>
public sealed record BoardEntry(bool IsFresh, int Score, int Position, int Difficulty, int SongId, int? Rank)
{
    /// <summary>Reads "marker,score,position,difficulty,song" with perhaps a rank code after it. Null if it is anything else.</summary>
    public static BoardEntry? Parse(string reply) =>
        reply.Split(',').Select(BoardList.Number).ToArray() is [var marker, { } score, { } position, { } difficulty, { } song, .. var rest]
            ? new(marker == 1, score, position, difficulty, song, rest.FirstOrDefault())
            : null;
}
