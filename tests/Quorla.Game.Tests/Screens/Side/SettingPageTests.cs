/*
 * Walks through the settings page as a whole: the options and their subpages, the language, the
 * gallery, the credits and the return to whichever screen opened it. Most steps wait for MyStatus
 * to be Show, which marks the page as ready for input, and subpages leave that status until they
 * are closed. What must last is checked in a second run of the same Installation. The last test
 * opens the tabs and subpages in several languages and devices to see that the texts fit.
 */
using Quorla.Desktop;
using Quorla.Game.Screens.Front;
using Quorla.Game.Story;
using Quorla.Game.Tests.Missions;
using Quorla.Game.Tests.Online;
using Quorla.Game.Tests.Screens.Front;
using Quorla.Game.Tests.Story;

namespace Quorla.Game.Tests.Screens.Side;

public sealed class SettingPageTests
{
    private static SettingPage Page => SettingPage.Instance;

    [Fact]
    public void Every_option_changes_what_it_names_and_survives_a_restart()
    {
        using var game = new Installation();
        game.Run(player =>
        {
            player.EnterQuietHall().OpenSettings();
            player.Tap("SpeedUp").Tap("VolumeUp").Tap("SoundDown").Tap("TimingTips").Tap("TouchRipples");
            player.Tap("Latency").WaitFor(() => CorrectionPage.MyProcess == CorrectionPage.Process.Show);
            player.Tap("Plus").Escape().WaitForSettings();
            player.Tap("AudioBuffer").Wait(1.5).Tap("Buffer2048").Tap("Done").WaitForSettings();
            player.Tap("HitEffect").Wait(1.5).Tap("PreviousEffect").Tap("PreviousSound").Tap("Done").WaitForSettings();
            Check(player);
        });
        // The second run takes another way into the hall and changes nothing, so the same Check
        // passes only if every value was loaded again.
        game.Run(player => Check(player.Open("Start").Tap("Invitation").WaitFor("Hall").WaitForHall().OpenSettings()));

        // Compares the values in use as well as the texts on the page, since either could be right
        // alone: a volume of 0.5 has to read as 5, and one Plus on the latency page as 0.01s.
        static void Check(Player player)
        {
            Assert.Equal((0.825f, 0.01f, 2048, 0), (MGData.WordNoteTime, MGData.BgDelay, Mixer.BufferSize, PlayerData.FXStyle));
            Assert.Equal((0.5f, 8), (MGSESystem.Instance.SEPlayer.Volume, MGSESystem.SEClip1_ID));
            Assert.False(PlayerData.TimingTip || PlayerData.TouchEffects);
            Assert.All(["3.5", "5", "Paper", "0.01s", "Off"], text => Assert.Contains(text, player.Texts));
        }
    }

    [Fact]
    public void Values_wrap_round_and_no_volume_means_no_hit_sounds() => Fresh.Run(player =>
    {
        // Both values start near their upper ends so that a tap or two reaches the wrap: speed
        // goes from 7 to 0.5 and back, volume from 9 over 10 to 0.
        Preferences.SetFloat("WordSpeedLv", 7);
        Preferences.SetFloat("HitSEVolume", 0.9f);
        player.EnterQuietHall().OpenSettings();
        (string Button, string Speed, string Volume, bool Sounds)[] steps =
        [
            ("SpeedUp", "0.5", "9", true), ("SpeedDown", "7", "9", true), ("VolumeUp", "7", "10", true), ("VolumeUp", "7", "0", false),
            ("VolumeDown", "7", "10", true), ("VolumeUp", "7", "0", false), ("VolumeUp", "7", "1", true), ("VolumeDown", "7", "0", false),
        ];
        // The steps build on one another and cannot be reordered. The hit sounds go off exactly
        // when the volume reaches 0, from either side, and return with 10 or 1.
        foreach (var step in steps)
        {
            player.Tap(step.Button);
            Assert.Equal(step, (step.Button, Page.SpeedText.Text, Page.SEVolumeText.Text, MGData.HitSEShow));
        }
    });

    [Fact]
    public void A_language_is_applied_on_leaving_and_kept()
    {
        using var game = new Installation();
        game.Run(player =>
        {
            var reloads = 0;
            GameData.LanguageResetEvent += () => reloads++;
            // The button is named after the language now chosen, and each tap moves to the next.
            // Four taps come back to English, so leaving the page must not reload anything.
            player.EnterQuietHall().OpenSettings().Tap("English").Tap("日本語").Tap("繁體中文").Tap("简体中文").Escape().WaitForHall();
            Assert.Equal(0, reloads);

            // One tap chooses Japanese, but the page keeps its English captions until it is left,
            // and then a single reload follows.
            player.OpenSettings().Tap("English").WaitFor("Note speed").Tap("Back").WaitForHall();
            Assert.Equal(1, reloads);
            Assert.Contains(Captions.Songs.Text, player.Texts);
            // The hall was built in English, so any of these words still showing would be a text
            // that missed the reload.
            Assert.DoesNotContain(
                player.Texts, text => text is "Songs" or "Traveller" || text.StartsWith("Rating", StringComparison.Ordinal));
            player.Screenshot("hall-after-language-switch").OpenSettings().WaitFor("ノーツ速度").WaitFor("オン");
        });
        game.Run(player => player.EnterQuietHall().OpenSettings().WaitFor("ノーツ速度"));
    }

    [Fact]
    public void The_missions_and_the_stage_come_back_after_the_settings() => Fresh.Run(player =>
    {
        // The settings must lead back to the page that opened them, here the daily page, and that
        // page must still know its own way back to the hub and the hall.
        player.ArriveAsRegular().OpenDaily().OpenSettings().Escape().WaitFor(() => ChallengeMoves.DailyPageWaits);
        player.Escape().WaitFor(() => ChallengeMoves.HubWaits).Escape().WaitForHall();
        player.Tap("Story").WaitForCarousel().OpenStory().Tap("Chapter1").Hurry(() => player.CanTap("Settings")).WaitForStage();
        player.OpenSettings().Screenshot("settings-over-stage").Escape().WaitForStage();
    });

    [Fact]
    public void After_the_tutorial_the_settings_and_the_songs_preview_return() => Fresh.Run(player =>
    {
        player.EnterWheel().OpenSettings().Screenshot("settings-over-wheel").Tap("Tutorial");
        player.WaitFor(() => Page.MyStatus == SettingPage.status.Teaching).Tap("SkipTutorial");
        player.WaitForSettings().Escape().WaitForWheel().Wait(1);
        var music = ComBGMPlayer.Instance;
        // The tutorial plays over the wheel's music, so the type, the playing state and the full
        // volume are checked together.
        Assert.Equal((ComBGMPlayer.BGMType.PreviewBGM, true, 1f), (music.NowBGMType, music.BGMPlayer.IsPlaying, music.BGMPlayer.Volume));
    });

    [Fact]
    public void The_gallery_shows_earned_pictures_full_screen_and_keeps_its_page() => Fresh.Run(player =>
    {
        player.EnterQuietHall();
        StoryMoves.ReachChapter(3);
        player.OpenSettings("Gallery").Tap("PreviousPictures");
        // Going back from the first page wraps to the last, whose mark at the end of the bar is
        // the filled one.
        Assert.EndsWith("◇◆", Page.GalleryBarText.Text, StringComparison.Ordinal);
        // Four tiles make a page, so six pictures would leave two on the last. This holds as long
        // as the number of pictures is not a multiple of four.
        Assert.Equal(Page.GallerySetValue.Count % 4, Page.StoryPictureObjs.Count(tile => tile.Object.IsShown));

        // The third tile must do nothing when tapped, so the page is still in its normal status a
        // second later.
        player.Tap("NextPictures").Tap("NextPictures").Tap("NextPictures").Tap(Page.StoryPictureObjs[2].Object).Wait(1);
        Assert.Equal(SettingPage.status.Show, Page.MyStatus);
        player.Screenshot("settings-gallery").Tap(Page.StoryPictureObjs[1].Object).Wait(1);
        // In full screen nothing but these two texts may remain. Both sides are sorted because the
        // order of the texts does not matter.
        Assert.Equal(new[] { Captions.Copyright.Text, "Gallery" }.Order(), player.Texts.Order());
        player.TapAt(Screen.Size / 2).WaitForSettings().WaitFor(StoryInfoData.StoryTitle[0][1]);
        // The back button closes the picture, not the settings, and the title shows that the
        // gallery has stayed on its page.
        player.Tap(Page.StoryPictureObjs[1].Object).Wait(1).Tap("Back").WaitForSettings().WaitFor(StoryInfoData.StoryTitle[0][1]);

        // A tile pressed while the page fades must not keep it from closing.
        var tile = player.PlaceOf(Page.StoryPictureObjs[0].Object);
        // The tap goes to a place measured before Escape, since the tile itself may no longer be
        // tappable while the page fades.
        player.Escape().TapAt(tile).WaitForHall().OpenSettings();
    });

    [Theory]
    [InlineData(DevicePlatform.Android, true)]
    [InlineData(DevicePlatform.IPhone, false)]
    public void Credits_and_the_privacy_link_are_there_with_or_without_coupons(DevicePlatform device, bool hasCoupons) =>
        Fresh.Run(new Setup { Device = device }, player =>
        {
            player.EnterQuietHall().OpenSettings("Other").Wait(1);
            // Where there are no coupon fields, the credits fill the tab from the start, so one of
            // the two is visible and never both.
            Assert.Equal((hasCoupons, !hasCoupons), (player.Sees("PersonalCode"), player.Sees(Page.StaffText.Text)));
            if (hasCoupons)
            {
                // The last tap shows that the coupon fields take input again once the credits are
                // closed.
                player.Tap("Credits").WaitForSettings().WaitFor(Page.StaffText.Text).Tap("Close").WaitForSettings().Tap("PersonalCode");
            }

            player.Tap("Privacy").Escape().WaitForHall();
            Assert.EndsWith("/privacy", Assert.Single(player.Host.OpenedLinks), StringComparison.Ordinal);
        });

    [Theory]
    [InlineData("en-US", DevicePlatform.IPhone, Edition.Default)]
    [InlineData("ja-JP", DevicePlatform.Android, Edition.Default)]
    [InlineData("zh-TW", DevicePlatform.Desktop, Edition.Default)]
    [InlineData("zh-CN", DevicePlatform.Android, Edition.Cn)]
    public void Every_text_fits(string language, DevicePlatform device, Edition edition) =>
        Fresh.Run(new Setup { Language = language, Device = device, Edition = edition }, player =>
        {
            // The remaining cases stay without an account, so the player tab is measured in both
            // of its states.
            if (Device.IsPhone && edition == Edition.Default)
            {
                player.LogIn();
            }

            player.EnterQuietHall().OpenSettings();
            // The order matters: HitEffect and AudioBuffer are on the first tab, and ChooseHead
            // can be tapped only after PlayerTab has been opened.
            foreach (var name in (string[])["HitEffect", "AudioBuffer", "OtherTab", "GalleryTab", "PlayerTab", "ChooseHead"])
            {
                player.CheckTexts().Tap(name).Wait(2).CheckTexts().Screenshot($"settings-{name}-{language}");
                // A tab leaves the status at Show, and Escape would then close the settings
                // themselves. Only a subpage has to be escaped from.
                if (Page.MyStatus != SettingPage.status.Show)
                {
                    player.Escape().WaitForSettings();
                }
            }
        });
}
