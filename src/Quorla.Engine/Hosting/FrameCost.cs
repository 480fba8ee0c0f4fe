namespace Quorla.Engine.Hosting;

/// <summary>How long one frame's work took, the wait for its turn aside.</summary>
public readonly record struct FrameCost(TimeSpan Logic, TimeSpan Drawing)
{
    public TimeSpan Total => Logic + Drawing;
}
