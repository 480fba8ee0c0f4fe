using System.Text;

namespace Quorla.Game.Platform.CloudSave;

/// <summary>
/// The enciphered save that the publisher's service keeps on the device, held to the rule of every store: replaced whole, read back,
/// readable by its owner alone, with its last good copy beside it. Content that does not decipher is damaged, set aside, and the last
/// good copy read instead. The log never quotes the save.
/// </summary>
public static class PublisherSaveFile
{
    public static string FilePath => KxSdkManager.SaveFilePath;

    /// <summary>The cipher text of the save, or of its last good copy; null when neither reads.</summary>
    public static string? Read()
    {
        try
        {
            return KeptFile.Read(FilePath, Parse, quotesErrors: false, out _);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"'{FilePath}' cannot be read.", e);
            return null;
        }
    }

    /// <summary>Replaces the save with a cipher text. The file system's errors reach the caller.</summary>
    public static void Write(string cipherText)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        KeptFile.Read(FilePath, Parse, quotesErrors: false, out var currentIsWhole);
        KeptFile.Write(FilePath, Encoding.ASCII.GetBytes(cipherText), keepCurrent: currentIsWhole, isPrivate: true);
    }

    // An empty file is what the service writes when the cipher fails: no save, but nothing damaged either.
    private static string Parse(byte[] bytes)
    {
        var text = Encoding.ASCII.GetString(bytes);
        return text.Length == 0 || KxSdkManager.Decipher(text) != KxSdkManager.DecryptFailed
            ? text
            : throw new InvalidDataException("The save does not decipher.");
    }
}
