/*
 * Checks the game's online records, mostly through a simulated player whose Ask starts a call and
 * returns what its callback is given. Faults set on the player's link break a chosen request, and
 * the tests then compare the game's own state with the rows stored on the server. The clock is
 * simulated, so hours or months are skipped by advancing the calendar. The time test uses one
 * installation for two runs, because it checks what survives a restart. The network time test
 * stands apart: it needs no player and talks to a small UDP server on the loopback address.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Quorla.Backend;
using Quorla.Desktop.Services;

namespace Quorla.Game.Tests.Online;

/// <summary>The server's time, the progress fields, the counters and the leaderboard rows.</summary>
public class RecordTests
{
    private static Parse_Tool Client => Parse_Tool.Instance;

    [Fact]
    public void The_server_time_is_cached_for_twelve_hours_and_kept_across_runs()
    {
        using var game = new Installation(new Setup { Date = new(2027, 3, 7, 17, 4, 9, DateTimeKind.Utc) });
        game.Run(player =>
        {
            // Before any answer from the server the local time stands at a date in 1995, and a
            // failed first request gives the year 1900, so neither can be mistaken for the real
            // date in 2027.
            Assert.Equal(1995, Client.ParseLocalTime.Year);
            player.Link().Break(LinkFault.Fail, nth: 1);
            Assert.Equal(1900, player.Ask<DateTime>(Client.GetLastServerTime).Year);

            var first = player.Ask<DateTime>(Client.GetLastServerTime);
            // The space at the end of the key is part of it, and a lookup without it would find
            // nothing.
            Assert.Equal("3/7/2027 5:04:10 PM", Preferences.GetString("ParseLocalTime "));
            // Eleven hours is inside the twelve, so the same value comes back. Two more make
            // thirteen, the cache has run out, and 17:04 on the 7th becomes 06:04 on the 8th.
            player.Host.Calendar.Advance(TimeSpan.FromHours(11));
            Assert.Equal(first, player.Ask<DateTime>(Client.GetLastServerTime));
            player.Host.Calendar.Advance(TimeSpan.FromHours(2));
            Assert.Equal(8, player.Ask<DateTime>(Client.GetLastServerTime).Day);
        });
        game.Run(player =>
        {
            // With no network GetServerTime answers a date in 1990, while the cached time still
            // reads the 8th. That value can only come from what the first run stored.
            SimulatedPhone.Handset.IsOnline = false;
            Assert.Equal((1990, 8), (player.Ask<DateTime>(Client.GetServerTime).Year, Client.ParseLocalTime.Day));
        });
    }

    [Theory]
    [InlineData(LinkFault.Fail)]
    [InlineData(LinkFault.LoseReply)]
    public void A_month_step_that_was_not_confirmed_can_be_won_again(LinkFault fault) => Fresh.Run(player =>
    {
        player.LogIn();
        Assert.True(player.Ask<bool>(done => Client.AdvanceMonthProgress(area: 1, poem: 0, step: 0, stepsInPoem: 2, done)));
        // The area counts from 0 and the column names from 1, so area 1 is stored in the columns
        // that end in 2. The value 3 is there to show whether a failed step wrongly resets it.
        Parse_Tool.CurrentUser![UserFields.MissionEasing(1)] = 3;
        Parse_Tool.SaveUser();
        player.Wait(1);

        player.Link().Break(fault, nth: 1);
        Assert.False(player.Ask<bool>(WinLastStep));
        // The failed win must leave the local user and the server's row alike at poem 0, step 1,
        // adjustment 3, whether the request or its reply was lost. Otherwise the retry would start
        // from a step already counted.
        Assert.Equal((0, 1, 3), Progress(Parse_Tool.CurrentUser!));
        Assert.Equal((0, 1, 3), Progress(player.RowsOnServer(ParseNames.UserClass)[0]));

        Assert.True(player.Ask<bool>(WinLastStep));
        // Step 1 is the last of 2, so the poem goes from 0 to 1 while the progress and the
        // adjustment return to 0.
        Assert.Equal((1, 0, 0), Progress(player.RowsOnServer(ParseNames.UserClass)[0]));
        Assert.Equal(-1, Client.MissionAdjustValue(0));

        static void WinLastStep(Action<bool> done) => Client.AdvanceMonthProgress(area: 1, poem: 0, step: 1, stepsInPoem: 2, done);

        static (int, int, int) Progress(ParseObject user) =>
            (user.Get<int>("MissionId2"), user.Get<int>("MissionProgress2"), user.Get<int>("MissionDiffAdj2"));
    });

    [Theory]
    [InlineData(0, 3, true, "7-0-4", false)]
    [InlineData(0, 4, true, "7-1-0", false)]
    [InlineData(0, 4, false, "7-1-0", true)]
    [InlineData(1, 4, true, "7-2-0", true)]
    public void The_last_stage_of_the_last_phase_clears_a_weekly_event(
        int phase, int stage, bool hasAdvanced, string stored, bool isCleared) =>
        Fresh.Run(player =>
        {
            // With 5 stages in a phase, stage 3 moves on to 4, and stage 4 moves on to stage 0 of
            // the next phase. Event 7 is cleared by stage 4 of phase 0 when there is no advanced
            // phase, and of phase 1 when there is one.
            Assert.True(player.LogIn().Ask<bool>(done => Client.AdvanceWeeklyProgress(new(7, phase, stage), 5, hasAdvanced, done)));
            Assert.Equal(stored, player.RowsOnServer(ParseNames.UserClass)[0].Get<string>(UserFields.WeeklyProgress));
            Assert.Equal(isCleared, PlayerPrefsEncrypt.Load("WMClearTime", "").StartsWith("7*", StringComparison.Ordinal));
        });

    [Fact]
    public void Counters_add_up_by_day_and_half_year_and_export_past_the_first_page() => Fresh.Run(player =>
    {
        // The server counts only the songs of the game, by the names that the game gives them.
        static string Name(int song) => Catalogue.Shipped.SongName(song)!;

        // This early call adds nothing to the first half-year: the export below expects song 0 to
        // have an empty Y2027_1 and a 1 that comes from the later round.
        Client.SongStat(0, Name(0));
        // Three rounds fall on 10 March and the fourth, 120 days on, on 8 July. That gives 3 and 1
        // both for the days of the ad counter and for the half-years of song 2.
        foreach (var days in (int[])[0, 0, 0, 120])
        {
            player.Host.Calendar.Advance(TimeSpan.FromDays(days));
            Client.AdsAnalytics(11);
            player.Wait(1);
            Client.SongStat(2, Name(2));
            player.Wait(1);
        }

        var songs = Enumerable.Range(0, 100).Where(song => Catalogue.Shipped.SongName(song) != null).ToList();
        // Song 2 is left out because the July round has already counted it, and a second call
        // would make its 1 a 2.
        songs.Where(song => song != 2).ToList().ForEach(song => Client.SongStat(song, Name(song)));
        player.Wait(1);
        player.App.Backend.Server!.EditAsync(async rows =>
        {
            // A full page of extra rows on top of the songs forces the export to ask for a second
            // page.
            foreach (var id in Enumerable.Range(1000, ParseQuery.AllRowsPage))
            {
                // The comma and the quotes check the CSV escaping: the field is put in quotes and
                // the quotes inside it are doubled.
                var name = id == 1000 ? "Wait, \"Wren\"" : "Filler";
                await rows.CreateAsync("SongStat", new Dictionary<string, object?> { ["SongId"] = id, ["SongName"] = name });
            }
        }).GetAwaiter().GetResult();

        var adCounts = player.Ask<string>(done => Client.StatExport("AdsAnalytics", ["Date", "T11"], done));
        Assert.Equal("Date,T11\n2027/3/10,3\n2027/7/8,1\n", adCounts);
        string[] columns = ["SongId", "SongName", "Y2027_1", "Y2027_2"];
        var lines = player.Ask<string>(done => Client.StatExport("SongStat", columns, done, "SongId")).Split('\n');
        // The 2 stands for the header line and the empty text after the last line break. That is
        // also why the last row is found at ^2.
        Assert.Equal((songs.Count + ParseQuery.AllRowsPage + 2, $"0,{Name(0)},,1", $"2,{Name(2)},3,1"), (lines.Length, lines[1], lines[3]));
        Assert.Equal(("1000,\"Wait, \"\"Wren\"\"\",,", "1999,Filler,,"), (lines[songs.Count + 1], lines[^2]));

        // The second request is the one for the second page. Its failure must give an empty text,
        // not a table that looks complete but lacks rows.
        player.Link().Break(LinkFault.Fail, nth: 2);
        Assert.Equal("", player.Ask<string>(done => Client.StatExport("SongStat", columns, done)));
    });

    [Fact]
    public void The_score_sync_takes_the_better_side_of_every_row_past_unknown_songs_and_the_first_page() => Fresh.Run(player =>
    {
        var board = Parse_LeaderBoard.Instance;
        Assert.Equal(Parse_LeaderBoard.OutOfRange, player.LogIn().Ask<int>(done => board.UpdateCloudHighScore(0, 0, 1, 100, done)));
        Assert.Equal(Parse_LeaderBoard.NotSent, player.Ask<int>(done => board.UpdateMonthCloudHighScore(0, 0, 1, done)));
        // A Parse query returns 100 rows by default, so these hundred songs that the game does not
        // know fill a first page. A sync that stops there, or at an unknown song, misses the two
        // real rows.
        Enumerable.Range(500, 100).ToList().ForEach(unknownSong => board.UpdateCloudHighScore(1, unknownSong, 1, 101));
        board.UpdateCloudHighScore(500_000, songId: 1, diff: 3, rank: 102);
        Assert.Equal(Parse_LeaderBoard.Uploaded, player.Ask<int>(done => board.UpdateCloudHighScore(1_000_000, 0, 2, 108, done)));
        // Song 1 is better on the device, 800,000 against 500,000, while song 0 exists only on the
        // server, so the sync has to carry scores both ways. SaveScore takes the difficulty from 1
        // and SaveRank an index from 0, so 3 and 2 mean the same chart.
        SongLibData.Find(1)!.SaveScore(800_000, diff: 3);
        SongLibData.Find(1)!.SaveRank(104, index: 2);

        List<int> reports = [];
        board.SyncAllScores(reports.Add);
        player.Wait(2);

        Assert.Equal([Parse_LeaderBoard.Uploaded, Parse_LeaderBoard.Uploaded], reports);
        Assert.Equal((1_000_000, 108, 1_800_000), (SongLibData.Find(0)!.Score[1], SongLibData.Find(0)!.Rank[1], SongLibData.TotalScore));
        var raised = player.Await(player.Master().Query("LeaderBoard").WhereEqualTo("songNumber", 1).FindAsync)[0];
        Assert.Equal((800_000, 104), (raised.Get<int>("score"), raised.Get<int>("rank")));
    });

    [Fact]
    public async Task The_network_time_is_read_from_the_transmit_stamp()
    {
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        // GetNtpTime blocks its caller, so the answer has to come from another thread.
        var answering = Task.Factory.StartNew(Answer, TaskCreationOptions.LongRunning);

        Assert.Equal(new DateTime(2024, 1, 1, 8, 0, 0, 500), NTPClient.GetNtpTime((IPEndPoint)server.Client.LocalEndPoint!, 8));
        // The first byte of the request is 27, binary 00 011 011, which in NTP means version 3 and
        // client mode.
        Assert.Equal(27, await answering);

        int Answer()
        {
            IPEndPoint? client = null;
            var packet = server.Receive(ref client);
            // The transmit stamp sits at byte 40: seconds since 1900 in the upper half, fractions
            // in the lower. 3,913,056,000 seconds is midnight UTC on 1 January 2024 and 0x80000000
            // is half a second, so eight hours of offset give 08:00:00.500.
            BinaryPrimitives.WriteUInt64BigEndian(packet.AsSpan(40), (3_913_056_000UL << 32) | 0x8000_0000);
            server.Send(packet, client);
            return packet[0];
        }
    }
}
