using System.Text.Json;
using Quorla.Desktop.Services;
using Quorla.Game.Story;
using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.Missions;

/// <summary>Publishing weekly events, and looking at the account's side of them.</summary>
public static class WeeklyMoves
{
    public const int EventId = 12;

    /// <summary>The shortest song.</summary>
    public const int Song = 9;

    /// <summary>The week around a test's default date.</summary>
    public const string Header = "12\t1\t7\t2027/3/8";

    /// <summary>Replaces the shipped events. It must come before the boot load.</summary>
    public static Player Publish(this Player player, params string[] definitions)
    {
        var values = Enumerable.Range(0, Math.Max(3, definitions.Length))
            .ToDictionary(index => $"WeeklyMissionData{index + 1}", index => definitions.ElementAtOrDefault(index) ?? "");
        File.WriteAllText(DataFolder.PathOf(SimulatedRemoteConfig.OverrideFileName), JsonSerializer.Serialize(values));
        return player;
    }

    public static string Event(params string[] records) => string.Join('|', [Header, "#c", "#c", .. records]);

    public static string Phase(string title) => $"T\t{title}\t{title}";

    /// <summary>An easy stage that asks for a score of 500,000.</summary>
    public static string Level(int rewardKind = RewardKind.Coins, int reward = 100, int mode = 0) =>
        $"{mode}\t{Difficulties.Easy}\t{Song}\t{TargetKind.Score}\t500000\t{rewardKind}\t{reward}";

    public static ParseObject Account(this Player player) => player.RowsOnServer(ParseNames.UserClass).Single();

    public static string? WeeklyPlaceOnServer(this Player player) => player.Account()[UserFields.WeeklyProgress] as string;

    /// <summary>Changes the user record on the server, as another phone would.</summary>
    public static Player WriteElsewhere(this Player player, string field, object? value)
    {
        var account = player.Account();
        account[field] = value;
        player.Await(async () =>
        {
            await account.SaveAsync();
            return true;
        });
        return player;
    }
}
