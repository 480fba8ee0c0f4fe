using Quorla.ContentBuilder.Scores;

namespace Quorla.ContentBuilder.Arranging;

/// <summary>The chords of a whole piece.</summary>
public sealed class Harmony(IReadOnlyList<Passage> passages)
{
    private readonly List<ChordChange> changes =
    [
        .. from passage in passages
           from staff in passage.Part.Tune
           from change in staff.Chords
           select change with { Tick = passage.Start + change.Tick },
    ];

    public Chord At(int tick) => changes.FindLast(change => change.Tick <= tick)!.Chord;

    /// <summary>The first change after a tick; after the last one, the opening chord at the end of the piece.</summary>
    public ChordChange After(int tick) => changes.Find(change => change.Tick > tick) ?? changes[0] with { Tick = passages[^1].End };
}
