using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Generator;

// The runs: every note of the lanes, or of the group, takes a kind from the rhythm around it, in one pass over the notes in time order.
public sealed partial class PatternGenerator
{
    /// <summary>A drag walk is drawn anew at most this often, in seconds of the chart.</summary>
    private const float DragDrawSeconds = 7;

    /// <summary>Gaps within this of a threshold, in seconds, count as reaching it.</summary>
    private const float ThresholdSlack = 0.01f;

    // The working state of a run.

    /// <summary>Seconds per beat.</summary>
    public float OneBeat { get; private set; } = 1;

    /// <summary>The three thresholds in seconds.</summary>
    public float Holdbeat { get; private set; }

    public float minbeat { get; private set; }

    public float Arrowbeat { get; private set; }

    /// <summary>Seconds between two draws of a lane pattern, and the time of the last draw.</summary>
    public float AITime { get; private set; } = 14;

    public float AITimer { get; private set; }

    /// <summary>The run's notes in time order.</summary>
    public List<ISoundingNote> AutoPatternList { get; } = [];

    public int AutoId { get; private set; }

    public NoteType PreviousNoteType { get; private set; } = NoteType.Normal;

    /// <summary>The length in seconds of the next hold.</summary>
    public float HoldNoteLength { get; private set; } = 0.5f;

    /// <summary>The pitches gathered for a merged chord note.</summary>
    public List<int> MergeSEId { get; } = [];

    /// <summary>The size of the chord being placed; 0 while its first note is placed.</summary>
    public int DoubleNote_Count { get; private set; } = 2;

    public float MaxDragCombo { get; private set; } = 7;

    public float DragAITimer { get; private set; }

    private bool isGroupRun;

    /// <summary>Lays a pattern over the eleven playable lanes.</summary>
    public void AutoPatternInitial()
    {
        (StartTrack, EndTrack, TrackMin, TrackMid, TrackMax) = (0, 10, 0, 5, 10);
        Generate(isGroups: false);
    }

    /// <summary>Lays a pattern over the left lanes, 0 to 4.</summary>
    public void AutoPatternl_Left()
    {
        (StartTrack, EndTrack, TrackMin, TrackMax) = (0, 4, 0, 4);
        AutoPatternInitial_Track();
    }

    /// <summary>Lays a pattern over the right lanes, 5 to 10.</summary>
    public void AutoPatternl_Right()
    {
        (StartTrack, EndTrack, TrackMin, TrackMax) = (5, 10, 5, 10);
        AutoPatternInitial_Track();
    }

    public void AutoPatternInitial_Track()
    {
        TrackMid = (TrackMin + TrackMax) / 2;
        Generate(isGroups: false);
    }

    /// <summary>Lays a pattern over the selected group only, in the lanes of the last run.</summary>
    public void AutoPatternInitial_Groups()
    {
        if (!Chart.HasGroup)
        {
            return;
        }

        TrackMid = (TrackMin + TrackMax) / 2;
        Generate(isGroups: true);
    }

    /// <summary>The pass over the working list.</summary>
    public void AutoPattern(bool isGroups)
    {
        PreviousNoteType = NoteType.Normal;
        AITimer = DragAITimer = 0;
        DragTrack = -1;
        LastTrack = 0;
        if (AutoAIBeat)
        {
            Settings = Settings with { AIBeat = Chart.Tempo >= 120 ? 32 : Chart.Tempo >= 70 ? 16 : 8 };
        }

        AITime = OneBeat * AIBeat;
        if (isGroups)
        {
            AutoPattern_AISet();
        }

        var count = AutoPatternList.Count;
        while (AutoId < count)
        {
            if (AutoId == 0)
            {
                AutoEditNote_StartNote();
            }
            else if (AutoId == count - 1)
            {
                AutoEditNote_EndNote(isGroups);
            }
            else
            {
                if (!isGroups && TimeOf(AutoId) > AITimer + AITime)
                {
                    AITimer = TimeOf(AutoId);
                    AutoPattern_AISet_Random();
                }

                AutoEditNote();
            }

            AutoId++;
        }
    }

    /// <summary>The first note: a chord, a hold or an arrow before a long gap, an arrow on the grid, or a tap.</summary>
    public void AutoEditNote_StartNote()
    {
        if (AutoPatternList.Count == 1)
        {
            if (useHoldNote && Percent() < HoldRate)
            {
                AutoEdit_TypeSet(0, NoteType.HoldNote);
            }
            else
            {
                ArrowChance(0, ArrowRateH);
            }

            return;
        }

        var next = Next(0);
        if (next == 0)
        {
            SetDoubleNote(false);
        }
        else if (next >= Holdbeat - ThresholdSlack)
        {
            HoldOrArrow(0, next);
        }
        else if (next >= Arrowbeat - ThresholdSlack && OnArrowGrid(0))
        {
            ArrowChance(0, ArrowRate);
        }
        else
        {
            AutoEdit_TypeSet(0, NoteType.Normal);
        }
    }

    /// <summary>A note between others: a drag run, a chord, a hold before a long gap, an arrow on the grid, or a tap.</summary>
    public void AutoEditNote()
    {
        var id = AutoId;
        var (prev, next) = (Prev(id), Next(id));
        if (prev == 0)
        {
            // It sounds with a note typed on its own, the close of a drag run: it joins it as a chord, beside it.
            DoubleNote_Count = Math.Max(DoubleNote_Count, 1);
            AutoEdit_TypeSet(id, NoteType.Double);
        }
        else if (next <= minbeat && prev <= minbeat && CheckDragNote())
        {
            SetCheckDrag();
        }
        else if (next == 0)
        {
            SetDoubleNote(false);
        }
        else if (prev > minbeat && next >= Holdbeat - ThresholdSlack)
        {
            if (HoldTest(next))
            {
                HoldNoteLength = next > 3 ? next - 0.5f : next > 0.5f ? next - 0.1f : next - 0.05f;
                AutoEdit_TypeSet(id, NoteType.HoldNote);
            }
            else
            {
                ArrowChance(id, ArrowRateH);
            }
        }
        else if (prev > Arrowbeat / 2 && next >= Arrowbeat - ThresholdSlack && OnArrowGrid(id))
        {
            ArrowChance(id, ArrowRate);
        }
        else
        {
            AutoEdit_TypeSet(id, NoteType.Normal);
        }
    }

    /// <summary>The last note: a chord member, a drag, or a hold or an arrow after a long enough gap.</summary>
    public void AutoEditNote_EndNote(bool isGroups)
    {
        var id = AutoId;
        var prev = Prev(id);
        if (prev == 0)
        {
            AutoEdit_TypeSet(id, NoteType.Double);
            AutoId++;
        }
        else if (prev <= minbeat)
        {
            AutoEdit_TypeSet(id, NoteType.DragNote);
        }
        else if (isGroups)
        {
            AutoEdit_TypeSet(id, NoteType.Normal);
        }
        else if (prev > Holdbeat / 3)
        {
            if (useHoldNote && Percent() < HoldRate)
            {
                AutoEdit_TypeSet(id, NoteType.HoldNote);
            }
            else
            {
                ArrowChance(id, prev > Holdbeat / 2 ? ArrowRateH : ArrowRate);
            }
        }
        else
        {
            AutoEdit_TypeSet(id, NoteType.Normal);
        }
    }

    /// <summary>Types the chord that starts at the note being typed, merging its first notes when it is too large.</summary>
    /// <param name="Draging">Inside a drag run, where a chord may hold one note less.</param>
    public void SetDoubleNote(bool Draging)
    {
        MergeSEId.Clear();
        var start = AutoId;
        var size = 1;
        while (start + size < AutoPatternList.Count && TimeOf(start + size) == TimeOf(start))
        {
            size++;
        }

        var limit = Draging ? Math.Max(MaxDoubleNote - 1, 1) : MaxDoubleNote;
        if (size <= limit)
        {
            DoubleNote_Count = 0;
            AutoEdit_TypeSet(start, NoteType.Double);
            DoubleNote_Count = size;
            for (var i = 1; i < size; i++)
            {
                AutoEdit_TypeSet(start + i, NoteType.Double);
            }
        }
        else
        {
            var merged = size - limit + 1;
            for (var i = 0; i < merged; i++)
            {
                MergeSEId.AddRange(AutoPatternList[start + i].SEID);
            }

            DoubleNote_Count = 0;
            AutoEdit_TypeSet(start, limit >= 2 ? NoteType.Double : CheckArrowNote(start) ? NoteType.ArrowNote : NoteType.Normal);
            DoubleNote_Count = limit;
            for (var i = 1; i < merged; i++)
            {
                Chart.Delete(AutoPatternList[start + i]);
            }

            for (var i = merged; limit >= 2 && i < size; i++)
            {
                AutoEdit_TypeSet(start + i, NoteType.Double);
            }
        }

        AutoId = start + size - 1;
    }

    /// <summary>Whether a drag run starts at the note being typed: enough notes follow, each within the slide threshold.</summary>
    public bool CheckDragNote()
    {
        var count = 1;
        for (var j = AutoId; j < AutoPatternList.Count - 1; j++)
        {
            var gap = Next(j);
            if (gap > minbeat)
            {
                return false;
            }

            if (gap > 0 && ++count >= DragMinCount)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Types a drag run from the note being typed, beside the note before it.</summary>
    public void SetCheckDrag()
    {
        DragSinCount = Whole(2, 3);
        vDragSinCount = 0;
        if (TimeOf(AutoId) > DragAITimer + DragDrawSeconds)
        {
            DragAITimer = TimeOf(AutoId);
            MyDragType = DragAIModeSet[dice.Range(0, DragAIModeSet.Length)];
            MaxDragCombo = MyDragType is DragType.SinAdd or DragType.SinSub ? 15 : 7;
        }

        if (MyDragType is DragType.Add or DragType.Sub)
        {
            MyDragType = EvenOdds() ? DragType.Add : DragType.Sub;
        }

        DragTrack = LastTrack;
        var last = AutoPatternList.Count - 1;
        for (var step = 0; AutoId <= last; step++)
        {
            // The last note closes the run as one that a long gap follows.
            var gap = AutoId == last ? float.PositiveInfinity : Next(AutoId);
            var prev = AutoId == 0 ? 10 : Prev(AutoId);
            if (gap > minbeat)
            {
                if (prev > 0 && prev <= minbeat)
                {
                    AutoEdit_TypeSet(AutoId, NoteType.DragNote);
                }
                else if (prev > minbeat)
                {
                    // A chord closed the run and this note stands apart from it: the pass types it as any other.
                    AutoId--;
                }

                break;
            }

            if (step >= MaxDragCombo)
            {
                AutoEdit_TypeSet(AutoId, PreviousNoteType == NoteType.DragNote ? NoteType.Normal : NoteType.DragNote);
                break;
            }

            AutoEdit_TypeSet(AutoId, NoteType.DragNote);
            AutoId++;
            if (gap > 0)
            {
                continue;
            }

            // The next note sounds together with the drag.
            if (AutoId == last)
            {
                AutoEdit_TypeSet(AutoId, NoteType.Normal);
                AutoId++;
            }
            else if (Next(AutoId) == 0)
            {
                SetDoubleNote(true);
                AutoId++;
            }
            else
            {
                var after = Next(AutoId);
                AutoEdit_TypeSet(AutoId, NoteType.Normal);
                if (after <= minbeat)
                {
                    AutoId++;
                }
            }
        }

        DragTrack = -1;
    }

    /// <summary>Whether a merged chord note may be an arrow: a gap on either side and on the grid. No chance is drawn.</summary>
    public bool CheckArrowNote(int id) =>
        id > 0 && useArrowNote && id < AutoPatternList.Count - 1
        && Prev(id) > Arrowbeat / 2 && Next(id) >= Arrowbeat - ThresholdSlack && OnArrowGrid(id);

    /// <summary>Gives the note at a place of the working list a kind, and puts it in its lane.</summary>
    public void AutoEdit_TypeSet(int id, NoteType noteType)
    {
        var note = AutoPatternList[id];
        if (note.MyNoteType != noteType)
        {
            if (Chart.Retype(note, noteType, isGroupRun) is not { } made)
            {
                MergeSEId.Clear();
                return;
            }

            AutoPatternList[id] = made;
            note = made;
        }

        if (MergeSEId.Count >= 2)
        {
            Chart.Merge(note, MergeSEId);
            MergeSEId.Clear();
        }

        PreviousNoteType = noteType;
        switch (noteType)
        {
            case NoteType.DragNote:
                DragTrack = AutoEdit_SetDragTrack();
                AutoEdit_PosSet(note, DragTrack);
                break;
            case NoteType.Double:
                AutoEdit_PosSet(note, ChordLane());
                break;
            default:
                AutoEdit_PosSet(note, AutoEdit_SetTrack());
                if (noteType == NoteType.ArrowNote)
                {
                    Chart.SetValue(note, 90 * Whole(0, 3));
                }
                else if (noteType == NoteType.HoldNote)
                {
                    Chart.SetValue(note, HoldNoteLength);
                }

                break;
        }

        Chart.Refile(note);
    }

    private void Generate(bool isGroups)
    {
        isGroupRun = isGroups;
        AutoId = 0;
        OneBeat = 60 / Chart.Tempo;
        (Holdbeat, Arrowbeat, minbeat) = (_Holdbeat * OneBeat, _Arrowbeat * OneBeat, _minbeat * OneBeat);
        using var batch = Chart.Change();
        TakeNotes(isGroups);
        if (AutoPatternList.Count > 0)
        {
            SortByTime();
            RemoveDoubledSounds();
            AutoPattern(isGroups);
        }
    }

    private void TakeNotes(bool isGroups)
    {
        AutoPatternList.Clear();
        AutoPatternList.AddRange(isGroups ? Chart.GroupNotes() : Chart.NotesIn(StartTrack, EndTrack));
    }

    /// <summary>Sorts by exchanges, in which notes of one time end in the order that the chord rule and the doubles rely on.</summary>
    private void SortByTime()
    {
        var notes = AutoPatternList;
        for (var i = 0; i < notes.Count; i++)
        {
            for (var j = i; j < notes.Count; j++)
            {
                if (notes[i].MusicTime > notes[j].MusicTime)
                {
                    (notes[i], notes[j]) = (notes[j], notes[i]);
                }
            }
        }
    }

    /// <summary>Of notes with one time and one pitch, keeps only the last.</summary>
    private void RemoveDoubledSounds()
    {
        var notes = AutoPatternList;
        var removed = new HashSet<ISoundingNote>();
        for (var i = 0; i < notes.Count; i++)
        {
            for (var j = i + 1; j < notes.Count && notes[j].MusicTime == notes[i].MusicTime; j++)
            {
                if (notes[j].ID == notes[i].ID)
                {
                    Chart.Drop(notes[i]);
                    removed.Add(notes[i]);
                    break;
                }
            }
        }

        if (removed.Count > 0)
        {
            notes.RemoveAll(removed.Contains);
        }
    }

    private void HoldOrArrow(int id, float gap)
    {
        if (HoldTest(gap))
        {
            AutoEdit_TypeSet(id, NoteType.HoldNote);
        }
        else
        {
            ArrowChance(id, ArrowRateH);
        }
    }

    private void ArrowChance(int id, float rate) =>
        AutoEdit_TypeSet(id, useArrowNote && rate > Percent() ? NoteType.ArrowNote : NoteType.Normal);

    /// <summary>The long-gap hold test: the chance grows by 20 points for every hold threshold past the first.</summary>
    private bool HoldTest(float gap) => useHoldNote && ((gap - Holdbeat) * 20 / Holdbeat) + HoldRate > Percent();

    private bool OnArrowGrid(int id)
    {
        if (ArrowBeatLimit <= 0.25f)
        {
            return true;
        }

        var grid = OneBeat * ArrowBeatLimit;
        var off = TimeOf(id) % grid;
        return Math.Min(off, grid - off) < OneBeat / 12;
    }

    private float TimeOf(int id) => AutoPatternList[id].MusicTime;

    private float Prev(int id) => TimeOf(id) - TimeOf(id - 1);

    private float Next(int id) => TimeOf(id + 1) - TimeOf(id);

}
