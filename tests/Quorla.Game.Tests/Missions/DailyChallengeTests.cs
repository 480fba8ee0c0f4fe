/*
 * Checks the daily challenge's data without its page: drawing and keeping the level, buying one
 * more clear, and paying a clear's reward when a request fails. The tests call DailyMissionData
 * directly and compare the local values with those on the simulated server. The failure test
 * repeats itself in a fresh game for each request that can be broken.
 */
using System.Text.Json;
using Quorla.Desktop.Services;
using Quorla.Game.Story;
using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.Missions;

public class DailyChallengeTests
{
    private const string StoredKey = "DailyChallengeData";

    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("""{ "LevelMode": 3, "SongId": 1, "Type": [1], "Target": null }""")]
    [InlineData("""{ "LevelMode": 3, "SongId": 9999 }""")]
    public void A_level_is_drawn_in_place_of_one_that_cannot_be_played_and_kept_for_the_next_run(string stored)
    {
        // Both runs share this installation, so the second finds what the first stored.
        using var game = new Installation();
        var drawn = "";
        game.Run(player =>
        {
            // Must be stored before signing in, so that the unplayable level is there when the
            // game looks for one.
            PlayerPrefsEncrypt.Save(StoredKey, stored);
            player.SignIn();
            var level = DailyMissionData.CurrentChallengeData;
            Assert.Equal(RewardKind.Gems, level.RewardType);
            Assert.NotNull(SongLibData.Find(level.SongId));
            drawn = JsonSerializer.Serialize(level);
        });
        game.Run(player =>
        {
            player.SignIn();
            // The discarded roll moves the dice on, so a level drawn anew here would not simply
            // repeat the first draw.
            Dice.Range(0, 2);
            Assert.Equal(drawn, JsonSerializer.Serialize(DailyMissionData.CurrentChallengeData));
        });
    }

    [Theory]
    [InlineData(49, true, DailyMissionData.TooFewCoins, 49, 0)]
    [InlineData(50, false, DailyMissionData.Offline, 50, 0)]
    [InlineData(50, true, DailyMissionData.Bought, 0, 1)]
    public void One_more_clear_costs_fifty_coins(int coins, bool isOnline, int answer, int coinsLeft, int clearsLeft) => Fresh.Run(player =>
    {
        player.LogIn();
        (DailyMissionData.ClearTimes, PlayerData.Coin) = (4, coins);
        SimulatedPhone.Handset.IsOnline = isOnline;

        // Four clears lie past the daily three, yet a purchase must leave exactly one; a refusal
        // leaves the coins untouched.
        Assert.Equal(answer, DailyMissionData.ChallengeAgain());
        Assert.Equal((coinsLeft, clearsLeft), (PlayerData.Coin, DailyMissionData.ClearsLeft));
    });

    [Theory]
    [InlineData(LinkFault.Fail, false)]
    [InlineData(LinkFault.LoseReply, false)]
    [InlineData(LinkFault.Fail, true)]
    public void Whichever_request_fails_a_clear_is_paid_and_counted_once(LinkFault fault, bool isAdPlay)
    {
        var (hasStruck, retries) = (true, 0);
        // Each pass breaks a later request. If a clear made three, the fourth pass would meet no
        // fault, leave hasStruck false and end the loop.
        for (var nth = 1; hasStruck; nth++)
        {
            Fresh.Run(player =>
            {
                player.LogIn().GiveGems(7).Link().Break(fault, nth);
                DailyMissionData.isAdPlay = isAdPlay;
                var isRewarded = player.Ask<bool>(done => DailyMissionData.OnClear(20, done));
                hasStruck = player.Link().HasStruck;
                player.Link().Mend();
                // A refused reward must leave no trace, neither gems nor a counted clear, so that
                // the retry can pay in full.
                if (!isRewarded)
                {
                    retries++;
                    Assert.Equal((7, 7, 0), (Parse_Tool.Gems, player.GemsOnServer(), DailyMissionData.ClearTimes));
                    Assert.True(player.Ask<bool>(done => DailyMissionData.OnClear(20, done)));
                }

                // Refreshes the user data first, so the local gems are compared after an exchange
                // with the server. 7 + 20 gives 27, and an ad play counts no clear.
                Assert.True(player.Ask<bool>(Parse_Tool.Instance.UpdateParseUserData));
                Assert.Equal((27, 27, isAdPlay ? 0 : 1), (Parse_Tool.Gems, player.GemsOnServer(), DailyMissionData.ClearTimes));
            });
        }

        // Without a single refusal the retry branch would have gone untested.
        Assert.NotEqual(0, retries);
    }
}
