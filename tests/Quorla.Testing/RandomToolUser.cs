using System.Text;
using Quorla.Desktop.Services;
using Quorla.Engine.Storage;
using Quorla.Game.Content.Charts;
using Quorla.Game.Missions;

namespace Quorla.Testing;

/// <summary>
/// A maker at a tool who does anything at random: clicks, holds and drags the controls and the canvas, turns the wheel, presses keys
/// with and without modifiers, types, answers or cancels the file dialogs, and leaves the window, while the backend fails, stalls or
/// loses its replies at random. It prefers what it has tried least. At the end it closes the window, and answers at random what the
/// tool asks then. A seed always gives the same session.
/// </summary>
public sealed class RandomToolUser(Player player, int seed)
{
    /// <summary>The folder, in the data folder, where the user saves what a save dialog asks for.</summary>
    public const string ChosenFolder = "Chosen";

    private static readonly Key[] Keys = [.. Enum.GetValues<Key>().Where(key => key != Key.None)];
    private static readonly Key[] Modifiers = [Key.Control, Key.Shift, Key.Alt];
    private static readonly string[] Words = ["12", "-3.5", "燈籠", "ノーツ", "a,b|c", "$'\"<color=red>", " ", "999999999"];

    /// <summary>How long the user goes on at random after closing the window, for a tool that asks something first, in frames.</summary>
    private const int FramesAfterClose = 600;

    private readonly Random random = new(seed);
    private readonly Dictionary<string, int> clicks = [];
    private readonly Dictionary<string, DateTime> before = Snapshot();

    /// <summary>Plays for at least so many frames, or until the tool ends itself, and then closes the window.</summary>
    public void Use(long frames)
    {
        player.Host.ChoosesFile = Choose;
        Play(frames);
        if (!player.Host.IsQuitting)
        {
            player.Host.RequestClose();
            Play(FramesAfterClose);
        }

        Mend();
        player.Wait(1);
    }

    private void Play(long frames)
    {
        for (var end = Clock.FrameCount + frames; Clock.FrameCount < end && !player.Host.IsQuitting;)
        {
            Move();
            player.WaitFrames(random.Next(3) == 0 ? random.Next(1, 6) : random.Next(10, 40));
        }
    }

    /// <summary>
    /// The files in the streaming assets and the chosen folder that were written during the session and do not read back with the
    /// game's readers, each with what went wrong.
    /// </summary>
    public IReadOnlyList<string> UnreadableFiles()
    {
        List<string> unreadable = [];
        foreach (var (path, written) in Snapshot())
        {
            if (before.TryGetValue(path, out var was) && was == written)
            {
                continue;
            }

            try
            {
                Read(path);
            }
            catch (Exception problem) when (problem is not OutOfMemoryException)
            {
                unreadable.Add($"{Path.GetRelativePath(DataFolder.Root, path)}: {problem.Message}");
            }
        }

        return unreadable;
    }

    /// <summary>Reads a file as the game would: a chart by its kind's reader, a remote configuration as one, any other as text.</summary>
    private static void Read(string path)
    {
        // Some exports are UTF-16 with its byte order mark; the rest must be whole UTF-8.
        using var reader = new StreamReader(path, new UTF8Encoding(false, throwOnInvalidBytes: true), detectEncodingFromByteOrderMarks: true);
        var text = reader.ReadToEnd();
        if (text.Contains('\0', StringComparison.Ordinal))
        {
            throw new InvalidDataException("It holds a NUL.");
        }

        var folder = Path.GetFileName(Path.GetDirectoryName(path)!);
        if (Path.GetFileName(path) == "Temp.txt" || Path.GetExtension(path) != ".txt" && Path.GetExtension(path) != ".json")
        {
            return;
        }

        _ = folder.Split('_')[0] switch
        {
            "FreeWordTrack" => FreeWordTrack.NoteTextToWordTrack(text).Count,
            "WordTrack" => WordTrack.NoteTextToWordTrack(text).Count,
            "TrackData" => MidiTrack.NoteTextToMidiTracks(text).Count,
            "BasisTrack" => BasisTrack.NoteTextToBasisTrack(text).Count,
            _ when text.TrimStart().StartsWith('{') => WeeklyStageLib.FromJson(text) is null ? 0 : 1,
            _ => 0,
        };
    }

    private static Dictionary<string, DateTime> Snapshot() =>
        new[] { DataFolder.StreamingAssets, Path.Combine(DataFolder.Root, ChosenFolder) }
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            .ToDictionary(path => path, File.GetLastWriteTimeUtc);

    /// <summary>An open dialog is cancelled or answered with a file that is there, of its kind when there is one; a save dialog is
    /// cancelled, or saves to a new place or over a file that is there.</summary>
    private string? Choose(bool isSave, string extension)
    {
        var there = Snapshot().Keys.Order(StringComparer.Ordinal).ToList();
        var ofKind = there.FindAll(path => path.EndsWith($".{extension}", StringComparison.OrdinalIgnoreCase));
        var existing = ofKind.Count > 0 ? ofKind : there;
        Directory.CreateDirectory(Path.Combine(DataFolder.Root, ChosenFolder));
        return random.Next(4) switch
        {
            0 => null,
            1 when existing.Count > 0 => existing[random.Next(existing.Count)],
            _ when !isSave => existing.Count > 0 ? existing[random.Next(existing.Count)] : null,
            _ => Path.Combine(DataFolder.Root, ChosenFolder, $"file{random.Next(5)}.{extension}"),
        };
    }

    private void Move()
    {
        var targets = new Sight(player.Host).Targets.ToList();
        switch (random.Next(100))
        {
            case < 30 when player.Host.IsTyping:
                InputQueue.Text(Any(Words));
                player.WaitFrames(1);
                break;
            case < 45:
                ClickOneOf(targets);
                break;
            case < 55:
                player.TapAt(AnyPlace());
                break;
            case < 65:
                player.Drag(AnyPlace(), AnyPlace(), random.NextDouble() / 2);
                break;
            case < 70 when targets.Count > 0:
                player.Press(Any([.. targets]).Place).WaitFrames(random.Next(1, 90)).Release();
                break;
            case < 76:
                InputQueue.MouseMove(AnyPlace());
                InputQueue.Wheel(new Vector2(0, random.Next(-5, 6)));
                player.WaitFrames(1);
                break;
            case < 84:
                player.Press(Any(Keys));
                break;
            case < 88:
                player.Press(Any(Modifiers), Any(Keys));
                break;
            case < 90:
                player.Escape();
                break;
            case < 92:
                LeaveAndReturn();
                break;
            case < 95:
                player.App.Backend.Link.Break(Any(Enum.GetValues<LinkFault>()), Any<int?>([null, 1, 2]));
                break;
            default:
                Mend();
                break;
        }
    }

    private void ClickOneOf(List<(DisplayObject Object, Vector2 Place)> targets)
    {
        if (targets.Count == 0)
        {
            player.TapAt(AnyPlace());
            return;
        }

        var (target, place) = targets.MinBy(one => (clicks.GetValueOrDefault(KeyOf(one.Object)) + 1) * random.NextDouble());
        clicks[KeyOf(target)] = clicks.GetValueOrDefault(KeyOf(target)) + 1;
        player.TapAt(place);

        static string KeyOf(DisplayObject target) => $"{target}#{target.SiblingIndex}";
    }

    private void LeaveAndReturn()
    {
        Frame.SetFocus(false);
        player.Host.Step(random.NextDouble() * 2);
        Frame.SetFocus(true);
    }

    /// <summary>Requests under way end first, or which of them still pass would depend on their threads.</summary>
    private void Mend()
    {
        player.App.Backend.Link.Mend();
        player.App.Backend.Link.Settled().Wait();
    }

    private T Any<T>(T[] choices) => choices[random.Next(choices.Length)];

    private Vector2 AnyPlace() => Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());
}
