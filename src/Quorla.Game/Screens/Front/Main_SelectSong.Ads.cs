/*
 * Lets a player earn single plays of a locked song or master chart by watching an advertisement.
 * Each offer joins a daily count, asked from LimitedAdsManager, to a stored flag for a play that
 * is owed. AdsActiveCheck refreshes both counts, PlayAds shows the advertisement and OnAdEnd
 * raises the flag; the start button later clears it and starts the play.
 */
using Quorla.Game.Platform;
using Quorla.Game.Platform.AdsQuorla;

namespace Quorla.Game.Screens.Front;

// Plays that are earned by watching an advertisement.
public sealed partial class Main_SelectSong
{
    private readonly AdPlay masterAd = new(AdPurpose.MasterChart, LimitedAdsManager.MasterAdsKey, "MasterAdsPlay");
    private readonly AdPlay songAd = new(AdPurpose.AdvertisedSong, LimitedAdsManager.SongAdsKey, "SongAdsPlay");

    /// <summary>Whether an advertisement for a locked song can still be watched today.</summary>
    public bool IsSongAd => songAd.IsAvailable;

    /// <summary>Whether an advertisement for a master chart can still be watched today.</summary>
    public bool IsMasterAd => masterAd.IsAvailable;

    private void AdsActiveCheck()
    {
        if (!GameData.UseAdsSystem)
        {
            (songAd.IsAvailable, masterAd.IsAvailable) = (false, false);
            return;
        }

        // Both offers share one label, so the conditions let at most one count through: the song's
        // in advertisement mode, else the master chart's if that is chosen and locked.
        AdsInfoUpdate(songAd, showsCount: () => CurrentSong.isAdsMode);
        AdsInfoUpdate(masterAd, showsCount: () => !CurrentSong.isAdsMode && NeedsMaster(CurrentSong));
    }

    /// <summary>
    /// The condition is tested when the count arrives, against the song and difficulty of that
    /// moment. Availability is stored even if the screen is gone.
    /// </summary>
    private void AdsInfoUpdate(AdPlay offer, Func<bool>? showsCount = null) => LimitedAdsManager.CheckAdsCount(offer.LimitKey, left =>
    {
        offer.IsAvailable = left > 0;
        if (!IsDestroyed && (showsCount is null || showsCount()))
        {
            SongSet.AdCountText.Text = Texts.LeftToday.With(left);
        }
    });

    private void PlayAds(AdPlay offer)
    {
        if (!Phone.IsOnline)
        {
            UIMessage.Instance.ShowMessage(Texts.NoNetwork.Text, true);
            return;
        }

        AdsManager.Instance.ShowRewardedAdInAnyOrientation(result => OnAdEnd(offer, result), offer.Purpose);
    }

    private void OnAdEnd(AdPlay offer, AdsResult result)
    {
        if (result != AdsResult.Finished)
        {
            return;
        }

        AnalyticsManager.AdsAnalytics(offer.Purpose);
        LimitedAdsManager.ActiveRewardCompletedN(offer.LimitKey);
        AdsInfoUpdate(offer);
        // Raised before the redraw, which reads it to show the start button as earned.
        offer.IsEarned = true;
        DiffInfoSet(false);
        ComSEPlayer.Instance.Play_Unlocked();
    }

    private void EarnEventMode()
    {
        AdsManager.Instance.ShowInterstitialAdInAnyOrientation(result =>
        {
            // Skipping or closing still earns the event mode; other results start the play without
            // it. The |= keeps a flag already set by an earned play.
            var wasShown = result is AdsResult.Finished or AdsResult.Skipped or AdsResult.Closed;
            MGData.isAdsPlayMode |= wasShown;
            ToGame(inEventMode: wasShown);
        });
    }

    private sealed record AdPlay(AdPurpose Purpose, string LimitKey, string EarnedKey)
    {
        public bool IsAvailable { get; set; }

        /// <summary>Whether a play is owed. It is bound to no song, and outlasts a restart.</summary>
        public bool IsEarned
        {
            get => Preferences.GetInt(EarnedKey) == 1;
            set => Preferences.SetInt(EarnedKey, value ? 1 : 0);
        }
    }
}
