namespace Quorla.Game.Tools.Ops;

/// <summary>How the pages that work from files choose, read and write them, telling each outcome in the page's own words.</summary>
public sealed class OpsDialogs(Action<string> say)
{
    /// <summary>The shortest file text worth reading, and the shortest answer of a dialog that is a path.</summary>
    private const int ShortestText = 2;

    /// <summary>
    /// Asks for a file and hands its text on; a cancelled dialog, or a file too short or unreadable, goes no further.
    /// <paramref name="accepted"/> runs once a path is chosen, before the text is judged.
    /// </summary>
    public void Open(string extension, Action<string> read, Action? accepted = null) => Tool_File.OpenFilePanel(extension, path =>
    {
        if (path.Length < ShortestText)
        {
            say("路徑取消");
            return;
        }

        string text;
        try
        {
            text = Tool_File.LoadTextFile(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            say("讀取失敗: " + failure.Message);
            return;
        }

        accepted?.Invoke();
        if (text.Length < ShortestText)
        {
            say("資料不足");
            return;
        }

        read(text);
    });

    /// <summary>Asks for a CSV file whose quoting holds, and hands its text on.</summary>
    public void OpenCsv(Action<string> read, Action? accepted = null) => Open("csv", text =>
    {
        try
        {
            OpsCsv.Rows(text);
        }
        catch (InvalidDataException failure)
        {
            say("CSV 格式錯誤: " + failure.Message);
            return;
        }

        read(text);
    }, accepted);

    /// <summary>Saves a text where the operator chooses, unless it is empty.</summary>
    public void SaveIfAny(string name, string text)
    {
        if (text.Length == 0)
        {
            say("無資料");
            return;
        }

        Save(name, text);
    }

    /// <summary>Asks where to save and writes there; <paramref name="saved"/> runs only once the file is written.</summary>
    public void Save(string name, string text, Action? saved = null) => Tool_File.SaveFilePanel(name, "csv", path =>
    {
        if (!Tool_File.IsPath(path))
        {
            say("未儲存: " + name);
            return;
        }

        try
        {
            OpsFiles.WritePrivate(path, text);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            ComSEPlayer.Instance.Play_Error();
            say("儲存失敗: " + failure.Message);
            return;
        }

        say("已儲存: " + Path.GetFileName(path));
        saved?.Invoke();
    });
}
