/*
 * Sells easings of the current step for gems. AdjustBtnInit decides which button is visible, a
 * press opens the purchase dialog, and a confirmed purchase goes to Ease, while another answer
 * just lets the player go on. What has been eased already is read afresh from MonthMissionLib each
 * time.
 */
using Quorla.Game.Story;

namespace Quorla.Game.Missions;

// Easings, which are offered once a step has been tried: first of its target, then twice of its difficulty.
public sealed partial class MonthMissionPage
{
    private const int TargetPrice = 100;
    private const int RankTargetPrice = 150;
    private const int DifficultyPrice = 200;
    private const int MostDifficultyEasings = 2;

    public required DisplayObject TargetAdjustBtn { get; init; }

    public required DisplayObject DiffAdjustBtn { get; init; }

    private static bool IsTargetEased => MonthMissionLib.TargetAdjust(MonthMissionLib.CurrentArea);

    /// <summary>
    /// An account value of 2 means the target and one level are eased, so one more is offered; at 3
    /// the limit of two levels is reached.
    /// </summary>
    private static bool CanLowerDifficulty =>
        MonthMissionLib.DiffAdjust(MonthMissionLib.CurrentArea) < MostDifficultyEasings
        && MonthMissionLib.CurrentChallengeData.GetDiff > Difficulties.Easy;

    public void OnTargetAdjust()
    {
        // The press is taken last, so one that has nothing to buy leaves the page as it was.
        if (!IsTargetEased && TakePress())
        {
            var price = MonthMissionLib.CurrentChallengeData.GetType == TargetKind.Rank ? RankTargetPrice : TargetPrice;
            var bought = IfBought(() => Ease(Parse_Tool.TargetEasing, TargetAdjustBtn));
            UI_MessageBuy.Instance.ShowMissionDiffAdjust(price, MonthMissionData.TargetAdjustInfo(), bought, Mode: 0);
        }
    }

    public void OnDiffAdjust()
    {
        if (CanLowerDifficulty && TakePress())
        {
            var bought = IfBought(() => Ease(Parse_Tool.DifficultyEasing, DiffAdjustBtn));
            var offer = MonthMissionLib.CurrentChallengeData.DiffAdjustInfo();
            UI_MessageBuy.Instance.ShowMissionDiffAdjust(DifficultyPrice, offer, bought, Mode: 1);
        }
    }

    private void AdjustBtnInit()
    {
        var wasTried = MonthMissionLib.MissionChallengeTimes > 0;
        TargetAdjustBtn.SetShown(wasTried && !IsTargetEased);
        // Needs an eased target, which hides the other button, so the two are not offered
        // together.
        DiffAdjustBtn.SetShown(wasTried && IsTargetEased && CanLowerDifficulty);
    }

    /// <summary>The gems are spent by now, so the step is eased whether or not the server hears of it.</summary>
    private void Ease(int kind, DisplayObject button)
    {
        // With the count at 0 the next easing is offered only after the eased step has been
        // played.
        MonthMissionLib.MissionChallengeTimes = 0;
        Parse_Tool.Instance.MissionTargetAdjust(kind, _ =>
        {
            button.Motion().ColorOut(0.3f);
            ShowChallenge();
            After(0.35f, Resume);
        });
    }
}
