namespace Quorla.Engine.Widgets;

/// <summary>
/// A window onto any number of rows of one height, of which only those in sight exist: as the list scrolls, a row that leaves the
/// window is filled again with one that comes in. It scrolls by the wheel, by dragging and by its <see cref="Bar"/>.
/// </summary>
public sealed class RecyclingList : Component, IWheelHandler, IDragHandler
{
    private const int RowsANotch = 3;

    private readonly List<(DisplayObject Row, int Index)> rows = [];
    private float offset;
    private bool stale = true;

    /// <summary>Makes the parts of a new row, which is then reused for any index.</summary>
    public required Action<DisplayObject> BuildRow { get; init; }

    /// <summary>Shows the item of an index in a row.</summary>
    public required Action<DisplayObject, int> FillRow { get; init; }

    public float RowHeight { get; init; } = 30;

    /// <summary>How many rows the list has. Setting it fills the rows in sight again.</summary>
    public int Count
    {
        get;
        set
        {
            field = Math.Max(value, 0);
            offset = Math.Clamp(offset, 0, Range);
            Refresh();
        }
    }

    /// <summary>A bar that follows the list and can drag it; hidden while everything is in sight.</summary>
    public ScrollBar? Bar
    {
        get;
        set
        {
            field?.Dragged -= OnBarDragged;
            field = value;
            field?.Dragged += OnBarDragged;
        }
    }

    /// <summary>How far the list has scrolled from its top, in the object's units.</summary>
    public float Offset => offset;

    /// <summary>The index of the row at the window's top.</summary>
    public int FirstShown => RowHeight > 0 ? (int)(offset / RowHeight) : 0;

    /// <summary>The rows that exist, whatever the count: those that fill the window and one more.</summary>
    public int RowObjects => rows.Count;

    private DisplayObject Rows => field ??= Object.AddChild("Rows");

    private float Range => Math.Max((Count * RowHeight) - Object.Size.Y, 0);

    /// <summary>Fills every row in sight again, for when the items have changed.</summary>
    public void Refresh() => stale = true;

    /// <summary>Scrolls by as little as brings a row wholly into sight.</summary>
    public void ScrollTo(int index)
    {
        var top = index * RowHeight;
        offset = Math.Clamp(Math.Clamp(offset, top + RowHeight - Object.Size.Y, top), 0, Range);
    }

    /// <summary>The index that a row object shows, or -1 for none.</summary>
    public int IndexOf(DisplayObject row)
    {
        foreach (var (each, index) in rows)
        {
            if (row.IsWithin(each))
            {
                return index;
            }
        }

        return -1;
    }

    public void OnWheel(Vector2 notches) => offset = Math.Clamp(offset - (notches.Y * RowsANotch * RowHeight), 0, Range);

    void IDragHandler.OnDrag(PointerEvent pointer) =>
        offset = Math.Clamp(offset - (pointer.Delta.Y / Screen.PixelsPerUnit / Math.Max(Object.WorldScale.Y, float.Epsilon)), 0, Range);

    protected internal override void LateUpdate()
    {
        var bounds = Object.Bounds;
        var needed = (int)MathF.Ceiling(bounds.Height / RowHeight) + 1;
        while (rows.Count < needed)
        {
            var row = Rows.AddChild("Row");
            row.Size = new Vector2(bounds.Width, RowHeight);
            BuildRow(row);
            rows.Add((row, -1));
        }

        offset = Math.Clamp(offset, 0, Range);
        var first = FirstShown;
        for (var i = 0; i < rows.Count; i++)
        {
            var (row, shown) = rows[i];

            // Each row keeps the index that is its own modulo the pool, so that scrolling by one row refills only one.
            var index = first + ((i - first) % rows.Count + rows.Count) % rows.Count;
            row.SetShown(index < Count);
            row.Size = new Vector2(bounds.Width, RowHeight);
            row.Position = new Vector3(bounds.Centre.X, bounds.Top - ((index + 0.5f) * RowHeight) + offset, 0);
            if (index < Count && (stale || index != shown))
            {
                FillRow(row, index);
                rows[i] = (row, index);
            }
        }

        stale = false;
        if (Bar is { } bar)
        {
            bar.Object.SetShown(Range > 0);
            bar.HandleShare = Count * RowHeight > 0 ? Math.Min(bounds.Height / (Count * RowHeight), 1) : 1;
            bar.Value = Range > 0 ? offset / Range : 0;
        }
    }

    protected override void OnCreate()
    {
        Object.GetOrAdd<HitArea>();
        Object.GetOrAdd<Mask>();
    }

    private void OnBarDragged(float share) => offset = share * Range;
}
