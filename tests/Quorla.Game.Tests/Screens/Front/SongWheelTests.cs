/*
 * Turns, sorts and filters the song wheel and opens its pages, checking after each move that
 * position, items, scrollbar and music preview still agree. Tests reach the wheel through
 * EnterWheel, which marks the tips as seen, except for the one that is about those tips. Two
 * numbers describe the position: NowIdPos counts steps without wrapping, and MGData.SortingID is
 * the index in the sorted and filtered list. AssertRestsAt waits for the wheel to stop and
 * compares both, then hands over to AssertItemsAgree for the items.
 */
using Quorla.Game.Screens.Front;
using State = Quorla.Game.Screens.Front.Main_SelectSong.Process;

namespace Quorla.Game.Tests.Screens.Front;

public class SongWheelTests
{
    /// <summary>
    /// Looked up at each use, so it follows the screen when the scene is opened again; it needs the
    /// screen to be open.
    /// </summary>
    private static Main_SelectSong Selection => Main_SelectSong.Instance!;

    [Theory]
    [InlineData(DevicePlatform.Android)]
    [InlineData(DevicePlatform.Desktop)]
    public void The_wheel_follows_a_drag_a_flick_and_the_mouse_wheel_and_previews_where_it_stops(DevicePlatform device) =>
        Fresh.Run(new Setup { Device = device }, player =>
        {
            player.EnterWheel();
            Assert.True(ComBGMPlayer.Instance.BGMPlayer.IsPlaying);

            // At x = 300 the drag misses the wheel, which must stay at 0; the later ones at x =
            // 900 turn it.
            player.Drag(new Vector2(300, 200), new Vector2(300, 650));
            AssertRestsAt(player, 0);

            // A song is 225 pixels high, so 480 pixels make 2.13 songs and the wheel settles on 2.
            // Holding still for 0.2 seconds before the release keeps the drag from becoming a
            // flick.
            player.Press(new Vector2(900, 200)).MoveTo(new(900, 680)).Wait(0.2).Release();
            AssertRestsAt(player, 2);

            // 300 pixels in one frame: 1.33 songs dragged and 6 flicked.
            player.Press(new Vector2(900, 700)).WaitFrames(1).MoveTo(new(900, 400)).Release();
            // From 2 the wheel goes back 1.33 + 6 songs to -5.33 and settles on the nearest, -5.
            AssertRestsAt(player, -5);

            // Scrolling down moves forward, so 3 and 2 steps bring the wheel from -5 back to 0.
            player.Scroll("SongCard", -3).Scroll("SongCard", -2);
            AssertRestsAt(player, 0);
            Assert.Equal(0, Selection.SongScrollbar.Value);
        });

    [Fact]
    public void A_move_of_more_than_a_lap_keeps_the_items_in_order() => Fresh.Run(player =>
    {
        player.EnterWheel();
        // NowIdPos keeps the full 19 while the list index wraps round.
        Selection.MoveSongObjs(19);
        AssertRestsAt(player, 19);
    });

    /// <summary>
    /// The scene is opened directly, because EnterWheel would mark the tips as seen.
    /// </summary>
    [Fact]
    public void Each_tip_shows_once_and_the_first_holds_the_wheel_still() => Fresh.Run(new Setup { Scene = "SelectSong" }, player =>
    {
        var tip = "Tap to change difficulty";
        // Neither Escape nor scrolling may get past the first tip; the index must still be 0 a
        // second later.
        player.WaitFor(State.WaitTip).Wait(0.5).Screenshot("select-first-tip").Escape().Scroll("GotIt", -2).Wait(1);
        Assert.Equal((State.WaitTip, 0), (Selection.MyProcess, MGData.SortingID));

        player.Tap("GotIt").WaitUntilGone("GotIt").WaitFor(tip).Wait(0.5).Screenshot("select-wheel-tip");
        player.ChooseSong().Wait(0.5).Screenshot("select-panel-tip");
        Assert.True(player.Sees(tip));

        player.Escape().WaitFor(State.SelectSong);
        Assert.False(player.Sees(tip));
        // Opening the scene afresh shows that the tips are remembered and not just hidden.
        player.Open("SelectSong").WaitFor(State.SelectSong).ChooseSong().Wait(0.5);
        Assert.False(player.Sees(tip));
    });

    [Theory]
    [InlineData(false, new[] { 2024, 2025 })]
    [InlineData(true, new[] { 2024, 2025, 2026 })]
    public void The_filter_offers_each_year_but_the_latest_only_to_an_owner_of_one_of_its_songs(bool ownsLatest, int[] years) =>
        Fresh.Run(player =>
        {
            player.EnterWheel();
            if (ownsLatest)
            {
                // The last song of the library belongs to the latest year. The list has to be
                // rebuilt after the unlock for the filter to take notice.
                SongLibData.SongDataLib[^1].UnlockSong();
                SongLibData.SortingDataLibReset();
            }

            // Moves off the first song, so that the filters are tried from a position other than
            // zero.
            player.Scroll("SongCard", -5).Wait(2);
            foreach (var year in years)
            {
                player.Tap("FilterButton").WaitFor($"{year}").Wait(1);
                Assert.All(SongLibData.SortingDataLib, shown => Assert.Equal(year, shown.AddYear));
                Assert.Contains(ComBGMPlayer.PreviewName(MGData.SongID), ComBGMPlayer.Instance.BGMPlayer.Sound!.Name);
                AssertItemsAgree();
            }

            // After the last year on offer the next filter is SP, so a year offered wrongly would
            // show up here.
            player.Tap("FilterButton");
            Assert.Equal(SongFilter.SP, SongLibData.FilterMode);
        });

    [Fact]
    public void Sorting_and_filtering_keep_to_the_song_and_the_SP_filter_fixes_the_difficulty() => Fresh.Run(player =>
    {
        const int SongWithSP = 2;
        player.EnterWheel(SongWithSP);
        // The seventh tap returns to order 0. Each round also changes the difficulty, and neither
        // change may lose the song.
        foreach (var order in (int[])[1, 2, 3, 4, 5, 6, 0])
        {
            player.Tap("SortButton").Tap("WheelDifficulty");
            Assert.Equal((order, SongWithSP), (SongLibData.SortingMode, MGData.SongID));
            AssertItemsAgree();
        }

        // Seven taps from Easy are one lap of four difficulties and three steps more, which ends
        // on Master.
        Assert.Equal(Difficulties.Master, MGData.Difficulty);
        player.Tap("FilterButton").WaitFor($"{SongLibData.AllYear[0]}");
        Assert.Equal(SongWithSP, MGData.SongID);
        // Under the SP filter the tap on the difficulty must have no effect.
        player.TapUntil("FilterButton", () => SongLibData.FilterMode == SongFilter.SP).Tap("WheelDifficulty");
        Assert.Equal(Difficulties.SP, MGData.Difficulty);
        Assert.All(SongLibData.SortingDataLib, song => Assert.True(song.SPIsOpen));
        player.Scroll("SongCard", -5).Wait(2);
        AssertItemsAgree();

        // Another difficulty on the panel ends the filter.
        player.ChooseSong().Tap("Difficulty").Escape().WaitFor(State.SelectSong);
        Assert.Equal((SongFilter.None, Difficulties.Easy), (SongLibData.FilterMode, MGData.Difficulty));
        AssertItemsAgree();
    });

    [Fact]
    public void A_locked_song_says_how_it_is_won_and_its_message_shields_the_wheel() => Fresh.Run(player =>
    {
        const int StorySong = 10;
        player.EnterWheel(StorySong).Tap("SongCard").WaitFor(Texts.SongFromStory.Text).Wait(0.5).Screenshot("select-locked");
        // Without the message in front, these 500 pixels would turn the wheel by about two songs.
        player.Drag(new Vector2(900, 200), new Vector2(900, 700));
        player.TapUntil(Texts.SongFromStory.Text, () => Selection.MyProcess == State.SelectSong).Wait(1);
        Assert.Equal((State.SelectSong, StorySong), (Selection.MyProcess, MGData.SongID));
    });

    [Theory]
    [InlineData(4, "en-US", 1600, 900)]
    [InlineData(3, "ja-JP", 1600, 900)]
    [InlineData(4, "zh-TW", 1200, 900)]
    [InlineData(3, "zh-CN", 1980, 900)]
    public void Every_page_opens_and_the_way_back_leads_to_an_intact_wheel(int version, string language, int width, int height) =>
        Fresh.Run(new Setup { Language = language, Screen = (width, height) }, player =>
        {
            BaseSetting.Instance.ver = version;
            var shot = $"select-{version}-{language}";
            player.EnterWheel(song: 2, Difficulties.Hard);
            // Gives the song a record; the scene is then reopened so that the wheel is drawn with
            // it.
            SongLibData.NowSongData.ResultSave(948_210, RankCode.FullCombo, 120, Difficulties.Hard);
            // Waiting for Ready first makes sure that the new screen has begun, as the old one is
            // already in the state that WaitForWheel looks for.
            player.Open(Main_SelectSong.SceneName).WaitFor(State.Ready).WaitForWheel();
            var wheel = player.Wait(0.5).Screenshot(shot + "-wheel").Texts;

            player.ChooseSong().Screenshot(shot + "-panel");
            player.Tap("Singer").WaitFor(State.SingerPage).Screenshot(shot + "-singer");
            player.Tap("Details").WaitFor(State.SongDetailsPage).Screenshot(shot + "-lyrics");
            Assert.True(player.Sees(SongLibData.NowSongData.Lyrics));
            // The first Details closes the page and the second reopens it, which must still show
            // the information that SwitchInfo chose.
            player.Tap("SwitchInfo").Tap("Details").WaitFor(State.SetSong).Tap("Details").WaitFor(SongLibData.NowSongData.LyricsInfo);

            player.WaitFor(State.SongDetailsPage).Tap("Close").WaitFor(State.SetSong).Tap("Back").WaitFor(State.SelectSong).Wait(0.5);
            // The texts taken before the round trip must all be back, in the same order.
            Assert.Equal(wheel, player.Texts);
            player.Tap("Back").WaitForHall();
            Assert.Equal((2, Difficulties.Hard), (Preferences.GetInt(MGData.LastSongKey), Preferences.GetInt("SongDifficulty")));
        });

    /// <summary>
    /// Expects a wheel that started at index 0. Adding the count before the remainder keeps
    /// negative steps in range: with 12 songs, -5 becomes 7. That covers one lap backwards, and any
    /// number forwards.
    /// </summary>
    private static void AssertRestsAt(Player player, int steps)
    {
        player.Wait(2.5);
        var count = SongLibData.SortingDataLib.Count;
        Assert.Equal((steps, (steps + count) % count), (Selection.NowIdPos, MGData.SortingID));
        Assert.Contains(ComBGMPlayer.PreviewName(MGData.SongID), ComBGMPlayer.Instance.BGMPlayer.Sound!.Name);
        AssertItemsAgree();
    }

    private static void AssertItemsAgree()
    {
        var songs = SongLibData.SortingDataLib;
        Assert.Equal(SongLibData.NowSongData.SongName, Selection.mainSongObj.SongName.Text);
        var turns = Selection.NowIdPos / songs.Count;
        // Taking away the floor leaves the part of a lap between 0 and 1, for negative positions
        // too: -0.25 gives 0.75.
        Assert.Equal(turns - MathF.Floor(turns), Selection.SongScrollbar.Value, 0.001);
        Assert.All(Selection.SongObjs, item =>
        {
            var above = (int)MathF.Round(item.PathPos);
            // An item at rest lies on a whole slot, so this fails if the wheel is still moving or
            // has stopped between two songs.
            Assert.Equal(above, item.PathPos, 0.01);
            Assert.InRange(above, -4, 4);
            // Items above the centre show earlier songs. Four laps are added because a filtered
            // list can be shorter than the distance: with 2 songs, index 0 and slot 3, (0 - 3 + 8)
            // % 2 gives song 1.
            Assert.Equal(songs[(MGData.SortingID - above + (4 * songs.Count)) % songs.Count].SongName, item.SongName.Text);
        });
    }
}
