/*
 * Drops single notes into a FallingField without a song and checks how they are drawn, sounded and
 * graded. A test opens a field, adds the judge it needs, drops a note, uses Until to reach a
 * moment measured from the note's beat, touches the screen, and reads the grade through Outcome.
 * MGData holds settings and counters shared by the whole game, so each test body runs inside
 * Fresh.Run. Lateness is in seconds, negative before the beat.
 */
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Tests.Play;

public class FallingNoteTests
{
    private static readonly Vector2 BelowLaneZero = new(800, 100);

    [Fact]
    public void Every_kind_meets_the_line_on_time_and_in_auto_play_sounds_its_own_pitches() => Fresh.Run(player =>
    {
        var field = FallingField.Open();
        var sounded = new List<(Note Note, float Z)>();
        MGData.AutoPlay = MGData.MidiMode = true;
        // Z is stored at the moment of the sound, because the note goes on moving afterwards and
        // could not be checked later.
        MGData.HitMidiSE = note => sounded.Add((note, note.ScenePosition.Z));
        // The kinds get lanes 40 apart from -120 upwards (-120, -80, -40 and so on) and are
        // dropped together, so the sounds must also come in the order of dropping.
        Note[] notes = [.. Enum.GetValues<NoteType>().Select((kind, i) => field.Drop(kind, lane: (40 * i) - 120, value: 0.5f))];

        player.Wait(1).Screenshot("falling-notes").WaitFor(() => notes.All(note => !note.Object.IsShown), "the notes' end");

        Assert.Equal(notes, sounded.Select(hit => hit.Note));
        Assert.All(sounded, hit => Assert.InRange(hit.Z, Note.JudgePlane - 5, Note.JudgePlane));
        Assert.Equal((notes.Length, notes.Length), (MGData.Perfect_P, MGData.Combo));
    });

    [Fact]
    public void A_word_note_shows_its_word_after_a_blank_one_and_misses_itself() => Fresh.Run(player =>
    {
        var field = FallingField.Open();
        var note = Templates.Create<Note_Word>(ChartNoteTemplates.Worded(NoteType.Normal), field.Object);
        note.RestNote(0, " ");
        Assert.False(note.isWord);

        note.RestNote(0, "river");
        // The note must still be live 0.15 s after its beat and be missed 0.1 s later, which
        // brackets the moment when it gives itself up.
        Until(player, field.Drop(note, 0, 0), late: 0.15f);
        Assert.True(player.Sees("river") && note.IsLive);
        player.Wait(0.1f);
        Assert.Equal((Grade.Miss, Note_Word2.MissedState), (field.LastGrade, note.WordAnimator.Current?.Name));
    });

    [Fact]
    public void The_lane_judge_grades_taps_in_the_lower_half_and_within_reach() => Fresh.Run(player =>
    {
        // The last three cases mark the edges of the judge's area: x 1000 is in reach and 1020 is
        // not, y 449 counts and 450 does not. A tap outside leaves the note to run out as a Miss.
        var field = OpenLanes();
        (float Late, Vector2 At, Grade Grade)[] cases =
        [
            (-0.03f, BelowLaneZero, Grade.PerfectPlus), (-0.1f, BelowLaneZero, Grade.Perfect), (0.15f, BelowLaneZero, Grade.Good),
            (-0.28f, BelowLaneZero, Grade.Bad), (-0.35f, BelowLaneZero, Grade.Miss),
            (0, new(1000, 449), Grade.PerfectPlus), (0, new(1020, 100), Grade.Miss), (0, new(800, 450), Grade.Miss),
        ];

        // Select is lazy, so a case is dropped, tapped and graded before the next one starts, and
        // two notes never compete for a tap.
        Assert.Equal(cases.Select(c => c.Grade), cases.Select(c =>
        {
            Until(player, field.Drop(NoteType.Normal), c.Late).TapAt(c.At);
            return Outcome(player, field);
        }));
    });

    [Fact]
    public void The_lane_judge_follows_flicks_holds_and_drags() => Fresh.Run(player =>
    {
        var field = OpenLanes();
        // The second flick is only 50 pixels long. The third is about 67 long but points far to
        // the side, so length alone does not earn a grade.
        Assert.Equal([Grade.PerfectPlus, Grade.Bad, Grade.Bad], [Flick(new(10, 60)), Flick(new(0, 50)), Flick(new(60, 30))]);
        Assert.Equal([Grade.PerfectPlus, Grade.Good, Grade.Bad], [Hold(1.1f), Hold(0.5f), Hold(-0.05f)]);

        // At rate 2, 0.45 s is enough for the top grade on a hold of value 1, while 0.5 s gave
        // only Good at rate 1.
        MGData.BPMRate = 2;
        Assert.Equal(Grade.PerfectPlus, Hold(0.45f));

        // The finger is down before the drag note exists and does not move, so the note is taken
        // without a new touch.
        player.Press(BelowLaneZero);
        field.Drop(NoteType.DragNote);
        Assert.Equal(Grade.PerfectPlus, Outcome(player, field));

        Grade Flick(Vector2 way)
        {
            Until(player, field.Drop(NoteType.ArrowNote, value: 350), -0.1f).Press(BelowLaneZero).MoveTo(BelowLaneZero + way).Release();
            return Outcome(player, field);
        }

        Grade Hold(float until)
        {
            var note = field.Drop(NoteType.HoldNote, value: 1);
            Until(player, note, -0.2f).Press(BelowLaneZero);
            Until(player, note, until).Release();
            return Outcome(player, field);
        }
    });

    [Fact]
    public void The_ray_judge_goes_by_its_own_lead_time_and_takes_a_hold_for_a_tap() => Fresh.Run(player =>
    {
        const float Ahead = 0.5f;
        var field = FallingField.Open();
        var judge = field.Object.Add(new CheckArea_Bnt2 { DragCheckArea = [field.DragArea(new CheckArea_Drag2())] });
        // Shortening the delay by 0.5 s puts this judge's perfect moment half a second before the
        // note's own beat.
        judge.NoteDelayTime = MGData.NoteDelayTime(BasisNote.MoveType.Down) - Ahead;

        var hold = field.Drop(NoteType.HoldNote, lane: 50, value: 1);
        // The tap comes at -0.61 s, which is 0.11 s before the judge's moment, hence Perfect. The
        // grade is there at once, without the hold being held.
        Until(player, hold, -Ahead - 0.11f).TapAt(Camera.Main!.ToScreen(hold.ScenePosition));
        Assert.Equal(Grade.Perfect, field.LastGrade);

        // A note covers Ahead * DownSpeed in half a second, so the finger waits where the drag
        // note will be 0.5 s before the judge plane.
        player.Press(Camera.Main.ToScreen(new(50, 0, Note.JudgePlane + (Ahead * MGData.DownSpeed))));
        var drag = field.Drop(NoteType.DragNote, lane: 50);
        Assert.Equal(Grade.PerfectPlus, Outcome(player, field));
        Assert.Equal(-Ahead, drag.CheckTime, 0.05f);
    });

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 14)]
    public void A_miss_shows_the_bad_effect_unless_the_judge_has_one_for_misses(bool hasOne, int expected) => Fresh.Run(player =>
    {
        var field = FallingField.Open();
        // The type argument is needed so that both arms of the conditional convert to the common
        // base type. The drag areas can stay empty because only a normal note is dropped.
        field.Object.Add<ChartJudge>(hasOne ? new CheckArea_Bnt2 { DragCheckArea = [] } : new CheckArea_Bnt { DragCheckArea = [] });

        field.Drop(NoteType.Normal);
        Outcome(player, field);

        var effects = field.Object.Children.Single(child => child.Name == "BntFXPool").Children;
        // The effect is told by its place among the pool's children, so reordering the pool
        // changes the expected 10 and 14. Exactly one may be playing.
        Assert.Equal(expected, Assert.Single(effects, effect => effect.FindAllBelow<Particles>().Any(part => part.IsPlaying)).SiblingIndex);
    });

    private static FallingField OpenLanes()
    {
        var field = FallingField.Open();
        field.Object.Add(new CheckArea_Bnt { DragCheckArea = [field.DragArea(new CheckArea_Drag())] });
        return field;
    }

    /// <summary>
    /// Also returns when the note dies early, so a wait past its end does not hang. A caller that
    /// needs a living note must check IsLive itself.
    /// </summary>
    private static Player Until(Player player, Note note, float late) =>
        player.WaitFor(() => note.CheckTime >= late || !note.IsLive, "the moment");

    /// <summary>
    /// Returns as soon as a grade is present, so a grade from an earlier note must be gone before
    /// the wait begins.
    /// </summary>
    private static Grade Outcome(Player player, FallingField field)
    {
        player.WaitFor(() => field.LastGrade is not null, "a judgement");
        return field.LastGrade!.Value;
    }
}
