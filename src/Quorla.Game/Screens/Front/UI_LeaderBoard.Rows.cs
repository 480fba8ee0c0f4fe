/*
 * Keeps a pool of row elements and runs the two routines that move them. BuildRows fits the pool
 * to a new list, ListUIIn starts SlideIn, and ListUIOut starts SlideOut. Each start stops the
 * running routines first, so two slides never steer the same rows. Both routines hold MyProcess at
 * wait, which blocks the buttons, and only the end of SlideIn gives input and scrolling back.
 */
namespace Quorla.Game.Screens.Front;

// The rows, and how they slide in and out.
public sealed partial class UI_LeaderBoard
{
    internal const string RowTemplate = "prefab/Com/LeaderBoardElement";

    /// <summary>Where a row rests in <see cref="RowsRoot"/>.</summary>
    internal const float RestingX = 430;

    private const float SlideDistance = 500;
    private const float SlideSeconds = 0.5f;
    private const float StaggerSeconds = 0.01f;
    private const float SettleSeconds = 0.1f;
    private const float RowStep = 76;

    private static readonly string[] EmptyBoardHeads = ["PlayerIcon29", "PlayerIcon46"];

    /// <summary>
    /// Grows to the longest list so far and does not shrink; rows beyond the current list are
    /// hidden and used again later.
    /// </summary>
    private readonly List<LeaderBoardElement> elementPool = [];
    /// <summary>
    /// True from ListUIOut or a cleared page until SlideIn has finished; SlideIn then waits a
    /// moment longer before it starts.
    /// </summary>
    private bool isListUIOut = true;

    public ScrollView Scroll { get; set; } = null!;

    /// <summary>Holds the rows, inside the scrolled content.</summary>
    public DisplayObject RowsRoot { get; set; } = null!;

    public DisplayObject Spinner { get; set; } = null!;

    public DisplayObject EmptyHint { get; set; } = null!;

    public Image EmptyHead { get; set; } = null!;

    /// <summary>
    /// A new list at each call, in pool order, which is also the order from top to bottom.
    /// </summary>
    private List<LeaderBoardElement> ShownRows => elementPool.FindAll(row => row.Object.IsShown);

    /// <summary>Slides the list out, for a change of chart or kind. Setting <see cref="RefreshCountDown"/> brings a list back.</summary>
    public void ListUIOut()
    {
        if (isOpen)
        {
            OwnRow.Object.Motion().ColorOut(0.3f);
            EmptyHint.Hide();
            isListUIOut = true;
            StopRoutines();
            Run(SlideOut());
        }
    }

    private static void Halt(LeaderBoardElement row)
    {
        Tween.StopAll(row.Object);
        Tween.StopAll(row.ImageControl);
    }

    private void BuildRows(List<BoardRow> rows)
    {
        while (elementPool.Count < rows.Count)
        {
            var element = Templates.Create<LeaderBoardElement>(RowTemplate, RowsRoot);
            // The count is read before the element is added, so it is the new row's index: the
            // first row is centred at -38, the second at -114. The place is set once, as a row
            // keeps its index.
            element.Object.Y = -RowStep * (elementPool.Count + 0.5f);
            elementPool.Add(element);
        }

        foreach (var (index, element) in elementPool.Index())
        {
            // Pictures are hidden on the whole pool before Init, so a reused row does not start
            // with its former look.
            element.HideImage();
            element.Object.SetShown(index < rows.Count);
        }

        foreach (var (index, row) in rows.Index())
        {
            elementPool[index].Init(row.Name, row.Score, row.HeadId, index + 1);
        }

        // The scrolled height follows the list and not the pool: 10 rows give 760.
        Scroll.Content.Size = new(Scroll.Object.Size.X, RowStep * rows.Count);
    }

    private void ListUIIn()
    {
        Spinner.Hide();
        StopRoutines();
        Run(SlideIn());
    }

    private void FadeTitle(float alpha)
    {
        Tween.StopAll(TitleText);
        TitleText.FadeTo(alpha, SlideSeconds);
    }

    private IEnumerator<Wait> SlideOut()
    {
        yield return Wait.NextFrame;
        (MyProcess, Scroll.Vertical) = (Process.wait, false);
        FadeTitle(0);
        yield return Wait.Seconds(SettleSeconds);

        // Turns until ListUIIn or Fail hides it, and so covers the wait for the countdown and the
        // server.
        Spinner.Show();
        foreach (var (index, row) in ShownRows.Index())
        {
            // Motions left from an earlier slide would pull against the new ones.
            Halt(row);
            row.ImageControl.FadeTo(0, 0.3f).Eased(Eases.InQuad).Delayed(0.15f);
            row.Object.MoveAdd(new(-SlideDistance, 0, 0), SlideSeconds).Eased(Eases.InBack).Delayed(index * StaggerSeconds);
        }
    }

    private IEnumerator<Wait> SlideIn()
    {
        yield return Wait.NextFrame;
        if (isListUIOut)
        {
            yield return Wait.Seconds(SettleSeconds);
        }

        (MyProcess, Scroll.Vertical) = (Process.wait, false);
        TitleText.Text = (LeaderType == Type.Month ? Texts.MonthlyBoard : Texts.AllTimeBoard).Text;
        FadeTitle(1);
        Scroll.Content.Position = Vector3.Zero;

        // Taken once, so the loop and the wait below count the same rows.
        var rows = ShownRows;
        foreach (var (index, row) in rows.Index())
        {
            Halt(row);
            // Each row starts 500 to the left of its rest, at -70, and moves to 430 with its
            // height unchanged.
            row.Object.X = RestingX - SlideDistance;
            row.ImageControl.FadeTo(1, 0.4f);
            row.Object.MoveTo(row.Object.Position with { X = RestingX }, SlideSeconds).Eased(Eases.OutBack).Delayed(index * StaggerSeconds);
        }

        if (rows.Count > 0)
        {
            // Lasts until the last row has arrived: with 20 rows that one starts after 0.19
            // seconds and ends at 0.69, within the 0.7 waited here.
            yield return Wait.Seconds(SlideSeconds + (rows.Count * StaggerSeconds));
        }
        else
        {
            // An empty board has no rows to wait for, so it shows the hint with a head drawn from
            // the array, and input opens at once.
            var head = EmptyBoardHeads[Dice.Range(0, EmptyBoardHeads.Length)];
            Tool_AssetBundle.Instance.GetSprite(LeaderBoardElement.HeadBundle, head, EmptyHead);
            EmptyHint.Show();
        }

        (MyProcess, Scroll.Vertical, isListUIOut) = (Process.Show, true, false);
    }
}
