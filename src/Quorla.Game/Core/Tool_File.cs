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
    /// Reads UTF-8, or whichever encoding a byte-order mark names, and writes the text to the log, so that a maker can see what a tool
    /// read. For the makers' own files only: a player's file is read with <see cref="File.ReadAllText(string)"/>, which keeps it out of
    /// the log.
    /// </summary>
    public static string LoadTextFile(string path)
    {
        var text = File.ReadAllText(path);
        Log.Warning($"Read '{path}':\n{text}");
        return text;
    }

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
