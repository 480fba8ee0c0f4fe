/*
 * Takes the player through a head draw, or through the heads of a weekly reward. Show and
 * WeeklyRewardShow both prepare the page in Open; the first then lets ResetGacha offer what is
 * left, while the second hides the controls and goes straight to the animation. A draw button
 * leads through OnDrawBtn to Parse_Gacha, whose answer reaches OnDrawn. MyProcess records the
 * stage reached, and OnClose reads it to choose between going back to the controls and leaving.
 */
using Quorla.Game.Platform;

namespace Quorla.Game.Missions;

/// <summary>The head draw: one or five heads for gems. It also presents the heads of a weekly reward.</summary>
public sealed partial class GachaPage : MissionPageBase<GachaPage>
{
    /// <summary>The heads in the larger draw.</summary>
    public const int Five = 5;

    /// <summary>
    /// The layout writes this on the video button as a fixed "+1", so the two must change together.
    /// </summary>
    private const int VideoGems = 1;
    private const string AllCollectedRoutine = nameof(ShowAllCollected);

    /// <summary>All that is only there between draws.</summary>
    public required DisplayObject DrawControls { get; init; }

    public required DisplayObject DrawFiveBtn { get; init; }

    public required DisplayObject BackBtn { get; init; }

    public required DisplayObject ResultBtn { get; init; }

    /// <summary>
    /// The layout passes the whole video button here, not only its badge, so hiding this removes
    /// the offer.
    /// </summary>
    public required DisplayObject AdsIcon { get; init; }

    public required Label RemainText { get; init; }

    public required Label PoetText { get; init; }

    public required Label EventText { get; init; }

    /// <summary>Whether the page offers a video for a gem.</summary>
    public bool UseAdsGem { get; init; } = true;

    public void Show(Action? endEvent)
    {
        if (!Phone.IsOnline)
        {
            Toast(Texts.NoNetwork);
            // The caller still gets its callback although the page never opened, so whatever waits
            // for it goes on.
            endEvent?.Invoke();
            return;
        }

        Open(endEvent);
        ResetGacha();
    }

    /// <summary>Presents the heads of the last weekly reward, if they are one or five.</summary>
    public void WeeklyRewardShow(Action? endEvent)
    {
        // A null list and any count other than 1 or 5 are refused, since the page has slots only
        // for those two.
        if (WeeklyMissionData.TempHeadID is not { Count: 1 or Five } heads)
        {
            endEvent?.Invoke();
            return;
        }

        Open(endEvent);
        MyProcess = Process.WeeklyReward;
        HideControls();
        SetHeadImage(heads);
        After(1, DrawAnimation);
    }

    public void OnDrawBtn(int amount)
    {
        if (!TakePress() || RefusedOffline())
        {
            return;
        }

        // Owning exactly the price is enough. The draw can still be answered with NotEnoughGems,
        // which OnDrawn handles.
        if (Parse_Tool.Gems < amount * Parse_Gacha.HeadPrice)
        {
            Toast(Texts.NotEnoughGems, Resume);
        }
        else
        {
            Parse_Gacha.DrawAndKeep(amount, Parse_Gacha.HeadPrice, overDraw: false, OnDrawn);
        }
    }

    /// <summary>Leaves a finished result, or else the page.</summary>
    public override void OnClose()
    {
        // A shown draw goes back to the controls without calling OnCloseEvent; only the branch
        // below leaves.
        if (MyProcess == Process.Draw)
        {
            ComSEPlayer.Instance.Play_Click();
            ResetGacha();
        }
        else if (IsInteractive || (MyProcess == Process.WeeklyReward && ResultBtn.IsShown))
        {
            ComSEPlayer.Instance.Play_Click();
            // The message waits a second before it plays, so leaving within that second must stop
            // it, under the name it was run with.
            StopRoutines(AllCollectedRoutine);

            // Not the missions' way of closing: the page may have been opened outside the hall.
            Run(LeaveFor(() => Report(CloseResult.Back), seconds: 0.3f));
        }
    }

    public void OnTip()
    {
        if (TakePress())
        {
            MyProcess = Process.ShowTip;
            UI_GachaHelp.Instance.Show(Resume);
        }
    }

    public void PlayAds()
    {
        if (IsInteractive && !RefusedOffline())
        {
            PlayVideo(AdPurpose.HeadDrawGems, () => After(FadeSeconds, GrantVideoGem));
        }
    }

    private void GrantVideoGem()
    {
        LoadPage.Instance.ShowConnecting();
        GrantVideoGems(VideoGems, () => AnalyticsManager.AdsAnalytics(AdPurpose.HeadDrawGems));
    }

    private void Open(Action? endEvent)
    {
        OnCloseEvent = _ => endEvent?.Invoke();
        oringinalBgmVol = ComBGMPlayer.Instance.BGMPlayer.Volume;
        PoetText.Text = PoetData.GetRandomPoet();
        AdsIcon.SetShown(GameData.UseAdsSystem && UseAdsGem);
        Enter();
        ClearResult();
    }

    private void OnDrawn(List<int>? heads, string answer)
    {
        // Null and an empty list both count as failure; the answer only chooses the message.
        if (heads is not { Count: > 0 })
        {
            Toast(answer == Parse_Gacha.NotEnoughGems ? Texts.NotEnoughGems : Texts.ServerError, Resume);
            return;
        }

        SetHeadImage(heads);
        PoetText.Text = PoetData.GetRandomPoet();
        DrawAnimation();
        SocietySystem.UnlockAchievement(SingleDraw ? GameCenter_ID.GetHead1 : GameCenter_ID.GetHead5);
        PlayerData.CheckHeadAchievement();
    }

    private void ResetGacha()
    {
        ClearResult();
        var left = Parse_Gacha.RemainHeads;
        BackBtn.Show();
        // With 3 heads left the single draw stays, the draw of five goes and the text gives 3.
        // With 5 both are offered and the text is empty. With 0 all the controls go.
        DrawControls.SetShown(left > 0);
        DrawFiveBtn.SetShown(left >= Five);
        RemainText.Text = left < Five ? Texts.HeadsLeft.With(left) : "";
        if (left <= 0)
        {
            Run(ShowAllCollected(), AllCollectedRoutine);
        }

        // The routine above runs by itself, so the page takes presses again during its wait.
        Resume();
    }

    private void HideControls()
    {
        DrawControls.Hide();
        BackBtn.Hide();
    }

    private IEnumerator<Wait> ShowAllCollected()
    {
        yield return Wait.Seconds(1);
        EventText.Text = Texts.AllHeadsCollected.Text;
        DrawAnimator.Play(DrawAnimations.AllCollected);
    }
}
