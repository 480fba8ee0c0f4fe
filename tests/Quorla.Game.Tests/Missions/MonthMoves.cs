using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.Missions;

/// <summary>The ways through the hub to the poems and the head draw.</summary>
public static class MonthMoves
{
    public static bool ListWaits => MissionSelectPage.Existing is { MyProcess: MissionSelectPage.Process.Show };

    public static bool PoemWaits => MonthMissionPage.Existing is { MyProcess: MonthMissionPage.Process.Show };

    public static bool DrawWaits => GachaPage.Existing is { MyProcess: GachaPage.Process.Show or GachaPage.Process.Draw };

    /// <summary>Taps one of the hub's cards or buttons, as soon as the hub takes input.</summary>
    public static Player Choose(this Player player, string card) => player.OpenHub().Tap(card);

    /// <summary>From the hall to the poem in progress of an area.</summary>
    public static Player OpenPoem(this Player player, int area = 0) =>
        player.Choose(area == 0 ? "Month" : "Month2").WaitFor(() => ListWaits).Tap("Open").WaitFor(() => PoemWaits);

    public static Player OpenDraw(this Player player) => player.Choose("HeadDraw").WaitFor(() => DrawWaits);

    /// <summary>Draws heads for free until so many are left, five at a time as a reward would.</summary>
    public static Player DrawAllBut(this Player player, int left)
    {
        while (Parse_Gacha.RemainHeads > left)
        {
            var count = Math.Min(GachaPage.Five, Parse_Gacha.RemainHeads - left);
            Assert.True(player.Ask<bool>(done => Parse_Gacha.DrawAndKeep(count, 0, false, (heads, _) => done(heads is not null))));
        }

        return player;
    }

    /// <summary>Puts the account on a step, and loads the poems.</summary>
    public static Player Reach(this Player player, int area, int poem, int step)
    {
        player.WriteElsewhere(UserFields.MissionId(area), poem).WriteElsewhere(UserFields.MissionProgress(area), step);
        Assert.True(player.Ask<bool>(Parse_Tool.Instance.UpdateParseUserData));
        MonthMissionLib.MissionArea = area;
        player.Ask<bool>(done => MonthMissionLib.Init(() => done(true)));
        return player;
    }

    public static (int Poem, int Step) PoemOnServer(this Player player, int area = 0) =>
        (player.Account().GetOrDefault(UserFields.MissionId(area), 0), player.Account().GetOrDefault(UserFields.MissionProgress(area), 0));
}
