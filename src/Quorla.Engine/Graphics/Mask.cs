namespace Quorla.Engine.Graphics;

/// <summary>Cuts an object and all under it to the object's rectangle, for drawing and for the pointer.</summary>
public sealed class Mask : Component
{
    public float CornerRadius { get; set; }
}
