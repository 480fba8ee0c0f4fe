using Quorla.Game.Platform.CloudSave;

namespace Quorla.Game.Platform;

// Taking a record's text into local progress, from a store or from a file.
public sealed partial class CloudDataSystem
{
    internal const string FileExtension = "txt";

    private const float MergeStepSeconds = 0.03f;

    public static bool CloudDataFormatCheck(string text) => CloudPlayerData.GetCloudPlayerData(text) is not null;

    /// <summary>Merges a text over several frames, and answers whether it was a valid record.</summary>
    public static void SynchronizeCloudDataToGame(string text, Action<bool>? callbackEnd, Action<string>? callbackUpdate) =>
        Instance.synchronizeCloudDataToGame(text, callbackEnd, callbackUpdate);

    /// <summary>Merges a text at once, and answers whether it was a valid record.</summary>
    /// <param name="CoverRecord">Overwrites local progress instead of comparing.</param>
    public static bool SynchronizeCloudDataToGame(string text, bool CoverRecord = false)
    {
        isSynchronized = true;
        if (CloudPlayerData.GetCloudPlayerData(text) is not { } record)
        {
            return false;
        }

        if (CoverRecord)
        {
            record.ImportToGame();
        }
        else
        {
            SynchronizeCloudDataToGame(record);
        }

        return true;
    }

    /// <summary>Merges a record at once, and answers whether anything was written.</summary>
    public static bool SynchronizeCloudDataToGame(CloudPlayerData record)
    {
        var merge = new CloudMerge(record);
        CloudStep.RunAtOnce(merge.Steps(0));
        if (merge.IsWorthImporting)
        {
            record.ImportToGame();
        }

        return merge.IsWorthImporting;
    }

    /// <summary>Raises the target's levels to the local ones, and answers whether any was higher already.</summary>
    public static bool SynchronizeStoryLevel(List<List<int>> now, List<List<int>> target) => CloudMerge.Raise(now, target);

    public static bool SynchronizeStoryLevel(List<List<List<int>>> now, List<List<List<int>>> target) => CloudMerge.Raise(now, target);

    /// <summary>False, and nothing written, for the answer of a cancelled dialog or a place that the system will not write.</summary>
    public static bool SaveToLocal(string path)
    {
        try
        {
            Tool_File.SaveTextFile(path, CloudPlayerData.GetNowCloudData_Json());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The save could not be written to {path}.", e);
            return false;
        }

        return Tool_File.IsPath(path);
    }

    /// <summary>Imports a file over local progress, and answers whether it held a valid record.</summary>
    public static bool LoadToLocal(string path) =>
        Tool_File.IsPath(path) && SaveFile.Read(path) is { } text && SynchronizeCloudDataToGame(text, CoverRecord: true);

    /// <summary>Saves to a file that the user chooses.</summary>
    public static void SaveToLocal_EDITOR(Action<bool>? done = null) => Tool_File.SaveFilePanel("SaveData", FileExtension, path =>
    {
        var isSaved = SaveToLocal(path);
        done?.Invoke(isSaved);
    });

    /// <summary>Loads a file that the user chooses.</summary>
    public static void LoadToLocal_EDITOR(Action<bool>? done = null) => Tool_File.OpenFilePanel(FileExtension, path =>
    {
        var isLoaded = LoadToLocal(path);
        done?.Invoke(isLoaded);
    });

    public void synchronizeCloudDataToGame(string text, Action<bool>? callbackEnd, Action<string>? callbackUpdate)
    {
        isSynchronized = true;
        MergeTimed(text, callbackEnd, callbackUpdate);
    }

    private static IEnumerable<CloudStep> MergeAndImport(CloudPlayerData record)
    {
        var merge = new CloudMerge(record);
        foreach (var step in merge.Steps(MergeStepSeconds))
        {
            yield return step;
        }

        foreach (var step in merge.IsWorthImporting ? new CloudImport(record, ImportManner.Improve).Steps() : [])
        {
            yield return step;
        }
    }

    private void MergeTimed(string text, Action<bool>? ended, Action<string>? report)
    {
        if (CloudPlayerData.GetCloudPlayerData(text) is { } record)
        {
            Run(CloudStep.RunTimed(MergeAndImport(record), report, () => ended?.Invoke(true)));
        }
        else
        {
            ended?.Invoke(false);
        }
    }
}
