using System.Runtime.CompilerServices;

namespace Quorla.Game.Platform.AdsQuorla;

/// <summary>
/// The game's end of the Android interface com.ombex.quorla.TTAdCallBack. Each call reaches the back end under its own name.
/// </summary>
/// <param name="isLoadPlayVideo">Plays the video as soon as it is cached.</param>
public sealed class TTAdCallBack(AdsSystem_TTADA Mgr, bool isLoadPlayVideo)
{
    public void onError(int code, string message)
    {
        Mgr.SendDebug($"onError: {code} : {message}");
        Forward();
    }

    public void onRewardVideoCached()
    {
        Forward();
        if (isLoadPlayVideo)
        {
            Mgr.playVideo(this);
        }
    }

    public void onAdShow() => Forward();

    public void onAdVideoBarClick() => Forward();

    public void onAdClose() => Forward();

    public void onVideoComplete() => Forward();

    public void onVideoError() => Forward();

    public void onRewardVerify(bool rewardVerify, int rewardAmount, string rewardName) => Forward();

    public void onSkippedVideo() => Forward();

    public void onDownloadPaused(long totalBytes, long currBytes, string fileName, string appName) => Forward();

    public void onDownloadFailed(long totalBytes, long currBytes, string fileName, string appName) => Forward();

    public void onDownloadFinished(long totalBytes, string fileName, string appName) => Forward();

    public void onInstalled(string fileName, string appName) => Forward();

    private void Forward([CallerMemberName] string name = "") => Mgr.SendEvent(name);
}
