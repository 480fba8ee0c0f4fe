using System.Numerics;
using Quorla.ContentBuilder.Arranging;

namespace Quorla.ContentBuilder.Charts;

/// <summary>A note of the melody and its place on the field, which is the same in every difficulty.</summary>
public sealed record Slot(Phrase Phrase, int Index, Vector2 Position, double Time, double Seconds)
{
    public MelodyNote Note => Phrase.Notes[Index];

    public bool IsLast => Index == Phrase.Notes.Count - 1;

    /// <summary>The room it may need in any difficulty.</summary>
    public Spot Spot => new(Position, Time, Seconds >= Difficulty.Hard.HoldFrom ? Time + Seconds : Time);
}
