namespace Quorla.Game.UI;

/// <summary>Keeps its object's rectangle that of the parent, less an inset.</summary>
public sealed class FillsParent : Component
{
    public float Inset { get; init; }

    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        var bounds = Object.Parent!.Bounds.Grown(-Inset);
        (Object.Size, Object.Position) = (bounds.Size, new(bounds.Centre, 0));
    }
}
