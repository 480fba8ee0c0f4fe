using System.Globalization;
using System.Security.Cryptography;
using Quorla.Desktop;
using Quorla.Engine.Hosting;
using Quorla.Engine.Scenes;
using Quorla.Game.Editor.Scenes;
using Quorla.Testing;

namespace Quorla.Benchmarks;

/// <summary>
/// The process that <see cref="EditorSaveKillBenchmark"/> kills: the word editor without a window, saving song 0's first chart again and
/// again with its last note moved back and forth between the shipped time and a step later, and reporting the digest of each text once
/// it is saved. It reports the shipped time too, for the next process: one that took the time from the chart that it loads would go on
/// from wherever the last kill left the note, and the texts that a kill left unreported would never be written again.
/// </summary>
internal static class SavingEditor
{
    public const string Option = "--keep-saving-chart";
    public const string Ready = "ready";
    public const string Saved = "saved";
    public const string Home = "home";

    /// <summary>How far the moved note goes, in seconds.</summary>
    private const float Step = 0.5f;

    /// <summary>Returns only if a save fails.</summary>
    /// <param name="home">The moved note's time in the shipped chart, as the first process reported it; none in the first process.</param>
    public static void Run(string dataFolder, string? home = null)
    {
        using var host = new HeadlessHost(1600, 900, DateTime.UtcNow, seed: 1);
        using var app = new App(new LaunchOptions { DataFolder = dataFolder });
        var player = new Player(host, app);
        player.Open(Main_FreePosMusicGame_Edit.SceneName).Wait(0.5);
        var editor = Stage.Find<Main_FreePosMusicGame_Edit>()!;
        editor.InputTrack();
        player.WaitFor(() => editor.creationNotes_Edit.EditNotePool.Count > 0);
        var path = editor.CurrentChart.StreamingPath;
        var moved = editor.creationNotes_Edit.EditNotePool[^1];
        var time = home is null ? moved.MusicTime : float.Parse(home, CultureInfo.InvariantCulture);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Home} {time:R}"));
        Console.WriteLine(Ready);

        for (var round = 0; ; round++)
        {
            moved.MusicTime = time + (round % 2 * Step);
            editor.Note_PosReset(moved);
            if (!editor.creationNotes_Edit.ExportFreeWordTrack("", 0, 1, 1, editor.GridOffset, 0))
            {
                return;
            }

            Console.WriteLine($"{Saved} {Digest(path)}");
        }
    }

    public static string Digest(string path) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
}
