/*
 * Checks the text record of a player's progress: its form, what is refused, and how it is merged
 * into the game or restored from a backup. CloudPlayerData turns progress into JSON and back, and
 * CloudDataSystem checks a record and merges it. InitialDataLoad comes first in each test, since
 * the player, song and story data are static and have to be loaded before they are read or
 * changed. A merge weighs the record against the device, whereas a backup simply replaces what is
 * there.
 */
using System.Text.Json;
using Quorla.Game.Platform;
using Quorla.Game.Story;

namespace Quorla.Game.Tests.Platform;

public class CloudRecordTests
{
    [Fact]
    public void The_text_has_the_keys_and_the_date_form_that_other_devices_expect() => Fresh.Run(() =>
    {
        GameBasicProcess.Instance.InitialDataLoad();
        var text = CloudPlayerData.GetNowCloudData_Json();
        using var json = JsonDocument.Parse(text);

        Assert.StartsWith("""{"CreationTime":"03/10/2027 12:00:00","Coin":0,""", text);
        Assert.Equal(
            "CreationTime Coin UsedCoin StoryUnlocked StoryProgress ClearStatDiff GamePlayTimes StoryLevelClear StoryLevelClearH "
            + "StoryLevelClearM PelkLevelClear PelkLevelClearH PelkLevelClearM SPLevelClear SPLevelClearH SPLevelClearM SongScore SongRank "
            + "SongCombo isUnlocked MasterIsUnlock SPIsUnlock",
            string.Join(' ', json.RootElement.EnumerateObject().Select(entry => entry.Name)));
        // The unknown key is ignored and the missing ones get their defaults, so the result equals
        // the record of a new player.
        Assert.Equal(text, CloudPlayerData.GetCloudPlayerData("""{"Unknown":[1]}""")!.ToJsonString());
    });

    [Fact]
    public void What_is_no_record_is_never_applied() => Fresh.Run(() =>
    {
        GameBasicProcess.Instance.InitialDataLoad();
        // The list covers texts that are not JSON, JSON that is not an object, values of the wrong
        // type, a bad date, and nulls inside nested lists.
        string[] texts =
        [
            "", " ", "null", "[]", "failed", "\uD800", """{"Coin":9""", """{"Coin":"9"}""", """{"Coin":9,"CreationTime":"soon"}""",
            """{"Coin":9,"CreationTime":1}""", """{"Coin":9,"SongScore":null}""", """{"Coin":9,"SongRank":[null]}""",
            """{"Coin":9,"StoryLevelClearH":[[null]]}""", """{"Coin":9,"StoryLevelClear":[null]}""",
        ];
        var path = DataFolder.PathOf("BackupData.txt");
        // No backup has been written yet, and a missing file must be refused just like a bad one.
        Assert.False(CloudDataSystem.LoadToLocal(path));
        foreach (var text in texts)
        {
            CloudPlayerData.ExportBackupData(text);
            // The record is tried in three ways and each must refuse it. The text is passed along
            // so that a failure names the one that got through.
            Assert.False(
                CloudDataSystem.CloudDataFormatCheck(text) || CloudPlayerData.InputBackupData() || CloudDataSystem.LoadToLocal(path), text);
        }

        // Many of the texts hold 9 coins beside their fault, so a count of 0 shows that no record
        // was applied in part.
        Assert.Equal(0, PlayerData.Coin);
    });

    // The device holds 50 coins and has spent 50.
    [Theory]
    [InlineData(true, 10, 80, 50)]
    [InlineData(true, 10, 90, 10)]
    [InlineData(true, 10, int.MaxValue, 10)]
    [InlineData(false, 90, 10, 50)]
    [InlineData(false, 90, 11, 90)]
    [InlineData(false, 40, 900, 50)]
    public void Coins_follow_the_total_ever_earned(bool isCloudNewer, int coin, int used, int expected) => Fresh.Run(() =>
    {
        GameBasicProcess.Instance.InitialDataLoad();
        (PlayerData.Coin, PlayerData.UsedCoin) = (50, 50);
        // The device has earned 50 + 50 = 100. A newer record wins from 100 up: 10 + 80 loses, 10
        // + 90 wins, and a used count of int.MaxValue must not overflow into a negative sum. One
        // that is not newer wins with 90 + 11 but not with 90 + 10, nor with 40 + 900, which has
        // the higher total but fewer coins in hand.
        var cloud = new CloudPlayerData { Coin = coin, UsedCoin = used, GamePlayTimes = 9 };
        // One better combo is enough to make the record count as newer than the device.
        cloud.SongCombo[0][0] = isCloudNewer ? 1 : 0;

        Assert.Equal(isCloudNewer || expected != 50, CloudDataSystem.SynchronizeCloudDataToGame(cloud));
        // Coins and used coins move as a pair, because mixing the two sides would change the total
        // earned.
        Assert.Equal((expected, expected == 50 ? 50 : used), (PlayerData.Coin, PlayerData.UsedCoin));
    });

    [Fact]
    public void A_backup_overwrites_better_progress_at_once_and_for_good()
    {
        using var game = new Installation();
        game.Run(() =>
        {
            GameBasicProcess.Instance.InitialDataLoad();
            var song = SongLibData.SongDataLib[0];
            song.ResultSave(500_000, RankCode.C, 40, Difficulties.Easy);
            // The backup is taken between the poor result and the better one, so restoring it has
            // to lower the score, rank and combo and take back the cleared level.
            CloudPlayerData.ExportBackupData();
            song.ResultSave(900_000, RankCode.FullCombo, 90, Difficulties.Easy);
            OpenLevel().SaveClear(ClearState.Placed);

            Assert.True(CloudPlayerData.InputBackupData());
            AssertRestored();
        });
        game.Run(() =>
        {
            GameBasicProcess.Instance.InitialDataLoad();
            AssertRestored();
        });

        // The level is looked up by its default state, which saving a clear does not change, so
        // the same level is found before and after.
        static StoryLevelData OpenLevel() => StoryStageData.StageDatas.Chapter(1, 1)!.First(level => level.DefClear == ClearState.Open);

        static void AssertRestored()
        {
            var song = SongLibData.SongDataLib[0];
            Assert.Equal((500_000, RankCode.C, 40, ClearState.Open), (song.Score[0], song.Rank[0], song.MaxCombo[0], OpenLevel().Clear));
        }
    }

    [Fact]
    public void A_record_of_another_shape_is_merged_as_far_as_it_goes_and_reports_its_steps() => Fresh.Run(player =>
    {
        GameBasicProcess.Instance.InitialDataLoad();
        List<string> steps = [];
        // Some lists are empty and others are uneven. The values that have a place must still
        // arrive: a score of 7 although there are no ranks, a combo of 3 and a story progress of
        // 2.
        const string Text = """
            {"SongScore":[[7,0,0,0,0,9,9],[]],"SongRank":[],"SongCombo":[[3]],"isUnlocked":[true],"StoryProgress":[2,1,1,1,0,1,5,5],
             "PelkLevelClear":[],"StoryLevelClear":[[],[[2,2]],[],[],[],[],[[2]]]}
            """;
        CloudDataSystem.SynchronizeCloudDataToGame(Text, isValid => steps.Add($"{isValid}"), steps.Add);
        player.Wait(2);

        // The order is fixed: the C steps, then the S steps, and the verdict on the record last.
        Assert.Equal(
            "C 1,C 2,C 3,C 4,C 5,C 6,C 7,C 8,C 8.1,C 9,S 1,S 2,S 3,S 3.1,S 4,S 5,S 6,S 7,S 8,S 9,S 10,S 11,S 12,True",
            string.Join(',', steps));
        Assert.Equal(
            (7, 3, 2), (SongLibData.SongDataLib[0].Score[0], SongLibData.SongDataLib[0].MaxCombo[0], StoryStageData.StoryProgress[0]));
    });
}
