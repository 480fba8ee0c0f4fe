using Quorla.Game.Editor;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Scenes;
using static Quorla.Game.Content.Charts.BasisNoteData;
using static Quorla.Game.Editor.Scenes.Main_MusicGame01_EditMidi;

namespace Quorla.Game.Tests.Editor;

public class PatternGeneratorTests
{
    private const int Songs = 16;

    [Fact]
    public void Every_export_gets_a_playable_pattern_with_every_lane_pattern_and_drag_walk() => Fresh.Run(player =>
    {
        var editor = Open(player);
        var kinds = new Dictionary<NoteType, int>();
        for (var song = 0; song < Songs; song++)
        {
            Load(editor, song);
            Dice.Seed(song);
            editor.AutoPatternInitial();
            var notes = Playable(editor);
            Assert.True(notes.Count > 50, $"song {song}: {notes.Count} notes");
            AssertPlayable(editor, notes, $"song {song}");
            foreach (var note in notes)
            {
                kinds[note.MyNoteType] = kinds.GetValueOrDefault(note.MyNoteType) + 1;
            }

            foreach (var pattern in Enum.GetValues<AIType>())
            {
                editor.Generator.AIModeSet = [pattern];
                editor.Generator.MyAIType = pattern;
                editor.Generator.DragAIModeSet = [(DragType)((int)pattern % 7)];
                editor.AutoPatternInitial();
                editor.AutoPatternl_Left();
                editor.AutoPatternl_Right();
                AssertPlayable(editor, Playable(editor), $"song {song}, {pattern}");
            }

            editor.Generator.AIModeSet = Enum.GetValues<AIType>();
            editor.Generator.DragAIModeSet = Enum.GetValues<DragType>();
        }

        // A song without a long gap has no holds, one without close notes no drags; over all of them every kind is common.
        Assert.All(Enum.GetValues<NoteType>()[..5], kind => Assert.True(kinds.GetValueOrDefault(kind) > 100, $"{kind}: {kinds.GetValueOrDefault(kind)}"));
    });

    /// <summary>Holds to the chart checks: no chord above the limit, one note a lane at a time, every note on a lane of the range.</summary>
    private static void AssertPlayable(Main_MusicGame01_EditMidi editor, List<Note> notes, string what)
    {
        foreach (var chord in notes.GroupBy(note => note.MusicTime))
        {
            var lanes = chord.Select(Lane).ToList();
            Assert.True(lanes.Count <= editor.Generator.MaxDoubleNote, $"{what}: {lanes.Count} notes at {chord.Key}");
            Assert.True(lanes.Distinct().Count() == lanes.Count, $"{what}: " + string.Join(" ", notes.Where(n => Math.Abs(n.MusicTime - chord.Key) < 1).Select(n => $"{n.MusicTime:0.000}/{n.MyNoteType}/{Lane(n)}")) + $" lanes {string.Join(",", lanes)} at {chord.Key}");
            Assert.All(lanes, lane => Assert.InRange(lane, 0, 10));
        }
    }

    [Theory]
    [InlineData(true, true, 40, 1, 0.05, 0.5)]
    [InlineData(false, true, 40, 1, 0, 0)]
    [InlineData(true, false, 40, 1, 0.05, 0.5)]
    [InlineData(true, true, 0, 1, 0, 0.5)]
    [InlineData(true, true, 100, 0, 0.15, 0.6)]
    public void Holds_and_arrows_come_at_the_rates_and_beats_of_the_parameters(bool arrows, bool holds, float arrowRate, float grid, double minArrows, double maxArrows) =>
        Fresh.Run(player =>
        {
            var editor = Open(player);
            Load(editor, 3);
            Dice.Seed(7);
            (editor.Generator.useArrowNote, editor.Generator.useHoldNote, editor.Generator.ArrowRate, editor.Generator.ArrowRateH, editor.Generator.ArrowBeatLimit) =
                (arrows, holds, arrowRate, arrowRate * 1.5f, grid);
            editor.AutoPatternInitial();
            var notes = Playable(editor);
            var share = (double)notes.Count(note => note.MyNoteType == NoteType.ArrowNote) / notes.Count;
            Assert.InRange(share, minArrows, maxArrows);
            Assert.Equal(holds, notes.Exists(note => note.MyNoteType == NoteType.HoldNote));

            // An arrow lies on the beat grid, unless a long gap follows it.
            var beat = 60 / MGData.BPM;
            for (var i = 0; i < notes.Count - 1 && grid > 0.25f; i++)
            {
                if (notes[i].MyNoteType == NoteType.ArrowNote && notes[i + 1].MusicTime - notes[i].MusicTime < editor.Generator.Holdbeat - 0.01f)
                {
                    var off = notes[i].MusicTime % (beat * grid);
                    Assert.True(Math.Min(off, (beat * grid) - off) < beat / 12, $"an arrow at {notes[i].MusicTime}");
                }
            }

            // A hold between two notes ends before the next one starts.
            for (var i = 1; i < notes.Count - 1; i++)
            {
                if (notes[i].MyNoteType == NoteType.HoldNote)
                {
                    Assert.True(notes[i].MusicTime + notes[i].HoldLength < notes[i + 1].MusicTime + 0.001f, $"a hold at {notes[i].MusicTime}");
                }
            }
        });

    [Fact]
    public void Zigzags_rows_lines_drags_and_chords_take_their_lanes() => Fresh.Run(player =>
    {
        var editor = Open(player);
        (editor.Generator.TrackMin, editor.Generator.TrackMid, editor.Generator.TrackMax, editor.Generator.DragTrack) = (0, 5, 10, -1);
        editor.Generator.MyAIType = AIType.SinAdd;
        (editor.Generator.LastTrack, editor.Generator.AICount, editor.Generator.vAICount) = (3, 3, 0);
        Assert.Equal([5, 7, 9, 7, 5, 7], PatternLanes(editor, 6));
        Assert.Equal(AIType.SinAdd, editor.Generator.MyAIType);

        (editor.Generator.TrackMin, editor.Generator.TrackMid, editor.Generator.TrackMax) = (0, 2, 4);
        (editor.Generator.MyAIType, editor.Generator.LastTrack, editor.Generator.vAICount) = (AIType.SinAdd, 4, 0);
        Assert.Equal([2], PatternLanes(editor, 1));
        Assert.Equal(AIType.SinSub, editor.Generator.MyAIType);

        (editor.Generator.TrackMin, editor.Generator.TrackMid, editor.Generator.TrackMax, editor.Generator.DragTrack) = (0, 5, 10, 6);
        int[] from = [6, 7, 5, 4, 9, 2, 10];
        Assert.Equal([2, 10, 2, 2, 0, 2, 10], from.Select(lane =>
        {
            editor.Generator.LastTrack = lane;
            editor.Generator.LastTrackAdj();
            return editor.Generator.LastTrack;
        }));

        // A row pattern chosen by hand is set up where it is first used.
        editor.Generator.DragTrack = -1;
        editor.Generator.RowId.Clear();
        (editor.Generator.MyAIType, editor.Generator.vAICount) = (AIType.Row, 0);
        Dice.Seed(3);
        var rows = PatternLanes(editor, 8);
        Assert.Equal(editor.Generator.AICount, rows.Distinct().Count());
        Assert.True(rows.All(lane => lane % 2 == 0) || rows.All(lane => lane % 2 == 1), string.Join(",", rows));
        Assert.Equal(rows[..editor.Generator.AICount], rows[editor.Generator.AICount..(2 * editor.Generator.AICount)]);

        (editor.Generator.MyAIType, editor.Generator.AICount, editor.Generator.vAICount) = (AIType.Line, 3, 0);
        var line = PatternLanes(editor, 4);
        Assert.Equal((line[0], line[0], true), (line[1], line[2], line[3] != line[0]));

        (editor.Generator.MyDragType, editor.Generator.DragTrack) = (DragType.Add, 9);
        Assert.Equal([10, 9, 8], Enumerable.Range(0, 3).Select(_ => editor.Generator.DragTrack = editor.Generator.AutoEdit_SetDragTrack()));
        Assert.Equal(DragType.Sub, editor.Generator.MyDragType);
    });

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
    public void A_walk_steps_two_lanes_and_turns_at_its_border_or_the_end_of_its_leg(AIType type, int from, int place, int low, int high, AIType then, int nextPlace) =>
        Fresh.Run(player =>
        {
            var editor = Open(player);
            for (var seed = 0; seed < 20; seed++)
            {
                Dice.Seed(seed);
                (editor.Generator.TrackMin, editor.Generator.TrackMid, editor.Generator.TrackMax, editor.Generator.DragTrack) = (0, 5, 10, -1);
                (editor.Generator.MyAIType, editor.Generator.LastTrack, editor.Generator.vAICount, editor.Generator.AICount) = (type, from, place, 3);
                Assert.InRange(editor.Generator.AutoEdit_SetTrack(), low, high);
                Assert.Equal((then, nextPlace), (editor.Generator.MyAIType, editor.Generator.vAICount));
            }
        });

    /// <summary>A plain walk that reaches its border or ends its leg goes on rising or falling at even odds.</summary>
    [Fact]
    public void A_plain_walk_turns_either_way_at_its_border() => Fresh.Run(player =>
    {
        var editor = Open(player);
        var seen = new HashSet<(AIType, bool)>();
        for (var seed = 0; seed < 40; seed++)
        {
            Dice.Seed(seed);
            (editor.Generator.TrackMin, editor.Generator.TrackMid, editor.Generator.TrackMax, editor.Generator.DragTrack) = (0, 5, 10, -1);
            (editor.Generator.MyAIType, editor.Generator.LastTrack, editor.Generator.vAICount, editor.Generator.AICount) = (seed % 2 == 0 ? AIType.Add : AIType.Sub, seed % 2 == 0 ? 10 : 5, 1, 3);
            var lane = editor.Generator.AutoEdit_SetTrack();
            Assert.Equal(1, editor.Generator.vAICount);
            Assert.InRange(lane, editor.Generator.MyAIType == AIType.Add ? 0 : 5, editor.Generator.MyAIType == AIType.Add ? 5 : 10);
            seen.Add((editor.Generator.MyAIType, seed % 2 == 0));
        }

        Assert.Equal(4, seen.Count);
    });

    [Fact]
    public void Chords_merge_above_the_limit_doubles_fold_and_close_notes_become_a_drag_run() => Fresh.Run(player =>
    {
        var editor = Open(player);
        var canvas = editor.creationNotes_Edit;
        MGData.BPM = 120;
        (editor.Generator.useArrowNote, editor.Generator.useHoldNote, editor.Generator.DragAIModeSet) = (false, false, [DragType.Add]);

        // Seven pitches at 2 s, one of them twice, then notes 0.1 s apart from 4 s.
        for (var pitch = 0; pitch < 7; pitch++)
        {
            Add(canvas, 2, pitch, lane: pitch);
        }

        Add(canvas, 2, 3, lane: 9);
        for (var i = 0; i < 12; i++)
        {
            Add(canvas, 4 + (0.1f * i), 40 + i, lane: 5);
        }

        Add(canvas, 8, 60, lane: 5);
        editor.AutoPatternInitial();
        var notes = Playable(editor);
        var chord = notes.Where(note => note.MusicTime == 2).ToList();
        Assert.Equal(5, chord.Count);
        Assert.All(chord, note => Assert.Equal(NoteType.Double, note.MyNoteType));
        Assert.Equal([0, 1, 2], chord[0].SEID);
        Assert.Equal(0, chord[0].ID);
        Assert.Equal(5, chord.Select(Lane).Distinct().Count());
        Assert.Equal((0.5f, 0.1255f), (editor.Generator.OneBeat, MathF.Round(editor.Generator.minbeat, 4)));

        var run = notes.Where(note => note.MusicTime >= 4 && note.MusicTime < 6).Select(note => note.MyNoteType).ToList();
        // The first of them follows a long gap; the run holds seven drags and a closing tap.
        Assert.Equal([NoteType.Normal, .. Enumerable.Repeat(NoteType.DragNote, 7), NoteType.Normal], run.Take(9));

        // Two deletions of the merge, each its own step.
        editor.UndoNote();
        editor.UndoNote();
        Assert.Equal(7, Playable(editor).Count(note => note.MusicTime == 2));
    });

    [Fact]
    public void A_note_apart_from_the_chord_that_closes_a_drag_run_is_typed_by_the_pass() => Fresh.Run(player =>
    {
        var editor = Open(player);
        var canvas = editor.creationNotes_Edit;
        MGData.BPM = 120;
        Dice.Seed(11);
        (editor.Generator.useArrowNote, editor.Generator.useHoldNote, editor.Generator.DragAIModeSet) = (false, true, [DragType.Line]);

        // A tap, a run 0.1 s apart that ends on a chord of three, and two notes well after it, all filed in lane 1.
        float[] times = [2, 4, 4.1f, 4.2f, 4.2f, 4.2f, 6, 8];
        for (var i = 0; i < times.Length; i++)
        {
            Add(canvas, times[i], 50 + i, lane: 1);
        }

        editor.AutoPatternInitial();
        var notes = Playable(editor);
        Assert.Equal([NoteType.Normal, NoteType.DragNote, NoteType.DragNote, NoteType.Double, NoteType.Double], notes[1..6].Select(note => note.MyNoteType));

        // Two seconds before the next note, it is a hold that ends a tenth of a second before it.
        var apart = notes[6];
        Assert.Equal((NoteType.HoldNote, 1.9f), (apart.MyNoteType, MathF.Round(apart.HoldLength, 3)));
    });

    /// <summary>Notes 0.1 s apart at the end of the notes: as a drag run, or as one close note after a tap.</summary>
    [Theory]
    [InlineData(false, new[] { 2, 4, 4.1f, 4.2f, 4.3f })]
    [InlineData(true, new[] { 2, 4, 4.1f, 4.2f, 4.3f })]
    [InlineData(false, new[] { 2, 4, 4.1f })]
    public void Close_notes_at_the_end_are_drags_each_a_lane_from_the_one_before(bool group, float[] times) => Fresh.Run(player =>
    {
        var editor = Open(player);
        var canvas = editor.creationNotes_Edit;
        MGData.BPM = 120;
        editor.Generator.useArrowNote = false;
        for (var i = 0; i < times.Length; i++)
        {
            Add(canvas, times[i], 50 + i, lane: 1);
        }

        for (var seed = 0; seed < 8; seed++)
        {
            Dice.Seed(seed);
            if (group)
            {
                editor.NoteGroups.Clear();
                editor.NoteGroups.AddRange(Playable(editor));
                editor.OnGroups = true;
                editor.AutoPatternInitial_Groups();
            }
            else
            {
                editor.AutoPatternInitial();
            }

            var notes = Playable(editor);
            Assert.Equal(NoteType.Normal, notes[1].MyNoteType);
            for (var i = 2; i < notes.Count; i++)
            {
                Assert.Equal(NoteType.DragNote, notes[i].MyNoteType);
                Assert.Equal(1, Math.Abs(Lane(notes[i]) - Lane(notes[i - 1])));
            }
        }
    });

    [Fact]
    public void The_parameter_buttons_step_through_their_cycles_and_rewrite_their_labels() => Fresh.Run(player =>
    {
        var editor = Open(player);
        player.Tap("設定").Wait(0.6).Screenshot("editor-midi-generator");
        Assert.Equal("滑音:1/2 拍", Press(player, "MinBeat", () => Shown("MinBeat")));
        Assert.Equal(["滑音:1 拍", "滑音:1/8 拍", "滑音:1/6 拍", "滑音:1/5 拍", "滑音:1/4 拍"], Steps(player, "MinBeat", 5, () => Shown("MinBeat")));
        Assert.Equal(["箭頭:1/4 拍", "箭頭:1/8 拍", "箭頭:2 拍", "箭頭:1.5拍"], Steps(player, "ArrowBeat", 4, () => Shown("ArrowBeat")));
        Assert.Equal(["長壓:1拍", "長壓:1.25拍"], Steps(player, "HoldBeat", 2, () => Shown("HoldBeat")));
        Assert.Equal(["MaxNote:1", "MaxNote:2"], Steps(player, "MaxDoubleNote", 2, () => Shown("MaxDoubleNote")));
        Assert.Equal(["箭頭:False", "箭頭:True"], Steps(player, "UseArrow", 2, () => Shown("UseArrow")));
        Assert.Equal("箭頭拍限制:\n1.5", Press(player, "ArrowBeatLimit", () => Shown("ArrowBeatLimit")));
        Assert.Equal(["SinAdd", "SinSub"], Steps(player, "LanePattern", 2, () => Shown("LanePattern")));

        editor.Generator.ArrowRate = 100;
        Assert.Equal("箭頭: 0%", Press(player, "ArrowRate", () => Shown("ArrowRate")));
        Assert.Equal(0, editor.Generator.ArrowRateH);
        editor.Generator.ArrowRate = 40;
        Press(player, "ArrowRate", () => "");
        Assert.Equal((45f, 67.5f), (editor.Generator.ArrowRate, editor.Generator.ArrowRateH));

        editor.Generator.ArrowBeatLimit = 4;
        Press(player, "ArrowBeatLimit", () => "");
        Assert.Equal(0, editor.Generator.ArrowBeatLimit);
    });

    internal static Main_MusicGame01_EditMidi Open(Player player)
    {
        player.Open(Main_MusicGame01_EditMidi.SceneName).Wait(0.5);
        return Stage.Find<Main_MusicGame01_EditMidi>()!;
    }

    internal static void Load(Main_MusicGame01_EditMidi editor, int song)
    {
        editor.creationNotes_Edit.RemoveALLNote();
        MGEditData.SongId = song;
        editor.GetMidiTrack();
    }

    /// <summary>The notes of the playable containers, in time order.</summary>
    internal static List<Note> Playable(ChartEditorScene editor)
    {
        var canvas = editor.creationNotes_Edit;
        return [.. Enumerable.Range(0, CreationNotes_EditMidi.LastMainTrack + 1).SelectMany(canvas.ShownNotesIn).OrderBy(note => note.MusicTime)];
    }

    private static int Lane(Note note) => (int)MathF.Round((note.ScenePosition.X - Lanes.First) / Lanes.Spacing);

    private static List<int> PatternLanes(Main_MusicGame01_EditMidi editor, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => editor.Generator.AutoEdit_SetTrack())];

    private static void Add(CreationNotes_EditMidi canvas, float time, int pitch, int lane)
    {
        var note = canvas.AddNote(NoteType.Normal, Lanes.First + (Lanes.Spacing * lane), 0, time, Sequence: false)!;
        note.ID = pitch;
        note.SEID.Add(pitch);
        note.SETime.Add(0);
        canvas.TracksSet(note);
    }

    /// <summary>The label of a parameter's button.</summary>
    private static string Shown(string button) => Stage.Find(button)!.Get<UIButton>().Title().Text;

    private static string Press(Player player, string button, Func<string> label)
    {
        player.Tap(button);
        return label();
    }

    private static List<string> Steps(Player player, string button, int count, Func<string> label) =>
        [.. Enumerable.Range(0, count).Select(_ => Press(player, button, label))];
}
