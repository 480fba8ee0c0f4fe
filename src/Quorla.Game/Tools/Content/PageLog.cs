namespace Quorla.Game.Tools.Content;

/// <summary>
/// What a content page says of its work, newest last: shown in its pane and, the last word, in the status line. The pane is rewritten
/// once a frame at most, so that a report of thousands of lines does not lay the text out thousands of times.
/// </summary>
public sealed class PageLog : Component
{
    /// <summary>The oldest lines go first past this many.</summary>
    private const int KeptLines = 2000;

    private readonly List<string> lines = [];
    private bool stale;

    public required TextPane Pane { get; init; }

    public required Label Status { get; init; }

    public IReadOnlyList<string> Lines => lines;

    /// <summary>Also hands the message to the game's own diagnostics.</summary>
    public void Write(string message)
    {
        Core.Debug.Log(message);
        lines.Add(message);
        if (lines.Count > KeptLines)
        {
            lines.RemoveRange(0, lines.Count - KeptLines);
        }

        Status.Text = message.ReplaceLineEndings(" ");
        stale = true;
    }

    public void Clear()
    {
        lines.Clear();
        Status.Text = "";
        stale = true;
    }

    protected override void LateUpdate()
    {
        if (stale)
        {
            stale = false;
            Pane.Show(string.Join('\n', lines), atEnd: true);
        }
    }
}
