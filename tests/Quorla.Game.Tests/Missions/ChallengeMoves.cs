using Quorla.Game.Platform;
using Quorla.Game.Screens.Front;
using Quorla.Game.Story;
using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.Missions;

/// <summary>The ways to and from the daily and the weekly page.</summary>
public static class ChallengeMoves
{
    public const string PlayScene = "WordMainGame";

    /// <summary>Enough that the request for a review has come and gone.</summary>
    private const int PlaysBehind = 10;

    public static bool DailyPageWaits => DailyMissionPage.Existing is { MyProcess: DailyMissionPage.Process.Show };

    public static bool WeeklyPageWaits => WeeklyMissionPage.Existing is { MyProcess: WeeklyMissionPage.Process.Show };

    public static bool HubWaits => MissionPage.Existing is { MyProcess: MissionPage.Process.Show };

    private static bool APageWaits =>
        DailyPageWaits || WeeklyPageWaits || MonthMoves.ListWaits || MonthMoves.PoemWaits || MonthMoves.DrawWaits || HubWaits || HallWaits;

    private static bool HallWaits => Main_Hall2.Instance is { MyProcess: Main_Hall2.Process.Standby };

    /// <summary>A player in the hall who has an account, and has seen the tutorial and the missions' help.</summary>
    public static Player ArriveAsRegular(this Player player, int coins = 0)
    {
        AnnouncementData.enable = false;
        Preferences.SetInt("PlayTeaching", 1);
        Preferences.SetInt("FirstMission", 1);
        player.LogIn();
        LimitedAdsManager.Initialize();
        PlayerData.GamePlayTimes = PlaysBehind;
        PlayerData.Coin = coins;
        return player.EnterQuietHall();
    }

    /// <summary>From the hall, unless the hub is open already.</summary>
    public static Player OpenHub(this Player player) => (HallWaits ? player.Tap(Captions.Missions.Text) : player).WaitFor(() => HubWaits);

    public static Player OpenDaily(this Player player) => player.OpenHub().Tap("Daily").WaitFor(() => DailyPageWaits);

    public static Player OpenWeekly(this Player player) =>
        player.OpenHub().Tap(WeeklyMissionData.Phase == 0 ? "Weekly" : "WeeklyAdvanced").WaitFor(() => WeeklyPageWaits);

    public static Player StartChallenge(this Player player) => player.Tap("Challenge").WaitFor(PlayScene);

    /// <summary>Ends the play under way at once, flawless or without a hit. Its own coins are left out of the balance.</summary>
    public static Player SkipPlay(this Player player, bool wins)
    {
        var coins = PlayerData.Coin;
        player.WaitForNotes().Finish(perfect: wins ? 100 : 0, miss: wins ? 0 : 100).WaitFrames(2);
        PlayerData.Coin = coins;
        return player;
    }

    /// <summary>Taps through whatever comes until a page, or what opened it, takes input again. It returns the notices' texts.</summary>
    /// <param name="retryButton">How to answer when the reward could not be stored.</param>
    public static List<string> TapThrough(this Player player, string retryButton = "Confirm")
    {
        List<string> notices = [];
        while (true)
        {
            player.WaitFor(() => ToastWaits() || NextButton() is not null || APageWaits);
            if (ToastWaits())
            {
                player.TapAt(Screen.Size / 2);
            }
            else if (NextButton() is { } button)
            {
                notices.AddRange(button == "OK" ? UI_MessageReward.Instance.Object.FindAllBelow<Label>().Where(IsRead).Select(Words) : []);
                player.Tap(button);
            }
            else
            {
                return notices;
            }

            player.Wait(0.5);
        }

        static bool IsRead(Label label) => label.Object.IsVisible;

        static string Words(Label label) => label.Text;

        static bool ToastWaits() => UIMessage.Existing is { Status: UIMessage.status.Show, Skip: true };

        string? NextButton() =>
            UI_MessageReward.Existing is { Status: UI_MessageReward.status.Show } ? "OK"
            : UI_MessageBuy.Existing is { Status: UI_MessageBuy.status.Show } ? retryButton
            : GachaPage.Existing is { MyProcess: GachaPage.Process.WeeklyReward } && player.CanTap("Next") ? "Next"
            : Stage.Find<Main_Result>() is not { } result ? null
            : UI_StoryResult.MyStatus == UI_StoryResult.Status.Show ? "Dismiss"
            : result.MyProcess == Main_Result.Process.Standby ? "Next"
            : null;
    }
}
