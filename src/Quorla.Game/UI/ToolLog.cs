namespace Quorla.Game.UI;

/// <summary>
/// What a tool page says of its work, newest last, each line handed to the game's diagnostics too. It shows in a scrolling pane, or
/// as its newest lines in a label, and, the last word alone, in a status line; a page gives it the views it has. The pane is rewritten
/// once a frame at most, so that a report of thousands of lines does not lay the text out thousands of times.
/// </summary>
public sealed class ToolLog : Component
{
    /// <summary>The oldest lines go first past this many.</summary>
    public const int KeptLines = 2000;

    private readonly List<string> lines = [];
    private bool stale;

    /// <summary>The pane that holds every kept line, scrolled to the newest.</summary>
    public TextPane? Pane { get; init; }

    /// <summary>A label that shows the newest lines, as many as <see cref="TailLines"/>.</summary>
    public Label? Tail { get; init; }

    public int TailLines { get; init; } = 14;

    /// <summary>The line at the page's foot, which shows the newest line.</summary>
    public Label? Status { get; init; }

    /// <summary>Every kept line, oldest first.</summary>
    public IReadOnlyList<string> Lines => lines;

    public void Write(string line)
    {
        Core.Debug.Log(line);
        lines.Add(line);
        if (lines.Count > KeptLines)
        {
            lines.RemoveRange(0, lines.Count - KeptLines);
        }

        if (Status is not null)
        {
            Status.Text = line.ReplaceLineEndings(" ");
        }

        ShowTail();
        stale = true;
    }

    public void Clear()
    {
        lines.Clear();
        if (Status is not null)
        {
            Status.Text = "";
        }

        ShowTail();
        stale = true;
    }

    protected override void LateUpdate()
    {
        if (stale && Pane is { } pane)
        {
            stale = false;
            pane.Show(string.Join('\n', lines), atEnd: true);
        }
    }

    private void ShowTail()
    {
        if (Tail is not null)
        {
            var from = Math.Max(0, lines.Count - TailLines);
            Tail.Text = string.Join('\n', lines.GetRange(from, lines.Count - from));
        }
    }
}
