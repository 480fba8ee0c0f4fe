/*
 * Exercises KxSdkManager, the bridge between the game and the publisher's SDK: login, cloud and
 * local saves, the cipher, notices and the play-time limit. In the Cn edition a simulated
 * publisher answers the bridge, and its mood decides whether requests succeed. In the default
 * edition the tests play the publisher themselves and hand getResponse raw messages with fields
 * split by a bar. Creation has to come before such messages, which is why Tell calls it first.
 */
using Quorla.Desktop;
using Quorla.Desktop.Services;
using Quorla.Game.Platform;
using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.Platform;

public class PublisherTests
{
    private static Setup Cn => new() { Edition = Edition.Cn };

    private static KxSdkManager Bridge => KxSdkManager.Instance;

    /// <summary>
    /// Three runs on one installation: the first earns coins and gems, the second finds them after
    /// a restart and logs out, and the third must get the same account back by logging in again.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android)]
    [InlineData(DevicePlatform.IPhone)]
    public void The_Cn_edition_reaches_the_hall_with_an_account_and_keeps_its_save(DevicePlatform device)
    {
        using var game = new Installation(Cn with { Device = device, Scene = "Start" });
        game.Run(player =>
        {
            player.Tap("Invitation").WaitForHall().GiveGems(30);
            Assert.Equal(Bridge.UserName, Parse_Tool.CurrentUser!.Username);
            PlayerData.Coin = 42;
        });
        game.Run(player =>
        {
            player.Tap("Invitation").WaitForHall();
            Assert.Equal((42, 30), (PlayerData.Coin, Parse_Tool.Gems));
            Parse_Tool.Instance.LogOut();
        });
        game.Run(player =>
        {
            player.Tap("Invitation").WaitForHall();
            Assert.Equal((42, 30), (PlayerData.Coin, Parse_Tool.Gems));
        });
    }

    /// <summary>
    /// Progress belongs to the id in the second field: ann with 9999 is someone else, and the coins
    /// go. A login refused for its id or last field drops the connection but spares the coins. A
    /// message with too few fields is ignored, so the earlier connection stays.
    /// </summary>
    [Theory]
    [InlineData("login|1234|ann|a|b", true, 5)]
    [InlineData("InitSuccess|9999|bob|a|b", true, 0)]
    [InlineData("login|9999|ann|a|b", true, 0)]
    [InlineData("login|999|bob|a|b", false, 5)]
    [InlineData("login|9999|bob|a|null", false, 5)]
    [InlineData("login|9999|bob|a", true, 5)]
    [InlineData("", true, 5)]
    public void Only_a_valid_login_of_someone_else_erases_progress(string message, bool isConnected, int coins) => Fresh.Run(player =>
    {
        GameBasicProcess.Instance.InitialDataLoad();
        // Placed where the password is no longer kept. The login as 1234 matches it, so the 5
        // coins survive, and the password must move to secure storage and vanish from Preferences.
        Preferences.SetString(KxSdkManager.PasswordKey, "A-1234");
        PlayerData.Coin = 5;
        Tell(player, "login|1234|ann|a|b");
        Assert.Equal(("A-ann", "A-1234"), (StoredAccount.Username, Phone.SecureStorage.Get(KxSdkManager.PasswordKey)));
        Assert.False(Preferences.Has(KxSdkManager.PasswordKey));

        Tell(player, message);
        Assert.Equal((isConnected, coins), (Bridge.IsConnection, PlayerData.Coin));
    });

    /// <summary>
    /// The publisher's reason decides the result: the first Chinese text says there is no save, the
    /// second that the save was downloaded more than once that day. The latter counts as Done if a
    /// reload was already recorded, otherwise as Failed, as does an answer without fields.
    /// </summary>
    [Theory]
    [InlineData("reloadSaveResult", 0, CloudResult.Failed)]
    [InlineData("reloadSaveResult|fail|没有存档", 0, CloudResult.NoSave)]
    [InlineData("reloadSaveResult|fail|当天下载存档超过1次", 0, CloudResult.Failed)]
    [InlineData("reloadSaveResult|fail|当天下载存档超过1次", 1, CloudResult.Done)]
    public void A_reload_takes_only_its_first_answer(string message, int reloadedBefore, int expected) => Fresh.Run(player =>
    {
        Tell(player, "login|1234|ann|a|b");
        Preferences.SetInt("KxGInitialSynchronize", reloadedBefore);
        Assert.Equal(expected, player.Ask<int>(done =>
        {
            Bridge.ReloadSave(done);
            // Sent twice in a row; the repeat must not disturb the result of the first.
            Bridge.getResponse(message);
            Bridge.getResponse(message);
        }));
    });

    [Theory]
    [InlineData(DevicePlatform.Android, CloudResult.Rejected)]
    [InlineData(DevicePlatform.IPhone, CloudResult.Invalid)]
    public void Failures_and_an_empty_save_are_reported_as_such(DevicePlatform device, int emptyResult) =>
        Fresh.Run(Cn with { Device = device }, player =>
        {
            GameBasicProcess.Instance.InitialDataLoad();
            // Set before Creation, so the bridge never connects and the upload is Unavailable,
            // unlike the Failed below, where a connected bridge has its request turned down.
            SimulatedPhone.Publisher.Mood = StandInMood.Failing;
            Bridge.Creation();
            player.Wait(1);
            Assert.Equal(CloudResult.Unavailable, player.Ask<int>(Bridge.LocalUploadSave));

            SimulatedPhone.Publisher.Mood = StandInMood.Working;
            Assert.Equal(CloudResult.NoSave, player.Ask<int>(done => Bridge.ReloadSave(done)));
            Assert.Equal(CloudResult.Done, player.Ask<int>(Bridge.LocalUploadNull));
            // The null upload exists, so this is no longer NoSave; the two devices name an empty
            // save differently.
            Assert.Equal(emptyResult, player.Ask<int>(done => Bridge.ReloadSave(done)));

            SimulatedPhone.Publisher.Mood = StandInMood.Failing;
            var requests = SimulatedPhone.Publisher.RequestCount;
            Assert.Equal(CloudResult.Failed, player.Ask<int>(Bridge.LocalUploadSave));
            // Exactly one more request: a failed upload is not retried on its own.
            Assert.Equal(requests + 1, SimulatedPhone.Publisher.RequestCount);
            Assert.False(player.Ask<bool>(Bridge.UpdateSave));
        });

    [Fact]
    public void A_damaged_save_file_gives_way_to_its_last_good_copy_and_only_its_owner_reads_it() =>
        Fresh.Run(Cn with { Device = DevicePlatform.Android }, player =>
        {
            GameBasicProcess.Instance.InitialDataLoad();
            Bridge.Creation();
            player.Wait(1);
            Assert.True(player.Ask<bool>(Bridge.CreateSave));
            var first = Bridge.LoadLocalData();
            // Changes the record so that the two saves differ. Otherwise reading the older copy
            // could not be told from reading the newer one.
            PlayerData.Coin += 7;
            Assert.True(player.Ask<bool>(Bridge.UpdateSave));
            Assert.NotEqual(first, Bridge.LoadLocalData());

            var cipherText = File.ReadAllText(KxSdkManager.SaveFilePath);
            // Keeps a little less than half of the text: 195 characters out of 400, for example.
            File.WriteAllText(KxSdkManager.SaveFilePath, cipherText[..(cipherText.Length / 2 - 5)]);

            // Falling back loses the last update, here the 7 coins, but yields a whole record. The
            // damaged file is kept under its own suffix.
            Assert.Equal(first, Bridge.LoadLocalData());
            Assert.True(File.Exists(KxSdkManager.SaveFilePath + KeptFile.DamagedSuffix));
            if (!OperatingSystem.IsWindows())
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KxSdkManager.SaveFilePath + KeptFile.LastGoodSuffix));
            }
        });

    [Fact]
    public void The_cipher_keeps_the_publishers_format() => Fresh.Run(() =>
    {
        Assert.Equal("63683027B05EC60F", Bridge.EncryptStr("abc"));
        // Lower-case digits are accepted and an odd digit at the end is ignored.
        Assert.Equal("abc", Bridge.DecryptStr("63683027b05ec60f7"));
        // Characters outside the cipher's character set are lost: each comes back as a question
        // mark, so such text does not survive a round trip.
        Assert.Equal("a?", Bridge.DecryptStr(Bridge.EncryptStr("a灯")));
        // Text that is not hex, eight bytes that the cipher did not make and a lone byte all give
        // DecryptFailed instead of throwing.
        Assert.All(
            ["not hex at all!!", "0011223344556677", "00"], text => Assert.Equal(KxSdkManager.DecryptFailed, Bridge.DecryptStr(text)));
    });

    [Fact]
    public void Unread_news_light_the_tip_until_the_feed_is_opened() => Fresh.Run(Cn, player =>
    {
        GameBasicProcess.Instance.InitialDataLoad();
        player.WaitFor(() => Bridge.IsConnection);
        // Count and tip are read inside the callback of tapNotification, when the answer has
        // arrived.
        Assert.Equal((3, true), Notices());

        player.Ask<bool>(done =>
        {
            Bridge.tapMoment(() => done(true));
            player.Wait(1).Screenshot("publisher-feed").Tap("Close");
        });
        Assert.Equal((0, false), Notices());

        (int, bool) Notices() =>
            player.Ask<(int, bool)>(done => Bridge.tapNotification(() => done((Bridge.tapNotificationCount, Bridge.tapTipOn))));
    });

    [Fact]
    public void The_game_quits_when_the_play_time_is_over()
    {
        using var game = new Installation(Cn);
        game.Run(player =>
        {
            player.WaitFor(() => Bridge.IsConnection);
            // 0.1 minutes are 6 seconds. The limit is set in one run and takes effect in the next,
            // so it must outlast the restart.
            SimulatedPhone.Publisher.LimitPlayTime(minutes: 0.1f);
        });
        game.Run(player =>
        {
            Bridge.Creation();
            // 5 seconds are still within the limit of 6. After that the notice that play time is
            // over must show before the game quits.
            Assert.False(player.Wait(5).Host.IsQuitting);
            player.WaitFor("目前已超出游玩时间，游戏即将退出。").WaitFor(() => player.Host.IsQuitting);
        });
    }

    [Fact]
    public void The_test_page_deciphers_what_it_enciphered() => Fresh.Run(Cn with { Scene = "PublisherTest" }, player =>
    {
        player.Tap("Update save").Tap("Encrypt").Tap("Decrypt").Wait(1).Screenshot("publisher-test-page");
        // The deciphered text must pass as a save record, so this checks the content of the round
        // trip and not only that some text came back.
        Assert.True(CloudDataSystem.CloudDataFormatCheck(Stage.Find<KxSdkSample>()!.DecryptText));
        Assert.True(Bridge.LocalDataExists());
    });

    // The default edition has no service of its own to get in the way.
    private static void Tell(Player player, string message)
    {
        // The message is delivered by object name, and Send returns false if nobody took it, so
        // the receiver has to exist first. Repeated calls in one test must do no harm.
        Bridge.Creation();
        Assert.True(Stage.Send(KxSdkManager.ObjectName, "getResponse", message));
        player.Wait(0.5);
    }
}
