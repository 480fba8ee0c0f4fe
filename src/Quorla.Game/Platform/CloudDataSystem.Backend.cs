/*
 * Sends the current record to the backend, and fetches the backend's copy to merge it into local
 * progress. A fetch needs a signed-in backend user; its reply goes through the timed merge, which
 * reports progress through the same static listener as the phone's own synchronisation.
 */
namespace Quorla.Game.Platform;

// The second copy of the record, on the backend. Merging it says nothing about the phone's saved game, so it leaves isSynchronized alone.
public sealed partial class CloudDataSystem
{
    public static bool isParseConnection => Parse_Tool.CurrentUser is not null;

    public static void UploadCloudDataToParse(Action<int>? callback) => Parse_Tool.Instance.callfunction(
        "UpdateCloudSave",
        new() { ["snapshot"] = CloudPlayerData.GetNowCloudData_Json() },
        reply => callback?.Invoke(reply switch
        {
            "OK" => CloudResult.Done,
            "" => CloudResult.Failed,
            _ => CloudResult.Rejected,
        }));

    public void FetchCloudData_AutoLoad_FromParse(Action<int>? callback, Action<string>? update = null)
    {
        if (!isParseConnection)
        {
            callback?.Invoke(CloudResult.Unavailable);
            return;
        }

        // Set only after the connection check, so a refused call leaves an earlier listener in
        // place.
        SynchronizeUpdateEvent = update;
        Parse_Tool.Instance.callfunction("GetCloudSave", new() { ["t"] = "t" }, reply =>
        {
            if (reply == "")
            {
                callback?.Invoke(CloudResult.Failed);
            }
            else
            {
                LoadSavedGameFromParse(reply, callback);
            }
        });
    }

    /// <summary>
    /// A text that is no valid record ends at once with Invalid and changes nothing. The listener
    /// is looked up at each step, so one set during a merge receives the remaining reports.
    /// </summary>
    public void LoadSavedGameFromParse(string text, Action<int>? loadEndEvent) => MergeTimed(
        text, isMerged => loadEndEvent?.Invoke(isMerged ? CloudResult.Done : CloudResult.Invalid),
        step => SynchronizeUpdateEvent?.Invoke(step));
}
