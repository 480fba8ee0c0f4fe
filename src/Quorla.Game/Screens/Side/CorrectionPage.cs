using System.Globalization;

namespace Quorla.Game.Screens.Side;

/// <summary>The latency page: a beat loops, notes flash in step with it, and the player shifts the flashes until the two agree.</summary>
public sealed class CorrectionPage : DemoPage<CorrectionPage>
{
    public const float LeastOffset = -2;
    public const float GreatestOffset = 0.5f;

    private const float OffsetStep = 0.01f;
    private const float NoteInterval = 2;
    private const float NoteMoveTime = 1;
    private const float LoopSeconds = 8;
    private const int PoolSize = 3;

    private float LastPlayTime;

    /// <summary>How often the loop has wrapped.</summary>
    private int RCount;

    public delegate void HitEvent();

    public static event HitEvent? _HitEvent;

    public SoundPlayer CorrectionBGMPlayer { get; set; } = null!;

    public Label BgDelayText { get; set; } = null!;

    public Particles HitFX { get; set; } = null!;

    /// <summary>How long before a beat its note appears.</summary>
    private static float NoteDelayTime => NoteMoveTime + MGData.BgDelay;

    public static void OnHitNote() => _HitEvent?.Invoke();

    public void Close()
    {
        if (MyProcess == Process.Show)
        {
            ComSEPlayer.Instance.Play_Click();
            var fading = Tween.Value(this, CorrectionBGMPlayer.Volume, 0, CloseSeconds, volume => CorrectionBGMPlayer.Volume = volume);
            Run(Leave(() =>
            {
                fading.Stop();
                CorrectionBGMPlayer.Stop();
            }));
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

    protected override void Initialize() => BuildPools(PoolSize, PoolSize, fxMode: false);

    protected override void OnEnable() => _HitEvent += HitNote;

    protected override void OnDisable() => _HitEvent -= HitNote;

    protected override IEnumerator<Wait> Open()
    {
        CorrectionBGMPlayer.Volume = 1;
        ShowOffset();
        yield return Wait.For(BeginDemonstration());

        (RCount, LastPlayTime) = (0, 0);
        PlayTime = -(NoteDelayTime + 0.5f);
        yield return Wait.Seconds(-PlayTime);

        CorrectionBGMPlayer.Play();
    }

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

    /// <summary>Seconds of the loop, counted on across its wraps.</summary>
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
}
