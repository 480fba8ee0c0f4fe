using System.Text;

namespace Quorla.Game.Tools.Content;

/// <summary>
/// How the content pages read and write the files that a maker chooses: a file that cannot be read or written is told in the page's
/// log, with the system's reason, and goes no further.
/// </summary>
internal static class ContentFiles
{
    /// <summary>The file's whole text; none when it cannot be read.</summary>
    public static string? Read(string path, ToolLog log)
    {
        try
        {
            return Tool_File.LoadTextFile(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Write($"無法讀取 {path}：{failure.Message}");
            return null;
        }
    }

    /// <summary>Writes the whole text, UTF-8 unless an encoding is given, and says where; false when it cannot be written.</summary>
    public static bool Write(string path, string text, ToolLog log, Encoding? encoding = null)
    {
        try
        {
            if (encoding is null)
            {
                Tool_File.SaveTextFile(path, text);
            }
            else
            {
                Tool_File.SaveTextFile(path, text, encoding);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            ComSEPlayer.Instance.Play_Error();
            log.Write($"無法寫入 {path}：{failure.Message}");
            return false;
        }

        return true;
    }
}
