namespace Quorla.Game.Screens.Side;

/// <summary>Lets the player choose the size of the audio buffer, and listen to a test sound with it.</summary>
public sealed class DspBufferPage : AmbitSingletonP<DspBufferPage>
{
    public const int Levels = 6;

    private const int SmallestSize = 128;
    private const float OffScale = 0.9f;
    private const float MusicSeconds = 0.4f;
    private const float FadeSeconds = 0.5f;
    private const string TestSound = "Sounds/BufferTest";

    private Action? OnEndEvent;

    public enum Process
    {
        Ready = 0,

        /// <summary>Opening or closing.</summary>
        Wait = 1,
        Show = 2,
    }

    public static Process MyProcess { get; private set; }

    public Tool_Tweenix Root { get; set; } = null!;

    /// <summary>Plays the test sound, which is read when the page first opens.</summary>
    public SoundPlayer BGMPlayer { get; set; } = null!;

    /// <summary>The button of each level, level 1 first.</summary>
    public IReadOnlyList<UIButton> DspButtons { get; set; } = [];

    public Label DspSizeText { get; set; } = null!;

    public int DspLv { get; private set; } = 1;

    /// <summary>The chosen size in samples. It is applied by a test and on closing.</summary>
    public int NowDspSize { get; private set; }

    public static int SizeOf(int level) => SmallestSize << (level - 1);

    public void Show(Action endEvent)
    {
        if (MyProcess == Process.Ready)
        {
            OnEndEvent = endEvent;
            Object.Show();
            Root.Object.Show();
            Run(Open());
        }
    }

    public void DspBufferSizeSet(int lv)
    {
        // The sizes are compared, not the levels: a device may start with a size that is none of the six.
        if (SizeOf(lv) == NowDspSize)
        {
            ComSEPlayer.Instance.SkipClick();
            return;
        }

        DspButtons[DspLv - 1].UIOff(OffScale);
        DspButtons[lv - 1].UIOn(1);
        BGMPlayer.Stop();
        DspLv = lv;
        ShowSize(SizeOf(lv));
        ComSEPlayer.Instance.Play_Click();
    }

    public void AudioPlay()
    {
        ReadTestSound();
        GameSettings.DspBufferSizeSet(NowDspSize);
        if (!BGMPlayer.IsPlaying)
        {
            BGMPlayer.Play();
        }
    }

    public void Close()
    {
        if (MyProcess == Process.Show)
        {
            ComSEPlayer.Instance.Play_Click();
            Run(Leave());
        }
    }

    protected override void Initialize()
    {
        ShowSize(Mixer.BufferSize);
        DspLv = Enumerable.Range(1, Levels).FirstOrDefault(level => SizeOf(level) == NowDspSize, DspLv);
        foreach (var button in DspButtons)
        {
            button.UIOff_NoAction(OffScale);
        }

        DspButtons[DspLv - 1].UIOn_NoAction(1);
        Object.Hide();
    }

    private void ShowSize(int size)
    {
        NowDspSize = size;
        DspSizeText.Text = $"Dsp buffer: {size}";
    }

    // The page is made ahead with the settings, in a frame of its own, and reading a few seconds of sound there took more than that
    // frame had. Few players ever open the page, so it is read in the second frame of its first opening, while the page comes in.
    private void ReadTestSound() => BGMPlayer.Sound ??= Resources.Sound(TestSound);

    private IEnumerator<Wait> Open()
    {
        MyProcess = Process.Wait;
        ComBGMPlayer.Instance.FadeOut(MusicSeconds);
        BGMPlayer.Volume = 1;
        var opened = Wait.Seconds(FadeSeconds);
        yield return Wait.NextFrame;
        ReadTestSound();
        yield return opened;
        ComBGMPlayer.Instance.BGMPlayer.Pause();
        MyProcess = Process.Show;
    }

    private IEnumerator<Wait> Leave()
    {
        MyProcess = Process.Wait;
        BGMPlayer.FadeTo(0, FadeSeconds);
        Root.ColorOut(FadeSeconds);
        GameSettings.DspBufferSizeSet(NowDspSize);
        ComBGMPlayer.Instance.FadeIn(MusicSeconds);
        yield return Wait.Seconds(FadeSeconds);
        BGMPlayer.Stop();
        Object.Hide();
        MyProcess = Process.Ready;
        OnEndEvent?.Invoke();
    }
}
