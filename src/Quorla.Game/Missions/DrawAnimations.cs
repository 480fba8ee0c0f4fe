/*
 * Builds the clips that the page's animator plays by name, two for drawing, one for a completed
 * collection and one that puts the box back. AddTo registers them once; the draw clips and the
 * collection clip share Opening, and Fly adds the tracks of each head. While a draw clip runs, its
 * events call the page for sounds and slots, and its last event lets the page restore the music
 * and announce rewards. The page must therefore have filled FilledSlots before it plays a draw
 * clip.
 */
namespace Quorla.Game.Missions;

/// <summary>The head draw's key frames: the box rattles, bursts open and sinks; each head flies to its place and is stamped.</summary>
internal sealed class DrawAnimations(DrawBox box, Image rays, Particles burst, DisplayObject eventText)
{
    public const string OpenOne = "Open_1";
    public const string OpenFive = "Open_5";
    public const string AllCollected = "Open_Event";
    public const string Reset = "Reset";

    /// <summary>Where the box stands between draws.</summary>
    public const float RestY = -110;

    private const float SunkY = -255;
    private const float SunkScale = 0.44f;
    private const float RestingLight = 0.3f;
    private const float FlightSeconds = 0.45f;
    private const float StampSeconds = 0.15f;
    private const float HeadInterval = 0.35f;
    private const float RattleSeconds = 0.07f;

    private static GachaPage Page => GachaPage.Instance;

    /// <summary>The seconds from the cue for the first head to its flight.</summary>
    public static float SuspenseOf(int heads) => heads == 1 ? 0.5f : 1.5f;

    public void AddTo(Animator animator, HeadSlot single, IReadOnlyList<HeadSlot> five)
    {
        // Both draw clips share this cue, which looks for the GachaPage above the animator's
        // object.
        var cue = animator.Object.Add<AnimaEvent>();
        animator.Add(Draw(OpenOne, [single], cue, cueTime: 0.5f));
        animator.Add(Draw(OpenFive, five, cue, cueTime: 0));
        animator.Add(Opening(new(AllCollected, 1.6f), opens: 0.8f)
            .Track(scale => eventText.Scale = new(scale), Eases.OutBack, (0.8f, 0), (1.3f, 1))
            .Event(0.8f, burst.Play)
            .Event(0.8f, () => Page.PlayCompeleteSE()));
        // The box rises from 0.4 of the way down, wherever it was before, and the rays return to
        // their resting light, which the opening clips leave at 0.6.
        animator.Add(new Animation(Reset, 0.35f)
            .Track(box.Lift, Eases.Linear, (0, 0))
            .Track(Tilt, Eases.Linear, (0, 0))
            .Track(Sink, Eases.OutBack, (0, 0.4f), (0.35f, 0))
            .Track(alpha => rays.Alpha = alpha, Eases.Linear, (0, RestingLight)));
    }

    private static void Fly(Animation clip, HeadSlot slot, float start)
    {
        // Read once, while the clip is built, so a slot must already have its final position and
        // scale; later layout changes do not reach the flight.
        var (place, size) = (slot.Object.Position, slot.Object.Scale);
        var trimmings = slot.Trimmings.GetOrAdd<Group>();
        var lands = start + FlightSeconds;
        clip.Track(share => slot.Object.Position = Vector3.Lerp(new(0, RestY, 0), place, share), Eases.OutCubic, (start, 0), (lands, 1))
            .Track(share => slot.Object.Scale = size * share, Eases.OutBack, (start, 0), (lands, 1))
            .Track(alpha => trimmings.Alpha = alpha, Eases.Linear, (lands, 0), (lands + StampSeconds, 1))
            .Track(scale => slot.Trimmings.Scale = new(scale), Eases.InQuad, (lands, 1.6f), (lands + StampSeconds, 1));
    }

    /// <summary>A slot without a head stays hidden and silent.</summary>
    private static Action IfFilled(HeadSlot slot, Action call) => () =>
    {
        // Tested when the event fires, because the clips outlast a draw while the filled slots
        // change with each one.
        if (Page.FilledSlots.Contains(slot))
        {
            call();
        }
    };

    private Animation Draw(string name, IReadOnlyList<HeadSlot> slots, AnimaEvent cue, float cueTime)
    {
        var opens = cueTime + SuspenseOf(slots.Count);
        // One head: the box opens at 1.0 and the clip ends at 2.05. Five: it opens at 1.5, the
        // last head starts at 2.9 and lands at 3.35, and the clip ends at 3.95, even if fewer
        // slots are filled.
        var end = opens + ((slots.Count - 1) * HeadInterval) + FlightSeconds + 0.6f;
        var clip = Opening(new(name, end), opens);
        List<(float Time, Action Call)> events = [(cueTime, cue.ShowItem), (opens, burst.Play)];
        foreach (var (index, slot) in slots.Index())
        {
            var start = opens + (index * HeadInterval);
            Fly(clip, slot, start);
            events.Add((start, IfFilled(slot, () => Page.PlayHeadSE())));
            events.Add((start, IfFilled(slot, slot.Object.Show)));
            events.Add((start + FlightSeconds, IfFilled(slot, () => Page.PlayStampSE(StampSeconds))));
            events.Add((start + FlightSeconds + StampSeconds, IfFilled(slot, slot.Sparks.Play)));
        }

        events.Add((end - 0.25f, () => Page.PlayCompeleteSE()));
        events.Add((end, () => Page.OnDrawAnimCompelete()));
        // The loop adds events head by head, but a head starts 0.35 after the one before, which is
        // stamped only at 0.6. The sort is stable, so events of equal time keep the order in which
        // they were added.
        foreach (var (time, call) in events.OrderBy(cueing => cueing.Time))
        {
            clip.Event(time, call);
        }

        return clip;
    }

    private Animation Opening(Animation clip, float opens)
    {
        // Rounding down keeps the beats before the opening, where a last key sets the box upright.
        // For 1.5 seconds there are 21 beats, swinging wider from 0 to about 6.7 degrees.
        var beats = (int)(opens / RattleSeconds);
        var rattle = Enumerable.Range(0, beats).Select(beat => (beat * RattleSeconds, (beat % 2 == 0 ? 7f : -7f) * beat / beats));
        return clip
            .Track(Tilt, Eases.InOutSine, [.. rattle, (opens, 0)])
            .Track(box.Lift, Eases.OutBack, (opens - 0.1f, 0), (opens + 0.2f, 1.3f))
            .Track(Sink, Eases.InOutSine, (opens, 0), (opens + 0.5f, 1))
            .Track(alpha => rays.Alpha = alpha, Eases.InQuad, (0, RestingLight), (opens, 1), (opens + 0.8f, 0.6f));
    }

    private void Tilt(float degrees) => box.Object.Angles = new(0, 0, degrees);

    private void Sink(float share)
    {
        // The share may leave 0 to 1 when an ease overshoots; float.Lerp does not clamp, so the
        // box then passes its resting place and size briefly.
        box.Object.Y = float.Lerp(RestY, SunkY, share);
        box.Object.Scale = new(float.Lerp(1, SunkScale, share));
    }
}
