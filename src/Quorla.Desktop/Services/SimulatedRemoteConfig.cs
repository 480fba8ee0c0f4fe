using Quorla.Engine.Hosting;
using Quorla.Engine.Scenes;
using Quorla.Engine.Storage;
using Quorla.Game.Platform;

namespace Quorla.Desktop.Services;

/// <summary>
/// Both remote-configuration services: the shipped values, overridden by a file in the data folder. The values are at hand from
/// the first read, as a phone's cached ones would be, and each successful fetch reads them anew.
/// </summary>
public sealed class SimulatedRemoteConfig : StandIn, IRemoteConfigService, IRemoteSettingsService
{
    public const string OverrideFileName = "remote-config.json";

    private const string ShippedResource = "Data/RemoteConfig";

    private RemoteValueSet? values;

    public event Action<RemoteOrigin>? FetchCompleted;

    public IRemoteValues Values => values ??= Read();

    public void Fetch() => Answer(
        () =>
        {
            values = Read();
            FetchCompleted?.Invoke(RemoteOrigin.Server);
        },
        () => FetchCompleted?.Invoke(RemoteOrigin.Cache));

    public void Update() => Fetch();

    public bool GetBool(string key, bool fallback) => Values.GetBool(key, fallback);

    public string GetString(string key, string fallback) => Values.GetString(key, fallback);

    public float GetFloat(string key, float fallback) => Values.GetFloat(key, fallback);

    private static RemoteValueSet Read()
    {
        var today = DateOnly.FromDateTime(Clock.UtcNow);
        return new RemoteValueSet(
            RemoteValueFile.Parse(OverrideFileName, ReadOverrides(), today),
            RemoteValueFile.Parse(ShippedResource, Resources.Text(ShippedResource), today));
    }

    private static string? ReadOverrides()
    {
        var path = DataFolder.PathOf(OverrideFileName);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"'{path}' cannot be read.", e);
            return null;
        }
    }
}
