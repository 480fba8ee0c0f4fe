/*
 * Exercises the phone's game service (sign-in, leaderboards, achievements, saved games) and the
 * stores that hold a player's identity, all against simulated phones. Most tests run their body
 * once through Fresh.Run. Those about what outlasts a restart hold one Installation and call its
 * Run more than once, so that the second run meets what the first one stored. Sign-in comes before
 * most service calls, since the tests set the service's mood or let the player sign in and then
 * read the result back through SocietySystem, Service or the screen.
 */
using System.Reflection;
using Quorla.Backend;
using Quorla.Desktop.Services;
using Quorla.Desktop.Services.GameServices;
using Quorla.Game.Platform;
using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.Platform;

public class GameServiceTests
{
    /// <summary>
    /// Read anew at each use, so it follows the device of the current setup. Whatever is not an
    /// iPhone, Desktop included, gets the Play Games service.
    /// </summary>
    private static SimulatedGameService Service =>
        Device.Platform == DevicePlatform.IPhone ? SimulatedPhone.GameCenter : SimulatedPhone.PlayGames;

    /// <summary>
    /// Desktop has no suffix of its own: it answers with the _iOS identifiers.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, "_GPG")]
    [InlineData(DevicePlatform.IPhone, "_iOS")]
    [InlineData(DevicePlatform.Desktop, "_iOS")]
    public void Every_board_and_achievement_answers_its_own_identifier_on_this_phones_service(DevicePlatform device, string suffix) =>
        Fresh.Run(new Setup { Device = device }, () =>
        {
            var table = typeof(GameCenter_ID);
            var entries = table.GetProperties(BindingFlags.Public | BindingFlags.Static);
            var identifiers = entries.Select(entry => (string)entry.GetValue(null)!).ToList();
            // Distinct values are counted, so a property that repeats another's identifier adds
            // nothing to the 107. Adding a board or achievement means raising this number.
            Assert.Equal(5 + 102, identifiers.Distinct().Count());
            // Each property needs a public field of the same name plus the suffix. A missing field
            // yields null, which differs from the property's string, so the assertion fails with
            // that entry named instead of throwing.
            Assert.All(entries.Zip(identifiers), pair => Assert.Equal(table.GetField(pair.First.Name + suffix)?.GetValue(null), pair.Second));
        });

    [Fact]
    public void Both_phones_keep_one_identity_that_a_backend_can_verify_and_only_a_private_file_holds()
    {
        using var game = new Installation();
        List<string> tokens = [];
        foreach (var device in new[] { DevicePlatform.Android, DevicePlatform.IPhone })
        {
            // Only the device changes; the installation and its data folder stay, which is why
            // both runs must end with the same token.
            game.Setup = game.Setup with { Device = device };
            game.Run(player =>
            {
                // Holds in the second run too, where the token is already on disk: it is exposed
                // only after logging in.
                Assert.Equal("", SocietySystem.PlayerToken);
                player.LogIn();
                Assert.True(IdentityToken.BelongsTo(SocietySystem.PlayerToken, SocietySystem.PlayerEmail));
                tokens.Add(SocietySystem.PlayerToken);
            });
        }

        var token = Assert.Single(tokens.Distinct());
        // Searches every file for the plain token, so a copy leaking into a log or preferences
        // fails the test. Ordinal order puts the shorter name before the same name with a suffix,
        // as the next assertion expects.
        var holders = Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories)
            .Where(file => File.ReadAllText(file).Contains(token))
            .Order(StringComparer.Ordinal);
        Assert.Equal([PhoneOwner.FileName, PhoneOwner.FileName + ".previous"], holders.Select(Path.GetFileName));
        // Unix file modes do not exist on Windows, where reading one throws. Elsewhere both
        // holders must be readable and writable by their owner alone.
        if (!OperatingSystem.IsWindows())
        {
            foreach (var holder in holders)
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(holder));
            }
        }
    }

    /// <summary>
    /// On Android the second call is dropped, so one answer comes. On the iPhone it is refused with
    /// False before the first call's own answer arrives, hence "False True". Desktop gives no
    /// answer at all.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, StandInMood.Working, "True")]
    [InlineData(DevicePlatform.Android, StandInMood.Failing, "False")]
    [InlineData(DevicePlatform.IPhone, StandInMood.Working, "False True")]
    [InlineData(DevicePlatform.IPhone, StandInMood.Failing, "False False")]
    [InlineData(DevicePlatform.Desktop, StandInMood.Working, "")]
    public void A_second_sign_in_during_the_first_is_ignored_or_refused(DevicePlatform device, StandInMood mood, string expected) =>
        Fresh.Run(new Setup { Device = device }, player =>
        {
            List<bool> answers = [];
            Service.Mood = mood;
            SocietySystem.ConnectionEventSet(answers.Add, true);
            SocietySystem.Connection();
            SocietySystem.Connection();
            player.Wait(1);

            Assert.Equal(expected, string.Join(' ', answers));
            // Only a failed sign-in on Android counts as declining; the iPhone's refusal must not
            // set the flag.
            Assert.Equal(device == DevicePlatform.Android && mood == StandInMood.Failing, GooglePlayGames_tool.HasDeclined);
        });

    [Theory]
    [InlineData(DevicePlatform.Android)]
    [InlineData(DevicePlatform.IPhone)]
    public void Best_scores_and_achievement_steps_outlast_a_restart_and_show_in_the_view(DevicePlatform device)
    {
        using var game = new Installation(new Setup { Device = device });
        game.Run(player => Report(player, score: 1_948_210, fullCombos: 3));
        game.Run(player =>
        {
            // The lower score must not replace the best one, while the steps add up across the
            // restart: 3 + 2 gives the "5 / 20" awaited below.
            Report(player, score: 5, fullCombos: 2);
            SocietySystem.ShowLeaderboards();
            player.WaitFor("1,948,210").Wait(1).Screenshot($"game-service-scores-{device}");
            player.Tap("Achievements").WaitFor("5 / 20").Wait(1).Screenshot($"game-service-achievements-{device}");
            Assert.True(player.Sees("1 / 100"));
            player.Tap("Close").WaitUntilGone("GameService");
        });

        static void Report(Player player, int score, int fullCombos)
        {
            player.SignIn().Wait(1);
            SocietySystem.submitLeaderboards(GameCenter_ID.Leaderboard_TotalScore, score);
            for (var count = 0; count < fullCombos; count++)
            {
                Achievements.FullCombos.Advance();
                player.Wait(0.1);
            }
        }
    }

    [Fact]
    public void Android_sends_the_steps_that_it_could_not_send_with_the_next_one() => Fresh.Run(player =>
    {
        var id = GameCenter_ID.DailyMission_10;
        // Sent before sign-in, so it has to be kept. Only whole steps count: 2 from 2.9, then 1
        // while failing and 1 while working make 4, where rounding up would make 5.
        SocietySystem.UploadIncrementAchievement(id, 2.9f, 10);
        player.SignIn();
        foreach (var mood in new[] { StandInMood.Failing, StandInMood.Working })
        {
            Service.Mood = mood;
            SocietySystem.UploadIncrementAchievement(id, 1, 10);
            player.Wait(0.1);
        }

        Assert.Equal(4, Service.Account!.StepsOf(id, 10));
        // Steps waiting to be sent are kept in Preferences under the achievement's identifier, and
        // must be cleared once sent or they would count twice.
        Assert.Equal(0, Preferences.GetInt(id));
    });

    [Fact]
    public void Signing_out_inside_the_view_is_remembered() => Fresh.Run(player =>
    {
        // Ask returns the value passed to done, so the tap that ends the view has to happen inside
        // its body.
        var answer = player.SignIn().Ask<bool>(done =>
        {
            SocietySystem.ShowAchievements(done);
            player.Tap("Sign out");
        });

        Assert.False(answer);
        Assert.True(GooglePlayGames_tool.HasDeclined);
        Assert.Equal("", SocietySystem.PlayerEmail);
    });

    [Fact]
    public void The_picker_stores_the_record_even_after_a_wipe_and_the_save_count_runs_on() => Fresh.Run(player =>
    {
        var games = GooglePlayGames_tool.Instance;
        Preferences.SetInt(GooglePlayGames_tool.SaveCountKey, 11);
        Assert.Equal(CloudResult.Done, player.SignIn().Ask<int>(games.AutoSavedNull));
        // Puts the local count behind the one already saved, as a wipe would. The load that
        // follows is Invalid because the save made above holds no record.
        Preferences.SetInt(GooglePlayGames_tool.SaveCountKey, 7);
        Assert.Equal(CloudResult.Invalid, player.Ask<int>(done => games.AutoLoadFromCloud(done, null)));

        Assert.Equal(CloudResult.Failed, Pick("Close"));
        Assert.Equal(CloudResult.Done, Pick("save_0"));
        // The count is stored as seconds of played time. Two saves take it from 11 to 13; going by
        // the local 7 alone would give 8.
        Assert.Equal(TimeSpan.FromSeconds(13), Service.Account!.SavedGames["save_0"].PlayedTime);
        Assert.Equal(CloudResult.Done, player.Ask<int>(done => games.AutoLoadFromCloud(done, null)));

        int Pick(string choice) => player.Ask<int>(done =>
        {
            games.OpenCloudSaveList(3, done, showCreationUI: true, showDelUI: true);
            player.Wait(1).Screenshot("saved-game-picker").Tap(choice);
        });
    });

    public static TheoryData<string, string> DamagedStores
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var store in new[] { PhoneOwner.FileName, SimulatedSecureStorage.FileName })
            {
                // Only the name of the damage goes into the case; the test looks the kind up again
                // by that name, so names must be unique.
                foreach (var (damage, _) in FileDamage.OfJsonFile)
                {
                    cases.Add(store, damage);
                }
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(DamagedStores))]
    public void A_damaged_store_of_the_phone_gives_way_to_its_last_good_copy_and_the_account_stays(string store, string damage)
    {
        using var game = new Installation();
        var (token, installation) = ("", "");
        game.Run(player =>
        {
            player.LogIn();
            (token, installation) = (SocietySystem.PlayerToken, Phone.SecureStorage.Get("installation"));
        });
        // Applied between the runs, so the next start is the first to read the damaged file.
        FileDamage.OfJsonFile.Single(kind => kind.Name == damage).Apply(Path.Combine(game.DataFolder, store));

        game.Run(player =>
        {
            player.LogIn();
            Assert.Equal((token, installation), (SocietySystem.PlayerToken, Phone.SecureStorage.Get("installation")));
            // The recovery must leave a warning, not pass silently.
            Assert.NotEmpty(player.Host.Warnings);
        });
    }

    [Fact]
    public void A_damaged_file_of_secrets_is_set_aside_and_not_quoted() => Fresh.Run(player =>
    {
        // The JSON breaks off inside a string, with the marker as both key and value, so a parser
        // message quoting either would show up in the warning.
        File.WriteAllText(DataFolder.PathOf(SimulatedSecureStorage.FileName), """{"hunter2": ["hunter2""");
        Assert.Equal("", Phone.SecureStorage.Get("session"));
        Phone.SecureStorage.Set("session", "new");

        Assert.Equal("new", Phone.SecureStorage.Get("session"));
        // Two reads and a write may raise just one warning between them.
        Assert.DoesNotContain("hunter2", $"{Assert.Single(player.Host.Warnings)}");
    });
}
