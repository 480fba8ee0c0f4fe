/*
 * Loads and plays rewarded videos, with a TTAdCallBack carrying each service event back into
 * SendEvent by name. SendEvent updates RewardsLoaded, passes outcomes to SetAdsResult and runs the
 * close callback. ShowRewardedAd plays a cached video, or loads one that its callback plays on
 * arrival. Initialize or Connect must come first, or outcomes reach nobody.
 */
namespace Quorla.Game.Platform.AdsQuorla;

/// <summary>The back end of the ad test page: rewarded videos of <see cref="IRewardedVideoService"/>. It has no interstitials.</summary>
public sealed class AdsSystem_TTADA : IAdsSystem
{
    private const string Guest = "guests";
    private const string SampleReward = "Sample";
    private const int RewardAmount = 1;
    private const int Landscape = 2;

    // By ad kind, as the ad account knows them.
    private static readonly string[] RewardNames =
        ["預載廣告", "宗師試玩", "歌曲試玩", "玉石", "錢幣", "每日再玩1次", "期限再玩1次", "填詩再玩1次", SampleReward, SampleReward, "曲包試玩"];

    private Action? AdsCloseEvent;
    private Action<AdsResult>? SetAdsResultEvent;

    public static string AdCodeId => ServiceSetting.Instance.AdCodeId_And;

    public string UserID { get; private set; } = Guest;

    /// <summary>A video is cached.</summary>
    public bool RewardsLoaded { get; private set; }

    public int ADType { get; set; }

    /// <summary>
    /// ADType 3 gives the fourth name; 11, like any number outside 0 to 10, gives Sample.
    /// </summary>
    public string ADTypeName => RewardNames.ElementAtOrDefault(ADType) ?? SampleReward;

    public AdsResult NowAdsResult { get; internal set; } = AdsResult.Null;

    /// <summary>The events of the current video, a line each.</summary>
    public string DebugString { get; private set; } = "";

    public Action<string>? AdsDebugEvent { get; set; }

    /// <summary>Lets a client that wraps this one name the reward in its own way.</summary>
    internal Func<string>? RewardName { get; set; }

    public void Initialize(Action AdsCloseCallback, Action<AdsResult> AdsResultEvent)
    {
        Connect(AdsCloseCallback, AdsResultEvent);
        PreloadRewardedAd(false);
    }

    /// <summary>
    /// User id and reward name are read here, when the load starts, so a later change to either
    /// counts only from the next load. RewardName wins over ADTypeName unless it is unset or
    /// returns null.
    /// </summary>
    public void PreloadRewardedAd(bool isPlay) =>
        loadAd(AdCodeId, UserID, RewardName?.Invoke() ?? ADTypeName, RewardAmount, Landscape, new TTAdCallBack(this, isPlay));

    public void loadAd(string codeId, string userID, string rewardName, int rewardAmount, int orientation, TTAdCallBack callBack) =>
        Phone.RewardedVideo.loadAd(codeId, userID, rewardName, rewardAmount, orientation, callBack);

    public void playVideo(TTAdCallBack callBack) => Phone.RewardedVideo.PlayVedio(callBack);

    public bool ShowRewardedAd()
    {
        (NowAdsResult, DebugString) = (AdsResult.Null, "");
        if (!RewardsLoaded)
        {
            // False means only that nothing was cached: the callback made here plays the video
            // once onRewardVideoCached arrives.
            PreloadRewardedAd(true);
            return false;
        }

        playVideo(new TTAdCallBack(this, isLoadPlayVideo: true));
        return true;
    }

    public void ShowRewardedAd(int Type)
    {
        ADType = Type;
        ShowRewardedAd();
    }

    public void PreloadInterstitialAd(bool isPlay)
    {
    }

    public bool ShowInterstitialAd() => false;

    /// <summary>Nothing undoes a finished view.</summary>
    public void SetAdsResult(AdsResult R)
    {
        // A dropped outcome is not passed on either: after onVideoComplete, a late onSkippedVideo
        // reaches no listener. ShowRewardedAd lifts this by going back to Null.
        if (NowAdsResult != AdsResult.Finished)
        {
            NowAdsResult = R;
            SetAdsResultEvent?.Invoke(R);
        }
    }

    public void UserIDSet(string id) => UserID = id;

    /// <summary>Takes one event of the service, by the name of its callback.</summary>
    public void SendEvent(string name)
    {
        // Names without a case below, such as onAdShow, are only logged.
        DebugString += name + "\n";
        switch (name)
        {
            case nameof(TTAdCallBack.onRewardVideoCached):
                RewardsLoaded = true;
                break;
            case nameof(TTAdCallBack.onVideoComplete):
                RewardsLoaded = false;
                // Only the outcome is reported here; the close callback waits for onAdClose or
                // onVideoError.
                SetAdsResult(AdsResult.Finished);
                break;
            case nameof(TTAdCallBack.onSkippedVideo):
                RewardsLoaded = false;
                SetAdsResult(AdsResult.Skipped);
                break;
            case nameof(TTAdCallBack.onVideoError):
                RewardsLoaded = false;
                SetAdsResult(AdsResult.Failed);
                // After a completed view the Failed above is ignored, yet the attempt is still
                // closed.
                AdsCloseEvent?.Invoke();
                break;
            case nameof(TTAdCallBack.onError) or nameof(TTAdCallBack.onDownloadFailed):
                SetAdsResult(AdsResult.Failed);
                break;
            case nameof(TTAdCallBack.onAdClose):
                RewardsLoaded = false;
                AdsCloseEvent?.Invoke();
                break;
        }
    }

    public void SendDebug(string text)
    {
        // An onError logs two lines, this text and then its own name from SendEvent; only this one
        // goes to AdsDebugEvent.
        DebugString += text + "\n";
        AdsDebugEvent?.Invoke(text);
    }

    /// <summary>The set-up without the first load.</summary>
    internal void Connect(Action? closed, Action<AdsResult> result)
    {
        (AdsCloseEvent, SetAdsResultEvent) = (closed, result);
        // Replaces an id from an earlier UserIDSet; a null or empty stored name gives the guest
        // id.
        UserID = StoredAccount.Username is { Length: > 0 } name ? name : Guest;
    }
}
