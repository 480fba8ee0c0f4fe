/*
 * Checks the grades of the play screen with small charts made by OwnChart and real touches at song
 * times. Tests of a single note kind go through PlayCases, which puts one note per case into a
 * chart, lets the case's touch act around that note's beat and compares the grades in order. The
 * others open a chart themselves and look at the field, the counters or the combo display.
 * Lateness is in seconds, negative before the beat.
 */
using static Quorla.Game.Tests.Play.OwnChart;

namespace Quorla.Game.Tests.Play;

public class JudgeTests
{
    private const float Beat = 2;

    [Fact]
    public void A_tap_is_graded_by_its_distance_from_the_beat() => PlayCases(
        NoteCode.Tap,
        0,
        (player, late, beat) => player.Until(beat + late).TapAt(At()),
        (-0.45f, Grade.Miss), (-0.35f, Grade.Bad), (-0.2f, Grade.Good), (-0.1f, Grade.Perfect), (-0.05f, Grade.PerfectPlus),
        (0.05f, Grade.PerfectPlus), (0.1f, Grade.Perfect), (0.2f, Grade.Good), (0.35f, Grade.Bad), (0.45f, Grade.Miss));

    /// <summary>
    /// The early side is wider than for a tap: -0.35 gives Good instead of Bad, and -0.1
    /// PerfectPlus instead of Perfect. The late side matches the tap at 0.1 and 0.35.
    /// </summary>
    [Fact]
    public void A_flick_may_start_earlier_than_a_tap() => PlayCases(
        NoteCode.Arrow,
        90,
        (player, late, beat) => player.Until(beat + late).Press(At()).MoveTo(At(x: 10)).Release(),
        (-0.35f, Grade.Good), (-0.2f, Grade.Perfect), (-0.1f, Grade.PerfectPlus), (0.1f, Grade.Perfect), (0.35f, Grade.Bad));

    /// <summary>
    /// Ways are in screen pixels. Lengths 41 and 39 bracket the shortest flick that counts, and
    /// (60, 30) is about 67 long, so only its direction spoils it.
    /// </summary>
    [Fact]
    public void A_flick_must_go_far_enough_and_the_arrows_way() => PlayCases(
        NoteCode.Arrow,
        10,
        (player, way, beat) => player.Until(beat).Press(At()).MoveTo(At() + way).Release(),
        (new Vector2(0, 41), Grade.PerfectPlus), (new(0, 39), Grade.Bad), (new(-20, 60), Grade.PerfectPlus), (new(60, 30), Grade.Bad));

    /// <summary>
    /// Time held before the beat does not count: from -0.35 to 0.5 is a share of 0.5 and gives
    /// Good, not 0.85. A late start also caps the grade: from 0.35 on, 0.65 of the length is left,
    /// yet it gets Bad.
    /// </summary>
    [Fact]
    public void A_hold_is_graded_by_the_share_held_since_its_beat() => PlayCases<(float From, float To)>(
        NoteCode.Hold,
        1,
        (player, held, beat) => player.Until(beat + held.From).Press(At()).Until(beat + held.To).Release(),
        ((0, 1.2f), Grade.PerfectPlus), ((0, 0.85f), Grade.PerfectPlus), ((0.25f, 1), Grade.Perfect), ((-0.35f, 0.5f), Grade.Good),
        ((-0.35f, 0.3f), Grade.Bad), ((0.35f, 1.4f), Grade.Bad), ((0.5f, 1), Grade.Miss));

    /// <summary>
    /// The finger rests 100 units aside, touches the note's place for three frames and leaves
    /// again. In reach of the beat a drag gets the top grade, with no steps between that and a
    /// Miss.
    /// </summary>
    [Fact]
    public void A_drag_takes_a_passing_finger_only_near_its_beat() => PlayCases(
        NoteCode.Drag,
        0,
        (player, late, beat) => player.Press(At(x: 100)).Until(beat + late).MoveTo(At()).WaitFrames(3).MoveTo(At(x: 100)).Release(),
        (-0.4f, Grade.Miss), (-0.15f, Grade.PerfectPlus), (0.3f, Grade.PerfectPlus));

    [Fact]
    public void A_touch_takes_the_oldest_note_in_reach_and_of_a_chord_the_nearest() => Fresh.Run(player =>
    {
        player.OpenChart(Note(Beat, x: -90), Note(Beat + 0.05f, x: 30), Note(Beat + 0.1f, x: 0), Note(Beat + 0.1f, x: 22));

        // The note at x 30 goes first because it is due at 2.05, though the one at 22 is nearer.
        // The note at -90 is older still but out of reach. The second tap chooses between two
        // notes due at 2.1, and 22 is nearer to 20 than 0 is.
        player.Until(Beat).TapAt(At(x: 20));
        Assert.Equal([-90, 0, 22], OnField.Select(X));
        player.TapAt(At(x: 20));
        Assert.Equal([-90, 0], OnField.Select(X));

        static float X(BasisNote note) => note.ScenePosition.X - PlayLoop.OriginPosition.X;
    });

    [Fact]
    public void A_claimed_drag_is_counted_once_after_a_long_frame() => Fresh.Run(player =>
    {
        player.OpenChart(Note(Beat, NoteCode.Drag), Note(9)).Press(At()).Until(Beat - 0.1f);
        Assert.Equal(BasisNote.Status.DelayDeath, OnField.Single().MyStatus);

        // One frame of 0.6 s carries the clock from about 1.9 to 2.5, far past the beat of the
        // claimed note. A second count would make two judgements for a chart of two notes, which
        // is why the game must still be running.
        player.Host.Step(0.6);
        player.Wait(1);

        Assert.Equal([Grade.Miss], Grades);
        Assert.Equal(MGData.GameStatus.Run, MGData.NowGameStatus);
    });

    [Fact]
    public void Auto_play_hits_every_kind_of_note() => Fresh.Run(player =>
    {
        MGData.AutoPlay = true;
        // The chart takes five consecutive type codes from Drag upwards, so it depends on the
        // codes staying without gaps. The beats are one second apart.
        player.OpenChart([.. Enumerable.Range(NoteCode.Drag, 5).Select(type => Note(Beat + type, type, value: 0.6f))]).PlayNoNote();

        Assert.Equal((5, 1_000_000), (MGData.Perfect_P, MGData.Score));
    });

    [Fact]
    public void The_combo_display_tells_how_clean_the_play_has_been() => Fresh.Run(player =>
    {
        (float Late, string[] Shown)[] hits =
        [
            (0, ["1", "⟐ Perfect ⟐"]), (-0.2f, ["2", "⟐ Good ⟐", "Early"]), (0.35f, ["3", "．Bad．", "Late"]),
            (0.5f, []), (0, ["1", "Perfect"]),
        ];
        player.OpenChart([.. hits.Select((_, i) => Note(Beat + i)), Note(20)]);
        PlayerData.TimingTip = true;

        foreach (var (i, (late, shown)) in hits.Index())
        {
            player.Until(Beat + i + late).TapAt(At()).Wait(0.1);
            Assert.Equal(shown.Length > 0, PlayLoop.UI_Combo.ComboAnimator.Object.IsShown);
            // An empty list passes here whatever is on screen, so the check of IsShown above
            // covers the broken combo.
            Assert.Subset(player.Texts.ToHashSet(), shown.ToHashSet());
        }

        // Six notes share the million, and the hits earn 1 + 0.6 + 0.2 + 0 + 1 = 2.8 of them: 2.8
        // / 6 gives 466,666. The note at 20 is still open and keeps the song from ending.
        Assert.Contains("466,666", player.Wait(0.2).Texts);
    });

    [Fact]
    public void The_grade_drawn_out_of_sight_as_the_song_loads_reads_and_looks_as_after_a_first_perfect_hit() => Fresh.Run(player =>
    {
        player.OpenChart(Note(Beat), Note(20));
        var grade = PlayLoop.UI_Combo.UI_GradeText!;
        // Read before any hit, so these are the values left by the drawing during loading.
        var rehearsed = (grade.Text, grade.Gradient);

        player.Until(Beat).TapAt(At()).Wait(0.1);
        Assert.Equal((grade.Text, grade.Gradient), rehearsed);
        Assert.NotNull(rehearsed.Gradient);
    });

    /// <summary>Plays one note for each case, a few seconds apart, and holds the grade it gets against the case's.</summary>
    private static void PlayCases<T>(int type, float value, Action<Player, T, float> touch, params (T Case, Grade Expected)[] cases) =>
        Fresh.Run(player =>
        {
            const float Gap = 3;
            var given = new List<Grade>();
            // Subscribed before the chart opens, so that no grade is missed.
            MGData._ComboSet += (grade, _) => given.Add(grade);
            player.OpenChart([.. cases.Select((_, i) => Note(Beat + (i * Gap), type, value))]);
            foreach (var (i, (input, _)) in cases.Index())
            {
                touch(player, input, Beat + (i * Gap));
                // Waits until 1.5 s after the beat, so an untouched note has been counted as a
                // Miss before the next case begins.
                player.Until(Beat + (i * Gap) + (Gap / 2));
            }

            // Zip stops at the shorter list, so a grade that never came leaves too few pairs and
            // fails the comparison.
            Assert.Equal(cases, cases.Zip(given, (each, grade) => (each.Case, grade)));
        });
}
