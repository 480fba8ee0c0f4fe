using Quorla.Game.Platform;

namespace Quorla.Game.Tools.Debug;

/// <summary>
/// What the debug options panel offers: each public action here becomes one of its buttons (<see cref="DbgOptionsPanel"/>). Their
/// results go to the page's log.
/// </summary>
public sealed class DbgOptions(ToolLog log)
{
    /// <summary>Fetches the backend's copy of the cloud save and merges it into local progress.</summary>
    public void Fetch() => CloudDataSystem.Instance.FetchCloudData_AutoLoad_FromParse(
        code => log.Write("Fetch: " + code), update => log.Write(update));

    /// <summary>Uploads the current record to the backend.</summary>
    public void UdateToCloud() => CloudDataSystem.UploadCloudDataToParse(code => log.Write("UdateToCloud: " + code));
}
