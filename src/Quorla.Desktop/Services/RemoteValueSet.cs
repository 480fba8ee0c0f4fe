using Quorla.Engine.Hosting;
using Quorla.Game.Platform;

namespace Quorla.Desktop.Services;

/// <summary>Layers of remote values, of which the first that fits wins. A value of the wrong type is ignored and logged once.</summary>
internal sealed class RemoteValueSet(params Dictionary<string, object>[] layers) : IRemoteValues
{
    private readonly HashSet<string> reported = [];

    public bool GetBool(string key, bool fallback) => Get(key, fallback);

    public string GetString(string key, string fallback) => Get(key, fallback);

    public float GetFloat(string key, float fallback) => Get(key, fallback);

    private T Get<T>(string key, T fallback)
    {
        foreach (var layer in layers)
        {
            if (layer.TryGetValue(key, out var value))
            {
                if (value is T fitting)
                {
                    return fitting;
                }

                if (reported.Add(key))
                {
                    Log.Warning($"The remote value '{key}' is ignored: it is a {value.GetType().Name}, not a {typeof(T).Name}.");
                }
            }
        }

        return fallback;
    }
}
