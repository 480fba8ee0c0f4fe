using Quorla.Engine.Text;

namespace Quorla.Engine.Widgets;

/// <summary>
/// Places the shown children of its object inside its rectangle, by their sizes. A child is moved only when its place changes, so it can
/// be animated away from it in between. Add a <see cref="SizeFitter"/> to have the rectangle follow the children.
/// </summary>
public abstract class LayoutGroup : Component, IPreferredSize
{
    private readonly List<DisplayObject> items = [];
    private readonly List<(DisplayObject Item, Vector2 Place)> placed = [];

    /// <summary>Where the children sit as a whole, and each within its line.</summary>
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Room left free at each side: x left and right, y above and below.</summary>
    public Vector2 Padding { get; set; }

    public float PreferredWidth => Measure().X + 2 * Padding.X;

    public float PreferredHeight => Measure().Y + 2 * Padding.Y;

    /// <summary>The share of spare room that lies to the left and above.</summary>
    private protected Vector2 Bias => new(Align.FromLeft(), Align.FromTop());

    /// <summary>Puts every child in its place now; otherwise changes take effect at the end of the frame.</summary>
    public void Arrange()
    {
        placed.Clear();
        Refresh();
    }

    protected internal override void LateUpdate() => Refresh();

    protected override void OnEnable() => Arrange();

    /// <summary>The size of the block that the children make.</summary>
    private protected abstract Vector2 Measure(List<DisplayObject> children);

    /// <summary>Calls <see cref="Place"/> for each child, in order.</summary>
    private protected abstract void PlaceAll(List<DisplayObject> children, Vector2 corner, Vector2 block);

    /// <summary>Puts a child's top-left corner at a point that is measured from the rectangle's top left, y down.</summary>
    private protected void Place(int index, Vector2 corner)
    {
        var (child, bounds) = (items[index], Object.Bounds);
        var place = new Vector2(bounds.Left + corner.X - child.Bounds.Left, bounds.Top - corner.Y - child.Bounds.Top);
        if (index < placed.Count && placed[index] == (child, place))
        {
            return;
        }

        child.Position = new Vector3(place, child.Position.Z);
        if (index < placed.Count)
        {
            placed[index] = (child, place);
        }
        else
        {
            placed.Add((child, place));
        }
    }

    private static void Fit(DisplayObject target)
    {
        if (target.Find<SizeFitter>() is { Enabled: true } fitter)
        {
            fitter.Fit();
        }
    }

    private Vector2 Measure()
    {
        items.Clear();
        for (var i = 0; i < Object.Children.Count; i++)
        {
            if (Object.Children[i] is { IsShown: true } child)
            {
                Fit(child);
                items.Add(child);
            }
        }

        return items.Count == 0 ? Vector2.Zero : Measure(items);
    }

    private void Refresh()
    {
        Fit(Object);
        var block = Measure();
        PlaceAll(items, Padding + (Object.Size - 2 * Padding - block) * Bias, block);
    }
}
