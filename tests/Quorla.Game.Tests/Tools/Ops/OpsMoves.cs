using System.Runtime.Versioning;
using Quorla.Desktop.Services;
using Quorla.Game.Tests.Online;

namespace Quorla.Game.Tests.Tools.Ops;

/// <summary>What an operator does around the pages: keeps the key, opens a page on the game's own data folder, fills its fields.</summary>
[UnsupportedOSPlatform("windows")]
public static class OpsMoves
{
    /// <summary>Keeps the test server's key in the data folder, readable by its owner alone, as an operator's machine does.</summary>
    public static Installation WithKey(this Installation game, string? key = null) => game.WithOperatorKey(key ?? TestServer.OperatorKey);

    public static Installation WithoutKey(this Installation game)
    {
        File.Delete(Path.Combine(game.DataFolder, OperatorKeyFile.Name));
        return game;
    }

    /// <summary>Runs an operator page on the installation's data folder, and therefore on its backend.</summary>
    public static void RunTool(this Installation game, string tool, Action<Player> body)
    {
        var played = game.Setup;
        game.Setup = played with { Tool = tool, Scene = null };
        try
        {
            game.Run(body);
        }
        finally
        {
            game.Setup = game.Setup with { Tool = played.Tool, Scene = played.Scene };
        }
    }

    /// <summary>Types into the field with this caption, after what it holds.</summary>
    public static Player Fill(this Player player, string caption, string text) => player.Tap(caption).Type(text);

    /// <summary>Empties the field with this caption and types into it.</summary>
    public static Player Refill(this Player player, string caption, string text)
    {
        player.Tap(caption).WaitFor(() => Keyboard.Focus is InputField);
        ((InputField)Keyboard.Focus!).Text = "";
        return player.Type(text);
    }

    /// <summary>The toast's text once it shows, waiting out the ones that only say that the page is busy.</summary>
    public static string Toast(this Player player, params string[] busy)
    {
        player.WaitFor(() => UIMessage.Existing is { Status: UIMessage.status.Show } toast && !busy.Contains(toast.MessageText.Text));
        return UIMessage.Instance.MessageText.Text!;
    }

    /// <summary>Taps the toast away.</summary>
    public static Player Dismiss(this Player player)
    {
        const int MostTaps = 20;
        for (var tap = 0; UIMessage.Existing is { Status: UIMessage.status.Show } && tap < MostTaps; tap++)
        {
            player.Wait(0.3).TapAt(Screen.Size / 2);
        }

        return player.WaitFor(() => UIMessage.Existing is not { Status: UIMessage.status.Show });
    }

    /// <summary>The files of the export folder.</summary>
    public static string[] Exports() =>
        Directory.Exists(Path.Combine(DataFolder.StreamingAssets, "Out"))
            ? [.. Directory.GetFiles(Path.Combine(DataFolder.StreamingAssets, "Out")).Select(Path.GetFileName).Order()!]
            : [];

    public static string ReadExport(string name) => File.ReadAllText(Path.Combine(DataFolder.StreamingAssets, "Out", name));
}
