/*
 * Checks decisions taken around the start of the game: the version gate, the language, the sound
 * settings, the aspect class and the render resolution. Inputs are put in place before the call
 * under test, as a file of remote overrides, as preferences or on the simulated handset. Most
 * tests need one run and use Fresh.Run. The two about values that outlive a run hold an
 * Installation and call its Run repeatedly, so that the runs share a data folder.
 */
using Quorla.Desktop;
using Quorla.Desktop.Services;
using Quorla.Game.Play;

namespace Quorla.Game.Tests.Core;

public class GameDataTests
{
    /// <summary>
    /// The build is version 4. A higher Ver stops it, and so does a LockVer of 4, while 3.5 does
    /// not. A platform's own key goes before the common one: Ver_And 4 lets Android pass although
    /// Ver is 5, but a Ver_And of 0 counts as not set. Keys of another platform are ignored, so the
    /// last pair stops the iPhone by its lock and lets the desktop pass.
    /// </summary>
    [Theory]
    [InlineData("{}", DevicePlatform.Android, true)]
    [InlineData("""{ "Ver": 4.1 }""", DevicePlatform.Android, false)]
    [InlineData("""{ "Ver": 4, "LockVer": 4 }""", DevicePlatform.Android, false)]
    [InlineData("""{ "Ver": 4, "LockVer": 3.5 }""", DevicePlatform.Android, true)]
    [InlineData("""{ "Ver": 5, "Ver_And": 0 }""", DevicePlatform.Android, false)]
    [InlineData("""{ "Ver": 5, "Ver_And": 4 }""", DevicePlatform.Android, true)]
    [InlineData("""{ "Ver_And": 5, "LockVer_iOS": 4 }""", DevicePlatform.IPhone, false)]
    [InlineData("""{ "Ver_And": 5, "LockVer_iOS": 4 }""", DevicePlatform.Desktop, true)]
    public void The_gate_stops_outdated_and_barred_builds(string remote, DevicePlatform device, bool passes) =>
        Fresh.Run(new Setup { Device = device }, () =>
        {
            BaseSetting.Instance.ver = 4;
            File.WriteAllText(DataFolder.PathOf(SimulatedRemoteConfig.OverrideFileName), remote);
            Assert.Equal(passes, GameData.VerCheck());
        });

    [Fact]
    public void Without_remote_values_the_gate_decides_as_it_last_did_online()
    {
        using var game = new Installation();
        var overrides = Path.Combine(game.DataFolder, SimulatedRemoteConfig.OverrideFileName);
        File.WriteAllText(overrides, """{ "Ver": 99 }""");
        game.Run(() => Assert.False(GameData.VerCheck()));
        File.Delete(overrides);
        // The override is deleted and the handset offline, so the refusal can only come from what
        // the first run stored. The third run is not taken offline and passes, which shows that a
        // stored refusal gives way to a new answer.
        game.Run(() =>
        {
            _ = new OwnContent();
            SimulatedPhone.Handset.IsOnline = false;
            Assert.False(GameData.VerCheck());
        });
        game.Run(() => Assert.True(GameData.VerCheck()));
    }

    [Fact]
    public void The_gate_fetches_again_after_six_hours() => Fresh.Run(player =>
    {
        // The hours add up from call to call: the first fetches, 5.9 is still within six hours,
        // and 5.9 + 0.2 = 6.1 is past them, so the count rises to 2.
        Assert.Equal([1, 1, 2], new[] { 0, 5.9, 0.2 }.Select(FetchesAfter));

        int FetchesAfter(double hours)
        {
            player.Host.Calendar.Advance(TimeSpan.FromHours(hours));
            GameData.VerCheck();
            player.WaitFrames(1);
            return SimulatedPhone.RemoteConfig.RequestCount;
        }
    });

    /// <summary>
    /// A stored 0 leaves the choice to the system, where Chinese is traditional unless the name has
    /// CN or Hans, and German falls to English. A stored 3 is English, and 77, which is no known
    /// language, gives traditional Chinese. The Cn edition overrides both the stored value and the
    /// system.
    /// </summary>
    [Theory]
    [InlineData("zh-TW", 0, Edition.Default, DisplayLanguage.TraditionalChinese)]
    [InlineData("zh", 0, Edition.Default, DisplayLanguage.TraditionalChinese)]
    [InlineData("zh_CN.UTF-8", 0, Edition.Default, DisplayLanguage.SimplifiedChinese)]
    [InlineData("zh-Hans-HK", 0, Edition.Default, DisplayLanguage.SimplifiedChinese)]
    [InlineData("ja-JP", 0, Edition.Default, DisplayLanguage.Japanese)]
    [InlineData("de-DE", 0, Edition.Default, DisplayLanguage.English)]
    [InlineData("ja-JP", 3, Edition.Default, DisplayLanguage.English)]
    [InlineData("ja-JP", 77, Edition.Default, DisplayLanguage.TraditionalChinese)]
    [InlineData("ja-JP", 3, Edition.Cn, DisplayLanguage.SimplifiedChinese)]
    public void The_language_is_the_editions_or_the_players_or_the_systems(
        string system, int stored, Edition edition, DisplayLanguage shown) =>
        Fresh.Run(new Setup { Language = system, Edition = edition }, () =>
        {
            Preferences.SetInt("Language", stored);
            GameData.LanguageInit();
            Assert.Equal(shown, GameData.Language);
        });

    [Fact]
    public void A_chosen_language_and_buffer_size_are_back_after_a_restart()
    {
        using var game = new Installation();
        game.Run(() =>
        {
            GameSettings.SystemSet();
            Assert.Equal(Mixer.DefaultBufferSize, Mixer.BufferSize);
            GameData.LanguageSet(DisplayLanguage.Japanese);
            GameSettings.DspBufferSizeSet(2048);
        });
        game.Run(() =>
        {
            var resets = new List<int>();
            // The handler is added before the settings are applied, so it sees each change.
            // SystemSet runs twice but may report 2048 only once, since the second call finds that
            // size already in use.
            Mixer.BufferSizeChanged += resets.Add;
            GameData.LanguageInit();
            GameSettings.SystemSet();
            GameSettings.SystemSet();
            Assert.Equal(DisplayLanguage.Japanese, GameData.Language);
            Assert.Equal([2048], resets);
        });
    }

    [Theory]
    [InlineData(0.4f, 1, 1)]
    [InlineData(0.4f, 0, 0)]
    [InlineData(0.02f, 1, 0)]
    public void Hit_sounds_are_on_only_when_audible_and_not_switched_off(float volume, int stored, int expected) => Fresh.Run(() =>
    {
        Preferences.SetFloat("HitSEVolume", volume);
        Preferences.SetInt("HitSEShow", stored);
        GameData.PlayerSettingLoad();
        // The loaded result is also written back: a volume of 0.02 turns a stored 1 into 0. The
        // default of -1 tells a missing preference from a stored 0.
        Assert.Equal((expected, expected == 1), (Preferences.GetInt("HitSEShow", -1), MGData.HitSEShow));
    });

    [Fact]
    public void Every_screen_shape_has_its_aspect_class() => Fresh.Run(() =>
    {
        int[] widths = [1950, 1620, 1440, 1350, 1286, 1200];
        // Select sets each size just before reading the class for it. The ratios fall from 2.17
        // through 1.8, 1.6, 1.5 and 1.43 to 1.33, one for each class.
        Assert.Equal([1, 2, 3, 4, 5, 6], widths.Select(width =>
        {
            Screen.SetSize(width, 900);
            return (int)GameData.ScreenRatioType;
        }));
    });

    /// <summary>
    /// On Android the height comes to about 0.68 of 1080 at 440 dpi, 0.6 at 560 and 0.9 at 200, so
    /// a denser screen is drawn at a smaller share. The iPhone keeps the full height at the same
    /// 440.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, 440, 1308, 736)]
    [InlineData(DevicePlatform.Android, 560, 1153, 648)]
    [InlineData(DevicePlatform.Android, 200, 1729, 972)]
    [InlineData(DevicePlatform.IPhone, 440, 1921, 1080)]
    public void The_render_resolution_follows_the_density(DevicePlatform device, float dpi, int width, int height) =>
        Fresh.Run(new Setup { Device = device, Screen = (1920, 1080) }, () =>
        {
            SimulatedPhone.Handset.Dpi = dpi;
            ScreenResolutionManager.Instance.InitialSetting();
            Frame.SetPaused(false);
            Assert.Equal((width, height), SimulatedPhone.Handset.Resolution);
        });
}
