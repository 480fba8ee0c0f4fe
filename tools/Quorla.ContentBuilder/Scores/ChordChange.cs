namespace Quorla.ContentBuilder.Scores;

/// <summary>A chord that holds from a tick until the next change.</summary>
public sealed record ChordChange(int Tick, Chord Chord);
