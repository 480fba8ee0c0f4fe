using Quorla.Engine.Text;

namespace Quorla.Engine.Widgets;

/// <summary>Keeps its object as large as a label or a layout group needs.</summary>
public sealed class SizeFitter : Component
{
    public bool Horizontal { get; set; }

    public bool Vertical { get; set; }

    /// <summary>What is measured; by default the label or the layout group on the same object.</summary>
    public IPreferredSize? Source { get; set; }

    /// <summary>Room added at each side: x left and right, y above and below.</summary>
    public Vector2 Padding { get; set; }

    public Vector2 MinSize { get; set; }

    /// <summary>Fits now; otherwise that happens at the end of the frame.</summary>
    public void Fit()
    {
        if ((Source ?? Object.Find<IPreferredSize>()) is not { } source)
        {
            return;
        }

        // The width first, since the height that a text needs depends on it.
        if (Horizontal)
        {
            Object.Size = Object.Size with { X = Math.Max(source.PreferredWidth + 2 * Padding.X, MinSize.X) };
        }

        if (Vertical)
        {
            Object.Size = Object.Size with { Y = Math.Max(source.PreferredHeight + 2 * Padding.Y, MinSize.Y) };
        }
    }

    protected internal override void LateUpdate() => Fit();

    protected override void OnEnable() => Fit();
}
