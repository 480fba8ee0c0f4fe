/*
 * Follows an account through its life: the unasked sign-up at first start, restarts, failing or
 * overlapping logins, a replaced session or password, the sync, and deletion. Tests that need a
 * restart call Run repeatedly on one Installation, whose data folder carries over; the others use
 * a single fresh game. Most go through Parse_AccountManager or Parse_Tool and then compare the
 * client's state with rows read straight from the server. Faults are set on the player's link
 * after sign-in and mended before the recovery is checked.
 */
using Quorla.Desktop;
using Quorla.Desktop.Services;
using Quorla.Game.Platform;

namespace Quorla.Game.Tests.Online;

public class LoginTests
{
    private static Parse_AccountManager Manager => Parse_AccountManager.Instance;

    /// <summary>
    /// The two devices differ in the platform number stored with the account and in whether a
    /// property record exists right after the first login. Where there is none, the RedeemGem call
    /// below has to bring one about.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, 0, false)]
    [InlineData(DevicePlatform.IPhone, 1, true)]
    public void A_first_start_makes_the_account_unasked_and_a_restart_finds_its_gems_and_content(
        DevicePlatform device, int platformNumber, bool startsWithRecord)
    {
        const int StoreSong = 13;
        using var game = new Installation(new Setup { Scene = "Start", Device = device });
        var userId = "";
        game.Run(player =>
        {
            player.Tap("Invitation").WaitFor("Hall");
            var account = Assert.Single(player.RowsOnServer(ParseNames.UserClass));
            userId = account.ObjectId;
            Assert.Equal((userId, SocietySystem.PlayerEmail), (StoredAccount.ObjectId, StoredAccount.Username));
            Assert.Equal((platformNumber, "1"), (account.Get<int>(UserFields.Platform), account.Get<string>(UserFields.Head)));
            Assert.Equal(StoredAccount.Nickname, account.Get<string>(UserFields.Nickname));
            Assert.Equal((null, startsWithRecord), (UI_Username.Existing, player.PropertyOnServer() is not null));

            Assert.True(player.Ask<bool>(done => Parse_Tool.Instance.RedeemGem(70, done)));
            Assert.True(player.Ask<bool>(done => Parse_Tool.Instance.GrantProperty(record => record.UnlockedSongs = [StoreSong], done)));
            // GrantProperty changes the record only. The song opens in the game's own library once
            // the record is applied, which the second run shows after its login.
            Assert.False(SongLibData.Find(StoreSong)!.isUnlocked);
        });
        game.Run(player =>
        {
            player.Tap("Invitation").WaitFor("Hall");
            Assert.Equal((userId, 70, true), (Parse_Tool.CurrentUser?.ObjectId, Parse_Tool.Gems, SongLibData.Find(StoreSong)!.isUnlocked));
        });
    }

    [Fact]
    public void A_damaged_database_gives_way_to_its_backup_and_the_player_is_told_once()
    {
        using var game = new Installation(new Setup { Scene = "Start", Device = DevicePlatform.Android });
        game.Run(player =>
        {
            player.Tap("Invitation").WaitFor("Hall");
            Assert.True(player.Ask<bool>(done => Parse_Tool.Instance.RedeemGem(70, done)));
        });
        // The file is overwritten between two runs, while no game is using it. It keeps its name
        // and length but none of its content, so the next start meets a database that exists and
        // cannot be read.
        var database = Path.Combine(game.DataFolder, BackendOptions.DatabaseName);
        File.WriteAllBytes(database, [.. Enumerable.Repeat((byte)7, (int)new FileInfo(database).Length)]);

        game.Run(player =>
        {
            // The title's first request finds the damage.
            player.WaitFor(BackendCaptions.Restored.Text).Wait(1).Screenshot("damaged-database").Tap(BackendCaptions.Restored.Text);
            player.WaitUntilGone(BackendCaptions.Restored.Text).Tap("Invitation").WaitFor("Hall");
            // One more second without the caption shows that the notice does not come back after
            // it was tapped away. The 70 gems prove that the backup already held the last change
            // of the first run.
            Assert.False(player.Wait(1).Sees(BackendCaptions.Restored.Text));
            Assert.Equal(70, Parse_Tool.Gems);
            Assert.Single(player.Host.Warnings, warning => warning.Message.Contains("database", StringComparison.Ordinal));
        });
        Assert.True(File.Exists(database + ".damaged"));
    }

    [Fact]
    public void No_secret_reaches_a_file_that_others_can_read_and_quitting_ends_the_session()
    {
        using var game = new Installation();
        game.Run(player =>
        {
            player.LogIn();
            // Preferences are written out first, so that a secret kept among them would be found
            // by the search below.
            Preferences.Flush();
            string[] secrets = [SocietySystem.PlayerToken, Parse_Tool.Connection.SessionToken!];
            var holders = Directory.GetFiles(DataFolder.Root, "*", SearchOption.AllDirectories)
                .Where(path => new FileInfo(path).Length > 0 && secrets.Any(Contents(path).Contains))
                .ToList();
            // The secure storage must be among the holders. Without this check, a search that
            // found nothing would let the next assertion pass on an empty list.
            Assert.Contains(DataFolder.PathOf(SimulatedSecureStorage.FileName), holders);
            Assert.All(holders, path => Assert.True(
                OperatingSystem.IsWindows() || File.GetUnixFileMode(path) == (UnixFileMode.UserRead | UnixFileMode.UserWrite), path));
        });
        // This run does not log in first: the automatic login is refused because the session of
        // the first run ended when that game quit.
        game.Run(player => Assert.Equal(AccountResult.Refused, player.Ask<int>(Parse_Tool.Instance.LoggingIn_Auto)));

        static string Contents(string path)
        {
            // The game is still running and may hold some of these files open for writing, so the
            // reader has to share both reading and writing or the open could fail.
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }
    }

    [Theory]
    [InlineData(LinkFault.Fail)]
    [InlineData(LinkFault.LoseReply)]
    public void Whichever_request_of_a_first_login_fails_the_caller_is_answered_and_the_next_try_gets_the_one_account(LinkFault fault)
    {
        var hasStruck = true;
        for (var nth = 1; hasStruck; nth++)
        {
            Fresh.Run(player =>
            {
                // The fault is set after the boot load and the sign-in to the game service, so it
                // can strike only what comes later.
                player.SignIn().Wait(2).Link().Break(fault, nth);
                var result = player.Ask<int>(Manager.ParseLoginAuto);
                // Holds in both directions: a Ready answer comes with a user, and any other answer
                // leaves none behind.
                Assert.Equal(result == LoginResult.Ready, Parse_Tool.CurrentUser is not null);
                hasStruck = player.Link().HasStruck;

                player.Link().Mend();
                // With LoseReply the server may have made the account although the game never
                // heard of it. The next login must then find that account rather than add a second
                // row.
                Assert.Single(player.LogIn().RowsOnServer(ParseNames.UserClass));
            });
        }
    }

    /// <summary>
    /// The delays put the second call at the same moment as the first, or half a second or a second
    /// after it. Both callers must get their own answer, and the session must still be valid
    /// afterwards, which it would not be if the second login had replaced it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.5)]
    [InlineData(1)]
    public void A_second_login_joins_the_one_under_way(double secondsLater) => Fresh.Run(player =>
    {
        List<int> answers = [];
        player.SignIn();
        Manager.ParseLoginAuto(answers.Add);
        player.Wait(secondsLater);
        Manager.ParseLoginAuto(answers.Add);
        player.Wait(5);

        Assert.Equal([LoginResult.Ready, LoginResult.Ready], answers);
        Assert.Equal(SessionState.Valid, player.Ask<int>(Manager.CheckLogin));
    });

    [Fact]
    public void A_stalled_login_goes_on_when_the_network_returns_and_an_offline_check_keeps_the_session() => Fresh.Run(player =>
    {
        List<int> answers = [];
        player.SignIn().Link().Break(LinkFault.Stall, matching: "POST users");
        Manager.ParseLoginAuto(answers.Add);
        player.Wait(20);
        // A stalled request is neither a success nor a failure, so the caller hears nothing in
        // these 20 seconds. Once the link is mended the same login finishes, with no second call.
        Assert.Empty(answers);

        player.Link().Mend();
        player.Wait(5);
        Assert.Equal([LoginResult.Ready], answers);

        SimulatedPhone.Handset.IsOnline = false;
        // Being offline says nothing about the session's validity, so the check fails without
        // dropping the user.
        Assert.Equal(LoginResult.SessionCheckFailed, player.Ask<int>(Manager.ParseLoginAuto));
        Assert.NotNull(Parse_Tool.CurrentUser);
    });

    [Fact]
    public void Another_installations_session_and_an_older_password_are_both_replaced() => Fresh.Run(player =>
    {
        var userId = player.LogIn().RowsOnServer(ParseNames.UserClass)[0].ObjectId;
        // The account now has a password other than the player's token, and the changed
        // installationId makes the session look like another phone's. The automatic login has to
        // get past both and still reach the same user id.
        Assert.Equal(AccountResult.Done, player.Ask<int>(done => Parse_Tool.Instance.SetPassword("an older token", done)));
        Preferences.SetString("installationId", "elsewhere");
        Assert.Equal(SessionState.OtherInstallation, player.Ask<int>(Manager.CheckLogin));

        List<string> sent = [];
        // Listening starts only here, so the list holds the requests of this login and its one
        // NewUpdateToken call.
        player.Link().Sent += sent.Add;
        Assert.Equal(LoginResult.Ready, player.Ask<int>(Manager.ParseLoginAuto));
        Assert.Single(sent, "POST functions/NewUpdateToken");
        Assert.Equal((userId, SessionState.Valid), (Parse_Tool.CurrentUser?.ObjectId, player.Ask<int>(Manager.CheckLogin)));
    });

    [Fact]
    public void The_sync_pushes_the_coins_and_pulls_the_nickname_and_the_head() => Fresh.Run(player =>
    {
        player.LogIn();
        var user = Parse_Tool.CurrentUser!;
        (user[UserFields.Nickname], user[UserFields.Head], user[UserFields.Coin]) = ("Wren", "1000", 9);
        Parse_Tool.SaveUser();
        // The server's row holds 9 coins and the game 120, so the result shows which side won:
        // coins go up, while nickname and head come down. Head "1000" on the server becomes
        // NormalHeadCount + 2 in the local preference.
        PlayerData.Coin = 120;

        player.Ask<bool>(done => Manager.PropertySync(() => done(true)));
        Assert.Equal(("Wren", HeadData.NormalHeadCount + 2), (StoredAccount.Nickname, PlayerPrefsEncrypt.Load("CurrentHead", 0)));
        Assert.Equal(120, player.RowsOnServer(ParseNames.UserClass)[0].Get<int>(UserFields.Coin));
    });

    [Fact]
    public void A_password_change_that_failed_does_not_ride_along_with_a_later_save() => Fresh.Run(player =>
    {
        player.LogIn().Link().Break(LinkFault.Fail, nth: 1);
        Assert.Equal(AccountResult.Failed, player.Ask<int>(done => Parse_Tool.Instance.SetName_PW("M-other", "secret", done)));
        // The refused name and password must not linger among the user's unsaved changes, or this
        // save would send them. The login with the old name and token proves that they were not
        // sent.
        Parse_Tool.SaveUser();
        Parse_Tool.Instance.LogOut();

        var (name, token) = (SocietySystem.PlayerEmail, SocietySystem.PlayerToken);
        Assert.Equal(AccountResult.Done, player.Ask<int>(done => Parse_Tool.Instance.LoggingIn(name, token, done)));
    });

    [Fact]
    public void A_deleted_account_leaves_nothing_on_the_server_and_is_forgotten_at_the_next_check() => Fresh.Run(player =>
    {
        var client = Parse_Tool.Instance;
        // GiveGems ensures that a property record exists, so the empty result below covers the
        // deletion of both the user row and the record.
        Assert.True(player.LogIn().GiveGems(5).Ask<bool>(client.CheckNowUser));
        Assert.NotEqual(Parse_Tool.Failed, player.Ask<string>(done => client.DeleteAccount(null, done)));
        Assert.Empty(player.RowsOnServer(ParseNames.UserClass).Concat(player.RowsOnServer(PropertyFields.ClassName)));

        client.LogOut();
        Assert.False(player.Ask<bool>(client.CheckNowUser));
        Assert.Equal(-1, client.CheckUserStatus());
    });
}
