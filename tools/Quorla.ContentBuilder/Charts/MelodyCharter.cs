using System.Numerics;
using Quorla.ContentBuilder.Audio;
using Quorla.ContentBuilder.Scores;

namespace Quorla.ContentBuilder.Charts;

/// <summary>Decides which notes of the laid-out melody a difficulty plays, and as what.</summary>
/// <param name="heard">What is heard of the rendered music: a note drowned by the band is shown but not played.</param>
public sealed class MelodyCharter(Difficulty difficulty, Pulse pulse, Onsets heard)
{
    private const double ShortestHold = 0.45;

    // A millisecond inside the limit, since the chart keeps its times to the millisecond.
    private const double HeardSeconds = Onsets.Apart - 0.001;

    // How much longer than a couplet's last note any other has to be to become a hold.
    private const double InnerHoldFactor = 1.6;

    // Time to lift the finger after a hold, or to finish a flick, before the next note.
    private const double RecoverySeconds = 0.3;

    // After a pause this long the guide comes in afresh from the left, the way the line reads.
    private const double GuidePause = 1.3;
    private const int GuideFromLeft = 22;
    private const double FlickAngleStep = 45;

    public List<DraftNote> Chart(IReadOnlyList<Slot> slots)
    {
        var played = Choose(slots);
        var notes = played.Select((slot, index) =>
            NoteOf(slot, played.ElementAtOrDefault(index - 1), played.ElementAtOrDefault(index + 1)));
        var shown = slots.Except(played).Where(slot => slot.Note.Word.Length > 0)
            .Select(slot => new DraftNote(slot.Time, Lane.UnplayedWord, slot.Position, Word: slot.Note.Word));
        return [.. notes, .. shown];
    }

    /// <summary>Takes notes from the weightiest down, each if the player has time for it between those already taken.</summary>
    private List<Slot> Choose(IReadOnlyList<Slot> slots)
    {
        var chosen = new List<Slot>();
        foreach (var slot in slots.Where(slot => heard.Distance(slot.Time) <= HeardSeconds).OrderByDescending(WeightOf))
        {
            var place = chosen.Count(other => other.Time < slot.Time);
            if (CanFollow(chosen.ElementAtOrDefault(place - 1), slot) && CanFollow(slot, chosen.ElementAtOrDefault(place)))
            {
                chosen.Insert(place, slot);
            }
        }

        return chosen;
    }

    private double WeightOf(Slot slot)
    {
        var beats = (double)(slot.Note.End - slot.Note.Tick) / Pulse.TicksPerBeat;
        return (int)pulse.StressAt(slot.Note.Tick) + Math.Min(3, 1.2 * beats) + (slot.Note.Word.Length > 0 ? 0.5 : 0);
    }

    private bool CanFollow(Slot? first, Slot? second) =>
        first is null || second is null
        || second.Time - first.Time >= Math.Max(difficulty.MelodyGap, difficulty.TravelSeconds(first.Position, second.Position));

    private DraftNote NoteOf(Slot slot, Slot? previous, Slot? next)
    {
        var since = slot.Time - previous?.Time ?? double.PositiveInfinity;
        var until = next?.Time - slot.Time ?? double.PositiveInfinity;
        var spare = next is null ? until : until - Math.Max(RecoverySeconds, difficulty.TravelSeconds(slot.Position, next.Position));
        var note = new DraftNote(slot.Time, Lane.Melody, slot.Position, Word: slot.Note.Word)
        {
            GuideStart = since > GuidePause && slot.Index == 0 ? GuideFromLeft : 0,
            EndsGuide = until > GuidePause && slot.IsLast,
        };

        var closesCouplet = slot.Note == slot.Phrase.Line.Notes[^1] && slot.Phrase.Line.Index % 2 == 1;
        if (slot.Seconds >= difficulty.HoldFrom * (closesCouplet ? 1 : InnerHoldFactor) && spare >= ShortestHold)
        {
            return note with { Kind = NoteKind.Hold, Value = Math.Min(slot.Seconds, spare) };
        }

        var heading = previous?.Phrase == slot.Phrase ? slot.Position - previous.Position : (Vector2?)null;
        if (difficulty.Flicks && slot.IsLast && heading is { } direction && until >= 1.5 * RecoverySeconds && spare > 0)
        {
            return note with { Kind = NoteKind.Flick, Value = AngleOf(direction) };
        }

        var heldOver = slot.Note.Word.Length == 0 && slot.Phrase.Line.Verse is not null;
        if (heading is not null && (heldOver || (since <= difficulty.RunGap && until <= difficulty.RunGap)))
        {
            return note with { Kind = NoteKind.Drag };
        }

        var isChorusDownbeat = slot.Phrase.Line.Passage.Part.IsChorus && pulse.StressAt(slot.Note.Tick) == Stress.Downbeat;
        return slot.Note.Accented || (difficulty.AccentsDownbeats && isChorusDownbeat) ? note with { Kind = NoteKind.Double } : note;
    }

    /// <summary>A flick carries on the way the phrase was going, to the nearest eighth of a turn.</summary>
    private static double AngleOf(Vector2 direction)
    {
        var degrees = double.RadiansToDegrees(Math.Atan2(direction.X, direction.Y));
        return (Math.Round(degrees / FlickAngleStep) * FlickAngleStep + 360) % 360;
    }
}
