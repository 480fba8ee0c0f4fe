using System.Globalization;
using System.Text;

namespace Quorla.Game.Core;

/// <summary>Whole text files and the dialogs for choosing them. The file system's errors reach the caller.</summary>
public static class Tool_File
{
    private const int ShortestPath = 4;

    /// <summary>Asks where to save. The answer is empty when the user cancels; the game keeps running meanwhile.</summary>
    public static void SaveFilePanel(string defaultName, string extension, Action<string> chosen)
    {
        var name = defaultName.EndsWith("." + extension, StringComparison.OrdinalIgnoreCase) ? defaultName : $"{defaultName}.{extension}";
        Device.Host.ChooseFileToSave(Path.Combine(DataFolder.Root, name), extension, path => chosen(path ?? ""));
    }

    /// <summary>Asks for a file to open. The answer is empty when the user cancels; the game keeps running meanwhile.</summary>
    public static void OpenFilePanel(string extension, Action<string> chosen) =>
        Device.Host.ChooseFileToOpen(DataFolder.Root, extension, path => chosen(path ?? ""));

    /// <summary>False for a text as short as a cancelled dialog's answer.</summary>
    public static bool IsPath(string answer) => answer.Length >= ShortestPath;

    /// <summary>
    /// Reads UTF-8, or whichever encoding a byte-order mark names, and logs the file's name and its count of lines, so that a maker can
    /// see what a tool read. Never its content: a list of players or a compensation file holds what only the staff may see.
    /// </summary>
    public static string LoadTextFile(string path)
    {
        var text = File.ReadAllText(path);
        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Read '{path}': {LineCount(text)} lines."));
        return text;
    }

    private static int LineCount(string text) =>
        text.Length == 0 ? 0 : text.AsSpan().Count('\n') + (text.EndsWith('\n') ? 0 : 1);

    /// <summary>Writes UTF-8. A path as short as a cancelled dialog's answer writes nothing.</summary>
    public static void SaveTextFile(string SavePath, string data) =>
        SaveTextFile(SavePath, data, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

    /// <summary>Writes in the given encoding, with its byte-order mark.</summary>
    public static void SaveTextFile(string SavePath, string data, Encoding encoding)
    {
        if (IsPath(SavePath))
        {
            AtomicFile.WriteText(SavePath, data, encoding);
        }
    }
}
