namespace Quorla.Game.Screens.Side;

/// <summary>
/// What the latency page and the hit-effect page share: a field on which pooled notes demonstrate themselves, a panel of controls
/// beside it, and the way both open and close.
/// </summary>
public abstract class DemoPage<T> : AmbitSingletonP<T>
    where T : DemoPage<T>
{
    protected const float CloseSeconds = 0.5f;

    private const float OpenSeconds = 0.8f;
    private const float FoldSeconds = 0.3f;

    private (Pool<CorrectionNote> Notes, Pool<CorrectionTipPiontObj> TipPoints) paper, glass;

    public enum Process
    {
        Ready = 0,

        /// <summary>Opening or closing.</summary>
        Wait = 1,
        Show = 2,

        /// <summary>The demonstration runs on under a message.</summary>
        ShowTip = 3,
    }

    public static Process MyProcess { get; protected set; }

    public Tool_Tweenix PageObj { get; set; } = null!;

    /// <summary>The demonstration's plane.</summary>
    public Tool_Tweenix GamePage { get; set; } = null!;

    /// <summary>The panel of controls.</summary>
    public Tool_Tweenix SetPage { get; set; } = null!;

    public Action? OnEndEvent { get; set; }

    public int NoteStyle { get; private set; } = PlayField.PaperStyle;

    /// <summary>The demonstration's clock, in seconds.</summary>
    public float PlayTime { get; protected set; }

    /// <summary>The steps that the demonstration has taken.</summary>
    protected int PlayCount { get; set; }

    protected Pool<CorrectionNote> NotePool => (NoteStyle == PlayField.PaperStyle ? paper : glass).Notes;

    protected Pool<CorrectionTipPiontObj> TipPiontPool => (NoteStyle == PlayField.PaperStyle ? paper : glass).TipPoints;

    /// <returns>False if the page is open already.</returns>
    public bool Show()
    {
        if (MyProcess != Process.Ready)
        {
            return false;
        }

        PageObj.Object.Show();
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

    /// <summary>Makes the notes and tip points of both styles, and hides the page.</summary>
    protected void BuildPools(int notes, int tipPoints, bool fxMode)
    {
        var pool = GamePage.Object.AddChild("Pool");
        paper = PoolsOf(PlayField.PaperStyle);
        glass = PoolsOf(PlayField.GlassStyle);
        Object.Hide();
        NoteStyle = PlayerData.NoteStyle;

        (Pool<CorrectionNote>, Pool<CorrectionTipPiontObj>) PoolsOf(int style) =>
            (DemoTemplates.Notes(style, notes, pool, fxMode), DemoTemplates.TipPoints(style, tipPoints, pool));
    }

    /// <summary>The page's opening, which passes through <see cref="BeginDemonstration"/>.</summary>
    protected abstract IEnumerator<Wait> Open();

    /// <summary>Waits for the entrance to end, and starts the demonstration with its clock at 0.</summary>
    protected IEnumerator<Wait> BeginDemonstration()
    {
        MyProcess = Process.Wait;
        yield return Wait.Seconds(OpenSeconds);

        NoteStyle = PlayerData.NoteStyle;
        NotePool.Rewind();
        TipPiontPool.Rewind();
        (PlayTime, PlayCount) = (0, 0);
        MyProcess = Process.Show;
    }

    /// <summary>Folds the page away and tells the opener; <paramref name="faded"/> runs just before the page hides.</summary>
    protected IEnumerator<Wait> Leave(Action? faded = null)
    {
        MyProcess = Process.Wait;
        SetPage.MoveTo(SetPage.MoveSetMode.Form, FoldSeconds);
        GamePage.ScaleTo(false, new Vector3(0, 1, 1), FoldSeconds);
        PageObj.ColorOut(CloseSeconds);
        yield return Wait.Seconds(CloseSeconds);

        faded?.Invoke();
        Array.ForEach(NotePool.Items, note => note.CloseNote());
        Array.ForEach(TipPiontPool.Items, point => point.CloseNote());
        Object.Hide();
        MyProcess = Process.Ready;

        // Taken first: the callback may open this page again and leave a new one.
        (var ended, OnEndEvent) = (OnEndEvent, null);
        ended?.Invoke();
    }
}
