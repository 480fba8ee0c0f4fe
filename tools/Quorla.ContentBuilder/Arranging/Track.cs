using Quorla.ContentBuilder.Scores;

namespace Quorla.ContentBuilder.Arranging;

/// <summary>All that one player plays, in order of time.</summary>
public sealed record Track(Player Player, IReadOnlyList<PlayedNote> Notes);
