/*
 * Scripts each lesson's demonstration as parallel arrays of places and times, then plays them
 * against a clock. BuildScript fills the arrays for the lesson in Tid, and TeachingStart must
 * follow it, because it places the ring from path and rewinds the clock. The page's LateUpdate
 * then calls TeachingUpdate frame by frame, which spawns the notes that are due. OnPauseEvent and
 * OnResumeEvent halt and release the clock, the hands' tweens and the pieces around the
 * explanation.
 */
using static Quorla.Game.Content.Charts.BasisNoteData;
using Xy = (float X, float Y);

namespace Quorla.Game.Screens.Side;

// The lessons' scripts, and the clock that plays them. Places are on the demonstration's plane.
public sealed partial class TeachingPage
{
    /// <summary>Seconds from a lesson's start to the moment of its first note.</summary>
    private const float HandInTime = 2;

    /// <summary>The height from which the lessons are laid out.</summary>
    private const float H = 60;

    private const float FocusOutSeconds = 0.5f;

    private Vector3 HandStartPos;
    private Vector3 TipStartPos;
    /// <summary>
    /// Indexed by NoteId like NoteTime and pathTime. Script replaces the three together, so their
    /// lengths stay equal.
    /// </summary>
    private Vector3[] path = [];

    /// <summary>The place of a double's second note.</summary>
    private Vector3[] path2 = [];

    /// <summary>When each note appears.</summary>
    private float[] NoteTime = [];

    /// <summary>How long the tip point and the hand take to each note.</summary>
    private float[] pathTime = [];

    private NoteType notetype;

    /// <summary>Each arrow's angle or hold's length.</summary>
    private float[] notevalue = [];

    /// <summary>Whether the demonstration's clock runs.</summary>
    private bool _ShowTeaching;

    private int NoteId;
    private float TeachingTime;

    public Lesson Tid { get; private set; }

    /// <summary>
    /// Stays true when a skip during the explanation stops the routine that would resume, so
    /// TeachingStart clears it.
    /// </summary>
    public bool isPause { get; private set; }

    /// <summary>Marks the lesson's first note during the explanation.</summary>
    public Tool_Tweenix Focus { get; set; } = null!;

    private bool IsNoteDue => NoteId < NoteTime.Length && TeachingTime >= NoteTime[NoteId];

    private static Vector3 At(Xy place) => new(place.X, place.Y, 0);

    private static Vector3 Mirrored(Vector3 place) => place with { X = -place.X };

    private void BuildScript()
    {
        Action build = Tid switch
        {
            Lesson.Tap => NotePathSet,
            Lesson.Combo => ComboNotePathSet,
            Lesson.Drag => DragNotePathSet,
            Lesson.Arrow => SlideNotePathSet,
            Lesson.Hold => HoldNotePathSet,
            _ => DoubleNotePathSet,
        };
        build();
    }

    private void NotePathSet() =>
        Script(NoteType.Normal, hand: (100, -50), tip: (-150, H - 30), gap: 0.7f, [(-75, H - 20), (-25, H), (25, H), (75, H - 20)]);

    private void ComboNotePathSet() =>
        Script(NoteType.Normal, hand: (100, -50), tip: (-150, H + 30), gap: 0.5f, [.. Enumerable.Repeat((0f, H - 40), 6)]);

    private void DragNotePathSet()
    {
        // Steps -4 to 4 give x from -80 to 80, and y from 60 at both ends down to 20 in the
        // middle.
        Xy[] valley = [.. Enumerable.Range(-4, 9).Select(step => (20f * step, H - 40 + (10 * Math.Abs(step))))];
        Script(NoteType.DragNote, hand: (100, -50), tip: (-150, H + 30), gap: 0.125f, valley);
    }

    private void SlideNotePathSet() =>
        Script(NoteType.ArrowNote, hand: (50, -20), tip: (-120, 50), gap: 2.5f, [(-40, H - 20), (40, H - 10)], values: [-90, 90]);

    private void HoldNotePathSet() => Script(NoteType.HoldNote, hand: (100, 50), tip: (-120, 50), gap: 0, [(0, H - 50)], values: [2]);

    private void DoubleNotePathSet()
    {
        Script(NoteType.Double, hand: (100, -50), tip: (70, 80), gap: 0, [(20, H - 50)]);
        // Script must run first, since this mirrors the place it stored: (20, 10) becomes (-20,
        // 10).
        path2 = [Mirrored(path[0])];
    }

    private void Script(NoteType kind, Xy hand, Xy tip, float gap, Xy[] places, float[]? values = null)
    {
        // Notes appear LeadSeconds early, so that the first one's moment falls at HandInTime on
        // the clock.
        const float First = HandInTime - Note_Word_Teaching.LeadSeconds;
        (notetype, HandStartPos, TipStartPos) = (kind, At(hand), At(tip));
        path = [.. places.Select(At)];
        // A single place takes no gap, so the hold and the double can pass 0. An empty list would
        // throw, as Repeat rejects a count of -1.
        pathTime = [First, .. Enumerable.Repeat(gap, places.Length - 1)];
        NoteTime = [.. Enumerable.Range(0, places.Length).Select(i => First + (i * gap))];
        notevalue = values ?? [];
    }

    private void TeachingStart()
    {
        (TeachingTime, NoteId) = (0, 0);
        isPause = false;
        _ShowTeaching = true;
        // For the double, (20, 10) and (-20, 10) put the ring midway at (0, 10).
        Focus.Object.Position = Tid == Lesson.Double ? (path[0] + path2[0]) / 2 : path[0];
        HandStart();
    }

    private void TeachingUpdate()
    {
        if (isPause)
        {
            return;
        }

        TeachingTime += Clock.Delta;
        // At most one note spawns in a frame; an overdue one follows in the next.
        if (IsNoteDue)
        {
            // Spawn reads NoteId for the arrow's angle or the hold's length, so the step to the
            // next note comes after it.
            Spawn(path[NoteId]);
            NoteId++;
        }

        HandUpdate();
    }

    private void Spawn(Vector3 place)
    {
        switch (notetype)
        {
            case NoteType.ArrowNote:
                // Flipped before use, so the tip comes from alternate sides: (120, 50) for the
                // first arrow, then (-120, 50). Script restores the start when the lesson is built
                // again.
                TipStartPos = Mirrored(TipStartPos);
                CreationTipPiont(TipStartPos, place);
                CreationArrowNote(place, notevalue[NoteId]);
                break;
            case NoteType.HoldNote:
                CreationTipPiont(TipStartPos, place);
                CreationHoldNote(place, notevalue[NoteId]);
                break;
            case NoteType.Double:
                CreationTipPiont(TipStartPos, path, pathTime);
                CreationTipPiont(Mirrored(TipStartPos), path2, pathTime);
                CreationNote(notetype, place);
                CreationNote(notetype, path2[0]);
                CreationDoubleLine(place, path2[0]);
                break;
            default:
                if (Tid == Lesson.Combo)
                {
                    CreationTipPiont(At((-120, Dice.Range(-30, 30))), place);
                }
                else if (NoteId == 0)
                {
                    // This one tip point gets the whole path with its times, so the later notes
                    // add none.
                    CreationTipPiont(TipStartPos, path, pathTime);
                }

                CreationNote(notetype, place);
                break;
        }
    }

    private void OnPauseEvent()
    {
        Focus.Object.Show();
        isPause = true;
        Tween.PauseAll(HandTipsObj.Object);
        Tween.PauseAll(HandTipsObj2.Object);
        FreezePieces(true);
    }

    private void OnResumeEvent()
    {
        Run(FocusOut());
        isPause = false;
        Tween.ResumeAll(HandTipsObj.Object);
        Tween.ResumeAll(HandTipsObj2.Object);
        FreezePieces(false);
    }

    private IEnumerator<Wait> FocusOut()
    {
        // EndDemonstration runs this too, when the ring may already be hidden; then there is
        // nothing to fade or wait for.
        if (Focus.Object.IsShown)
        {
            Focus.ColorTo(0, FocusOutSeconds);
            yield return Wait.Seconds(FocusOutSeconds);
            Focus.Object.Hide();
        }
    }
}
