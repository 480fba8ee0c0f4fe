using System.Numerics;

namespace Quorla.ContentBuilder.Charts;

/// <summary>A place on the field that is taken from a lead time before <paramref name="Time"/> until <paramref name="End"/>.</summary>
public readonly record struct Spot(Vector2 Position, double Time, double End)
{
    public bool Collides(Spot other) =>
        Time - Field.LeadSeconds <= other.End && other.Time - Field.LeadSeconds <= End
        && Vector2.Distance(Position, other.Position) < Field.Clearance;
}
