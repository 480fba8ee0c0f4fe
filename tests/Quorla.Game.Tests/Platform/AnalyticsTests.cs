/*
 * Checks where analytics events end up: in a local file that stands in for the phone's analytics
 * service, and in a counter row on the game's server. The two are independent, so a test reads
 * both the file and the row.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Platform;
using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.Platform;

public class AnalyticsTests
{
    [Theory]
    [InlineData(DevicePlatform.Android, true, true)]
    [InlineData(DevicePlatform.Android, false, false)]
    [InlineData(DevicePlatform.Desktop, true, false)]
    public void A_watched_ad_is_reported_only_from_a_phone_and_counted_only_online(DevicePlatform device, bool isOnline, bool isReported) =>
        Fresh.Run(new Setup { Device = device }, player =>
        {
            SimulatedPhone.Handset.IsOnline = isOnline;
            AnalyticsManager.AdsAnalytics(AdPurpose.HeadDrawGems);
            player.Wait(1);

            var path = DataFolder.PathOf(SimulatedAnalytics.FileName);
            // A desktop writes no such event although its ad is counted, and an offline phone does
            // neither. A missing file or row is read as nothing reported.
            Assert.Equal(isReported, File.Exists(path) && File.ReadAllText(path).Contains("\"PlayAds\",\"parameters\":{\"Type\":\"T11\"}"));
            Assert.Equal(isOnline ? 1 : 0, player.RowsOnServer("AdsAnalytics").SingleOrDefault()?.GetOrDefault("T11", 0) ?? 0);
        });

    [Fact]
    public void The_files_never_grow_past_their_limit_and_keep_the_newest_event() => Fresh.Run(player =>
    {
        // A hundred events of over 10,000 characters come to about a megabyte, enough to pass the
        // limit.
        for (var number = 1; number <= 100; number++)
        {
            AnalyticsManager.AnalyticsTracker("Long", new() { ["Filler"] = new string('x', 10_000), ["Number"] = number });
        }

        player.WaitFrames(1);
        var files = new DirectoryInfo(DataFolder.Root).GetFiles(SimulatedAnalytics.FileName + "*");
        // The total over the files whose names begin alike may reach twice the limit, but the
        // newest event must be in the one with the plain name.
        Assert.InRange(files.Sum(file => file.Length), SimulatedAnalytics.MaxFileBytes, 2 * SimulatedAnalytics.MaxFileBytes);
        Assert.EndsWith("\"Number\":100}}\n", File.ReadAllText(DataFolder.PathOf(SimulatedAnalytics.FileName)));
    });
}
