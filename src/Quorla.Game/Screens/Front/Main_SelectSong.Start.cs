/*
 * Decides what the start button looks like and what a press does, and takes the player from the
 * panel to the play. OnStartButton checks that the chart is open, then splits into owned and
 * locked songs; those lead to the store, a purchase dialog, an advertisement, a refusal or
 * ReadyToGame. From there a running event may ask one more question before ToGame saves the
 * choices and starts the leaving sequence, by way of the teaching page if it has not been seen.
 * CurrentStartLook judges the same song for the button's look.
 */
using Quorla.Game.Platform;

namespace Quorla.Game.Screens.Front;

// The start button: what it shows, what it checks, and the way to the play.
public sealed partial class Main_SelectSong
{
    /// <summary>The state to return to after a dialog.</summary>
    private Process PreviousProcess;

    public void OnStartButton()
    {
        if (!IsOnPanel)
        {
            return;
        }

        var song = CurrentSong;
        if (!IsChartOpen(song))
        {
            Refuse(Texts.ChartNotOpen);
        }
        else if (song.isUnlocked || song.isFreeSong)
        {
            StartOwnSong(song);
        }
        else
        {
            StartLockedSong(song);
        }
    }

    /// <summary>
    /// The chart index is one less than the difficulty: difficulty 3 asks for chart 2. The switch
    /// binds tighter than &amp;&amp;, so a missing chart is refused whatever the song's open flags
    /// say.
    /// </summary>
    private static bool IsChartOpen(SongData song) => song.HasChart(MGData.Difficulty - 1) && MGData.Difficulty switch
    {
        Difficulties.Master => song.MasterIsOpen,
        Difficulties.SP => song.SPIsOpen,
        _ => true,
    };

    private static bool NeedsStore(SongData song) => MGData.Difficulty == Difficulties.SP && song.SPIsUnlock != 1;

    private static bool NeedsMaster(SongData song) => MGData.Difficulty == Difficulties.Master && song.MasterIsUnlock != 1;

    private static void Refuse(TextId reason)
    {
        ComSEPlayer.Instance.Play_Error();
        UI_MessageReward.Instance.Show(reason.Text, null);
    }

    private static void SavePlayerSetting()
    {
        Preferences.SetInt(SongLibData.SortingModeKey, SongLibData.SortingMode);
        Preferences.SetInt(MGData.DifficultyKey, MGData.Difficulty);
        MGData.SetSongID(MGData.SongID);
    }

    private static void ReportStart()
    {
        AnalyticsManager.AnalyticsTracker("StandardMode", new()
        {
            ["SongID"] = $"S_{MGData.SongID}",
            ["SongName"] = MGData.SongName_CN,
            ["Difficulty"] = MGData.Difficulty,
            ["SpeedLv"] = MGData.WordSpeedLv,
            ["SESet"] = MGData.HitSEShow.ToString(),
            ["FXSet"] = $"{PlayerData.FXStyle}",
        });

        Parse_Tool.Instance.SongStat(MGData.SongID, MGData.SongName_CN);
    }

    private static IEnumerator<Wait> LoadPlay()
    {
        LoadPage.Instance.ShowLoadInfo_RandomTip();
        yield return Wait.Seconds(LoadingSeconds);

        Stage.Load(Main_WordGame.SceneName);
    }

    private StartLook CurrentStartLook()
    {
        var song = CurrentSong;
        // A song not owned is judged before the difficulty, which then has no say in the look.
        if (!song.isUnlocked && !song.isFreeSong)
        {
            return !song.isAdsMode ? StartLook.Locked : songAd.IsEarned ? StartLook.Earned : StartLook.Advertisement;
        }

        return MGData.Difficulty switch
        {
            Difficulties.Master when song is not { MasterIsOpen: true, MasterIsUnlock: 1 } => LockedMasterLook(),
            Difficulties.SP when song is not { SPIsOpen: true, SPIsUnlock: 1 } => StartLook.Locked,
            _ => StartLook.Playable,
        };
    }

    private StartLook LockedMasterLook()
    {
        if (masterAd.IsEarned)
        {
            return StartLook.Earned;
        }

        if (!Phone.IsOnline || !GameData.UseAdsSystem)
        {
            return StartLook.Locked;
        }

        // No condition is passed, so the count is written to the label when it arrives, unless the
        // screen is gone.
        AdsInfoUpdate(masterAd);
        return IsMasterAd ? StartLook.Advertisement : StartLook.Locked;
    }

    private void StartOwnSong(SongData song)
    {
        if (NeedsStore(song))
        {
            Begin(_SetSongToStore());
        }
        else if (!NeedsMaster(song))
        {
            ReadyToGame();
        }
        else if (masterAd.IsEarned)
        {
            // Spent before the play starts, so that one advertisement gives one play.
            masterAd.IsEarned = false;
            MGData.isAdsPlayMode = true;
            ReadyToGame();
        }
        else
        {
            ComSEPlayer.Instance.Play_Click();
            // BuyEnd puts the saved state back; until then wait keeps the panel from taking input.
            WaitForDialog();
            UI_MessageBuy.Instance.ShowBuyMaster(song, Phone.IsOnline && GameData.UseAdsSystem && IsMasterAd, BuyEnd);
        }
    }

    private void StartLockedSong(SongData song)
    {
        // The day's last advertisement leaves none to watch, but its play is still owed.
        if (!song.isAdsMode || !GameData.UseAdsSystem || !(IsSongAd || songAd.IsEarned))
        {
            ComSEPlayer.Instance.Play_Error();
            SongSet.ShakeLock();
        }
        else if (NeedsStore(song))
        {
            // Asked before the earned play is spent, since a play of the song does not cover an SP
            // chart that must be bought.
            Begin(_SetSongToStore());
        }
        else if (songAd.IsEarned)
        {
            songAd.IsEarned = false;
            MGData.isAdsPlayMode = true;
            MGData.isAdsSongPlay = true;
            ReadyToGame();
        }
        else if (Phone.IsOnline)
        {
            ComSEPlayer.Instance.Play_Click();
            // A finished advertisement records the play and redraws, but starts nothing; the
            // player presses start again to use it.
            PlayAds(songAd);
        }
        else
        {
            Refuse(Texts.NoNetwork);
        }
    }

    private void WaitForDialog()
    {
        PreviousProcess = myProcess;
        MyProcess = Process.wait;
    }

    private void BuyEnd(int R)
    {
        // Restored first, so the panel takes input again whatever comes of the advertisement.
        MyProcess = PreviousProcess;
        if (R == Answer.Advertisement)
        {
            PlayAds(masterAd);
            return;
        }

        if (R == Answer.Confirmed)
        {
            CloudDataSystem.UploadCloudData_Synchronize(false);
        }

        DiffInfoSet(false);
    }

    private void ReadyToGame()
    {
        // Must come before WaitForDialog, which replaces the state that names the page to close.
        CloseSidePage();
        ComSEPlayer.Instance.Play_Click();
        if (!RemoteSettingsEvent.RemoteEventActive)
        {
            ToGame(inEventMode: false);
            return;
        }

        // The saved state is not put back after this dialog, as each answer leads on to ToGame.
        WaitForDialog();
        UI_MessageBuy.Instance.ShowDialog_Event(
            RemoteSettingsEvent.ComEventTitle, RemoteSettingsEvent.ComEventInfo, isAds: !PlayerData.Pro, OnEventAnswer);
    }

    private void OnEventAnswer(int answer)
    {
        // A Pro player gets the event without an advertisement; others who want it must be online
        // to watch one, and offline they play without it.
        var isWanted = answer > Answer.Cancelled;
        if (isWanted && !PlayerData.Pro && Phone.IsOnline)
        {
            EarnEventMode();
        }
        else
        {
            ToGame(inEventMode: isWanted && PlayerData.Pro);
        }
    }

    private void ToGame(bool inEventMode)
    {
        RemoteSettingsEvent.UseRemoteEvent = inEventMode;
        if (TeachingPage.HasBeenSeen)
        {
            StopRoutines();
            Begin(_ToGame());
        }
        else
        {
            // The covers go now, because _TeachingEndToGame, which follows the teaching page, just
            // waits and loads.
            ComCoverOut();
            Begin(ShowTeachingPage(TeachingEndToGame));
        }

        SavePlayerSetting();
    }

    /// <summary>
    /// Leaving takes 0.3 + 0.4 + 0.4 = 1.1 seconds before the loading page, which is then up for
    /// 0.8 seconds before the scene loads.
    /// </summary>
    private IEnumerator<Wait> _ToGame()
    {
        PanelOut(FadeSeconds);
        yield return Wait.Seconds(0.3f);

        ComBGMPlayer.Instance.FadeOut(1);
        yield return Wait.Seconds(0.4f);

        ComCoverOut();
        yield return Wait.Seconds(0.4f);

        if (Device.IsPhone)
        {
            ReportStart();
        }

        yield return Wait.For(LoadPlay());
    }

    private void TeachingEndToGame() => Begin(_TeachingEndToGame());

    private IEnumerator<Wait> _TeachingEndToGame()
    {
        MyProcess = Process.wait;
        yield return Wait.Seconds(0.4f);

        yield return Wait.For(LoadPlay());
    }
}
