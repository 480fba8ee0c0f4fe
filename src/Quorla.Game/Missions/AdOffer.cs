using Quorla.Game.Platform;

namespace Quorla.Game.Missions;

/// <summary>The button of a rewarded advertisement that is limited by the day, with the count of those left.</summary>
/// <param name="countKey">The kind's key in <see cref="LimitedAdsManager"/>.</param>
/// <param name="countField">The user field that holds the count.</param>
public sealed class AdOffer(AdPurpose purpose, string countKey, string countField) : Component
{
    private const float FadeSeconds = 0.5f;

    private Func<bool> isWanted = () => true;

    public AdPurpose Purpose => purpose;

    public string CountKey => countKey;

    public string CountField => countField;

    public bool IsUsable { get; private set; }

    public Label CountText { get; set; } = null!;

    /// <summary>What is greyed when the day's videos are used up.</summary>
    public Shape Badge { get; set; } = null!;

    /// <summary>Hides the button, and shows it when the count has arrived, if there is a use for it by then.</summary>
    public void SetUp(Func<bool>? wanted = null)
    {
        isWanted = wanted ?? isWanted;
        Withdraw();
        AskCount();
    }

    public void Withdraw()
    {
        IsUsable = false;
        Object.Hide();
    }

    /// <summary>Counts a video that has been watched, and brings the button up to date.</summary>
    public void Record()
    {
        AnalyticsManager.AdsAnalytics(purpose);
        LimitedAdsManager.ActiveRewardCompletedN(countKey);
        AskCount();
    }

    private void AskCount()
    {
        IsUsable = false;
        if (GameData.UseAdsSystem && isWanted())
        {
            LimitedAdsManager.CheckAdsCount(countKey, ShowCount);
        }
        else
        {
            Object.Motion().ColorOut(FadeSeconds);
        }
    }

    private void ShowCount(int left)
    {
        IsUsable = left > 0 && isWanted();
        Badge.Color = left > 0 ? Theme.Jade : Theme.SoftInk;
        CountText.Text = Texts.LeftToday.With(left);
        Object.SetShown(isWanted());
    }
}
