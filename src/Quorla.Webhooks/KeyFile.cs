namespace Quorla.Webhooks;

/// <summary>
/// A key that lies in a file beside the server, readable by its owner alone, and is read anew at each use: a key put in its place
/// is the only one from then on.
/// </summary>
internal sealed class KeyFile(string path)
{
    /// <summary>The key; none while the file is missing or empty.</summary>
    public string? Read()
    {
        try
        {
            return File.ReadAllText(path).Trim() is { Length: > 0 } key ? key : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
