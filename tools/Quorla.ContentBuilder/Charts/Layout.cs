using System.Numerics;
using Quorla.ContentBuilder.Scores;

namespace Quorla.ContentBuilder.Charts;

/// <summary>
/// Lays the melody out on the field. Each phrase's shape follows from its place in the score, so a chorus returns in its shapes;
/// where the shapes go is found by a beam search for the layout without collisions that asks for the fewest hurried jumps.
/// </summary>
public sealed class Layout(Pulse pulse, int variation)
{
    private const int BeamWidth = 60;
    private const float GridStep = 8;
    private const int RememberedSlots = 20;

    // Costs: for each second that a jump lacks, for each unit of a tighter step, and for each unit off the wished-for place.
    private const double HardHurryCost = 4000;
    private const double NormalHurryCost = 80;
    private const double StepCost = 1;
    private const double StrayCost = 0.25;

    private static readonly float[] Steps = [Field.Step, 28, 32];
    private static readonly Shape[] Shapes = Enum.GetValues<Shape>();

    // Heights that phrases are drawn towards in turn, so that a song uses the whole field.
    private static readonly float[] Bands = [24, -24, 10, -30, 30, -10];

    public List<Slot> Place(IReadOnlyList<Phrase> phrases)
    {
        List<Trail> trails = [new Trail(null, [], [], 0)];
        foreach (var (index, phrase) in phrases.Index())
        {
            var previous = trails;
            trails =
            [
                .. Placements(phrase, Bands[index % Bands.Length])
                    .Select(placement => Extend(previous, placement.Slots, placement.Cost))
                    .OfType<Trail>()
                    .GroupBy(trail => MathF.Round(trail.Slots[^1].Position.Y / GridStep))
                    .SelectMany(band => band.OrderBy(trail => trail.Cost).Index())
                    .OrderBy(ranked => ranked.Index)
                    .Take(BeamWidth)
                    .Select(ranked => ranked.Item),
            ];
            if (trails.Count == 0)
            {
                throw phrase.Line.Staff.Line.Error("the field has no room for this line; give it fewer notes or a breath before it");
            }
        }

        var slots = new List<Slot>();
        for (var trail = trails.MinBy(trail => trail.Cost); trail is not null; trail = trail.Before)
        {
            slots.InsertRange(0, trail.Slots);
        }

        return slots;
    }

    private Shape ShapeOf(Phrase phrase)
    {
        var passage = phrase.Line.Passage;
        var pass = passage.Part.IsChorus ? 0 : passage.Pass;
        return Shapes[(variation + passage.Part.Letter + 4 * pass + 2 * phrase.Line.Index + 5 * phrase.Index) % Shapes.Length];
    }

    private IEnumerable<(Slot[] Slots, double Cost)> Placements(Phrase phrase, float band) =>
        from step in Steps
        let outline = Outline.Of(phrase, ShapeOf(phrase), step)
        from x in Offsets(Field.Corner.X - outline.Max(point => Math.Abs(point.X)))
        from z in Offsets(Field.Corner.Y - outline.Max(point => Math.Abs(point.Y)))
        let slots = outline.Select((point, index) => SlotOf(phrase, index, point + new Vector2(x, z))).ToArray()
        select (slots, StepCost * (Steps[^1] - step) + StrayCost * (Math.Abs(x) + Math.Abs(z - band)));

    /// <summary>Whole-numbered offsets spread evenly over all the room there is; none if the room is negative.</summary>
    private static IEnumerable<float> Offsets(float room)
    {
        var count = (int)MathF.Ceiling(room / GridStep);
        return room < 0 ? [] : Enumerable.Range(-count, 2 * count + 1).Select(i => MathF.Truncate(room * i / Math.Max(1, count)));
    }

    private Slot SlotOf(Phrase phrase, int index, Vector2 position)
    {
        var note = phrase.Notes[index];
        return new Slot(phrase, index, position, pulse.Seconds(note.Tick), pulse.Seconds(note.End) - pulse.Seconds(note.Tick));
    }

    /// <summary>The cheapest trail that can go on with these slots.</summary>
    private static Trail? Extend(List<Trail> trails, Slot[] slots, double cost)
    {
        var spots = slots.Select(slot => slot.Spot).ToArray();
        var best = trails
            .Select(trail => (Trail: trail, Cost: trail.Cost + cost + JumpCost(trail.Slots.LastOrDefault(), slots[0])))
            .OrderBy(choice => choice.Cost)
            .FirstOrDefault(choice => !choice.Trail.Recent.Any(recent => spots.Any(recent.Collides)));
        return best.Trail is { } before
            ? new Trail(before, slots, [.. before.Recent.Concat(spots).TakeLast(RememberedSlots)], best.Cost)
            : null;
    }

    private static double JumpCost(Slot? from, Slot to)
    {
        if (from is null)
        {
            return 0;
        }

        var gap = to.Time - from.Time;
        var hardLateness = Math.Max(0, Difficulty.Hard.TravelSeconds(from.Position, to.Position) - gap);
        var normalLateness = Math.Max(0, Difficulty.Normal.TravelSeconds(from.Position, to.Position) - gap);
        return HardHurryCost * hardLateness + NormalHurryCost * normalLateness;
    }

    /// <summary>A layout of the song so far, ending in one placed phrase.</summary>
    private sealed record Trail(Trail? Before, Slot[] Slots, Spot[] Recent, double Cost);
}
