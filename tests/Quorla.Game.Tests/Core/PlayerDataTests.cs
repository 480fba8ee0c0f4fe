/*
 * Checks the player's stored progress: coins, stories, roles, heads and effect styles, with their
 * limits, starting values, reset and survival over a restart. The state is static, so each test
 * works inside a run of its own installation and, where it needs loaded data, calls Load first.
 * Entries that a test plants in the preferences must be written before that call, because loading
 * is what turns them into the values under test.
 */
using Quorla.Game.Content;

namespace Quorla.Game.Tests.Core;

public class PlayerDataTests
{
    [Fact]
    public void The_balance_stays_within_its_bounds_and_spending_is_totalled() => Fresh.Run(() =>
    {
        PlayerData.Coin = PlayerData.MaxCoin + 1;
        Assert.Equal(PlayerData.MaxCoin, PlayerData.Coin);

        PlayerData.Coin = 20;
        PlayerData.UseCoin(5);
        // Only 15 coins are left, so the balance stops at 0, yet the total counts the full price:
        // 5 + 30 = 35.
        PlayerData.UseCoin(30);
        Assert.Equal((0, 35), (PlayerData.Coin, PlayerPrefsEncrypt.Load("UsedCoin", 0)));
    });

    [Theory]
    [InlineData(DevicePlatform.Android, StoryState.Free, false)]
    [InlineData(DevicePlatform.IPhone, StoryState.Owned, true)]
    public void A_new_player_has_the_first_story_and_its_role(DevicePlatform device, int state, bool isPro) =>
        Fresh.Run(new Setup { Device = device }, () =>
        {
            // Planted before the load to show that stored values are not taken as they are: the -5
            // comes out as -1, and the story saved as owned under number 4 comes out as -2.
            PlayerPrefsEncrypt.Save("StoryUnlocked1", -5);
            PlayerPrefsEncrypt.Save("StoryUnlocked4", StoryState.Owned);
            Load();

            Assert.Equal([state, -1, -1, -1, -2, -1], PlayerData.StoryUnlocked.Values);
            Assert.Equal(isPro, PlayerData.Pro);
            Assert.Equal([0, 1, 0, 0, 0, 0, 0, 0], PlayerData.RoleUnlocked);
            Assert.Equal((1, 0), (PlayerData.UnlockedHeadCount_Local(5), PlayerData.UnlockedHeadCount_Local(6)));
        });

    [Fact]
    public void Progress_survives_a_restart_and_a_reset_erases_it_but_not_what_is_earned_afterwards()
    {
        using var game = new Installation();
        game.Run(() =>
        {
            Load();
            PlayerData.Coin = 70;
            // Unlocking story 2 also brings role 5, which nothing else in this run unlocks;
            // Progress reads both.
            PlayerData.StoryToUnlock(2);
            PlayerData.UnlockedHead[0] = 3;
            PlayerData.SaveAllHead();
            PlayerData.FXUnlock(5, true);
            PlayerData.FXStyle = 5;
            PlayerData.FXStyleSet();
            PlayerData.ClearStat_Add(3);
        });
        game.Run(() =>
        {
            Load();
            Assert.Equal([70, 1, 1, 3, 1, 5, 1], Progress());
            PlayerData.ResetAllData();
            Assert.Equal([0, -1, 0, 1, 0, 1, 0], Progress());
            // Set after the reset and in the same run, with no explicit save. The third run must
            // find 9, so the erasure must not catch up with later earnings.
            PlayerData.Coin = 9;
        });
        game.Run(() =>
        {
            Load();
            Assert.Equal([9, -1, 0, 1, 0, 1, 0], Progress());
        });

        static int[] Progress() =>
        [
            PlayerData.Coin, PlayerData.StoryUnlocked[2], PlayerData.RoleUnlocked[5], PlayerData.UnlockedHead[0],
            PlayerData.FXUnlocked[5], PlayerData.FXStyle, PlayerData.GetClearStat(3),
        ];
    }

    [Fact]
    public void Effect_styles_wrap_round_and_a_locked_choice_falls_back() => Fresh.Run(() =>
    {
        Load();
        bool[] steps = [false, false, true, false];
        // False steps down and true steps up, each from the style reached before: down to 0, down
        // past the start to 7, up past the end to 0, and down to 7 again. Style 7 is locked for a
        // new player, so the check below puts 0 in its place.
        Assert.Equal([0, 7, 0, 7], steps.Select(PlayerData.NextFXStyle));
        PlayerData.FXUnlockCheck();
        Assert.Equal(0, PlayerData.FXStyle);
    });

    [Fact]
    public void A_head_collected_to_its_maximum_unlocks_its_effect_style() => Fresh.Run(() =>
    {
        Load();
        var index = HeadData.RewardType.IndexOf(HeadData.HeadRewardType.Fx);
        // Far above any maximum on purpose: the count read back is capped at HeadData.Max, and
        // reaching that maximum is what lets the linked style pass FXUnlockCheck instead of
        // falling back to 0.
        PlayerData.UnlockedHead[index] = 999;
        PlayerData.SaveAllHead();
        PlayerData.FXStyle = HeadData.RewardValue[index];
        PlayerData.FXUnlockCheck();

        Assert.Equal(HeadData.Max[index], PlayerData.UnlockedHeadCount_Local(HeadData.ID[index]));
        Assert.Equal(HeadData.RewardValue[index], PlayerData.FXStyle);
    });

    /// <summary>
    /// Fills the head tables before the player's own data and heads are read, the order that the
    /// tests here rely on.
    /// </summary>
    private static void Load()
    {
        HeadData.DataInitialize();
        PlayerData.PlayerDataLoad();
        PlayerData.UnlockedHeadLoad();
    }
}
