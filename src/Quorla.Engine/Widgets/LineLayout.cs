/*
 * Sums the children's sizes along one axis and takes the largest across it, then places them in
 * order, each shifted across the line by its share of the spare room.
 */
namespace Quorla.Engine.Widgets;

/// <summary>Children one after another along an axis.</summary>
public abstract class LineLayout : LayoutGroup
{
    /// <summary>
    /// One component is 1 and the other 0, or Across would not be the other axis.
    /// </summary>
    private readonly Vector2 along;

    private protected LineLayout(Vector2 along)
    {
        this.along = along;
    }

    /// <summary>The gap between neighbours.</summary>
    public float Spacing { get; set; }

    private Vector2 Across => Vector2.One - along;

    private protected override Vector2 Measure(List<DisplayObject> children)
    {
        var (sum, largest) = (Vector2.Zero, Vector2.Zero);
        foreach (var child in children)
        {
            sum += child.Size;
            largest = Vector2.Max(largest, child.Size);
        }

        // Along x with spacing 10, children of 100 by 40 and 50 by 60 make 160 by 60.
        return along * (sum + new Vector2(Spacing * (children.Count - 1))) + Across * largest;
    }

    private protected override void PlaceAll(List<DisplayObject> children, Vector2 corner, Vector2 block)
    {
        for (var i = 0; i < children.Count; i++)
        {
            var size = children[i].Size;
            Place(i, corner + Across * (block - size) * Bias);
            corner += along * (size + new Vector2(Spacing));
        }
    }
}
