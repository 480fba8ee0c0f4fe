
namespace Quorla.Game.Editor.Generator;

// The pattern generator's lanes: the lane patterns of taps, arrows and holds, the walk of drags, and the spread of chords.
public sealed partial class PatternGenerator
{
    /// <summary>The lane range and the middle lane of a run; lane k lies at x = 20 k − 100.</summary>
    public int TrackMin { get; set; }

    public int TrackMid { get; set; } = 5;

    public int TrackMax { get; set; } = 10;

    /// <summary>The track containers whose notes a run takes.</summary>
    public int StartTrack { get; private set; }

    public int EndTrack { get; private set; } = 10;

    /// <summary>The lane of the note placed last.</summary>
    public int LastTrack { get; set; }

    /// <summary>The lane pattern in force, and those from which a new one is drawn.</summary>
    public AIType MyAIType { get; set; } = AIType.Random;

    public AIType[] AIModeSet => Settings.AIModeSet;

    /// <summary>The length of the pattern's cycle, and the place in it.</summary>
    public int AICount { get; set; } = 3;

    public int vAICount { get; set; }

    /// <summary>The lanes of the row patterns, in the order the notes take them.</summary>
    public List<int> RowId { get; } = [];

    /// <summary>The walk of drag notes, and those from which a new one is drawn.</summary>
    public DragType MyDragType { get; set; } = DragType.Add;

    public DragType[] DragAIModeSet => Settings.DragAIModeSet;

    /// <summary>The lane of the last drag note; −1 while no drag walk runs.</summary>
    public int DragTrack { get; set; } = -1;

    /// <summary>The length of a leg of a sine drag walk, and the place in it.</summary>
    public int DragSinCount { get; private set; } = 5;

    public int vDragSinCount { get; private set; }

    /// <summary>Whether the chord being placed spreads to the right.</summary>
    public bool DoubleNote_isRight { get; private set; } = true;

    private int LaneCount => TrackMax - TrackMin + 1;

    /// <summary>Sets the pattern in force up afresh.</summary>
    public void AutoPattern_AISet()
    {
        vAICount = 0;
        var lanes = LaneCount;
        switch (MyAIType)
        {
            case AIType.Random or AIType.Line:
                AICount = 3;
                break;
            case AIType.SinAdd or AIType.SinSub:
                AICount = lanes >= 9 ? Whole(3, 4) : lanes >= 3 ? Whole(2, 3) : Whole(1, 2);
                LastTrack = WalkStart(MyAIType == AIType.SinAdd);
                break;
            case AIType.Add or AIType.Sub or AIType.ComboAdd or AIType.ComboSub:
                AICount = lanes >= 8 ? Whole(2, 4) : lanes >= 3 ? Whole(2, 3) : Whole(1, 2);
                break;
            case AIType.Row or AIType.RandomRow:
                RowId.Clear();
                AICount = RowLength(lanes);
                DrawRows();
                break;
            case AIType.Row2:
                RowId.Clear();
                AICount = RowLength(lanes);
                for (var i = 0; i < AICount; i++)
                {
                    RowId.Add(Whole(TrackMin, TrackMax));
                }

                break;
        }
    }

    /// <summary>Draws a new pattern from <see cref="AIModeSet"/> and sets it up.</summary>
    public void AutoPattern_AISet_Random()
    {
        MyAIType = AIModeSet[dice.Range(0, AIModeSet.Length)];
        AutoPattern_AISet();
    }

    /// <summary>The next lane of the pattern, kept clear of a running drag walk.</summary>
    public int AutoEdit_SetTrack()
    {
        var last = LastTrack;
        var place = vAICount;
        switch (MyAIType)
        {
            case AIType.Random:
                LastTrack = Whole(TrackMin, TrackMax);
                break;
            case AIType.Line:
                if (place == 0)
                {
                    var lane = Whole(TrackMin, TrackMax);
                    LastTrack = lane != last ? lane : last < TrackMid ? last + 1 : last - 1;
                }

                vAICount = NextInCycle(place);
                break;
            case AIType.Row or AIType.Row2 or AIType.RandomRow:
                // A row pattern chosen by hand is set up only here, where it is first used, and again after a change of range.
                if (RowId.Count == 0 || RowId.Exists(lane => lane < TrackMin || lane > TrackMax))
                {
                    AutoPattern_AISet();
                    place = 0;
                }

                if (MyAIType == AIType.RandomRow)
                {
                    LastTrack = RowId[dice.Range(0, RowId.Count)];
                    break;
                }

                place = place >= RowId.Count ? 0 : place;
                LastTrack = RowId[place];
                vAICount = NextInCycle(place);
                break;
            case AIType.SinAdd or AIType.Add or AIType.ComboAdd:
                Walk(last, place, rising: true);
                break;
            case AIType.SinSub or AIType.Sub or AIType.ComboSub:
                Walk(last, place, rising: false);
                break;
        }

        LastTrackAdj();
        return LastTrack;
    }

    /// <summary>Moves the last lane away from the drag lane, and back into the range.</summary>
    public void LastTrackAdj()
    {
        var drag = DragTrack;
        var lane = LastTrack;
        var lanes = LaneCount;
        if (drag >= 0)
        {
            var away = drag > TrackMid ? -1 : 1;
            lane = (lanes, lane - drag) switch
            {
                ( >= 9, 0) => drag + (4 * away),
                ( >= 9, 1) => lane + 3,
                ( >= 9, 2 or 3) => lane + 2,
                ( >= 9, -1) => lane - 3,
                ( >= 9, -2 or -3) => lane - 2,
                ( >= 9, _) => lane,
                ( >= 6, 0) => drag + (3 * away),
                ( >= 6, 1 or 2) => drag + 3,
                ( >= 6, -1 or -2) => drag - 3,
                ( >= 6, _) => lane,
                ( >= 4, 0) => drag + (2 * away),
                ( >= 4, 1) => drag + 2,
                ( >= 4, -1) => drag - 2,
                ( >= 4, _) => lane,
                (_, 0) => drag + away,
                _ => lane,
            };
        }

        LastTrack = Wrap(lane, lanes);
    }

    /// <summary>The next lane of the drag walk; the caller keeps it as <see cref="DragTrack"/>.</summary>
    public int AutoEdit_SetDragTrack()
    {
        // A drag outside a run, as the last note may be, walks on from the note before it.
        var drag = DragTrack >= 0 ? DragTrack : LastTrack;
        int lane;
        switch (MyDragType)
        {
            case DragType.Add or DragType.ComboAdd:
                lane = drag + 1;
                if (lane > TrackMax)
                {
                    lane = TrackMax - 1;
                    MyDragType = MyDragType == DragType.Add ? DragType.Sub : DragType.ComboSub;
                }

                break;
            case DragType.Sub or DragType.ComboSub:
                lane = drag - 1;
                if (lane < TrackMin)
                {
                    lane = TrackMin + 1;
                    MyDragType = MyDragType == DragType.Sub ? DragType.Add : DragType.ComboAdd;
                }

                break;
            case DragType.SinAdd or DragType.SinSub:
                var rising = MyDragType == DragType.SinAdd;
                vDragSinCount++;
                lane = drag + (rising ? 1 : -1);
                if (rising ? lane > TrackMax : lane < TrackMin)
                {
                    lane = rising ? TrackMax - 1 : TrackMin + 1;
                    TurnSine(rising, Whole(0, 1) == 1 ? Whole(1, 2) : Whole(1, 3));
                }
                else if (vDragSinCount > DragSinCount)
                {
                    TurnSine(rising, Whole(0, 1) == 1 ? 1 : Whole(1, 3));
                }

                break;
            default:
                lane = drag;
                break;
        }

        // A note never leaves the run's lanes, whatever lane the walk was left in.
        return Math.Clamp(lane, TrackMin, TrackMax);
    }

    /// <summary>Puts a note in a lane, keeping its time.</summary>
    public void AutoEdit_PosSet(ISoundingNote N, int track)
    {
        LastTrack = track;
        Chart.MoveToLane(N, (Lanes.Spacing * track) + Lanes.First);
    }

    /// <summary>The lane of a chord's note: the pattern's for the first, then a step aside from the one before.</summary>
    private int ChordLane()
    {
        if (DoubleNote_Count == 0)
        {
            var first = AutoEdit_SetTrack();
            DoubleNote_isRight = LastTrack <= TrackMid;
            return first;
        }

        var width = TrackMax - TrackMin;
        var count = DoubleNote_Count;
        var step = width switch
        {
            >= 9 => Math.Clamp(7 - count, 1, 4),
            >= 5 => Math.Clamp(5 - count, 1, 3),
            4 => Math.Clamp(4 - count, 1, 3),
            _ => 1,
        };
        var way = DoubleNote_isRight ? 1 : -1;
        var lane = LastTrack + (way * step);
        if (lane == DragTrack)
        {
            lane += way;
        }

        return Wrap(lane, width + 1);
    }

    /// <summary>
    /// A step of a zigzag or a walk, two lanes at a time. A rising one turns past the highest lane, a falling one below the middle
    /// lane, not the lowest; each also turns after a leg of <see cref="AICount"/> notes.
    /// </summary>
    private void Walk(int last, int place, bool rising)
    {
        var (sine, combo, plain) = rising ? (AIType.SinAdd, AIType.ComboAdd, AIType.Add) : (AIType.SinSub, AIType.ComboSub, AIType.Sub);
        var step = rising ? 2 : -2;
        LastTrack = MyAIType != sine && place == 0 ? WalkStart(rising) : last + step;
        vAICount = place + 1;
        if (rising ? LastTrack > TrackMax : LastTrack < TrackMid)
        {
            vAICount = 1;
            if (MyAIType == sine)
            {
                LastTrack = last - step;
                MyAIType = rising ? AIType.SinSub : AIType.SinAdd;
            }
            else if (MyAIType == combo)
            {
                LastTrack = WalkStart(rising);
            }
            else
            {
                EitherWalk();
            }
        }
        else if (vAICount >= AICount)
        {
            vAICount = 0;
            if (MyAIType == sine)
            {
                MyAIType = rising ? AIType.SinSub : AIType.SinAdd;
            }
            else if (MyAIType == plain)
            {
                MyAIType = EvenOdds() ? AIType.Add : AIType.Sub;
            }
        }
    }

    /// <summary>Starts a rising walk in the left half or a falling one in the right half, at even odds.</summary>
    private void EitherWalk()
    {
        var rising = EvenOdds();
        MyAIType = rising ? AIType.Add : AIType.Sub;
        LastTrack = WalkStart(rising);
    }

    /// <summary>Where a walk starts afresh: a rising one in the left half, a falling one in the right half.</summary>
    private int WalkStart(bool rising) => rising ? Whole(TrackMin, TrackMid) : Whole(TrackMid, TrackMax);

    private void TurnSine(bool rising, int nextLeg)
    {
        MyDragType = rising ? DragType.SinSub : DragType.SinAdd;
        vDragSinCount = 0;
        DragSinCount = nextLeg;
    }

    /// <summary>A row set of different lanes, mostly every other lane.</summary>
    private void DrawRows()
    {
        var even = new List<int>();
        var odd = new List<int>();
        for (var lane = TrackMin; lane <= TrackMax; lane++)
        {
            ((lane - TrackMin) % 2 == 0 ? even : odd).Add(lane);
        }

        var (first, then) = EvenOdds() ? (even, odd) : (odd, even);
        var candidates = new List<int>(first);
        for (var i = 0; candidates.Count < AICount && i < then.Count; i++)
        {
            candidates.Add(then[i]);
        }

        for (var i = 0; i < AICount && candidates.Count > 0; i++)
        {
            var pick = dice.Range(0, candidates.Count);
            RowId.Add(candidates[pick]);
            candidates.RemoveAt(pick);
        }
    }

    private int NextInCycle(int place) => place + 1 >= AICount ? 0 : place + 1;

    private int Wrap(int lane, int lanes) => lane > TrackMax ? lane - lanes : lane < TrackMin ? lane + lanes : lane;

    private int RowLength(int lanes) => lanes >= 7 ? Whole(3, 4) : lanes >= 4 ? 3 : 2;
}
