using Quorla.Game.Platform;

namespace Quorla.Game.Missions;

/// <summary>The page of the daily challenge: today's level at a difficulty of the player's choice, and the clears that are left.</summary>
public sealed class DailyMissionPage : RefillPage<DailyMissionPage>
{
    private const string HelpShownKey = "FirstMission";
    private const string HintShownKey = "DailyDiffTip";

    /// <summary>The song's name once more, under the picture.</summary>
    public required Label StageName { get; init; }

    public required Label TriesLeft { get; init; }

    public required UIButton DiffButton { get; init; }

    /// <summary>Points at the difficulty button, once, after the help has been read.</summary>
    public required DisplayObject DiffHint { get; init; }

    protected override PlayMode Mode => PlayMode.DailyMission;

    protected override bool HasUsedATry => DailyMissionData.ClearTimes > 0;

    public void Show(Action<int>? endEvent)
    {
        OnCloseEvent = endEvent;
        Show();
    }

    /// <summary>Opens with the <c>OnCloseEvent</c> that is set already.</summary>
    public void Show()
    {
        MyProcess = Process.wait;
        DailyMissionData.isAdPlay = false;
        AdChallenge.Withdraw();
        DiffHint.Hide();
        LoadPage.Instance.ShowConnecting();
        Parse_Tool.Instance.UpdateParseUserData(isFetched =>
        {
            if (isFetched)
            {
                LimitedAdsManager.AdsRefreshCheckNet(_ => Open());
            }
            else
            {
                GiveUp();
            }
        });
    }

    public override void OnClose()
    {
        if (IsInteractive)
        {
            Preferences.SetInt(MGData.DifficultyKey, MGData.Difficulty);
        }

        base.OnClose();
    }

    /// <summary>Goes round normal, hard and master.</summary>
    public void OnDiffSet()
    {
        if (!IsInteractive)
        {
            return;
        }

        ComSEPlayer.Instance.Play_Click();
        DiffButton.UIClick1(0.1f, 1.2f);
        MGData.Difficulty = MGData.Difficulty < Difficulties.Master ? MGData.Difficulty + 1 : Difficulties.Normal;
        ShowChallenge();
    }

    public void OnChallengeBtn()
    {
        if (!TakePress())
        {
            return;
        }

        if (DailyMissionData.ClearsLeft > 0)
        {
            StartPlay();
            return;
        }

        OfferRefill(DailyMissionData.RechallengePrice, UI_MessageBuy.DailyMission, () =>
        {
            ComSEPlayer.Instance.Play_Unlocked();
            ShowChallenge();
            StartPlay();
        });
    }

    protected override void ShowChallenge()
    {
        var challenge = DailyMissionData.CurrentChallengeData;
        challenge.Diff = Math.Clamp(MGData.Difficulty, Difficulties.Normal, Difficulties.Master);
        Card.Offer(challenge);
        StageName.Text = Card.SongName.Text;
        TriesLeft.Text = Texts.TriesLeft.With(DailyMissionData.ClearsLeft);
    }

    protected override void RewardVideo()
    {
        LoadPage.Instance.FadeOut(OverlayAfterVideoSeconds);
        if (AdsPlayNow)
        {
            DailyMissionData.isAdPlay = true;
            StartPlay();
            return;
        }

        ComSEPlayer.Instance.Play_Unlocked();
        DailyMissionData.ClearTimes--;
        ShowChallenge();
        Resume();
    }

    protected override void OnHelpClosed()
    {
        if (IsFirstTime(HintShownKey))
        {
            DiffHint.Show();
        }

        base.OnHelpClosed();
    }

    // Counting a video may have noticed a new day and drawn another level. The one played must be the one that is judged.
    protected override void OnHandOver() => ShowChallenge();

    private static bool IsFirstTime(string key)
    {
        var isFirst = Preferences.GetInt(key) == 0;
        Preferences.SetInt(key, 1);
        return isFirst;
    }

    private void Open()
    {
        LoadPage.Instance.FadeOut(FadeSeconds);
        AdChallengeInitSet();
        ShowChallenge();
        Enter();
        Resume();
        if (IsFirstTime(HelpShownKey))
        {
            OnHelpBtn();
        }
    }
}
