using Quorla.Game.Platform;

namespace Quorla.Game.Screens.Side;

/// <summary>
/// The settings, laid over any screen: game options, the player's record and account, coupon codes and credits, and the gallery.
/// The page's own object is always shown, so that its sequences outlast <see cref="SettingPageObj"/>.
/// </summary>
public sealed partial class SettingPage : AmbitSingletonP<SettingPage>
{
    public const int OptionsPageId = 0;
    public const int PlayerPageId = 1;
    public const int GalleryPageId = 3;

    // Where the tabs' labels stand, in the units of their column.
    public const float LabelOnPos = -145;
    public const float LabelOffPos = -155;
    public const float LabelHigh = 28;

    private const float SettingBgVolume = 0.4f;
    private const float FadeSeconds = 0.4f;
    private const float CloseSeconds = 0.5f;
    private const float MusicSeconds = 0.7f;
    private const float OpenBlur = 100;
    private const float ClosedBlur = 20;
    private const float PulseSeconds = 0.15f;

    private Action? OnEndEvent;

    /// <summary>From the start of a show to the start of a close.</summary>
    private bool isOpen;

    public enum status
    {
        Ready = 0,

        /// <summary>The only state in which the buttons act.</summary>
        Show = 1,
        wait = 2,
        Correction = 3,
        Teaching = 4,
        ShowPicture = 5,
        FXSetting = 6,
    }

    public status MyStatus { get; private set; }

    public int NowPageId { get; private set; }

    public Tool_Tweenix SettingPageObj { get; set; } = null!;

    /// <summary>The tabs, by index.</summary>
    public List<SettingTab> Tabs { get; } = [];

    private static ComSEPlayer Sounds => ComSEPlayer.Instance;

    private static ComBGMPlayer Music => ComBGMPlayer.Instance;

    private static SceneBgObj Backdrop => SceneBgObj.Instance;

    private bool IsInteractive => MyStatus == status.Show;

    /// <summary>Opens on the game options with every tab refreshed. The end event runs once, when the player leaves the settings.</summary>
    public void Show(Action endEvent)
    {
        OnEndEvent = endEvent;
        Run(_Show(OptionsPageId, ResetPage: true));
    }

    /// <summary>Reopens as it was left.</summary>
    public void Show(int PageId = OptionsPageId) => Run(_Show(PageId, ResetPage: false));

    public void Close()
    {
        if (BeginAction())
        {
            Run(_Close());
        }
    }

    /// <summary>A press on a tab's label.</summary>
    public void PageSet(UIButton pagebtn)
    {
        const float SlideSeconds = 0.2f;
        if (IsInteractive && pagebtn.Index != NowPageId)
        {
            Sounds.Play_ClickS();
            SetTab(NowPageId, isOpen: false, SlideSeconds);
            NowPageId = pagebtn.Index;
            SetTab(NowPageId, isOpen: true, SlideSeconds);
        }
    }

    public void PageInfoSet()
    {
        GameSettingInitial();
        PlayerStateInitial();
        GalleryInitial();
        AccountInitial();
    }

    protected override void Initialize()
    {
        LoadStaff();
        if (Device.IsPhone && GameData.AreaVer == GameData.areaVer.Cn)
        {
            UseBillboard = false;
        }
        else
        {
            SocietySystem.Creation();
        }

        SettingPageObj.Object.Hide();
        BillboardSet();
        NowLanguage = GameData.Language;
        PageSet();
        MonthMissionLib.CheckRewardSong();
        DspBufferPage.Instance.Creation();
    }

    private static void Toast(string message, Action? closed) => UIMessage.Instance.ShowMessage(message, skip: true, closed);

    private static void Announce(string message, Action? closed) => UI_MessageReward.Instance.Show(message, closed);

    private static void Pulse(UIButton? button) => button?.UIClick2(PulseSeconds, 1.15f);

    /// <summary>Answers whether the page takes a press now; if so, it clicks and the button pulses.</summary>
    private bool TakePress(UIButton? button = null)
    {
        if (IsInteractive)
        {
            Sounds.Play_Click();
            Pulse(button);
        }

        return IsInteractive;
    }

    /// <summary>As <see cref="TakePress"/>, and takes no other press until <see cref="Resume"/>.</summary>
    private bool BeginAction(UIButton? button = null)
    {
        if (!TakePress(button))
        {
            return false;
        }

        MyStatus = status.wait;
        return true;
    }

    private void Resume() => MyStatus = status.Show;

    /// <summary>Without a network: says so, and lets the player go on once that has been read.</summary>
    private bool RefusedOffline()
    {
        if (!Phone.IsOnline)
        {
            MyStatus = status.wait;
            Toast(Texts.NoNetwork.Text, Resume);
        }

        return !Phone.IsOnline;
    }

    private void PageSet()
    {
        OtherPageSet();
        for (var index = 0; index < Tabs.Count; index++)
        {
            SetTab(index, index == NowPageId, seconds: 0);
        }
    }

    private void SetTab(int index, bool isOpen, float seconds) =>
        Tabs[index].Set(isOpen, new(isOpen ? LabelOnPos : LabelOffPos, -index * LabelHigh, 0), seconds);

    private IEnumerator<Wait> _Show(int PageId, bool ResetPage)
    {
        Backdrop.ComCoverIn(CloseSeconds);
        if (!SceneBgObj.DisabledBlur)
        {
            Backdrop.BlurTo(OpenBlur, CloseSeconds, Color.White.WithAlpha(0.6f));
        }

        Music.FadeIn(MusicSeconds, SettingBgVolume);
        isOpen = true;
        NowPageId = PageId;
        PageSet();
        MyStatus = status.wait;
        if (ResetPage)
        {
            PageInfoSet();
        }

        SettingPageObj.Object.Replay();
        yield return Wait.Seconds(0.6f);
        Resume();
    }

    private IEnumerator<Wait> _Close()
    {
        Backdrop.ComCoverOut(FadeSeconds);
        if (SceneBgObj.DisabledBlur)
        {
            Backdrop.BgColorTo(CloseSeconds, Color.White);
        }
        else
        {
            Backdrop.BlurTo(ClosedBlur, CloseSeconds, Color.White);
        }

        Music.FadeTo(MusicSeconds, 1);
        yield return Wait.For(_CloseTemp());

        // Taken first: the callback may open this page again and leave a new one.
        (var ended, OnEndEvent) = (OnEndEvent, null);
        ended?.Invoke();
    }

    /// <summary>Goes away and keeps the end event, so that a later close still reaches the opener.</summary>
    private IEnumerator<Wait> _CloseTemp()
    {
        FadeAway();
        ClearCupons();
        yield return Wait.Seconds(CloseSeconds);
        LanguageSet();
        MyStatus = status.Ready;
    }

    /// <summary>Loads the hall anew, so that progress restored from the cloud shows everywhere. The opener hears nothing.</summary>
    private void Close_ToHall() => Run(LeaveForHall());

    private IEnumerator<Wait> LeaveForHall()
    {
        FadeAway();
        ClearCupons();
        Music.FadeOut(CloseSeconds);
        OnEndEvent = null;
        yield return Wait.Seconds(FadeSeconds);
        LanguageSet();
        LoadPage.Instance.ShowLoadInfo();
        yield return Wait.Seconds(0.8f);
        GameBasicProcess.NowScene = GameBasicProcess.Scene.Hall;
        Stage.Load(Front.Main_Hall2.SceneName);
        MyStatus = status.Ready;
    }

    private void FadeAway()
    {
        isOpen = false;
        MyStatus = status.wait;
        SettingPageObj.ColorOut(FadeSeconds);
    }
}
