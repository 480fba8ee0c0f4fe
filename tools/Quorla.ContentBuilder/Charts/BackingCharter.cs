using System.Numerics;
using Quorla.ContentBuilder.Arranging;
using Quorla.ContentBuilder.Audio;

namespace Quorla.ContentBuilder.Charts;

/// <summary>Adds the wordless notes of the harder charts: second notes on accents, and the band's rhythm between the melody's.</summary>
/// <param name="heard">What is heard of the rendered music: a part too soft to be heard in the mix gives no notes.</param>
public sealed class BackingCharter(Difficulty difficulty, Performance performance, Onsets heard, List<DraftNote> notes)
{
    // Well within the 30 ms at which a player hears a note as apart from its sound.
    private const double HeardSeconds = 0.02;

    private const int Directions = 24;
    private const int GuideFromMelody = 1;
    private const double FlickSeconds = 0.3;
    private const double ReleaseSeconds = 0.2;

    // Radians by which a long string of notes turns at each one, so that it runs in curves.
    private const float Curl = 0.45f;
    private const float TurnCost = 12;
    private const float DetourCost = 1.5f;

    public void AddChords()
    {
        foreach (var accent in notes.Where(note => note.Kind == NoteKind.Double).ToList())
        {
            var outward = new Vector2(0, accent.Position.Y >= 0 ? Field.Clearance : -Field.Clearance);
            var partner = new[] { outward, -outward }
                .Select(offset => new DraftNote(accent.Time, Lane.Partner, accent.Position + offset, NoteKind.Double))
                .FirstOrDefault(HasRoom);
            if (partner is not null)
            {
                notes.Add(partner with { GuideStart = GuideFromMelody });
            }
        }
    }

    public void AddRhythm()
    {
        var path = notes.Where(note => note.Lane == Lane.Melody).OrderBy(note => note.Time).ToList();
        foreach (var time in ChooseTimes(path))
        {
            var place = path.FindIndex(note => note.Time > time);
            if (Place(time, path.ElementAtOrDefault(place - 2), path[place - 1], path[place]) is { } note)
            {
                path.Insert(place, note);
                notes.Add(note);
            }
        }
    }

    /// <summary>The band's onsets, most prominent first, for as long as they keep their distance from all that is already there.</summary>
    private IEnumerable<double> ChooseTimes(List<DraftNote> melody)
    {
        var pulse = performance.Pulse;
        var choruses = performance.Melody.Select(line => line.Passage).Where(passage => passage.Part.IsChorus).Distinct().ToList();
        var onsets = performance.Tracks.SelectMany(track => track.Notes)
            .Where(note => note.Prominence >= (choruses.Any(chorus => chorus.Start <= note.Tick && note.Tick < chorus.End)
                ? difficulty.ChorusBacking
                : difficulty.VerseBacking))
            .OrderByDescending(note => note.Prominence)
            .ThenByDescending(note => pulse.StressAt(note.Tick))
            .ThenBy(note => note.Tick)
            .Select(note => pulse.Seconds(note.Tick))
            .Distinct()
            .Where(time => time > melody[0].Time && time < melody[^1].Time && heard.Distance(time) <= HeardSeconds);

        var chosen = new List<double>();
        foreach (var time in onsets)
        {
            if (melody.All(note => time <= note.Time - difficulty.BackingGap || time >= FreeAgain(note))
                && chosen.All(other => Math.Abs(time - other) >= difficulty.BackingGap))
            {
                chosen.Add(time);
            }
        }

        return chosen.Order();
    }

    private double FreeAgain(DraftNote note) => note.Spot.End + Math.Max(difficulty.BackingGap, note.Kind switch
    {
        NoteKind.Flick => FlickSeconds,
        NoteKind.Hold => ReleaseSeconds,
        _ => 0,
    });

    /// <summary>The free place a step on from the last note that turns least and strays least from the way to the next one.</summary>
    private DraftNote? Place(double time, DraftNote? beforeLast, DraftNote last, DraftNote next)
    {
        var heading = last.Position - (beforeLast?.Position ?? Vector2.Zero);
        var course = MathF.Atan2(heading.Y, heading.X) + (last.Position.Y * heading.X > 0 ? -Curl : Curl);
        var easyReach = (float)((next.Time - time) / (time - last.Time)) * Field.Step;
        var kind = time - last.Time <= difficulty.RunGap ? NoteKind.Drag : NoteKind.Tap;
        var choices =
            from distance in new[] { Field.Step, 1.4f * Field.Step }
            from direction in Enumerable.Range(0, Directions)
            let angle = MathF.Tau * direction / Directions
            let position = Vector2.Round(last.Position + distance * new Vector2(MathF.Cos(angle), MathF.Sin(angle)))
            let turn = Math.Abs(MathF.IEEERemainder(angle - course, MathF.Tau))
            let detour = Math.Max(0, Vector2.Distance(position, next.Position) - easyReach)
            orderby distance + TurnCost * turn + DetourCost * detour
            select new DraftNote(time, Lane.Backing, position, kind);
        return choices.FirstOrDefault(note =>
            difficulty.Reaches(last.Spot, note.Spot) && difficulty.Reaches(note.Spot, next.Spot) && HasRoom(note));
    }

    private bool HasRoom(DraftNote note) => Field.Contains(note.Position) && !notes.Any(other => other.Spot.Collides(note.Spot));
}
