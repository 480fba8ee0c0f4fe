/*
 * Moves one or two hands over the demonstration's notes in time with them. HandStart sends the
 * hand to the first note; HandUpdate, called repeatedly, compares TeachingTime with the notes'
 * moments and starts the press and then the way onwards as coroutines. HandId keeps the place
 * between calls. The lesson's path, pathTime, NoteTime and notevalue have to be filled before
 * HandStart, since the steps index into them without checks.
 */
namespace Quorla.Game.Screens.Side;

// The hands that play the demonstration.
public sealed partial class TeachingPage
{
    /// <summary>
    /// The value of HandId while the hand is on its way in and has not pressed yet.
    /// </summary>
    private const int HandEntering = -1;
    private const float PressSeconds = 0.1f;

    /// <summary>The hand begins a press this long before the note's moment.</summary>
    private const float PressLead = 0.2f;

    private const float TapScale = 0.75f;
    private const float HoldScale = 0.7f;
    private const float HandTilt = 40;
    private const float SwipeLength = 25;
    private const float SwipeSeconds = 0.3f;
    private const float QuickExitSeconds = 0.5f;
    private const float SlowExitSeconds = 0.8f;

    /// <summary>How many steps the hand has taken since its first press.</summary>
    private int HandId;

    private enum Swipe
    {
        Left = 0,
        Up = 1,
        Right = 2,
        Down = 3,
    }

    /// <summary>The hand, with its fingertip at its origin.</summary>
    public Tool_Tweenix HandTipsObj { get; set; } = null!;

    public Tool_Tweenix HandSprite { get; set; } = null!;

    /// <summary>The other hand, for a double.</summary>
    public Tool_Tweenix HandTipsObj2 { get; set; } = null!;

    public Tool_Tweenix HandSprite2 { get; set; } = null!;

    /// <summary>
    /// A hidden hand may still be shrunk or turned from its last exit, so size and angles are reset
    /// before it is shown. A hand in view keeps its pose and only moves on.
    /// </summary>
    private static void MoveHand(Tool_Tweenix hand, Vector3 to, float seconds)
    {
        if (!hand.Object.IsShown)
        {
            hand.Object.Scale = Vector3.One;
            hand.Object.Angles = hand.Object.Children[0].Angles = Vector3.Zero;
            hand.Object.Show();
        }

        hand.MoveTo(to, seconds);
    }

    /// <summary>
    /// The wait counts from the start of the press, not from when the hand is down: with 0.1 it
    /// lifts as soon as it is fully down. The routine ends when the lifting begins, so the last
    /// tween still runs beside whatever follows.
    /// </summary>
    private static IEnumerator<Wait> Press(Tool_Tweenix hand, float scale, float seconds)
    {
        hand.ScaleTo(scale, PressSeconds, TweenEaseType.easeOutSine);
        yield return Wait.Seconds(seconds);
        hand.ScaleTo(1, PressSeconds, TweenEaseType.easeInSine);
    }

    private static IEnumerator<Wait> Withdraw(Tool_Tweenix hand, Tool_Tweenix picture, float seconds)
    {
        if (hand.Object.IsShown)
        {
            // The fade ends 0.1 s before the hand is hidden: an exit of 0.5 s fades for 0.4 s. The
            // exit time must therefore be longer than 0.1 s.
            picture.ColorTo(Color.White.WithAlpha(0), seconds - 0.1f);
            yield return Wait.Seconds(seconds);
            hand.Object.Hide();
            // Ends moves that outlast the exit, so they can't shift the hand once it is placed
            // anew.
            Tween.StopAll(hand.Object);
        }
    }

    private void HandStart()
    {
        HandId = HandEntering;
        // A move left from an earlier run would pull the hand away from the starting place set
        // next.
        Tween.StopAll(HandTipsObj.Object);
        HandTipsObj.Object.Position = HandStartPos;
        HandMoveTo(path[0], HandInTime - PressLead);
        if (Tid == Lesson.Double)
        {
            HandTipsObj2.Object.Position = Mirrored(HandStartPos);
            Hand2MoveTo(path2[0], HandInTime - PressLead);
        }
    }

    /// <summary>
    /// Each call takes at most one step, and the comparisons use &gt;=, so a slow frame delays a
    /// step but does not skip it. Combo leaves the common route after its first press, because its
    /// hand stays in place.
    /// </summary>
    private void HandUpdate()
    {
        if (HandId == HandEntering)
        {
            if (TeachingTime >= MomentOf(0) - PressLead)
            {
                HandId = 0;
                PressFirstNote();
            }
        }
        else if (Tid == Lesson.Combo)
        {
            KeepTapping();
        }
        else if (HandId == 0 && TeachingTime >= MomentOf(0))
        {
            HandId = 1;
            LeaveFirstNote();
        }
    }

    private float MomentOf(int note) => NoteTime[note] + Note_Word_Teaching.LeadSeconds;

    private void PressFirstNote()
    {
        // A drag stays pressed from the first note's time to the last's and does not withdraw
        // here, because HandPathDrag sees to that. Arrow and Hold bring their own exit, which is
        // why LeaveFirstNote has no case for them.
        Run(Tid switch
        {
            Lesson.Drag => HandHold(NoteTime[^1] - NoteTime[0], isOut: false),
            Lesson.Arrow => Teach_HandSlide(),
            Lesson.Hold => Teach_HandHold(),
            _ => HandHit(),
        });
        if (Tid == Lesson.Double)
        {
            Run(Hand2Hit());
        }
    }

    private void LeaveFirstNote()
    {
        switch (Tid)
        {
            case Lesson.Tap:
                Run(Teach_HandPathHit());
                break;
            case Lesson.Drag:
                Run(HandPathDrag(Swipe.Right));
                break;
            case Lesson.Double:
                Run(HandOut(QuickExitSeconds));
                Run(Hand2Out(QuickExitSeconds));
                // The pool holds a single line, so the first item is the one between the two
                // notes.
                Style.DoubleLinePool.Items[0].Close();
                break;
        }
    }

    /// <summary>
    /// Each tap is prepared at the moment of the note before it. With a pathTime of 0.5 the hand
    /// waits 0.5 - 0.2 = 0.3 s and starts pressing 0.2 s ahead of the next note. At the last note
    /// the exit is queued as well, and HandId then stops further steps.
    /// </summary>
    private void KeepTapping()
    {
        var last = NoteTime.Length - 1;
        if (HandId < last && TeachingTime >= MomentOf(HandId))
        {
            HandId++;
            Run(HandHit(pathTime[HandId] - PressLead));
            if (HandId == last)
            {
                Run(DelayHandOut(SlowExitSeconds, pathTime[HandId]));
            }
        }
    }

    private void HandMoveTo(Vector3 EndPos, float MoveTime) => MoveHand(HandTipsObj, EndPos, MoveTime);

    private void Hand2MoveTo(Vector3 EndPos, float MoveTime) => MoveHand(HandTipsObj2, EndPos, MoveTime);

    private IEnumerator<Wait> HandHit(float DelayTime = 0)
    {
        if (DelayTime > 0)
        {
            yield return Wait.Seconds(DelayTime);
        }

        yield return Wait.For(Press(HandTipsObj, TapScale, PressSeconds));
    }

    private IEnumerator<Wait> Hand2Hit() => Press(HandTipsObj2, TapScale, PressSeconds);

    private IEnumerator<Wait> HandHold(float HoldTime, bool isOut)
    {
        yield return Wait.For(Press(HandTipsObj, HoldScale, HoldTime));
        if (isOut)
        {
            yield return Wait.For(HandOut(QuickExitSeconds));
        }
    }

    private IEnumerator<Wait> Teach_HandHold() => HandHold(notevalue[0], isOut: true);

    private IEnumerator<Wait> HandOut(float OutTime) => Withdraw(HandTipsObj, HandSprite, OutTime);

    private IEnumerator<Wait> Hand2Out(float OutTime) => Withdraw(HandTipsObj2, HandSprite2, OutTime);

    private IEnumerator<Wait> DelayHandOut(float OutTime, float DelayTime)
    {
        yield return Wait.Seconds(DelayTime);
        yield return Wait.For(HandOut(OutTime));
    }

    /// <summary>
    /// Not an iterator itself: the move starts at the call, and only the press is left to the
    /// returned routine. For a MoveTime of 0.6 the hand arrives at 0.5 and is fully down at 0.6.
    /// </summary>
    private IEnumerator<Wait> HandMoveHit(Vector3 EndPos, float MoveTime)
    {
        HandMoveTo(EndPos, MoveTime - PressSeconds);
        return HandHit(MoveTime - PressSeconds);
    }

    private IEnumerator<Wait> Teach_HandPathHit()
    {
        for (var i = 1; i < path.Length; i++)
        {
            Run(HandMoveHit(path[i], pathTime[i]));
            // The loop keeps time by itself rather than waiting for the press, whose lifting
            // overlaps the move to the next note.
            yield return Wait.Seconds(pathTime[i]);
        }

        yield return Wait.For(HandOut(SlowExitSeconds));
    }

    private IEnumerator<Wait> HandPathDrag(Swipe direction)
    {
        // The first entry belongs to the way to the first note, which the hand has already
        // reached. Entries of 1, 0.3 and 0.3 give a sweep of 0.6 s.
        var seconds = pathTime.Skip(1).Sum();
        HandTipsObj.Object.MoveAlong(path[1..], seconds).Eased(Eases.Linear);
        HandTipsObj.Object.RotateTo(new(0, 0, direction == Swipe.Up ? HandTilt : -HandTilt), seconds);
        return DelayHandOut(SlowExitSeconds, seconds);
    }

    private IEnumerator<Wait> HandMoveHold(Vector3 startPos, Vector3 EndPos, float MoveTime, float HoldTime, bool isOut)
    {
        // Placed before the move, because HandMoveTo shows a hidden hand wherever it stands.
        HandTipsObj.Object.Position = startPos;
        HandMoveTo(EndPos, MoveTime - PressSeconds);
        yield return Wait.Seconds(MoveTime - PressSeconds);
        yield return Wait.For(HandHold(HoldTime, isOut));
    }

    private IEnumerator<Wait> HandSlide(Swipe direction)
    {
        // Run beside this routine, so the swipe can begin 0.1 s later, when the hand is down, and
        // go on into the lifting and the exit.
        Run(HandHold(PressLead, isOut: true));
        yield return Wait.Seconds(PressSeconds);
        SwipeFrom(HandTipsObj.Object.Position, direction);
    }

    private IEnumerator<Wait> HandPathSlide(Vector3 startPos, Vector3 EndPos, float MoveTime, Swipe direction)
    {
        Run(HandMoveHold(startPos, EndPos, MoveTime, PressLead, isOut: true));
        yield return Wait.Seconds(MoveTime);
        SwipeFrom(EndPos, direction);
    }

    private IEnumerator<Wait> Teach_HandSlide()
    {
        Run(HandSlide(Swipe.Left));
        // The first swipe needs 0.2 s of holding and 0.5 s of exit, so the hand is hidden after
        // 0.7 s, well before it enters again. The second swipe starts 1.2 + 1.5 = 2.7 s after the
        // first press began.
        yield return Wait.Seconds(1.2f);

        HandStartPos = Mirrored(HandStartPos);
        yield return Wait.For(HandPathSlide(HandStartPos, path[1], 1.5f, Swipe.Right));
    }

    private void SwipeFrom(Vector3 place, Swipe direction)
    {
        var way = direction switch
        {
            Swipe.Up => Vector3.UnitY,
            Swipe.Right => Vector3.UnitX,
            Swipe.Down => -Vector3.UnitY,
            _ => -Vector3.UnitX,
        };
        HandTipsObj.MoveTo(place + (way * SwipeLength), SwipeSeconds);
        // Only the picture turns: 40 degrees for a swipe to the left, -40 to the right, and 0 for
        // up or down.
        HandSprite.Object.RotateTo(new(0, 0, -way.X * HandTilt), SwipeSeconds);
    }
}
