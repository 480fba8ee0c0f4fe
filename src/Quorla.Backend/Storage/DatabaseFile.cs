using Microsoft.Data.Sqlite;
using Quorla.Files;

namespace Quorla.Backend.Storage;

/// <summary>The database's files on the disk: the database itself and SQLite's journals beside it, which only their owner may read.</summary>
internal static class DatabaseFile
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;
    public const string DamagedSuffix = DamagedFile.Suffix;

    private static readonly string[] JournalSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>Whether SQLite's failure says that the file is damaged.</summary>
    public static bool MeansDamage(SqliteException failure) => failure.SqliteErrorCode is Corrupt or NotADatabase;

    /// <summary>
    /// Creates the folder, and the file if need be, so that only the owner may read them; SQLite gives its journals the file's own
    /// mode. A file that others could read is made private.
    /// </summary>
    /// <exception cref="DamagedDatabaseException">A folder stands in the file's place.</exception>
    public static void Prepare(string path)
    {
        if (Directory.Exists(path))
        {
            throw new DamagedDatabaseException($"'{path}' is a folder.");
        }

        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
        }

        if (OperatingSystem.IsWindows())
        {
            return;
        }

        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        if (!File.Exists(path))
        {
            try
            {
                new FileStream(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerOnly })
                    .Dispose();
            }
            catch (IOException) when (File.Exists(path))
            {
                // Another server made it first.
            }
        }

        foreach (var file in JournalSuffixes.Select(suffix => path + suffix).Prepend(path).Where(File.Exists))
        {
            if (File.GetUnixFileMode(file) != OwnerOnly)
            {
                File.SetUnixFileMode(file, OwnerOnly);
            }
        }
    }

    /// <summary>Moves the database and its journals out of the way, replacing what an earlier damage had set aside.</summary>
    public static void SetAside(string path)
    {
        foreach (var file in JournalSuffixes.Select(suffix => path + suffix).Prepend(path))
        {
            DamagedFile.SetAside(file);
        }
    }
}
