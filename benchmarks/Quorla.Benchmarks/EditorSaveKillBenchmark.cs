using Quorla.Engine.Storage;
using Quorla.Testing;
using Quorla.Testing.Processes;

namespace Quorla.Benchmarks;

/// <summary>
/// Kills the word editor at random moments while it saves a chart, again and again on one data folder. A loss is a chart, or the copy of
/// the chart that a save replaced, that is neither the shipped text nor one that a save finished: a torn or an empty file.
/// </summary>
internal sealed class EditorSaveKillBenchmark : IBenchmark
{
    private const int Kills = 50;
    private const int LongestLifeMilliseconds = 300;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var (losses, saves) = KillWhileSaving(Kills);
        yield return ("editor_save_kill_losses", losses);
        yield return ("editor_save_kill_saves", saves);
    }

    /// <summary>The charts lost to so many kills, and the saves that finished.</summary>
    public static (int Losses, int Saves) KillWhileSaving(int kills)
    {
        using var installation = new Installation();
        var random = new Random(2);
        var chart = Path.Combine(installation.DataFolder, "StreamingAssets", "FreeWordTrack", "FreeWordTrack00_Ch1_D1.txt");
        var copy = Path.Combine(Path.GetDirectoryName(chart)!, "Temp.txt");
        var whole = new HashSet<string> { SavingEditor.Digest(Path.Combine(ContentFolder.Resources, "FreeWordTrack", Path.GetFileName(chart))) };
        var found = new List<(string File, string Digest)>();
        var saves = 0;
        string[] home = [];
        for (var kill = 0; kill < kills; kill++)
        {
            var editor = ChildProcess.OfAssembly("Quorla.Benchmarks", [SavingEditor.Option, installation.DataFolder, .. home]);
            try
            {
                editor.WaitForLine(SavingEditor.Ready);
                Thread.Sleep(random.Next(LongestLifeMilliseconds));
            }
            finally
            {
                editor.Dispose();
            }

            home = home.Length > 0 ? home : [editor.Output.First(line => line.StartsWith(SavingEditor.Home + " ", StringComparison.Ordinal))
                [(SavingEditor.Home.Length + 1)..]];

            foreach (var line in editor.Output.Where(line => line.StartsWith(SavingEditor.Saved + " ", StringComparison.Ordinal)))
            {
                whole.Add(line[(SavingEditor.Saved.Length + 1)..]);
                saves++;
            }

            found.AddRange(new[] { chart, copy }.Select(path => (path, File.Exists(path) ? SavingEditor.Digest(path) : "")));
        }

        // The copy is missing only until the first save; the chart never is.
        var lost = found.Where(file => file.Digest.Length == 0 ? file.File == chart : !whole.Contains(file.Digest))
            .Sum(file => ToolsKillBenchmark.Lost(file.File, file.Digest.Length == 0 ? "missing" : "a text that no save wrote"));
        return saves > kills
            ? (lost, saves)
            : throw new InvalidOperationException("The editor hardly got to save.");
    }
}
