using System.Globalization;
using System.Text;

namespace Quorla.Game.Tools.Ops;

/// <summary>
/// Where the operator pages put what they export, and how they name it: the export folder of the streaming assets, and the local time
/// stamp in every name. Exports hold players' names and redeemable codes, so the folder and every file the pages write are their
/// owner's alone, as the database is.
/// </summary>
public static class OpsFiles
{
    /// <summary>The most suffixes tried before a record file gives up on finding a free name.</summary>
    private const int MostSuffixes = 1000;

    /// <summary>The export folder. It may not exist yet: <see cref="MakeExportFolder"/> makes it.</summary>
    public static string ExportFolder => Path.Combine(DataFolder.StreamingAssets, "Out");

    /// <summary>The label that tells the operator where exports go.</summary>
    public static string ExportFolderText => "匯出路徑: " + ExportFolder;

    /// <summary>Makes the export folder when it is missing; a folder that cannot be made is left to the first write to report.</summary>
    public static void MakeExportFolder()
    {
        try
        {
            MakeOwnersFolder();
        }
        catch (IOException failure)
        {
            Log.Warning($"The export folder cannot be made: {failure.Message}");
        }
        catch (UnauthorizedAccessException failure)
        {
            Log.Warning($"The export folder cannot be made: {failure.Message}");
        }
    }

    /// <summary>"_" year "-" month "-" day "_" hour "-" minute "-" second of the local clock, without leading zeros.</summary>
    public static string TimeStamp() => TimeStamp(Clock.Now);

    public static string TimeStamp(DateTime local) => string.Create(
        CultureInfo.InvariantCulture, $"_{local.Year}-{local.Month}-{local.Day}_{local.Hour}-{local.Minute}-{local.Second}");

    /// <summary>A typed text made fit to stand in a file name: no folder, no parent, nothing that a file system refuses.</summary>
    public static string FitForName(string text)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var fit = string.Concat(text.Select(letter => invalid.Contains(letter) || letter is '/' or '\\' or ':' ? '_' : letter));
        return fit.Replace("..", "_", StringComparison.Ordinal);
    }

    /// <summary>Writes a file of the export folder, replacing one of that name. The file system's errors reach the caller.</summary>
    public static string Write(string name, string text)
    {
        MakeOwnersFolder();
        var path = Path.Combine(ExportFolder, name);
        WritePrivate(path, text);
        return path;
    }

    /// <summary>Writes a file that only its owner may read, in UTF-8 without a byte-order mark, wherever the operator chose.</summary>
    public static void WritePrivate(string path, string text) =>
        AtomicFile.WritePrivateBytes(path, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text));

    /// <summary>
    /// Writes a file of the export folder whole, so that a kill leaves it whole or not there, and replaces none: when the name is taken,
    /// " (2)", " (3)" and so on go before the extension. The file system's errors reach the caller.
    /// </summary>
    public static string WriteNew(string stem, string extension, string text)
    {
        MakeOwnersFolder();
        for (var copy = 1; copy <= MostSuffixes; copy++)
        {
            var name = copy == 1 ? stem + extension : string.Create(CultureInfo.InvariantCulture, $"{stem} ({copy}){extension}");
            var path = Path.Combine(ExportFolder, name);
            if (AtomicFile.TryCreateText(path, text, isPrivate: true))
            {
                return path;
            }
        }

        throw new IOException($"Every name of {stem}{extension} is taken.");
    }

    // A folder that an earlier version made for everyone to read is closed too.
    private static void MakeOwnersFolder()
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(ExportFolder);
            return;
        }

        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        Directory.CreateDirectory(ExportFolder, OwnerOnly);
        if (File.GetUnixFileMode(ExportFolder) != OwnerOnly)
        {
            File.SetUnixFileMode(ExportFolder, OwnerOnly);
        }
    }
}
