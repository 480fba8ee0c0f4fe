namespace Quorla.Game.Platform.AdsQuorla;

/// <summary>The rewarded-video service behind the app's Android activity. It reports through the callback that it is given.</summary>
public interface IRewardedVideoService
{
    void loadAd(string codeId, string userID, string rewardName, int rewardAmount, int orientation, TTAdCallBack callBack);

    /// <summary>Plays the cached video, and pauses the game meanwhile.</summary>
    void PlayVedio(TTAdCallBack callBack);
}
