/*
 * Steers four guide points along their own runs of notes, and lends pooled points to single notes
 * in the free guide lane. TipPointMove drives it all from the song time: StepTrack acts on a
 * point's state, and once a flight ends, TipMoveEndEvent has Plan choose between flying on and
 * waiting to reappear elsewhere. Side tracks and free points may branch off from main track notes,
 * which MainNoteBefore finds from that track's TipMoveId. MakeGuidePoints must run first, as the
 * points are null until then.
 */
using TipState = Quorla.Game.Play.MainTipPiontObj.TipState;

namespace Quorla.Game.Play;

// Which note each guide point flies to next, from where and when.
public sealed partial class WordModeMainGame
{
    private const int GuideTracks = 4;

    /// <summary>The lowest lane of the main track. Each track takes the lanes of one spacing, and the next track those above.</summary>
    private const int FirstGuideLane = -79;

    /// <summary>The longest gap that a point bridges by flying straight on.</summary>
    private const float MaxMoveTime = 2;

    private const float NormalMoveTime = 1.5f;
    private const float ShortMoveTime = 1;

    /// <summary>The shortest flight from a note of the main track that the eye can follow.</summary>
    private const float MinBestMoveTime = 0.6f;

    private readonly GuideTrack[] tracks = [.. Enumerable.Range(0, GuideTracks).Select(_ => new GuideTrack())];
    private readonly List<GameNoteData> TipPoolDatas = [];
    private Pool<TipPiontObj> TipPiontPool = null!;
    private int TipPoolMoveId;

    private GuideTrack MainTrack => tracks[0];

    /// <summary>
    /// A point returns this long before its target: for a note at 10, at 9 with the straight start
    /// or a tip direction, otherwise at 8.5. The caller names the straight mode, as track points
    /// and free points use different ones.
    /// </summary>
    private static float LeadOf(int mode, int straightMode) =>
        mode == straightMode || mode >= GameNoteData.FirstTipDirection ? ShortMoveTime : NormalMoveTime;

    private static void WaitAtStart(GuideTrack track, GameNoteData target, int mode) =>
        track.WaitUntil(target.time - LeadOf(mode, GuideStart.StraightFromSide), GuideStart.For(target.Pos, mode));

    /// <summary>
    /// Jumps, however near the target is, when the target has a start mode above FromMainTrack or
    /// the phrase is over. Otherwise a gap of exactly 2 seconds is still flown, while one of 2.5
    /// makes the point leave and come back.
    /// </summary>
    private static void PlanMainTrack(GuideTrack track, float clock, bool endsPhrase)
    {
        if (track.Next is not { } target)
        {
            track.Point.TipClose();
            track.Point.State = TipState.End;
            return;
        }

        var jumps = target.TipStartMode > GuideStart.FromMainTrack || endsPhrase;
        if (!jumps && target.time - clock <= MaxMoveTime)
        {
            track.Point.State = TipState.Ready;
            return;
        }

        track.Vanish(atOnce: jumps);
        WaitAtStart(track, target, target.TipStartMode);
    }

    private void MakeGuidePoints()
    {
        var style = PlayerData.NoteStyle;
        var points = Pools.Of<MainTipPiontObj>(NoteTemplates.TrackGuide + style, GuideTracks, GuidePool).Items;
        for (var id = 0; id < GuideTracks; id++)
        {
            // The Id must equal the track's index, because TipMoveEndEvent looks the track up by
            // it.
            var point = tracks[id].Point = points[id];
            point.Id = id;
            point.OriginPosition = OriginPosition;
            point.TipMoveEnd += TipMoveEndEvent;
        }

        TipPiontPool = Pools.Of<TipPiontObj>(
            NoteTemplates.FreeGuide + style, 40, GuidePool, point => point.OriginPosition = OriginPosition);
    }

    private void SplitGuideTargets()
    {
        TipPoolDatas.Clear();
        TipPoolDatas.AddRange(GameNoteDatas.Where(note => note.trackPos == Lanes.FreeGuide));
        for (var id = 0; id < GuideTracks; id++)
        {
            // The upper bound is excluded, so that lane falls to the next track. The order of
            // GameNoteDatas is kept, and MainNoteBefore relies on it.
            var lowest = FirstGuideLane + (id * Lanes.Spacing);
            tracks[id].Targets = GameNoteDatas.FindAll(note => note.trackPos >= lowest && note.trackPos < lowest + Lanes.Spacing);
        }
    }

    private void TipPointMove(float Nowtime)
    {
        // The main track is stepped first, so its TipMoveId is current when the others look for a
        // note to branch off from.
        foreach (var track in tracks)
        {
            StepTrack(track, Nowtime);
        }

        StepFreeGuides(Nowtime);
    }

    private void StepTrack(GuideTrack track, float now)
    {
        var point = track.Point;
        // Loops so that one call can catch up after a long frame. With now at 10, a wait until 9
        // and a target at 11, the first pass puts the point at its start and the second sends it
        // on a flight of 1 second.
        while (point.State == TipState.Ready || (point.State == TipState.WaitMove && now >= track.WaitMoveTime))
        {
            if (point.State == TipState.WaitMove)
            {
                point.State = TipState.Ready;
                point.Object.Position = track.WaitMoveStartPos;
            }
            else if (track.Next is not { } target)
            {
                point.State = TipState.End;
                point.TipClose();
            }
            else if (target.time > now)
            {
                // The index moves on at take-off, so during the flight Next is already the note
                // after the one being approached.
                point.TipShow(target, target.time - now, track.TipMoveId++);
            }
            else
            {
                // A target whose time has come or gone gets no flight; planning continues as if
                // the point had arrived there.
                track.TipMoveId++;
                TipMoveEndEvent(point.Id);
            }
        }
    }

    private void TipMoveEndEvent(int TipId) => Plan(tracks[TipId], PhaseTimer, tracks[TipId].Point.isTipEnd);

    private void PrepareGuideTracks()
    {
        foreach (var track in tracks)
        {
            Plan(track, PhaseTimer, endsPhrase: false);
        }
    }

    /// <summary>Decides whether a point that has arrived flies straight on, or leaves and comes back for its next target.</summary>
    private void Plan(GuideTrack track, float clock, bool endsPhrase)
    {
        if (track == MainTrack)
        {
            PlanMainTrack(track, clock, endsPhrase);
        }
        else if (track.Next is not { } target)
        {
            track.Point.TipEnd();
        }
        else if (target.TipStartMode > GuideStart.FromMainTrack)
        {
            track.Vanish(atOnce: true);
            WaitAtStart(track, target, target.TipStartMode);
        }
        else if (target.TipStartMode == GuideStart.FromMainTrack || endsPhrase)
        {
            // A note that asks for the main track accepts even a main note already past. When only
            // the phrase end brings the point here, the limits apply.
            track.Vanish(atOnce: true);
            WaitAtMainTrack(track, target, withLimits: target.TipStartMode != GuideStart.FromMainTrack);
        }
        else if (target.time - clock > MaxMoveTime)
        {
            track.Vanish(atOnce: false);
            WaitAtMainTrack(track, target, withLimits: true);
        }
        else
        {
            track.Point.State = TipState.Ready;
        }
    }

    /// <summary>Lets a side track's point branch off from a note of the main track, if there is one that suits.</summary>
    private void WaitAtMainTrack(GuideTrack track, GameNoteData target, bool withLimits)
    {
        if (MainNoteBefore(target.time, withLimits) is { } note)
        {
            // The flight lasts 2 seconds at most: for a target at 10, a main note at 7 gives a
            // wait until 8, at that note's place.
            track.WaitUntil(Math.Max(note.time, target.time - MaxMoveTime), note.Pos);
        }
        else
        {
            WaitAtStart(track, target, GuideStart.RandomSide);
        }
    }

    /// <summary>The last note of the main track before a time. With limits: one still to come, and a good flight away.</summary>
    private GameNoteData? MainNoteBefore(float time, bool withLimits)
    {
        GameNoteData? found = null;
        var notes = MainTrack.Targets;
        // TipMoveId is already past the note that the main point is flying to, so the scan starts
        // one earlier to include it. With limits and a target at 10, an upcoming note at 8.5
        // suits, while 8 is too far off and 9.5 too close.
        for (var i = Math.Max(MainTrack.TipMoveId - 1, 0); i < notes.Count && notes[i].time < time; i++)
        {
            var start = notes[i].time;
            if (!withLimits || (start > PhaseTimer && time - start < MaxMoveTime && start + MinBestMoveTime < time))
            {
                found = notes[i];
            }
        }

        return found;
    }

    private void StepFreeGuides(float now)
    {
        if (TipPoolMoveId >= TipPoolDatas.Count)
        {
            return;
        }

        var target = TipPoolDatas[TipPoolMoveId];
        var mode = target.TipStartMode;
        if (now < target.time - LeadOf(mode, GuideStart.StraightFromEdge))
        {
            return;
        }

        // Moves on before looking for a point, so a target that finds the current point busy goes
        // without a guide and doesn't hold up the next.
        TipPoolMoveId++;
        if (TipPiontPool.Current.State == TipPiontObj.TipState.Ready)
        {
            var branch = mode <= GuideStart.FromMainTrack ? MainNoteBefore(target.time, withLimits: false) : null;
            TipPiontPool.Take().TipShow(target, branch?.Pos ?? GuideStart.For(target.Pos, mode), Math.Max(target.time - now, 0));
        }
    }

    private void TipPoolReset()
    {
        foreach (var track in tracks)
        {
            track.Seek(float.NegativeInfinity);
            track.Point.TipReset();
        }

        TipPoolMoveId = 0;
        TipPiontPool.Rewind();
        Array.ForEach(TipPiontPool.Items, static point => point.TipReset());
    }

    private void TipClose()
    {
        Array.ForEach(tracks, static track => track.Point.TipEnd());
        Array.ForEach(TipPiontPool.Items, static point => point.TipEnd());
    }

    /// <summary>A run of notes and the one point that visits them in turn.</summary>
    private sealed class GuideTrack
    {
        public MainTipPiontObj Point { get; set; } = null!;

        public List<GameNoteData> Targets { get; set; } = [];

        /// <summary>The index of the next target.</summary>
        public int TipMoveId { get; set; }

        public float WaitMoveTime { get; private set; }

        public Vector3 WaitMoveStartPos { get; private set; }

        public GameNoteData? Next => TipMoveId < Targets.Count ? Targets[TipMoveId] : null;

        public void Vanish(bool atOnce)
        {
            if (atOnce)
            {
                Point.TipFastClose();
            }
            else
            {
                Point.TipClose();
            }
        }

        /// <summary>Has the point come back at a time and a place.</summary>
        public void WaitUntil(float time, Vector3 place)
        {
            Point.State = TipState.WaitMove;
            WaitMoveTime = time;
            WaitMoveStartPos = place;
        }

        /// <summary>Starts over with the first target that is not before a time.</summary>
        public void Seek(float time)
        {
            TipMoveId = CountBefore(Targets, time);
            WaitMoveTime = 0;
            Point.State = TipState.Ready;
            // A phrase end left over from before would make the next Plan jump.
            Point.isTipEnd = false;
        }
    }
}
