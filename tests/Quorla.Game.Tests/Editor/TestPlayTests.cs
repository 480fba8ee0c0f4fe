/*
 * Runs charts inside the editor as playable tests, in the falling-lane game and in the circle
 * game, and checks how notes are judged, timed and cleared away. Some tests generate a chart and
 * press the play button; others import a few records and step Start_RunGame to its end by hand.
 * Each then advances frame by frame, queues touches when a note's CheckTime reaches the wanted
 * moment, and collects grades from MGData._ComboSet. CheckTime is negative before a note's moment
 * and positive after it. MGData, InputQueue and MainGameSystem.Instance are shared static state,
 * so settings must be made before the play starts.
 */
using Quorla.Game.Editor.Scenes;
using Quorla.Game.Editor.TestPlay;

namespace Quorla.Game.Tests.Editor;

public class TestPlayTests
{
    /// <summary>A scripted player's fingers touch the screen this far below its top, in pixels from the bottom.</summary>
    private const float TouchHeight = 120;

    /// <summary>
    /// The first value is how many seconds after its moment each note is touched; null means no
    /// touch at all, which must end in a miss.
    /// </summary>
    [Theory]
    [InlineData(0.0, Grade.PerfectPlus)]
    [InlineData(0.2, Grade.Good)]
    [InlineData(null, Grade.Miss)]
    public void A_generated_chart_test_played_by_touch_grades_the_player_and_leaves_no_note_behind(double? late, Grade taps) =>
        Fresh.Run(player =>
        {
            var editor = PatternGeneratorTests.Open(player);
            PatternGeneratorTests.Load(editor, 3);
            Dice.Seed(5);
            // Arrows and holds are switched off, so every grade collected belongs to a tap.
            editor.Generator.Use(editor.Generator.Settings with { useArrowNote = false, useHoldNote = false, MaxDoubleNote = 3 });
            editor.AutoPatternInitial();
            // With auto play on, notes would judge themselves and the touches would prove nothing.
            MGData.AutoPlay = false;
            editor.Choices.Preview.Current = false;
            var play = (EditMode_MainGame01)editor.EditModeGame01!;
            const float From = 20, Seconds = 15;
            editor.NowTime = From;
            // The notes that must be judged lie from 20 s up to 33 s, though the play is watched
            // for 15 s. The 2 s left over give the last of them time to be touched or to run out.
            var due = PatternGeneratorTests.Playable(editor).Where(note => note.MusicTime >= From && note.MusicTime < From + Seconds - 2).ToList();
            var tapGrades = new List<Grade>();
            MGData._ComboSet += (grade, _) => tapGrades.Add(grade);

            player.Tap("▶ 播放").Wait(0.1);
            Assert.True(play.RunGame);
            var touched = new HashSet<BasisNote>();
            var down = new List<int>();
            var end = Clock.RealSeconds + Seconds;
            var shot = false;
            while (Clock.RealSeconds < end)
            {
                // Fingers put down in the previous frame are lifted first, so every touch lasts
                // one frame and the finger numbers can start again from 0.
                foreach (var finger in down)
                {
                    InputQueue.Touch(finger, TouchPhase.Ended, new(0, TouchHeight));
                }

                down.Clear();
                foreach (var note in MainGameSystem.Instance.ActiveNoteList)
                {
                    // The touch is queued one frame ahead because it takes effect in the next
                    // frame. The set comes last in the condition, so a note is marked only when it
                    // is really touched, and only once. A null lateness never matches.
                    if (late is { } by && note.IsLive && note.CheckTime >= by - HeadlessHost.FrameSeconds && touched.Add(note))
                    {
                        // Turns the note's place across the field, from -LineRange to LineRange,
                        // into a pixel from 0 to the screen's width; the middle lane gives half
                        // the width.
                        var x = Screen.Width / 2 * (1 + (note.ScenePosition.X / play.Judge!.LineRange));
                        // Numbers the fingers 0, 1, 2 within a frame, so notes that fall together
                        // are each touched by a finger of their own.
                        down.Add(down.Count);
                        InputQueue.Touch(down[^1], TouchPhase.Began, new(x, TouchHeight));
                    }
                }

                if (!shot && MainGameSystem.Instance.ActiveNoteList.Count > 4)
                {
                    player.Screenshot("editor-testplay-falling");
                    shot = true;
                }

                player.WaitFrames(1);
            }

            var expected = late is null ? Grade.Miss : taps;
            // More grades than due notes are allowed, since notes from the last 2 s may be judged
            // as well.
            Assert.True(tapGrades.Count >= due.Count, $"{tapGrades.Count} judged of {due.Count}");
            // When touches are made, a PerfectPlus is accepted beside the expected grade; the next
            // check makes sure the expected one did occur.
            Assert.All(tapGrades, grade => Assert.True(grade == expected || (late is not null && grade == Grade.PerfectPlus), $"{grade}"));
            Assert.Contains(expected, tapGrades);

            player.Tap("■ 停止").Wait(0.6);
            Assert.Equal((false, Main_MusicGame01_EditMidi.Process.Edit), (play.RunGame, editor.MyProcess));
            Assert.Empty(MainGameSystem.Instance.ActiveNoteList);
            Assert.False(play.MainScene.IsShown);

            // The play's combo count goes with it, and does not stay over the canvas while editing.
            Assert.False(editor.UI_Combo!.ComboAnimator.Object.IsShown);
        });

    [Fact]
    public void Tempo_markers_from_the_start_time_scale_the_spawn_clock_and_a_note_on_the_tempo_lane_holds_none_up() => Fresh.Run(player =>
    {
        var editor = PatternGeneratorTests.Open(player);
        var play = (EditMode_MainGame01)editor.EditModeGame01!;
        // Rate markers around a start at 10 s. The one at 2 s is already in force at the start,
        // the tap at 11 s must leave the rate alone, and 0.05 and 7 are brought to the limits 0.1
        // and 5.
        MidiNoteData_Edit[] rates = [Record(2, NoteCode.Hold, 1.5f), Record(11, NoteCode.Tap, 0), Record(12, NoteCode.Hold, 0.05f), Record(13, NoteCode.Hold, 7)];
        MidiNoteData_Edit[] notes = [.. Enumerable.Range(0, 9).Select(i => Record(10.5f + (0.5f * i), NoteCode.Tap, 0))];
        play.ImportMidiDatas([[.. notes], [], [.. rates]]);
        // A second import with one empty track must leave the nine notes of the first in place.
        play.ImportMidiDatas([[]]);
        Assert.Equal(9, play.GameMidiDatas.Count);

        var speed = MGData.SpeedLv;
        var start = play.Start_RunGame(10);
        // Runs the start routine to its end at once, with no frames in between.
        while (start.MoveNext())
        {
        }

        Assert.Equal(1.5f, MGData.BPMRate);
        // Waits until just past the marker at 12 s, so that it has been applied when the rate is
        // read.
        player.WaitFor(() => play.Playtime >= 12.01f);
        Assert.Equal(0.1f, MGData.BPMRate, 3);
        player.WaitFor(() => play.Playtime >= 13.01f);
        Assert.Equal(5, MGData.BPMRate);

        // Every due record spawns in its frame, and the notes fall while the play runs.
        player.WaitFor(() => play.GameMidiId == notes.Length);
        // Each note in the list must be live, so none is left waiting after its record was
        // spawned.
        Assert.Equal(MainGameSystem.Instance.ActiveNoteList.Count(note => note.IsLive), MainGameSystem.Instance.ActiveNoteList.Count);
        var z = MainGameSystem.Instance.ActiveNoteList[^1].ScenePosition.Z;
        player.WaitFrames(3);
        Assert.True(MainGameSystem.Instance.ActiveNoteList[^1].ScenePosition.Z < z);

        // The speed is changed during the play to show that stopping puts back the value from
        // before the start.
        MGData.SpeedLv = 3;
        play.StopGame();
        Assert.Equal((speed, 0), (MGData.SpeedLv, MainGameSystem.Instance.ActiveNoteList.Count));
    });

    /// <summary>
    /// In the editor, where notes judge themselves at their moment, a touch judges a note before it: a tap by the judge's windows, an
    /// arrow by its widened early ones once it is flicked. An arrow held without a flick is a miss once it is past its own window.
    /// </summary>
    [Theory]
    [InlineData(NoteCode.Tap, -0.08, false, Grade.Perfect, HitTiming.None)]
    [InlineData(NoteCode.Tap, -0.2, false, Grade.Good, HitTiming.Early)]
    [InlineData(NoteCode.Tap, -0.27, false, Grade.Bad, HitTiming.Early)]
    [InlineData(NoteCode.Tap, null, false, Grade.PerfectPlus, HitTiming.None)]
    [InlineData(NoteCode.Arrow, -0.08, true, Grade.PerfectPlus, HitTiming.None)]
    [InlineData(NoteCode.Arrow, -0.2, true, Grade.Perfect, HitTiming.None)]
    [InlineData(NoteCode.Arrow, -0.08, false, Grade.Miss, HitTiming.None)]
    public void In_auto_play_a_touch_judges_a_note_before_its_moment(int code, double? early, bool flicks, Grade grade, HitTiming timing) =>
        Fresh.Run(player =>
        {
            var editor = PatternGeneratorTests.Open(player);
            Assert.True(MGData.AutoPlay);
            var play = (EditMode_MainGame01)editor.EditModeGame01!;
            play.ImportMidiDatas([[Record(2, code, 0)], [], []]);
            var judged = new List<(Grade, HitTiming, float)>();
            // The lateness is read inside the event, while the judged note can still be found in
            // the list; an empty list gives 0.
            MGData._ComboSet += (grade, timing) => judged.Add((grade, timing, MainGameSystem.Instance.ActiveNoteList.FirstOrDefault()?.CheckTime ?? 0));
            var start = play.Start_RunGame(0);
            while (start.MoveNext())
            {
            }

            var press = new Vector2(Screen.Width / 2, TouchHeight);
            var pressed = false;
            // Ends at the first judgement; the 240 frames only keep a note that is never judged
            // from looping for ever.
            for (var frame = 0; frame < 240 && judged.Count == 0; frame++)
            {
                // Matches only when exactly one note is out and it is live. With a null time no
                // touch is made, and auto play gives the PerfectPlus of that row.
                if (MainGameSystem.Instance.ActiveNoteList is [{ IsLive: true } note] && early is { } by && !pressed && note.CheckTime >= by - HeadlessHost.FrameSeconds)
                {
                    InputQueue.Touch(0, TouchPhase.Began, press);
                    pressed = true;
                }
                else if (pressed && flicks)
                {
                    // The flick is a move of 60 pixels upwards, sent from the frame after the
                    // press so that the game sees the finger go down first.
                    InputQueue.Touch(0, TouchPhase.Moved, press + new Vector2(0, 60));
                }

                player.WaitFrames(1);
            }

            InputQueue.Touch(0, TouchPhase.Ended, press);
            var (was, side, late) = Assert.Single(judged);
            Assert.Equal((grade, timing), (was, side));
            if (grade == Grade.Miss)
            {
                // A held arrow is given up between 0.2 and 0.25 s after its moment, not at the
                // moment itself.
                Assert.InRange(late, 0.2f, 0.25f);
            }

            play.StopGame();
        });

    /// <summary>The outer lanes stand clear of the editor's panels, and a touch where a note is drawn is a touch on it, at any shape.</summary>
    [Theory]
    [InlineData(1600)]
    [InlineData(1200)]
    [InlineData(2400)]
    public void The_falling_lanes_stand_clear_of_the_panels_where_the_judge_reads_them(int width) =>
        Fresh.Run(new Setup { Screen = (width, 900) }, player =>
        {
            var editor = PatternGeneratorTests.Open(player);
            var play = (EditMode_MainGame01)editor.EditModeGame01!;
            // The two outermost lanes, half a second apart, so one finger can serve both.
            play.ImportMidiDatas([[Record(2, NoteCode.Tap, 0, pos: Lanes.First), Record(2.5f, NoteCode.Tap, 0, pos: Lanes.Last)], [], []]);
            var grades = new List<Grade>();
            MGData._ComboSet += (grade, _) => grades.Add(grade);
            var start = play.Start_RunGame(0);
            while (start.MoveNext())
            {
            }

            var touched = new HashSet<BasisNote>();
            // The covered width at each side, turned from units into pixels to compare with the
            // drawn position.
            var cover = play.SideCover * Screen.PixelsPerUnit;
            for (var frame = 0; frame < 300 && grades.Count < 2; frame++)
            {
                InputQueue.Touch(0, TouchPhase.Ended, default);
                foreach (var note in MainGameSystem.Instance.ActiveNoteList)
                {
                    // Touching 0.08 s early earns Perfect, while a note left to auto play earns
                    // PerfectPlus. The final grades therefore prove that the touches landed.
                    if (note.IsLive && note.CheckTime >= -0.08 - HeadlessHost.FrameSeconds && touched.Add(note))
                    {
                        var drawn = play.FieldCamera!.ToScreen(note.ScenePosition);
                        Assert.InRange(drawn.X, cover + 20, Screen.Width - cover - 20);
                        // Only the sideways position comes from the drawn note; the height is the
                        // usual touch height.
                        InputQueue.Touch(0, TouchPhase.Began, drawn with { Y = TouchHeight });
                        player.Screenshot($"editor-testplay-falling-{width}");
                        break;
                    }
                }

                player.WaitFrames(1);
            }

            Assert.Equal([Grade.Perfect, Grade.Perfect], grades);
            play.StopGame();
        });

    [Fact]
    public void A_circle_arrow_held_without_a_flick_is_a_miss_once_past_its_window() => Fresh.Run(player =>
    {
        var editor = PatternGeneratorTests.Open(player);
        // Switches the editor to the circle game, whose play object is used from here on.
        editor.chapterSet();
        var play = (EditMode_MainGame02)editor.EditModeGame02!;
        play.ImportMidiDatas([[Record(2, NoteCode.Arrow, 0, pos: 60)], [], []]);
        var judged = new List<(Grade, float)>();
        MGData._ComboSet += (grade, _) => judged.Add((grade, MainGameSystem.Instance.ActiveNoteList.FirstOrDefault()?.CheckTime ?? 0));
        var start = play.Start_RunGame(0);
        while (start.MoveNext())
        {
        }

        var pressed = false;
        for (var frame = 0; frame < 240 && judged.Count == 0; frame++)
        {
            if (MainGameSystem.Instance.ActiveNoteList is [{ IsLive: true } note] && !pressed && note.CheckTime >= -0.05 - HeadlessHost.FrameSeconds)
            {
                // The finger goes down on the note and is then neither moved nor lifted, so no
                // flick ever comes.
                InputQueue.Touch(0, TouchPhase.Began, play.FieldCamera!.ToScreen(note.ScenePosition));
                pressed = true;
            }

            player.WaitFrames(1);
        }

        var (grade, late) = Assert.Single(judged);
        Assert.Equal(Grade.Miss, grade);
        // The circle game gives up on a held arrow later than the lanes do, between 0.25 and 0.3
        // s.
        Assert.InRange(late, 0.25f, 0.3f);
        // At this point the missed note is still in the list, marked dead but not yet removed.
        Assert.Equal(BasisNote.Status.Death, MainGameSystem.Instance.ActiveNoteList.Single().MyStatus);
        play.StopGame();
    });

    /// <summary>
    /// Builds one chart record; for a rate marker the value is the rate. The position is 0 unless
    /// given.
    /// </summary>
    private static MidiNoteData_Edit Record(float time, int type, float value, float pos = 0) =>
        new() { time = time, Type = type, NoteValue = value, Pos = pos };

    /// <summary>
    /// The rows cover auto play, touch, neither, and touch at half speed. With neither, the notes
    /// have to be missed.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 1)]
    [InlineData(false, true, 0.5f)]
    public void A_circle_test_play_judges_its_notes_on_the_ring_in_auto_play_or_by_touch(bool autoPlay, bool touches, float speed) => Fresh.Run(player =>
    {
        var editor = PatternGeneratorTests.Open(player);
        PatternGeneratorTests.Load(editor, 3);
        Dice.Seed(5);
        // At most one note at a time, because a single finger does all the touching.
        editor.Generator.Use(editor.Generator.Settings with { useArrowNote = false, useHoldNote = false, MaxDoubleNote = 1 });
        editor.AutoPatternInitial();
        editor.chapterSet();
        Assert.Equal(2, MGData.chapter);
        MGData.AutoPlay = autoPlay;
        editor.Choices.Preview.Current = false;
        var play = (EditMode_MainGame02)editor.EditModeGame02!;
        editor.NowTime = 2;
        MGData.PlaySpeed = speed;
        var grades = new List<Grade>();
        MGData._ComboSet += (grade, _) => grades.Add(grade);
        player.Wait(0.1).Tap("▶ 播放").Wait(0.02);
        Assert.True(play.RunGame);
        // The hand's angle follows from the music time: 2 s at the start plus a short stretch
        // scaled by the play speed, times the rotation speed, plus 90, kept within a full turn.
        // Three degrees of difference are allowed.
        Assert.InRange(play.Origin.Angles.Y - ((((2 + (0.04f * speed)) * MGData.RotationSpeed) + 90) % 360), -3, 3);

        var touched = new HashSet<BasisNote>();
        // Slower play is watched for longer, 20 s at half speed, so the same 10 s of chart go by.
        var end = Clock.RealSeconds + (10 / speed);
        var shot = false;
        while (Clock.RealSeconds < end)
        {
            // Lifts the finger from the previous frame, so the next touch counts as a new press.
            InputQueue.Touch(0, TouchPhase.Ended, default);
            foreach (var note in MainGameSystem.Instance.ActiveNoteList)
            {
                if (touches && note.IsLive && note.CheckTime >= -HeadlessHost.FrameSeconds && touched.Add(note))
                {
                    InputQueue.Touch(0, TouchPhase.Began, play.FieldCamera!.ToScreen(note.ScenePosition));

                    // The hand is at the note when its moment comes.
                    var bearing = PlayField.Bearing(play.OriginPosition, note.ScenePosition);
                    // The hand's direction is its forward axis turned by its rotation, measured as
                    // a bearing from its centre. A note with a negative CircleMode_Pos lies on the
                    // opposite side, so its bearing is turned by 180 degrees before comparing.
                    var hand = PlayField.Bearing(play.Origin.WorldPosition, play.Origin.WorldPosition + Vector3.Transform(Vector3.UnitZ, play.Origin.WorldRotation));
                    Assert.InRange(Angle.Between(hand, ((Note_Circle)note).CircleMode_Pos < 0 ? bearing + 180 : bearing), -8, 8);
                    break;
                }
            }

            if (!shot && MainGameSystem.Instance.ActiveNoteList.Count > 3)
            {
                player.Screenshot("editor-testplay-circle");
                shot = true;
            }

            player.WaitFrames(1);
        }

        Assert.True(grades.Count > 10, $"{grades.Count} judged");
        var expected = autoPlay || touches ? Grade.PerfectPlus : Grade.Miss;
        // Nine in ten must have the expected grade, and more than ten must have been judged, so
        // that a nearly empty run cannot pass.
        Assert.True(grades.Count(grade => grade == expected) >= grades.Count * 0.9, string.Join(",", grades));
        // No note may linger in the list 0.26 s or more past its moment, whether it was hit or
        // missed.
        Assert.All(MainGameSystem.Instance.ActiveNoteList, note => Assert.True(note.CheckTime < 0.26f));

        player.Tap("■ 停止").Wait(0.6);
        Assert.Equal((false, false), (play.RunGame, play.Origin.IsShown));
        Assert.Empty(MainGameSystem.Instance.ActiveNoteList);
    });
}
