/*
 * Exercises the client's object layer against the backend: queued saves, change tracking, fetches,
 * record creation, counters and queries. The tests mostly change an object on one connection and
 * then read it again from the server, often through a second login or copy, so that a value held
 * only in memory cannot pass. Several start requests without awaiting them and rely on the
 * connection to keep their order. Data shared with other runs is compared with a baseline read
 * first, or filtered by a number taken from NewNumber.
 */
using Quorla.Backend.Tests.Support;
using Quorla.ParseClient;

namespace Quorla.Backend.Tests.Contract;

public sealed class ObjectTests : ContractTest
{
    [Fact]
    public async Task Requests_that_nobody_waits_for_take_effect_in_the_order_issued()
    {
        var player = await NewPlayerAsync();
        var user = player.CurrentUser!;
        // The plain value proves the order and the counter proves completeness: a late save would
        // leave monthLife below 20, and a lost or repeated one would move AdsG off 20.
        for (var lives = 1; lives <= 20; lives++)
        {
            user["monthLife"] = lives;
            user.Increment("AdsG");
            _ = user.SaveAsync();
        }

        // The log-out is queued behind the twenty saves and the log-in behind the log-out. Were
        // the log-out to overtake a save, that save would go out without its session.
        _ = player.LogOutAsync();
        var again = await player.LogInAsync(user.Username, Password);

        Assert.Equal((20, 20), (again.Get<int>("monthLife"), again.Get<int>("AdsG")));
        Assert.Equal(20, user.Get<int>("AdsG"));
        Assert.Same(again, player.CurrentUser);
    }

    [Fact]
    public async Task A_copy_sends_only_its_changes_and_a_fetch_replaces_the_unsaved_ones()
    {
        var mine = (await NewPlayerAsync()).CurrentUser!;
        var theirs = await Connect().LogInAsync(mine.Username, Password);
        var midnight = new DateTime(2031, 3, 7, 0, 0, 0, DateTimeKind.Local);
        (theirs["nickname"], theirs["coin"], theirs["RefreshTime"]) = ("Wren", 7, midnight);
        await theirs.SaveAsync();

        // Mine has not seen the nickname that theirs saved. Wren survives this save only because
        // the removal of coin is sent alone, without the rest of the copy.
        mine.Remove("coin");
        await mine.SaveAsync();
        mine["dailyLife"] = 0;
        // The change to dailyLife precedes the fetch and is dropped by it, while the change to
        // head comes after the request was issued and must outlive the answer.
        var fetch = mine.FetchAsync();
        mine["head"] = "4";
        await fetch;

        Assert.Equal(("Wren", midnight, "4"), (mine.Get<string>("nickname"), mine.Get<DateTime>("RefreshTime"), mine.Get<string>("head")));
        Assert.False(mine.ContainsKey("coin") || mine.ContainsKey("dailyLife"));
        Assert.True(mine.UpdatedAt >= mine.CreatedAt);
    }

    [Fact]
    public async Task Overlapping_saves_create_one_record_and_an_array_is_replaced_whole()
    {
        var player = await NewPlayerAsync();
        var record = player.NewObject("Property");
        var songs = new List<int> { 1, 2, 3 };
        (record["owner"], record["unlockedSongs"], record["gemHead"]) = (player.CurrentUser, songs, true);
        record.Acl = ParseAcl.OwnerOnly(player.CurrentUser!);
        _ = record.SaveAsync();
        // The second save starts while the first may still be creating the record, so it must wait
        // for that id instead of creating another. The value counts as it was when assigned: 10 is
        // added to the list afterwards and must not be stored.
        record["unlockedSongs"] = songs = [9];
        songs.Add(10);
        await record.SaveAsync();

        var stored = await player.Property();
        Assert.Equal([9], stored.GetList<int>("unlockedSongs"));
        Assert.True(stored.Get<bool>("gemHead"));

        await stored.DeleteAsync();
        await player.GetObjectAsync("Property", record.ObjectId!).IsRefused(ParseErrorCode.ObjectNotFound);
    }

    [Fact]
    public async Task Counters_gain_columns_and_add_up_across_clients_that_are_logged_out()
    {
        // Its songs are few, and every run counts on them, so the columns are this test's own.
        var song = NewNumber() % Catalogue.Shipped.Charts.Max(chart => chart.Song);
        var (first, second) = ($"Y20{NewNumber() % 100:D2}_1", $"Y20{NewNumber() % 100:D2}_2");
        var row = (await Connect().Query("SongStat").WhereEqualTo("SongId", song).FindAsync()).FirstOrDefault();
        if (row == null)
        {
            row = Connect().NewObject("SongStat");
            (row["SongId"], row["SongName"], row[first]) = (song, Catalogue.Shipped.SongName(song), 1);
            await row.SaveAsync();
        }
        else
        {
            row.Increment(first);
            await row.SaveAsync();
        }

        // The row may already exist with counts from earlier runs, so only differences are tested.
        // The second column may not exist yet and then starts from 0.
        var (before, beforeSecond) = (row.Get<int>(first), row.GetOrDefault(second, 0));
        await Task.WhenAll(Enumerable.Range(0, 8).Select(async _ =>
        {
            var copy = await Connect().GetObjectAsync("SongStat", row.ObjectId!);
            copy.Increment(second);
            await copy.SaveAsync();
        }));

        await row.FetchAsync();
        Assert.Equal((before, beforeSecond + 8), (row.Get<int>(first), row.Get<int>(second)));
    }

    [Fact]
    public async Task Queries_filter_sort_count_and_stop_at_a_page()
    {
        // Only the server itself sets a count outright.
        var client = Connect();
        var mission = NewNumber();
        for (var completions = 105; completions > 0; completions--)
        {
            var row = Master.NewObject("MissionAnalytics");
            (row["MissionId"], row["Complete"]) = (mission, completions);
            await row.SaveAsync();
        }

        var rows = client.Query("MissionAnalytics").WhereEqualTo("MissionId", mission);
        static async Task<int[]> Completions(ParseQuery query) => [.. (await query.FindAsync()).Select(row => row.Get<int>("Complete"))];

        // Without a limit a query returns 100 rows, here the first created, 105 down to 6.
        // Skipping 1 in ascending order gives 2, 3 and 4, and the count still sees all 105.
        Assert.Equal(Enumerable.Range(6, 100).Reverse(), await Completions(rows));
        Assert.Equal(Enumerable.Range(2, 3), await Completions(rows.OrderBy("Complete").Skip(1).Limit(3)));
        Assert.Equal(105, await rows.WhereGreaterThan("createdAt", DateTime.UtcNow.AddDays(-1)).CountAsync());
        Assert.Equal(0, await rows.WhereGreaterThan("createdAt", DateTime.UtcNow.AddDays(1)).CountAsync());
        Assert.InRange(await client.Query("MissionAnalytics").CountAsync(), 105, int.MaxValue);
    }
}
