/*
 * Follows accounts through their life on the server: signing up, logging in on several devices,
 * changing name or password, resetting progress and being deleted. Several clients often act for
 * one account, each with its own session or sharing one by its token, so that the effect of one
 * can be seen from another. Refusals are mostly checked by their error code, since the game's
 * client can tell the cases apart by it. Tests that remove rows keep a second player, or count as
 * master, to tell removed rows from hidden ones.
 */
using Quorla.Backend.Schema;
using Quorla.Backend.Tests.Support;
using Quorla.ParseClient;

namespace Quorla.Backend.Tests.Contract;

public sealed class AccountTests : ContractTest
{
    [Fact]
    public async Task A_session_belongs_to_its_installation_and_lasts_until_it_is_logged_out()
    {
        // The argument becomes the installation id that the session carries, as the checks below
        // show.
        var phone = Connect("phone");
        // Without a session the answer is null, not a refusal; a token that has ended is refused
        // instead.
        Assert.Null(await phone.GetCurrentSessionAsync());
        var user = await phone.SignUpAsync(NewName(), Password);
        var tablet = Connect("tablet");
        await tablet.LogInAsync(user.Username, Password);

        // Stands for the game started again on the same device: a new client that knows only the
        // stored token.
        var nextRun = Connect("phone");
        Assert.Equal(user.ObjectId, (await nextRun.ResumeAsync(phone.SessionToken!)).ObjectId);
        Assert.Equal("phone", (await nextRun.GetCurrentSessionAsync())?.InstallationId);
        Assert.Matches("^[A-Za-z0-9]{10,}$", user.ObjectId);

        // The phone and its next run share one token, so logging out of one ends both, while the
        // tablet's session is its own.
        await phone.LogOutAsync();
        Assert.Null(phone.CurrentUser);
        await nextRun.GetCurrentSessionAsync().IsRefused(ParseErrorCode.InvalidSessionToken);
        await Connect().ResumeAsync(nextRun.SessionToken!).IsRefused(ParseErrorCode.InvalidSessionToken);
        Assert.Equal("tablet", (await tablet.GetCurrentSessionAsync())?.InstallationId);

        // The client still holds the ended token here, and that must not keep it from logging in
        // again.
        await nextRun.LogInAsync(user.Username, Password);
        Assert.NotNull(await nextRun.GetCurrentSessionAsync());
    }

    [Fact]
    public async Task A_new_password_ends_the_other_devices_sessions_and_the_device_that_set_it_goes_on()
    {
        var phone = Connect("phone");
        var user = await phone.SignUpAsync(NewName(), Password);
        var tablet = Connect("tablet");
        await tablet.LogInAsync(user.Username, Password);

        // Only the phone saves the new password, so its session is the one that must live on.
        user.SetPassword("a new horse");
        await user.SaveAsync();

        Assert.Equal("{}", await phone.Call("GetCloudSave", new { t = "t" }));
        // The token is read after the save, so what is resumed is the one that the phone holds
        // now.
        Assert.Equal(user.ObjectId, (await Connect("phone").ResumeAsync(phone.SessionToken!)).ObjectId);
        await tablet.Call("GetCloudSave", new { t = "t" }).IsRefused(ParseErrorCode.InvalidSessionToken);
        await Connect().ResumeAsync(tablet.SessionToken!).IsRefused(ParseErrorCode.InvalidSessionToken);
        // The old password fails like any wrong one; the new one then works on the device that was
        // thrown out.
        await tablet.LogInAsync(user.Username, Password).IsRefused(ParseErrorCode.ObjectNotFound);
        await tablet.LogInAsync(user.Username, "a new horse");
    }

    [Fact]
    public async Task Wrong_passwords_in_a_row_lock_the_account_and_no_other()
    {
        var user = await Connect().SignUpAsync(NewName(), Password);
        var other = await Connect().SignUpAsync(NewName(), Password);
        var guesser = Connect();

        // A right password between them starts the count anew.
        for (var round = 0; round < 2; round++)
        {
            // Stops one short of the limit. Were the limit 5, the two rounds would make 8 wrong
            // guesses, so a count that was not started anew would lock the account in the second
            // round.
            for (var guess = 1; guess < SessionRules.WrongPasswordsToLock; guess++)
            {
                await guesser.LogInAsync(user.Username, $"guess {guess}").IsRefused(ParseErrorCode.ObjectNotFound);
            }

            await guesser.LogInAsync(user.Username, Password);
        }

        // Starts at 0 and so makes the full number of wrong guesses, the last of which locks the
        // account.
        for (var guess = 0; guess < SessionRules.WrongPasswordsToLock; guess++)
        {
            await guesser.LogInAsync(user.Username, $"guess {guess}").IsRefused(ParseErrorCode.ObjectNotFound);
        }

        // The right password now gets the same code as a wrong one, so the answer does not tell
        // that the account is locked.
        await guesser.LogInAsync(user.Username, Password).IsRefused(ParseErrorCode.ObjectNotFound);
        // The same client gets into another account: the lock goes with the account, not with the
        // one who guesses.
        await guesser.LogInAsync(other.Username, Password);
    }

    /// <summary>
    /// Covers sign-up, login, name check, saved field, function parameter, query condition and a
    /// text inside a list, because each reaches the server in its own way.
    /// </summary>
    [Fact]
    public async Task A_nul_character_is_refused_as_malformed_wherever_it_comes()
    {
        var stranger = Connect();
        await stranger.SignUpAsync(NewName() + "\0", Password).IsRefused(ParseErrorCode.InvalidJson);
        await stranger.LogInAsync("nul\0name", Password).IsRefused(ParseErrorCode.InvalidJson);
        await stranger.UsernameExistsAsync("nul\0name").IsRefused(ParseErrorCode.InvalidJson);

        var player = await NewPlayerAsync();
        player.CurrentUser!["nickname"] = "nul\0";
        await player.CurrentUser.SaveAsync().IsRefused(ParseErrorCode.InvalidJson);
        // An unknown code would be answered "Wrong", so the refusal has to come before the code is
        // looked up.
        await player.Redeem("code\0").IsRefused(ParseErrorCode.InvalidJson);
        await player.Query("_User").WhereEqualTo("username", "nul\0name").FindAsync().IsRefused(ParseErrorCode.InvalidJson);
        await Operator.Call("JadeMakeUp_UserList", new { UserList = new[] { "nul\0" }, AddJades = 1 }).IsRefused(ParseErrorCode.InvalidJson);
    }

    [Fact]
    public async Task Names_are_required_and_unique_and_anyone_can_ask_whether_one_is_taken()
    {
        var name = NewName();
        // The email differs from the name by its prefix, so the checks below can tell a search by
        // email from one by username.
        await Connect().SignUpAsync(name, Password, email: "M-" + name);
        var stranger = Connect();

        await stranger.SignUpAsync("", Password).IsRefused(ParseErrorCode.UsernameMissing);
        await stranger.SignUpAsync(NewName(), "").IsRefused(ParseErrorCode.PasswordMissing);
        // Names that differ only in case count as the same.
        await stranger.SignUpAsync(name.ToUpperInvariant(), Password).IsRefused(ParseErrorCode.UsernameTaken);
        // The username is new, so only the email can be the reason.
        await stranger.SignUpAsync(NewName(), Password, email: "M-" + name).IsRefused(ParseErrorCode.EmailTaken);
        await stranger.LogInAsync(name, "wrong").IsRefused(ParseErrorCode.ObjectNotFound);

        // None of the refused attempts may leave the client holding a user.
        Assert.Null(stranger.CurrentUser);
        Assert.True(await stranger.UsernameExistsAsync(name));
        Assert.True(await stranger.EmailExistsAsync("M-" + name));
        Assert.False(await stranger.EmailExistsAsync(name));
        Assert.False(await stranger.UsernameExistsAsync(""));
    }

    [Fact]
    public async Task Names_are_held_to_the_games_limits_before_they_are_stored()
    {
        // The prefix takes two characters, so the whole is exactly as long as the limit, and one
        // more letter is too many.
        var longest = "M-" + new string('a', UserNames.LongestUsername - 2);
        var stranger = Connect();
        await stranger.SignUpAsync("  ", Password).IsRefused();
        await stranger.SignUpAsync(longest + "a", Password).IsRefused();
        await stranger.SignUpAsync(new string('x', 500_000), Password).IsRefused();
        Assert.Null(stranger.CurrentUser);
        // Puts digits in place of as many final letters, which keeps the name at the limit and yet
        // new. Both calls of NewNumber must give equally many digits, or the length would be off.
        await stranger.SignUpAsync(longest[..^NewNumber().ToString().Length] + NewNumber(), Password);

        var player = await NewPlayerAsync();
        var user = player.CurrentUser!;
        // Blank names, a flood of combining accents, names that are too long, and control,
        // line-break and text-direction characters. Thirteen Latin letters are too many where
        // twelve pass below; for Chinese characters and emoji, eleven are too many where ten pass.
        string[] refused =
        [
            "", " \t ", new string('\u0301', 200_000), "Eleven char", "abcdefghijklm", "漢字漢字漢字漢字漢字漢", "bell\a",
            "\u001b[31mred", "two\nlines", "\u202Eevil", "name\u2066", string.Concat(Enumerable.Repeat("😀", 11)),
        ];
        foreach (var nickname in refused)
        {
            user["nickname"] = nickname;
            await user.SaveAsync().IsRefused();
        }

        // Counted as a player sees them: an emoji, or a letter with its accent, is one.
        string[] accepted = ["abcdefghijkl", "漢字漢字漢字漢字漢字", "😀😀😀😀😀😀", string.Concat(Enumerable.Repeat("😀", 10)), "e\u0301cole", "Traveller"];
        // The last name of the list stays stored, and the final check expects it.
        foreach (var nickname in accepted)
        {
            user["nickname"] = nickname;
            await user.SaveAsync();
        }

        user.Username = "   ";
        await user.SaveAsync().IsRefused();
        // Brings back what the server holds; otherwise the blank name set locally would be checked
        // instead of the stored one.
        await user.FetchAsync();
        Assert.Equal(("Traveller", false), (user.Get<string>("nickname"), string.IsNullOrWhiteSpace(user.Username)));
    }

    [Fact]
    public async Task The_session_survives_a_change_of_name_and_password()
    {
        var player = await NewPlayerAsync();
        var user = player.CurrentUser!;
        // Name, password and email change in a single save, so the session has to outlast all
        // three at once.
        user.Username = NewName();
        user.SetPassword("battery staple");
        user.Remove("email");
        await user.SaveAsync();

        // The password is sent with the save but not kept in the local object.
        Assert.False(user.ContainsKey("password"));
        Assert.NotNull(await player.GetCurrentSessionAsync());
        // Uses the new name, so the old password is the only thing wrong.
        await Connect().LogInAsync(user.Username, Password).IsRefused();
        await Connect().LogInAsync(user.Username, "battery staple");

        user.Username = (await NewPlayerAsync()).CurrentUser!.Username;
        await user.SaveAsync().IsRefused(ParseErrorCode.UsernameTaken);
    }

    /// <summary>
    /// The prefixes cover a bare address, one with a prefix on the name alone, and one with the
    /// same prefix on name and token.
    /// </summary>
    [Theory]
    [InlineData("NewUpdateToken", "", "")]
    [InlineData("UpdateUserToken", "M-", "")]
    [InlineData("NewUpdateToken", "A-", "A-")]
    public async Task Only_an_accounts_own_identity_token_can_become_its_password(string function, string namePrefix, string tokenPrefix)
    {
        var secret = IdentityToken.Create();
        // The uid is derived from the secret, which ties an account to its token. The forged token
        // is just as well formed but belongs to another address.
        var (uid, token, forged) = (namePrefix + IdentityToken.AddressOf(secret), tokenPrefix + secret, IdentityToken.Create());
        var client = Connect();
        // There is no such account yet, and even the right token must not report success.
        Assert.NotEqual("success!", await client.Call(function, new { token, uid }));
        await Connect().SignUpAsync(uid, Password);

        Assert.NotEqual("success!", await client.Call(function, new { token = forged, uid }));
        // The answer alone is not enough: this shows that the forged token did not become the
        // password.
        await client.LogInAsync(uid, forged).IsRefused();

        Assert.Equal("success!", await client.Call(function, new { token, uid }));
        await client.LogInAsync(uid, token);
    }

    [Fact]
    public async Task A_reset_deletes_the_players_rows_and_nobody_elses()
    {
        var songId = NewSong();
        var (player, other) = (await NewPlayerAsync(gems: 5), await NewPlayerAsync(gems: 5));
        // Both players score 700 on the same new song, so the boards start with two equal entries.
        foreach (var each in new[] { player, other })
        {
            await each.Upload(songId, 700);
            await each.Call("UpdateMonthScore", new { diff = 2, score = 700, songId });
        }

        foreach (var function in new[] { "DelMonthLeaderBoard", "DelLeaderBoard", "DelProperty" })
        {
            // Each function is called by the player for their own rows, and then by the operator;
            // the other player's rows, checked below, must outlast both.
            await player.Call(function, new { userId = player.UserId() });
            await Operator.Call(function, new { userId = "" });
        }

        Assert.Empty(await player.Properties());
        Assert.Single(await other.Properties());
        Assert.Empty(await player.Scores());
        // The player's own scores are gone, so the 700 still at the top is the other player's.
        Assert.StartsWith("$700$", await player.Call("AskLeaderBoardNew", new { diff = 2, score = 0, songId }));
        Assert.StartsWith("$700$", await player.Call("AskMonthLeaderBoardNew", new { diff = 2, score = 0, songId }));
    }

    [Fact]
    public async Task Deleting_a_user_takes_their_session_and_rows_along()
    {
        var player = await NewPlayerAsync(gems: 5);
        // Kept from before the deletion, since the id and name are needed afterwards to look for
        // what is left.
        var user = player.CurrentUser!;
        await player.Upload(NewSong(), 700);
        await player.Call("UpdateCloudSave", new { snapshot = "{}" });

        await Operator.Call("DelUser", new { userId = user.ObjectId });

        await player.GetCurrentSessionAsync().IsRefused(ParseErrorCode.InvalidSessionToken);
        Assert.False(await Connect().UsernameExistsAsync(user.Username));
        // Counted as master, so zero means that the rows are gone and not just out of sight.
        Assert.Equal(0, await Master.Query("Property").WhereEqualTo("owner", user).CountAsync());
        Assert.Equal(0, await Master.Query("LeaderBoard").WhereEqualTo("user", user).CountAsync());
        Assert.Equal(0, await Master.Query("CloudSave").WhereEqualTo("user", user).CountAsync());
    }

    [Fact]
    public async Task The_cloud_save_comes_back_as_it_was_last_stored()
    {
        var player = await NewPlayerAsync();
        Assert.Equal("{}", await player.Call("GetCloudSave", new { t = "t" }));

        // The numbers 0 to 49,999 take 238,890 digits and 49,999 commas, so the save is close to
        // 289,000 characters long. The backslash is literal in this kind of string, which keeps
        // the quote inside the name valid JSON.
        var snapshot = $$"""{"name":"鷦兒 🏮 \"'","scores":[{{string.Join(',', Enumerable.Range(0, 50_000))}}]}""";
        // Stores a first save, so that the next call has to replace one and not just create it.
        await player.Call("UpdateCloudSave", new { snapshot = "{}" });
        Assert.Equal("OK", await player.Call("UpdateCloudSave", new { snapshot }));
        // Compared as exact text: a save that was parsed and written anew could differ in spacing
        // or escapes.
        Assert.Equal(snapshot, await player.Call("GetCloudSave", new { t = "t" }));
    }

    [Fact]
    public async Task The_time_and_the_configuration_need_no_account()
    {
        var client = Connect();
        // A year and five more numbers without leading zeros, such as 2031,4,9,17,5,0.
        Assert.Matches(@"^20\d\d(,[1-9]?\d){5}$", await client.Call("getServerTime"));
        // Passes when the setting is 1 and also when it is missing; what counts is that the
        // configuration can be read without an account.
        Assert.Equal(1, (await client.GetConfigAsync()).GetOrDefault("MonthMission", 1));
    }
}
