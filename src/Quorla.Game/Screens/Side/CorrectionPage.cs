using System.Globalization;

namespace Quorla.Game.Screens.Side;

/// <summary>The latency page: a beat loops, notes flash in step with it, and the player shifts the flashes until the two agree.</summary>
public sealed class CorrectionPage : AmbitSingletonP<CorrectionPage>
{
    public const float LeastOffset = -2;
    public const float GreatestOffset = 0.5f;

    private const float OffsetStep = 0.01f;
    private const float NoteInterval = 2;
    private const float NoteMoveTime = 1;
    private const float LoopSeconds = 8;
    private const float CloseSeconds = 0.5f;
    private const float FoldSeconds = 0.3f;
    private const int PoolSize = 3;

    private (Pool<CorrectionNote> Notes, Pool<CorrectionTipPiontObj> TipPoints) paper, glass;
    private float LastPlayTime;
    private int PlayCount;

    /// <summary>How often the loop has wrapped.</summary>
    private int RCount;

    public delegate void HitEvent();

    public static event HitEvent? _HitEvent;

    public enum Process
    {
        Ready = 0,

        /// <summary>Opening or closing.</summary>
        Wait = 1,
        Show = 2,
    }

    public static Process MyProcess { get; private set; }

    public SoundPlayer CorrectionBGMPlayer { get; set; } = null!;

    public Tool_Tweenix CorrectionPageObj { get; set; } = null!;

    public Tool_Tweenix GamePage { get; set; } = null!;

    public Tool_Tweenix CorrectionSetPage { get; set; } = null!;

    public Label BgDelayText { get; set; } = null!;

    public Particles HitFX { get; set; } = null!;

    public Action? OnEndEvent { get; set; }

    public int NoteStyle { get; private set; } = PlayField.PaperStyle;

    /// <summary>The demonstration's clock: seconds of the loop, counted on across its wraps.</summary>
    public float PlayTime { get; private set; }

    /// <summary>How long before a beat its note appears.</summary>
    private static float NoteDelayTime => NoteMoveTime + MGData.BgDelay;

    private Pool<CorrectionNote> NotePool => (NoteStyle == PlayField.PaperStyle ? paper : glass).Notes;

    private Pool<CorrectionTipPiontObj> TipPiontPool => (NoteStyle == PlayField.PaperStyle ? paper : glass).TipPoints;

    public static void OnHitNote() => _HitEvent?.Invoke();

    /// <returns>False if the page is open already.</returns>
    public bool Show()
    {
        if (MyProcess != Process.Ready)
        {
            return false;
        }

        CorrectionPageObj.Object.Show();
        Object.Show();
        Run(Open());
        return true;
    }

    /// <inheritdoc cref="Show()"/>
    public bool Show(Action endEvent)
    {
        if (MyProcess == Process.Ready)
        {
            OnEndEvent = endEvent;
        }

        return Show();
    }

    public void Close()
    {
        if (MyProcess == Process.Show)
        {
            ComSEPlayer.Instance.Play_Click();
            Run(Leave());
        }
    }

    /// <summary>Moves the timing offset one step, and saves it.</summary>
    public void SetBgDelay(bool Add)
    {
        ComSEPlayer.Instance.Play_Click();

        // Rounded so that steps gather no error; adding 0 turns a negative zero, which would be shown with its sign, into 0.
        var offset = MathF.Round(MGData.BgDelay + (Add ? OffsetStep : -OffsetStep), 2) + 0f;
        MGData.BgDelay = Math.Clamp(offset, LeastOffset, GreatestOffset);
        ShowOffset();
        Preferences.SetFloat("BgDelay", MGData.BgDelay);
    }

    public void HitNote() => HitFX.Play();

    protected override void Initialize()
    {
        var pool = GamePage.Object.AddChild("Pool");
        paper = PoolsOf(PlayField.PaperStyle);
        glass = PoolsOf(PlayField.GlassStyle);
        Object.Hide();
        NoteStyle = PlayerData.NoteStyle;

        (Pool<CorrectionNote>, Pool<CorrectionTipPiontObj>) PoolsOf(int style) =>
            (DemoTemplates.Notes(style, PoolSize, pool, fxMode: false), DemoTemplates.TipPoints(style, PoolSize, pool));
    }

    protected override void OnEnable() => _HitEvent += HitNote;

    protected override void OnDisable() => _HitEvent -= HitNote;

    protected override void Update()
    {
        if (MyProcess != Process.Show)
        {
            return;
        }

        PlayTime = CorrectionBGMPlayer.IsPlaying ? FollowLoop() : PlayTime + Clock.Delta;
        if (NoteDelayTime + PlayTime > NoteInterval * PlayCount)
        {
            PlayCount++;
            NotePool.TakeIfFree()?.ResetNote();
            TipPiontPool.TakeIfFree()?.ResetNote();
        }
    }

    private float FollowLoop()
    {
        var position = CorrectionBGMPlayer.Position;
        if (LastPlayTime > position)
        {
            RCount++;
        }

        LastPlayTime = position;
        return position + (LoopSeconds * RCount);
    }

    private void ShowOffset() => BgDelayText.Text = MGData.BgDelay.ToString("0.00s", CultureInfo.InvariantCulture);

    private IEnumerator<Wait> Open()
    {
        MyProcess = Process.Wait;
        CorrectionBGMPlayer.Volume = 1;
        ShowOffset();
        yield return Wait.Seconds(0.8f);

        NoteStyle = PlayerData.NoteStyle;
        NotePool.Rewind();
        TipPiontPool.Rewind();
        (PlayCount, RCount, LastPlayTime) = (0, 0, 0);
        PlayTime = -(NoteDelayTime + 0.5f);
        MyProcess = Process.Show;
        yield return Wait.Seconds(-PlayTime);

        CorrectionBGMPlayer.Play();
    }

    private IEnumerator<Wait> Leave()
    {
        MyProcess = Process.Wait;
        var fading = Tween.Value(this, CorrectionBGMPlayer.Volume, 0, CloseSeconds, volume => CorrectionBGMPlayer.Volume = volume);
        CorrectionSetPage.MoveTo(CorrectionSetPage.MoveSetMode.Form, FoldSeconds);
        GamePage.ScaleTo(false, new Vector3(0, 1, 1), FoldSeconds);
        CorrectionPageObj.ColorOut(CloseSeconds);
        yield return Wait.Seconds(CloseSeconds);

        fading.Stop();
        CorrectionBGMPlayer.Stop();
        Array.ForEach(NotePool.Items, note => note.CloseNote());
        Array.ForEach(TipPiontPool.Items, point => point.CloseNote());
        Object.Hide();
        MyProcess = Process.Ready;

        // Taken first: the callback may open this page again and leave a new one.
        (var ended, OnEndEvent) = (OnEndEvent, null);
        ended?.Invoke();
    }
}
