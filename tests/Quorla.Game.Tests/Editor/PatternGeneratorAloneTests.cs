using Quorla.Game.Editor.Generator;
using Quorla.Game.Editor.Model;
using static Quorla.Game.Content.Charts.BasisNoteData;
using static Quorla.Game.Editor.Generator.PatternGenerator;

namespace Quorla.Game.Tests.Editor;

/// <summary>The pattern generator alone, over a chart model and a seeded dice: no scene, no canvas.</summary>
public class PatternGeneratorAloneTests
{
    [Fact]
    public void A_seeded_dice_lays_the_same_pattern_on_the_same_notes_in_one_batch_and_another_seed_another()
    {
        var (first, edits) = (Rhythm(), new List<EditorChartEdit>());
        first.Edited += edits.Add;
        Over(first, seed: 4).AutoPatternInitial();
        var second = Rhythm();
        Over(second, seed: 4).AutoPatternInitial();
        var other = Rhythm();
        Over(other, seed: 5).AutoPatternInitial();

        Assert.Equal(Shape(first), Shape(second));
        Assert.NotEqual(Shape(first), Shape(other));
        Assert.Single(edits);
        Assert.True(edits[0].Changed.Count > 100, $"{edits[0].Changed.Count} changed");

        // Every kind comes of the rhythm, and every note stays on a lane of the run.
        Assert.All(Enum.GetValues<NoteType>()[..5], kind => Assert.Contains(first.Notes, note => note.Kind == kind));
        Assert.All(first.Notes, note => Assert.InRange(LaneOf(note), 0, 10));
    }

    [Theory]
    [InlineData(120, 0.5, 0.1255, 0.375, 0.25, 32, 16)]
    [InlineData(100, 0.6, 0.1506, 0.45, 0.3, 16, 9.6)]
    [InlineData(60, 1, 0.251, 0.75, 0.5, 8, 8)]
    public void A_run_measures_its_thresholds_and_the_pattern_draws_in_beats_of_the_tempo(
        float tempo, float beat, float slide, float hold, float arrow, int drawBeats, float drawSeconds)
    {
        var chart = new EditorChart();
        chart.Add(Note(1, 40, 2));
        chart.Add(Note(2, 41, 2));
        var generator = Over(chart, seed: 1, tempo);
        generator.AutoPatternInitial();
        float[] measured = [generator.OneBeat, generator.minbeat, generator.Holdbeat, generator.Arrowbeat];
        Assert.Equal([beat, slide, hold, arrow], measured.Select(value => MathF.Round(value, 4)));
        Assert.Equal((drawBeats, drawSeconds), (generator.AIBeat, MathF.Round(generator.AITime, 3)));

        generator.Use(generator.Settings with { AutoAIBeat = false, AIBeat = 4 });
        generator.AutoPatternInitial();
        Assert.Equal(4, generator.AIBeat);
    }

    /// <summary>A middle note that becomes a hold lasts nearly to the next note: half a second short of it, a tenth, or a twentieth.</summary>
    [Theory]
    [InlineData(4, 3.5)]
    [InlineData(1, 0.9)]
    [InlineData(0.4, 0.35)]
    public void A_hold_between_notes_ends_short_of_the_next(float gap, float length)
    {
        var chart = new EditorChart();
        chart.Add(Note(1, 40, 2));
        var hold = chart.Add(Note(2, 41, 2));
        chart.Add(Note(2 + gap, 42, 2));
        var generator = Over(chart, seed: 2);
        generator.Use(generator.Settings with { useArrowNote = false, HoldRate = 100 });
        generator.AutoPatternInitial();
        Assert.Equal((NoteType.HoldNote, length), (hold.Kind, MathF.Round(hold.Value, 3)));
    }

    /// <summary>
    /// A chord above the limit merges its first notes into one that sounds them all; the rest of the merged go as deletions that undo
    /// brings back. A doubled sound, one pitch twice at one time, folds into the last of them without a deletion.
    /// </summary>
    [Theory]
    [InlineData(7, 5, NoteType.Double, 5)]
    [InlineData(3, 1, NoteType.Normal, 1)]
    [InlineData(4, 4, NoteType.Double, 4)]
    public void A_chord_above_the_limit_merges_its_first_notes_and_a_doubled_sound_folds(int size, int limit, NoteType kind, int left)
    {
        var chart = new EditorChart();
        var history = new DeletionHistory();
        chart.Add(Note(1, 30, 0));
        for (var pitch = 0; pitch < size; pitch++)
        {
            chart.Add(Note(2, pitch, pitch));
        }

        chart.Add(Note(2, size - 1, 9));
        chart.Add(Note(4, 31, 0));
        var generator = new PatternGenerator(new ModelPatternChart(chart, 120, history), new SeededDice(3));
        generator.Use(generator.Settings with { MaxDoubleNote = limit, useArrowNote = false, useHoldNote = false });
        generator.AutoPatternInitial();

        var chord = chart.Notes.Where(note => note.Time == 2).ToList();
        Assert.Equal(left, chord.Count);
        Assert.All(chord, note => Assert.Equal(kind, note.Kind));
        var merged = size - Math.Min(size, limit) + 1;
        Assert.Equal(merged > 1 ? [.. Enumerable.Range(0, merged)] : [chord[0].Id], chord[0].Sounds);
        Assert.Equal(merged - 1, history.Count);
        Assert.Equal(left, chord.Select(LaneOf).Distinct().Count());
    }

    /// <summary>Notes 0.1 s apart at 120 beats a minute walk as a drag run of seven, each a lane from the one before, and a tap closes it.</summary>
    [Fact]
    public void Close_notes_become_a_drag_run_of_at_most_seven_and_a_closing_tap()
    {
        var chart = new EditorChart();
        chart.Add(Note(2, 30, 5));
        for (var i = 0; i < 12; i++)
        {
            chart.Add(Note(4 + (0.1f * i), 40 + i, 5));
        }

        chart.Add(Note(8, 60, 5));
        var generator = Over(chart, seed: 6);
        generator.Use(generator.Settings with { useArrowNote = false, useHoldNote = false, DragAIModeSet = [DragType.Add] });
        generator.AutoPatternInitial();
        var run = chart.Notes.Where(note => note.Time >= 4 && note.Time < 6).ToList();
        Assert.Equal([NoteType.Normal, .. Enumerable.Repeat(NoteType.DragNote, 7), NoteType.Normal], run.Take(9).Select(note => note.Kind));
        Assert.All(Enumerable.Range(2, 6), i => Assert.Equal(1, Math.Abs(LaneOf(run[i]) - LaneOf(run[i - 1]))));
    }

    [Fact]
    public void Zigzags_rows_lines_drags_and_chords_take_their_lanes()
    {
        var generator = Plain(3);
        (generator.TrackMin, generator.TrackMid, generator.TrackMax, generator.DragTrack) = (0, 5, 10, -1);
        generator.MyAIType = AIType.SinAdd;
        (generator.LastTrack, generator.AICount, generator.vAICount) = (3, 3, 0);
        Assert.Equal([5, 7, 9, 7, 5, 7], PatternLanes(generator, 6));
        Assert.Equal(AIType.SinAdd, generator.MyAIType);

        (generator.TrackMin, generator.TrackMid, generator.TrackMax) = (0, 2, 4);
        (generator.MyAIType, generator.LastTrack, generator.vAICount) = (AIType.SinAdd, 4, 0);
        Assert.Equal([2], PatternLanes(generator, 1));
        Assert.Equal(AIType.SinSub, generator.MyAIType);

        (generator.TrackMin, generator.TrackMid, generator.TrackMax, generator.DragTrack) = (0, 5, 10, 6);
        int[] from = [6, 7, 5, 4, 9, 2, 10];
        Assert.Equal([2, 10, 2, 2, 0, 2, 10], from.Select(lane =>
        {
            generator.LastTrack = lane;
            generator.LastTrackAdj();
            return generator.LastTrack;
        }));

        // A row pattern chosen by hand is set up where it is first used.
        generator.DragTrack = -1;
        generator.RowId.Clear();
        (generator.MyAIType, generator.vAICount) = (AIType.Row, 0);
        var rows = PatternLanes(generator, 8);
        Assert.Equal(generator.AICount, rows.Distinct().Count());
        Assert.True(rows.All(lane => lane % 2 == 0) || rows.All(lane => lane % 2 == 1), string.Join(",", rows));
        Assert.Equal(rows[..generator.AICount], rows[generator.AICount..(2 * generator.AICount)]);

        (generator.MyAIType, generator.AICount, generator.vAICount) = (AIType.Line, 3, 0);
        var line = PatternLanes(generator, 4);
        Assert.Equal((line[0], line[0], true), (line[1], line[2], line[3] != line[0]));

        (generator.MyDragType, generator.DragTrack) = (DragType.Add, 9);
        Assert.Equal([10, 9, 8], Enumerable.Range(0, 3).Select(_ => generator.DragTrack = generator.AutoEdit_SetDragTrack()));
        Assert.Equal(DragType.Sub, generator.MyDragType);
    }

    /// <summary>One step of a walk on the full range, from a lane and a place in a leg of three, with the lanes it may land on.</summary>
    [Theory]
    [InlineData(AIType.SinSub, 7, 1, 5, 5, AIType.SinSub, 2)]
    [InlineData(AIType.SinSub, 5, 1, 7, 7, AIType.SinAdd, 1)]
    [InlineData(AIType.SinAdd, 9, 1, 7, 7, AIType.SinSub, 1)]
    [InlineData(AIType.ComboSub, 6, 1, 5, 10, AIType.ComboSub, 1)]
    [InlineData(AIType.ComboAdd, 10, 1, 0, 5, AIType.ComboAdd, 1)]
    [InlineData(AIType.ComboAdd, 2, 2, 4, 4, AIType.ComboAdd, 0)]
    [InlineData(AIType.Sub, 4, 0, 5, 10, AIType.Sub, 1)]
    [InlineData(AIType.Add, 7, 0, 0, 5, AIType.Add, 1)]
    public void A_walk_steps_two_lanes_and_turns_at_its_border_or_the_end_of_its_leg(
        AIType type, int from, int place, int low, int high, AIType then, int nextPlace)
    {
        for (var seed = 0; seed < 20; seed++)
        {
            var generator = Plain(seed);
            (generator.TrackMin, generator.TrackMid, generator.TrackMax, generator.DragTrack) = (0, 5, 10, -1);
            (generator.MyAIType, generator.LastTrack, generator.vAICount, generator.AICount) = (type, from, place, 3);
            Assert.InRange(generator.AutoEdit_SetTrack(), low, high);
            Assert.Equal((then, nextPlace), (generator.MyAIType, generator.vAICount));
        }
    }

    /// <summary>A plain walk that reaches its border or ends its leg goes on rising or falling at even odds.</summary>
    [Fact]
    public void A_plain_walk_turns_either_way_at_its_border()
    {
        var seen = new HashSet<(AIType, bool)>();
        for (var seed = 0; seed < 40; seed++)
        {
            var generator = Plain(seed);
            (generator.TrackMin, generator.TrackMid, generator.TrackMax, generator.DragTrack) = (0, 5, 10, -1);
            (generator.MyAIType, generator.LastTrack, generator.vAICount, generator.AICount) = (seed % 2 == 0 ? AIType.Add : AIType.Sub, seed % 2 == 0 ? 10 : 5, 1, 3);
            var lane = generator.AutoEdit_SetTrack();
            Assert.Equal(1, generator.vAICount);
            Assert.InRange(lane, generator.MyAIType == AIType.Add ? 0 : 5, generator.MyAIType == AIType.Add ? 5 : 10);
            seen.Add((generator.MyAIType, seed % 2 == 0));
        }

        Assert.Equal(4, seen.Count);
    }

    private static PatternGenerator Plain(int seed) => Over(new EditorChart(), seed);

    private static PatternGenerator Over(EditorChart chart, int seed, float tempo = 120) =>
        new(new ModelPatternChart(chart, tempo), new SeededDice(seed));

    private static List<int> PatternLanes(PatternGenerator generator, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => generator.AutoEdit_SetTrack())];

    /// <summary>
    /// A song's worth of rhythm on two lanes: taps a beat apart, chords, runs of close notes, a doubled sound and long gaps, at 120 beats
    /// a minute.
    /// </summary>
    private static EditorChart Rhythm()
    {
        var chart = new EditorChart();
        var time = 1f;
        for (var bar = 0; bar < 40; bar++)
        {
            var pitch = 40 + (bar % 12);
            switch (bar % 5)
            {
                case 0:
                    chart.Add(Note(time, pitch, 2));
                    chart.Add(Note(time, pitch + 4, 7));
                    chart.Add(Note(time, pitch + 7, 3));
                    time += 0.5f;
                    break;
                case 1:
                    for (var i = 0; i < 5; i++)
                    {
                        chart.Add(Note(time + (0.1f * i), pitch + i, 2));
                    }

                    time += 1;
                    break;
                case 2:
                    chart.Add(Note(time, pitch, 7));
                    chart.Add(Note(time, pitch, 8));
                    time += 2.5f;
                    break;
                default:
                    chart.Add(Note(time, pitch, 2));
                    chart.Add(Note(time + 0.5f, pitch + 2, 7));
                    time += 1;
                    break;
            }
        }

        return chart;
    }

    private static List<string> Shape(EditorChart chart) =>
        [.. chart.Notes.Select(note => $"{note.Time} {note.Kind} {note.Lane} {note.Value} {string.Join(",", note.Sounds)}")];

    private static int LaneOf(EditorNote note) => (int)MathF.Round((note.Lane - Lanes.First) / Lanes.Spacing);

    /// <summary>A tap of one pitch, filed in a lane.</summary>
    private static EditorNote Note(float time, int pitch, int lane) => new(new Sounding(time, pitch, Lanes.First + (Lanes.Spacing * lane)));

    private sealed record Sounding(float MusicTime, int ID, float Lane) : ISoundingNote
    {
        public List<int> SEID { get; } = [ID];

        public List<float> SETime { get; } = [0];

        public Vector3 ScenePosition => new(Lane, 0, 0);

        public NoteType MyNoteType => NoteType.Normal;

        public float ArrowNoteAngle => 0;

        public float HoldLength => 0;

        public int SPValue => 0;
    }
}

/// <summary>A dice of its own from a seed, as the game's is after it is seeded.</summary>
internal sealed class SeededDice(int seed) : IDice
{
    private readonly Random source = new(seed);

    public int Range(int from, int below) => below > from ? source.Next(from, below) : from;

    public float Fraction => source.NextSingle();
}
