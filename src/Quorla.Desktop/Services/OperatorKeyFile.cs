using Quorla.Engine.Hosting;
using Quorla.Engine.Storage;

namespace Quorla.Desktop.Services;

/// <summary>
/// The operator key of a makers' machine, in a file of the data folder that only its owner may read. The game presents it with every
/// request, which opens the operator functions to the operator pages; it is never logged or shown.
/// </summary>
public static class OperatorKeyFile
{
    public const string Name = "operator-key";

    private const UnixFileMode OthersRights = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>The key; none when there is no file, or when others may read it, which is logged.</summary>
    public static string? Read()
    {
        var path = DataFolder.PathOf(Name);
        if (!File.Exists(path))
        {
            return null;
        }

        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & OthersRights) != 0)
        {
            Log.Warning($"{Name} in the data folder is open to other users and is not used: make it readable by its owner alone.");
            return null;
        }

        var key = File.ReadAllText(path).Trim();
        return key.Length > 0 ? key : null;
    }
}
