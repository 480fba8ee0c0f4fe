namespace Quorla.Game.Platform.CloudSave;

/// <summary>Reads a local copy of the cloud save.</summary>
internal static class SaveFile
{
    /// <summary>Null when the file is absent or cannot be read. The player's save never reaches the log.</summary>
    public static string? Read(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"'{path}' cannot be read.", e);
            return null;
        }
    }
}
