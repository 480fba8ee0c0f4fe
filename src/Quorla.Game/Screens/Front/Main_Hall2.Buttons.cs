using Quorla.Game.Platform;

namespace Quorla.Game.Screens.Front;

// The hall's controls, and the way out of the app.
public sealed partial class Main_Hall2
{
    private const float PulseSeconds = 0.1f;
    private const float PulseScale = 1.2f;

    /// <summary>The order of <see cref="BtnOnObjs"/>.</summary>
    private enum Glow
    {
        Songs,
        Store,
        Story,
        Missions,
    }

    /// <summary>For the makers: locks again all that was bought in the store.</summary>
    public static void LockStoreBuyItem() => PlayerData.LockStoreBuyItem();

    /// <summary>For the makers. No record of purchases is kept on the device, so there is nothing to clear.</summary>
    public static void ClearConsumptionRecord()
    {
    }

    /// <summary>For the makers: leaves for the scene that tests the cloud save.</summary>
    public void ToCloudTest()
    {
        if (TakePress())
        {
            Run(ExitScene("CloudTest"));
        }
    }

    public void OnSongBtn(UIButton btn)
    {
        if (TakePress())
        {
            Light(btn, Glow.Songs);
            ComBGMPlayer.Instance.FadeOut(1);
            Run(ExitScene(Main_SelectSong.SceneName));
        }
    }

    public void OnStoreBtn(UIButton btn)
    {
        if (TakePress())
        {
            Light(btn, Glow.Store);
            Run(ToStore());
        }
    }

    public void OnStoryBtn(UIButton btn)
    {
        if (TakePress())
        {
            Light(btn, Glow.Story);
            Run(ToStorySelect());
        }
    }

    public void OnNewInfoBtn(UIButton btn)
    {
        if (TakePress())
        {
            btn.UIClick2(PulseSeconds, new Vector2(1.2f, 1.3f));
            Run(ToNewInfo());
        }
    }

    /// <summary>The missions button.</summary>
    public void OnActivityBtn(UIButton btn)
    {
        if (!TakePress())
        {
            return;
        }

        if (Phone.IsOnline)
        {
            Light(btn, Glow.Missions);
            LogIn(OnMissionsLogIn);
        }
        else
        {
            UIMessage.Instance.ShowMessage(Texts.NoNetwork.Text, skip: true, Resume);
        }
    }

    public void ToSetting()
    {
        if (SettingPage.Instance.MyStatus == SettingPage.status.Ready && TakePress())
        {
            Run(ToSettingPage());
        }
    }

    /// <summary>The back key: asks whether to quit.</summary>
    public void OnBack()
    {
        if (TakePress())
        {
            UI_MessageBuy.Instance.ShowDialog_YesNo(Texts.QuitTitle.Text, Texts.QuitQuestion.Text, OnQuitAnswered);
        }
    }

    /// <summary>Answers whether the hall takes a press now; if so, it takes no other until it is told to.</summary>
    private bool TakePress()
    {
        if (!IsStandby)
        {
            return false;
        }

        MyProcess = Process.wait;
        ComSEPlayer.Instance.Play_Click();
        return true;
    }

    private void Light(UIButton button, Glow glow)
    {
        if (GameData.HasNewLook)
        {
            BtnOnObjs[(int)glow].Replay();
        }
        else
        {
            button.UIClick2(PulseSeconds, PulseScale);
        }
    }

    private void OnMissionsLogIn(int answer)
    {
        if (answer == LoginResult.Ready)
        {
            Run(ToActivity());
            return;
        }

        BtnOnObjs[(int)Glow.Missions].Motion().ColorOut(0.3f);
        if (answer == Answer.Cancelled)
        {
            Resume();
        }
        else
        {
            UIMessage.Instance.ShowMessage(Texts.ServerError.Text, skip: true, Resume);
        }
    }

    private void OnQuitAnswered(int answer)
    {
        if (answer == Answer.Confirmed)
        {
            Run(QuitGame());
        }
        else
        {
            Resume();
        }
    }

    private IEnumerator<Wait> QuitGame()
    {
        Parse_Tool.Instance.LogOut();
        MyProcess = Process.wait;
        ComBGMPlayer.Instance.FadeOut(0.7f);
        yield return Wait.Seconds(0.2f);
        LoadPage.Instance.BgFadeTo(Color.Black, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        Device.Host.Quit();
    }
}
