namespace Quorla.Files;

/// <summary>
/// How a file that does not read back whole is moved out of the way: beside itself, under its own name and <see cref="Suffix"/>, so
/// that nothing reads it again and it is still there to be looked at.
/// </summary>
public static class DamagedFile
{
    public const string Suffix = ".damaged";

    /// <summary>Moves the file, or a folder in its place, aside; nothing there is nothing to do.</summary>
    /// <returns>Where it went.</returns>
    public static string SetAside(string path)
    {
        // An older damaged copy gives way: the newest one tells the most about what went wrong.
        var aside = path + Suffix;
        if (Directory.Exists(aside))
        {
            Directory.Delete(aside, recursive: true);
        }

        if (Directory.Exists(path))
        {
            File.Delete(aside);
            Directory.Move(path, aside);
        }
        else if (File.Exists(path))
        {
            File.Move(path, aside, overwrite: true);
        }

        return aside;
    }
}
