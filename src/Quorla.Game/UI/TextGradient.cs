namespace Quorla.Game.UI;

/// <summary>
/// Colours its object's label from top to bottom. The label's own colour and alpha no longer count, so fade it through a group.
/// </summary>
public sealed class TextGradient : Component
{
    private Label? label;

    public GradientColor gradientColor
    {
        get;
        set
        {
            field = value;
            ModifyMesh();
        }
    } = new(Color.White, Color.Black);

    /// <summary>
    /// Hands the two colours to the label, even before the object has first shown: a label that is drawn out of sight ahead of its
    /// first showing is then drawn with its gradient, as it will show.
    /// </summary>
    public void ModifyMesh() => (label ??= Object.Find<Label>())?.Gradient =
        new(gradientColor.topColor, gradientColor.bottomColor, ReplacesAlpha: true);

    protected override void OnCreate() => ModifyMesh();

    /// <summary>The two ends of a gradient.</summary>
    public readonly record struct GradientColor(Color topColor, Color bottomColor);
}
