using Quorla.Game.Story;

namespace Quorla.Game.Missions;

/// <summary>A line of a poem's file, read by the names that the header gives its columns.</summary>
internal readonly struct PoemLine(string[] cells, IReadOnlyDictionary<string, int> columns)
{
    public MissionReward Reward => new(Number("RewardType"), Number("Reward"));

    public string Text(string column) => cells[IndexOf(column)];

    public int Number(string column) => Cells.Whole(cells, IndexOf(column));

    private int IndexOf(string column) => columns.TryGetValue(column, out var index) && index < cells.Length
        ? index
        : throw new InvalidDataException($"The row has no column '{column}'.");
}
