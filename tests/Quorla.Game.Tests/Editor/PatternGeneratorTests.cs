/*
 * Runs the pattern generator inside the opened MIDI editor scene, so that canvas notes, settings,
 * button labels and undo take part in what is checked. A test opens the scene with Open inside
 * Fresh.Run, then fills the canvas through Load, which reads a song's MIDI track, or through Add,
 * which files notes by hand. After a pass of the generator, Playable gives the notes back in time
 * order and Lane turns their positions into lane numbers. Settings are replaced by changed copies
 * through Use and stay in force across songs and passes, so a test that narrows them and goes on
 * must widen them again.
 */
using Quorla.Game.Editor;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Scenes;
using static Quorla.Game.Content.Charts.BasisNoteData;
using static Quorla.Game.Editor.Generator.PatternGenerator;

namespace Quorla.Game.Tests.Editor;

public class PatternGeneratorTests
{
    /// <summary>
    /// The export test loads the song ids 0 to 15, so GetMidiTrack must be able to load each of
    /// them.
    /// </summary>
    private const int Songs = 16;

    /// <summary>
    /// Two stages run per song. The first pass may choose among the whole pattern sets, and its
    /// notes alone feed the count of kinds; the second repeats the passes with one lane pattern at
    /// a time and checks playability only.
    /// </summary>
    [Fact]
    public void Every_export_gets_a_playable_pattern_with_every_lane_pattern_and_drag_walk() => Fresh.Run(player =>
    {
        var editor = Open(player);
        var kinds = new Dictionary<NoteType, int>();
        for (var song = 0; song < Songs; song++)
        {
            Load(editor, song);
            // Seeded once a song: the passes of the inner loop go on drawing from the same
            // sequence, so changing their order or number changes the patterns that they lay.
            Dice.Seed(song);
            editor.AutoPatternInitial();
            var notes = Playable(editor);
            // AssertPlayable loops over chords and would pass on an empty list, so the count
            // guards against a song that loaded nothing.
            Assert.True(notes.Count > 50, $"song {song}: {notes.Count} notes");
            AssertPlayable(editor, notes, $"song {song}");
            foreach (var note in notes)
            {
                kinds[note.MyNoteType] = kinds.GetValueOrDefault(note.MyNoteType) + 1;
            }

            foreach (var pattern in Enum.GetValues<AIType>())
            {
                // The remainder keeps the drag value between 0 and 6: a lane pattern of value 8
                // would run with drag walk 1. Covering the seven drag values therefore takes at
                // least seven lane patterns in a row.
                editor.Generator.Use(editor.Generator.Settings with { AIModeSet = [pattern], DragAIModeSet = [(DragType)((int)pattern % 7)] });
                // The current pattern is state of its own beside the settings; without this line a
                // pass could set out on the pattern that the one before left behind.
                editor.Generator.MyAIType = pattern;
                editor.AutoPatternInitial();
                // Both halves run over notes that the full pass has just typed. The check comes
                // after the three of them, so its message names the pattern but not the pass.
                editor.AutoPatternl_Left();
                editor.AutoPatternl_Right();
                AssertPlayable(editor, Playable(editor), $"song {song}, {pattern}");
            }

            // Load keeps the settings, so without this the next song's first pass, whose kinds are
            // counted, would be held to the last pattern of the loop.
            editor.Generator.Use(editor.Generator.Settings with { AIModeSet = Enum.GetValues<AIType>(), DragAIModeSet = Enum.GetValues<DragType>() });
        }

        // A song without a long gap has no holds, one without close notes no drags; over all of them every kind is common.
        Assert.All(Enum.GetValues<NoteType>()[..5], kind => Assert.True(kinds.GetValueOrDefault(kind) > 100, $"{kind}: {kinds.GetValueOrDefault(kind)}"));
    });

    /// <summary>Holds to the chart checks: no chord above the limit, one note a lane at a time, every note on a lane of the range.</summary>
    private static void AssertPlayable(Main_MusicGame01_EditMidi editor, List<Note> notes, string what)
    {
        // Grouping compares the float times exactly: notes a thousandth of a second apart count as
        // two chords, and may share a lane.
        foreach (var chord in notes.GroupBy(note => note.MusicTime))
        {
            var lanes = chord.Select(Lane).ToList();
            Assert.True(lanes.Count <= editor.Generator.MaxDoubleNote, $"{what}: {lanes.Count} notes at {chord.Key}");
            Assert.True(lanes.Distinct().Count() == lanes.Count, $"{what}: " + string.Join(" ", notes.Where(n => Math.Abs(n.MusicTime - chord.Key) < 1).Select(n => $"{n.MusicTime:0.000}/{n.MyNoteType}/{Lane(n)}")) + $" lanes {string.Join(",", lanes)} at {chord.Key}");
            Assert.All(lanes, lane => Assert.InRange(lane, 0, 10));
        }
    }

    /// <summary>
    /// The bounds are wide because the share depends on the draws and on the rhythm of song 3. With
    /// arrows switched off the share must be exactly 0, and the last row's grid of 0 also turns the
    /// beat check off.
    /// </summary>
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
            editor.Generator.Use(editor.Generator.Settings with
            {
                useArrowNote = arrows,
                useHoldNote = holds,
                ArrowRate = arrowRate,
                ArrowRateH = arrowRate * 1.5f,
                ArrowBeatLimit = grid,
            });
            editor.AutoPatternInitial();
            var notes = Playable(editor);
            var share = (double)notes.Count(note => note.MyNoteType == NoteType.ArrowNote) / notes.Count;
            Assert.InRange(share, minArrows, maxArrows);
            // Checks both ways: with holds off there must be none, and with them on at least one,
            // so the song needs a gap long enough for a hold.
            Assert.Equal(holds, notes.Exists(note => note.MyNoteType == NoteType.HoldNote));

            // An arrow lies on the beat grid, unless a long gap follows it.
            var beat = 60 / MGData.BPM;
            // The grid condition ends the loop at once for a grid of 0, where the remainder below
            // would be NaN and fail the comparison.
            for (var i = 0; i < notes.Count - 1 && grid > 0.25f; i++)
            {
                if (notes[i].MyNoteType == NoteType.ArrowNote && notes[i + 1].MusicTime - notes[i].MusicTime < editor.Generator.Holdbeat - 0.01f)
                {
                    // The remainder is the distance past the last grid line, and the smaller of it
                    // and its complement is the distance to the nearest line on either side. With
                    // a beat of 0.5 s and a grid of 1, a note at 2.98 s leaves 0.48, which is 0.02
                    // from the line at 3 s and within the tolerance of about 0.042.
                    var off = notes[i].MusicTime % (beat * grid);
                    Assert.True(Math.Min(off, (beat * grid) - off) < beat / 12, $"an arrow at {notes[i].MusicTime}");
                }
            }

            // A hold between two notes ends before the next one starts.
            for (var i = 1; i < notes.Count - 1; i++)
            {
                if (notes[i].MyNoteType == NoteType.HoldNote)
                {
                    // The added thousandth takes up float rounding. The loop stops before the last
                    // note, which has no next one to bound it.
                    Assert.True(notes[i].MusicTime + notes[i].HoldLength < notes[i + 1].MusicTime + 0.001f, $"a hold at {notes[i].MusicTime}");
                }
            }
        });

    [Fact]
    public void Chords_merge_above_the_limit_doubles_fold_and_close_notes_become_a_drag_run() => Fresh.Run(player =>
    {
        var editor = Open(player);
        var canvas = editor.creationNotes_Edit;
        MGData.BPM = 120;
        // With arrows and holds off, a kind follows from gaps and chord size, so the assertions
        // hold without a seed.
        editor.Generator.Use(editor.Generator.Settings with { useArrowNote = false, useHoldNote = false, DragAIModeSet = [DragType.Add] });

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
        // Seven pitches over a limit of five merge 7 - 5 + 1 = 3 notes, so the first one sounds
        // pitches 0, 1 and 2 and keeps its own ID.
        Assert.Equal([0, 1, 2], chord[0].SEID);
        Assert.Equal(0, chord[0].ID);
        Assert.Equal(5, chord.Select(Lane).Distinct().Count());
        // At 120 beats a minute a beat is 60 / 120 = 0.5 s. The 0.1 s gaps of the run lie under
        // the 0.1255 s threshold, which makes them close notes.
        Assert.Equal((0.5f, 0.1255f), (editor.Generator.OneBeat, MathF.Round(editor.Generator.minbeat, 4)));

        var run = notes.Where(note => note.MusicTime >= 4 && note.MusicTime < 6).Select(note => note.MyNoteType).ToList();
        // The first of them follows a long gap; the run holds seven drags and a closing tap.
        Assert.Equal([NoteType.Normal, .. Enumerable.Repeat(NoteType.DragNote, 7), NoteType.Normal], run.Take(9));

        // Two deletions of the merge, each its own step.
        editor.UndoNote();
        editor.UndoNote();
        // Seven and not eight: the second note of pitch 3 was folded without a deletion, so undo
        // does not bring it back.
        Assert.Equal(7, Playable(editor).Count(note => note.MusicTime == 2));
    });

    [Fact]
    public void A_note_apart_from_the_chord_that_closes_a_drag_run_is_typed_by_the_pass() => Fresh.Run(player =>
    {
        var editor = Open(player);
        var canvas = editor.creationNotes_Edit;
        MGData.BPM = 120;
        Dice.Seed(11);
        editor.Generator.Use(editor.Generator.Settings with { useArrowNote = false, useHoldNote = true, DragAIModeSet = [DragType.Line] });

        // A tap, a run 0.1 s apart that ends on a chord of three, and two notes well after it, all filed in lane 1.
        float[] times = [2, 4, 4.1f, 4.2f, 4.2f, 4.2f, 6, 8];
        for (var i = 0; i < times.Length; i++)
        {
            // Pitches rise with the index, so the three notes at 4.2 s sound differently and do
            // not fold into one.
            Add(canvas, times[i], 50 + i, lane: 1);
        }

        editor.AutoPatternInitial();
        var notes = Playable(editor);
        // The slice covers 4 s to 4.2 s: a tap, the drag at 4.1 s, then the chord, whose first
        // note ends the run as a drag while the other two are typed as a chord.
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
        editor.Generator.Use(editor.Generator.Settings with { useArrowNote = false });
        for (var i = 0; i < times.Length; i++)
        {
            Add(canvas, times[i], 50 + i, lane: 1);
        }

        // Later seeds run over notes that are already drags, so this also checks that a repeated
        // pass comes to the same kinds.
        for (var seed = 0; seed < 8; seed++)
        {
            Dice.Seed(seed);
            if (group)
            {
                // The group is filled again for each seed, since a kind change can put a new note
                // in the place of an old one and leave the list stale.
                editor.NoteGroups.Clear();
                editor.NoteGroups.AddRange(Playable(editor));
                editor.Selection.IsGroup = true;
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
        // Continues from the press above: six presses in all show six different lengths. The
        // expected labels rest on the scene's starting settings and on this order of presses.
        Assert.Equal(["滑音:1 拍", "滑音:1/8 拍", "滑音:1/6 拍", "滑音:1/5 拍", "滑音:1/4 拍"], Steps(player, "MinBeat", 5, () => Shown("MinBeat")));
        Assert.Equal(["箭頭:1/4 拍", "箭頭:1/8 拍", "箭頭:2 拍", "箭頭:1.5拍"], Steps(player, "ArrowBeat", 4, () => Shown("ArrowBeat")));
        Assert.Equal(["長壓:1拍", "長壓:1.25拍"], Steps(player, "HoldBeat", 2, () => Shown("HoldBeat")));
        Assert.Equal(["MaxNote:1", "MaxNote:2"], Steps(player, "MaxDoubleNote", 2, () => Shown("MaxDoubleNote")));
        Assert.Equal(["箭頭:False", "箭頭:True"], Steps(player, "UseArrow", 2, () => Shown("UseArrow")));
        Assert.Equal("箭頭拍限制:\n1.5", Press(player, "ArrowBeatLimit", () => Shown("ArrowBeatLimit")));
        Assert.Equal(["SinAdd", "SinSub"], Steps(player, "LanePattern", 2, () => Shown("LanePattern")));

        // From 100 the rate wraps to 0 and takes ArrowRateH along. From 40 it steps by 5 to 45,
        // and ArrowRateH becomes 1.5 times that, 67.5.
        editor.Generator.Use(editor.Generator.Settings with { ArrowRate = 100 });
        Assert.Equal("箭頭: 0%", Press(player, "ArrowRate", () => Shown("ArrowRate")));
        Assert.Equal(0, editor.Generator.ArrowRateH);
        editor.Generator.Use(editor.Generator.Settings with { ArrowRate = 40 });
        Press(player, "ArrowRate", () => "");
        Assert.Equal((45f, 67.5f), (editor.Generator.ArrowRate, editor.Generator.ArrowRateH));

        editor.Generator.Use(editor.Generator.Settings with { ArrowBeatLimit = 4 });
        Press(player, "ArrowBeatLimit", () => "");
        Assert.Equal(0, editor.Generator.ArrowBeatLimit);
    });

    internal static Main_MusicGame01_EditMidi Open(Player player)
    {
        player.Open(Main_MusicGame01_EditMidi.SceneName).Wait(0.5);
        return Stage.Find<Main_MusicGame01_EditMidi>()!;
    }

    /// <summary>
    /// The song id must be set before GetMidiTrack, which loads by it, and the old notes go first
    /// so that two songs do not mix.
    /// </summary>
    internal static void Load(Main_MusicGame01_EditMidi editor, int song)
    {
        editor.creationNotes_Edit.RemoveALLNote();
        MGEditData.SongId = song;
        editor.GetMidiTrack();
    }

    /// <summary>The notes of the playable containers, in time order.</summary>
    internal static List<Note> Playable(ChartEditorScene editor)
    {
        // Range takes a count, so the added one includes the container LastMainTrack itself.
        // OrderBy is stable: notes at one time keep their container order, which checks on the
        // first note of a chord rely on.
        var canvas = editor.creationNotes_Edit;
        return [.. Enumerable.Range(0, CreationNotes_EditMidi.LastMainTrack + 1).SelectMany(canvas.ShownNotesIn).OrderBy(note => note.MusicTime)];
    }

    /// <summary>
    /// The inverse of the placing in Add: lane 3 lies at Lanes.First plus three spacings and reads
    /// back as 3, with rounding to take up float error.
    /// </summary>
    private static int Lane(Note note) => (int)MathF.Round((note.ScenePosition.X - Lanes.First) / Lanes.Spacing);

    /// <summary>
    /// The pitch is known only after AddNote returns, so sequencing is switched off there and
    /// TracksSet files the note last. SEID and SETime run in parallel, one offset for each pitch.
    /// </summary>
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

    /// <summary>
    /// The label comes as a function because it has to be read after the tap; a plain string would
    /// hold the text from before it.
    /// </summary>
    private static string Press(Player player, string button, Func<string> label)
    {
        player.Tap(button);
        return label();
    }

    private static List<string> Steps(Player player, string button, int count, Func<string> label) =>
        [.. Enumerable.Range(0, count).Select(_ => Press(player, button, label))];
}
