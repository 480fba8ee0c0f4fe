using Quorla.Engine.Storage;
using Quorla.Game.Platform;

namespace Quorla.Desktop.Services;

/// <summary>Secure storage as a file that only the user can read.</summary>
public sealed class SimulatedSecureStorage : ISecureStorage
{
    public const string FileName = "secure-storage.json";

    /// <summary>The backend reads the installation's identity here while the game's first frames run.</summary>
    private static readonly Lock Turn = new();

    private static JsonFile<Dictionary<string, string>> Secrets => new(DataFolder.PathOf(FileName));

    public string Get(string key)
    {
        lock (Turn)
        {
            return Secrets.Read().GetValueOrDefault(key) ?? "";
        }
    }

    public void Set(string key, string value)
    {
        lock (Turn)
        {
            Secrets.Use(secrets => secrets[key] = value);
        }
    }

    public void Delete(string key)
    {
        lock (Turn)
        {
            Secrets.Use(secrets => secrets.Remove(key));
        }
    }

    public void Clear()
    {
        lock (Turn)
        {
            File.Delete(DataFolder.PathOf(FileName));
        }
    }
}
