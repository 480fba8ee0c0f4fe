/*
 * Runs the store page through one state, MyProcess. Initialize builds tabs, tiles and the first
 * page, then hides the result; Show sets the state to wait, resets and selects a page, and starts
 * Open, which reaches Standby after its delays. Paging, leaving and the coin advertisement start
 * only in Standby, and each routine that takes over sets wait first, so a second tap finds the
 * gate shut. Close hands control back through CloseCallback partway through its animation.
 */
using Quorla.Game.Platform;
using Quorla.Game.Platform.AdsQuorla;

namespace Quorla.Game.Screens.Side;

/// <summary>The store, a page laid over the current scene: song packs to listen to, coins for an advertisement, charts for gems.</summary>
[MadeFrom(TemplatePath)]
public sealed partial class Main_Store : AmbitSingletonP<Main_Store>
{
    public const string TemplatePath = "prefab/Main/Main_Store";

    /// <summary>The looks of the gem counter.</summary>
    public const int NoCounter = -1, GemCounter = 0, SPPointCounter = 1;

    /// <summary>Frames between two looks at the network.</summary>
    private const int NetworkCheckTimer = 120;

    private const float SlideSeconds = 0.4f;
    private const float RewardGuardSeconds = 0.5f;

    private Action? CloseCallback;

    /// <summary>Whether the phone was online when last looked at.</summary>
    private bool? NetworkLink;

    public enum Process
    {
        /// <summary>Never opened.</summary>
        Ready = 0,
        /// <summary>
        /// Open and idle. SwitchPage, OnBack, PlayAdsCoin and the scrolling in Update act only in
        /// this state.
        /// </summary>
        Standby = 1,

        /// <summary>Opening, closing, closed, or busy with an advertisement or a purchase.</summary>
        wait = 4,
    }

    public Process MyProcess { get; private set; }

    public bool IsStandby => MyProcess == Process.Standby;

    public Tool_Tweenix StoreObj { get; set; } = null!;

    public Tool_Tweenix BackBtn { get; set; } = null!;

    /// <summary>The gem count. Its parent is the whole counter.</summary>
    public Label GemText { get; set; } = null!;

    public DisplayObject GemIcon { get; set; } = null!;

    public DisplayObject SPPointIcon { get; set; } = null!;

    public Tool_Tweenix NoNetworkInfo { get; set; } = null!;

    public void Show(Action? Callback) => Show(StorePages.SongPacks, Callback);

    /// <param name="pageId">One of <see cref="StorePages"/>.</param>
    /// <param name="Callback">Runs once, as the store closes.</param>
    public void Show(int pageId, Action? Callback)
    {
        MyProcess = Process.wait;
        CloseCallback = Callback;
        // Must precede PageSet: with place -1 Previewing yields null, so the song filter finds no
        // old preview to carry over.
        NowPreviewSongPackage = NoTile;
        ItemReset();
        Object.Replay();
        PageSet(pageId);
        // ItemReset has already drawn these tiles, but before their purchase limit was checked, so
        // they are drawn again.
        foreach (var tile in Item_Money)
        {
            tile.CheckPurchaseLimit();
            tile.UIReset();
        }

        // The tiles were reset just above, so a changed connection need only update the notice
        // here.
        CheckNetwork(ItemUpdate: false);
        Run(Open());
    }

    public void OnBack()
    {
        if (IsStandby)
        {
            MyProcess = Process.wait;
            ComSEPlayer.Instance.Play_Click();
            ComBGMPlayer.Instance.PreviewStop();
            Run(Close());
        }
    }

    /// <summary>
    /// Pairs with StoreResume: every pause needs a resume, or the screen stays locked and the state
    /// stays at wait.
    /// </summary>
    public void StorePause()
    {
        PreloaderVux.LockScreen();
        MyProcess = Process.wait;
    }

    public void StoreResume()
    {
        PreloaderVux.UnlockScreen();
        MyProcess = Process.Standby;
    }

    /// <summary>Redraws the gem counter. It shows only once the account's record is known.</summary>
    public void GemGroupUpdate(int type)
    {
        // NoCounter is -1, so -1 > -1 is false and the whole counter hides; types 0 and 1 pass and
        // pick one of the two icons.
        GemText.Object.Parent!.SetShown(type > NoCounter && Parse_Tool.ParsePlayerProperty is not null);
        GemIcon.SetShown(type == GemCounter);
        SPPointIcon.SetShown(type == SPPointCounter);
        GemText.SetNumber(Parse_Tool.Gems, "D");
    }

    public void PlayAdsCoin()
    {
        if (!IsStandby)
        {
            return;
        }

        if (!Phone.IsOnline)
        {
            UIMessage.Instance.ShowMessage(Texts.NoNetwork.Text, skip: true, null);
            return;
        }

        // Stays at wait until CoinAdsResult: an unfinished advertisement restores Standby there, a
        // finished one through the StoreResume handed to the reward message.
        MyProcess = Process.wait;
        AdsManager.Instance.ShowRewardedAdInAnyOrientation(CoinAdsResult, AdPurpose.StoreCoins);
    }

    public void CoinAdsResult(AdsResult result)
    {
        PreloaderVux.UnlockScreen();
        if (result != AdsResult.Finished)
        {
            MyProcess = Process.Standby;
            return;
        }

        // The coins are credited before the message opens, so they don't depend on its being
        // closed.
        PlayerData.Coin += LimitedAdsManager.CoinReward;
        ComSEPlayer.Instance.Play_Get();
        UI_MessageReward.Instance.ShowRewardCoin(LimitedAdsManager.CoinReward, StoreResume, RewardGuardSeconds, AutoClose: false);
        AnalyticsManager.AdsAnalytics(AdPurpose.StoreCoins);
        LimitedAdsManager.ActiveRewardCompletedN(LimitedAdsManager.CoinAdsKey);
        Item_MoneyAds.UIReset();
    }

    protected override void Initialize()
    {
        GameBasicProcess.Instance.InitialDataLoad();
        // PageSet comes last because it filters the tiles and marks the tabs that the two calls
        // before it set up.
        SetUpTabs();
        SetUpTiles();
        PageSet();
        Object.Hide();
    }

    protected override void Update()
    {
        if (!IsStandby)
        {
            row.Stop();
            return;
        }

        ScrollControl();
        // True at frames 120, 240 and so on: about every two seconds at 60 frames a second.
        if (Clock.FrameCount % NetworkCheckTimer == 0)
        {
            CheckNetwork(ItemUpdate: true);
        }
    }

    private void CheckNetwork(bool ItemUpdate)
    {
        // NetworkLink starts as null, which equals neither true nor false, so the first call goes
        // through and sets the notice.
        if (NetworkLink == Phone.IsOnline)
        {
            return;
        }

        NetworkLink = Phone.IsOnline;
        NoNetworkInfo.Object.SetShown(!Phone.IsOnline);
        if (ItemUpdate)
        {
            ItemReset();
        }
    }

    private IEnumerator<Wait> Open()
    {
        ComBGMPlayer.Instance.PreviewId = ComBGMPlayer.NoPreview;
        if (!GameData.VerCheck())
        {
            yield return Wait.Seconds(0.4f);
            yield return Wait.For(UpdateNotice.ShowAndQuit());
            // Ends without reaching Standby, so an outdated game leaves the store unusable behind
            // the notice.
            yield break;
        }

        KxSdkManager.Instance.CheckConnection();
        yield return Wait.Seconds(0.7f);

        MyProcess = Process.Standby;
        GameBasicProcess.NowScene = GameBasicProcess.Scene.Store;
    }

    private IEnumerator<Wait> Close()
    {
        BackBtn.MoveTo(BackBtn.MoveSetMode.Form, SlideSeconds, TweenEaseType.easeInBack);
        yield return Wait.Seconds(0.3f);

        StoreObj.MoveTo(StoreObj.MoveSetMode.Form, SlideSeconds);
        // Taken and cleared before the call so that it runs once. It runs 0.3 seconds into
        // closing, while the page is still visible; hiding follows 0.5 seconds later.
        var closed = CloseCallback;
        CloseCallback = null;
        closed?.Invoke();
        yield return Wait.Seconds(0.2f);

        StoreObj.ColorTo(0, 0.3f);
        yield return Wait.Seconds(0.3f);

        Object.Hide();
    }
}
