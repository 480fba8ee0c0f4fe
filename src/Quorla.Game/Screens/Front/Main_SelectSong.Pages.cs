/*
 * Opens and closes the pages around the panel: singer, song details and leaderboard beside it,
 * teaching, settings and store over the whole screen. Side pages go through ToggleSidePage, which
 * closes the open one and then either shows another or returns to the panel. The sequences set the
 * state to wait, move the pieces, and set the final state last, so that no input is taken half
 * way. The full-screen pages get a callback that starts the way back.
 */
using Quorla.Game.Platform;

namespace Quorla.Game.Screens.Front;

// The pages that open beside the panel, one at a time, and those that take the whole screen.
public sealed partial class Main_SelectSong
{
    /// <summary>The singer id of songs with several singers, whose details say more than a singer's page can.</summary>
    private const int VariousSingers = 6;

    /// <summary>The face of the screen to which the settings page returns.</summary>
    private Process SettingCloseProcess = Process.SelectSong;

    public SingerPage SingerPage { get; set; } = null!;

    public SongDetailsPage SongDetailsPage { get; set; } = null!;

    /// <summary>
    /// For singer 6 the singer button and the details button exchange their pages.
    /// </summary>
    public void OnSingerPage() => ToggleSidePage(CurrentSong.SingerID == VariousSingers ? Process.SongDetailsPage : Process.SingerPage);

    public void OnSongDetailsPage() =>
        ToggleSidePage(CurrentSong.SingerID == VariousSingers ? Process.SingerPage : Process.SongDetailsPage);

    public void OnRankButton()
    {
        // IsOnPanel holds on the rank page too, so that page is ruled out here: a second press
        // does not close the leaderboard.
        if (!IsOnPanel || myProcess == Process.RankPage)
        {
            return;
        }

        if (Phone.IsOnline)
        {
            ToggleSidePage(Process.RankPage);
        }
        else
        {
            ComSEPlayer.Instance.Play_Click();
            UIMessage.Instance.ShowMessage(Texts.NoNetwork.Text, true);
        }
    }

    public void OnTeachingPage(UIButton btn)
    {
        if (myProcess == Process.SetSong)
        {
            ComSEPlayer.Instance.Play_Click();
            Pulse(btn);
            Begin(ShowTeachingPage(TeachingEnd));
        }
    }

    public void ToSetting()
    {
        // The or belongs to the pattern, so the settings page must be ready on either face.
        if (myProcess is Process.SelectSong or Process.SetSong && SettingPage.Instance.MyStatus == SettingPage.status.Ready)
        {
            ComSEPlayer.Instance.Play_Click();
            // Kept before the sequence begins, since PanelOut overwrites the state with wait.
            SettingCloseProcess = myProcess;
            Begin(_ToSetting());
        }
    }

    /// <summary>Brings the panel back after the store has closed.</summary>
    public void ReInSetSong()
    {
        GameBasicProcess.NowScene = GameBasicProcess.Scene.Song;
        Object.Show();
        Begin(_ReInSetSong());
    }

    private void ToggleSidePage(Process page)
    {
        if (IsOnPanel)
        {
            ComSEPlayer.Instance.Play_Click();
            // myProcess still names the open page here. On the singer page, its own button closes
            // it and returns, while the details button closes it and shows the details.
            CloseSidePage();
            Begin(myProcess == page ? ReturnFromSidePage() : ShowSidePage(page));
        }
    }

    /// <summary>
    /// Reads myProcess, so it must run before the state changes to wait. On the bare panel it does
    /// nothing.
    /// </summary>
    private void CloseSidePage()
    {
        switch (myProcess)
        {
            case Process.SingerPage:
                SingerPage.Close();
                break;
            case Process.SongDetailsPage:
                SongDetailsPage.Close();
                break;
            case Process.RankPage:
                UI_LeaderBoard.Instance.Close(null);
                break;
        }
    }

    private IEnumerator<Wait> ShowSidePage(Process page)
    {
        MyProcess = Process.wait;
        switch (page)
        {
            case Process.SingerPage:
                SingerPage.Show();
                break;
            case Process.SongDetailsPage:
                SongDetailsPage.Show();
                break;
            default:
                // The leaderboard gets the way back as a callback, for when it closes without the
                // buttons of this screen.
                UI_LeaderBoard.Instance.Show(() => Begin(ReturnFromSidePage()), UI_LeaderBoard.Type.Month);
                break;
        }

        FadeAway(FadeSeconds, BackBtn, SongSet.RoleImage.Object);
        yield return Wait.Seconds(FadeSeconds);

        MyProcess = page;
    }

    private IEnumerator<Wait> ReturnFromSidePage()
    {
        // The leaderboard can close by itself under a dialog, which must not return to it.
        PreviousProcess = Process.SetSong;
        MyProcess = Process.wait;
        Reveal(BackBtn, SongSet.RoleImage.Object);
        yield return Wait.Seconds(SlideSeconds);

        MyProcess = Process.SetSong;
    }

    /// <summary>
    /// Sets wait itself, so a sequence that opens with it needs no such step. The back button
    /// slides for its own fixed time, whatever seconds says.
    /// </summary>
    private void PanelOut(float seconds)
    {
        MyProcess = Process.wait;
        FadeAway(seconds, SongSet.Object, SettingIcon, RankIcon);
        SettingTipClose();
        SlideAway(BackBtn);
    }

    private void PanelIn() => Reveal(SongSet.Object, SongSet.RoleImage.Object, SettingIcon, RankIcon, BackBtn);

    private IEnumerator<Wait> ShowTeachingPage(Action ended)
    {
        PanelOut(FadeSeconds);
        ComBGMPlayer.Instance.FadeOut(0.4f);
        yield return Wait.Seconds(0.2f);

        TeachingPage.Instance.Show(ended);
        yield return Wait.Seconds(1.3f);

        MyProcess = Process.Teaching;
    }

    private void TeachingEnd() => Begin(_CloseTeachingPage());

    private IEnumerator<Wait> _CloseTeachingPage()
    {
        MyProcess = Process.wait;
        PanelIn();
        ComBGMPlayer.Instance.LoadPreviewBGM(true, true);
        yield return Wait.Seconds(0.4f);

        MyProcess = Process.SetSong;
    }

    private IEnumerator<Wait> _ToSetting()
    {
        // PanelOut serves the wheel too, for the back button and setting icon that both faces
        // share.
        PanelOut(0.4f);
        OlderCoverOut();
        if (SettingCloseProcess == Process.SelectSong)
        {
            Run(SelectSongOut());
        }

        yield return Wait.Seconds(0.4f);

        SettingPage.Instance.Show(CloseSetting);
        yield return Wait.Seconds(0.5f);

        MyProcess = Process.Setting;
    }

    private void CloseSetting()
    {
        // Sorted before either face is redrawn, because both look up the current song in the
        // sorted list.
        SongLibData.SortingSongDataLib();
        AdsActiveCheck();
        Begin(_CloseSetting());
    }

    private IEnumerator<Wait> _CloseSetting()
    {
        MyProcess = Process.wait;
        ComCoverIn();
        if (SettingCloseProcess == Process.SetSong)
        {
            SongInfoSet();
            PanelIn();
            yield return Wait.Seconds(0.5f);
        }
        else
        {
            Reveal(BackBtn, SettingIcon);
            Run(SelectSongIn());
            yield return Wait.Seconds(0.7f);
        }

        MyProcess = SettingCloseProcess;
    }

    private IEnumerator<Wait> _SetSongToStore()
    {
        ComBGMPlayer.Instance.FadeOut(FadeSeconds);
        CloseSidePage();
        PanelOut(FadeSeconds);
        yield return Wait.Seconds(0.55f);

        ComBGMPlayer.Instance.ToMainBGM();
        Main_Store.Instance.Show(StorePages.SPCharts, BackSetSong);
        yield return Wait.Seconds(0.05f);

        // Hidden last, once the store has been shown; ReInSetSong shows the screen again.
        Object.Hide();
    }

    private void BackSetSong()
    {
        ComBGMPlayer.Instance.FadeOut(FadeSeconds);
        After(FadeSeconds, ReInSetSong);
    }

    private IEnumerator<Wait> _ReInSetSong()
    {
        MyProcess = Process.wait;
        BackgroundIn(1);
        yield return Wait.Seconds(0.3f);

        ComBGMPlayer.Instance.DelayPlayBGM(null);
        // The SP chart may have been bought in the store, so the start button and record are drawn
        // anew before the panel shows.
        SongInfoSet();
        PanelIn();
        yield return Wait.Seconds(0.5f);

        MyProcess = Process.SetSong;
    }
}
