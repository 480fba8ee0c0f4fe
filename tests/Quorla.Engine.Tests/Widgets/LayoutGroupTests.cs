/*
 * Checks where row, column and grid layouts place their children and how a fitted column takes its
 * height from them. Some tests let a frame pass for the layout to run, others call Arrange
 * directly. Positions are centres of the cells, with y pointing up.
 */
using Quorla.Engine.Text;
using Quorla.Engine.Widgets;
using static Quorla.Engine.Tests.Props;

namespace Quorla.Engine.Tests.Widgets;

public class LayoutGroupTests
{
    [Fact]
    public void A_row_closes_the_gap_of_a_hidden_child_and_leaves_an_animated_one_alone() => Fresh.Run(player =>
    {
        var row = Box("Row", size: new(600, 100)).Add(new RowLayout { Spacing = 20 }).Object;
        var cells = Cells(row, 3);
        player.WaitFrames(1);
        // Three cells and two gaps take 340, centred on 0, so the first centre is -170 + 50 =
        // -120.
        Assert.Equal([-120, 0, 120], cells.Select(cell => cell.X));

        cells[1].Hide();
        player.WaitFrames(1);
        Assert.Equal((-60, 60), (cells[0].X, cells[2].X));

        cells[0].X = -500;
        player.WaitFrames(1);
        // Moving a child is no reason to lay the row out again; otherwise the layout would fight
        // an animation.
        Assert.Equal(-500, cells[0].X);
    });

    [Fact]
    public void A_fitted_column_grows_with_the_text_inside_it() => Fresh.Run(() =>
    {
        var column = Box("Column", size: new(100, 0)).Add(new ColumnLayout { Align = TextAlign.TopLeft, Spacing = 10, Padding = new(5) });
        // With the pivot at the top left, the column grows downwards and the children's positions
        // count from that corner.
        column.Object.Pivot = new(0, 1);
        column.Object.Add(new SizeFitter { Vertical = true });
        var text = Box("Text", size: new(100, 0), parent: column.Object).Add(new Label { FontSize = 50, Wrap = true });
        text.Object.Add(new SizeFitter { Vertical = true });
        var last = Cells(column.Object, 1)[0];

        text.Text = "春江花月";
        column.Arrange();

        Assert.Equal(5 + 120 + 10 + 50 + 5, column.Object.Size.Y, 0.01);
        // From the top: 5 of padding, 120 of text, 10 of spacing and half a cell, 25, make 160.
        Assert.Equal(new Vector3(55, -160, 0), Vector3.Round(last.Position));
    });

    [Fact]
    public void A_grid_fills_its_width_and_goes_on_below() => Fresh.Run(() =>
    {
        var grid = Box("Grid", size: new(320, 200));
        var layout = grid.Add(new GridLayout { CellSize = new(100, 50), Spacing = new(10), Align = TextAlign.TopLeft });
        var cells = Cells(grid, 4);

        layout.Arrange();

        // Three cells and two gaps fill the 320 exactly, so the fourth starts a row 50 + 10 lower.
        Assert.Equal([(-110, 75), (0, 75), (110, 75), (-110, 15)], cells.Select(cell => (cell.X, cell.Y)));
        Assert.Equal(110, layout.PreferredHeight);
    });

    private static DisplayObject[] Cells(DisplayObject parent, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => Box("Cell", size: new(100, 50), parent: parent))];
}
