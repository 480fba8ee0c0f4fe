/*
 * Checks which announcement records the hall shows, in what order and how often, and how their
 * links and pictures behave in the dialog and on the news page. Most tests write records with
 * Post, which has to come before the visit that should show them, and then call Enter, which opens
 * the hall and tells whether a dialog came up. Enter leaves that dialog open, so the test reads it
 * first and then closes it with WaitForHall or Escape. Tests that need a restart start a second
 * run on the same Installation.
 */
using System.Text.Json;
using Quorla.Desktop.Services;
using Quorla.Game.Screens.Front;

namespace Quorla.Game.Tests.Screens.Front;

/// <summary>The server's date is 10 March 2027.</summary>
public sealed class AnnouncementTests
{
    private const string PictureAddress = "https://example.org/notice.png";

    /// <summary>
    /// A record is tab-separated and begins with start date, number of days and version. The start
    /// day counts: 3 days from 8 March cover the 8th, 9th and 10th and so include the server's
    /// date, while 3 days from 7 March end on the 9th. The 9999 days from 2010 would reach past
    /// 2027, yet that record is refused, as is 30 February, which is no date.
    /// </summary>
    [Theory]
    [InlineData("Announcement1", "2027/3/10\t1\t1\tTitle\tText", true)]
    [InlineData("Announcement1", "\"2027/3/8\"\t3\t1\tTitle\tText", true)]
    [InlineData("Announcement1", "2027/3/7\t3\t1\tTitle\tText", false)]
    [InlineData("Announcement1", "2027/3/11\t3\t1\tTitle\tText", false)]
    [InlineData("Announcement1", "2010/3/1\t9999\t1\tTitle\tText", false)]
    [InlineData("Announcement1", "2027/2/30\t99\t1\tTitle\tText", false)]
    [InlineData("Announcement1", "2027/3/10\t1\tone\tTitle\tText", false)]
    [InlineData("Announcement1", "2027/3/10\t1\t1\t abc \tText", false)]
    [InlineData("Announcement_And1", "2027/3/10\t1\t1\tTitle\tText", true)]
    [InlineData("Announcement_iOS1", "2027/3/10\t1\t1\tTitle\tText", false)]
    [InlineData("AnnouncementSong1", "2027/3/10\t2147483647\t1\tLabel\t-1, 13,999,x,14", true)]
    [InlineData("AnnouncementSong1", "2027/3/10\t1\t1\tLabel\tx,13", false)]
    [InlineData("AnnouncementFreeSong1", "2027/3/10\t1\t1\tLabel\t13", false)]
    [InlineData("MonthAdsSong1", "2027/3/1\t31\t1\t13,14\t13\t14\t15", true)]
    [InlineData("MonthAdsSong1", "2027/3/1\t31\t1\t13,14\t99\t14\t15", false)]
    public void A_record_is_shown_when_it_is_well_formed_and_on_its_dates(string key, string record, bool isShown) => Fresh.Run(player =>
    {
        Post((key, record));
        Assert.Equal(isShown, Enter(player));
    });

    [Fact]
    public void Announcements_come_one_to_a_visit_oldest_first_and_only_a_negative_version_comes_again()
    {
        using var game = new Installation();
        game.Run(player =>
        {
            // Announcement2 starts on 8 March and Announcement1 on 9 March, so the second key
            // comes first. The bar in "One|Two" is shown as a line break.
            Post(("Announcement1", "2027/3/9\t9\t5\tLater\tOne|Two"), ("Announcement2", "2027/3/8\t9\t-1\tEarlier\tText"));
            Assert.True(Enter(player) && player.Sees("Earlier"));
            player.WaitForHall();
            Assert.True(Enter(player) && player.Sees("One\nTwo"));
            player.Escape().WaitUntilGone("Announcement");
            Assert.False(Enter(player));
        });
        game.Run(player =>
        {
            // After the restart the record with version -1 is shown again and the one with version
            // 5 is not, though the latter stays in the news list.
            Assert.True(Enter(player) && player.Sees("Earlier"));
            player.WaitForHall();
            Assert.False(Enter(player));
            Assert.Contains(NewInfoData.NewDataLib, item => item.Title == "Later");
        });
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("ja-JP")]
    public void The_shipped_announcements_fit_their_dialog_and_open_their_songs(string language) =>
        Fresh.Run(new Setup { Language = language }, player =>
        {
            List<AnnouncementType> shown = [];
            // A visit shows one announcement, so the loop collects them in their order and ends at
            // the first visit without one. The type is read while the dialog is open, before
            // WaitForHall closes it.
            while (Enter(player))
            {
                shown.Add(AnnouncementData.NowData!.DataType);
                player.CheckTexts().Screenshot($"announcement-{shown[^1]}-{language}").WaitForHall();
            }

            Assert.Equal([AnnouncementType.General, AnnouncementType.MonthAdsSongs, AnnouncementType.FreeSongs], shown);
            Assert.Contains(SongLibData.SongDataLib, song => song.isFreeSong);
            Assert.Contains(SongLibData.SongDataLib, song => song.isAdsMode);
        });

    [Fact]
    public void A_start_without_a_network_puts_the_announcements_off_to_a_later_visit() => Fresh.Run(player =>
    {
        SimulatedPhone.Handset.IsOnline = false;
        Assert.False(Enter(player));
        SimulatedPhone.Handset.IsOnline = true;
        // Either of the next two visits may bring the announcement. The second Enter runs only
        // when the first finds none.
        Assert.True(Enter(player) || Enter(player));
    });

    [Fact]
    public void A_link_opens_from_the_dialog_and_from_the_news() => Fresh.Run(player =>
    {
        // Four pairs of title and text stand before the link, which is column 11 counted from
        // zero. The default language reads the third pair, "Title" and "Text".
        Post(("Announcement1", "2027/3/10\t1\t1\t標題標題\t內文內文\t\t\tTitle\tText\t\t\thttps://example.org/more"));
        Assert.True(Enter(player) && player.Sees("Title"));
        player.Tap("Read more").WaitForHall().Tap("MiniNews").Tap("Read more").Tap("Right");
        Assert.False(player.Sees("Read more"));
        // One entry comes from the dialog and one from the news page, so the same link is expected
        // twice.
        Assert.Equal(["https://example.org/more", "https://example.org/more"], player.Host.OpenedLinks);
    });

    [Fact]
    public void A_picture_takes_the_place_of_the_text_and_is_kept_when_it_comes_late() => Fresh.Run(player =>
    {
        Post(("Announcement1", $"2027/3/10\t1\t1\tTitle\tWords\t\t\t\t\t\t\thttps://example.org/more\t{PictureAddress}"));
        Assert.True(Enter(player) && player.Sees("Loading"));
        Assert.False(player.Sees("Words") || player.Sees("Read more"));

        // The picture file is put into the simulated web's folder only now, after the dialog was
        // seen loading without it.
        var folder = Directory.CreateDirectory(DataFolder.PathOf($"{SimulatedWeb.FolderName}/example.org"));
        using var picture = player.Host.TakeScreenshot();
        picture.Save(Path.Combine(folder.FullName, "notice.png"));
        // The web stalls while the news page opens and is left again with Right, so the picture
        // can arrive only when its page is no longer in view.
        SimulatedPhone.Web.Mood = StandInMood.Stalled;
        player.WaitForHall().Tap("MiniNews").Tap("Right");
        SimulatedPhone.Web.Mood = StandInMood.Working;
        // Counted before going back with Left: the picture must then be there without a further
        // request.
        var requests = SimulatedPhone.Web.RequestCount;
        player.Wait(0.5).Tap("Left").Wait(0.5);
        Assert.Equal((PictureAddress, requests), (Main_NewInfo.Instance.NewImage.Picture?.Name, SimulatedPhone.Web.RequestCount));
    });

    /// <summary>Replaces the shipped announcements.</summary>
    private static void Post(params (string Key, string Record)[] records)
    {
        string[] kinds = ["Announcement", "AnnouncementFreeSong", "MonthAdsSong"];
        // Makes nine keys, three kinds with ids 1 to 3, so that the file written below overrides
        // each of them, whatever the test passes.
        var values = kinds.SelectMany(kind => Enumerable.Range(1, 3).Select(id => kind + id)).ToDictionary(key => key, _ => "");
        // The indexer also adds keys outside the nine, such as Announcement_And1, and keeps the
        // last record when a key is given twice.
        Array.ForEach(records, record => values[record.Key] = record.Record);
        File.WriteAllText(DataFolder.PathOf(SimulatedRemoteConfig.OverrideFileName), JsonSerializer.Serialize(values));
    }

    /// <summary>Enters the hall, and answers whether it shows an announcement.</summary>
    private static bool Enter(Player player)
    {
        player.Open("Hall");
        // Two outcomes end the wait: a hall on standby has nothing to show, and a close button
        // that can be tapped means a dialog is up.
        player.WaitFor(() => Main_Hall2.Instance!.MyProcess == Main_Hall2.Process.Standby || player.CanTap("CloseAnnouncement"));
        return player.CanTap("CloseAnnouncement");
    }
}
