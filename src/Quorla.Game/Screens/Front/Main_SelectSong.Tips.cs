namespace Quorla.Game.Screens.Front;

// The tips that a new player sees once each, and the nudge towards the OK button.
public sealed partial class Main_SelectSong
{
    private const float HINT_CD = 7;
    private const float FirstHintSeconds = 12;

    public Process MyProcess
    {
        get => myProcess;
        set
        {
            myProcess = value;
            if (value == Process.WaitTip)
            {
                return;
            }

            if (value != Process.SetSong)
            {
                FadeAway(FadeSeconds, InnerDiffTipRoot);
            }

            if (value != Process.SelectSong)
            {
                FadeAway(FadeSeconds, OuterDiffTipRoot, ScrollTipRoot);
                currentHintCD = HINT_CD;
            }

            ShowTip();
        }
    }

    /// <summary>Seconds until the OK button draws attention to itself again.</summary>
    public float currentHintCD { get; private set; } = HINT_CD;

    /// <summary>Plays when shown, and hides itself afterwards.</summary>
    public DisplayObject OKBtnHintTween { get; set; } = null!;

    public DisplayObject ScrollTipRoot { get; set; } = null!;

    public DisplayObject OuterDiffTipRoot { get; set; } = null!;

    public DisplayObject InnerDiffTipRoot { get; set; } = null!;

    public DisplayObject SettingTip { get; set; } = null!;

    /// <summary>Shows the tip of the present state if it is new; while the scroll tip waits, dismisses that.</summary>
    public void ShowTip()
    {
        switch (myProcess)
        {
            case Process.WaitTip:
                MyProcess = Process.SelectSong;
                FadeAway(Theme.EntranceSeconds, ScrollTipRoot);
                ShowOnce("OuterDiffTip", OuterDiffTipRoot);
                break;
            case Process.SetSong:
                ShowOnce("InnerDiffTip", InnerDiffTipRoot);
                break;
            case Process.SelectSong when ShowOnce("ScrollTip", ScrollTipRoot):
                MyProcess = Process.WaitTip;
                currentHintCD = FirstHintSeconds;
                break;
        }
    }

    private static bool ShowOnce(string key, DisplayObject tip)
    {
        if (Preferences.GetInt(key) != 0)
        {
            return false;
        }

        tip.Show();
        Preferences.SetInt(key, 1);
        return true;
    }

    private void SettingTipClose() => FadeAway(0.3f, SettingTip);

    private void CountDownHint()
    {
        currentHintCD -= Clock.Delta;
        if (currentHintCD < 0)
        {
            OKBtnHintTween.Show();
            currentHintCD = HINT_CD;
        }
    }
}
