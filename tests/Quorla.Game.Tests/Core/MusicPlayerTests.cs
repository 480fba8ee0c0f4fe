/*
 * Checks the music player: which clip is heard after a request, a fade, a preview or a load, and
 * that an older operation cannot disturb a newer one. WithMusic prepares content with the clips
 * listed here and then runs the test. The tests ask for music through Music, let time pass, and
 * compare Heard, which is null while the channel is fading or stopped. The waits therefore have to
 * outlast fades and intros.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Content;
using Quorla.Game.Play;

namespace Quorla.Game.Tests.Core;

public class MusicPlayerTests
{
    /// <summary>
    /// What is absent matters as well: there is no preview for song 99 and no clip for song 250,
    /// and only the second menu music and the first result music have an intro.
    /// </summary>
    private static readonly string[] Clips =
    [
        "bgm/BGM_Title", "bgm/BGM_Tutorial", "bgm/BGM_Main1", "bgm/BGM_Main2", "bgm/BGM_MainIn2", "bgm/BGM_Result1", "bgm/BGM_ResultIn1",
        "bgm/BGM_Result2", "storybgm/BGM_Story00", "storybgm/BGM_Story01", "previewsong/MusicPreview_005", "previewsong/MusicPreview_006",
        "song0/Music_005",
    ];

    private static ComBGMPlayer Music => ComBGMPlayer.Instance;

    private static SoundPlayer Channel => Music.BGMPlayer;

    /// <summary>The clip that plays at full volume, if any does.</summary>
    private static string? Heard => Channel is { IsPlaying: true, Volume: 1 } ? Channel.Sound?.Name : null;

    [Fact]
    public void The_menu_music_plays_on_when_asked_for_again_and_comes_back_from_a_fade_out() => WithMusic(player =>
    {
        var menu = "BGM_Main" + PlayerData.NoteStyle;
        Music.PlayMainBGM();
        player.Wait(5);
        var position = Channel.Position;
        Music.ToMainBGM();
        Music.PlayMainBGM();
        player.Wait(1);
        Assert.Equal(menu, Heard);
        // One second later the position is exactly one second further, so neither request
        // restarted the clip or let it pause.
        Assert.Equal(position + 1, Channel.Position, 1e-3);

        foreach (var askAgain in new[] { Music.ToMainBGM, Music.PlayMainBGM })
        {
            Music.FadeOut(1);
            // Asks again halfway through the fade, whose remaining steps must not pause the music
            // afterwards. Six seconds also cover the menu intro of about four, in case the music
            // starts over.
            player.Wait(0.5);
            askAgain();
            player.Wait(6);
            Assert.Equal(menu, Heard);
        }
    });

    [Fact]
    public void Story_music_asked_for_twice_or_during_a_fade_out_still_plays() => WithMusic(player =>
    {
        Music.ToStoryBGM(1);
        player.Wait(0.3);
        Music.ToStoryBGM(1);
        player.Wait(2);
        Assert.Equal("BGM_Story01", Heard);

        // Leaves the story music in two ways, by silence and by menu music, and asks for it again
        // 0.3 s later, before either change can be complete.
        foreach (var leave in new[] { () => Music.FadeOut(1), Music.ToMainBGM })
        {
            leave();
            player.Wait(0.3);
            Music.ToStoryBGM(1);
            player.Wait(6);
            Assert.Equal("BGM_Story01", Heard);
        }
    });

    [Theory]
    [InlineData("Title")]
    [InlineData("Tutorial")]
    [InlineData("Result")]
    public void New_music_is_not_undone_by_the_waiting_steps_of_the_old(string kind) => WithMusic(player =>
    {
        Action play = kind switch { "Title" => Music.PlayTitleBGM, "Tutorial" => Music.PlayTutorialBGM, _ => Music.PlayResultBGM };
        // Both old operations leave a step waiting: the menu music changes from intro to loop, and
        // the fade-out pauses at its end. Fifteen seconds are enough for both to fall due, and
        // neither may touch the new music.
        foreach (var old in new[] { Music.PlayMainBGM, () => Music.FadeOut(2) })
        {
            old();
            player.Wait(0.1);
            play();
            player.Wait(15);
            // Only the start is compared, because the name of the result music ends in a number.
            Assert.StartsWith("BGM_" + kind, Heard);
        }
    });

    [Fact]
    public void A_fade_out_pauses_and_takes_a_speed_mode_away_even_when_it_is_cut_short() => WithMusic(player =>
    {
        Music.PlayTitleBGM();
        player.Wait(1);
        Channel.Pitch = 1.5f;
        Music.FadeOut(1);
        player.Wait(1.1);
        Assert.Equal((true, 1f, ComBGMPlayer.BGMType.Null), (Channel.IsPaused, Channel.Pitch, Music.NowBGMType));

        Channel.Pitch = 1.5f;
        Music.FadeOut(1);
        // Cuts the fade short before a frame has passed. The pitch must be back at 1 at once, as
        // the end of the fade, which would have reset it, is not reached.
        Music.PlayTutorialBGM();
        Assert.Equal(1, Channel.Pitch);
    });

    [Fact]
    public void A_store_preview_toggles_and_reports_only_what_really_plays() => WithMusic(player =>
    {
        // The taps start song 5, stop it, start it again, move straight to 6, and then ask for 99,
        // which has no clip. That last one must report false and bring the menu music back,
        // leaving no preview id.
        int[] taps = [5, 5, 5, 6, 99];
        var reports = new List<bool>();
        foreach (var song in taps)
        {
            Music.PreviewBGM(song, reports.Add);
            player.Wait(5);
            Assert.StartsWith(reports[^1] ? $"MusicPreview_00{song}" : "BGM_Main", Heard);
        }

        Assert.Equal([true, false, true, true, false], reports);
        Assert.Equal(-1, Music.PreviewId);
    });

    [Fact]
    public void A_load_that_arrives_after_a_newer_operation_leaves_the_channel_alone() => WithMusic(player =>
    {
        BaseSetting.Instance.useAssetDelivery = true;
        // The title is played while the delivery still works, which brings in the bgm folder that
        // the tutorial music shares. The preview lies in another folder, so its load is the one
        // left hanging when the delivery stalls.
        Music.PlayTitleBGM();
        player.Wait(1);
        SimulatedPhone.AssetDelivery.Mood = StandInMood.Stalled;
        var reports = new List<bool>();
        Music.PreviewBGM(5, reports.Add);
        Music.PlayTutorialBGM();
        player.Wait(1);
        SimulatedPhone.AssetDelivery.Mood = StandInMood.Working;
        // The stalled load can complete now. It must leave the tutorial music alone but still
        // answer its caller, with false, so that a waiting button is not left without a reply.
        player.Wait(1);

        Assert.Equal("BGM_Tutorial", Heard);
        Assert.Equal([false], reports);
    });

    [Fact]
    public void A_song_is_cued_silently_and_a_missing_one_empties_the_channel_but_calls_back() => WithMusic(player =>
    {
        // The title plays before each load, so the channel is in use and has to be emptied or
        // given the new clip. The callback comes in both cases, and a caller waiting for a missing
        // song goes on.
        foreach (var (song, cued) in new[] { (5, "Music_005"), (250, null) })
        {
            Music.PlayTitleBGM();
            player.Wait(1);
            var isAnswered = false;
            MGData.SongID = song;
            Music.LoadBGM(() => isAnswered = true);
            player.WaitFor(() => isAnswered);

            Assert.Equal((cued, cued), (Music.SongBGMClip?.Name, Channel.Sound?.Name));
            Assert.Equal((false, false, 0f), (Channel.IsPlaying, Channel.Loop, Channel.Position));
        }
    });

    [Fact]
    public void A_loose_music_file_is_cued_and_a_damaged_one_only_logged() => WithMusic(player =>
    {
        var stem = Path.Combine(DataFolder.StreamingAssets, "BGM", "Music_00");
        AtomicFile.WriteBytes(stem + "1.wav", OwnContent.Wav(new byte[100]));
        AtomicFile.WriteText(stem + "2.mp3", "no music");
        var cued = new List<string?>();
        // SongID is itself the loop variable because the load reads the song from there. Song 1 is
        // a readable file, 2 is damaged and 3 does not exist. Each calls back, the last two with
        // null, but only the damaged one leaves a warning.
        for (MGData.SongID = 1; MGData.SongID <= 3; MGData.SongID++)
        {
            Music.LoadBGM_WWW(() => cued.Add(Music.SongBGMClip?.Name));
            player.WaitFrames(2);
        }

        Assert.Equal(["Music_001", null, null], cued);
        Assert.Single(player.Host.Warnings);
    });

    [Fact]
    public void A_turning_wheel_previews_only_the_song_it_stops_on() => WithMusic(player =>
    {
        int[] passed = [5, 99, 6];
        var answered = new List<int>();
        foreach (var song in passed)
        {
            MGData.SongID = song;
            Music.DelayPlayBGM(() => answered.Add(song));
            // Shorter than the delay before a preview starts, so each request is replaced by the
            // next one in time. After the last one 0.4 + 0.2 = 0.6 s pass, which is enough for
            // song 6 to be heard and answered.
            player.Wait(0.4);
            Assert.Null(Heard);
        }

        player.Wait(0.2);
        Assert.Equal("MusicPreview_006", Heard);
        Assert.Equal([6], answered);
    });

    [Fact]
    public void Each_note_style_has_its_own_music_and_a_loop_follows_its_intro() => WithMusic(player =>
    {
        Music.PlayMainBGM();
        // The waits add up from left to right: after 3.9 s the intro still plays, after 4.1 s the
        // loop has taken over.
        Assert.Equal(("BGM_MainIn2", "BGM_Main2"), (HeardAfter(3.9), HeardAfter(0.2)));

        Preferences.SetInt("RoleId", 0);
        // The role is read from the preferences again, which changes the note style. Its menu
        // music has no intro, so the loop itself is heard within 0.8 s.
        RoleLibData.Init();
        Music.ToMainBGM();
        Assert.Equal("BGM_Main1", HeardAfter(0.8));

        Music.PlayResultBGM();
        // Heard is null here although the mixer counts one playing sound, so this is not silence.
        // The result loop is heard on the channel only after about two seconds.
        Assert.Equal((null, 1), (HeardAfter(1.9), Mixer.PlayingCount));
        Assert.Equal("BGM_Result1", HeardAfter(0.2));

        string? HeardAfter(double seconds)
        {
            player.Wait(seconds);
            return Heard;
        }
    });

    private static void WithMusic(Action<Player> body) => Fresh.Run(player =>
    {
        // The role sheet is read before OwnContent takes the place of the usual content, and is
        // then copied into it. Read afterwards it would be missing, and the note styles that
        // choose the menu music depend on the roles.
        var roles = Resources.Text("Sheet/RoleNameSheet")!;
        var content = new OwnContent().Add("Resources/Sheet/RoleNameSheet.csv", roles);
        Array.ForEach(Clips, clip => content.AddSound("Bundles/" + clip));
        body(player);
    });
}
