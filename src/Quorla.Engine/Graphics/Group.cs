namespace Quorla.Engine.Graphics;

/// <summary>Fades an object together with all under it, and can let the pointer through them.</summary>
public sealed class Group : Component
{
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>When off, the hit areas under this object are passed over. Being transparent does not do that.</summary>
    public bool TakesPointer { get; set; } = true;
}
