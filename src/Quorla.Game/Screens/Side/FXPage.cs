/*
 * Runs the page on which the player picks a hit effect and a hit sound. Once the inherited Show
 * has run Open and the entrance is over, Update takes a step every 0.8 seconds and places a note
 * on the next marker. A hit comes in through the static OnHitNote, whose event reaches HitNote
 * while the page is enabled, and plays the chosen sound and effect there. MyProcess gates it all:
 * choices and closing work only in Show, while the demonstration also runs in ShowTip.
 */
namespace Quorla.Game.Screens.Side;

/// <summary>Lets the player choose the hit effect and the hit sound, and shows both at work on notes that hit themselves.</summary>
public sealed class FXPage : DemoPage<FXPage>
{
    private const float NoteInterval = 0.8f;
    private const int NoteCount = 4;
    private const int TipPointCount = 2;

    /// <summary>The one style that is shown without the dark ground.</summary>
    private const int UndimmedStyle = 6;
    private const float DimAlpha = 0.58f;

    /// <summary>
    /// Outside the window, which the layout makes 1520 / 5.6, or about 271 units wide: its left
    /// edge is near -136, so the point enters through the frame.
    /// </summary>
    private static readonly Vector3 TipPointStart = new(-180, 20, 0);
    /// <summary>
    /// Where idle effects are parked, far out of view, in world units.
    /// </summary>
    private static readonly Vector3 FXClosePos = new(100_000);

    private Vector3[] Paths = [];
    private float[] PathsTime = [];

    public delegate void HitEvent(Vector3 Pos);

    public static event HitEvent? _HitEvent;

    public Tool_Tweenix GamePageBg { get; set; } = null!;

    public DisplayObject LockImage { get; set; } = null!;

    public DisplayObject LockTipText { get; set; } = null!;

    public Label FXText { get; set; } = null!;

    public Label SETypeText { get; set; } = null!;

    /// <summary>The markers at which the notes wait, in order.</summary>
    public IReadOnlyList<DisplayObject> PathsObj { get; set; } = [];

    /// <summary>The effect of each style.</summary>
    public IReadOnlyList<Particles> HitFXPool { get; set; } = [];

    public Particles currentHitFX { get; private set; } = null!;

    public static void OnHitNote(Vector3 Pos) => _HitEvent?.Invoke(Pos);

    /// <summary>Keeps the chosen effect and leaves; with a locked one, refuses.</summary>
    public void Close()
    {
        if (MyProcess != Process.Show)
        {
            return;
        }

        if (!PlayerData.NowFXStyleIsUnlocked)
        {
            MyProcess = Process.ShowTip;
            // The callback alone leads back from ShowTip to Show; until it runs, Close, SetFX and
            // SetSE do nothing.
            UIMessage.Instance.ShowMessage(Texts.HitEffectLocked.Text, skip: true, () => MyProcess = Process.Show);
            ComSEPlayer.Instance.Play_Error();
            return;
        }

        // Must come before Leave is started, or it would stop the closing routine as well.
        StopRoutines();
        ComSEPlayer.Instance.Play_Click();
        PlayerData.FXStyleSet();
        Run(Leave());
    }

    public void SetFX(bool add)
    {
        if (MyProcess == Process.Show)
        {
            PlayerData.NextFXStyle(add);
            // The old effect is passed on before ShowStyle replaces currentHitFX; the other way
            // round, the new effect would be parked.
            Run(Retire(currentHitFX));
            ShowStyle();
        }
    }

    public void SetSE(bool add)
    {
        if (MyProcess == Process.Show)
        {
            MGSESystem.Instance.StepChoice(add);
            ShowHitSound();
        }
    }

    public void HitNote(Vector3 Pos)
    {
        MGSESystem.Instance.HitNoteSE();
        // Measured from the effect's parent, the plane on which the markers stand too.
        currentHitFX.Object.Position = Pos;
        currentHitFX.Play();
    }

    protected override void Initialize()
    {
        BuildPools(NoteCount, TipPointCount, fxMode: true);
        // Copied once, so moving a marker later does not move the notes. The markers must be set
        // before this runs.
        Paths = [.. PathsObj.Select(marker => marker.Position)];
        PathsTime = [.. PathsObj.Select(_ => NoteInterval)];
    }

    /// <summary>
    /// The event is static and would hold on to the page, so each subscription needs its
    /// counterpart in OnDisable.
    /// </summary>
    protected override void OnEnable() => _HitEvent += HitNote;

    protected override void OnDisable() => _HitEvent -= HitNote;

    /// <summary>
    /// Has no yield of its own, so the setup is done as soon as Show calls it, and only the
    /// returned routine is spread over frames.
    /// </summary>
    protected override IEnumerator<Wait> Open()
    {
        PlayerData.FXUnlockCheck();
        foreach (var effect in HitFXPool)
        {
            effect.Object.Hide();
            effect.Object.WorldPosition = FXClosePos;
        }

        ShowStyle();
        ShowHitSound();
        return BeginDemonstration();
    }

    protected override void Update()
    {
        if (MyProcess is not (Process.Show or Process.ShowTip))
        {
            return;
        }

        PlayTime += Clock.Delta;
        // Step n falls due once the clock passes 0.8 * n, so the first comes at once. A long frame
        // still takes one step only, and the following frames catch up.
        if (PlayTime <= NoteInterval * PlayCount)
        {
            return;
        }

        // One step more than there are markers: a rest between the rounds.
        var step = PlayCount++ % (Paths.Length + 1);
        if (step == 0)
        {
            // One point is sent along all the markers at the start of a round. With four markers a
            // round has five steps and lasts 4 seconds. When the pool has none free, the round
            // goes without.
            TipPiontPool.TakeIfFree()?.ResetNote(TipPointStart, Paths, PathsTime);
        }

        if (step < Paths.Length)
        {
            NotePool.TakeIfFree()?.ResetNote(Paths[step], NoteInterval);
        }
    }

    private void ShowStyle()
    {
        // The style is the index, so the pool must hold one effect for each style, in the order of
        // the styles.
        currentHitFX = HitFXPool[PlayerData.FXStyle];
        currentHitFX.Object.Show();
        FXText.Text = Texts.HitEffectName(PlayerData.FXStyle).Text;
        LockImage.SetShown(!PlayerData.NowFXStyleIsUnlocked);
        LockTipText.SetShown(!PlayerData.NowFXStyleIsUnlocked);
        GamePageBg.ColorTo(Color.Black.WithAlpha(PlayerData.FXStyle == UndimmedStyle ? 0 : DimAlpha), 0.5f);
    }

    private void ShowHitSound() => SETypeText.Text = Texts.HitSoundName(MGSESystem.SEClip1_ID).Text;

    /// <summary>Parks an effect, and switches it off once its last burst has died away.</summary>
    private IEnumerator<Wait> Retire(Particles effect)
    {
        effect.Object.WorldPosition = FXClosePos;
        yield return Wait.Seconds(1);
        // The player may have stepped back to this effect during the wait; then it is the current
        // one and stays on.
        effect.Object.SetShown(effect == currentHitFX);
    }
}
