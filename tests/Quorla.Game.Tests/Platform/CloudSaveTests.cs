/*
 * Checks saving progress to three stores: the phone's saved game, the game's backend and the
 * publisher's service. Connect, Upload and Fetch pick the calls for a store by its name, so one
 * test can follow the same journey through each. Two installations act as two phones of one player
 * by sharing a database, a cloud folder and the owner's file. Other tests make requests overlap,
 * fail or meet an empty store, and check that the caller is still answered.
 */
using Quorla.Desktop;
using Quorla.Desktop.Services;
using Quorla.Game.Platform;
using Quorla.Game.Story;
using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.Platform;

public class CloudSaveTests
{
    private const string SavedGame = "saved game";
    private const string Backend = "backend";
    private const string Publisher = "publisher";

    /// <summary>
    /// This is worked out on each use because the device differs from one test case to the next.
    /// </summary>
    private static StandIn GameService => Device.Platform == DevicePlatform.IPhone ? SimulatedPhone.GameCenter : SimulatedPhone.PlayGames;

    [Theory]
    [InlineData(DevicePlatform.Android)]
    [InlineData(DevicePlatform.IPhone)]
    public void Overlapping_callers_are_each_answered_once(DevicePlatform device) => Fresh.Run(new Setup { Device = device }, player =>
    {
        GameBasicProcess.Instance.InitialDataLoad();
        Action<Action<int>>[] requests =
        [
            answer => CloudDataSystem.ConnectionSynchronize(null, answer),
            answer => CloudDataSystem.UploadCloudData(answer),
            answer => CloudDataSystem.SynchronizeCloudData(answer),
        ];
        foreach (var request in requests)
        {
            List<string> answered = [];
            request(_ => answered.Add("first"));
            // The second call is made before the first has been answered. Both callers must hear
            // back, in the order they asked, and the wait leaves time for a surplus answer to show
            // up.
            request(_ => answered.Add("second"));
            player.Wait(10);
            Assert.Equal(["first", "second"], answered);
        }
    });

    [Theory]
    [InlineData(SavedGame, DevicePlatform.Android)]
    [InlineData(SavedGame, DevicePlatform.IPhone)]
    [InlineData(Backend, DevicePlatform.Android)]
    [InlineData(Publisher, DevicePlatform.Android)]
    [InlineData(Publisher, DevicePlatform.IPhone)]
    public void Two_phones_of_one_player_end_with_the_best_of_both(string store, DevicePlatform device)
    {
        using var first = new Installation();
        // The one path serves as the folder for saved games and, with .db added, as the backend's
        // database. The second phone takes over the first one's setup and so opens the same
        // database.
        var cloud = Path.Combine(first.DataFolder, "shared");
        first.Setup = new Setup { Device = device, Edition = store == Publisher ? Edition.Cn : default, Database = cloud + ".db" };
        using var second = new Installation(first.Setup);

        first.Run(player =>
        {
            Connect(player, store, cloud);
            // The phones are better at different things. The first has the score and rank, song 13
            // and story 1, the second the combo, the master chart of song 1, the hard level and
            // the story progress, so a plain overwrite in either direction would lose something.
            SongLibData.SongDataLib[0].ResultSave(900_000, RankCode.FullCombo, 10, Difficulties.Easy);
            SongLibData.SongDataLib[13].UnlockSong();
            Level(StoryStageData.StageDatas, 1).SaveClear(ClearState.Placed);
            PlayerData.SaveStoryState(1, StoryState.Owned);
            (PlayerData.Coin, PlayerData.UsedCoin, PlayerData.GamePlayTimes) = (20, 300, 4);
            Assert.Equal(CloudResult.Done, Upload(player, store));
        });
        // The owner's file makes the second phone belong to the same player. It exists only after
        // the first phone has run and must be in place before the second one starts.
        File.Copy(Path.Combine(first.DataFolder, PhoneOwner.FileName), Path.Combine(second.DataFolder, PhoneOwner.FileName));
        second.Run(player =>
        {
            Connect(player, store, cloud);
            SongLibData.SongDataLib[0].ResultSave(800_000, RankCode.C, 70, Difficulties.Easy);
            SongLibData.SongDataLib[1].UnlockMaster();
            Level(StoryStageData.StageDatasH, 10).SaveClear(ClearState.Placed);
            PlayerData.StoryId = 0;
            StoryStageData.StoryChapterProgressTo(3);
            (PlayerData.Coin, PlayerData.GamePlayTimes) = (100, 9);
            // The second phone has earned 100 coins in total and the first 20 + 300 = 320, so the
            // merge must take 20 and 300 although 100 coins in hand looks better.
            Assert.Equal(0, PlayerData.UsedCoin);

            // The fetch merges the first phone's progress before the upload, so what is stored
            // afterwards is the best of both.
            Assert.Equal(CloudResult.Done, Fetch(player, store));
            AssertBestOfBoth();
            Assert.Equal(CloudResult.Done, Upload(player, store));
        });
        first.Run(player => Assert.Equal(CloudResult.Done, Fetch(Connect(player, store, cloud), store)));
        // A new run of each phone shows that the merged progress was saved on the device and not
        // just held in memory.
        first.Run(AssertBestOfBoth);
        second.Run(AssertBestOfBoth);
    }

    [Theory]
    [InlineData(DevicePlatform.Android, 3)]
    [InlineData(DevicePlatform.IPhone, 2)]
    public void Whichever_request_fails_the_caller_is_answered_once_and_the_saved_game_stays(DevicePlatform device, int requestsToLoad)
    {
        using var game = new Installation(new Setup { Device = device });
        game.Run(player =>
        {
            player.SignIn();
            PlayerData.Coin = 77;
            Assert.Equal(CloudResult.Done, Upload(player, SavedGame));
            // The saved game now holds 77 coins and the device 0, so a later 77 can only have come
            // from the saved game.
            PlayerData.Coin = 0;
        });
        game.Run(player =>
        {
            // The wait lets the requests of the sign-in finish, as they would otherwise disturb
            // the count below.
            player.SignIn().Wait(1);
            for (var failing = 1; failing <= requestsToLoad; failing++)
            {
                // Each round lets one more request through before the failure: the first round
                // fails request 1 of the load, the second request 2, and so on up to the number
                // this platform needs.
                var last = GameService.RequestCount + failing;
                Assert.Equal(CloudResult.Rejected, player.Ask<int>(done =>
                {
                    CloudDataSystem.UploadCloudData_Synchronize(done);
                    // The mood is switched only once the chosen request has been sent, so the ones
                    // before it succeed and this one fails.
                    player.WaitFor(() => GameService.RequestCount == last);
                    GameService.Mood = StandInMood.Failing;
                }));
                GameService.Mood = StandInMood.Working;
            }

            SimulatedPhone.Handset.IsOnline = false;
            // Offline the two directions answer differently: a fetch is Unavailable, an upload
            // Failed.
            Assert.Equal(CloudResult.Unavailable, Fetch(player, SavedGame));
            Assert.Equal(CloudResult.Failed, Upload(player, SavedGame));

            // Merging the backend's copy says nothing about the saved game.
            SimulatedPhone.Handset.IsOnline = true;
            Assert.Equal(CloudResult.Done, player.Ask<int>(done => CloudDataSystem.Instance.LoadSavedGameFromParse("{}", done)));
            Assert.Equal(CloudResult.Done, player.Ask<int>(done => CloudDataSystem.UploadCloudData_Synchronize(done)));
            // The upload had to load and merge the saved game first. Had it written straight away,
            // the 77 coins would have been replaced by 0.
            Assert.Equal(77, PlayerData.Coin);
        });
    }

    [Theory]
    [InlineData(false, "2")]
    [InlineData(true, "2 4 end:1")]
    public void An_upload_into_an_empty_store_goes_on_only_when_it_may_create_the_save(bool mayCreate, string expected) =>
        Fresh.Run(player =>
        {
            List<string> events = [];
            // The handlers are attached before the upload starts so that its first status is not
            // missed. Without leave to create the save it stops after status 2 and raises no end
            // event.
            CloudDataSystem.UploadingEvent += status => events.Add($"{status}");
            CloudDataSystem.UploadEndEvent += result => events.Add($"end:{result}");
            player.SignIn();
            CloudDataSystem.UploadCloudData_Synchronize(mayCreate);
            player.Wait(1);

            Assert.Equal(expected, string.Join(' ', events));
        });

    [Fact]
    public void Off_the_phones_a_synchronisation_is_answered() => Fresh.Run(new Setup { Device = DevicePlatform.Desktop }, player =>
    {
        // No cloud store works on a desktop, but the caller may be waiting, so it must get an
        // answer and not silence.
        Assert.Equal(CloudResult.Unavailable, Fetch(player, SavedGame));
        Assert.Equal(CloudResult.Unavailable, Fetch(player, Backend));
    });

    private static Player Connect(Player player, string store, string cloud)
    {
        // The folder has to be set before signing in, so that both phones use the shared saved
        // game from the start.
        SimulatedPhone.CloudFolder = cloud;
        GameBasicProcess.Instance.InitialDataLoad();
        return store switch
        {
            SavedGame => player.SignIn(),
            Backend => player.LogIn(),
            _ => player.WaitFor(() => KxSdkManager.Instance.IsConnection),
        };
    }

    private static int Upload(Player player, string store) => player.Ask<int>(store switch
    {
        SavedGame => done => CloudDataSystem.UploadCloudData(done),
        Backend => CloudDataSystem.UploadCloudDataToParse,
        _ => KxSdkManager.Instance.LocalUploadSave,
    });

    private static int Fetch(Player player, string store) => player.Ask<int>(store switch
    {
        SavedGame => done => CloudDataSystem.SynchronizeCloudData(done),
        Backend => done => CloudDataSystem.Instance.FetchCloudData_AutoLoad_FromParse(done),
        _ => done => KxSdkManager.Instance.ReloadSave(done),
    });

    /// <summary>
    /// The search goes by the default state and not the current one, so it finds the same level
    /// after it has been cleared.
    /// </summary>
    private static StoryLevelData Level(LevelTable table, int storyId) =>
        table.Chapter(storyId, 1)!.First(level => level.DefClear == ClearState.Open);

    private static void AssertBestOfBoth()
    {
        // Two of the runs do nothing but call this check, so it has to load the stored progress
        // itself.
        GameBasicProcess.Instance.InitialDataLoad();
        var songs = SongLibData.SongDataLib;
        Assert.Equal((900_000, RankCode.FullCombo, 70), (songs[0].Score[0], songs[0].Rank[0], songs[0].MaxCombo[0]));
        Assert.Equal((true, 1), (songs[13].isUnlocked, songs[1].MasterIsUnlock));
        Assert.Equal((StoryState.Owned, 3), (PlayerData.StoryUnlocked[1], StoryStageData.StoryProgress[0]));
        Assert.Equal(
            (ClearState.Placed, ClearState.Placed),
            (Level(StoryStageData.StageDatas, 1).Clear, Level(StoryStageData.StageDatasH, 10).Clear));
        // The coins are the first phone's pair and the number of plays is the larger of 4 and 9.
        Assert.Equal((20, 300, 9), (PlayerData.Coin, PlayerData.UsedCoin, PlayerData.GamePlayTimes));
    }
}
