using Quorla.Engine.Hosting;
using Quorla.Engine.Storage;

namespace Quorla.Desktop.Services;

/// <summary>A secret of a makers' machine, in a file of the data folder that only its owner may read. It is never logged or shown.</summary>
public static class OwnerOnlyFile
{
    private const UnixFileMode OthersRights = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>The file's text; none when there is no file or it is empty, or when others may read it, which is logged.</summary>
    public static string? Read(string name)
    {
        var path = DataFolder.PathOf(name);
        if (!File.Exists(path))
        {
            return null;
        }

        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & OthersRights) != 0)
        {
            Log.Warning($"{name} in the data folder is open to other users and is not used: make it readable by its owner alone.");
            return null;
        }

        var secret = File.ReadAllText(path).Trim();
        return secret.Length > 0 ? secret : null;
    }
}
