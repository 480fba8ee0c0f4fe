namespace Quorla.ContentBuilder.Arranging;

/// <summary>A note as a player sounds it.</summary>
public sealed record PlayedNote(int Tick, int End, int Pitch, int Velocity, Prominence Prominence)
{
    /// <summary>Ticks by which a strum delays this string.</summary>
    public int Lag { get; init; }
}
