/*
 * Offers scenes one object for rewarded videos: nearly all the work goes to a private client, and
 * this class translates its result enum and remembers one waiting callback. A caller hands that
 * callback to PlayVideo or loadADDef. The client records the outcome as events arrive, but the
 * callback hears of it only through AdsCloseEvent, which OnPause calls when an Android game
 * resumes. AdsResultSet is a separate path that hears outcomes as the client passes them on.
 */
using Quorla.Game.Platform.AdsQuorla;

namespace Quorla.Game.Platform;

/// <summary>
/// A self-contained client of the rewarded-video service, for a scene to place. No event ends its attempt: the caller is answered
/// when the game comes back from the pause that the video caused.
/// </summary>
public sealed class TTADSManager : AmbitSingletonG<TTADSManager>
{
    private const float MusicFadeSeconds = 0.1f;

    private readonly AdsSystem_TTADA client = new() { ADType = (int)AdPurpose.AdvertisedSong };
    private Action<AdsResult>? RewardedEvent;

    public enum AdsResult
    {
        Finished = 0,
        Skipped = 1,
        Failed = 2,
        Closed = 3,
        Null = 4,
    }

    public static string AdAppId => ServiceSetting.Instance.AdAppId_And;

    public static string AdCodeId => AdsSystem_TTADA.AdCodeId;

    public string UserID => client.UserID;

    /// <summary>
    /// The cast goes by number, so Finished to Closed must keep the same numbers in both enums.
    /// Anything above the client's Closed reads as Null.
    /// </summary>
    public AdsResult NowAdsResult => client.NowAdsResult > AdsQuorla.AdsResult.Closed ? AdsResult.Null : (AdsResult)client.NowAdsResult;

    /// <summary>Receives every outcome that is accepted.</summary>
    public Action<AdsResult>? AdsResultSet { get; set; }

    public Action<string>? AdsDebugEvent { get => client.AdsDebugEvent; set => client.AdsDebugEvent = value; }

    public string DebugString => client.DebugString;

    public bool IsVideoReady => client.RewardsLoaded;

    public int ADType => client.ADType;

    public string ADTypeName => ADType == 0 ? "Sample" : client.ADTypeName;

    /// <summary>Caches a video.</summary>
    public void loadADDef(Action<AdsResult>? rewardedEvent)
    {
        // Only one callback is held: a new one replaces whichever still waits, and null leaves
        // nobody to answer.
        RewardedEvent = rewardedEvent;
        Load(isPlay: false);
    }

    /// <summary>Caches a video and plays it.</summary>
    public void loadADSample() => Load(isPlay: true);

    public void PlayVideo(Action<AdsResult>? rewardedEvent, int adType)
    {
        RewardedEvent = rewardedEvent;
        client.ShowRewardedAd(adType);
    }

    public void loadAd(string codeId, string userID, string rewardName, int rewardAmount, int orientation, TTAdCallBack callBack)
    {
        // Cleared first, so that the outcome of an earlier video can't be read as this one's.
        client.NowAdsResult = AdsQuorla.AdsResult.Null;
        client.loadAd(codeId, userID, rewardName, rewardAmount, orientation, callBack);
    }

    public void playVideo(TTAdCallBack callBack)
    {
        client.NowAdsResult = AdsQuorla.AdsResult.Null;
        client.playVideo(callBack);
    }

    /// <summary>A callback whose events reach this object.</summary>
    public TTAdCallBack NewCallBack(bool isLoadPlayVideo) => new(client, isLoadPlayVideo);

    /// <summary>
    /// Null is matched by name because its number may differ between the enums; the rest are cast
    /// by number.
    /// </summary>
    public void SetAdsResult(AdsResult R) => client.SetAdsResult(R == AdsResult.Null ? AdsQuorla.AdsResult.Null : (AdsQuorla.AdsResult)R);

    public void SendEvent(string name) => client.SendEvent(name);

    public void SendDebug(string text) => client.SendDebug(text);

    public void AdsCloseEvent()
    {
        // An ordinary resume, with no video behind it, ends here.
        if (RewardedEvent is not { } waiting)
        {
            return;
        }

        if (Device.Platform == DevicePlatform.IPhone)
        {
            ComBGMPlayer.Instance.FadeIn(MusicFadeSeconds);
        }

        // Cleared before the call, so that a callback which starts another video keeps the new
        // callback it registers, and a second resume doesn't answer twice.
        RewardedEvent = null;
        waiting(NowAdsResult);
    }

    protected override void Initialize()
    {
        client.RewardName = () => ADTypeName;
        // The lambda looks up AdsResultSet at each outcome, so a handler assigned after start-up
        // is still heard. Connecting comes before the first load, whose outcome would otherwise
        // have no listener.
        client.Connect(closed: null, _ => AdsResultSet?.Invoke(NowAdsResult));
        if (Phone.IsOnline && GameData.UseAdsSystem && Device.IsPhone)
        {
            loadADDef(null);
        }
    }

    protected override void OnPause(bool paused)
    {
        if (!paused && Device.Platform == DevicePlatform.Android)
        {
            AdsCloseEvent();
        }
    }

    private void Load(bool isPlay)
    {
        client.NowAdsResult = AdsQuorla.AdsResult.Null;
        client.PreloadRewardedAd(isPlay);
    }
}
