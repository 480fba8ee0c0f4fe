namespace Quorla.Game.Tools.Debug;

/// <summary>
/// The lines that a testers' page reports, newest at the foot, in the page's own log panel; they go to the game's diagnostics too.
/// </summary>
public sealed class TestLog : Component
{
    /// <summary>The lines kept on screen; older ones scroll away.</summary>
    public const int KeptLines = 14;

    private readonly Queue<string> lines = new();

    public required Label Text { get; init; }

    /// <summary>Every line reported since the page opened, oldest first.</summary>
    public List<string> Lines { get; } = [];

    public void Write(string line)
    {
        Core.Debug.Log(line);
        Lines.Add(line);
        lines.Enqueue(line);
        while (lines.Count > KeptLines)
        {
            lines.Dequeue();
        }

        Text.Text = string.Join('\n', lines);
    }
}
