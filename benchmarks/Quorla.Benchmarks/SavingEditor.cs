using System.Security.Cryptography;
using Quorla.Desktop;
using Quorla.Engine.Hosting;
using Quorla.Engine.Scenes;
using Quorla.Game.Editor.Scenes;
using Quorla.Testing;

namespace Quorla.Benchmarks;

/// <summary>
/// The process that <see cref="EditorSaveKillBenchmark"/> kills: the word editor without a window, saving song 0's first chart again and
/// again with one note moved back and forth, and reporting the digest of each text once it is saved.
/// </summary>
internal static class SavingEditor
{
    public const string Option = "--keep-saving-chart";
    public const string Ready = "ready";
    public const string Saved = "saved";

    /// <summary>How far the moved note goes, in seconds.</summary>
    private const float Step = 0.5f;

    /// <summary>Returns only if a save fails.</summary>
    public static void Run(string dataFolder)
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
        var time = moved.MusicTime;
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
