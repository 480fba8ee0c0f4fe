namespace Quorla.Game.Core;

/// <summary>
/// The overlay that covers scene changes and waits: a loading text, a tip, a plane of colour or a spinner. It never closes by itself,
/// and whatever shows it calls off a fade-out that is waiting or running.
/// </summary>
[MadeFrom("prefab/Com/LoadPageObj")]
public sealed class LoadPage : AmbitSingletonP<LoadPage>
{
    private const float IndicatorSeconds = 0.5f;
    private const float DimSeconds = 0.2f;
    private const float SpinnerDelay = 0.4f;
    private const float SpinnerStepSeconds = 0.1f;
    private const int SpinnerStepDegrees = 30;
    private const int FullTurn = 360;
    private const float AboveTip = 80;

    /// <summary>What the caller of a late fade-out still waits after it, which counts as time spent loading.</summary>
    private const float SettleSeconds = 0.5f;

    private static readonly string[] IndicatorTexts = ["◆◇◇", "◇◆◇", "◇◇◆"];
    private static readonly Color Dim = Color.Black.WithAlpha(0.5f);
    private static readonly Vector2 SecondLineBox = new(1400, 200);
    private static readonly Vector2 OnlyLineBox = new(1400, 250);

    private double LoadTimer;
    private int LoadCount;
    private int PreloaderR;
    private Routine? fadingOut;
    private Action? onClosed;

    public required Tool_Tweenix PageObj { get; init; }

    public required Tool_Tweenix PageBg { get; init; }

    /// <summary>The tip's group.</summary>
    public required DisplayObject InfoObj { get; init; }

    public required Label Info1 { get; init; }

    public required Label Info2 { get; init; }

    /// <summary>The group of the loading text and its indicator.</summary>
    public required Tool_Tweenix LoadObj { get; init; }

    /// <summary>The indicator of three diamonds.</summary>
    public required Label LoadInfo { get; init; }

    public required Label LoadText { get; init; }

    public required DisplayObject PreloaderImage { get; init; }

    public void ShowLoadInfo() => ShowLoadInfo(Texts.Loading.Text);

    public void ShowLoadInfo(string infoText) => ShowLoadingText(infoText, height: 0);

    /// <summary>Dims the screen behind "connecting", for as long as a request takes.</summary>
    public void ShowConnecting()
    {
        ShowLoadInfo(Texts.Connecting.Text);
        BgFadeTo(Color.Clear, Dim, DimSeconds);
    }

    public void ShowLoadInfo_RandomTip() => _ShowLoadInfo(ProcessInfo.GetLoadTip());

    /// <summary>Shows the loading text above a tip of one or two lines.</summary>
    public void _ShowLoadInfo(string Tipinfo)
    {
        ShowLoadingText(Texts.Loading.Text, AboveTip);
        ShowTip(Tipinfo);
        Info2.Object.Size = Info1.Object.IsShown ? SecondLineBox : OnlyLineBox;
    }

    /// <summary>Shows a tip and leaves the loading text as it is.</summary>
    public void ShowInfo(string info)
    {
        OpenBare();
        ShowTip(info);
    }

    public void ShowBg(Color FromColor)
    {
        OpenPlane();
        Tween.StopAll(PageBg.Object);
        PageBg.ColorValueSet(FromColor);
    }

    /// <summary>Fades the plane to a colour; one that was hidden starts clear.</summary>
    public void BgFadeTo(Color color, float time)
    {
        OpenPlane();
        PageBg.ColorTo(color, time);
    }

    public void BgFadeTo(Color FromColor, Color ToColor, float time)
    {
        ShowBg(FromColor);
        PageBg.ColorTo(ToColor, time);
    }

    public void BgFadeFrom(Color FromColor, float time) => BgFadeTo(FromColor, PageBg.GetColorValue(), time);

    public void FadeTo(float a, float time)
    {
        Open();
        PageObj.ColorTo(a, time);
    }

    public void FadeFrom(float FromA, float time)
    {
        Open();
        var resting = PageObj.GetColorValue();
        PageObj.ColorValueSet(resting.WithAlpha(FromA));
        PageObj.ColorTo(resting, time);
    }

    /// <summary>Fades out now. While the overlay is hidden nothing happens, and the callback is dropped.</summary>
    public void FadeOut(float FadeOutTime, Action? callback = null)
    {
        if (PageObj.Object.IsShown)
        {
            onClosed = callback ?? onClosed;
            StartFadeOut(0, FadeOutTime);
        }
    }

    /// <summary>
    /// Fades out late enough for the loading text to have been up for a while. Answers the seconds until the fade starts.
    /// </summary>
    public float FadeOut(float FadeOutTime, float MinLoadTime)
    {
        var delay = Math.Max(0, MinLoadTime - (float)(Clock.RealSeconds - LoadTimer) - (FadeOutTime + SettleSeconds));
        StartFadeOut(delay, FadeOutTime);
        return delay;
    }

    /// <summary>Dims the screen behind a spinner.</summary>
    public void ShowPreloader()
    {
        BgFadeTo(Color.Clear, Dim, DimSeconds);
        ClosePreloader();
        PreloaderImage.Show();
        Every(SpinnerDelay, SpinnerStepSeconds, PreloaderUpdate, nameof(PreloaderUpdate));
    }

    public void ClosePreloader()
    {
        CancelCalls(nameof(PreloaderUpdate));
        PreloaderImage.Hide();
    }

    /// <summary>Closes everything but the root.</summary>
    public void CloseBg()
    {
        ClosePreloader();
        InfoObj.Hide();
        LoadObj.Object.Hide();
        PageBg.Object.Hide();
        CancelCalls();
    }

    protected override void Initialize()
    {
        CloseBg();
        PageObj.Object.Hide();
    }

    private void Open()
    {
        if (fadingOut is { IsRunning: true })
        {
            fadingOut.Stop();
            CloseBg();
            PageObj.Object.Hide();
        }

        if (!PageObj.Object.IsShown)
        {
            PageObj.Object.Show();
            PageObj.ColorValueSet(Color.White);
        }
    }

    private void OpenBare()
    {
        Open();
        ClosePreloader();
        PageBg.Object.Hide();
    }

    private void OpenPlane()
    {
        Open();
        if (!PageBg.Object.IsShown)
        {
            PageBg.Object.Show();
            PageBg.ColorValueSet(Color.Clear);
        }
    }

    private void ShowLoadingText(string text, float height)
    {
        OpenBare();
        LoadText.Text = text;
        LoadTimer = Clock.RealSeconds;
        LoadObj.Object.Position = new(0, height, 0);
        LoadObj.Object.Show();
        LoadCount = 0;
        LoadInfoSet();
        Every(IndicatorSeconds, IndicatorSeconds, LoadInfoSet);
    }

    private void ShowTip(string tip)
    {
        var lines = tip.Split('\n');
        var hasTwoLines = lines.Length >= 2;
        InfoObj.Show();
        Info1.Object.SetShown(hasTwoLines);
        (Info1.Text, Info2.Text) = hasTwoLines ? (lines[0], lines[1]) : ("", tip);
    }

    private void LoadInfoSet() => LoadInfo.Text = IndicatorTexts[LoadCount++ % IndicatorTexts.Length];

    private void PreloaderUpdate()
    {
        PreloaderR = PreloaderR > SpinnerStepDegrees ? PreloaderR - SpinnerStepDegrees : FullTurn;
        PreloaderImage.Angles = new(0, 0, PreloaderR);
    }

    private void StartFadeOut(float delay, float seconds)
    {
        fadingOut?.Stop();
        fadingOut = Run(FadeAway(delay, seconds));
    }

    private IEnumerator<Wait> FadeAway(float delay, float seconds)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        if (LoadObj.Object.IsShown)
        {
            LoadObj.ScaleTo(0, seconds, TweenEaseType.easeInBack);
        }

        PageObj.ColorTo(0, seconds);
        yield return Wait.Seconds(seconds);

        CloseBg();
        PageObj.Object.Hide();
        (var closed, onClosed) = (onClosed, null);
        closed?.Invoke();
    }
}
