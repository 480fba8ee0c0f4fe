/*
 * Plays through the two chart editors as a user would, with taps, drags and held buttons, and
 * reads labels, clock, canvas and stored preferences afterwards. The longest test loads a song,
 * listens to the mixer while it plays, then saves, clears and reloads the chart; Onset finds where
 * a sample begins in what was heard. The other tests cover settings, window sizes, layout and
 * scrubbing. Several open the MIDI editor and then the word editor within one run, so stored
 * preferences carry over from the first to the second.
 */
using Quorla.Game.Editor.Editing;
using Quorla.Game.Editor;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Tests.Editor;

public class EditorSceneTests
{
    /// <summary>How far a piano sample may start from its note's time on the mixer's output, in seconds.</summary>
    private const double SampleTolerance = 0.010;

    /// <summary>What the onset search compares: the first milliseconds of a sample, looked for this far either side of its time.</summary>
    private const double TemplateSeconds = 0.012, SearchSeconds = 0.035;

    [Fact]
    public void The_midi_editor_loads_song_3_previews_it_on_time_with_every_note_counted_and_saves_what_loads_back_the_same() =>
        Fresh.Run(player =>
        {
            var editor = OpenMidiEditor(player);
            var canvas = editor.creationNotes_Edit;
            player.Tap("設定").Wait(0.6);
            MGEditData.SongId = 3;
            player.Tap("載入MIDI").Screenshot("editor-midi-set").Tap("編輯").Wait(0.6);
            player.Screenshot("editor-midi-loaded");
            // A held time button steps once and then runs the clock at 0.7 s a second.
            const float Held = 2.7f, Seconds = 9;
            player.Press(player.PlaceOf("前進 ▶")).Wait(Held).Release();
            // One step of 0.1 s plus 0.7 s a second, with a tenth of a second allowed either way
            // for the hold: 1.92 to 2.06 s.
            Assert.InRange(editor.NowTime, 0.1f + (0.7f * (Held - 0.1f)), 0.1f + (0.7f * (Held + 0.1f)));
            var start = editor.NowTime;
            // Leaves out the last half second of the listening time, so that a note counted as due
            // has time to sound before the recording ends.
            var due = canvas.EditNotePool.Where(note => note.MusicTime >= start && note.MusicTime < start + Seconds - 0.5f).ToList();
            Assert.True(due.Count > 10);

            player.Tap("▶ 播放");
            Assert.Equal(Main_MusicGame01_EditMidi.Process.AutoPlay, editor.MyProcess);
            // Taken after the tap, as the clock may have moved on from start; times in the
            // recording count from here.
            var heardFrom = editor.NowTime;
            var heard = player.Host.Listen(Seconds);
            player.Screenshot("editor-midi-playing");
            var counted = MGData.Combo;
            // Only notes with a single sound are measured, since the samples of a chord would
            // overlap and blur the match.
            var offsets = due.Where(note => note.SEID.Count == 1)
                .Select(note => Onset(heard, MidiMGSESystem.Instance.MidiSEList[note.SEID[0]]!, note.MusicTime - heardFrom))
                .ToList();
            // Guards the next line, which would pass on an empty list.
            Assert.True(offsets.Count > 10);
            Assert.All(offsets, offset => Assert.InRange(offset, -SampleTolerance, SampleTolerance));
            // At least, not exactly: notes in the last half second may be counted too.
            Assert.True(counted >= due.Count, $"{counted} counted of {due.Count}");

            player.Tap("■ 停止").Wait(0.6);
            // Stopping puts the clock back where playback began, while PlayEndTime keeps how far
            // it got.
            Assert.Equal((Main_MusicGame01_EditMidi.Process.Edit, start), (editor.MyProcess, editor.NowTime));
            Assert.InRange(editor.PlayEndTime, start + Seconds, start + Seconds + 0.5f);
            Assert.All(canvas.EditNotePool, note => Assert.True(note.Object.IsShown));

            var before = Notes(editor);
            player.Tap("設定").Wait(0.6).Tap("儲存樂譜").Wait(0.5);
            // The saved file is first read through MidiTrack's own loader. The canvas is then
            // emptied, so that the notes compared at the end can only have come from loading.
            Assert.NotNull(MidiTrack.LoadStreamingTracks("", 3, MGData.chapter, editor.patternId));
            canvas.RemoveALLNote();
            player.Tap("載入樂譜").Wait(0.6);
            // The file keeps times to the millisecond.
            Assert.Equal(before, Notes(editor), (a, b) => (a.Kind, a.Lane) == (b.Kind, b.Lane) && Math.Abs(a.Time - b.Time) <= 1);
        });

    /// <summary>Every note of the canvas as its kind, lane and time in milliseconds, in order.</summary>
    private static List<(BasisNoteData.NoteType Kind, int Lane, int Time)> Notes(ChartEditorScene editor) =>
        [.. editor.creationNotes_Edit.EditNotePool
            .Select(note => (note.MyNoteType, (int)MathF.Round(note.ScenePosition.X), (int)MathF.Round(note.MusicTime * 1000)))
            .Order()];

    [Fact]
    public void The_clock_and_the_settings_labels_are_written_only_when_what_they_show_changes_and_the_settings_are_kept() =>
        Fresh.Run(player =>
        {
            var midi = OpenMidiEditor(player);
            midi.NowTime = 75.5f;
            player.WaitFrames(2);
            var shown = midi.UI_time.Text;
            player.WaitFrames(5);
            // Same compares references, so rewriting the label with an equal text would fail here.
            Assert.Same(shown, midi.UI_time.Text);
            // Still 75.50 when shown in hundredths; 75.51 is a value that has to change the text.
            midi.NowTime = 75.504f;
            player.WaitFrames(1);
            Assert.Same(shown, midi.UI_time.Text);
            midi.NowTime = 75.51f;
            player.WaitFrames(1);
            Assert.StartsWith("01:15.51 / ", midi.UI_time.Text, StringComparison.Ordinal);

            // The clock's move writes its text itself, before any frame runs.
            midi.NowTime = 75.52f;
            Assert.StartsWith("01:15.52 / ", midi.UI_time.Text, StringComparison.Ordinal);

            // A setting changed by any road shows at once, and the label stays the same string while the value does.
            midi.Settings.PlaySpeed.Current = 1.5f;
            midi.Settings.Snapping.Current = midi.Settings.Snapping.Current with { Beat = 8 };
            var speed = midi.UI_Speed.Text;
            midi.Settings.PlaySpeed.Current = 1.5f;
            Assert.Equal(("Speed:1.5", "Beat:1/8"), (speed, midi.UI_BeatText.Text));
            Assert.Same(speed, midi.UI_Speed.Text);
            midi.OnScrollWheelSpeedSet(true);
            midi.OnRevertStartPos();
            midi.OnEditPreviewModeSet();
            Assert.Equal(
                ("滾輪速度25", "撥放結束 返回原位置   ", "遊戲模式"),
                (midi.ScrollWheelSpeedText.Text, midi.RevertStartPosText.Text, midi.EditPreviewModeText.Text));
            var wheel = Preferences.GetFloat(ChartEditorScene.ScrollWheelSpeedKey);
            // The default of -1 keeps a stored 0 apart from a missing entry.
            Assert.Equal((25f, 0), (wheel, Preferences.GetInt(Main_MusicGame01_EditMidi.RevertStartPosKey, -1)));

            // The word editor starts from what was kept.
            Preferences.SetInt(Main_FreePosMusicGame_Edit.CameraRangeKey, 3);
            // Opened after the preference is written, as the scene starts from stored values. The
            // wheel speed of 25 was stored by the MIDI editor.
            player.Open(Main_FreePosMusicGame_Edit.SceneName).Wait(0.5);
            var word = Stage.Find<Main_FreePosMusicGame_Edit>()!;
            Assert.Equal(
                ("滾輪速度25", "顯示範圍3", 3),
                (word.ScrollWheelSpeedText.Text, word.CameraRangeText.Text, word.CameraDisplayRange));
            word.OnCameraRangeSet();
            word.NoteSpeedSet();
            Assert.Equal(("顯示範圍4", 4), (word.CameraRangeText.Text, Preferences.GetInt(Main_FreePosMusicGame_Edit.CameraRangeKey)));
            var wordSpeed = MGData.WordSpeedLv.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal("游標速度" + wordSpeed, word.WordSpeedLvText.Text);
            Assert.Equal(MGData.WordSpeedLv, Preferences.GetFloat(Main_FreePosMusicGame_Edit.WordSpeedLvKey));
        });

    [Fact]
    public void The_settings_step_through_their_cycles_and_the_grid_stays_bounded_at_any_tempo() => Fresh.Run(player =>
    {
        var midi = OpenMidiEditor(player);
        // Six steps go once round: after 1/32 the next step is OFF, and a step back from OFF is
        // 1/32 again.
        Assert.Equal(["Beat:OFF", "Beat:1/2", "Beat:1/4", "Beat:1/8", "Beat:1/16", "Beat:1/32"], Steps(6, () => midi.BeatSet(true), () => midi.UI_BeatText.Text));
        midi.BeatSet(true);
        midi.BeatSet(false);
        Assert.Equal((32, true), (midi.BPMCheckBeat, midi.BPMCheck));
        // 2 is the top speed: a step up wraps to 0.3, and a step down from there wraps to 2.
        midi.Settings.PlaySpeed.Current = 2;
        midi.SpeedSet(true);
        Assert.Equal("Speed:0.3", midi.UI_Speed.Text);
        midi.SpeedSet(false);
        Assert.Equal(2.0f, midi.PlaySpeed, 3);
        Assert.Equal("01:15.50 / 03:20", ChartEditorScene.TimeText(75.5f, 200));

        MGData.SpeedLv = 9;
        MGData.BPM = 120;
        midi.OnNoteSpeedSet();
        Assert.Equal((1, "垂直範圍1"), (MGData.SpeedLv, midi.NoteSpeedText.Text));
        Assert.Equal(1201, midi.Gridlines.Count(line => line.Object.IsShown));
        // A tempo this high would need more lines than the cap allows, so the count must stop at
        // MostGridlines.
        MGData.BPM = 10_000;
        midi.GridlinesReset(1800);
        Assert.Equal(BeatGrid.MostGridlines, midi.Gridlines.Count);

        player.Open(Main_FreePosMusicGame_Edit.SceneName).Wait(0.5);
        var word = Stage.Find<Main_FreePosMusicGame_Edit>()!;
        Assert.Equal(
            ["Beat:1/12", "Beat:1/16", "Beat:1/24", "Beat:1/32", "Beat:OFF", "Beat:1/1", "Beat:1/2", "Beat:1/3", "Beat:1/4", "Beat:1/6", "Beat:1/8"],
            Steps(11, () => word.BeatSet(true), () => word.UI_BeatText.Text));
        MGData.WordSpeedLv = 6.5f;
        Assert.Equal([7f, 0.5f], Steps(2, word.NoteSpeedSet, () => MGData.WordSpeedLv));
        Assert.Equal([6, 1, 2], Steps(3, word.OnCameraRangeSet, () => word.CameraDisplayRange));
        // Stepping on from 6 wraps to 1, and the camera's half height and the tracks' place must
        // be those of range 1.
        word.WordSettings.CameraRange.Current = 6;
        word.OnCameraRangeSet();
        Assert.Equal((100f, new Vector3(-79, -11.5f, 0), Vector3.One), (word.CanvasCamera!.HalfHeight, word.Tracks.Position, word.Tracks.Scale));
        Assert.Equal("顯示範圍1", word.CameraRangeText.Text);
    });

    [Fact]
    public void Both_editors_open_in_the_edit_state() => Fresh.Run(player =>
    {
        player.Open(Main_MusicGame01_EditMidi.SceneName).Wait(0.5);
        var midi = Stage.Find<Main_MusicGame01_EditMidi>()!;
        Assert.Equal(Main_MusicGame01_EditMidi.Process.Edit, midi.MyProcess);
        player.CheckTexts().Screenshot("editor-midi");
        player.Open(Main_FreePosMusicGame_Edit.SceneName).Wait(0.5);
        var word = Stage.Find<Main_FreePosMusicGame_Edit>()!;
        Assert.Equal(Main_FreePosMusicGame_Edit.Process.Edit, word.MyProcess);
        player.Screenshot("editor-word").CheckTexts();
    });

    /// <summary>The window menu keeps its four sizes, but a size larger than the display shrinks to it, in its shape, and says so.</summary>
    [Fact]
    public void A_window_size_larger_than_the_display_is_fitted_to_it_and_the_menu_says_so() => Fresh.Run(player =>
    {
        EditorKit.Midi(player);
        player.Tap("設定").Wait(0.6);
        var menu = Stage.Find<UIMenuTool_MusicEditor>()!;
        Assert.Equal(["3840 × 2160", "2560 × 1440", "1920 × 1080", "1600 × 900"], menu.ScreenDropdown.Options);
        // A row is the display, the menu entry and the window expected. A size that does not fit
        // is scaled by the tighter side and cut to whole pixels: 1920 × 1080 on a height of 1050
        // gives a width of 1920 × 1050 / 1080 = 1866.67, so 1866.
        foreach (var (display, choice, window) in new[]
        {
            ((1920, 1080), 0, (1920, 1080)),
            ((1920, 1080), 2, (1920, 1080)),
            ((1920, 1050), 2, (1866, 1050)),
            ((3840, 2160), 1, (2560, 1440)),
            ((1280, 1024), 3, (1280, 720)),

            // A display that gives no size is not shrunk to nothing.
            ((0, 0), 1, (2560, 1440)),
        })
        {
            player.Host.UsableDisplaySize = display;
            // Goes to the next entry first, so that the choice is a change even when two rows in
            // turn pick the same entry. A message raised by this detour is then cleared, so that
            // only the real choice can show one.
            menu.ScreenDropdown.Value = (choice + 1) % menu.ScreenDropdown.Options.Count;
            UIMessage.Instance.OffMessage();
            player.Wait(0.3);
            menu.ScreenDropdown.Value = choice;
            player.Wait(0.3);
            var asked = UIMenuTool_MusicEditor.Sizes[choice];
            Assert.Equal(window, player.Host.WindowSize);
            Assert.Equal(
                window != asked,
                player.Sees($"螢幕放不下 {asked.Width} × {asked.Height}\n視窗改為 {window.Item1} × {window.Item2}"));
        }
    });

    /// <summary>The widths at which the window's shape goes from wide to nearly square, at a height of 900.</summary>
    [Theory]
    [InlineData(1600)]
    [InlineData(1440)]
    [InlineData(1350)]
    [InlineData(1200)]
    [InlineData(1980)]
    public void Both_editors_keep_their_tools_time_and_pages_whole_and_in_reach_at_every_window_shape(int width) =>
        Fresh.Run(new Setup { Screen = (width, 900) }, player =>
        {
            foreach (var scene in (string[])[Main_MusicGame01_EditMidi.SceneName, Main_FreePosMusicGame_Edit.SceneName])
            {
                player.Open(scene).Wait(0.5);
                player.CheckTexts();
                // Null while the word editor is open, so the lane check runs for the MIDI editor
                // only.
                if (Stage.Find<Main_MusicGame01_EditMidi>() is { } midi)
                {
                    AssertLanesClear(midi);
                }

                foreach (var control in (string[])["編輯", "Time", "Play", "前進 ▶", "略過訊息"])
                {
                    // The place is not used; asking for it checks that the control is there to be
                    // reached.
                    player.PlaceOf(control);
                }

                player.Tap("設定").Wait(0.6).CheckTexts().Screenshot($"editor-{scene}-{width}");
                foreach (var control in (string[])["載入樂譜", "儲存樂譜", "容器19", "全螢幕"])
                {
                    player.PlaceOf(control);
                }
            }
        });

    [Fact]
    public void The_fine_scrub_runs_the_clock_a_fifth_as_fast_as_the_time_line_and_the_skip_leaves_every_message_but_the_third() =>
        Fresh.Run(player =>
        {
            var midi = OpenMidiEditor(player);
            midi.NowTime = 10;
            const float Slide = 90;
            player.Drag("⇕ 微調", new(0, Slide));
            // A slide of 90 counts as 90 / 5 = 18 units of TimeDragAdj and takes the clock back
            // from 10. The second drag is twice as long the other way, so it ends 18 units past
            // 10.
            Assert.Equal(10 - (midi.TimeDragAdj * Slide / 5), midi.NowTime, 2);
            player.Drag("⇕ 微調", new(0, -2 * Slide));
            Assert.Equal(10 + (midi.TimeDragAdj * Slide / 5), midi.NowTime, 2);

            player.Tap("設定").Wait(0.6);
            Assert.Equal(Main_MusicGame01_EditMidi.Process.Set, midi.MyProcess);
            // Skipping leaves the Set page for editing, except while message 3 is shown, which
            // keeps the page as it is.
            player.Tap("略過訊息");
            Assert.Equal(Main_MusicGame01_EditMidi.Process.Edit, midi.MyProcess);
            player.Tap("設定").Wait(0.6);
            midi.MessageBox.ShowMessageBox(3);
            player.Tap("略過訊息");
            Assert.Equal(Main_MusicGame01_EditMidi.Process.Set, midi.MyProcess);
        });

    /// <summary>Every lane of the MIDI editor's canvas shows between the time line and the panels on the right, the tempo lane too.</summary>
    private static void AssertLanesClear(Main_MusicGame01_EditMidi midi)
    {
        var lanes = midi.creationNotes_Edit.Object.SelfAndDescendants().Where(child => child.Name == "Lane").Select(lane => lane.ScreenBounds).ToList();
        Assert.NotEmpty(lanes);
        var commands = midi.EditTool.Children.First(child => child.Name == "EditCommands").ScreenBounds;
        // The nearer of the two panels on the right is the limit. The comparison is strict, so a
        // lane that touches a panel fails.
        var (left, right) = (midi.UI_Line.Object.ScreenBounds.Right, Math.Min(commands.Left, midi.UI_SetTool.ScreenBounds.Left));
        Assert.True(lanes.Min(lane => lane.Left) > left && lanes.Max(lane => lane.Right) < right,
            $"lanes {lanes.Min(lane => lane.Left)}..{lanes.Max(lane => lane.Right)} past {left}..{right}");
    }

    /// <summary>
    /// Reads after each step, so the value before the first step is not in the list.
    /// </summary>
    private static List<T> Steps<T>(int count, Action step, Func<T> read) => [.. Enumerable.Range(0, count).Select(_ =>
    {
        step();
        return read();
    })];

    private static Main_MusicGame01_EditMidi OpenMidiEditor(Player player)
    {
        player.Open(Main_MusicGame01_EditMidi.SceneName).Wait(0.5);
        return Stage.Find<Main_MusicGame01_EditMidi>()!;
    }

    /// <summary>
    /// Where a sample starts in what was heard, relative to <paramref name="expected"/> seconds: the shift at which the heard sound
    /// looks most like the sample's first milliseconds, over both channels.
    /// </summary>
    private static double Onset(float[] heard, Sound sample, double expected)
    {
        var length = (int)(TemplateSeconds * Mixer.SampleRate);
        var template = new float[length * sample.Channels];
        sample.ReadSamples(0, template);
        // Samples are interleaved, so a stride of Channels picks the first channel alone; the
        // heard sound is read the same way below, with silence assumed outside the recording.
        var mono = Enumerable.Range(0, length).Select(i => template[i * sample.Channels]).ToArray();
        // Searches wider than SampleTolerance, so a sample that is off by up to 35 ms is measured
        // and not just missed.
        var search = (int)(SearchSeconds * Mixer.SampleRate);
        var centre = (int)Math.Round(expected * Mixer.SampleRate);
        var (best, bestScore) = (0, double.MinValue);
        for (var shift = -search; shift <= search; shift++)
        {
            double dot = 0, energy = 0;
            for (var i = 0; i < length; i++)
            {
                var at = centre + shift + i;
                var value = at >= 0 && at * Mixer.Channels < heard.Length ? heard[at * Mixer.Channels] : 0;
                dot += value * mono[i];
                energy += value * value;
            }

            // Divides by the loudness of the stretch, or a louder part that matches less could
            // win. The template's own loudness is the same at every shift and can be left out. A
            // silent stretch scores 0, which also avoids dividing by zero.
            var score = energy > 0 ? dot / Math.Sqrt(energy) : 0;
            // Only a better score replaces the best, so ties keep the earliest shift. If nothing
            // was heard, all scores are 0 and the result is about -35 ms, which lies outside the
            // tolerance of 10 ms and fails the test.
            if (score > bestScore)
            {
                (best, bestScore) = (shift, score);
            }
        }

        return (double)best / Mixer.SampleRate;
    }
}
