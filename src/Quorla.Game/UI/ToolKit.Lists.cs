using Xy = (float X, float Y);

namespace Quorla.Game.UI;

// Lists and tables of any length, of which only the rows in sight exist.
public static partial class ToolKit
{
    /// <summary>
    /// A table: its columns' titles over a list of <paramref name="count"/> rows, each cell's text asked of <paramref name="cell"/>
    /// (row, column) as the row scrolls into sight. Clicking a row picks it and lights it. Give the list a new count, or refresh it,
    /// when the rows change.
    /// </summary>
    public static RecyclingList Table(
        DisplayObject parent, Xy size, Xy at, IReadOnlyList<(string Title, float Width)> columns, int count, Func<int, int, string> cell,
        Action<int>? onPick = null)
    {
        const float BarWidth = 8;
        var frame = Kit.Plate(parent, ToolTheme.Well, size, at, ToolTheme.Radius).Object.Named("Table");
        Outline(frame, ToolTheme.Line);
        var header = Kit.Plate(frame, ToolTheme.Panel, (size.X - 4, ToolTheme.RowHeight), (0, (size.Y - ToolTheme.RowHeight) / 2 - 2), 0);
        var left = (-size.X / 2) + ToolTheme.Gap;
        var x = left;
        foreach (var (title, width) in columns)
        {
            Label(header.Object, title, (x, 0), width - ToolTheme.Gap, style: ToolTheme.Small.Bold, color: ToolTheme.SoftText);
            x += width;
        }

        var picked = -1;
        var room = (size.X - BarWidth - 6, size.Y - ToolTheme.RowHeight - 6);
        var window = Kit.Node(frame, "Rows", (-(BarWidth + 2) / 2, -ToolTheme.RowHeight / 2), room);
        RecyclingList? list = null;
        list = window.Add(new RecyclingList
        {
            RowHeight = ToolTheme.RowHeight,
            BuildRow = row =>
            {
                row.Add(new Shape { Color = Color.Clear });
                var cellX = left + ToolTheme.Gap / 2;
                foreach (var (_, width) in columns)
                {
                    Label(row, null, (cellX, 0), width - ToolTheme.Gap).Object.Named("Cell");
                    cellX += width;
                }

                row.Add<Button>().Clicked += () =>
                {
                    picked = list!.IndexOf(row);
                    list.Refresh();
                    onPick?.Invoke(picked);
                };
            },
            FillRow = (row, index) =>
            {
                row.Get<Shape>().Color = index == picked ? ToolTheme.Lit : index % 2 == 1 ? ToolTheme.Panel.WithAlpha(0.35f) : Color.Clear;
                var column = 0;
                foreach (var label in row.FindAllBelow<Label>())
                {
                    label.ShowCut(cell(index, column++));
                }
            },
        });
        var barAt = ((size.X / 2) - BarWidth, window.Y);
        var bar = Kit.Plate(frame, ToolTheme.Line.WithAlpha(0.5f), (BarWidth, room.Item2 - 4), barAt, Shape.Round).Object.Add<ScrollBar>();
        bar.Handle.Add(new Shape { Color = ToolTheme.SoftText, CornerRadius = Shape.Round });
        list.Bar = bar;
        list.Count = count;
        return list;
    }
}
