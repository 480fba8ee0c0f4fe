/*
 * Checks how remote settings are fetched, overridden by a file of the player's, and turned into
 * texts, dates and events. Reading a setting is what starts a fetch, while ForceUpdate makes the
 * game take up changed values or a new date. Override only writes the file, so tests call it
 * before the first read or follow it with ForceUpdate.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Platform;
using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.Platform;

public class RemoteConfigTests
{
    [Fact]
    public void Reads_ask_for_one_fetch_at_a_time_until_the_server_has_answered() => Fresh.Run(player =>
    {
        var service = SimulatedPhone.RemoteConfig;
        service.Mood = StandInMood.Stalled;
        // The stalled fetch is still open, so the second read must not start another.
        Assert.Equal([(1, false), (1, false)], [Read(), Read()]);

        service.Mood = StandInMood.Working;
        SimulatedPhone.Handset.IsOnline = false;
        // The first read still sees fetch 1, which fails offline and so leaves the way free for
        // the second read to start fetch 2.
        Assert.Equal([(1, false), (2, false)], [Read(), Read()]);

        SimulatedPhone.Handset.IsOnline = true;
        // Fetch 3 succeeds, and from then on reads ask for nothing more.
        Assert.Equal([(3, true), (3, true)], [Read(), Read()]);

        (int Fetches, bool FromServer) Read()
        {
            // The key does not exist, so the fallback comes back whatever the fetch does; the read
            // serves only to trigger it.
            Assert.Equal("fallback", RemoteSyetem.GetString("Absent", "fallback"));
            player.WaitFrames(2);
            return (service.RequestCount, RemoteSyetem.initFetchCompleted);
        }
    });

    /// <summary>
    /// A wrong value costs only its own entry: with "Other" and "Weekly" unusable, "Ver" still
    /// reads 2, with one warning for each. Broken JSON or a root that is not an object drops the
    /// whole file, and the shipped 1 applies, not the caller's -1.
    /// </summary>
    [Theory]
    [InlineData("""{ "Ver": 2.5 }""", 2.5f, 0)]
    [InlineData("""{ "Ver": "soon" }""", 1f, 1)]
    [InlineData("""{ "Ver": 2, "Other": null, "Weekly": { "weekly": [] } }""", 2f, 2)]
    [InlineData("""{ "Ver": 2""", 1f, 1)]
    [InlineData("[2]", 1f, 1)]
    public void The_players_file_overrides_the_shipped_values_unless_it_is_malformed(string file, float version, int warnings) =>
        Fresh.Run(player =>
        {
            Override(file);
            Assert.Equal(version, RemoteSyetem.GetFloat("Ver", -1));
            Assert.Equal(warnings, player.Host.Warnings.Count);
        });

    [Fact]
    public void On_any_date_the_shipped_events_cover_yesterday_today_and_tomorrow() => Fresh.Run(player =>
    {
        var weeks = new HashSet<(string Id, string Start)>();
        // 500 days in steps of 5 cross a year's end and fall on every weekday, since 5 and 7 share
        // no factor.
        for (var step = 0; step < 100; step++)
        {
            player.Host.Calendar.Advance(TimeSpan.FromDays(5));
            RemoteSyetem.ForceUpdate();
            player.WaitFrames(1);
            foreach (var key in new[] { "Announcement", "AnnouncementFreeSong", "MonthAdsSong" })
            {
                AssertCovered(Headers(key).Select(fields => (fields[0], fields[1])));
            }

            // Weekly missions order their fields differently: id first, days third, start fourth.
            AssertCovered(Headers("WeeklyMissionData").Select(fields => (fields[3], fields[2])));
            weeks.UnionWith(Headers("WeeklyMissionData").Select(fields => (fields[0], fields[3])));
        }

        // Progress is kept by event id, so each week needs its own, and the same one on all its days.
        Assert.Equal((weeks.Count, weeks.Count), (weeks.DistinctBy(week => week.Id).Count(), weeks.DistinctBy(week => week.Start).Count()));
        Assert.Empty(player.Host.Warnings);

        static IEnumerable<string[]> Headers(string key) =>
            Enumerable.Range(1, 3).Select(id => RemoteSyetem.GetString(key + id, "").Split('\t', '|'));

        static void AssertCovered(IEnumerable<(string Start, string Days)> spans)
        {
            var days = spans.SelectMany(span =>
                Enumerable.Range(0, int.Parse(span.Days)).Select(day => RemoteSettingsEvent.ParseDateTime(span.Start).AddDays(day)));
            // Single fails on a gap and on an overlap alike, as each day must occur in exactly one
            // span.
            Assert.All([-1, 0, 1], offset => Assert.Single(days, Clock.Now.Date.AddDays(offset)));
        }
    });

    /// <summary>
    /// The order is traditional Chinese, simplified Chinese, English, Japanese; other languages
    /// take English. A blank or missing entry gives way to the first, and a value of only two
    /// fields gives empty text. The Japanese full stop is replaced by its small form.
    /// </summary>
    [Theory]
    [InlineData(" 繁 , 简 ,English,あ。", "zh-TW", "繁")]
    [InlineData("繁, 简 ,English,あ。", "zh-CN", " 简 ")]
    [InlineData("繁, ,English", "zh-CN", "繁")]
    [InlineData("繁,简,English,あ。", "ja-JP", "あ\uFE52")]
    [InlineData("繁,简,English", "ja-JP", "繁")]
    [InlineData("繁,简,English", "fr-FR", "English")]
    [InlineData("繁,", "zh-TW", "")]
    public void A_remote_text_is_taken_in_the_display_language_or_else_the_first(string value, string language, string shown) =>
        Fresh.Run(new Setup { Language = language }, () =>
        {
            Override($$"""{ "Title": "{{value}}" }""");
            Assert.Equal(shown, RemoteSettingsEvent.GetComLanguageInfo("Title"));
        });

    /// <summary>
    /// Parts after the third are ignored. Too few parts, a part that is no number, or a day missing
    /// from the calendar, such as 29 February 2023, give the 1990 date.
    /// </summary>
    [Theory]
    [InlineData("2024/2/29/extra", 2024, 2, 29)]
    [InlineData("2023/2/29", 1990, 1, 1)]
    [InlineData("2024/2", 1990, 1, 1)]
    [InlineData("0/x/1", 1990, 1, 1)]
    public void A_malformed_date_reads_as_1990(string text, int year, int month, int day) =>
        Assert.Equal(new DateTime(year, month, day), RemoteSettingsEvent.ParseDateTime(text));

    /// <summary>
    /// Today is 10 March 2027 here. Three days from the 8th cover the 8th, 9th and 10th, while two
    /// end before today.
    /// </summary>
    [Theory]
    [InlineData("2027/3/10,1,7", 1)]
    [InlineData("2027/3/8,3,7", 1)]
    [InlineData("2027/3/8,2,7", 0)]
    [InlineData("2027/3/11,5,7", 0)]
    [InlineData("2027/3/10,x,7", 0)]
    public void An_event_runs_from_its_first_midnight_for_its_days(string value, int expected) => Fresh.Run(player =>
    {
        Override($$"""{"RemoteEvent": "{{value}}"}""");
        GameBasicProcess.Instance.InitialDataLoad();
        RemoteSyetem.ForceUpdate();
        Assert.Equal(expected, player.Wait(1).Ask<int>(RemoteSettingsEvent.ComEventCheck));
        // Asking by key must agree with ComEventCheck, which reads the same entry.
        Assert.Equal(expected, player.Ask<int>(done => RemoteSettingsEvent.EventCheck("RemoteEvent", done)));
    });

    private static void Override(string json) => File.WriteAllText(DataFolder.PathOf(SimulatedRemoteConfig.OverrideFileName), json);
}
