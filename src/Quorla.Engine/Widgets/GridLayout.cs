namespace Quorla.Engine.Widgets;

/// <summary>Children in rows of equal cells, each centred in its own.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100);

    /// <summary>The gaps between columns and between rows.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Cells in a row; 0 for as many as the rectangle has room for.</summary>
    public int Columns { get; set; }

    private Vector2 Pitch => CellSize + Spacing;

    private int CellsPerRow => Columns > 0 ? Columns : Math.Max((int)((Object.Size.X - 2 * Padding.X + Spacing.X) / Pitch.X), 1);

    private protected override Vector2 Measure(List<DisplayObject> children)
    {
        var rows = (children.Count - 1) / CellsPerRow + 1;
        return new Vector2(Math.Min(children.Count, CellsPerRow), rows) * Pitch - Spacing;
    }

    private protected override void PlaceAll(List<DisplayObject> children, Vector2 corner, Vector2 block)
    {
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, CellsPerRow);
            Place(i, corner + new Vector2(column, row) * Pitch + (CellSize - children[i].Size) / 2);
        }
    }
}
