namespace Quorla.Engine.Storage;

/// <summary>The one folder the game writes to. A running game holds it locked, so that two never overwrite each other's saves.</summary>
public static class DataFolder
{
    private const string LockName = "game.lock";
    private const string PreferencesName = "preferences.json";
    private const string StreamingAssetsName = "StreamingAssets";

    private static FileStream? heldLock;
    private static string? root;

    public static bool IsOpen => root != null;

    /// <summary>The folder's full path, without a closing separator.</summary>
    public static string Root => root ?? throw new InvalidOperationException("The data folder is not open.");

    /// <summary>The writable copy of the shipped streaming assets, without a closing separator.</summary>
    public static string StreamingAssets => Path.Combine(Root, StreamingAssetsName);

    /// <summary>Where this user's systems keep the data of a program of the given name.</summary>
    public static string DefaultPath(string programName)
    {
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(userData, programName);
    }

    /// <summary>Creates the folder if need be, locks it, fills in missing streaming assets and loads the preferences.</summary>
    /// <exception cref="DataFolderException">The folder cannot be written, or another game has it open.</exception>
    public static void Open(string path)
    {
        Close();
        try
        {
            var fullPath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
            Directory.CreateDirectory(fullPath);
            heldLock = TakeLock(fullPath);
            RequireWritable(fullPath);
            CopyMissingFiles(ContentFolder.StreamingAssets, Path.Combine(fullPath, StreamingAssetsName));
            Preferences.Open(Path.Combine(fullPath, PreferencesName));
            root = fullPath;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Close();
            throw new DataFolderException($"The data folder '{path}' cannot be used: {e.Message}", e);
        }
    }

    /// <summary>Writes the preferences out and releases the lock.</summary>
    public static void Close()
    {
        if (IsOpen)
        {
            Preferences.Close();
        }

        heldLock?.Dispose();
        heldLock = null;
        root = null;
    }

    /// <summary>
    /// Copies shipped files that lie elsewhere in the content into a folder of the streaming assets, each under its own name, leaving
    /// the files that are there already alone.
    /// </summary>
    /// <returns>How many files were copied.</returns>
    public static int FillStreamingAssets(string folder, IEnumerable<string> files)
    {
        var target = SafePath.Combine(StreamingAssets, folder)
            ?? throw new ArgumentException($"'{folder}' is no folder inside the streaming assets.", nameof(folder));
        var copied = 0;
        foreach (var source in files)
        {
            var copy = Path.Combine(target, Path.GetFileName(source));
            if (!File.Exists(copy))
            {
                AtomicFile.WriteBytes(copy, File.ReadAllBytes(source));
                copied++;
            }
        }

        return copied;
    }

    /// <summary>The full path of a file in the data folder. The name may hold '/' but may not lead out of the folder.</summary>
    public static string PathOf(string name) =>
        SafePath.Combine(Root, name) ?? throw new ArgumentException($"'{name}' is no name inside the data folder.", nameof(name));

    private static FileStream TakeLock(string folder)
    {
        var path = Path.Combine(folder, LockName);
        try
        {
            // The system releases the lock when the process ends, so a killed game leaves nothing stale behind.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException e) when (File.Exists(path))
        {
            throw new DataFolderException($"Another game or tool is already using the data folder '{folder}'.", e);
        }
    }

    private static void RequireWritable(string folder) =>
        File.Create(Path.Combine(folder, LockName + ".probe"), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();

    // Files that exist are left alone: the player may have edited them.
    private static void CopyMissingFiles(string from, string to)
    {
        Directory.CreateDirectory(to);
        if (!Directory.Exists(from))
        {
            return;
        }

        foreach (var source in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, source));
            if (!File.Exists(target))
            {
                AtomicFile.WriteBytes(target, File.ReadAllBytes(source));
            }
        }
    }
}
