namespace Quorla.Game.Missions;

/// <summary>The lacquered box out of which heads are drawn.</summary>
public sealed class DrawBox : Component
{
    /// <summary>Where the lid lies when it is shut, from the middle of the box.</summary>
    public const float LidHeight = 150;

    public required DisplayObject Lid { get; init; }

    public bool IsOpen
    {
        set => Lift(value ? 1 : 0);
    }

    /// <summary>Raises and tilts the lid: 0 is shut, 1 ajar.</summary>
    public void Lift(float share)
    {
        Lid.Position = new(-20 * share, LidHeight + (60 * share), 0);
        Lid.Angles = new(0, 0, 16 * share);
    }
}
