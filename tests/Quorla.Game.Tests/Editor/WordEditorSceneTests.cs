/*
 * Drives the word chart editor with a headless player and checks its clock, music loading,
 * recording, preview and delete-all question. Each test runs inside Fresh.Run and takes its scene
 * from Open; those that need a song with notes then call LoadSong0. Input arrives as taps and keys
 * or as direct calls on the editor, and the outcome is read from MyProcess, NowTime, BGMPlayer and
 * the note canvas. The waits between steps are needed because loading and state changes take
 * several frames.
 */
using Quorla.Game.Editor;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Tests.Editor;

public class WordEditorSceneTests
{
    /// <summary>How far the clock may stand from the music that was heard, in seconds.</summary>
    private const double ClockTolerance = 0.020;

    /// <summary>The one long frame that the clock must come through.</summary>
    private const double StallSeconds = 0.25;

    [Fact]
    public void Without_music_the_time_controls_stand_still_and_the_grid_covers_the_export_or_600_seconds() => Fresh.Run(player =>
    {
        var editor = Open(player);
        // Holding forward, jumping to the end and setting the slider are three separate ways to
        // move the time, and without music none may shift the clock from 0.
        player.Press(player.PlaceOf("前進 ▶")).Wait(1).Release();
        player.Tap("終點 ▶|");
        editor.TimeSliderSet(0.5f);
        Assert.Equal((0f, "00:00.00 / 00:00"), (editor.NowTime, editor.UI_time.Text));
        // With nothing loaded the length falls back to 600; Loaded(700) then stretches it to 700.
        Assert.Equal(600, editor.ChartLength);
        editor.Time.Loaded(700);
        Assert.Equal(700, editor.ChartLength);
    });

    [Fact]
    public void The_set_page_takes_a_song_s_music_from_its_bundle_or_its_packed_resource_and_a_missing_one_leaves_the_music() =>
        Fresh.Run(player =>
        {
            var editor = Open(player);
            Assert.True(SongLyricsLib.LyricsDataCount > 0);
            player.Tap("設定").Wait(0.6);
            MGEditData.SongId = 0;
            // The load ends some frames after the tap, so HasMusic is awaited before the sound is
            // kept for the comparisons below.
            player.Tap("資源包音樂").WaitFor(() => editor.HasMusic);
            var bundled = editor.BGMPlayer.Sound;

            // Collecting the answers in a list tells "answered false" from "not answered yet",
            // which a single bool could not.
            var answers = new List<bool>();
            editor.LoadAssetBundleBGM(999, answers.Add);
            player.WaitFor(() => answers.Count == 1);
            Assert.Equal([false], answers);
            Assert.Same(bundled, editor.BGMPlayer.Sound);
            Assert.Contains(player.Host.Warnings, entry => entry.Message == "無音檔");
            // This way of loading answers by its return value, so nothing is awaited; the sound
            // must still be the same object as before.
            Assert.False(editor.LoadResourcesBGM(999));
            Assert.Same(bundled, editor.BGMPlayer.Sound);
            player.Screenshot("editor-word-music-controls");
        });

    [Fact]
    public void The_clock_follows_the_music_over_the_whole_song_through_a_stall_and_goes_back_when_recording_ends() => Fresh.Run(player =>
    {
        var editor = Open(player);
        LoadSong0(player, editor);
        player.Tap("錄製");
        Assert.Equal(Main_FreePosMusicGame_Edit.Process.Recording, editor.MyProcess);

        // What the mixer has taken of the music is what was heard: every step hands it that much.
        var heard = (double)editor.BGMPlayer.Position;
        var worst = 0.0;
        var length = editor.MusicLength;
        // The loop stops 0.1 seconds short of the end, so the music running out by itself does not
        // disturb the comparison.
        for (var frame = 0; editor.BGMPlayer.IsPlaying && heard < length - 0.1; frame++)
        {
            var step = frame == 600 ? StallSeconds : HeadlessHost.FrameSeconds;
            player.Host.Step(step);
            // A step of real time takes PlaySpeed times as much music, so at half speed a step of
            // 0.25 would add 0.125.
            heard += step * editor.PlaySpeed;
            worst = Math.Max(worst, Math.Abs(editor.NowTime - heard));
        }

        // The loop also ends when the music stops early, which would leave the worst error small
        // for lack of frames; this check rules that out.
        Assert.True(heard > length - 0.2, $"the music stopped at {heard} of {length}");
        Assert.InRange(worst, 0, ClockTolerance);
        player.Tap("錄製").Wait(0.6);
        Assert.Equal((Main_FreePosMusicGame_Edit.Process.Edit, false, 0f), (editor.MyProcess, editor.BGMPlayer.IsPlaying, editor.NowTime));
    });

    [Fact]
    public void The_word_preview_plays_the_canvas_in_the_game_and_one_stopped_in_its_lead_time_never_starts_the_music() => Fresh.Run(player =>
    {
        var editor = Open(player);
        LoadSong0(player, editor);
        editor.MusicTime = 20;
        editor.TimeSet();
        player.Tap("▶ 播放").Wait(0.1);
        // The preview passes through a lead, state wait, before AutoPlay; 0.1 seconds after the
        // tap it must still be in it.
        Assert.Equal(Main_FreePosMusicGame_Edit.Process.wait, editor.MyProcess);
        player.Wait(2);
        Assert.Equal(Main_FreePosMusicGame_Edit.Process.AutoPlay, editor.MyProcess);
        player.Wait(8);
        player.Screenshot("editor-word-preview");
        Assert.True(editor.BGMPlayer.IsPlaying);
        // The game lets in only the notes whose lead starts after the preview does.
        var due = MGData.GameNoteDatas.Count(note => note.time >= 20 + MGData.WordSpeedLv && note.time < editor.MusicTime - 1);
        // At least five due notes are demanded so that an empty stretch of the chart cannot pass.
        // Combo may exceed the count, because notes of the last second before the current time are
        // left out of it.
        Assert.True(due >= 5 && MGData.Combo >= due, $"{MGData.Combo} of {due}");
        player.Tap("■ 停止").Wait(0.6);
        // Stopping from AutoPlay puts the music time back to the 20 from which the preview
        // started.
        Assert.Equal((Main_FreePosMusicGame_Edit.Process.Edit, 20f), (editor.MyProcess, editor.MusicTime));

        // The game's lead is shorter than the editor's wait for the state, so only a stop by the editor's own hand can fall in it.
        editor.MusicTime = 40;
        editor.AutoPlayStartSet();
        player.Wait(0.3);
        editor.AutoPlayEndSet();
        // Four seconds outlast the lead, so a start still pending after the stop would show up as
        // playing music. Here the time ends at 0, not at the 40 set before.
        player.Wait(4);
        Assert.Equal((false, 0f), (editor.BGMPlayer.IsPlaying, editor.MusicTime));
    });

    [Fact]
    public void While_recording_keypad_enter_adds_a_normal_note_and_in_the_preview_a_click_shows_or_hides_the_panels() => Fresh.Run(player =>
    {
        var editor = Open(player);
        LoadSong0(player, editor);
        var canvas = editor.creationNotes_Edit;
        // The shipped chart's notes are cleared so that Assert.Single sees only what the key adds.
        canvas.RemoveALLNote();
        editor.Settings.Snapping.Current = editor.Settings.Snapping.Current with { On = false };
        player.Tap("錄製").Wait(0.6);
        Assert.Equal(Main_FreePosMusicGame_Edit.Process.Recording, editor.MyProcess);
        player.Press(Key.KeypadEnter);
        var added = Assert.Single(canvas.EditNotePool);
        Assert.Equal((BasisNoteData.NoteType.Normal, (float)Lanes.First), (added.MyNoteType, added.ScenePosition.X));
        // With the note type switched to 1, neither Enter key may add a note, so the count stays
        // at one.
        editor.NoteTypeSwitch_UISet(1);
        player.Press(Key.KeypadEnter).Press(Key.Enter);
        Assert.Single(canvas.EditNotePool);
        player.Press(Key.Space).Wait(0.6);
        Assert.Equal(Main_FreePosMusicGame_Edit.Process.Edit, editor.MyProcess);

        // In the preview a click at a side leaves the panels, one in the middle or the bottom tenth hides them, and any brings them back.
        player.Tap("▶ 播放").Wait(2);
        Assert.Equal(Main_FreePosMusicGame_Edit.Process.AutoPlay, editor.MyProcess);
        var size = Screen.Size;
        // Height grows from the bottom of the screen. The side and bottom places share the same X,
        // so only the height makes the second one count as the bottom.
        var (side, middle, bottom) = (new Vector2(size.X * 0.9f, size.Y / 2), size / 2, new Vector2(size.X * 0.9f, size.Y * 0.05f));
        var shown = new List<bool>();
        // Traced from shown panels: side leaves them, middle hides, side brings back, bottom
        // hides, and the last middle tap shows them, since any click does so while they are
        // hidden.
        foreach (var place in new[] { side, middle, side, bottom, middle })
        {
            player.TapAt(place);
            shown.Add(editor.UI_Area.IsShown);
        }

        Assert.Equal([true, false, true, false, true], shown);
    });

    [Fact]
    public void Refusing_the_delete_all_question_goes_back_to_the_Set_page_and_confirming_empties_the_canvas() => Fresh.Run(player =>
    {
        var editor = Open(player);
        LoadSong0(player, editor);
        player.Screenshot("editor-word-loaded").Tap("設定").Wait(0.6).Screenshot("editor-word-set");
        Assert.Equal(Main_FreePosMusicGame_Edit.Process.Set, editor.MyProcess);
        var notes = editor.creationNotes_Edit.EditNotePool.Count;
        editor.SetTrackNoteCount();
        Assert.NotEqual("容器音符數", editor.TrackCountText!.Text.Trim());
        // Refusing comes first because confirming empties the canvas, after which an unchanged
        // count would prove nothing.
        foreach (var (answer, left) in new (Action Answer, int Left)[] { (editor.MessageBox.ResultNo, notes), (editor.MessageBox.ResultOK, 0) })
        {
            editor.OnDelAllNote();
            // Gives the question time to open before it is answered by a direct call.
            player.Wait(0.3);
            answer();
            Assert.Equal((Main_FreePosMusicGame_Edit.Process.Set, left), (editor.MyProcess, editor.creationNotes_Edit.EditNotePool.Count));
        }

        // SetTrackNoteCount is not called again here, so deleting must itself have brought the
        // caption back to the bare label.
        Assert.Equal("容器音符數", editor.TrackCountText.Text.Trim());
    });

    private static Main_FreePosMusicGame_Edit Open(Player player)
    {
        player.Open(Main_FreePosMusicGame_Edit.SceneName).Wait(0.5);
        return Stage.Find<Main_FreePosMusicGame_Edit>()!;
    }

    /// <summary>Puts song 0's music on the editor's player and its first shipped word chart on the canvas.</summary>
    private static void LoadSong0(Player player, Main_FreePosMusicGame_Edit editor)
    {
        // Filled by the callback, so the wait below must finish before the clip is handed to the
        // player.
        Sound? music = null;
        Tool_AssetBundle.Instance.GetAudioClip(ComBGMPlayer.MusicBundle(0), ComBGMPlayer.MusicName(0), clip => music = clip);
        player.WaitFor(() => music is not null);
        editor.BGMPlayer.Sound = music;
        var canvas = editor.creationNotes_Edit;
        canvas.FreeWordTracks = FreeWordTrack.NoteTextToWordTrack(File.ReadAllText(Path.Combine(ContentFolder.Resources, "FreeWordTrack", "FreeWordTrack00_Ch1_D1.txt")));
        // Takes no argument and works on FreeWordTracks, which must therefore be set first.
        canvas.InputFreeWordTrack();
        // MusicLength comes from the music, so this has to follow the assignment of the sound.
        editor.Time.Loaded(editor.MusicLength);
        editor.TimeSet();
    }
}
