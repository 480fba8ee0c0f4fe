namespace Quorla.Game.Platform;

/// <summary>A service that keeps the cloud save for the player. It knows the record only as text, through three hooks.</summary>
public abstract class CloudStore<T> : AmbitSingletonG<T>
    where T : CloudStore<T>
{
    public delegate string CloudDataEvent();

    public delegate void SynchronizeEvent(string data, Action<bool> callbackEnd, Action<string> callbackUpdate);

    public delegate bool LoadCloudDataEvent(string data);

    /// <summary>Gives the text to store.</summary>
    public CloudDataEvent? GetCloudData { get; set; }

    /// <summary>Merges a downloaded text into local progress.</summary>
    public SynchronizeEvent? SynchronizeCloudData { get; set; }

    /// <summary>Tells whether a text is a valid record.</summary>
    public LoadCloudDataEvent? CloudDataFormatCheck { get; set; }

    /// <summary>Receives the progress texts of a merge.</summary>
    protected Action<string>? SynchronizeUpdateEvent { get; set; }

    /// <summary>The text to store; empty without the hook.</summary>
    public string GetCloudDataJson() => GetCloudData?.Invoke() ?? "";

    /// <summary>Forgets the callers before answering them, since they may start the next request at once.</summary>
    protected static void AnswerOnce<TResult>(ref Action<TResult>? callers, TResult result)
    {
        var waiting = callers;
        callers = null;
        waiting?.Invoke(result);
    }

    protected override void OnDestroy() => (GetCloudData, SynchronizeCloudData, CloudDataFormatCheck) = (null, null, null);

    protected void WireCloudSave()
    {
        GetCloudData = CloudPlayerData.GetNowCloudData_Json;
        SynchronizeCloudData = CloudDataSystem.SynchronizeCloudDataToGame;
        CloudDataFormatCheck = CloudDataSystem.CloudDataFormatCheck;
    }

    /// <summary>Merges a download, and answers <paramref name="refused"/> when the text cannot be merged.</summary>
    protected void Merge(string text, int refused, Action<int> answer)
    {
        if (SynchronizeCloudData is { } merge)
        {
            merge(text, isMerged => answer(isMerged ? CloudResult.Done : refused), ReportProgress);
        }
        else
        {
            answer(CloudResult.NoMergeHook);
        }
    }

    protected void ReportProgress(string step) => SynchronizeUpdateEvent?.Invoke(step);
}
