/*
 * Plays whole songs and short charts on the real play screen, from opening to the result or back
 * to the menus. A scripted player hits the notes, pauses, retries or quits, while the tests
 * compare the music, the clock PhaseTimer, the counters in MGData and what is on screen. Settings
 * that shape a play, such as the mode, the role or a special event, are mostly set before the song
 * opens. Music and clock may differ by at most one frame wherever both are compared while running.
 */
using Quorla.Game.Missions;
using Quorla.Game.Platform;
using static Quorla.Game.Tests.Play.OwnChart;

namespace Quorla.Game.Tests.Play;

public class PlayScreenTests
{
    private const float OneFrame = 1f / Frame.PerSecond;
    private const int Song = 2;

    [Fact]
    public void A_late_player_gets_good_on_every_tap() => Fresh.Run(player =>
    {
        player.OpenSong(Song).PlayEveryNote(lateSeconds: 0.2f);

        // The expected number is counted from the loaded chart, so it follows changes to the song.
        // Holds and drags are left out because 0.2 s of delay does not bring them down to Good.
        var tapsAndFlicks = PlayLoop.GameNoteDatas.Count(note => note.Type is NoteCode.Tap or NoteCode.Double or NoteCode.Arrow);
        Assert.Equal((tapsAndFlicks, 0, 0), (MGData.Good, MGData.Bad, MGData.Miss));
    });

    [Fact]
    public void A_player_who_does_nothing_misses_all_and_reaches_the_result() => Fresh.Run(player =>
    {
        player.OpenSong(Song).PlayNoNote();
        Assert.Equal((MGData.NoteTotal, 0), (MGData.Miss, MGData.Score));
        Assert.False(player.Wait(1.5).Sees("Full Combo"));

        player.WaitFor("Result");
    });

    [Theory]
    [InlineData(0, "LanternBanner")]
    [InlineData(1, "GlassBanner")]
    public void A_full_combo_shows_the_banner_of_the_note_style_and_ends_with_the_top_rank(int role, string banner) => Fresh.Run(player =>
    {
        // The role is chosen before the song opens, since it decides which banner is used.
        Preferences.SetInt("RoleId", role);
        player.OpenSong(Song).PlayEveryNote().Wait(1.2);
        Assert.Subset(player.Texts.ToHashSet(), new HashSet<string> { "Full Combo", "light", "1,000,000" });
        Assert.Contains(Stage.Find(banner)!.Children, piece => piece.IsShown);

        player.WaitFor("Result").WaitFor(() => MGData.Rank == 108);
    });

    [Theory]
    [InlineData("en-US", 1980)]
    [InlineData("ja-JP", 1200)]
    [InlineData("zh-CN", 1980)]
    [InlineData("zh-TW", 1200)]
    public void The_play_and_its_pause_menu_read_whole_in_every_language_and_shape(string language, int width) =>
        Fresh.Run(new Setup { Language = language, Screen = (width, 900) }, player =>
        {
            MGData.GameMode = PlayMode.DailyMission;
            // The notes are chosen to have words, a running hold and a flick on screen at 2.7 s.
            // The note at 9 keeps the play from ending before it is paused.
            player.OpenChart(Note(2, word: "光"), Note(2.5f, NoteCode.Hold, 1, x: 40, word: "ひかり"), Note(2.5f, NoteCode.Arrow, x: -40), Note(9));
            player.PlayUntil(() => PlayLoop.PhaseTimer > 2.7f, lateSeconds: 0.2f).CheckTexts();
            Assert.Empty(player.SmallPrint);

            player.Escape().Wait(1).CheckTexts().Screenshot($"play-paused-{language}-{width}");
            Assert.Empty(player.SmallPrint);
            Assert.True(player.CanTap(PlayCaptions.Resume.Text));
        });

    [Fact]
    public void A_pause_holds_everything_and_the_play_goes_on_in_time() => Fresh.Run(player =>
    {
        player.OpenChart(Note(2), Note(3), Note(3.5f, NoteCode.Arrow), Note(4, NoteCode.Hold, 1));
        // The three ways to pause, by the back key, by the button and by the system, are paired
        // with three ways to resume. They fall at music times 2.2, 2.65 and 3.1, while a note is
        // on the field, as OnField[0] needs one.
        Action[] pauses = [() => player.Escape(), () => player.Tap("Pause"), () => Frame.SetPaused(true)];
        Action[] resumes = [() => player.Tap("Resume"), () => player.Tap("Pause"), () => player.Escape()];
        foreach (var (i, (pause, resume)) in pauses.Zip(resumes).Index())
        {
            player.PlayUntil(() => Music.Position > 2.2f + (i * 0.45f));
            pause();
            var held = (Music.Position, PlayLoop.PhaseTimer, OnField[0].HitTime);
            player.Wait(3);
            // The values are compared exactly: during three seconds of pause neither the music nor
            // the clock nor a note may move at all.
            Assert.Equal(held, (Music.Position, PlayLoop.PhaseTimer, OnField[0].HitTime));
            resume();
            player.WaitForNotes().WaitFrames(1);
            Assert.Equal(Music.Position, PlayLoop.PhaseTimer, OneFrame);
        }

        player.PlayEveryNote();
        // All four notes still get the top grade, so no pause has shifted a beat or swallowed a
        // note.
        Assert.Equal(4, MGData.Perfect_P);
    });

    [Fact]
    public void A_retry_starts_the_song_and_the_count_afresh() => Fresh.Run(player =>
    {
        // The first attempt is played 0.2 s late to collect grades below the best. If any of them
        // survived the retry, the all-perfect check at the end would fail.
        player.OpenSong(Song, Difficulties.Master).PlayUntil(() => MGData.AllNote > 30, lateSeconds: 0.2f);
        player.Escape().Tap("Retry").WaitFor("Ready");
        Assert.Equal((0, 0, 0), (MGData.AllNote, OnField.Count, Music.Position));
        Assert.Contains("0", player.Texts);

        player.PlayEveryNote();

        Assert.Equal((MGData.NoteTotal, true), (MGData.Perfect_P, PlayLoop.UI_Combo.isAllPerfect));
    });

    [Theory]
    [InlineData(PlayMode.SongSelection, "SelectSong")]
    [InlineData(PlayMode.DailyMission, "Hall")]
    public void Quitting_returns_to_where_the_play_began(PlayMode mode, string scene) => Fresh.Run(player =>
    {
        MGData.GameMode = mode;
        // The two cases cover both reasons for refusing a retry: the mission has the flag off, and
        // the play from song selection has it on.
        MGData.isAdsPlayMode = mode == PlayMode.SongSelection;
        player.OpenSong(Song).PlayUntil(() => MGData.AllNote > 3).Escape();

        player.Tap("Retry").Wait(1);
        Assert.True(player.CanTap("Resume"), "Neither a mission nor a play that an advertisement opened can be retried.");

        // NoteTotal falling to 0 is the sign that the play has been cleared away. Only then are
        // the scene and the note list checked.
        player.Tap("Quit").WaitFor(() => MGData.NoteTotal == 0);
        Assert.Equal(mode == PlayMode.DailyMission, GameBasicProcess.NowScene == GameBasicProcess.Scene.DailyMission);
        Assert.Empty(MainGameSystem.Instance.ActiveNoteList);
        player.WaitFor(scene);
    });

    [Fact]
    public void In_the_acceleration_mode_notes_and_music_speed_up_together_even_after_a_retry() => Fresh.Run(player =>
    {
        GameBasicProcess.Instance.InitialDataLoad();
        RemoteSettingsEvent.UseRemoteEvent = true;
        // The retry comes when the pitch is already above 1.3, so the second run shows whether the
        // speed-up starts over properly.
        player.OpenSong(Song, Difficulties.Hard).PlayUntil(() => Music.Pitch > 1.3f).Escape().Tap("Retry").WaitFor("Ready");
        var (game, drift) = (PlayLoop, 0f);

        // The condition stores the drift as it is evaluated and stops the play at the first gap
        // above one frame. With no such gap the song is played to its end, and the last reading
        // passes the check below.
        player.PlayUntil(() => Music.IsPlaying && (drift = Math.Abs(Music.Position - game.PhaseTimer)) > OneFrame);

        Assert.InRange(drift, 0, OneFrame);
        Assert.Equal((1.35f, 1_000_000), (Music.Pitch, MGData.Score));
        player.WaitFor("Result");
        // The speed and the event flag are shared by later plays, so both must be back to normal
        // once the result is shown.
        Assert.Equal((1, false), (MainGameSystem.EditPlaySpeed, RemoteSettingsEvent.UseRemoteEvent));
    });

    [Theory]
    [InlineData(2, 0.65f, true)]
    [InlineData(3, 1, false)]
    public void A_weekly_stage_can_slow_the_song_or_take_its_guides_away(int mode, float slowest, bool hasGuides) => Fresh.Run(player =>
    {
        GameBasicProcess.Instance.InitialDataLoad();
        // The stage is replaced only after the challenge data has arrived, because there is no
        // library to write to before that.
        player.WaitFor(() => WeeklyMissionData.CurrentChallengeData != null);
        WeeklyMissionData.WeeklyStageLib!.DataLibs[0][0] = new WeeklyStageData { Mode = mode };
        MGData.GameMode = PlayMode.WeeklyMission;

        player.OpenSong(Song);
        // At 0.65 of the song the slowing mode is at its lowest pitch, 0.65. Mode 3 keeps the
        // pitch at 1 there.
        var slowestAt = PlayLoop.MaxTime * 0.65f;
        player.PlayUntil(() => Music.IsPlaying && Music.Position > slowestAt);

        Assert.Equal(slowest, Music.Pitch, 0.01f);
        Assert.Equal(Music.Position, PlayLoop.PhaseTimer, OneFrame);
        Assert.Equal(MGData.AllNote, MGData.Perfect_P);
        // Guide points that were never used stay at the zero position, so a single one elsewhere
        // shows that guides are at work.
        Assert.Equal(hasGuides, PlayLoop.GuidePool.Children.Any(point => point.Position != Vector3.Zero));
    });

    /// <summary>
    /// The faster curve climbs from 1 to 1.35 and stays high to the end, while the slower one dips
    /// in the middle and is back at 1 by 0.95.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1, 1)]
    [InlineData(0.525f, 1.175f, 0.759f)]
    [InlineData(0.775f, 1.334f, 0.825f)]
    [InlineData(0.95f, 1.35f, 1)]
    public void The_special_speeds_follow_the_songs_progress(float progress, float faster, float slower) => Fresh.Run(() =>
    {
        Assert.Equal(faster, Main_WordGame.AccelerationEventUpdateType1(progress), 0.001f);
        Assert.Equal(slower, Main_WordGame.DecelerationEventUpdateType(progress), 0.001f);
    });

    [Theory]
    [InlineData("Test_EndGame", false)]
    [InlineData("Test_GoodEndGame", true)]
    public void The_debug_panel_forces_an_end(string button, bool clearsStory) =>
        Fresh.Run(new Setup { Device = DevicePlatform.Desktop }, player =>
        {
            player.OpenChart(Note(2), Note(60));
            Stage.Find<Main_WordGame>()!.DebugCanvas.Show();

            // The first button switches auto play on, which is why the note at 2 is hit without a
            // touch. The note at 60 is still far away, so only the second button can end the song
            // at 3.
            player.Tap("AutoPlayFalse").Until(3).Tap(button);

            Assert.Equal((1, clearsStory), (MGData.Perfect_P, GameData.StoryTest_AutoClear));
            player.WaitFor("Result");
        });

    [Fact]
    public void Without_blur_the_background_is_greyed_for_the_play_and_restored_on_quitting() => Fresh.Run(player =>
    {
        GameBasicProcess.Instance.InitialDataLoad();
        // The switch has to be set before the chart opens, since the background is prepared for
        // the play then.
        SceneBgObj.DisabledBlur = true;

        player.OpenChart(Note(60)).Until(1);
        Assert.Equal(0.6f, SceneBgObj.Instance.RoleImage.Color.R, 0.01f);

        player.Escape().Tap("Quit").WaitFor(() => MGData.NoteTotal == 0);
        Assert.Equal(1, SceneBgObj.Instance.RoleImage.Color.R, 0.01f);
    });

    [Fact]
    public void The_time_bar_is_filled_from_its_left_end_to_its_point_as_the_song_goes_on() => Fresh.Run(player =>
    {
        player.OpenSong(Song).PlayUntil(() => PlayLoop.SongProgressRatio > 0.3f);
        var (whole, point) = (PlayLoop.TimeBarBg.ScreenBounds, PlayLoop.TimePoint.ScreenBounds.Centre.X);
        Assert.Equal(whole.Left + (whole.Width * PlayLoop.SongProgressRatio), point, 0.5f);

        using var shot = player.Host.TakeScreenshot();
        Color At(float x) => shot.At(new(x, whole.Centre.Y));
        // The probes keep 2 pixels from the ends of the bar and 8 from the point, so that edges
        // and the point's own picture do not disturb the colours.
        Assert.All([whole.Left + 2, (whole.Left + point) / 2, point - 8], x => Assert.Equal(Theme.Amber.ToHex(), At(x).ToHex()));
        Assert.All([point + 8, whole.Right - 2], x => Assert.NotEqual(Theme.Amber.ToHex(), At(x).ToHex()));
    });

    [Fact]
    public void A_last_hit_during_a_pause_ends_the_play_for_good() => Fresh.Run(player =>
    {
        // The resting finger has claimed the drag before its beat, and the pause comes while its
        // judgement is still pending. That judgement ends the song, so the pause menu must no
        // longer offer to resume.
        player.OpenChart(Note(2, NoteCode.Drag)).Press(At()).Until(1.9f).Escape().Wait(1);

        Assert.Equal(MGData.GameStatus.End, MGData.NowGameStatus);
        Assert.False(player.Sees("Resume"));
        player.Release().WaitFor("Result");
        Assert.Equal(1_000_000, MGData.Score);
    });

    [Fact]
    public void A_chart_that_outlasts_its_music_can_be_paused_and_finished() => Fresh.Run(player =>
    {
        // The note is due at 200 s, so the waits need more patience than usual.
        player.Patience = 300;
        player.OpenChart(Note(200)).Until(1).WaitFor(() => !Music.IsPlaying).Wait(1).Escape();
        var clock = PlayLoop.PhaseTimer;

        player.Tap("Resume").WaitForNotes();
        // The music is over before the pause, so resuming must not start it again, and the clock
        // must go on from where it stood without music to follow.
        Assert.Equal((clock, false), (PlayLoop.PhaseTimer, Music.IsPlaying));
        player.Until(200).TapAt(At());
        Assert.Equal([Grade.PerfectPlus], Grades);
    });

    /// <summary>
    /// The first three charts fail as charts: no format at all, no second section, and two sections
    /// without notes. The last one can be read, so loading gets as far as the music.
    /// </summary>
    [Theory]
    [InlineData("garbage", "chart")]
    [InlineData("90|Song|Singer|0|4|0\n#1\n2|-60|0|0|1|0|la|0|0\n", "chart")]
    [InlineData("90|Song|Singer|0|4|0\n#1\n\n#2\n\n", "chart")]
    [InlineData("90|Song|Singer|0|4|0\n#1\n2|-60|0|0|1|0|la|0|0\n#2\n\n", "music")]
    public void What_cannot_be_played_gives_a_message_and_the_way_back(string chart, string fault) => Fresh.Run(player =>
    {
        // The root is read before OwnContent is created, because afterwards ContentFolder.Root is
        // the folder the files are copied to.
        var shipped = ContentFolder.Root;
        var content = new OwnContent();
        // Only the Resources folder is copied, which is why the music cannot be found even for the
        // readable chart.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(shipped, "Resources"), "*", SearchOption.AllDirectories))
        {
            AtomicFile.WriteBytes(Path.Combine(ContentFolder.Root, Path.GetRelativePath(shipped, file)), File.ReadAllBytes(file));
        }

        // Written after the copying, so that it replaces the shipped chart of the first song.
        content.Add($"Resources/{FreeWordTrack.NameOf("", 0, 1, Difficulties.Easy).Resource}.txt", chart);

        player.OpenSong(0).WaitFor($"{fault} cannot be loaded").Wait(1).TapAt(Screen.Size / 2).WaitFor("SelectSong");
    });
}
