using System.Numerics;
using Quorla.Engine.Scenes;
using Quorla.Engine.Widgets;
using Quorla.Game.UI;

namespace Quorla.Benchmarks;

/// <summary>
/// A tools' table of a hundred thousand rows, turned by the wheel by about a row a frame: its steady frames after a warm-up, and every
/// frame from its first picture on for the hitches.
/// </summary>
internal sealed class ToolTableBenchmark : IBenchmark
{
    private const int Rows = 100_000;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 300;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new WindowedGame();
        var root = new DisplayObject("Page") { Order = Layer.Page };
        ToolKit.Ground(root);
        var table = ToolKit.Table(
            root, (1200, 760), (0, 0), [("#", 120), ("时间", 240), ("类型", 240), ("位置", 400)], Rows,
            static (row, column) => column == 0 ? $"{row + 1}" : $"{row * 733 % 60_000 / 1000.0:00.000} {column}");
        root.Add(new Turner(table));

        var walk = new FrameLog("tool_table");
        walk.Run(game.Host, WarmUpFrames + MeasuredFrames);
        var steady = walk.Milliseconds.Skip(WarmUpFrames).ToList();
        yield return ("tool_table_scrolling_frame_ms_p50", steady.Percentile(50));
        yield return ("tool_table_scrolling_frame_ms_p99", steady.Percentile(99));
        yield return ("tool_table_row_objects", table.RowObjects);
        foreach (var figure in walk.Figures())
        {
            yield return figure;
        }
    }

    private sealed class Turner(RecyclingList table) : Component
    {
        /// <summary>A third of a notch: the wheel turns three rows a notch.</summary>
        private static readonly Vector2 ARow = new(0, -1 / 3f);

        protected override void Update() => table.OnWheel(ARow);
    }
}
